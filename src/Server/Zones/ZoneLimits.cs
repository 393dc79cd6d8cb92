using Penalty.Rules.Net;

namespace Penalty.Server.Zones;

/// <summary>What one connection, one player and one address may cost the server. Past each limit the server
/// refuses cheaply: the message, the room or the connection, never the others.</summary>
public sealed record ZoneLimits(FrameLimits Frames, int OutboxCapacity, TimeSpan SendTimeout)
{
    public static ZoneLimits Default { get; } = new(FrameLimits.Requests, 256, TimeSpan.FromSeconds(10));

    /// <summary>How long a message may take from its first part to its last.</summary>
    public TimeSpan MessageTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest room name a connection may ask to join; the matchmaker's own are 38 characters.</summary>
    public int MaxRoomNameLength { get; init; } = 64;

    /// <summary>The rooms one connection may be in at once.</summary>
    public int MaxRoomsPerConnection { get; init; } = 4;

    /// <summary>The connections one player may hold at once; a newer one closes the oldest, so that a device
    /// that reconnects before the server has noticed its old connection die is never locked out.</summary>
    public int MaxConnectionsPerIdentity { get; init; } = 4;

    /// <summary>The connections one network address may hold at once; past it the handshake is refused.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 128;
}
