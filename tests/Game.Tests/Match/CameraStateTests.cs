/*
 * Runs the striker's and keeper's camera states by hand against a real camera and a bare ball
 * node, with no match around them. The states share one CameraStateInfo, which carries the camera,
 * the ball, the limits, the previous camera position, the keeper's position and the shot angle, so
 * a test sets those first, then builds a state and calls Update once for each step. Results are
 * read from the camera's position and direction, or by projecting world points into the viewport,
 * where 0 to 1 spans the picture. The stadium sweep is checked separately through the triggers of
 * an Animator.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Match;
using Xunit;

namespace Penalty.Tests.Game.Match;

public sealed class CameraStateTests : IDisposable
{
    /// <summary>
    /// Half-width of the middle band in viewport units: with 0.1 the chase ignores a ball between
    /// 0.4 and 0.6.
    /// </summary>
    const float DeadZone = 0.1f;
    readonly World world = new() { FailOnError = true };
    readonly Camera camera;
    readonly Node ball;
    readonly CameraStateInfo info;

    public CameraStateTests()
    {
        world.MakeCurrent();
        var scene = world.CreateScene("camera");
        camera = scene.Add(new Node("camera") { LocalPosition = new Vector3(0, 1.6f, 30.9f) }).Add(new Camera());
        ball = scene.Add(new Node("ball") { LocalPosition = new Vector3(0, 0.13f, 35.5f) });
        // The first vector is the goal's middle on the ground, at the same z of 52.45 that the
        // framing test uses for the bar and the post.
        info = new CameraStateInfo(camera, ball, CameraConstants.Striker, CameraConstants.Keeper, DeadZone,
            new Vector3(0, 0, 52.45f), new Vector3(-0.47f, 0, 33.65f));
    }

    /// <summary>
    /// The rows sit just either side of the band's edges: 0.399 and 0.601 move the camera, 0.402
    /// and 0.5 do not. They are computed from DeadZone, so they follow it if it changes.
    /// </summary>
    [Theory]
    [InlineData(0.5f - DeadZone - 0.001f, true)]
    [InlineData(0.5f - DeadZone + 0.002f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5f + DeadZone + 0.001f, true)]
    public void The_chase_drifts_sideways_only_once_the_ball_leaves_the_middle(float viewportX, bool moves)
    {
        // Places the ball 12 units in front of the camera at the wanted viewport x, so projecting
        // it back gives that x whatever the field of view.
        ball.Position = camera.ViewportToWorldPoint(new Vector3(viewportX, 0.3f, 12));
        var before = camera.Node.Position.X;
        new StrikerChaseState(info).Update();
        Assert.Equal(moves, camera.Node.Position.X != before);
    }

    [Fact]
    public void The_chase_never_passes_its_limit_however_long_the_flight()
    {
        var chase = new StrikerChaseState(info);
        // Far more steps than a flight needs. Z must stop exactly on the limit, while Y only has
        // to come within 0.01 of it.
        for (var i = 0; i < 2000; i++) chase.Update();
        Assert.Equal(CameraConstants.Striker.maxLimit.Z, camera.Node.Position.Z);
        Assert.Equal(CameraConstants.Striker.maxLimit.Y, camera.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void A_camera_that_did_not_move_halts_where_it_is_and_one_that_moved_glides_on()
    {
        info.UpdatePreviousPosition(camera.Node.Position);
        Assert.Equal(camera.Node.Position, new StrikerHaltState(info).FinalPosition);

        // A last move of 0.1 along z gives a resting point one whole unit further on, so the
        // glide's length does not come from the size of the last step.
        info.UpdatePreviousPosition(camera.Node.Position - new Vector3(0, 0, 0.1f));
        Assert.Equal(camera.Node.Position + Vector3.UnitZ, new StrikerHaltState(info).FinalPosition);
    }

    [Fact]
    public void The_striker_view_frames_the_ball_low_and_the_goal_above_it_in_the_portrait_picture()
    {
        new StrikerIdleState(info).Update();
        var spot = camera.WorldToViewportPoint(ball.Position);
        var bar = camera.WorldToViewportPoint(new Vector3(0, 2.4f, 52.45f));
        var post = camera.WorldToViewportPoint(new Vector3(3, 0, 52.45f));
        // Viewport y grows upwards: the ball sits in the bottom quarter, and the crossbar at least
        // 0.25 above it but below 0.8, leaving room over the goal. The post at x = 3 must fall
        // right of the middle without touching the edge.
        Assert.InRange(spot.Y, 0.05f, 0.25f);
        Assert.InRange(bar.Y, spot.Y + 0.25f, 0.8f);
        Assert.InRange(post.X, 0.6f, 0.98f);
    }

    [Fact]
    public void The_replay_watches_the_ball_from_one_side_of_the_pitch()
    {
        // The seed only makes the run repeatable; either side is accepted.
        new StrikerReplayState(info, new Random(3)).Update();
        Assert.Contains(camera.Node.Position, new[] { StrikerReplayState.LeftPoint, StrikerReplayState.RightPoint });
        var toBall = Vector3.Normalize(ball.Position - camera.Node.Position);
        // A dot product above 0.999 allows about 2.5 degrees between the look and the ball.
        Assert.True(Vector3.Dot(camera.Node.Forward, toBall) > 0.999f);
    }

    /// <summary>The keeper's full stretch as the ball arrives: gloves just past the ball, boots well in from the
    /// post. Both stay in the portrait picture as the look turns after the kick, to either side, high or low, for
    /// a quick flight or a slow one.</summary>
    [Theory]
    [InlineData(3.2f, 2.0f, 0.5f)]
    [InlineData(-3.2f, 2.0f, 0.5f)]
    [InlineData(3.2f, 0.3f, 0.9f)]
    [InlineData(-3.2f, 0.3f, 0.9f)]
    public void A_full_dive_to_a_post_stays_in_the_keepers_view(float x, float y, float flightSeconds)
    {
        var spot = ball.Position;
        info.UpdateKeeperPosition(Rules.Core.Constants.KEEPER_POSITION);
        var idle = new KeeperIdleState(info);
        // The idle view turns from where the camera was the step before, so it settles in its second step.
        idle.Update();
        idle.Update();
        var follow = new FollowKeeperBallState(info, world.Log);
        var arrival = new Vector3(x, y, Rules.Core.Constants.KEEPER_POSITION.Z);
        // The cast drops any part step, but the interpolation divides by the same count, so the
        // last pass still puts the ball exactly on the arrival point.
        var steps = (int)(flightSeconds / Time.FixedStep);
        for (var i = 1; i <= steps; i++)
        {
            ball.Position = Vector3.Lerp(spot, arrival, (float)i / steps);
            follow.Update();
        }

        // For x = 3.2 and y = 2.0 the gloves are tested at (3.4, 2.15) and the boots at x = 0.96
        // and height 0.7; a low dive puts the boots at 0.25. The sign of x moves the gloves
        // outwards on either side.
        var gloves = camera.WorldToViewportPoint(arrival + new Vector3(MathF.Sign(x) * 0.2f, 0.15f, 0));
        var boots = camera.WorldToViewportPoint(new Vector3(x * 0.3f, y > 1 ? 0.7f : 0.25f, arrival.Z));
        foreach (var point in new[] { gloves, boots })
        {
            Assert.InRange(point.X, 0.05f, 0.95f);
            Assert.InRange(point.Y, 0.05f, 0.95f);
        }
    }

    [Fact]
    public void A_turned_shot_direction_turns_the_striker_view_with_it()
    {
        info.UpdateTheta(MathF.PI / 2);
        new StrikerIdleState(info).Update();
        var o = CameraConstants.Striker.idleCamOffset;
        // A quarter turn about the vertical swaps the offset's x and z and keeps its height. The
        // tolerance absorbs the rounding of sine and cosine at a float π/2.
        var expected = ball.Position + new Vector3(o.Z, o.Y, o.X);
        Assert.True(Vector3.Distance(expected, camera.Node.Position) < 1e-4f, $"{camera.Node.Position}");
    }

    [Theory]
    [InlineData(4, StadiumCamera.OldStadium, StadiumCamera.NewStadium)]
    [InlineData(1, StadiumCamera.NewStadium, StadiumCamera.OldStadium)]
    [InlineData(5, StadiumCamera.NewStadium, StadiumCamera.OldStadium)]
    public void Only_tier_four_sweeps_the_old_stadium(int tier, string sweep, string other)
    {
        // The tier is static and outlives this test, so it is put back in the finally block even
        // when an assertion fails.
        var kept = Penalty.Game.Core.DataManager.UIData.tierNumber;
        Penalty.Game.Core.DataManager.UIData.tierNumber = tier;
        try
        {
            var animator = world.CreateScene("stadium").Add(new Node("sweep")).Add(new Animator
            {
                Controller = new AnimatorController("Sweeps")
                {
                    Parameters =
                    [
                        new AnimatorParameter(StadiumCamera.OldStadium, AnimatorParameterType.Trigger),
                        new AnimatorParameter(StadiumCamera.NewStadium, AnimatorParameterType.Trigger),
                    ],
                },
            });
            animator.Node.Add(new StadiumCamera { Animator = animator });
            // No frame is stepped: the trigger has to be set by adding the component, and it stays
            // readable because no update has consumed it.
            Assert.True(animator.GetBool(sweep));
            Assert.False(animator.GetBool(other));
        }
        finally
        {
            Penalty.Game.Core.DataManager.UIData.tierNumber = kept;
        }
    }

    /// <summary>A save turns the ball back out past the keeper, at the line or before it: the look stays where
    /// the ball was turned.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-1.2f)]
    public void The_keepers_view_holds_once_the_ball_reaches_the_goal_however_it_comes_back(float pastLimit)
    {
        info.UpdateKeeperPosition(Rules.Core.Constants.KEEPER_POSITION);
        var follow = new FollowKeeperBallState(info, world.Log);
        // One row carries the ball 0.1 past the keeper's camera limit, the other turns it 1.2
        // short of it, so the hold cannot depend on crossing the limit alone.
        var arrival = new Vector3(1.5f, 1.2f, CameraConstants.Keeper.maxLimit.Z + pastLimit);
        for (var i = 1; i <= 30; i++)
        {
            ball.Position = Vector3.Lerp(new Vector3(0, 0.13f, 35.5f), arrival, i / 30f);
            follow.Update();
        }
        var held = camera.Node.Forward;
        foreach (var deflected in new[] { new Vector3(5, 2, 48), new Vector3(-6, 0.5f, 44), new Vector3(8, 3, 40) })
        {
            ball.Position = deflected;
            follow.Update();
            // Exact equality is intended: even a slight turn towards a deflected ball fails.
            Assert.Equal(held, camera.Node.Forward);
        }
    }

    public void Dispose() => world.Dispose();
}
