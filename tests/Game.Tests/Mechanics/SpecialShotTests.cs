/*
 * Checks the special shots' equipment and effects, the line of stoppers and the wall that turns a
 * ball back. xUnit creates the class anew for each test, so each one gets its own shot range with
 * a SpecialShotManager wired to that range's ball and goal. Effects are switched on through
 * SetSpecialEffect and then read from the manager. Stopper tests build their own line with
 * StopperLine, and the wall test calls the trigger handler directly.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class SpecialShotTests : IDisposable
{
    readonly ShotRangeFixture range = new();
    readonly SpecialShotManager specials;

    public SpecialShotTests()
    {
        // The goal is looked up in the finished range, whose field initialiser has run before this
        // constructor.
        var goal = range.World.Find<GoalPost>()!;
        specials = range.Range.Node.AddChild(new Node("specials"))
            .Add(new SpecialShotManager { Ball = range.Range.Ball, Goal = goal });
        // One frame runs with the manager in the scene before a test touches it.
        range.Step();
    }

    [Fact]
    public void An_equipped_shot_counts_once_and_a_new_turn_empties_the_set()
    {
        specials.SetShot((int)ShotType.PowerShot);
        // PowerShot comes in a second time here and must not be listed twice; the order of first
        // entry is kept.
        specials.SetShots([(int)ShotType.PowerShot, (int)ShotType.Hologram]);
        Assert.Equal([(int)ShotType.PowerShot, (int)ShotType.Hologram], specials.GetShots());
        specials.ResetEquippedShots();
        Assert.Empty(specials.GetShots());
    }

    [Fact]
    public void The_camouflage_is_undone_on_the_next_turn()
    {
        var ball = range.Range.Ball;
        var mesh = ball.Node.GetInChildren<MeshRenderer>()!;
        // The material is remembered before the effect replaces it, and Assert.Same then asks for
        // this very instance back, not for an equal one.
        var own = mesh.SharedMaterials[0];
        specials.SetSpecialEffect(ShotType.Camouflage);
        Assert.Same(specials.Camouflage, mesh.SharedMaterials[0]);
        Assert.False(ball.ballTrail!.trail.Node.ActiveSelf);

        specials.Reset();
        Assert.Same(own, mesh.SharedMaterials[0]);
        Assert.True(ball.ballTrail.trail.Node.ActiveSelf);
    }

    [Fact]
    public void One_effect_shows_at_a_time_and_an_unknown_one_is_refused_after_hiding_the_last()
    {
        specials.SetSpecialEffect(ShotType.Smoke);
        Assert.True(specials.Smoke!.ActiveSelf);
        specials.SetSpecialEffect(ShotType.Wall);
        Assert.False(specials.Smoke.ActiveSelf);
        Assert.True(specials.Walls!.ActiveSelf);

        // 12 names no effect. The last effect is hidden before the value is refused, so after the
        // exception neither the old nor a new one shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => specials.SetSpecialEffect((ShotType)12));
        Assert.False(specials.Walls.ActiveSelf);
    }

    [Fact]
    public void The_decoy_flies_the_mirror_of_the_real_shot()
    {
        specials.SetSpecialEffect(ShotType.Hologram);
        range.Step();
        range.Line(range.ToViewport(ShotRangeFixture.Spot), range.ToViewport(new Vector3(-2, 1.5f, 52.45f)));
        // Long enough for the ball to be well off the middle but still in flight, so the two
        // positions are compared on the way.
        range.Seconds(0.4);
        var real = range.Range.Ball.Node.Position;
        var decoy = specials.Hologram!.Node.Position;
        Assert.True(real.X < -0.3f, $"the real ball at {real}");
        // Only x changes its sign; the depth is the same. A real ball at x = -0.5 therefore needs
        // a decoy within 0.05 of 0.5.
        Assert.Equal(-real.X, decoy.X, 0.05f);
        Assert.Equal(real.Z, decoy.Z, 0.05f);
        Assert.True(specials.Hologram.Value > 0);
    }

    [Fact]
    public void The_decoy_wears_a_balls_texture_loaded_once_for_its_id()
    {
        var catalog = GameAssets.Install(range.World);
        var loads = 0;
        // Two by two pixels of four bytes each make the 16 bytes.
        var texture = new Texture(2, 2, new byte[16]);
        // Registered before the decoy asks for it; the counter in the loader shows how often the
        // texture is really read.
        catalog.Register("Textures/Ball/gold7", () =>
        {
            loads++;
            return texture;
        });
        specials.SetSpecialEffect(ShotType.Hologram);
        var decoy = specials.Hologram!;
        decoy.SetBallTexture("gold7");
        // The catalogue reads off the main thread; the frames run until its answer is handed back.
        var limit = DateTime.UtcNow.AddSeconds(10);
        // Until then it may wear the ball in play's own texture.
        while (!ReferenceEquals(decoy.hologramEffect.BaseMap, texture) && DateTime.UtcNow < limit) range.Step();
        Assert.Same(texture, decoy.hologramEffect.BaseMap);
        // Cleared so that the second request has to set the texture itself. No frame runs before
        // the check, so it must come from what was already loaded.
        decoy.hologramEffect.BaseMap = null;
        decoy.SetBallTexture("gold7");
        Assert.Same(texture, decoy.hologramEffect.BaseMap);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// With the stopper at x = 1, 0.8 and 1.2 still hit while 0.75 and 1.25 miss, so each side
    /// reaches between 0.2 and 0.25. Heights count from 0 up to and including 1.75.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.75f, true)]
    [InlineData(0.8f, 0f, true)]
    [InlineData(1.2f, 1.76f, false)]
    [InlineData(1.25f, 1f, false)]
    [InlineData(0.75f, 1f, false)]
    [InlineData(1f, -0.01f, false)]
    public void A_stopper_is_hit_inside_its_sides_from_the_ground_to_its_height(float x, float y, bool hit)
    {
        var stoppers = StopperLine(new Vector3(1, 0, 45));
        var stopper = stoppers.Stoppers[0];
        Assert.Equal(hit, stopper.CheckX(x) && stopper.CheckY(y));
        // The line of one stopper has to agree with the product of the stopper's own two tests.
        Assert.Equal(hit, stoppers.CheckCollision(x, y));
    }

    [Fact]
    public void Only_the_stoppers_tested_before_a_hit_change_their_flag()
    {
        var stoppers = StopperLine(new Vector3(-1, 0, 45), new Vector3(1, 0, 45));
        // The first call tests the left stopper, misses, and hits the right one. The second call
        // hits the left one and stops there, so the right one's flag is not cleared.
        Assert.True(stoppers.CheckCollision(1, 1));
        Assert.True(stoppers.CheckCollision(-1, 1));
        Assert.True(stoppers.Stoppers[0].HasCollided);
        Assert.True(stoppers.Stoppers[1].HasCollided, "the second keeps its earlier hit");
    }

    /// <summary>
    /// Two figures have the indexes 0 and 1, so 2 is the first one past the end. The test has no
    /// assertion: it passes if nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_stopper_index_that_names_no_figure_animates_nothing(int index)
    {
        var stoppers = StopperLine(new Vector3(-1, 0, 45), new Vector3(1, 0, 45));
        stoppers.AnimateStopper(new StrikerOutputValues { stopperHitIndex = index, stopperHitSpeed = 2 });
    }

    /// <summary>
    /// The three rows take the three branches: above the wall's height, low at its near end, and
    /// low further along its side.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 47f, false)]
    [InlineData(1.2f, 35.1f, true)]
    [InlineData(1.2f, 44f, false)]
    public void The_wall_turns_back_a_low_ball_at_its_near_end_and_lets_a_high_one_pass(float y, float z,
        bool sentBack)
    {
        specials.SetSpecialEffect(ShotType.Wall);
        var wall = specials.Walls!.Children[1].Require<WallCollision>();
        var physics = range.Ball;
        // The ball is placed by hand and the handler called with the same normal in each case, so
        // only the ball's height and depth decide the outcome.
        physics.UpdatePosition(new Vector3(2.9f, y, z));
        var before = new Vector3(1, 2, 15);
        physics.UpdateVelocity(before);
        var results = 0;
        physics.ResultSent += () => results++;
        ((ITriggerReceiver)wall).OnTriggerEnter(new TriggerContact(wall.Node.Require<BoxCollider>(),
            physics.Node.Require<SweptSphere>(), physics.Node.Position, Vector3.UnitX, 0));

        var after = physics.GetVelocity();
        // Over the wall the velocity must stay exactly as it was.
        if (y > ShotConstants.STRIKER_WALL_DATA.wallHeight) Assert.Equal(before, after);
        else if (sentBack)
        {
            // At the near end the ball goes back at full speed, z from 15 to -15, and the kick's
            // result is sent once.
            Assert.Equal(-before.Z, after.Z);
            Assert.Equal(1, results);
        }
        else
        {
            // Along the side x is turned round and made half as large again, 1 to -1.5, and the
            // ball is set to the collision distance.
            Assert.Equal(-1.5f * before.X, after.X);
            Assert.Equal(ShotConstants.STRIKER_WALL_DATA.collisionDistance, physics.Node.Position.X);
        }
    }

    StopperManager StopperLine(params Vector3[] at)
    {
        // The factory has to be set before CheckValidStopper, which fills the line. The figures
        // take the order of the positions, and the tests rely on that for their indexes.
        var manager = range.Range.Node.AddChild(new Node("stoppers"))
            .Add(new StopperManager { Stopper = () => new Node("stopper").With(new StopperAnimator()) });
        manager.CheckValidStopper(true, at);
        return manager;
    }

    public void Dispose() => range.Dispose();
}
