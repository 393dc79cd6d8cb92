using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Progress;

namespace Penalty.Server.Lobby.Operations;

/// <summary>Today's daily challenges as the server holds them, drawn first when this is the day's first look.
/// </summary>
public sealed class GetTodaysChallenges : ILobbyOperation
{
    public string Name => GetChallenges.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var table = call.Content.Challenges;
        return GetChallenges.Reply(ChallengeLists.Write(
            ChallengeBook.Objects(ChallengeBook.Today(call.Tx, call.UserId, table, call.Clock), table)));
    }
}
