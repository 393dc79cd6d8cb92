/*
 * Drives the screens that close a practice level: the won or lost page, the extra shots offer with
 * its rewarded video, the level popups and the confetti. The page and popup tests build the
 * interface on a ScreenStage, put counters or lists in place of its callbacks, show something,
 * then tap or let time pass. The checks are therefore on the calls that leave a screen and on what
 * it displays. Names and the race result reach the end page through the shared
 * StarGamePlayerDetails instance, which Page fills before it builds.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Services.Ads;

namespace Penalty.Tests.Game.Practice;

public class LevelEndTests
{
    static StarGameEndCanvas Page(ScreenStage stage, bool playerLost)
    {
        // The race details are one shared instance that outlives a test, so ResetInfo clears what
        // an earlier test left before the names and the result go in.
        var race = StarGamePlayerDetails.Instance;
        race.ResetInfo();
        race.PlayerInfo.Name = "Striker_7";
        race.PlayerInfo.isLevelFailed = playerLost;
        race.Opp_1.Name = "Amara";
        var page = stage.Add(LevelEndPage.Build()).Require<StarGameEndCanvas>();
        stage.Step();
        return page;
    }

    /// <summary>
    /// Falls back to the failed panel whenever the complete one is hidden, so the tests also check
    /// that the other panel is inactive.
    /// </summary>
    static string Level(StarGameEndCanvas page) => (page.completePanel.Node.ActiveSelf ? page.completePanel
        : page.failedPanel).Level;

    [Fact]
    public void AWonLevelOffersTheNextAndCrownsThePlayer()
    {
        using var stage = new ScreenStage();
        var page = Page(stage, playerLost: false);
        var searches = 0;
        page.InitiateMatchMaking = () => searches++;
        page.ShowLevelCompleted(7);
        // A win moves the button on by one: level 7 was completed, so level 8 is offered.
        Assert.Equal(("7", "PLAY NEXT", "<size=48>LEVEL 8</size>"), (Level(page), page.buttonText.Content,
            page.buttonLevelText.Content));
        Assert.False(page.failedPanel.Node.ActiveSelf);
        Assert.True(page.levelCompleteShineEffect.isAnimating);
        // The winner's side carries the mark and 5 medals, the other side 0; the lost level below
        // swaps the two.
        Assert.Equal((true, "5", "Striker_7"), (page.PlayerDetails.WinnerMark.ActiveSelf,
            page.PlayerDetails.MedalText.Content, page.PlayerDetails.NameText.Content));
        Assert.Equal((false, "0"), (page.OpponentDetails.WinnerMark.ActiveSelf, page.OpponentDetails.MedalText.Content));

        stage.Tap(page.button.Node);
        Assert.Equal(1, searches);
        // The tap has to close the page and stop its shine as well as start the search.
        Assert.False(page.Node.ActiveSelf);
        Assert.False(page.levelCompleteShineEffect.isAnimating);

        // Shown again for the next level, the button still starts one search.
        page.ShowLevelCompleted(8);
        stage.Step();
        stage.Tap(page.button.Node);
        // If each showing added one more tap handler, this second tap would count twice and
        // searches would be 3.
        Assert.Equal(2, searches);
    }

    [Fact]
    public void ALostLevelOffersTheSameLevelAndCrownsTheOpponent()
    {
        using var stage = new ScreenStage();
        var page = Page(stage, playerLost: true);
        var searches = 0;
        page.InitiateMatchMaking = () => searches++;
        page.ShowLevelFailed(7);
        // A loss keeps the number: the button offers level 7 again, not 8.
        Assert.Equal(("7", "PLAY AGAIN", "<size=48>LEVEL 7</size>"), (Level(page), page.buttonText.Content,
            page.buttonLevelText.Content));
        Assert.False(page.completePanel.Node.ActiveSelf);
        Assert.Equal((false, "0"), (page.PlayerDetails.WinnerMark.ActiveSelf, page.PlayerDetails.MedalText.Content));
        Assert.Equal((true, "5"), (page.OpponentDetails.WinnerMark.ActiveSelf, page.OpponentDetails.MedalText.Content));

        stage.Tap(page.button.Node);
        Assert.Equal(1, searches);
        Assert.False(page.Node.ActiveSelf);
    }

    /// <summary>Either page can be left without playing on: its way back, top left, leaves practice.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePagesWayBackLeavesPractice(bool lost)
    {
        using var stage = new ScreenStage();
        var page = Page(stage, playerLost: lost);
        // Searches are counted too, so that a back button which also started a match would fail
        // the test.
        var (left, searches) = (0, 0);
        page.GoBack = () => left++;
        page.InitiateMatchMaking = () => searches++;
        if (lost) page.ShowLevelFailed(3);
        else page.ShowLevelCompleted(3);
        stage.Step();
        stage.Tap(page.backButton!.Node);
        Assert.Equal((1, 0), (left, searches));
    }

    /// <summary>
    /// The rows follow one pulse: 0.9 at the start, 1 after 0.1 s, the peak of 1.1 at 0.2 s and
    /// back to 0.9 at 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 1.1f)]
    [InlineData(0.4f, 0.9f)]
    public void TheShinePulsesBetweenNineAndElevenTenths(float seconds, float scale) =>
        Assert.Equal(scale, ShineEffect.ScaleAt(seconds, 1), 3);

    [Fact]
    public void TheExtraShotsOfferRunsOutIntoTheFailedLevelEndUnlessAVideoPays()
    {
        using var stage = new ScreenStage();
        var popups = LevelPopups.Build();
        stage.Add(popups.Canvas);
        var offer = popups.ExtraShots;
        var (failed, balls) = (0, 0);
        offer.ShowFailedLevelEnd = () => failed++;
        offer.AddExtraBalls = n => balls += n;

        offer.ShowPopup();
        Assert.Equal(("+3", "Get 3 more shots!"), (offer.rewardCountText.Content, offer.rewardAssignText.Content));
        // Half the bar left after 1.5 s means a countdown of about 3 s; the further 1.6 s below
        // carries it past the end.
        stage.Seconds(1.5f);
        Assert.InRange(offer.progressBar.FillAmount, 0.45f, 0.55f);
        // With no video to show, a tap only says one is loading; the countdown goes on.
        stage.Tap(offer.watchButton.Node);
        // The feedback text is found by its place as the third child, so reordering that node's
        // children breaks this line.
        Assert.Equal(AdUtils.NotLoadedText, DependencyManager.instance!.newFeedback!.Node.Children[2].Require<Text>().Content);
        stage.Seconds(1.6f);
        Assert.Equal((1, 0), (failed, balls));
        Assert.False(offer.Node.ActiveSelf);

        // A video that started pays three balls, or loses the level when it closes without its reward.
        offer.ShowPopup();
        // Setting the flag by hand plays the part of a started video. The countdown then passes
        // its 3 s without failing the level, so failed stays at 1.
        offer.isRewardedStarted = true;
        stage.Seconds(3.1f);
        Assert.Equal(1, failed);
        // From here the video's result decides: no reward adds one failure, a reward adds three
        // balls and leaves failed at 2.
        offer.OnRewardedAdFinished(earned: false);
        Assert.Equal(2, failed);
        offer.ShowPopup();
        offer.OnRewardedAdFinished(earned: true);
        Assert.Equal((2, 3), (failed, balls));
        Assert.False(offer.Node.ActiveSelf);
    }

    /// <summary>An ad front whose rewarded video plays on the game's ad screen.</summary>
    sealed class VideoFront(AdStage stage) : Component, IRewardedAdFront, IRewardedAdCalls
    {
        /// <summary>
        /// True from the start, so a tap on the watch button leads to the video and not to the
        /// message that one is loading.
        /// </summary>
        public bool Ready = true;

        /// <summary>
        /// The front is its own rewarded ad, so both interfaces are answered by this one component.
        /// </summary>
        public IRewardedAdCalls GetRewardedAd() => this;

        public void LoadRewardedAd() { }

        public bool IsRewardedAdLoaded() => Ready;

        /// <summary>
        /// The caller's reward action becomes the ad screen's Rewarded event, so it runs when that
        /// screen grants the reward, not when the video starts.
        /// </summary>
        public void ShowRewardedAd(Action onUserEarnedReward) => stage.ShowFullScreen(HouseAdInventory.All[0],
            AdFormat.Rewarded, new FullScreenAdEvents { Rewarded = onUserEarnedReward });
    }

    [Theory]
    [InlineData(true, 3, 0)]
    [InlineData(false, 0, 1)]
    public void TheExtraShotsVideoPaysThreeBallsOrLosesTheLevelWhenClosedEarly(bool watched, int balls, int lost)
    {
        using var stage = new ScreenStage();
        var screen = AdStage.Create(stage.World);
        // The video front has to be in the scene before the tap, or the offer would have no video
        // to start.
        stage.Add(new Node("Ads")).Add(new VideoFront(screen));
        var popups = LevelPopups.Build();
        stage.Add(popups.Canvas);
        var offer = popups.ExtraShots;
        var (failed, given) = (0, 0);
        offer.ShowFailedLevelEnd = () => failed++;
        offer.AddExtraBalls = n => given += n;

        offer.ShowPopup();
        stage.Step();
        stage.Tap(offer.watchButton.Node);
        Assert.True(offer.isRewardedStarted);
        // The countdown runs out under the video; the level waits for the video's end.
        stage.Seconds(watched ? 5.5f : 3.5f);
        Assert.Equal((0, watched ? 3 : 0), (failed, given));
        // Closing settles the level: a watched video has already paid its 3 balls and adds
        // nothing, an unwatched one now counts as the failure.
        screen.FullScreen!.Close();
        stage.Step();
        Assert.Equal((lost, balls), (failed, given));
        Assert.False(offer.Node.ActiveSelf);
    }

    [Fact]
    public void TheLevelPopupsPlayTheStoredLevelOrLeave()
    {
        using var stage = new ScreenStage();
        var popups = LevelPopups.Build();
        stage.Add(popups.Canvas);
        // The stored index and the number given to ShowPopup are separate. Showing level 7 changes
        // the texts, while the play button loads the stored 6.
        stage.Settings.SetInt(FSPreferanceManager.LevelIndexString, 6);
        var (loaded, left) = (new List<int>(), 0);
        foreach (var popup in new PracticeLevelPopup[] { popups.Complete, popups.Failed })
        {
            popup.LoadLevel = loaded.Add;
            popup.GoBack = () => left++;
        }

        popups.Complete.ShowPopup(7);
        stage.Step();
        Assert.Equal(("7", "Level 7 completed!", "<size=32>PLAY</size>\n<size=48>LEVEL 8</size>"),
            (popups.Complete.levelText.Content, popups.Complete.levelCompleteText.Content,
                popups.Complete.playNextButtonTextUI.Content));
        stage.Tap(popups.Complete.playButton.Node);
        Assert.Equal([6], loaded);
        Assert.False(popups.Complete.Node.ActiveSelf);

        popups.Failed.ShowPopup(7);
        stage.Step();
        Assert.Equal("Try level 7 again!", popups.Failed.levelFailedText.Content);
        stage.Tap(popups.Failed.closeButton.Node);
        // Closing leaves through GoBack and must also stop the shine, which would otherwise go on
        // animating behind a hidden popup.
        Assert.Equal(1, left);
        Assert.False(popups.Failed.shineEffect.isAnimating);
    }

    /// <summary>The confetti of a win starts beside the ball's spot, at its depth, wherever the level put it.
    /// </summary>
    [Theory]
    [InlineData(35.5f)]
    [InlineData(29f)]
    public void TheConfettiFallsBesideTheSpot(float spotDepth)
    {
        using var stage = new ScreenStage();
        // The depth is handed over as a function, and the two rows use different depths, so bursts
        // placed at a fixed depth would fail one of them.
        var confetti = Confetti.Celebration(stage.Scene, () => spotDepth);
        confetti.StartCelebratoryAnim();
        stage.Step();
        foreach (var burst in new[] { confetti.confetti_1_PS!, confetti.confetti_2_PS! })
        {
            Assert.True(burst.Node.ActiveSelf);
            Assert.Equal(spotDepth, burst.Node.Position.Z);
        }
        // One burst stands on each side of the centre line, x = 0.
        Assert.True(confetti.confetti_1_PS!.Node.Position.X < 0 && confetti.confetti_2_PS!.Node.Position.X > 0);
        confetti.StopCelebratoryAnim();
        Assert.False(confetti.confetti_1_PS.Node.ActiveSelf);
    }
}
