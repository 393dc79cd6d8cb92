/*
 * Photographs shots on the shot range, kicked by swipes as a player would make them. Ready brings
 * the range to a state where a kick can be taken, Kick turns a target in the world into a swipe on
 * the canvas, and the tours then wait for the ball's position, a post contact or a result before a
 * picture. WithSpecials adds the special effects to a range, and KickStrip films one kick from a
 * side camera. A second shot on the same range needs the first one's result and another Ready.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Penalty.Engine;
using Penalty.Game.Devtools;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Mechanics;
using Penalty.Tests.Scenarios.Support;
using static Penalty.Tests.Scenarios.Mechanics.ShotRangeScenario;
using StrikerAnimDefination = Penalty.Game.Mechanics.StrikerAnimDefination;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>Shots kicked by the striker from mouse drags: the view before the kick, the chase of a goal, a post
/// and a miss, the keeper's and the replay's views, and an eight-frame strip of each of the five kicks seen from
/// the side.</summary>
public class ShotTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void AGoalFromTheStrikersView() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var range = Ready(game);
        game.Screenshot("shots-01-striker-view");
        Kick(game, range, new Vector3(-2.1f, 1.7f, 52.45f));
        var ball = range.Ball.Node;
        // Z grows towards the goal, so the picture is taken when the ball is less than 6 units
        // short of the goal plane.
        game.Until(() => ball.Position.Z > Constants.GoalZPlane - 6, 4);
        game.Screenshot("shots-02-goal-in-flight");
        // The range adds a result once the shot is decided; three more frames carry the ball on
        // into the net.
        game.Until(() => range.Results.Count == 1, 4);
        game.Step(3);
        game.Screenshot("shots-03-goal-in-the-net");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void APostAndAMiss() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var range = Ready(game);
        var posts = 0;
        // Subscribed before the kick so that the contact cannot be missed. The wait below reads
        // the counter that this handler raises.
        range.Ball.ballPhysics.poleCollision += () => posts++;
        Kick(game, range, new Vector3(3.05f, 1.2f, 52.45f));
        game.Until(() => posts == 1, 5);
        game.Step(5);
        game.Screenshot("shots-04-post");

        // The post shot must be decided before the range is made ready again, or the second kick
        // would start while the first is still in play.
        game.Until(() => range.Results.Count == 1, 5);
        range = Ready(game);
        Kick(game, range, new Vector3(4.6f, 2.9f, 52.45f));
        game.Until(() => range.Ball.Node.Position.Z > Constants.GoalZPlane, 5);
        game.Step(6);
        game.Screenshot("shots-05-miss");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheKeepersAndTheReplaysViews() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var range = Ready(game);
        // No ball is kicked here: the camera is set to each view in turn and gets three frames to
        // take it up.
        range.CameraMovement!.SetState(CameraState.KEEPER);
        game.Step(3);
        game.Screenshot("shots-06-keeper-view");
        range.CameraMovement.SetState(CameraState.STRIKER_REPLAY);
        game.Step(3);
        game.Screenshot("shots-07-replay-view");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheDecoyAndTheCamouflage() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var (range, specials) = WithSpecials(game);
        // The effect is chosen before the swipe so that it belongs to this kick. The second shot
        // makes only the range ready again and keeps the same specials.
        specials.SetSpecialEffect(ShotType.Hologram);
        Kick(game, range, new Vector3(-1.8f, 1.5f, 52.45f));
        game.Until(() => range.Ball.Node.Position.Z > 44, 4);
        game.Screenshot("shots-08-hologram");
        game.Until(() => range.Results.Count == 1, 5);

        range = Ready(game);
        specials.SetSpecialEffect(ShotType.Camouflage);
        Kick(game, range, new Vector3(1.8f, 1.2f, 52.45f));
        game.Until(() => range.Ball.Node.Position.Z > 42, 4);
        game.Screenshot("shots-09-camouflage");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheSmokeAndTheWalls() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var (range, specials) = WithSpecials(game);
        specials.SetSpecialEffect(ShotType.Smoke);
        // The smoke is photographed with no kick: a second and a half of frames lets it build up.
        game.Step(90);
        game.Screenshot("shots-10-smoke");

        specials.SetSpecialEffect(ShotType.Wall);
        // At x = 3.4 the target lies further out than the 3.05 that strikes the post in
        // APostAndAMiss.
        Kick(game, range, new Vector3(3.4f, 1.0f, 52.45f));
        game.Until(() => range.Ball.Node.Position.Z > 46, 4);
        game.Step(4);
        game.Screenshot("shots-11-walls");
    }, createWorld: ShotRangeWorld.Create);

    /// <summary>
    /// Hangs the effects under the range's node and gives them its ball and the scene's goal, which
    /// must therefore exist already. The single step lets the new component enter the world's loop
    /// before an effect is set.
    /// </summary>
    static (ShotRange, SpecialShotManager) WithSpecials(GameDriver game)
    {
        var range = Ready(game);
        var goal = game.World.Find<GoalPost>()!;
        var specials = range.Node.AddChild(new Node("Specials"))
            .Add(new SpecialShotManager { Ball = range.Ball, Goal = goal });
        game.Step();
        return (range, specials);
    }

    /// <summary>
    /// The five kick tests share KickStrip, which receives the calling method's name through
    /// CallerMemberName, so each scenario runs under its own test's name.
    /// </summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void TheMediumKick() => KickStrip(ShotType.Medium);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheFastKick() => KickStrip(ShotType.Fast);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheRabona() => KickStrip(ShotType.Rabona);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheShoelaceKick() => KickStrip(ShotType.Shoelace);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheSwitchFootKick() => KickStrip(ShotType.Switch);

    /// <summary>One kick seen from the side, in eight frames from the swipe to just after the contact.</summary>
    static void KickStrip(ShotType kick, [CallerMemberName] string test = "") => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var range = Ready(game);
        range.ChosenKick = kick;
        // The swipe's ends are worked out before the side camera is added, while the striker's
        // view is still the one in use.
        var (from, to) = (Canvas(range, Constants.BALL_POSITION), Canvas(range, new Vector3(1.6f, 1.4f, 52.45f)));
        var side = game.World.CreateScene("side view").Add(new Node("side camera"));
        // The high priority lets this camera take the picture over from the range's own, while the
        // swipe still drives the striker.
        side.Add(new Camera { FieldOfView = 40, Near = 0.05f, Far = 300, Priority = 10 });
        side.Position = new Vector3(-8.2f, 1.2f, 34.55f);
        // The direction is the target minus the position, (8.1, -0.35, 0): straight across the
        // line of the shot and slightly down. The position has to be set first because the
        // rotation is computed from it.
        side.Rotation = Rotations.LookRotation(new Vector3(-0.1f, 0.85f, 34.55f) - side.Position);
        game.Swipe(from, to, 0.25);
        var contact = StrikerAnimDefination.StrikerAnimDuration[kick];
        // The strip runs until half a second after the contact, whose time is looked up for each
        // kick, so a slower run-up gets a longer strip.
        TourStrip.Save(game, $"shots-kick-{kick.ToString().ToLowerInvariant()}-strip", contact + 0.5f);
    }, createWorld: ShotRangeWorld.Create, test: test);

    /// <summary>
    /// The swipe starts on the ball and ends where the target appears on the canvas. The target is
    /// a point in the world, so the same numbers aim at the same spot whatever the window's size.
    /// </summary>
    static void Kick(GameDriver game, ShotRange range, Vector3 target) =>
        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, target), 0.22);
}
