/*
 * Checks how player attributes become levels and how those levels change a shot. Raw values are
 * clamped to levels 0 to 9, and the later tests compare the weakest striker values (2) with the
 * strongest (11). Random sources get fixed seeds, so a difference between two shots comes from the
 * attributes or the swipe and not from chance.
 */
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class PlayerAttributeTests
{
    /// <summary>
    /// The shooting level is the value minus 2 and the keeping level the value minus 1, both held
    /// within 0 to 9. So 10 gives 8 and 9, and 11 gives 9 for both.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(10, 8, 9)]
    [InlineData(11, 9, 9)]
    [InlineData(int.MaxValue, 9, 9)]
    public void LevelsStartAtTwoForShootingAndAtOneForKeeping(int value, int shootingLevel, int keepingLevel)
    {
        Assert.Equal(shootingLevel, new PlayerAttribute.Power(value).GetPowerLevel());
        Assert.Equal(keepingLevel, new PlayerAttribute.GoalKeeping(value).GetLevel());
    }

    [Fact]
    public void PowerRaisesTheTopSpeedAndTheDrawSpeedThatReachesIt()
    {
        // The arguments are power, curve and accuracy, in that order; only power differs here.
        var weak = StrikerAttributes.SetStrikerAttribute(2, 2, 2);
        var strong = StrikerAttributes.SetStrikerAttribute(11, 2, 2);
        var fast = Shots.Swipe(0, 1, drawSpeed: 4);

        var weakShot = Shots.Shoot(fast, new ShotConditions(new Random(1)) { Attributes = weak });
        var strongShot = Shots.Shoot(fast, new ShotConditions(new Random(1)) { Attributes = strong });

        Assert.Equal(21, weakShot.ballActualSpeed, 0.001f);
        Assert.True(strongShot.ballActualSpeed > weakShot.ballActualSpeed);
        Assert.True(strongShot.shotDuration < weakShot.shotDuration);
        // The stronger striker needs the faster draw of 4.8 to reach 32, whereas 4 already gives
        // the weaker one 21.
        var topSwipe = Shots.Swipe(0, 1, drawSpeed: 4.8f);
        var atTop = Shots.Shoot(topSwipe, new ShotConditions(new Random(1)) { Attributes = strong });
        Assert.Equal(32, atTop.ballActualSpeed, 0.001f);
    }

    [Fact]
    public void ABulgeSlowsTheShotAndBetterCurveBendsFurther()
    {
        var straight = Shots.Shoot(0, 1, drawSpeed: 3);
        var bent = Shots.Shoot(0, 1, drawSpeed: 3, deltaX: 0.3f);
        Assert.True(bent.ballActualSpeed < straight.ballActualSpeed);

        // Runs the calculation directly because the curve distance is read from the calculation
        // object. Calculate takes the swipe by reference, so each call makes its own.
        float Bend(int curveLevel)
        {
            var conditions = new ShotConditions(new Random(1))
            {
                Attributes = StrikerAttributes.SetStrikerAttribute(2, curveLevel, 2),
            };
            var calculation = new NewSimulationCalculation(conditions);
            var swipe = Shots.Swipe(0, 1, drawSpeed: 3, deltaX: 0.6f);
            calculation.Calculate(ref swipe);
            return calculation.StrikerCurveDistance;
        }

        // Level 0 bends 4 * 0.4 * 1.4 = 2.24 and level 9 bends 4 * 0.5 * 1.82 = 3.64.
        Assert.Equal(4 * 0.4f * 1.4f, Bend(2), 0.0001f);
        Assert.Equal(4 * 0.5f * 1.82f, Bend(11), 0.0001f);
    }

    [Fact]
    public void BetterAccuracyScattersLess()
    {
        // Returns the widest sideways miss of 200 shots. One random source serves the whole loop
        // so that the shots differ, and its fixed seed gives both accuracy levels the same
        // starting point.
        float Spread(int accuracyLevel)
        {
            var random = new Random(3);
            var attributes = StrikerAttributes.SetStrikerAttribute(2, 2, accuracyLevel);
            var widest = 0f;
            for (var i = 0; i < 200; i++)
            {
                var swipe = Shots.Swipe(0, 1.2f, flags: [CALCULATION_FLAGS.ACCURACY]);
                var shot = Shots.Shoot(swipe, new ShotConditions(random) { Attributes = attributes });
                widest = MathF.Max(widest, MathF.Abs(shot.ballFinalPosition.X));
            }
            return widest;
        }

        var (poor, good) = (Spread(2), Spread(11));
        // The ranges have lower bounds too: even the best accuracy must leave some scatter.
        Assert.InRange(poor, 0.8f, 1.0f);
        Assert.InRange(good, 0.05f, 0.1f);
    }
}
