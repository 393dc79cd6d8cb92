namespace Penalty.Engine;

/// <summary>Frame timing in seconds. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/>.</summary>
public sealed class Time
{
    /// <summary>The physics step, in seconds.</summary>
    public const double FixedStep = 0.02;

    /// <summary>The longest frame that game logic is shown, in seconds, so a stall does not teleport things.</summary>
    public const double MaxDelta = 1.0 / 3;

    double timeScale = 1;

    /// <summary>How fast game time runs against real time; 0 freezes it, negative values count as 0.</summary>
    public double TimeScale { get => timeScale; set => timeScale = Math.Max(0, value); }
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>The length of one fixed step in game time. Steps come more rarely when time is slowed, so each
    /// step stays 0.02 s long; scaling it as well would slow physics twice.</summary>
    public float FixedDeltaTime => (float)FixedStep;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Now { get; internal set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealNow { get; internal set; }

    public long FrameCount { get; internal set; }
}
