namespace Penalty.Engine;

/// <summary>Frame timing in seconds. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/>.</summary>
public sealed class Time
{
    /// <summary>The physics step, in seconds.</summary>
    public const double FixedStep = 0.02;

    /// <summary>The longest frame that game logic is shown, in seconds, so a stall does not teleport things.</summary>
    public const double MaxDelta = 1.0 / 3;

    public double TimeScale { get; set; } = 1;
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => (float)(FixedStep * TimeScale);

    /// <summary>Scaled seconds since the world started.</summary>
    public double Now { get; internal set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealNow { get; internal set; }

    public long FrameCount { get; internal set; }
}
