/*
 * Tests that shots depend on nothing but their inputs and seed, and that extreme inputs still give
 * usable numbers. Series makes a repeatable run of shots, which the first two tests compare one
 * after another and across threads. The last test feeds the calculation random swipes mixed with
 * odd floats from Pick.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class ShotRobustnessTests
{
    /// <summary>
    /// One random source serves all fifty shots, so a shot depends on the draws made before it and
    /// the whole series has to be compared in order. The aim i % 7 - 3 sweeps from -3 to 3 and
    /// starts over: i = 6 gives 3, i = 7 gives -3.
    /// </summary>
    static StrikerOutputValues[] Series(int seed)
    {
        var random = new Random(seed);
        var conditions = new ShotConditions(random) { Wind = ShotWind.Practice(20) };
        return
        [
            .. Enumerable.Range(0, 50).Select(i =>
                Shots.Shoot(Shots.Swipe(i % 7 - 3, 1.5f, 4, 0.1f, SHOT_TYPES.GROUNDED_IN,
                    [.. Shots.PracticeFlags, CALCULATION_FLAGS.WIND]), conditions)),
        ];
    }

    [Fact]
    public void ASeededSourceGivesTheSameShotsEveryTime()
    {
        var first = Series(11);
        var again = Series(11);
        var other = Series(12);

        Assert.Equal(first.Select(s => s.Print()), again.Select(s => s.Print()));
        Assert.NotEqual(first.Select(s => s.Print()), other.Select(s => s.Print()));
    }

    [Fact]
    public void ManyMatchesCanShootAtOnce()
    {
        var expected = Series(5).Select(s => s.Print()).ToArray();
        var results = new string[16][];
        // Each iteration builds its own random source and conditions and writes only its own slot,
        // so a difference could come only from state shared inside the calculation.
        Parallel.For(0, results.Length, i => results[i] = [.. Series(5).Select(s => s.Print())]);
        Assert.All(results, r => Assert.Equal(expected, r));
    }

    static readonly float[] oddNumbers =
        [0, -0f, 1e-30f, -1e-30f, 1e30f, -1e30f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];

    /// <summary>
    /// About one pick in eight is an odd number; the rest fall in the given range.
    /// </summary>
    static float Pick(Random random, float min, float max) =>
        random.Next(8) == 0 ? oddNumbers[random.Next(oddNumbers.Length)] : random.Range(min, max);

    [Fact]
    public void RandomAndDegenerateSwipesGiveFiniteShots()
    {
        var random = new Random(2024);
        var flags = Enum.GetValues<CALCULATION_FLAGS>();
        var stoppers = new StopperLine([new Vector3(0, 0, 45), new Vector3(1, 0, 45)]);
        for (var i = 0; i < 100_000; i++)
        {
            // The builder is used directly because Shots.Swipe would replace an empty flag list
            // with its defaults, and here none may be picked. The shot type is a cast number from
            // -1 to 6, so it need not be a named one.
            var swipe = StrikerInputValues.CreateBuilder()
                .WithBallFinalPosition(new Vector3(Pick(random, -20, 20), Pick(random, -2, 10), Pick(random, 40, 60)))
                .WithDrawSpeed(Pick(random, -1, 10)).WithDeltaX(Pick(random, -1, 1)).WithDeltaY(Pick(random, -1, 1))
                .WithBallCurvePoint(Pick(random, 0, 1)).WithShotType((SHOT_TYPES)random.Next(-1, 7))
                .WithFlags(flags.Where(_ => random.Next(2) == 0)).Build();
            // The wind comes to a multiple of ten from -30 to 30: Next(4) * 10 gives the size and
            // Next(2) * 2 - 1 the sign.
            var conditions = new ShotConditions(random)
            {
                Attributes =
                    StrikerAttributes.SetStrikerAttribute(random.Next(-2, 14), random.Next(14), random.Next(14)),
                Wind = ShotWind.Match(random.Next(4) * 10 * (random.Next(2) * 2 - 1)),
                Stoppers = stoppers,
            };

            var shot = Shots.Shoot(swipe, conditions);

            float[] values =
            [
                shot.velocity.X, shot.velocity.Y, shot.velocity.Z, shot.acceleration.X, shot.ballFinalPosition.X,
                shot.ballFinalPosition.Y, shot.ballKeeperPlanePosition.X, shot.ballKeeperPlanePosition.Y,
                shot.shotDuration, shot.keeperShotDuration, shot.gameGravity, shot.windAcc, shot.ballActualSpeed,
                shot.ballYMagnus, shot.curvePoint,
            ];
            Assert.True(values.All(float.IsFinite), $"swipe {i}: {shot.Print()}");
            // Zero is finite, so the check above would let through a shot that takes no time or
            // has no speed.
            Assert.True(shot.shotDuration > 0 && shot.ballActualSpeed > 0, $"swipe {i}: {shot.Print()}");
        }
    }
}
