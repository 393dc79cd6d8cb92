using MessagePack;

namespace Penalty.Rules.Mechanics;

/// <summary>A keeper result as the server states it.</summary>
[MessagePackObject]
public sealed record KeeperResponse(
    [property: Key(0)] int save,
    [property: Key(1)] int animIndex,
    [property: Key(2)] float swipeAngle,
    [property: Key(3)] int swipe,
    [property: Key(4)] int timing,
    [property: Key(5)] float swipeTime);
