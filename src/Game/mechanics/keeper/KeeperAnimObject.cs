using System.Numerics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// A dive template: the clip a dive plays, how its length splits into the slide sideways, the jump that reaches the
/// ball and the fall, which hands reach, how the keeper reacts afterwards, where his hands meet the ball when the
/// ball is not the point he aims at, and the templates that close-range dives switch to when they are too early,
/// too late, off target or too fast to hold. Clips dive to the keeper's right (the striker's left); a dive to the
/// other side plays them mirrored.
/// </summary>
public sealed class KeeperAnimObject
{
    public enum Hand { NONE = 0, LEFT = 1, RIGHT = 2, BOTH = 3, BOTH_DEFLECT = 4 }

    public enum ReactionType { SIDE_FALL = 0, CENTER_CATCH_STAND = 1, CENTER_STAND = 2 }

    public required string Name { get; init; }

    /// <summary>The pose file of the dive.</summary>
    public required string AnimationClip { get; init; }

    public bool CloseRegion { get; init; }

    /// <summary>Shares of the clip's length: sliding sideways, reaching (it ends at the contact), falling away.
    /// </summary>
    public float SlidePercentage { get; init; }

    public float JumpPercentage { get; init; }
    public float DropPercentage { get; init; }

    /// <summary>Share of the clip's length that a too-early dive takes to reach its point.</summary>
    public float ClearancePercentage { get; init; }

    /// <summary>The reaching hand of the clip as authored, diving to the keeper's right.</summary>
    public Hand ActiveHand { get; init; }

    public ReactionType CelebrationType { get; init; }

    /// <summary>Where the hands meet the ball, in dive-grid bands: x sideways along the dive, y up.</summary>
    public Vector2 DefaultRegion { get; init; }

    /// <summary>Too-early alternatives of a close-range dive: level, high and low.</summary>
    public KeeperAnimObject? LeftRegion { get; internal set; }

    public KeeperAnimObject? LeftTopRegion { get; internal set; }
    public KeeperAnimObject? LeftBottomRegion { get; internal set; }
    public KeeperAnimObject? TooLateRegion { get; internal set; }

    /// <summary>The same dive pushing the ball away, for balls too fast to hold and for balls off target.</summary>
    public KeeperAnimObject? DeflectRegion { get; internal set; }

    /// <summary>Seconds from the dive's start to its contact, at the clip's own speed, for a clip this long.</summary>
    public float ContactTime(float clipLength) => clipLength * (SlidePercentage + JumpPercentage);

    public override string ToString() => Name;
}
