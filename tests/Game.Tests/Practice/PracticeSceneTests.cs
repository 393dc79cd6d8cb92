using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

/// <summary>The practice scene as the game builds it, opened from the home.</summary>
public sealed class PracticeSceneTests : IDisposable
{
    readonly FlowGame game = new();

    public PracticeSceneTests()
    {
        game.Frames(2);
        game.Manager.LoadGameStart();
        game.Settle();
        game.Manager.LoadPracticeMode();
        game.Settle();
        game.Frames(3);
    }

    static PracticeModeManager Match => PracticeModeManager.Instance!;

    [Theory]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 1, 0)]
    [InlineData(false, false, 0, 0)]
    public void ASaveScoresForTheHouseAndAGoalForThePlayer(bool saved, bool scored, int player, int opponent)
    {
        Match.levelManager.LoadCurrentLevel();
        var hud = Match.canvasManager;
        var told = 0;
        hud.GoalsCounterChanged += (_, _) => told++;
        var details = StarGamePlayerDetails.Instance;
        details.PlayerInfo.StrikesDone = details.Opp_1.StrikesDone = -1;
        Match.UpdateGoalsTally(saved, scored);
        var copied = (details.PlayerInfo.StrikesDone, details.Opp_1.StrikesDone);
        details.PlayerInfo.StrikesDone = details.Opp_1.StrikesDone = 0;
        Assert.Equal((player, opponent), (hud.playerTargetCounter.currentHits, hud.opponentTargetCounter.currentHits));
        // Only the side that took the point has its count copied to the race's details.
        Assert.Equal((player > 0 ? 1 : -1, opponent > 0 ? 1 : -1), copied);
        Assert.Equal(saved || scored ? 1 : 0, told);
    }

    /// <summary>The ball is put on its spot as the scene starts, before its texture has come in from the thread
    /// pool: it still wears the player's ball once it has.</summary>
    [Fact]
    public void TheBallWearsThePlayersBallThoughItWasPutOnItsSpotBeforeTheTextureCameIn()
    {
        var ball = game.World.Find<BallMaterial>()!;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (ball.playerTex == null && DateTime.UtcNow < deadline) game.Frames(1);

        Assert.Same(BallTexture.For(BallMaterial.PlayerBallId()), ball.playerTex);
        Assert.Same(ball.playerTex, ball.ballMaterial.BaseMap);
    }

    [Fact]
    public void TheBallLiesItsKeeperDistanceFromTheGoalLine()
    {
        var distance = Match.GetBallKeeperDistance();
        Assert.Contains(distance, Constants.KEEPER_BALL_DISTANCE_ARRAY);
        Assert.Equal(Constants.GoalZPlane + 0.05f - distance - 1, Match.GetBallStartingPosition().Z, 4);
    }

    [Fact]
    public void ALevelLoadsAfterThePastOneOrFromTheStoredIndexAndKnowsItsStoppers()
    {
        var levels = Match.levelManager;
        levels.LoadCurrentLevel(2);
        Assert.Equal(3, levels.currentLevelIndex);
        Assert.Equal(levels.CurrentLevel!.stoppers.Length > 0, levels.HasStopper());
        Assert.Equal(levels.CurrentLevel.shootBallCount, Match.canvasManager.shootBallCounter.totalBalls);

        FSPreferanceManager.Instance.SaveLevelData(new LevelData(9, 5));
        levels.LoadCurrentLevel();
        Assert.Equal(5, levels.currentLevelIndex);
        Assert.Equal(levels.CurrentLevel.stoppers.Length > 0, levels.HasStopper());
        Assert.Equal(levels.CurrentLevel.targetHitCount, Match.canvasManager.GetTotalTargets());
    }

    /// <summary>After a flight both the ball and the match ask for the next shot; it is served once.</summary>
    [Fact]
    public void AFlightServesTheNextShotOnceWhicheverOfTheBallAndTheMatchAsksFirst()
    {
        Match.levelManager.LoadCurrentLevel();
        game.Frames(60);
        var resets = 0;
        void Counted() => resets++;
        Match.ResetAction.AddSingleAction(Counted);
        Match.BallShot();
        Match.SetInputState();
        Assert.Equal(0, resets);
        Match.UpdateScore(Match.StrikerOutputValues);
        Match.SetInputState();
        game.Frames(30);
        Match.SetInputState();
        Match.ResetAction.Remove(Counted);
        Assert.Equal(1, resets);
    }

    [Fact]
    public void ARoundsPreparationOpensTheInput()
    {
        var hud = Match.canvasManager;
        // The end of a level closes the input layer; the next round's preparation opens it again.
        var end = hud.ShowEndResultAndPopup(false);
        end.MoveNext();
        Assert.False(hud.InputLayerOn);
        hud.RoundPreprcessing();
        Assert.True(hud.InputLayerOn);
    }

    /// <summary>A level's end holds its fade to black until the level-end page opens, so an interstitial comes in
    /// over the lit pitch rather than after a second of black.</summary>
    [Fact]
    public void ALevelsEndKeepsThePitchLitUnderItsInterstitial()
    {
        var ads = game.World.Find<FlowAds>()!;
        ads.HoldsInterstitials = true;
        var hud = Match.canvasManager;
        // The level as it is set up once the opponent has been revealed.
        Match.StartRoutine(Match.EnableForPlaying());
        game.Seconds(PracticeModeManager.SetUpDelay + 1);
        hud.StartRoutine(hud.ShowEndResultAndPopup(true));
        for (var waited = 0.0; ads.Showing == null && waited < 10; waited += 0.25)
        {
            game.Seconds(0.25);
            Assert.True(hud.transitScreen.Alpha == 0, $"the pitch is veiled ({hud.transitScreen.Alpha}) at {waited} s");
        }
        var close = Assert.IsType<Action>(ads.Showing);
        game.Seconds(2);
        Assert.Equal(0, hud.transitScreen.Alpha);
        close();
        game.Seconds(0.5);
        Assert.True(game.World.Find<StarGameEndCanvas>()!.completePanel.Node.ActiveSelf);
    }

    [Fact]
    public void AChosenBallDressesThePracticeBallInItsLook()
    {
        var chosen = FSBallTypeConstants.PLAYING_BALLS_LIST[^1];
        var model = Match.ball.Node.Find(Penalty.Game.Content.BallBuilder.ModelNode)!.Require<Engine.MeshRenderer>();
        Assert.NotSame(Penalty.Game.Content.BallTexture.For(chosen.BallId), model.SharedMaterial!.BaseMap);
        Match.ballSelectionManager!.UpdateBallTexture!(chosen);
        Assert.Same(Penalty.Game.Content.BallTexture.For(chosen.BallId), model.SharedMaterial!.BaseMap);
    }

    public void Dispose() => game.Dispose();
}
