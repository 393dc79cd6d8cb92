using Microsoft.Extensions.Logging;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Sideways curve from the swipe's bulge. The ball starts off towards the bulge's side and bends back; the aimed
/// point takes the small shift that the flight's stepping gives the bend.
/// </summary>
public sealed class CurveCalculationStrategy : IVelAccStrategy
{
    /// <summary>Scene units of curve per viewport unit of bulge, before the attribute's multiplier.</summary>
    const float BulgeToCurve = 4f;

    readonly NewStrikerCalculation context;
    readonly PlayerAttribute.Curve curve;
    readonly float ballCurvePoint;
    readonly float deltaX;
    float curveDistance;

    public CurveCalculationStrategy(NewStrikerCalculation context)
    {
        this.context = context;
        curve = context.Attributes.CurveAttribute;
        ballCurvePoint = context.InputValues.BallCurvePoint;
        context.BallCurvePoint = ballCurvePoint;
        deltaX = context.InputValues.DeltaX;
    }

    public void UpdateVelocityAcceleration()
    {
        SetCurveDistance();
        if (curveDistance != 0)
            CalculateCurveVelAcc(curveDistance);
    }

    public void SetCurveDistance()
    {
        var clamp = curve.GetDxClamp();
        curveDistance = BulgeToCurve * ShotMath.Clamp(deltaX, -clamp, clamp);
        LogCurve();
        if (curveDistance == 0)
            return;
        curveDistance *= curve.GetCurveMultiplier();
        LogCurve();
    }

    void LogCurve()
    {
        context.Conditions.Log.LogDebug("Delta x {DeltaX} cd {CurveDistance}", deltaX, curveDistance);
        context.StrikerCurveDistance = curveDistance;
    }

    public void CalculateCurveVelAcc(float distance)
    {
        const float step = ShotConstants.FlightStep;
        var t = context.BallShotDuration;
        context.Velocity.X += distance / t;
        var a = -6 * distance / (t * t);
        context.Acceleration.X += a;
        // The flight ramps the bend in step by step; over n steps it adds (n + 1)(n + 2)/6 · a · step² sideways.
        var n = t / step;
        context.BallFinalPos.X += (n + 2) * (n + 1) * a * step * step / 6;
        context.BallFinalPos.X += t * (distance / t);
    }
}
