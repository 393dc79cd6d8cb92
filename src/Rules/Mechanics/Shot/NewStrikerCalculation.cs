using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Turns one swipe into a shot record. The context holds every intermediate value of the shot, which the strategies
/// refine, and the closed-form flight model they predict with. Make one per swipe; it is not shared between threads.
/// </summary>
public abstract class NewStrikerCalculation
{
    const float MinBallSpeed = 1f;
    const float LowestTarget = 0.12f;

    protected NewStrikerCalculation(ShotConditions conditions)
    {
        Conditions = conditions;
        BallPosition = conditions.BallPosition;
        GravityValues = conditions.Striker.GetGravityValues();
        builder = StrikerOutputValues.CreateBuilder();
    }

    public ShotConditions Conditions { get; }
    public StrikerInputValues InputValues { get; private set; }
    public GoalGeometry GoalPost => Conditions.Goal;
    public StrikerSO StrikerSo => Conditions.Striker;
    public StrikerAttributes Attributes => Conditions.Attributes;

    /// <summary>The aimed point on the goal plane, refined by the strategies.</summary>
    public Vector3 BallFinalPos;

    /// <summary>The kick spot.</summary>
    public Vector3 BallPosition;

    /// <summary>Where the ball meets a wall; zero without a wall bounce.</summary>
    public Vector3 BallBouncePosition;

    public Vector3 BallKeeperPosition;
    public float KeeperShotDuration;

    /// <summary>Flight time from the kick to the goal plane (T).</summary>
    public float BallShotDuration;

    public float BallCurvePoint;

    /// <summary>Constant sideways wind acceleration (W).</summary>
    public float WindAcc;

    /// <summary>Growth of the downward acceleration over the flight of a dipping shot.</summary>
    public float MagnusY;

    public Vector3 Displacement;

    /// <summary>Launch velocity (V).</summary>
    public Vector3 Velocity;

    /// <summary>Only x is used: the curve coefficient (A).</summary>
    public Vector3 Acceleration;

    public float BallSpeed;
    public bool IsStopperCollision;

    /// <summary>The stopper the ball hits, or -1.</summary>
    public int StopperHitIndex = -1;

    /// <summary>Sideways speed of the ball when it meets a wall.</summary>
    public float WallXVelocity;

    /// <summary>The practice kick distance; the long one selects the long-distance gravity bounds.</summary>
    public float ballKeeperDistanceForPractice;

    public GravityValues GravityValues;

    /// <summary>Positive vertical gravity of this shot (g).</summary>
    public float GameGravity;

    /// <summary>The curve distance of the shot, for the kick's analytics.</summary>
    public float StrikerCurveDistance;

    protected readonly StrikerOutputValuesBuilder builder;

    /// <summary>The whole calculation of the mode. The record's <see cref="StrikerInputValues.BallFinalPos"/> holds
    /// the point where the swipe meets the goal plane, and is given back as the calculation settled it.</summary>
    public abstract StrikerOutputValues Calculate(ref StrikerInputValues record);

    /// <summary>Takes the swipe and its goal-plane point, and the vector from the ball to that point.</summary>
    public virtual Vector3 CalculateBallFinalPosition(StrikerInputValues values)
    {
        InputValues = Sanitised(values);
        BallFinalPos = InputValues.BallFinalPos;
        var toTarget = BallFinalPos - BallPosition;
        Displacement = toTarget with { Y = MathF.Max(toTarget.Y, LowestTarget) };
        return BallFinalPos;
    }

    /// <summary>Runs the strategies that the swipe's flags ask for and packs the shot.</summary>
    protected StrikerOutputValues CalculateWithStrategies(ref StrikerInputValues record)
    {
        StrikerInputValues.UpdateBallFinalPosition(ref record, CalculateBallFinalPosition(record));
        new StrategyFactory(InputValues.CalculationFlags ?? [], this).ProcessCalculations();
        return GetOutput();
    }

