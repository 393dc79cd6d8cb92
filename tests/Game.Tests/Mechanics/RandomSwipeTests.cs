/*
 * Feeds a hundred thousand generated swipes to the striker's input and checks that no shot
 * contains a NaN or an infinity. Arm creates an input and records each shot it takes; the loop
 * arms a new one whenever the last has shot or died. Now and then Fly also sends the latest shot
 * through the ball's physics. The recorded values are checked together after the loop.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class RandomSwipeTests
{
    const int Swipes = 100_000;

    /// <summary>Every thousandth shot is also flown, to see the flight stays finite too.</summary>
    const int FlyEvery = 1000;

    /// <summary>
    /// Being a multiple of five, this picks only swipes whose end equals their start; such a held
    /// finger moves only through the bend.
    /// </summary>
    const int HeldEvery = 50;

    [Fact]
    public void Random_and_degenerate_swipes_give_only_finite_shots()
    {
        using var range = new ShotRangeFixture();
        // The fixed seed makes each run draw the same swipes, so a failure can be repeated.
        var random = new Random(8);
        var shots = new List<(StrikerInputValues In, StrikerOutputValues Out)>();
        var input = Arm(range, shots, 0);
        for (var i = 0; i < Swipes; i++)
        {
            var start = new Vector2(random.NextSingle(), random.NextSingle() * DrawManager.PitchAreaTop);
            // By remainder: 0 ends where it starts, 1 is vertical, 2 is level, and 3 and 4 end
            // anywhere from -1 to 2, which includes points outside the viewport.
            var end = (i % 5) switch
            {
                0 => start,
                1 => start with { Y = random.NextSingle() * 2 - 0.5f },
                2 => start with { X = random.NextSingle() * 2 - 0.5f },
                _ => new Vector2(random.NextSingle() * 3 - 1, random.NextSingle() * 3 - 1),
            };
            // Every third swipe is straight; the others bend sideways by up to 0.5 or up to 1.
            var bend = new Vector2(random.NextSingle() - 0.5f, 0) * (i % 3);
            // Mostly quick flicks; now and then a finger held past the swipe window.
            var moves = i % HeldEvery == 0 ? random.Next(30, 45) : random.Next(0, 8);
            range.Feed(start, TouchPhase.Began);
            // With no moves the body is skipped, so the division by moves never sees zero.
            for (var m = 1; m <= moves; m++)
            {
                var t = (float)m / moves;
                // 4t(1 - t) is 0 at both ends and 1 halfway, so the bend shifts the middle and
                // leaves start and end in place.
                range.Feed(Vector2.Lerp(start, end, t) + bend * 4 * t * (1 - t), TouchPhase.Moved);
            }
            range.Feed(end, TouchPhase.Ended);
            // An input that has shot is replaced, while a swipe that gave no shot leaves the same
            // one waiting. The index decides the mode of the next.
            if (!input.IsAlive || input.ShotCount > 0) input = Arm(range, shots, i);
            // Flies the newest shot on record, which may come from an earlier swipe if this one
            // gave none.
            if (shots.Count > 0 && i % FlyEvery == 0) Fly(range, shots[^1].Out);
        }

        // Guards the check below against passing merely because few swipes became shots.
        Assert.True(shots.Count > Swipes / 2, $"only {shots.Count} shots");
        foreach (var (swipe, shot) in shots)
        {
            Assert.True(Finite(swipe.DrawSpeed, swipe.DrawLength, swipe.DeltaX, swipe.BallCurvePoint), $"{swipe}");
            Assert.True(Finite(swipe.BallFinalPos) && Finite(shot.velocity) && Finite(shot.acceleration)
                && Finite(shot.ballFinalPosition) && Finite(shot.ballKeeperPlanePosition)
                && Finite(shot.shotDuration, shot.keeperShotDuration, shot.gameGravity, shot.ballYMagnus,
                    shot.ballActualSpeed), shot.Print());
        }
    }

    static CountingInput Arm(ShotRangeFixture range, List<(StrikerInputValues, StrikerOutputValues)> shots, int i)
    {
        var mode = i % 2 == 0 ? ObjectType.Practice : ObjectType.Simulation;
        var input = StrikerInputs.SetInputState(range.Range.StrikerNode!, mode, range.Range.DrawManager,
            range.Range.Conditions, range.Range.Camera);
        var counter = new CountingInput();
        // The handler closes over the counter, so the loop can tell from ShotCount that this very
        // input has shot.
        input.ShotTaken += (swipe, shot) =>
        {
            shots.Add((swipe, shot));
            counter.ShotCount++;
        };
        counter.Input = input;
        return counter;
    }

    static void Fly(ShotRangeFixture range, StrikerOutputValues shot)
    {
        var ball = range.Range.Ball;
        // The ball is reset and put on its spot before the shot is assigned and launched, and is
        // reset again afterwards so that the next swipe finds it at rest.
        ball.ResetBall();
        ball.SetBallPosition();
        ball.Shot = shot;
        ball.ShootBall();
        // 180 frames are three seconds at the fixture's 60 per second.
        for (var f = 0; f < 180; f++)
        {
            range.Step();
            Assert.True(Finite(ball.Node.Position) && Finite(ball.ballPhysics.GetVelocity()), shot.Print());
        }
        ball.ResetBall();
    }

    sealed class CountingInput
    {
        public StrikerInputDefination Input = null!;
        public int ShotCount;
        public bool IsAlive => Input.IsAlive;
    }

    static bool Finite(Vector3 v) => Finite(v.X, v.Y, v.Z);

    static bool Finite(params float[] values) => values.All(float.IsFinite);
}
