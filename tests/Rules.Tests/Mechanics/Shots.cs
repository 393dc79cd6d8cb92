/*
 * Takes a test from an aim point to a finished shot and on to its place on the goal line: Swipe
 * builds the input, Shoot calculates it and Crossing flies the result.
 */
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

/// <summary>Swipes and shots for the tests: a swipe aimed at a goal-plane point, calculated whole.</summary>
static class Shots
{
    public static readonly CALCULATION_FLAGS[] PracticeFlags =
        [CALCULATION_FLAGS.ACCURACY, CALCULATION_FLAGS.KEEPER, CALCULATION_FLAGS.CURVE];

    /// <summary>
    /// An empty flag list means CURVE and KEEPER, so a swipe with no flags at all cannot be made
    /// here.
    /// </summary>
    public static StrikerInputValues Swipe(float x, float y, float drawSpeed = 3, float deltaX = 0,
        SHOT_TYPES type = SHOT_TYPES.MID_AIR, params CALCULATION_FLAGS[] flags) =>
        StrikerInputValues.CreateBuilder()
            .WithBallFinalPosition(new Vector3(x, y, Constants.GoalZPlane)).WithDrawSpeed(drawSpeed)
            .WithDeltaX(deltaX).WithShotType(type).WithBallCurvePoint(0.4f)
            .WithFlags(flags.Length > 0 ? flags : [CALCULATION_FLAGS.CURVE, CALCULATION_FLAGS.KEEPER])
            .Build();

    /// <summary>
    /// Without conditions, a new source with the same seed is made per call, so two such shots
    /// differ only through their swipes.
    /// </summary>
    public static StrikerOutputValues Shoot(StrikerInputValues swipe, ShotConditions? conditions = null) =>
        new NewSimulationCalculation(conditions ?? new ShotConditions(new Random(7))).Calculate(ref swipe);

    public static StrikerOutputValues Shoot(float x, float y, float drawSpeed = 3, float deltaX = 0,
        SHOT_TYPES type = SHOT_TYPES.MID_AIR) => Shoot(Swipe(x, y, drawSpeed, deltaX, type));

    /// <summary>Where the shot's free flight crosses the goal line.</summary>
    public static Vector3 Crossing(StrikerOutputValues shot)
    {
        // A flight that does not reach the plane fails the calling test here, instead of handing
        // back a meaningless point.
        Assert.True(BallFlight.TryCrossPlane(shot, Constants.BALL_POSITION, Constants.GoalZPlane,
            ShotTuning.Default.ball.ballBounce, out var crossing, out _));
        return crossing;
    }
}
