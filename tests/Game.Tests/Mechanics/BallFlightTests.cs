/*
 * Fires recorded shots through the ball physics and checks where the ball goes, what it hits and
 * when its result is handed over. Record solves a launch velocity for a chosen point on the goal
 * plane; Flight sets up a ShotRangeFixture, shoots, and collects hand-overs, pole hits and the
 * ball's position after each frame. Tests then call Fly one or more times, sometimes acting on the
 * ball in between, and read those lists. The last tests check the slowing rule, the goal's target
 * list and the operations that switch off parts of a flight.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class BallFlightTests
{
    const float Gravity = 8;
    static readonly float GoalLine = Constants.GoalZPlane;

    /// <summary>A plain shot from the spot that meets the goal plane at <paramref name="final"/> after
    /// <paramref name="seconds"/>.</summary>
    static StrikerOutputValues Record(float x, float y, float seconds = 0.9f)
    {
        // Solves the launch backwards from the arrival. The height follows y = spot.Y + vy * t - g
        // * t * t / 2, so with gravity 8 and 0.9 s, vy is (y - spot.Y + 3.24) / 0.9. The sideways
        // part is just x / seconds, which counts on the spot lying at x 0.
        var spot = Constants.BALL_POSITION;
        var velocity = new Vector3(x / seconds, (y - spot.Y + 0.5f * Gravity * seconds * seconds) / seconds,
            (GoalLine - spot.Z) / seconds);
        var shot = StrikerOutputValues.CreateBuilder();
        shot.velocity = velocity;
        shot.gameGravity = Gravity;
        shot.shotDuration = seconds;
        shot.ballFinalPosition = new Vector3(x, y, GoalLine);
        shot.stopperHitIndex = -1;
        return shot.Build();
    }

    /// <summary>Flies the record and notes the ball at every frame and at the hand-over.</summary>
    sealed class Flight : IDisposable
    {
        public readonly ShotRangeFixture Range;
        public readonly List<(float Time, Vector3 Position, Vector3 Velocity)> HandOvers = [];
        public readonly List<Vector3> Track = [];
        public int PoleHits;

        /// <summary>
        /// The order matters: setUp adds its obstacles and the handlers are attached before
        /// ShootBall, so nothing that happens from the first step on is missed.
        /// </summary>
        public Flight(StrikerOutputValues shot, double fps = 60, Action<ShotRangeFixture>? setUp = null)
        {
            Range = new ShotRangeFixture(fps);
            setUp?.Invoke(Range);
            var ball = Range.Ball;
            ball.poleCollision += () => PoleHits++;
            Range.Range.Ball.ResultHandedOver += _ =>
                HandOvers.Add((ball.GetLocalTime(), ball.Node.Position, ball.GetVelocity()));
            Range.Range.Ball.Shot = shot;
            Range.Range.Ball.ShootBall();
        }

        /// <summary>
        /// Counts frames only; their length was fixed when the range was built. The fps given here
        /// must therefore match the constructor's, or the ball flies for a different time than
        /// asked.
        /// </summary>
        public void Fly(double seconds, double fps = 60)
        {
            for (var t = 0.0; t < seconds; t += 1 / fps)
            {
                Range.Step();
                Track.Add(Range.Ball.Node.Position);
            }
        }

        public void Dispose() => Range.Dispose();
    }

    [Fact]
    public void One_record_gives_the_same_flight_at_any_frame_rate_and_hands_it_over_once()
    {
        var shot = Record(1.5f, 1.2f);
        var results = new[] { 30.0, 60, 144 }.Select(fps =>
        {
            using var flight = new Flight(shot, fps);
            flight.Fly(1.4, fps);
            Assert.Single(flight.Range.Range.Results);
            return Assert.Single(flight.HandOvers);
        }).ToArray();

        // Time, position and velocity are compared exactly, without a tolerance. That holds only
        // while the flight advances by steps that do not depend on the frame length.
        Assert.All(results, r => Assert.Equal(results[0], r));
    }

    [Fact]
    public void A_ball_into_the_goal_meets_the_back_net_and_drops_back()
    {
        using var flight = new Flight(Record(1, 1));
        flight.Fly(1.4);

        var (time, position, velocity) = Assert.Single(flight.HandOvers);
        Assert.InRange(position.Z, GoalLine + 1.7f, GoalLine + 2.1f);
        // A hand-over earlier than the flight time plus OutDelay shows that the net ended the shot
        // and not the timer that ends a wide ball.
        Assert.True(time < 0.9f + BallPhysics.OutDelay);
        Assert.Equal(-0.5f, velocity.Z);
        Assert.Equal(0, flight.PoleHits);
    }

    [Fact]
    public void A_ball_on_the_post_from_outside_bounces_back_and_ends_the_shot_there()
    {
        using var flight = new Flight(Record(3.15f, 1));
        flight.Fly(1.2);

        var (_, position, velocity) = Assert.Single(flight.HandOvers);
        Assert.Equal(1, flight.PoleHits);
        Assert.InRange(position.Z, GoalLine - 0.7f, GoalLine + 0.2f);
        Assert.True(velocity.Z < 0);
        Assert.True(flight.Track[^1].Z < GoalLine, $"{flight.Track[^1]} {flight.Range.Ball.GetVelocity()}");
    }

    [Fact]
    public void A_fast_ball_that_steps_across_the_goal_line_band_still_hits_the_post()
    {
        // Half the usual flight time doubles the forward speed, so the ball covers twice the
        // distance in one physics step and can pass the line between two steps.
        using var flight = new Flight(Record(3.1f, 1, seconds: 0.45f));
        flight.Fly(1);

        Assert.Equal(1, flight.PoleHits);
        Assert.True(flight.Track[^1].Z < GoalLine);
    }

    [Fact]
    public void A_ball_under_the_bar_from_inside_is_pushed_down_into_the_net()
    {
        using var flight = new Flight(Record(0.5f, 2.33f));
        // The ball reaches the goal plane at 0.9 s, so 0.95 s stops just after the bar: the hit
        // has happened, but the result must still be open. The second call lets the ball go on
        // into the net.
        flight.Fly(0.95);
        Assert.Equal(1, flight.PoleHits);
        Assert.Empty(flight.HandOvers);
        Assert.True(flight.Range.Ball.GetVelocity().Y < 0);

        flight.Fly(1);
        var (_, position, _) = Assert.Single(flight.HandOvers);
        Assert.True(position.Z > GoalLine + 1.5f);
    }

    [Fact]
    public void A_ball_wide_of_the_goal_hands_over_half_a_second_after_its_flight_time()
    {
        using var flight = new Flight(Record(6, 1));
        flight.Fly(2.5);

        var (time, _, _) = Assert.Single(flight.HandOvers);
        // The tolerance of 0.03 s leaves room for the hand-over to fall on a physics step instead
        // of the exact time.
        Assert.Equal(0.9f + BallPhysics.OutDelay, time, 0.03f);
        Assert.Equal(0, flight.PoleHits);
    }

    [Fact]
    public void A_ball_curling_in_from_wide_of_the_post_bounces_off_the_outside_netting_and_ends_the_shot_there()
    {
        // It crosses the line 0.4 m outside the right-hand post still turning in, and meets the side netting.
        const float Seconds = 0.9f, Curl = -40, Wide = 3.4f;
        var shot = Record(Wide, 1, Seconds);
        using var flight = new Flight(shot with
        {
            velocity = shot.velocity with { X = (Wide - Curl * Seconds * Seconds / 6) / Seconds },
            acceleration = new Vector3(Curl, 0, 0),
        });
        flight.Fly(1.4);

        var (time, position, velocity) = Assert.Single(flight.HandOvers);
        // Half of OutDelay is the limit here, so a ball that merely waited out its time fails.
        Assert.True(time < Seconds + BallPhysics.OutDelay / 2, $"handed over at {time}");
        Assert.InRange(position.Z, GoalLine, GoalLine + 2);
        Assert.Equal((0.5f, 0.3f), (velocity.X, velocity.Z));
        // Past the line the ball must stay outside x 3 in all recorded frames, since one frame
        // inside would mean it went through the netting.
        Assert.All(flight.Track.Where(p => p.Z >= GoalLine),
            p => Assert.True(p.X > 3, $"the ball went through the side netting at {p}"));
    }

    [Fact]
    public void A_ball_into_the_stopper_wall_rebounds_at_half_speed_and_waits_for_its_flight_time_to_end()
    {
        // The wall comes from the record's flag alone; no collider is added to the range.
        using var flight = new Flight(Record(0, 1) with { stopperCollision = true });
        flight.Fly(2);

        var (time, _, _) = Assert.Single(flight.HandOvers);
        Assert.Equal(0.9f + BallPhysics.OutDelay, time, 0.03f);
        Assert.All(flight.Track, p => Assert.True(p.Z < 45.1f, $"the ball passed the wall at {p}"));
        // One physics step at a time: towards the wall, then (after the step that puts it back in front of the
        // wall) away from it at half the pace.
        var steps = flight.Track.Zip(flight.Track.Skip(1), (a, b) => b.Z - a.Z).Where(d => d != 0).ToList();
        var back = steps.Where(d => d < 0).Skip(1).First();
        Assert.Equal(-0.5f * steps[0], back, 0.001f);
    }

    [Fact]
    public void A_ball_never_sinks_into_the_ground_and_bounces_lower_each_time()
    {
        // Launched upwards at 4 under gravity 8, the ball is back near the ground after about 1 s,
        // which leaves time within the 2 s for a second, lower top.
        using var flight = new Flight(Record(0, 0.5f) with { velocity = new Vector3(0, 4, 5) });
        flight.Fly(2);

        Assert.All(flight.Track, p => Assert.True(p.Y >= Constants.BALL_RADIUS - 1e-5f));
        // Frames without a physics step repeat a height; the tops are where the ball turns from rising to falling.
        var heights = flight.Track.Select(p => p.Y).Where((y, i) => i == 0 || y != flight.Track[i - 1].Y).ToArray();
        // The range runs from 1 to Length - 2, so both neighbours of a height exist.
        var tops = Enumerable.Range(1, heights.Length - 2)
            .Where(i => heights[i] > heights[i - 1] && heights[i] > heights[i + 1]).Select(i => heights[i]).ToArray();
        Assert.True(tops.Length >= 2, "the ball should bounce");
        Assert.True(tops[1] < tops[0]);
    }

    [Fact]
    public void A_catch_holds_the_ball_and_hands_over_at_once()
    {
        using var flight = new Flight(Record(1, 1));
        flight.Fly(0.5);
        // The catch comes at 0.5 s, well before the 0.9 s the flight would take, so the single
        // hand-over has to come from the catch. The ball must then stay exactly where it was held.
        flight.Range.Range.Ball.Save(true, true, Anims.D);
        var held = flight.Range.Ball.Node.Position;
        flight.Fly(0.5);

        Assert.Single(flight.HandOvers);
        Assert.False(flight.Range.Ball.Moving);
        Assert.Equal(held, flight.Track[^1]);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(-0.2f, -1)]
    [InlineData(0.2f, 1)]
    public void A_ball_off_a_low_middle_dive_goes_away_from_where_the_keeper_stands(float? fromKeeper, int side)
    {
        using var flight = new Flight(Record(0.4f, 0.5f));
        flight.Fly(0.5);
        var ball = flight.Range.Ball;
        // At 0.5 s the ball is near x 0.22, on the positive side. With KeeperPlaneX at -0.2 it
        // must still leave towards negative X, so the side comes from KeeperPlaneX and not from
        // the ball's own place. With null the value is left as the shot set it.
        if (fromKeeper is { } x) ball.KeeperPlaneX = x;
        flight.Range.Range.Ball.Save(true, false, Anims.K);
        Assert.Equal(side, MathF.Sign(ball.GetVelocity().X));
    }

    [Fact]
    public void A_stopper_volume_throws_the_ball_back()
    {
        var hits = 0;
        // The record itself has no stopper collision, so the rebound must come from touching this
        // box. It is 0.3 deep around z 45, with its near face at 44.85, and the ball's centre may
        // not reach 45.
        using var flight = new Flight(Record(0, 1), setUp: range =>
        {
            var wall = range.Range.Node.AddChild(new Node("stopper") { LocalPosition = new Vector3(0, 1, 45) });
            wall.Add(new BoxCollider { Size = new Vector3(2, 2, 0.3f) });
            wall.Add(new StopperVolume()).Hit += () => hits++;
        });
        flight.Fly(1.5);

        Assert.Equal(1, hits);
        Assert.All(flight.Track, p => Assert.True(p.Z < 45));
        Assert.True(flight.Range.Ball.GetVelocity().Z < 0);
    }

    [Theory]
    [InlineData(6, 53)]
    [InlineData(-6, 53)]
    [InlineData(6, 40)]
    [InlineData(-6, 40)]
    public void The_settling_drag_always_slows_the_sideways_speed(float vx, float z)
    {
        var v = new Vector3(vx, 0, 1);
        // A thousand steps of 0.02 s make 20 s of slowing. The sign check after it also fails on
        // zero, so the speed has to shrink below 1 without stopping dead or turning round.
        for (var i = 0; i < 1000; i++) v = BallSlowing.Apply(v, z, 0.02f);

        Assert.Equal(MathF.Sign(vx), MathF.Sign(v.X));
        Assert.InRange(MathF.Abs(v.X), 0, 1);
        // At a huge speed one step of drag would take off more than there is; the result must stop
        // at zero and not swing to the other side.
        Assert.Equal(0, BallSlowing.Apply(new Vector3(1e6f, 0, 0), z, 0.02f).X);
    }

    [Fact]
    public void A_target_index_the_goal_does_not_have_is_skipped()
    {
        var goal = new GoalPost();
        var target = new CountingTarget();
        // The list is still empty here, so even index 0 names no target. After the add, 3 and -1
        // are skipped as well, and only the last call counts.
        goal.DestroyTarget(0);
        goal.bullsEyeTargets.Add(target);
        goal.DestroyTarget(3);
        goal.DestroyTarget(-1);
        goal.DestroyTarget(0);

        Assert.Equal(1, target.Count);
    }

    /// <summary>A shot that bends (x), drifts with the wind, dips with spin and is pushed along z.</summary>
    static StrikerOutputValues ShapedRecord()
    {
        // Each influence has its own field: acceleration.X bends, acceleration.Z pushes, windAcc
        // drifts and ballYMagnus dips. That lets the test see which of them an operation removed.
        var shot = StrikerOutputValues.CreateBuilder();
        shot.velocity = new Vector3(0, 6, 20);
        shot.gameGravity = Gravity;
        shot.shotDuration = 1;
        shot.acceleration = new Vector3(2, 0, 4);
        shot.windAcc = 6;
        shot.ballYMagnus = 5;
        shot.ballFinalPosition = new Vector3(0, 1, GoalLine);
        shot.stopperHitIndex = -1;
        return shot.Build();
    }

    /// <summary>
    /// As an example, KillMagnus expects (0, -8, 4): the bend is gone, gravity and the push along z
    /// stay, and wind and dip both stop. KillDrag takes away only the 4 along z.
    /// </summary>
    public static TheoryData<string, Vector3, bool, bool> ContactOperations => new()
    {
        // operation, acceleration after it, wind still pushes, spin still dips
        { nameof(BallPhysics.KillAccleration), new Vector3(0, BallPhysics.ConstantGameGravity, 0), false, false },
        { nameof(BallPhysics.ResetGravity), new Vector3(0, BallPhysics.ConstantGameGravity, 0), true, true },
        { nameof(BallPhysics.KillMagnus), new Vector3(0, -Gravity, 4), false, false },
        { nameof(BallPhysics.KillWind), new Vector3(2, -Gravity, 4), false, true },
        { nameof(BallPhysics.KillDrag), new Vector3(2, -Gravity, 0), true, true },
    };

    [Theory]
    [MemberData(nameof(ContactOperations))]
    public void A_contact_operation_overwrites_only_its_part_of_the_flight(string operation, Vector3 acceleration,
        bool windPushes, bool spinDips)
    {
        using var flight = new Flight(ShapedRecord());
        flight.Fly(0.1);
        var ball = flight.Range.Ball;
        // The operation is found by name, so it has to stay a public method without parameters.
        typeof(BallPhysics).GetMethod(operation)!.Invoke(ball, null);
        Assert.Equal(acceleration, ball.GetAcceleration());

        // With the bend gone the sideways speed changes only by wind; with the dip gone the fall is gravity's.
        ball.UpdateAcceleration(ball.GetAcceleration() with { X = 0 });
        var (v0, t0) = (ball.GetVelocity(), ball.GetLocalTime());
        flight.Fly(0.1);
        var (v1, t1) = (ball.GetVelocity(), ball.GetLocalTime());
        Assert.Equal(windPushes, v1.X - v0.X > 1e-3f);
        // Takes the fall due to plain acceleration out of the change in vertical speed, about -0.8
        // for gravity 8 over 0.1 s; a remainder below -0.001 is the spin's dip. The ball's own
        // clock gives the time, as physics steps need not fill the 0.1 s exactly.
        var fall = v1.Y - v0.Y - acceleration.Y * (t1 - t0);
        Assert.Equal(spinDips, fall < -1e-3f);
    }

    sealed class CountingTarget : IBullsEyeTarget
    {
        public int Count;
        public void StartDestroyAnimation() => Count++;
    }
}
