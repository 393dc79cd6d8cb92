using Penalty.Rules.Net;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>The device's push token, kept for the day the server sends pushes.</summary>
public sealed class UpdateFcm : ILobbyOperation
{
    const int MaxTokenLength = 4096;

    public string Name => "update_fcm";

    public ParamObject Run(LobbyCall call)
    {
        var token = call.Text("update_fcm", MaxTokenLength);
        if (token.Length == 0) throw new Refusal("empty push token");
        _ = call.Account;
        call.Tx.SavePushToken(call.UserId, token, call.Clock);
        return LobbyCall.Ok();
    }
}
