using System.Numerics;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Tutorial;
using Penalty.Rules.Core;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

public sealed class PracticeScenario
{
    [Fact]
    public void A_swipe_in_a_level_flies_and_is_scored() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var match = PracticeDriving.Match;
        var tutorial = game.World.Find<StarTutorialManager>(includeInactive: true)!;
        Assert.Equal(StrikerTutorialTypeEnum.BasicShot, tutorial.Step);
        game.Until(() => game.Shows("Swipe on screen to strike the ball"), 3);
        var kicks = 0;
        match.ball.shootBall += () => kicks++;
        var camera = match.Cam!;
        game.Swipe(PracticeDriving.Canvas(camera, match.ballStartingPosition),
            PracticeDriving.Canvas(camera, new Vector3(-2.2f, 1.8f, Constants.GoalZPlane)), 0.22);
        // The first lesson passes with the swipe itself, before the striker has run up to the ball.
        game.Until(() => tutorial.Step == StrikerTutorialTypeEnum.CurveShot, 2);
        Assert.Equal(0, kicks);
        Assert.Equal(1, StoredSettings.Current.GetInt(PlayerPrefsConstant.CurrentTutorial));
        var speedometer = match.canvasManager.speedometer!.Node;
        game.Until(() => kicks == 1, 3);
        Assert.True(speedometer.ActiveSelf);
        game.Until(() => match.LastResult != null, 8);
        Assert.Equal(1, kicks);
        // The shot's speed stays up through its flight and goes with the next shot's set-up.
        PracticeDriving.WaitForShot(game);
        Assert.False(speedometer.ActiveSelf);
    });
}
