/*
 * Gathers the values of a computed shot in public fields, which callers fill by chained setters or
 * by direct assignment, and packs them into a record on Build. NewStrikerCalculation holds one
 * builder per calculation, and its GetOutput overwrites most fields from its own state just before
 * building. The last write before Build wins, with no check that the values agree with each other.
 */
using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Builds <see cref="StrikerOutputValues"/>. The builder stays usable after <see cref="Build"/>; a later build
/// reflects later setter calls. The shot calculation also sets its fields directly.
/// </summary>
public sealed class StrikerOutputValuesBuilder
{
    public bool willBullsEyeHit;
    public bool stopperCollision;
    /// <summary>
    /// GetOutput derives this from the launch speed with a strict comparison against 17: 17 gives
    /// 0, 17.5 gives 1.
    /// </summary>
    public int strikeType;
    /// <summary>
    /// GetOutput does not write this field, nor move, strikerAnim, ballMockSpeed, bullsTargetIndex
    /// or willBullsEyeHit, so values put there earlier reach the record, and unset ones stay at
    /// their defaults.
    /// </summary>
    public int stopperHitSpeed;
    /// <summary>
    /// Starts at 0, which is a valid stopper index, so a shot that hits none needs an explicit -1;
    /// GetOutput supplies it from the calculation's StopperHitIndex.
    /// </summary>
    public int stopperHitIndex;
    public int[]? move;
    public ShotType strikerAnim;
    public int ballMockSpeed;
    public int bullsTargetIndex;
    public float gameGravity;
    public float shotDuration;
    public float keeperShotDuration;
    public float curvePoint;
    public float windAcc;
    public float ballActualSpeed;
    /// <summary>
    /// Zero marks a flight without dip: the calculation's GetBallY then uses constant gravity
    /// instead of stepping through a growing one.
    /// </summary>
    public float ballYMagnus;
    public Vector3 velocity;
    public Vector3 acceleration;
    public Vector3 ballFinalPosition;
    public Vector3 ballKeeperPlanePosition;

    public StrikerOutputValuesBuilder WithStrikeType(int value) { strikeType = value; return this; }
    public StrikerOutputValuesBuilder WithGameGravity(float value) { gameGravity = value; return this; }
    public StrikerOutputValuesBuilder WithShotDuration(float value) { shotDuration = value; return this; }
    public StrikerOutputValuesBuilder WithKeeperShotDuration(float value) { keeperShotDuration = value; return this; }
    public StrikerOutputValuesBuilder WithCurvePoint(float value) { curvePoint = value; return this; }
    public StrikerOutputValuesBuilder WithVelocity(Vector3 value) { velocity = value; return this; }
    public StrikerOutputValuesBuilder WithAcceleration(Vector3 value) { acceleration = value; return this; }
    public StrikerOutputValuesBuilder WithBallFinalPosition(Vector3 value) { ballFinalPosition = value; return this; }

    public StrikerOutputValuesBuilder WithBallKeeperPlanePosition(Vector3 value)
    {
        ballKeeperPlanePosition = value;
        return this;
    }

    public StrikerOutputValuesBuilder WithIsStopperCollision(bool value) { stopperCollision = value; return this; }
    public StrikerOutputValuesBuilder WithStopperHitSpeed(int value) { stopperHitSpeed = value; return this; }
    public StrikerOutputValuesBuilder WithStopperHitIndex(int value) { stopperHitIndex = value; return this; }
    public StrikerOutputValuesBuilder WithWillBullEyeHit(bool value) { willBullsEyeHit = value; return this; }
    public StrikerOutputValuesBuilder WithBullsTargetIndex(int value) { bullsTargetIndex = value; return this; }
    public StrikerOutputValuesBuilder WithWindAccleration(float value) { windAcc = value; return this; }
    /// <summary>
    /// Keeps the caller's array without copying it, and Build passes the same reference on, so a
    /// later change to its elements shows in every record built from it.
    /// </summary>
    public StrikerOutputValuesBuilder WithMove(int[]? value) { move = value; return this; }
    public StrikerOutputValuesBuilder WithBallMockSpeed(int value) { ballMockSpeed = value; return this; }
    public StrikerOutputValuesBuilder WithBallActualSpeed(float value) { ballActualSpeed = value; return this; }
    public StrikerOutputValuesBuilder WithStrikerAnim(ShotType value) { strikerAnim = value; return this; }
    public StrikerOutputValuesBuilder WithBallYMagnus(float value) { ballYMagnus = value; return this; }

    /// <summary>
    /// Arguments go by position, and neighbours often share a type, such as the four vectors and
    /// the four floats after them. A swapped pair would still compile, so keep this order in step
    /// with the record's constructor.
    /// </summary>
    public StrikerOutputValues Build() => new(velocity, acceleration, ballFinalPosition, ballKeeperPlanePosition,
        shotDuration, keeperShotDuration, gameGravity, curvePoint, strikeType, stopperCollision, stopperHitSpeed,
        stopperHitIndex, bullsTargetIndex, willBullsEyeHit, windAcc, move, strikerAnim, ballMockSpeed,
        ballActualSpeed, ballYMagnus);
}
