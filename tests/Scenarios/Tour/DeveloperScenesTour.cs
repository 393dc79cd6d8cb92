/*
 * Opens developer scenes, each in a world of its own, brings them to the moment worth showing and
 * takes the picture. Every test hands Open's result to Scenario.InWindow as createWorld, so its
 * body starts with the scene already open and needs no walk from the home. The bodies set Draws
 * first, step some frames, then press buttons or call the scene's components directly before the
 * screenshot. There are no assertions: the pictures are what the tests produce, and the frame
 * counts decide which moment they show.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Game.Devtools.Flight;
using Penalty.Game.Devtools.Keeper;
using Penalty.Rules.Core;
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
        game.Draws = Tours.PicturesOnly;
        game.Step(40);
        // The steppers' up buttons share the name "Button +", so each is reached as a node through
        // its stepper's name and not by a text.
        game.Tap(Up(game, "Power stepper"));
        game.Tap(Up(game, "Kick anim stepper"));
        game.Step(5);
        game.Screenshot("developer-01-tuning");
    }, createWorld: Open("tuning"));

    /// <summary>The developer's shot, then his turn in goal as the striker repeats it.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void TuningKeeperTurn() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var range = Tests.Scenarios.Mechanics.ShotRangeScenario.Ready(game);
        // Canvas turns points of the 3D range into points for the swipe, which runs from the
        // ball's spot to a target 1.5 to the negative side in x and 1.6 up.
        game.Swipe(Tests.Scenarios.Mechanics.ShotRangeScenario.Canvas(range, Constants.BALL_POSITION),
            Tests.Scenarios.Mechanics.ShotRangeScenario.Canvas(range, new Vector3(-1.5f, 1.6f, 52.45f)), 0.22);
        // The turn is tested first, so Keeper is only read once KeeperTurn is true. Input must be
        // there too before the frames for the picture are counted.
        game.Until(() => range.KeeperTurn && range.Keeper!.Input != null, 12);
        game.Step(20);
        game.Screenshot("developer-01-tuning-keeper-turn");
    }, createWorld: Open("tuning"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Ball() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(5);
        // The ball is reset before the shot is asked for, and the picture comes 25 frames after
        // the press; another count shows another point of the shot.
        game.World.Find<AnimationBallTest>()!.ResetBall();
        game.Tap("Curved shot");
        game.Step(25);
        game.Screenshot("developer-02-ball");
    }, createWorld: Open("ball"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Curve() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(5);
        var curve = game.World.Find<TarsenBallCurve>()!;
        // Simulate is called 40 times with no frame between the calls, and the two frames that
        // follow come before the picture, so it shows the curve after all 40.
        for (var i = 0; i < 40; i++) curve.Simulate();
        game.Step(2);
        game.Screenshot("developer-03-curve");
    }, createWorld: Open("curve"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Animation() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(5);
        var test = game.World.Find<AnimationTest>()!;
        // Played by a direct call and not by a button, at the target's own current position, and
        // caught 20 frames in.
        test.PlayAnimation(7, test.target.LocalPosition, 90);
        game.Step(20);
        game.Screenshot("developer-04-animation");
    }, createWorld: Open("animation"));

    [Fact]
    [Trait("Category", "Tour")]
    public void LoginMock() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(3);
        // The three buttons are pressed in this order and only one picture is taken, so it shows
        // the panel as the last press, "Table", leaves it.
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
        game.Draws = Tours.PicturesOnly;
        game.Step(3);
        // Nothing is pressed here: the scene is pictured as it opens, after three frames.
        game.Screenshot("developer-06-records");
    }, createWorld: Open("records"));

    [Fact]
    [Trait("Category", "Tour")]
    public void Names() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(3);
        game.Screenshot("developer-07-names");
    }, createWorld: Open("names"));

    /// <summary>
    /// Asks Open for a scene called "nowhere" and files what comes up as the scene list.
    /// </summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void SceneList() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(3);
        game.Screenshot("developer-08-scene-list");
    }, createWorld: Open("nowhere"));

    [Fact]
    [Trait("Category", "Tour")]
    public void KeeperBench() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        game.Step(5);
        var panel = game.World.Find<MockerKeeperRD>()!;
        // The point and the angle are set on the panel directly, and before the press, so they are
        // in place when "Dive" is tapped.
        panel.PointAt(new Vector2(6, 6));
        panel.SetAngle(60);
        game.Tap("Dive");
        game.Step(30);
        game.Screenshot("developer-09-keeper-bench");
    }, createWorld: Open("keeper"));

    /// <summary>The basic bag: the drop, and its cards once it is open.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void BasicBag() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        // The show is not there on the first frame, so it is waited for before it is fetched and
        // its state read.
        game.Until(() => game.World.Find<Game.Economy.BagOpeningAnimation>() != null, 5);
        var show = game.World.Find<Game.Economy.BagOpeningAnimation>()!;
        game.Until(() => show.state == Game.Economy.BagOpeningAnimation.BagAnimationState.BREATHING, 10);
        game.Step(30);
        game.Screenshot("developer-10-bag-basic");
        show.Tap();
        // BREATHING is also the state the tap was made in, so this wait relies on Tap having moved
        // the show out of it before the condition is first tested. END_SEQUENCE ends the wait as
        // well.
        game.Until(() => show.state is Game.Economy.BagOpeningAnimation.BagAnimationState.BREATHING
            or Game.Economy.BagOpeningAnimation.BagAnimationState.END_SEQUENCE, 12);
        game.Step(40);
        game.Screenshot("developer-10b-bag-basic-first-card");
    }, createWorld: Open("bag-basic"));

    /// <summary>
    /// One body serves three scenes: the first value picks the scene to open and the second names
    /// the picture, so a further scene needs only another InlineData line. Both values are also
    /// passed on to InWindow as arguments.
    /// </summary>
    [Theory]
    [Trait("Category", "Tour")]
    [InlineData("attribute-cards", "developer-11-attribute-cards")]
    [InlineData("friend-rows", "developer-12-friend-rows")]
    [InlineData("social-login", "developer-13-social-login")]
    public void CardScene(string scene, string picture) => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        // The cards are filled once laid out, and a popup opens over a few frames.
        game.Step(40);
        game.Screenshot(picture);
    }, createWorld: Open(scene), arguments: [scene, picture]);

    /// <summary>The up button of a panel's stepper.</summary>
    static Node Up(GameDriver game, string stepper) => game.World.Scenes.SelectMany(s => s.Roots)
        .SelectMany(r => r.GetAllInChildren<Penalty.Engine.Ui.UiRect>()).Select(r => r.Node)
        .First(n => n.Name == stepper).Children.First(c => c.Name == "Button +");

    /// <summary>The scene as <c>--scene</c> opens it: in a world with the game's assets.</summary>
    static Func<LaunchOptions, World> Open(string name) => _ =>
    {
        // Runs anew for each test, so no scene inherits another's world, and the seed is the same
        // each time.
        var world = new World(seed: 1);
        // The assets are installed before the scene is opened, so that they are at hand while it
        // is being built.
        Game.Core.GameAssets.Install(world);
        DeveloperScenes.Open(world, name);
        return world;
    };
}
