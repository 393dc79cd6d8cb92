namespace Penalty.Rules.Net.Lobby;

/// <summary>The device's push token, which the server pushes to while the player is away from the lobby. The reply
/// changes nothing on the device.</summary>
public static class PushTokenUpdate
{
    public static readonly LobbyExchange Exchange = new("update_fcm", "user_operation");

    /// <summary>The token travels under the exchange's own name.</summary>
    public const string Token = "update_fcm";

    /// <summary>Longer than any token a device makes; checked before it is stored.</summary>
    public const int MaxTokenLength = 4096;

    public static ParamObject Request(string? userId, string? token) =>
        Exchange.Request(userId).PutUtfString(Token, token ?? "");
}
