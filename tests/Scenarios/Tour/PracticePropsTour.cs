/*
 * Sets up practice's props one after another and takes a picture of each state, mostly in the bare
 * world of PropsWorld and finally in a real level. In the first test the goal, wind, stoppers and
 * bulls-eyes are shared through PropsWorld, so stoppers and bulls-eyes are cleared before the next
 * kind of prop is shown. Hits are made by calling the props' own methods with a chosen position,
 * without a ball in flight. The second test goes through the home into a level and really shoots.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Practice;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>Practice's props in the real window: the faint points board and a flashing region, the wind panel,
/// stoppers sliding and one rocking after a hit, still and moving bulls-eyes, a bulls-eye breaking into confetti,
/// the target board's sliders and circler with their paths and a floating multiplier.</summary>
public class PracticePropsTour
{
    /// <summary>
    /// Every stopper gets the same sliding range, from -2 to 2, so the callers vary only plane,
    /// start, speed and grouping.
    /// </summary>
    static StarStopperInfoData Stopper(StopperPlane plane, float x, StopperMoveSpeed speed, bool grouped = false) =>
        new() { plane = plane, xPosition = x, min_X = -2, max_X = 2, speed = speed, isGrouped = grouped };

    [Fact]
    [Trait("Category", "Tour")]
    public void PracticeProps() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        var world = game.World;
        var goal = PropsWorld.Goal;
        // The same point is passed to CalculateShotScore below, so the goal and the score agree on
        // where the ball ended.
        goal.BallFinalPosition = () => new Vector3(2.6f, 2.1f, 52.45f);
        goal.SetGoalPostType(PracticeModeState.Round1);
        PropsWorld.StrikerView(world);
        PropsWorld.Wind.StartSetUp(new StarWindInfo
        {
            windStatus = true,
            windSpeed = StarWindSpeed._20,
            windDirection = StarWindDirection.Negative,
        });
        game.Step(75);
        game.Screenshot("practice-props-01-points-board-and-wind");
        // SetGoalPostType decides which kind of board goalPostType holds: a PointsGoalPost after
        // Round1, a TargetGoalPost after Round4. The casts here and below rely on that call having
        // come first.
        var board = (PointsGoalPost)goal.goalPostType!;
        board.Multiplier.Text = PropsWorld.Multiplier;
        board.CalculateShotScore(new Vector3(2.6f, 2.1f, 52.45f));
        board.ShowMultiplierText(2);
        game.Step(28);
        game.Screenshot("practice-props-02-region-flash-and-multiplier");
        game.Step(60);

        goal.SetGoalPostType(PracticeModeState.End);
        // The last three share plane, speed and range and start 0.6 apart, forming the group; the
        // first two stand in another plane, one fixed and one slow.
        PropsWorld.Stoppers.StartSpawning([
            Stopper(StopperPlane.First, -1.2f, StopperMoveSpeed.Fixed),
            Stopper(StopperPlane.First, 0.9f, StopperMoveSpeed.Slow),
            Stopper(StopperPlane.Third, -0.6f, StopperMoveSpeed.Fast, grouped: true),
            Stopper(StopperPlane.Third, 0f, StopperMoveSpeed.Fast, grouped: true),
            Stopper(StopperPlane.Third, 0.6f, StopperMoveSpeed.Fast, grouped: true),
        ]);
        game.Step(40);
        game.Screenshot("practice-props-03-stoppers");
        PlayersWorld.Aim(world, new Vector3(-3.2f, 1.3f, 37.5f), new Vector3(-0.6f, 0.9f, 42), 40);
        // Reports a touch by the ball directly. Only nine frames follow, to catch the stopper
        // while it still rocks.
        PropsWorld.Stoppers.stopperObjects[0].Require<StarStopper>().Touched("Ball");
        game.Step(9);
        game.Screenshot("practice-props-04-stopper-hit");
        PropsWorld.Stoppers.ClearStoppers();

        PropsWorld.StrikerView(world, 34);
        PropsWorld.BullsEyes.SpawnAndManageBullsEye(new StarBullsEyeInfo { bullsEyeCount = 4 });
        game.Step(40);
        game.Screenshot("practice-props-05-still-bulls-eyes");
        // Passing the target's own position makes the hit certain, wherever the target was
        // spawned.
        PropsWorld.BullsEyes.CheckBullsEyeHit(PropsWorld.BullsEyes.targets[1].Position);
        game.Step(9);
        game.Screenshot("practice-props-06-bulls-eye-breaks");
        PropsWorld.BullsEyes.SpawnAndManageBullsEye(new StarBullsEyeInfo
        {
            bullsEyeCount = 2,
            speed = BullsEyeMoveSpeed.Fast,
        });
        game.Step(90);
        game.Screenshot("practice-props-07-moving-bulls-eyes");
        PropsWorld.BullsEyes.CleanUp();

        goal.SetGoalPostType(PracticeModeState.Round3);
        game.Step(50);
        game.Screenshot("practice-props-08-target-board-sliders");
        goal.SetGoalPostType(PracticeModeState.Round4);
        var targets = (TargetGoalPost)goal.goalPostType!;
        targets.Multiplier.Text = PropsWorld.Multiplier;
        // The target circles, so its position is read anew at each call; a stored point would be
        // out of date after the 50 frames that follow.
        goal.BallFinalPosition = () => targets.targets[0].Position;
        game.Step(50);
        targets.BallFinalPosition = () => targets.targets[0].Position;
        targets.ShowMultiplierText(3);
        targets.CalculateShotScore(targets.targets[0].Position);
        game.Step(12);
        game.Screenshot("practice-props-09-circling-target-hit");
        goal.SetGoalPostType(PracticeModeState.Round2);
        game.Step(30);
        game.Screenshot("practice-props-10-still-targets");
    }, createWorld: PropsWorld.Create);

    /// <summary>A late level with wind, three stoppers and moving bulls-eyes, in the practice scene itself.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void EveryPropInALevel() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        PracticeDriving.ToHome(game);
        // The level data is saved before ToLevel runs, so that the level is entered with it.
        FSPreferanceManager.Instance.SaveLevelData(new LevelData(36, 35));
        PracticeDriving.ToLevel(game);
        game.Step(90);
        game.Screenshot("practice-props-11-level-with-every-prop");
        var stoppers = (StarStopperManager)PracticeDriving.Match.levelManager.stopperManager!;
        // This is the stopper's position at the moment of aiming; the stopper may have moved on by
        // the time the ball arrives.
        var stopper = stoppers.stopperObjects[0].Position;
        PracticeDriving.Shoot(game, stopper.X, 0.9f);
        // The stoppers slide fast, so the ball may find a gap; the picture is of whichever comes first.
        var match = PracticeDriving.Match;
        // Either a stopper is hit or the shot gets its result, so a ball that finds a gap also
        // ends the wait.
        game.Until(() => stoppers.HasStopperCollidedForResult || match.LastResult != null, 8);
        game.Step(6);
        game.Screenshot("practice-props-12-shot-at-the-stoppers");
    });
}
