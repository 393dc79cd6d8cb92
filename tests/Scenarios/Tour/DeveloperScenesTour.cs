using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Flight;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The developer scenes in the real window, one picture each, with the panel's buttons pressed as a
/// developer would.</summary>
public class DeveloperScenesTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void Tuning() => Scenario.InWindow(game =>
    {
        game.Step(40);
        game.Tap("Power +");
        game.Tap("Kick anim");
        game.Step(5);
        game.Screenshot("developer-01-tuning");
    }, createWorld: Open("tuning"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Ball() => Scenario.InWindow(game =>
    {
        game.Step(5);
        game.World.Find<AnimationBallTest>()!.ResetBall();
        game.Tap("Curved shot");
        game.Step(25);
        game.Screenshot("developer-02-ball");
    }, createWorld: Open("ball"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Curve() => Scenario.InWindow(game =>
    {
        game.Step(5);
        var curve = game.World.Find<TarsenBallCurve>()!;
        for (var i = 0; i < 40; i++) curve.Simulate();
        game.Step(2);
        game.Screenshot("developer-03-curve");
    }, createWorld: Open("curve"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Animation() => Scenario.InWindow(game =>
    {
        game.Step(5);
        var test = game.World.Find<AnimationTest>()!;
        test.PlayAnimation(7, test.target.LocalPosition, 90);
        game.Step(20);
        game.Screenshot("developer-04-animation");
    }, createWorld: Open("animation"));

    [Fact]
    [Trait("Category", "Tour")]
    public void LoginMock() => Scenario.InWindow(game =>
    {
        game.Step(3);
        game.Tap("Account");
        game.Tap("Bad table");
        game.Tap("Table");
        game.Step(3);
        game.Screenshot("developer-05-login-mock");
    }, createWorld: Open("login"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Records() => Scenario.InWindow(game =>
    {
        game.Step(3);
        game.Screenshot("developer-06-records");
    }, createWorld: Open("records"));

    static Func<LaunchOptions, World> Open(string name) => _ =>
    {
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, name);
        return world;
    };
}