    /// <summary>The shot speed: a line from the slowest swipe to the power's fastest one, which a sideways bulge
    /// moves further out so that a bent swipe is slower.</summary>
    public float GetBallSpeed()
    {
        var maxDraw = Attributes.PowerAttribute.GetMaxDrawSpeed();
        var fastest = new Vector2(MathF.Abs(2 * InputValues.DeltaX) + maxDraw,
            Attributes.PowerAttribute.GetMaxBallSpeed());
        var speed = Line.Through(fastest, new Vector2(StrikerSo.minDrawSpeed, StrikerSo.lowerShootLim));
        var draw = ShotMath.Clamp(InputValues.DrawSpeed, StrikerSo.minDrawSpeed, maxDraw);
        return MathF.Max(speed.At(draw), MinBallSpeed);
    }

    public float GetBallX(float t) =>
        Velocity.X * t + Acceleration.X * t * t * t / (6 * BallShotDuration) + 0.5f * WindAcc * t * t;

    public float GetBallZ(float t) => BallPosition.Z + Velocity.Z * t;

    public float GetBallY(float t) => MagnusY == 0
        ? MathF.Max(BallPosition.Y + Velocity.Y * t - 0.5f * GameGravity * t * t, BallPosition.Y)
        : GetDippingBallY(t);

    // The dip's downward acceleration grows from g to g + MagnusY over t, in flight steps; the ball bounces off its
    // start height with 0.6 of its vertical speed.
    float GetDippingBallY(float t)
    {
        const float bounce = 0.6f;
        const float step = ShotConstants.FlightStep;
        if (!(t > 0) || !float.IsFinite(t))
            return BallPosition.Y;
        var (s, y, v) = (0f, BallPosition.Y, Velocity.Y);
        for (var k = 1; ; k++)
        {
            s = k * step;
            var a = GameGravity + MagnusY * s / t;
            v -= a * step;
            var next = y + v * step - 0.5f * a * step * step;
            y = MathF.Max(next, BallPosition.Y);
            if (s >= t)
                return y;
            if (next < BallPosition.Y)
                v = -bounce * v;
        }
    }

    public Vector3 GetBallPosition(float t) => new(GetBallX(t), GetBallY(t), GetBallZ(t));

    public float GetVelocityX(float t) =>
        Velocity.X + 0.5f * Acceleration.X * t * t + WindAcc * t;

    /// <summary>1 for a fast shot, else 0.</summary>
    public int GetStrikeType() => BallSpeed > FastShotSpeed ? 1 : 0;

    /// <summary>Launch speed above which a shot counts as fast, units per second.</summary>
    public const float FastShotSpeed = 17f;

    public StrikerOutputValues GetOutput()
    {
        builder.velocity = Velocity;
        builder.acceleration = Acceleration;
        builder.shotDuration = BallShotDuration;
        builder.ballFinalPosition = BallFinalPos;
        builder.gameGravity = GameGravity;
        builder.ballKeeperPlanePosition = BallKeeperPosition;
        builder.keeperShotDuration = KeeperShotDuration;
        builder.windAcc = WindAcc;
        builder.strikeType = GetStrikeType();
        builder.stopperCollision = IsStopperCollision;
        builder.stopperHitIndex = StopperHitIndex;
        builder.ballActualSpeed = BallSpeed;
        builder.curvePoint = BallCurvePoint;
        builder.ballYMagnus = MagnusY;
        return builder.Build();
    }

    // A swipe may come from another device: numbers that are not finite become neutral ones, and the aim stays
    // within a box far larger than the goal plane's collider, which keeps every flight time bounded.
    StrikerInputValues Sanitised(StrikerInputValues values)
    {
        const float reach = 100f;
        var aim = Vector3.Clamp(values.BallFinalPos, new Vector3(-reach, 0, 0), new Vector3(reach, reach, reach));
        return values with
        {
            DrawSpeed = ShotMath.Finite(values.DrawSpeed),
            DrawLength = ShotMath.Finite(values.DrawLength),
            DeltaX = ShotMath.Finite(values.DeltaX),
            DeltaY = ShotMath.Finite(values.DeltaY),
            BallCurvePoint = ShotMath.Finite(values.BallCurvePoint, StrikerSo.midCurvePoint),
            BallFinalPos = new Vector3(ShotMath.Finite(aim.X), ShotMath.Finite(aim.Y),
                ShotMath.Finite(aim.Z, Constants.GoalZPlane)),
        };
    }
}
