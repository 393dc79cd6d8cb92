using System.Numerics;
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
        var range = Ready(game);
        game.Screenshot("shots-01-striker-view");
        Kick(game, range, new Vector3(-2.1f, 1.7f, 52.45f));
        var ball = range.Ball.Node;
        game.Until(() => ball.Position.Z > Constants.GoalZPlane - 6, 4);
        game.Screenshot("shots-02-goal-in-flight");
        game.Until(() => range.Results.Count == 1, 4);
        game.Step(3);
        game.Screenshot("shots-03-goal-in-the-net");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void APostAndAMiss() => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        var posts = 0;
        range.Ball.ballPhysics.poleCollision += () => posts++;
        Kick(game, range, new Vector3(3.05f, 1.2f, 52.45f));
        game.Until(() => posts == 1, 5);
        game.Step(5);
        game.Screenshot("shots-04-post");

        range.Arm();
        game.Step(3);
        Kick(game, range, new Vector3(4.6f, 2.9f, 52.45f));
        game.Until(() => range.Ball.Node.Position.Z > Constants.GoalZPlane, 5);
        game.Step(6);
        game.Screenshot("shots-05-miss");
    }, createWorld: ShotRangeWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheKeepersAndTheReplaysViews() => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        range.CameraMovement!.SetState(CameraState.KEEPER);
        game.Step(3);
        game.Screenshot("shots-06-keeper-view");
        range.CameraMovement.SetState(CameraState.STRIKER_REPLAY);
        game.Step(3);
        game.Screenshot("shots-07-replay-view");
    }, createWorld: ShotRangeWorld.Create);

    [Theory]
    [Trait("Category", "Tour")]
    [InlineData(ShotType.Medium)]
    [InlineData(ShotType.Fast)]
    [InlineData(ShotType.Rabona)]
    [InlineData(ShotType.Shoelace)]
    [InlineData(ShotType.Switch)]
    public void EachKickFromTheSide(ShotType kick) => Scenario.InWindow(game =>
    {
        var range = Ready(game);
        range.ChosenKick = kick;
        var (from, to) = (Canvas(range, Constants.BALL_POSITION), Canvas(range, new Vector3(1.6f, 1.4f, 52.45f)));
        var side = game.World.CreateScene("side view").Add(new Node("side camera"));
        side.Add(new Camera { FieldOfView = 44, Near = 0.05f, Far = 300, Priority = 10 });
        side.Position = new Vector3(-4.8f, 1.25f, 34.7f);
        side.Rotation = Rotations.LookRotation(new Vector3(-0.1f, 0.75f, 34.7f) - side.Position);
        game.Swipe(from, to, 0.25);
        var contact = StrikerAnimDefination.StrikerAnimDuration[kick];
        TourStrip.Save(game, $"shots-kick-{kick.ToString().ToLowerInvariant()}-strip", contact + 0.5f);
    }, createWorld: ShotRangeWorld.Create);

    static void Kick(GameDriver game, ShotRange range, Vector3 target) =>
        game.Swipe(Canvas(range, Constants.BALL_POSITION), Canvas(range, target), 0.22);
}
