using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Rules.Core;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Mechanics;

public sealed class ShotRangeScenario
{
    /// <summary>How far from the aimed point a shot may arrive, world units.</summary>
    const float Tolerance = 0.5f;

    public static TheoryData<string, float, float> Targets => new()
    {
        { "top left", -2.3f, 1.9f },
        { "top right", 2.3f, 1.9f },
        { "bottom left", -2.3f, 0.35f },
        { "bottom right", 2.3f, 0.35f },
        { "centre", 0, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_drag_at_a_part_of_the_goal_sends_the_ball_there(string name, float x, float y)
    {
        using var game = GameDriver.Window(createWorld: ShotRangeWorld.Create);
        game.Step();
        var range = game.World.Find<ShotRange>()!;
        var target = new Vector3(x, y, Constants.GoalZPlane);

        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, target), seconds: 0.25);
        game.Until(() => range.Results.Count == 1, 4);

        var arrived = range.Results[0].ballFinalPosition;
        Assert.True(MathF.Abs(arrived.X - x) < Tolerance, $"{name}: arrived at {arrived}");
        if (y > 1) Assert.True(MathF.Abs(arrived.Y - y) < Tolerance, $"{name}: arrived at {arrived}");
        else Assert.True(arrived.Y < 1, $"{name}: arrived at {arrived}");
    }

    [Fact]
    public void A_click_on_the_ball_is_no_shot()
    {
        using var game = GameDriver.Window(createWorld: ShotRangeWorld.Create);
        game.Step();
        var range = game.World.Find<ShotRange>()!;
        game.Tap(Canvas(range, Constants.BALL_POSITION));
        game.Step(60);

        Assert.Empty(range.Swipes);
        Assert.Equal(Constants.BALL_POSITION, range.Ball.Node.Position);
    }

    [Fact]
    public void Pictures_of_a_goal_and_a_post_hit()
    {
        using var game = GameDriver.Window(createWorld: ShotRangeWorld.Create);
        game.Step();
        var range = game.World.Find<ShotRange>()!;
        var ball = range.Ball.Node;

        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, new Vector3(1.8f, 1.6f, 52.45f)), 0.25);
        game.Until(() => ball.Position.Z > Constants.GoalZPlane + 1, 4);
        game.Screenshot("shots-goal");
        game.Until(() => range.Input is { IsAlive: true } && range.Results.Count == 1, 5);

        var posts = 0;
        range.Ball.ballPhysics.poleCollision += () => posts++;
        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, new Vector3(3.1f, 1.2f, 52.45f)), 0.25);
        game.Until(() => posts == 1, 4);
        game.Step(4);
        game.Screenshot("shots-post");
        Assert.True(range.Ball.ballPhysics.GetVelocity().Z < 0);
    }

    static Vector2 Canvas(ShotRange range, Vector3 world)
    {
        var v = range.Camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }
}
