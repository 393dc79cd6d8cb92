namespace Penalty.Rules.Net.Lobby;

/// <summary>The player's new display name, under the request's own name; the server keeps it when it passes the name
/// rules, and the reply is a plain acknowledgement.</summary>
public static class UpdateName
{
    public static readonly LobbyExchange Exchange = new("update_name", "user_operation");

    public const string NameKey = "update_name";

    public static ParamObject Request(string? userId, string name) => Exchange.Request(userId).PutUtfString(NameKey, name);

    public static string? ReadRequest(ParamObject request) => request.GetUtfString(NameKey);
}
