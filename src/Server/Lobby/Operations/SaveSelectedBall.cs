using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Customisation;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The ball the player equipped, when they own it; an empty id changes only the unexplored list.
/// </summary>
public sealed class SaveSelectedBall : ILobbyOperation
{
    public string Name => SelectedBallSave.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var (ballId, unexplored) = SelectedBallSave.ReadRequest(call.Request);
        var account = call.Account;
        if (ballId.Length > 0 && Upgrades.OwnedBall(account, ballId) is { } ball && account.ballDetails is { } details)
            details.selectedBall = ball.DeepCopy();
        UnexploredList.Take(account, unexplored);
        call.Save(account);
        return LobbyWire.Ok();
    }
}
