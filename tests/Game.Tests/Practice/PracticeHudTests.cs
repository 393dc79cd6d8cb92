/*
 * Checks the practice HUD: its ball and point counters, the shown speed, the result banners and
 * the offer of more balls. Hud() builds it on a stage and steps it once, and the tests then call
 * the canvas manager directly. InitShootAndTargetCounter starts a level by setting the balls and
 * the points needed, so it comes before any counting. Banners and popups run on stage time, which
 * the tests step through.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Practice;

public sealed class PracticeHudTests
{
    /// <summary>
    /// The caller takes over the stage and has to dispose it.
    /// </summary>
    static (ScreenStage Stage, PracticeModeCanvasManager Canvas) Hud()
    {
        var stage = new ScreenStage();
        stage.Add(PracticeHud.Build(out var canvas, out _));
        stage.Step();
        return (stage, canvas);
    }

    [Fact]
    public void TheBallsRefillOnceAndThenTheRefillIsRefused()
    {
        var (stage, canvas) = Hud();
        using var _ = stage;
        var balls = canvas.shootBallCounter;
        canvas.InitShootAndTargetCounter(5, 3);

        for (var i = 0; i < 5; i++) canvas.UpdateShootBallCount();
        Assert.True(balls.IsAllShotsConsumed());
        // Spent icons stay on screen, greyed, until the refill replaces them.
        Assert.Equal((5, 0), (balls.ballCounterPanel.Children.Count, balls.BallIcons.Count));
        Assert.True(balls.ReplenishBalls());
        Assert.Equal((5, 5, 0), (balls.ballCounterPanel.Children.Count, balls.BallIcons.Count, balls.consumedBalls));

        // Six shots on five balls: the sixth leaves consumedBalls at 5, and as the refill is
        // already used, the next one fails.
        for (var i = 0; i < 6; i++) canvas.UpdateShootBallCount();
        Assert.Equal(5, balls.consumedBalls);
        Assert.False(balls.ReplenishBalls());

        // A new level starts with its own refill.
        canvas.InitShootAndTargetCounter(4, 3);
        Assert.Equal((4, 0, 0), (balls.ballCounterPanel.Children.Count, balls.currentReplenishmentCount,
            balls.consumedBalls));
    }

    [Fact]
    public void APointCounterStopsAtItsTotal()
    {
        var (stage, canvas) = Hud();
        using var _ = stage;
        canvas.InitShootAndTargetCounter(5, 3);
        var counter = canvas.playerTargetCounter;
        for (var i = 0; i < 4; i++) counter.OnTargetHit();

        Assert.Equal((3, 3, 3), (counter.dotsContainer.Children.Count, counter.currentHits, canvas.GetTotalTargets()));
        Assert.True(counter.IsTargetAchieved());
        Assert.All(counter.DotImages, dot => Assert.Equal(counter.filledColor, dot.Color));
        Assert.False(canvas.opponentTargetCounter.IsTargetAchieved());
    }

    /// <summary>
    /// Ball speed is held to 12 to 21 and mapped onto 20 up to the power's top. 16.5 is halfway, so
    /// it shows 20 + 0.5 × 60 = 50; 5 shows 20 and 30 shows 80. Power 9 is past the end of the two
    /// tops and uses the last, 100.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 20)]
    [InlineData(16.5f, 0, 50)]
    [InlineData(30, 0, 80)]
    [InlineData(30, 1, 100)]
    [InlineData(30, 9, 100)]
    public void TheShownSpeedRunsFromTheBottomOfTheRangeToThePowersTop(float ballSpeed, int power, float shown)
    {
        // The with expression makes a copy, so the expected speeds rest on these figures and the
        // shared default stays unchanged.
        var striker = ShotTuning.Default.striker with
        {
            lowerShootLim = 12,
            upperShootLim = 21,
            minMockBallSpeed = 20,
            mockBallTopSpeed = [80, 100],
        };
        Assert.Equal(shown, PracticeSpeed.GetMockBallSpeed(striker, power, ballSpeed), 3);
    }

    /// <summary>The ball column stands at the banners' height on the right: every banner keeps clear of it,
    /// from its pop to its settled size.</summary>
    [Theory]
    [InlineData(SHOT_RESULT.GOAL)]
    [InlineData(SHOT_RESULT.SAVED)]
    public void AResultBannerKeepsClearOfTheBallColumn(SHOT_RESULT result)
    {
        var (stage, canvas) = Hud();
        using var _ = stage;
        var column = canvas.Node.AddChild(BallSelectionPanel.Build());
        column.SetActive(true);
        canvas.ShowIGCForResult(result);

        // The banner changes size as it pops, so its rectangle is measured after every step rather
        // than once.
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Step();
            var banner = UiQuery.ScreenRect(canvas.inGameCommunication.Node.Children.Single(c => c.ActiveSelf),
                stage.World);
            var balls = UiQuery.ScreenRect(column, stage.World);
            // The banner is clear when it ends left of the column, or lies wholly beyond it
            // vertically in either direction.
            Assert.True(banner.XMax < balls.X || banner.Y > balls.YMax || banner.YMax < balls.Y,
                $"frame {frame}: banner {banner} over the balls {balls}");
        }
    }

    /// <summary>
    /// MISSED and STOPPER share the Negative banner and differ only in its text, so both name and
    /// text are checked.
    /// </summary>
    [Theory]
    [InlineData(SHOT_RESULT.MISSED, "Negative", "OUT")]
    [InlineData(SHOT_RESULT.STOPPER, "Negative", "STOPPER")]
    [InlineData(SHOT_RESULT.HIT, "Positive", "HIT")]
    public void AShotsResultRaisesItsBanner(SHOT_RESULT result, string banner, string text)
    {
        var (stage, canvas) = Hud();
        using var _ = stage;
        canvas.ShowIGCForResult(result);

        var shown = canvas.inGameCommunication.Node.Children.Single(c => c.ActiveSelf);
        Assert.Equal(banner, shown.Name);
        Assert.Equal(text, shown.GetInChildren<Text>()!.Content);
    }

    [Fact]
    public void MoreBallsAreOfferedOnceALevelWhileAVideoIsReady()
    {
        var (stage, canvas) = Hud();
        using var _ = stage;
        var popups = LevelPopups.Build();
        stage.Add(popups.Canvas);
        canvas.extraShotsRewardPopup = popups.ExtraShots;
        // With this component in the world a video counts as ready, which the offer depends on; it
        // is destroyed further down to test the refusal.
        var ads = stage.Add(new Node("Ads")).Add(new InstantAds());
        canvas.InitShootAndTargetCounter(5, 3);

        canvas.StartRoutine(canvas.ShowPopupForMoreShots());
        Assert.False(popups.ExtraShots.Node.ActiveSelf);
        stage.Seconds(PracticeModeCanvasManager.OfferDelay + 0.05f);
        Assert.True(popups.ExtraShots.Node.ActiveSelf);
        Assert.False(canvas.LevelDecided);

        // The second time in the level, the level is lost.
        popups.ExtraShots.HidePopup();
        canvas.StartRoutine(canvas.ShowPopupForMoreShots());
        // No time has passed since the routine was started: the loss is decided in its first run,
        // before any wait.
        Assert.True(canvas.LevelDecided);
        Assert.False(popups.ExtraShots.Node.ActiveSelf);

        // The level's end clears the mark, but with no video ready the next level is lost at once too.
        stage.Seconds(PracticeModeCanvasManager.EndBannerSeconds + 0.1f);
        Assert.False(canvas.rewardPopupShownForCurrentLevel);
        stage.World.Destroy(ads.Node);
        stage.Step();
        canvas.InitShootAndTargetCounter(5, 3);
        canvas.StartRoutine(canvas.ShowPopupForMoreShots());
        Assert.True(canvas.LevelDecided);
        Assert.False(popups.ExtraShots.Node.ActiveSelf);
    }
}
