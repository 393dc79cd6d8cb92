using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Mechanics;

/// <summary>The streak behind a kicked ball: shown at the kick, shrunk away after the result. Its width can follow
/// the swipe's draw speed, its colour the shot's speed and its opacity the swipe's bend.</summary>
public sealed class BallTrail : Component
{
    public const float TrailSeconds = 0.5f;
    public const float PausedSeconds = 0.1f;

    /// <summary>How many times faster than real time a hidden trail shrinks.</summary>
    const float ShrinkRate = 2;

    Routine? hiding;

    public required TrailRenderer trail { get; init; }

    /// <summary>Head and tail colours of the slowest and the fastest shots.</summary>
    public SKColor headColorMin = new(255, 255, 255, 200), headColorMax = new(255, 214, 120, 230);
    public SKColor tailColorMin = new(255, 255, 255, 0), tailColorMax = new(255, 148, 18, 0);

    /// <summary>Opacity of a straight swipe's trail and of the most bent one, 0 to 1.</summary>
    public float minCurveOpacity = 0.5f, maxCurveOpacity = 1;

    /// <summary>Head and tail widths, metres, over the draw speed from the slowest (0) to the fastest (1).</summary>
    public Curve headTrailSize = Curve.Linear(0, 0.12f, 1, 0.24f), tailTrailSize = Curve.Constant(0);

    /// <summary>The swipe's sideways bulge over which the opacity rises.</summary>
    public float CurveMin, CurveMax = 0.5f;

    /// <summary>The draw and shot speed bounds the width and colour are measured against.</summary>
    public StrikerSO strikerSettings { get; init; } = ShotTuning.Default.striker;

    public TrailRenderer GetTrail() => trail;

    public void ShowTrail()
    {
        StopRoutine(hiding);
        trail.Clear();
        trail.Node.SetActive(true);
        trail.Emitting = true;
        trail.Lifetime = TrailSeconds;
    }

    public void HideTrail(float delay)
    {
        StopRoutine(hiding);
        hiding = StartRoutine(Hide(delay));
    }

    public void PauseTrail() => trail.Lifetime = PausedSeconds;

    /// <summary>Widens the trail with the swipe's draw speed.</summary>
    public void SetWidth(StrikerInputValues value, TrailRenderer rend)
    {
        var t = InverseLerp(strikerSettings.minDrawSpeed, strikerSettings.maxDrawSpeed, value.DrawSpeed);
        rend.SetWidths(headTrailSize.Evaluate(t), tailTrailSize.Evaluate(t));
    }

    /// <summary>A colour between two by the online match's current shot speed along the pitch.</summary>
    public SKColor SetColorVal(SKColor min, SKColor max, StrikerInputValues input)
    {
        var speed = RunningMatch.Current?.StrikerOutputValues.velocity.Z ?? 0;
        var t = InverseLerp(strikerSettings.lowerShootLim, strikerSettings.upperShootLim, speed);
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new SKColor(Mix(min.Red, max.Red, t), Mix(min.Green, max.Green, t), Mix(min.Blue, max.Blue, t),
            Mix(min.Alpha, max.Alpha, t));
    }

    /// <summary>The colour with the opacity the swipe's bend gives it.</summary>
    public SKColor SetColorAlpha(StrikerInputValues input, SKColor value)
    {
        var t = InverseLerp(CurveMin, CurveMax, input.DeltaX);
        var alpha = minCurveOpacity + t * (maxCurveOpacity - minCurveOpacity);
        return value.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255));
    }

    /// <summary>Where a value lies between two bounds, 0 to 1; 0 when the bounds are equal.</summary>
    static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Math.Clamp((value - from) / (to - from), 0, 1);

    IEnumerator Hide(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (trail.Lifetime > 0)
        {
            trail.Lifetime = MathF.Max(0, trail.Lifetime - ShrinkRate * Time.DeltaTime);
            yield return null;
        }
        trail.Emitting = false;
        trail.Clear();
    }
}
