/*
 * Tests the things placed around a practice shot: wind, stoppers, bulls-eyes, the board that
 * bursts, the path line and the camera. The first three are driven through IPracticeProp,
 * LoadLevel and then ClearProps, with simulated time run after each because work may still be
 * pending when the call returns. The others are added to a TestWorld and called directly, and the
 * checks read the state they leave on their nodes.
 */
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

/// <summary>The props as the level manager drives them: load a level's definition, clear at its end.</summary>
public sealed class LevelPropsTests
{
    /// <summary>
    /// One definition gives work to all three props, and its counts come back in the checks: one
    /// stopper and two bulls-eyes.
    /// </summary>
    static readonly LevelDataSO Level = new()
    {
        windInfo = new StarWindInfo { windStatus = true, windSpeed = StarWindSpeed._50, windDirection = StarWindDirection.Negative },
        stoppers = [new StarStopperInfoData { plane = StopperPlane.Second, xPosition = 0.5f, min_X = -2, max_X = 2 }],
        bullsEyeInfo = new StarBullsEyeInfo { bullsEyeCount = 2, speed = BullsEyeMoveSpeed.Fixed },
    };

    [Fact]
    public void A_level_load_builds_every_prop_and_clearing_removes_them_and_any_set_still_to_come()
    {
        using var test = new TestWorld();
        var wind = test.Add(new StarWindManager());
        var stoppers = test.Add(new StarStopperManager());
        var bullsEyes = test.Add(new StarBullsEyeManager());
        // Starts as null, so a wind prop that never calls ShowWind fails the first check instead
        // of passing by default.
        bool? panel = null;
        wind.ShowWind = on => panel = on;
        IPracticeProp[] props = [wind, stoppers, bullsEyes];

        foreach (var prop in props) prop.LoadLevel(Level);
        test.Seconds(0.6);
        Assert.True(panel);
        // The direction gives the sign: a _50 wind blowing Negative shifts the shot by -3.
        Assert.Equal(-3, wind.Apply(ShotConditions.From(ShotTuning.Default, new Random(1))).Wind.Displacement());
        Assert.Single(stoppers.stopperObjects);
        Assert.Equal(2, bullsEyes.targets.Count);

        // A winning hit asks for fresh bulls-eyes just before the level's props are cleared.
        ((IBullsEyeProp)bullsEyes).Respawn();
        foreach (var prop in props) prop.ClearProps();
        // The wait gives the respawn asked for above time to fire; had ClearProps not cancelled
        // it, targets would fill up again.
        test.Seconds(1);
        Assert.False(panel);
        Assert.Empty(stoppers.stopperObjects);
        Assert.Empty(bullsEyes.targets);
        // Clearing hides the wind panel but keeps the last wind speed.
        Assert.Equal(-50, wind.WindSpeed);
    }

    [Fact]
    public void A_board_bursts_and_goes_only_when_the_ball_flies_into_it()
    {
        using var test = new TestWorld();
        var burst = test.Add(new Engine.ParticleSystem { PlayOnEnable = false });
        // With PlayOnEnable off, IsPlaying can turn true only through the hit.
        var board = test.Add(new ShotBoard { particleSystem = burst });
        board.Node.Position = new System.Numerics.Vector3(1, 2, 52);
        var volume = board.Node.Add(new Engine.BoxCollider());
        // Contacts differ only in the tag of the sphere, which is what the board must judge by.
        Engine.TriggerContact Contact(string tag)
        {
            var sphere = test.Add(new Engine.SweptSphere());
            sphere.Node.Tag = tag;
            return new Engine.TriggerContact(volume, sphere, board.Node.Position, -System.Numerics.Vector3.UnitZ, 0);
        }
        var receiver = (Engine.ITriggerReceiver)board;

        // The wrong tag goes first, because the ball's hit switches the board off.
        receiver.OnTriggerEnter(Contact("Stopper"));
        Assert.True(board.Node.ActiveSelf);
        Assert.False(burst.IsPlaying);
        receiver.OnTriggerEnter(Contact(ShotBoard.BallTag));
        Assert.False(board.Node.ActiveSelf);
        Assert.True(burst.IsPlaying);
        Assert.Equal(board.Node.Position, burst.Node.Position);
    }

    [Fact]
    public void A_cleared_path_line_has_no_points_and_draws_nothing()
    {
        using var test = new TestWorld();
        var line = test.Add(new TargetLine());
        line.SetLines([new(-1, 0), new(1, 0.5f)]);
        // Fetched once and read again after ClearLine, so clearing must change this same line and
        // not swap in another.
        var drawn = line.GetReference();
        Assert.Equal((2, true), (drawn.PositionCount, drawn.Enabled));
        line.ClearLine();
        Assert.Equal((0, false), (drawn.PositionCount, drawn.Enabled));
    }

    [Fact]
    public void The_practice_camera_stands_over_the_striker_and_looks_at_the_goal()
    {
        using var test = new TestWorld();
        var goal = test.Scene.Add(new Engine.Node("Goal") { Position = new System.Numerics.Vector3(0, 1.2f, 52.45f) });
        var camera = test.Add(new PracticeModeCamera { Goal = goal });
        var striker = new System.Numerics.Vector3(-0.5f, 0, 40);
        camera.SetCameraToPlayer(striker);
        Assert.Equal(striker + new System.Numerics.Vector3(0, 1.66f, 0), camera.Node.Position);
        var towardsGoal = System.Numerics.Vector3.Normalize(goal.Position - camera.Node.Position);
        // Both vectors have length 1, so a dot product above 0.9999 allows the view to be less
        // than one degree off the goal.
        Assert.True(System.Numerics.Vector3.Dot(camera.Node.Forward, towardsGoal) > 0.9999f);
    }
}
