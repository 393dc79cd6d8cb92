using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Tutorial;

/// <summary>The keeper's lesson: when the opponent has shot, the hand sweeps the way the keeper should swipe to
/// reach the ball's dive cell.</summary>
public sealed class KeeperSwipeTutorial(TutorialInfo info) : TutorialStates(info)
{
    /// <summary>How far from the middle the sweep starts, as a share of the screen's width.</summary>
    public const float CenterXOffset = 0.2f;

    const float StartHeight = 0.3f;

    /// <summary>The shot the hint is for, and the goal it flies at.</summary>
    public StrikerOutputValues? Shot { get; set; }

    public GoalLimits Goal { get; set; } = new();

    /// <summary>The screen the hand moves over, in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = Screen.ReferenceSize;

    public override void ResetAnimations()
    {
        Info.Hand?.StopAnimations();
        base.ResetAnimations();
    }

    public override TutorialStates? SwitchToNextState()
    {
        World.Current?.Log.Info("Keeper Tutorial: Switching To Next State");
        ResetAnimations();
        return NextState;
    }

    public override void PlayAnimations()
    {
        if (Shot is not { } shot || Sweep(shot, Goal, ScreenSize) is not var (start, end)) return;
        Info.Hand?.AnimateTo(start, end, 0);
    }

    /// <summary>The hint's start and end in fractions of the screen, or none for a ball the keeper need not dive
    /// for (a dive cell without a swipe) or one that leaves the goal.</summary>
    public static (Vector2 Start, Vector2 End)? Sweep(StrikerOutputValues shot, GoalLimits goal, Vector2 screen)
    {
        var at = shot.ballKeeperPlanePosition;
        var anim = KeeperAnimConstants.GetKeeperAnim(at.X, at.Y, at.Z, goal);
        if (anim is Anims.H or Anims.L or Anims.P or Anims.OUT) return null;
        if (!AnimData.animDataMap.TryGetValue(anim, out var data) || data.angles.Length < 2) return null;
        var mid = GetMidAngle(data.angles[0], data.angles[1]);
        var direction = at.X >= 0 ? -1 : 1;
        var start = new Vector2(0.5f - CenterXOffset * direction, StartHeight);
        return (start, GetViewportFinalPosition(mid, start, direction, screen));
    }

    /// <summary>The direction halfway between two angles on the circle, in degrees from 0 to 360.</summary>
    public static float GetMidAngle(float leftAngleDegree, float rightAngleDegree)
    {
        var a = leftAngleDegree * MathF.PI / 180;
        var b = rightAngleDegree * MathF.PI / 180;
        var mid = MathF.Atan2((MathF.Sin(a) + MathF.Sin(b)) / 2, (MathF.Cos(a) + MathF.Cos(b)) / 2) * 180 / MathF.PI;
        return mid < 0 ? mid + 360 : mid;
    }

    /// <summary>Half the screen's shorter side away from the origin along the angle, the sideways part turned by
    /// <paramref name="direction"/>; in fractions of the screen.</summary>
    public static Vector2 GetViewportFinalPosition(float angle, Vector2 originViewportPosition, int direction,
        Vector2 screen)
    {
        var r = MathF.Min(screen.X, screen.Y) / 2;
        var rad = angle * MathF.PI / 180;
        return new Vector2(
            (MathF.Cos(rad) * r * direction + originViewportPosition.X * screen.X) / screen.X,
            (originViewportPosition.Y * screen.Y + MathF.Sin(rad) * r) / screen.Y);
    }
}
