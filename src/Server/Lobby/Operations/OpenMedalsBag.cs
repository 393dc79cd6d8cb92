using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A bag for collected medals. Here medals lift the season's tiers, whose rewards are claimed on the track, so no
/// medals bag is ever due: the reply carries no cards and the account unchanged.
/// </summary>
public sealed class OpenMedalsBag : ILobbyOperation
{
    public string Name => BagOpenOnCollectMedals.Exchange.Name;

    public ParamObject Run(LobbyCall call) => BagOpenOnCollectMedals.Reply([], "", 0, call.Account);
}
