using MessagePack;

namespace Penalty.Rules.Net;

/// <summary>
/// A user as a zone sees it: the connection's number in the zone, its login name, and its player id in the room
/// it is seen in (0 outside a room).
/// </summary>
[MessagePackObject]
public sealed record UserInfo(
    [property: Key(0)] int Id,
    [property: Key(1)] string Name,
    [property: Key(2)] int PlayerId = 0);
