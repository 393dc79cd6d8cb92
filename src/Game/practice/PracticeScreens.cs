using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Tutorial;

namespace Penalty.Game.Practice;

/// <summary>
/// Puts the practice screens into the practice scene and ties them to the match: the tutorial overlay and the ball
/// offer on the heads-up display, the race strip, the confetti beside the spot, the level-end page and the level
/// popups.
/// </summary>
public static class PracticeScreens
{
    public static void Attach(Scene scene, PracticeModeManager match, Node hud)
    {
        Bots.PracticeKeeperInput.Attach(match);
        var canvas = match.canvasManager;
        var levels = match.levelManager;

        // The overlay lies under the transit veil, which is the HUD's last child.
        var overlay = hud.InsertChild(Math.Max(0, hud.Children.Count - 1), TutorialOverlay.Build());
        var tutorial = scene.Add(new Node("Striker tutorial")).Add(new StarTutorialManager
        {
            CurrentLevel = levels.GetCurrentLevelNumber,
            BallStart = () => match.ballStartingPosition,
            GameEnd = match.OnGameEnd,
            Overlay = overlay,
            Ball = match.ball.Node,
        });
        match.NewTurn += _ => tutorial.StrikerPlayInitiated();
        // Judged at the swipe, so the guide goes as the finger lifts and not after the run-up.
        match.SwipeReceived += swipe => tutorial.StrikerInputReceived(swipe);

        var strip = hud.InsertChild(Math.Max(0, hud.Children.Count - 1), RacerPanels.TopPanel())
            .Require<PlayerOppInfoPanelManager>();
        canvas.GoalsCounterChanged += (player, opponent) =>
            strip.UpdateGoalsCounter(player.currentHits, opponent.currentHits);

        var balls = hud.InsertChild(Math.Max(0, hud.Children.Count - 1),
            BallSelectionPanel.Build(match.ResetAction, ball => PaintBall(match.ball.Node, ball)))
            .Require<BallSelectionManager>();
        match.ballSelectionManager = balls;

        var confetti = Confetti.Celebration(scene, () => match.ballStartingPosition.Z);
        match.OnGameEnd.AddSingleAction(() =>
        {
            if (!StarGamePlayerDetails.Instance.PlayerInfo.isLevelFailed) confetti.StartCelebratoryAnim();
        });

        match.LevelStarted += () =>
        {
            strip.SetUp();
            if (match.isBallSelectionEnabled) balls.SetUp();
        };
        match.LevelSettled += _ => confetti.StopCelebratoryAnim();

        var page = scene.Add(LevelEndPage.Build()).Require<StarGameEndCanvas>();
        page.DisableForPlaying = match.DisableForPlaying;
        page.InitiateMatchMaking = match.InitiateMatchMaking;
        page.CheckRating = match.CheckRating;
        page.GoBack = match.GoBack;
        canvas.LevelEndScreen = page;

        var popups = LevelPopups.Build();
        scene.Add(popups.Canvas);
        popups.ExtraShots.ShowFailedLevelEnd = canvas.ShowGameEndPopup;
        popups.ExtraShots.AddExtraBalls = canvas.shootBallCounter.AddExtraBalls;
        canvas.extraShotsRewardPopup = popups.ExtraShots;
        foreach (var popup in new PracticeLevelPopup[] { popups.Complete, popups.Failed })
        {
            popup.LoadLevel = index =>
            {
                levels.LoadLevel(index);
                canvas.OnLevelLoaded();
            };
            popup.GoBack = match.GoBack;
        }
    }

    /// <summary>Dresses the practice ball in the chosen ball's texture.</summary>
    static void PaintBall(Node ball, PlayingBall chosen)
    {
        if (ball.Find(BallBuilder.ModelNode)?.Get<MeshRenderer>() is not { } model) return;
        model.SharedMaterial!.BaseMap = BallTexture.For(chosen.BallId);
    }
}
