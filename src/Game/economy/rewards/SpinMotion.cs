namespace Penalty.Game.Economy;

/// <summary>The disc's phase.</summary>
public enum RotationState
{
    Start = 0,
    ConstantSpeed = 1,
    SlowingDown = 2,
    Stopping = 3,
    Reverting = 4,
}

/// <summary>What a step of the disc set off.</summary>
[Flags]
public enum SpinCue
{
    None = 0,
    /// <summary>The first step at top speed: the loop sound starts.</summary>
    LoopStarted = 1,
    /// <summary>The first step of slowing down: the loop stops and the end sound plays.</summary>
    SlowingStarted = 2,
    /// <summary>The disc has settled on the winner.</summary>
    Settled = 4,
}

/// <summary>
/// The disc's motion, one physics step at a time, in degrees: it speeds up for 2 s to 500°/s, holds 4 s, slows
/// for 2 s to 250°/s, then homes in on the winner, slowing towards 20°/s as the distance left shrinks, swings
/// about 10° past it and settles back. The disc turns towards lower angles. Homing measures the distance left
/// along the way the disc turns; when slowing down ends just short of the winner, too close to slow for it, the
/// disc homes in on it one turn later, so that every spin ends on its segment.
/// </summary>
public sealed class SpinMotion
{
    public const float MaxSpeed = 500, MinSpeed = 250, StoppingSpeed = 20;
    public const float CentreBallSpeed = 0.5f;
    public const float AcceleratingDuration = 2, ConstantSpeedDuration = 4, StoppingDuration = 2;

    /// <summary>The distance, in degrees, within which the swing past the winner starts.</summary>
    public const float ReachedWithin = 0.5f;

    /// <summary>The least homing distance: closer than this after slowing down, the disc homes in one turn later.
    /// </summary>
    public const float LeastHoming = 45;

    float homingDistance;
    float travelledHoming;

    public SpinMotion(float finalAngle, float startAngle = 0)
    {
        FinalAngle = finalAngle;
        Angle = startAngle;
    }

    /// <summary>The disc angle at which the winner stands at the top.</summary>
    public float FinalAngle { get; }
    /// <summary>The disc's rotation in degrees; it falls as the disc turns.</summary>
    public float Angle { get; private set; }
    /// <summary>The centre ball's rotation, turning the other way at a share of the disc's speed.</summary>
    public float BallAngle { get; private set; }
    public float CurrentSpeed { get; private set; }
    public float CurrentTime { get; private set; }
    public RotationState State { get; private set; } = RotationState.Start;
    public bool IsSpinning { get; private set; } = true;
    public bool IsFinalAngleReached { get; private set; }
    /// <summary>How far from the winner, in degrees, the swing back ended before the disc was set on it.</summary>
    public float SettleError { get; private set; }
    float centreBallSpeed = CentreBallSpeed;
    bool cued;

    /// <summary>The final angle for a winner among <paramref name="count"/> segments: segment i sits at
    /// (2 − i)·seg, seg = 360 ÷ count in whole degrees, so the disc must turn to seg·(i − 2), wrapped to 0..360.
    /// </summary>
    public static int FinalAngleFor(int count, int index)
    {
        var seg = 360 / Math.Max(count, 1);
        var x = (float)(seg * (index - 2));
        return (int)Math.Clamp(x - MathF.Floor(x / 360) * 360, 0, 360);
    }

    /// <summary>The degrees still to turn, in the disc's direction, from the disc to the winner: 0 to 360.</summary>
    public float DistanceAhead()
    {
        var d = (Angle - FinalAngle) % 360;
        return d < 0 ? d + 360 : d;
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds.</summary>
    public SpinCue Step(float dt)
    {
        if (!IsSpinning) return SpinCue.None;
        Angle -= CurrentSpeed * dt;
        BallAngle += CurrentSpeed * dt * centreBallSpeed;
        CurrentTime += dt;
        if (State == RotationState.Stopping && !IsFinalAngleReached) travelledHoming += CurrentSpeed * dt;
        switch (State)
        {
            case RotationState.Start:
                var t = CurrentTime / AcceleratingDuration;
                CurrentSpeed = MaxSpeed * MathF.Min(t * t, 1);
                if (CurrentSpeed >= MaxSpeed) Next(RotationState.ConstantSpeed);
                return SpinCue.None;
            case RotationState.ConstantSpeed:
                var loop = Once();
                if (CurrentTime >= ConstantSpeedDuration) Next(RotationState.SlowingDown);
                return loop ? SpinCue.LoopStarted : SpinCue.None;
            case RotationState.SlowingDown:
                var slowing = Once();
                var s = CurrentTime / StoppingDuration;
                CurrentSpeed = MaxSpeed + (MinSpeed - MaxSpeed) * MathF.Min(s * s, 1);
                if (CurrentSpeed <= MinSpeed) StartHoming();
                return slowing ? SpinCue.SlowingStarted : SpinCue.None;
            case RotationState.Stopping:
                Home();
                return SpinCue.None;
            default:
                CurrentSpeed = 0.5f * StoppingSpeed * MathF.Sin(2 * CurrentTime + MathF.PI);
                if (CurrentSpeed < 0) return SpinCue.None;
                // The swing back ends a fraction of a degree from the winner; it stops on it.
                SettleError = MathF.Abs(DistanceAhead() is var d && d > 180 ? d - 360 : d);
                Angle = FinalAngle + MathF.Round((Angle - FinalAngle) / 360) * 360;
                CurrentSpeed = 0;
                IsSpinning = false;
                return SpinCue.Settled;
        }
    }

    void StartHoming()
    {
        CurrentTime = 0;
        State = RotationState.Stopping;
        var ahead = DistanceAhead();
        homingDistance = ahead < LeastHoming ? ahead + 360 : ahead;
        travelledHoming = 0;
    }

    void Home()
    {
        var left = homingDistance - travelledHoming;
        if (left <= ReachedWithin || IsFinalAngleReached)
        {
            IsFinalAngleReached = true;
            CurrentSpeed = StoppingSpeed * MathF.Sin(2 * CurrentTime + MathF.PI / 2);
            if (CurrentSpeed > 0) return;
            centreBallSpeed = 1;
            CurrentTime = 0;
            IsFinalAngleReached = false;
            State = RotationState.Reverting;
            return;
        }
        CurrentTime = 0;
        CurrentSpeed = StoppingSpeed + (MinSpeed - StoppingSpeed) * Math.Clamp(left / homingDistance, 0, 1);
    }

    void Next(RotationState state)
    {
        CurrentTime = 0;
        cued = false;
        State = state;
    }

    bool Once()
    {
        if (cued) return false;
        cued = true;
        return true;
    }
}
