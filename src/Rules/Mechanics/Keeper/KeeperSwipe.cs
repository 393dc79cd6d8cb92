using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// A keeper's submitted swipe: start and end in screen pixels, seconds from the kick to its end, and the keeper's
/// world x at that moment.
/// </summary>
public readonly record struct KeeperSwipe(Vector2 Start, Vector2 End, float SwipeTime, float KeeperX)
{
    /// <summary>A keeper who never touched the screen.</summary>
    public static KeeperSwipe Untouched(float swipeTime, float keeperX) =>
        new(Constants.KEEPER_DEFAULT_INPUT, Constants.KEEPER_DEFAULT_INPUT, swipeTime, keeperX);
}

/// <summary>A save decision: the two keeper records, and the shot's keeper-plane position measured from the keeper,
/// which replaces the shot record's.</summary>
public readonly record struct KeeperDecision(KeeperInputValues Input, KeeperOutputValues Output,
    Vector3 KeeperPlanePosition)
{
    public SaveType Save => (SaveType)Output.save;
    public Anims Dive => (Anims)Output.animIndex;
}
