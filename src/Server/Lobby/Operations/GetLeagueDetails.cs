using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The ladder, the league the player was last shown and the one their rating reaches now. The game never says it
/// has shown a change, so once sent, the new league is the one last shown.
/// </summary>
public sealed class GetLeagueDetails : ILobbyOperation
{
    public string Name => LeagueDetails.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var table = call.Content.Boards;
        var now = table.LeagueFor(call.Account.rankingForMatchMaking);
        var shown = call.Tx.LeagueShown(call.UserId) ?? now;
        call.Tx.ShowLeague(call.UserId, now);
        return LeagueDetails.Reply(new LeagueNetworkObject([.. table.leagues.Select(l => l.name)],
            [.. table.leagues.Select(l => l.color)], shown, now));
    }
}
