using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The device's push token, which a friend's challenge is pushed to while the player is away.</summary>
public sealed class UpdateFcm : ILobbyOperation
{
    public string Name => PushTokenUpdate.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var token = call.Text(PushTokenUpdate.Token, PushTokenUpdate.MaxTokenLength);
        if (token.Length == 0) throw new Refusal("empty push token");
        _ = call.Account;
        call.Tx.SavePushToken(call.UserId, token, call.Clock);
        return LobbyCall.Ok();
    }
}
