/*
 * Collects the parts of a swipe in private fields through chained setters, then copies them into a
 * new record on Build. Flags are gathered across AddFlag and WithFlags calls into one list, while
 * a repeated call to another setter replaces the earlier value. Build hands each record its own
 * copy of that list, so the builder can be reused without changing records already built.
 */
using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>Builds a <see cref="StrikerInputValues"/>; every setter returns the same builder.</summary>
public sealed class StrikerInputValuesBuilder
{
    int move;
    float drawSpeed;
    float drawLength;
    float deltaX;
    float deltaY;
    float ballCurvePoint;
    Vector2 startCoordinate;
    Vector2 medianCoordinate;
    Vector2 endCoordinate;
    Vector3 ballFinalPos;
    /// <summary>
    /// Left unset, this is GROUNDED_IN and endPointRegion is IN_GOAL, their zero values; Build does
    /// not check that anything was set.
    /// </summary>
    SHOT_TYPES shotType;
    END_POINT_REGION endPointRegion;

    // Insertion-ordered and without duplicates; absent until the first flag arrives.
    List<CALCULATION_FLAGS>? calculationFlags;

    public StrikerInputValuesBuilder WithMove(int value) { move = value; return this; }
    public StrikerInputValuesBuilder WithDrawSpeed(float value) { drawSpeed = value; return this; }
    public StrikerInputValuesBuilder WithDrawLength(float value) { drawLength = value; return this; }
    public StrikerInputValuesBuilder WithDeltaX(float value) { deltaX = value; return this; }
    public StrikerInputValuesBuilder WithDeltaY(float value) { deltaY = value; return this; }
    public StrikerInputValuesBuilder WithBallCurvePoint(float value) { ballCurvePoint = value; return this; }
    public StrikerInputValuesBuilder WithStartCoordinate(Vector2 value) { startCoordinate = value; return this; }
    public StrikerInputValuesBuilder WithMedianCoordinate(Vector2 value) { medianCoordinate = value; return this; }
    public StrikerInputValuesBuilder WithEndCoordinate(Vector2 value) { endCoordinate = value; return this; }
    public StrikerInputValuesBuilder WithBallFinalPosition(Vector3 value) { ballFinalPos = value; return this; }
    public StrikerInputValuesBuilder WithShotType(SHOT_TYPES value) { shotType = value; return this; }
    public StrikerInputValuesBuilder WithEndPointRegion(END_POINT_REGION value) { endPointRegion = value; return this; }

    public StrikerInputValuesBuilder AddFlag(CALCULATION_FLAGS flag)
    {
        calculationFlags ??= [];
        // The list stays in order of first arrival: adding MID_AIR-style repeats such as X, Y, X
        // leaves X, Y.
        if (!calculationFlags.Contains(flag))
            calculationFlags.Add(flag);
        return this;
    }

    /// <summary>
    /// Adds to the flags already held instead of replacing them, and goes through AddFlag so
    /// duplicates are dropped across calls too. A null sequence throws in the loop.
    /// </summary>
    public StrikerInputValuesBuilder WithFlags(IEnumerable<CALCULATION_FLAGS> flags)
    {
        calculationFlags ??= [];
        foreach (var flag in flags)
            AddFlag(flag);
        return this;
    }

    /// <summary>A new record; without any flag given its flag list is empty.</summary>
    public StrikerInputValues Build() => new(startCoordinate, medianCoordinate, endCoordinate, drawSpeed, ballFinalPos,
        move, deltaX, ballCurvePoint, shotType, drawLength, endPointRegion, deltaY, [.. calculationFlags ?? []]);
}
