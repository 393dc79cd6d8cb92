using System.Numerics;
using MessagePack;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The keeper's swipe, in screen pixels from the bottom left. The direction and the local save code stay on the
/// device: the server decides the save from the swipe itself.
/// </summary>
[MessagePackObject]
public record struct KeeperInputValues
{
    /// <summary>The main direction: -1 to the left, +1 to the right (see <see cref="Directions"/>).</summary>
    [IgnoreMember] public int swipeDir;

    /// <summary>The local save decision, a <see cref="SaveType"/> value.</summary>
    [IgnoreMember] public int save;

    /// <summary>The keeper's world x when the swipe ended.</summary>
    [Key(0)] public float posX;

    /// <summary>Seconds from the kick to the end of the swipe; negative when the swipe ended first.</summary>
    [Key(1)] public float swipeTime;

    [Key(2)] public Vector2 endPosition;
    [Key(3)] public Vector2 startPosition;

    public KeeperInputValues(Vector2 startPosition, Vector2 endPosition, float swipeTime, int save, int swipeDir,
        float posX)
    {
        this.startPosition = startPosition;
        this.endPosition = endPosition;
        this.swipeTime = swipeTime;
        this.save = save;
        this.swipeDir = swipeDir;
        this.posX = posX;
    }
}
