using MessagePack;

namespace Penalty.Rules.Net;

/// <summary>A room as its members see it, with the users in it when it was joined.</summary>
[MessagePackObject]
public sealed record RoomInfo(
    [property: Key(0)] int Id,
    [property: Key(1)] string Name,
    [property: Key(2)] IReadOnlyList<UserInfo> Users);
