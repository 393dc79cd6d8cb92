namespace Penalty.Rules.Net.Lobby;

/// <summary>The player is off to a match: friends see them in a match until they are back in the lobby.</summary>
public static class BusyStatus
{
    public static readonly LobbyExchange Exchange = new("update_busy_status_by_id", FriendsWire.StatusModule);

    public static ParamObject Request(string? userId) => Exchange.Request(userId);
}
