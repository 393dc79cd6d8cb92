namespace Penalty.Game.Net;

/// <summary>What the tier choice leaves for matchmaking: the tier's group id, and the zone login's user name.</summary>
public static class DataSmartfox
{
    /// <summary>The group id of the chosen tier, sent as "gid".</summary>
    public static string event_id = "";

    /// <summary>Empty: the handshake's token names the player.</summary>
    public static string playerName = LobbyConstants.PLAYER_NAME;
}
