/*
 * Follows a kick from the swipe to the keeper's dive: the speed of the striker's animation, the
 * moment the ball leaves the foot, and the replay that covers a late answer. The contact test
 * swipes on the full shot range. The two lag tests use LagStage, which builds a practice match
 * around LagMode and a fixed shot. They start the kick with ReceiveStrikerData, hand in the answer
 * with ReceivedKeeperResponse when they choose, and count launches and dives.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Xunit;
using StrikerAnimDefination = Penalty.Game.Mechanics.StrikerAnimDefination;

namespace Penalty.Tests.Game.Mechanics;

public sealed class KickTests
{
    /// <summary>
    /// Both lines run from 0.8 to 1.6. A draw of 1.5 is halfway from 0.5 to 2.5 and gives 1.2, as
    /// does 3.75, halfway from 2.5 to 5. At 2.5 itself the upper line applies, so the speed drops
    /// back to 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f)]
    [InlineData(1.5f, 1.2f)]
    [InlineData(2.5f, 0.8f)]
    [InlineData(3.75f, 1.2f)]
    [InlineData(5f, 1.6f)]
    public void The_animator_speed_follows_two_lines_that_restart_at_the_separating_draw_speed(float draw,
        float speed)
    {
        // The default tuning: draw speeds 0.5 to 5 split at 2.5, animator speeds 0.8 to 1.6.
        var kick = new SimulationStrikerAnim();
        Assert.Equal(speed, kick.AnimatorSpeed(draw), 4);
    }

    [Fact]
    public void The_ball_leaves_the_foot_at_the_kicks_contact_not_at_the_swipe()
    {
        using var range = new ShotRangeFixture(onStage: true);
        var animator = range.Range.Striker!.GetAnimator()!;
        (string? State, float Seconds)? contact = null;
        // Normalized time multiplied by the state's length gives the seconds into the kick at
        // which the ball was launched; contact stays null until then.
        range.Range.Ball.shootBall += () =>
            contact = (animator.CurrentState, animator.NormalizedTime * animator.CurrentStateLength);

        range.Line(range.ToViewport(ShotRangeFixture.Spot), range.ToViewport(new Vector3(-1.5f, 1.6f, 52.45f)));
        range.Seconds(0.6);
        // The swipe is over, but the foot has not arrived: no launch yet, and the ball still lies
        // exactly on its spot.
        Assert.Null(contact);
        Assert.Equal(ShotRangeFixture.Spot, range.Range.Ball.Node.Position);

        range.Seconds(0.6);
        Assert.NotNull(contact);
        Assert.Equal("Kick " + ShotType.Medium, contact.Value.State);
        // The tolerance of 0.02 is a little more than one frame at 60 per second (0.0167), since
        // the launch can only fall on a frame.
        Assert.Equal(StrikerAnimDefination.StrikerAnimDuration[ShotType.Medium], contact.Value.Seconds, 0.02);
        Assert.True(range.Range.Ball.Node.Position.Z > ShotRangeFixture.Spot.Z);
        Assert.IsType<StrikerChaseState>(range.Range.CameraMovement!.CurrentState);
        range.Seconds(2);
        Assert.Single(range.Range.Results);
    }

    [Fact]
    public void While_the_keepers_answer_is_late_the_kick_replays_and_once_it_is_in_the_keeper_dives()
    {
        using var stage = new LagStage();
        stage.Mechanics.Striker.ReceiveStrikerData();
        var launches = 0;
        // Hooked after the kick was started but before any frame runs, so the first launch is
        // counted too.
        stage.Mechanics.Ball.shootBall += () => launches++;

        stage.Seconds(3);
        Assert.True(launches >= 2, $"{launches} launches in 3 s");
        Assert.IsType<StrikerReplayState>(stage.Mechanics.Camera.CurrentState);
        // However often the kick replays, the keeper must not be sent before his answer is in.
        Assert.Equal(0, stage.Mode.Dives);

        stage.Mechanics.Striker.ReceivedKeeperResponse();
        stage.Seconds(0.1);
        Assert.Equal(1, stage.Mode.Dives);
        // A replay may already be under way when the answer arrives, so one more launch is allowed
        // from here, but no second dive.
        var launched = launches;
        stage.Seconds(3);
        Assert.True(launches <= launched + 1, "at most one last replay once the answer is in");
        Assert.Equal(1, stage.Mode.Dives);
    }

    [Fact]
    public void An_answer_that_comes_during_the_flight_lets_the_keeper_dive_without_a_replay()
    {
        using var stage = new LagStage();
        stage.Mechanics.Striker.ReceiveStrikerData();
        var launches = 0;
        stage.Mechanics.Ball.shootBall += () => launches++;
        // By now the first launch has happened and its flight is still running, so the answer
        // comes in time to make a replay unnecessary.
        stage.Seconds(1.35);
        Assert.Equal(1, launches);

        stage.Mechanics.Striker.ReceivedKeeperResponse();
        stage.Seconds(2);
        Assert.Equal(1, launches);
        Assert.Equal(1, stage.Mode.Dives);
    }

    /// <summary>A practice stage flying a one-second shot, whose keeper never answers by itself.</summary>
    sealed class LagStage : IDisposable
    {
        readonly World world = new() { FailOnError = true };
        public readonly LagMode Mode = new();
        public readonly MatchMechanics Mechanics;

        public LagStage()
        {
            // The world is made current before anything is built in it, and one frame runs at the
            // end so that the new stage has been updated once before a test uses it.
            world.MakeCurrent();
            var scene = world.CreateScene("practice");
            var stage = MatchStage.Build(scene, 0, Kit("10252u81v5c00"), Kit("10280yu75l0hl"));
            Mechanics = MatchMechanics.Attach(stage, Mode, ShotTuning.Default);
            world.Frame(1 / 60.0);
        }

        public static Outfit Kit(string model)
        {
            var ids = Penalty.Rules.Customisation.IdConstants.Kits.KIT_IDS;
            return new Outfit(model, ids[3][0], ids[4][0], ids[5][0], ids[6][0]);
        }

        public void Seconds(double seconds)
        {
            // Rounds up to whole frames at 60 per second: 3 seconds are 180 frames, and a part of
            // a frame counts as a full one.
            for (var i = 0; i < (int)Math.Ceiling(seconds * 60); i++) world.Frame(1 / 60.0);
        }

        public void Dispose() => world.Dispose();
    }

    sealed class LagMode : IKickMode
    {
        public int Dives;
        public ObjectType Kind => ObjectType.Practice;
        public ShotConditions Conditions { get; } = ShotConditions.From(ShotTuning.Default, new Random(1));
        public StrikerInputValues StrikerInputValues { get; set; }

        /// <summary>
        /// In its one second the ball rises by 4.57 - 7 / 2 = 1.07 and travels 16.95 towards the
        /// goal. It passes the keeper 0.05 seconds before the flight ends.
        /// </summary>
        public StrikerOutputValues StrikerOutputValues { get; set; } = StrikerOutputValues.CreateBuilder()
            .WithVelocity(new Vector3(0, 4.57f, 16.95f)).WithAcceleration(new Vector3(0, -7, 0))
            .WithGameGravity(7).WithShotDuration(1).WithKeeperShotDuration(0.95f)
            .WithBallFinalPosition(new Vector3(0, 1.2f, Constants.GoalZPlane)).Build();

        /// <summary>
        /// Only counts, so a test sees both whether the keeper was sent and whether he was sent
        /// twice.
        /// </summary>
        public void StartKeeperDive() => Dives++;
    }
}
