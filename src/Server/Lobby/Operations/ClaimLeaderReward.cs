using Penalty.Rules.Net;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A leaderboard reward collected from its popup. Its bag would be opened on the spot, and this server opens no
/// bags yet, so the claim is refused and the reward stays open: nothing is lost, and it comes back with the next
/// list of notifications. The game passes over the refusal; its popup has already closed.
/// </summary>
public sealed class ClaimLeaderReward : ILobbyOperation
{
    public string Name => "claim_leader_reward";

    public ParamObject Run(LobbyCall call) => throw new Refusal("opening a reward's bag is not served yet");
}
