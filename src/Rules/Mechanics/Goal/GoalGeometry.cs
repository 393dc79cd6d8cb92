using System.Collections.Immutable;
using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The goal's regions, corners and faces, derived once from its dimensions. Three nested boxes of the goal plane
/// tell a ball that clears the frame (<see cref="Inner"/>) from one on the frame (<see cref="Middle"/> holds the frame
/// lines) and one that misses it (beyond <see cref="Outer"/>).
/// </summary>
public sealed class GoalGeometry
{
    /// <summary>The ball's allowance around the frame lines, added to the pole radius.</summary>
    public const float BallAllowance = 0.12f;

    public static readonly GoalGeometry Default = new(ShotTuning.Default.goal);

    public GoalGeometry(GoalLimits settings)
    {
        Settings = settings;
        var (gx, gy, gz) = (settings.goalPosition.X, settings.goalPosition.Y, settings.goalPosition.Z);
        var margin = BallAllowance + settings.poleRadius;
        Middle = new GoalBox(gx - settings.goalWidth / 2, gx + settings.goalWidth / 2, gy + settings.goalHeight);
        Inner = new GoalBox(Middle.Left + margin, Middle.Right - margin, Middle.Top - margin);
        Outer = new GoalBox(Middle.Left - margin, Middle.Right + margin, Middle.Top + margin);
        var (halfOuter, outerTop) = (settings.goalOuterLimitsWidth / 2, gy + settings.goalOuterLimitsHeight);
        Limits = [new(gx - halfOuter, gy, gz), new(gx + halfOuter, gy, gz), new(gx - halfOuter, outerTop, gz),
            new(gx + halfOuter, outerTop, gz)];
        backPlane = new Plane(new Vector3(0, 0, -1), gz + settings.goalDepth);
        leftPlane = new Plane(new Vector3(1, 0, 0), -Middle.Left);
        rightPlane = new Plane(new Vector3(-1, 0, 0), Middle.Right);
        topPlane = new Plane(new Vector3(0, 1, 0), -Middle.Top);
    }

    public GoalLimits Settings { get; }
    public GoalBox Inner { get; }
    public GoalBox Middle { get; }
    public GoalBox Outer { get; }

    /// <summary>The outer goal box's corners: lower left, lower right, upper left, upper right.</summary>
    public ImmutableArray<Vector3> Limits { get; }

    /// <summary>The goal box's faces; <see cref="Plane.DotCoordinate"/> gives a point's signed distance. Back, left
    /// and right face into the goal, top faces up.</summary>
    public Plane backPlane { get; }

    public Plane leftPlane { get; }
    public Plane rightPlane { get; }
    public Plane topPlane { get; }

    public BallRegion GetRegionInGoal(float x, float y) =>
        Inner.Contains(x, y) ? BallRegion.INSIDE
        : Middle.Contains(x, y) ? BallRegion.COLLIDE_IN
        : Outer.Contains(x, y) ? BallRegion.COLLIDE_OUT
        : BallRegion.OUT;

    /// <summary>The part of the frame that a ball on the frame from inside meets, by its final point and its
    /// current x.</summary>
    public SubCollisions GetRegionInRegion2(float x, float y, float ballX) =>
        y > Inner.Top ? SubCollisions.TOP_POLE
        : ballX < 0 ? SubCollisions.LEFT_POLE
        : SubCollisions.RIGHT_POLE;

    /// <summary>True when the point lies strictly within the hit radius of the target.</summary>
    public bool GetBallInTarget(float targetX, float targetY, float x, float y) =>
        Vector2.Distance(new Vector2(targetX, targetY), new Vector2(x, y)) < Settings.bullsEyeRadius;

    /// <summary>3 when the point lies on any of the targets, else 0.</summary>
    public int GetRegionOnTarget(float x, float y, IReadOnlyList<Vector2> targets) =>
        GetTargetIndex(x, y, targets) >= 0 ? 3 : 0;

    /// <summary>The first target the point lies on, or -1.</summary>
    public int GetTargetIndex(float x, float y, IReadOnlyList<Vector2> targets)
    {
        for (var i = 0; i < targets.Count; i++)
            if (GetBallInTarget(targets[i].X, targets[i].Y, x, y))
                return i;
        return -1;
    }
}
