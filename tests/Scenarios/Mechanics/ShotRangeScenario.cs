using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Mechanics;

/// <summary>Mouse drags in the real window, taken by the striker and kicked into the stadium's goal.</summary>
public sealed class ShotRangeScenario
{
    /// <summary>A small window, so the stadium draws quickly in software.</summary>
    static readonly LaunchOptions Small = new()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "penalty-shot-range"),
        Width = 270,
        Height = 480,
    };

    /// <summary>How far from the aimed point a shot may arrive, world units.</summary>
    const float Tolerance = 0.5f;

    static readonly (string Name, Vector3 At)[] Targets =
    [
        ("top left", new(-2.3f, 1.9f, Constants.GoalZPlane)),
        ("top right", new(2.3f, 1.9f, Constants.GoalZPlane)),
        ("bottom left", new(-2.3f, 0.35f, Constants.GoalZPlane)),
        ("bottom right", new(2.3f, 0.35f, Constants.GoalZPlane)),
        ("centre", new(0, 1.2f, Constants.GoalZPlane)),
    ];

    [Fact]
    public void Drags_at_the_corners_and_the_centre_send_the_ball_there() => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        foreach (var (name, target) in Targets)
        {
            var arrived = Shot(game, range, Line(range, target), 0.25).ballFinalPosition;
            Assert.True(MathF.Abs(arrived.X - target.X) < Tolerance, $"{name}: aimed at {arrived}");
            if (target.Y > 1) Assert.True(MathF.Abs(arrived.Y - target.Y) < Tolerance, $"{name}: aimed at {arrived}");
            else Assert.True(arrived.Y < 1, $"{name}: aimed at {arrived}");
        }

        // The last one is kicked and flown: the ball crosses the line where it was aimed.
        var (_, top) = Targets[0];
        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, top), seconds: 0.25);
        var ball = range.Ball.Node;
        game.Until(() => ball.Position.Z >= Constants.GoalZPlane, 6);
        Assert.True(Vector2.Distance(new(ball.Position.X, ball.Position.Y), new(top.X, top.Y)) < Tolerance,
            $"crossed the line at {ball.Position}");
    }, Small, ShotRangeWorld.Create);

    [Fact]
    public void A_bent_drag_bends_the_ball_and_a_faster_one_flies_faster() => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        var aim = new Vector3(0.4f, 1.5f, 52.45f);
        var bulge = new Vector2(220, 0);
        var straight = Shot(game, range, Line(range, aim), 0.3);
        var line = Line(range, aim);
        var bent = Shot(game, range, t => line(t) + bulge * MathF.Sin(MathF.PI * t), 0.3);
        var fast = Shot(game, range, Line(range, aim), 0.12);

        Assert.Equal(0, straight.acceleration.X);
        Assert.True(bent.acceleration.X != 0, "the bent drag's shot curls");
        Assert.True(fast.ballActualSpeed > straight.ballActualSpeed * 1.1f,
            $"fast {fast.ballActualSpeed}, steady {straight.ballActualSpeed}");
        Assert.True(fast.shotDuration < straight.shotDuration);
    }, Small, ShotRangeWorld.Create);

    [Fact]
    public void A_click_on_the_ball_is_no_shot() => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        game.Tap(Canvas(range, Constants.BALL_POSITION));
        game.Step(90);

        Assert.Empty(range.Swipes);
        Assert.Equal(Constants.BALL_POSITION, range.Ball.Node.Position);
        Assert.Equal("Idle", range.Striker!.GetAnimator()!.CurrentState);
    }, Small, ShotRangeWorld.Create);

    /// <summary>Seconds a result stays on show, shorter than in play so the window scenarios stay quick.</summary>
    const float QuickPause = 0.3f;

    /// <summary>The range waiting for a swipe, with its camera settled behind the ball.</summary>
    internal static ShotRange Ready(GameDriver game)
    {
        game.Step();
        var range = game.World.Find<ShotRange>()!;
        range.ResultPause = QuickPause;
        game.Until(() => range.Input is { IsAlive: true, IsEnabledState: true }, 6);
        game.Step(3);
        return range;
    }

    /// <summary>Drags along a path and takes the shot the striker is about to kick; then the range is armed
    /// again at once, without waiting for the kick and the flight.</summary>
    static StrikerOutputValues Shot(GameDriver game, ShotRange range, Func<float, Vector2> path, double seconds)
    {
        var swipes = range.Swipes.Count;
        game.Drag(path, seconds);
        game.Until(() => range.Swipes.Count == swipes + 1, 2);
        var shot = range.StrikerOutputValues;
        range.Arm();
        game.Step(3);
        return shot;
    }

    static Func<float, Vector2> Line(ShotRange range, Vector3 target)
    {
        var (from, to) = (Canvas(range, Constants.BALL_POSITION), Canvas(range, target));
        return t => Vector2.Lerp(from, to, t);
    }

    internal static Vector2 Canvas(ShotRange range, Vector3 world)
    {
        var v = range.Camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }
}
