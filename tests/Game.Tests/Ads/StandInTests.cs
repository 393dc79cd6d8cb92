/*
 * Plays the headless game against services that stand in for ad networks, the store and sharing,
 * and checks that their notices and failures do not hold the player up. Failures are set through
 * stored settings, notices are read from the stage, and game.Seconds runs the frames in which they
 * open and close. The bonus test goes through a whole game end and sets static match and account
 * data, which it must put back.
 */
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Rules.Core;
using Penalty.Services.Consent;
using Penalty.Tests.Game.Core.Analytics;
using Penalty.Tests.Game.Support;
using GameEnd = Penalty.Game.Ui.GameEnd.CanvasManager;

namespace Penalty.Tests.Game.Ads;

public sealed class StandInTests
{
    /// <summary>A service that finds no ad, fails its loads or cannot start, set as a player would set it.</summary>
    [Theory]
    [InlineData(StandInSettings.FirstAdsKey, "no_fill", true)]
    [InlineData(StandInSettings.FirstAdsKey, "fail_load", true)]
    [InlineData(StandInSettings.FirstAdsKey, "fail_start", true)]
    [InlineData(StandInSettings.SecondAdsKey, "no_fill, fail_load", false)]
    public void NoAdToShowBlocksNothing(string key, string failures, bool first)
    {
        using var game = new AdGame(standInsFromSettings: true, stored: s =>
        {
            s.SetString(key, failures);
            // The first service is in use unless this switch is stored as 0, so the failures meant
            // for the second one need it.
            if (!first) s.SetInt(RemoteConfigPreferences.IS_MAX_MEDIAITION_ON_KEY, 0);
        });
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(4);
        Assert.Null(game.Stage.Banner);

        var front = game.Front;
        var went = 0;
        // With no ad the interstitial request must still run its caller, as the game waits on it
        // to go on, while the rewarded request shows a notice and pays nothing.
        front.GetInterstitial().ShowInterstitialAd(() => went++, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        var paid = 0;
        front.GetRewardedAd().ShowRewardedAd(() => paid++);
        game.Seconds(0.2);
        Assert.Equal(1, went);
        Assert.True(game.ToastSays("Rewarded ad loading."));

        // The practice level's end still opens its page.
        game.Practice();
        // The page is hidden until the level is settled, so the search has to include inactive
        // nodes.
        var page = game.World.Find<StarGameEndCanvas>(includeInactive: true)!;
        PracticeModeManager.Instance!.SettleLevel(true);
        game.Seconds(1);
        Assert.True(page.completePanel.Node.ActiveSelf);
        // Waits longer than a full rewarded video, so an ad that came late or paid late would show
        // up in the checks below.
        game.Seconds(FullScreenAd.RewardSeconds + 1);
        Assert.Equal(0, paid);
        Assert.Null(game.Stage.FullScreen);
    }

    [Fact]
    public void TheStoreShowsItsAddressAsItStandsUntilPutAway()
    {
        using var game = new AdGame();
        // The address carries tags and a question mark, so any reading of it as markup would
        // change what the player sees.
        const string address = "https://store.example/penalty-duel?<b>x</b>";
        StorePage.Open(game.World, address);
        game.Seconds(0.2);
        var notice = game.Stage.StoreNotice!;
        // Single fails both when the text is missing and when it appears twice, and the match on
        // the exact content shows that the tags were kept.
        var shown = notice.Node.GetAllInChildren<Text>().Single(t => t.Content == address);
        Assert.False(shown.RichText);

        notice.OkButton.Press();
        game.Seconds(0.2);
        Assert.Null(game.Stage.StoreNotice);
    }

    /// <summary>A share copies its text and shows it over a game that plays on; the notice goes by its button or
    /// the back key, and a second share replaces the first.</summary>
    [Fact]
    public void AShareIsCopiedAndShownAsItStandsWhileTheGamePlaysOn()
    {
        using var game = new AdGame();
        var clipboard = new TestClipboard();
        var share = new StageShare(game.World, clipboard);
        const string text = "Play football with me: \n<b>https://penaltyduel.example/l/x</b>";
        share.Share("Invite a <i>friend</i>", text);
        var frame = game.World.Time.FrameCount;
        game.Seconds(0.2);
        // Frames go on being counted with the notice open, so sharing does not halt the world.
        Assert.True(game.World.Time.FrameCount > frame);
        var notice = game.Stage.ShareNotice!;
        Assert.Equal(text, clipboard.Text);
        var texts = notice.Node.GetAllInChildren<Text>().ToList();
        Assert.False(texts.Single(t => t.Content == text).RichText);
        Assert.False(texts.Single(t => t.Content == "Invite a <i>friend</i>").RichText);

        share.Share("Again", "second");
        game.Seconds(0.2);
        // The count takes in notices that are alive and not closed, so the first one must be gone
        // or closed by the time the second is up.
        Assert.Equal(("second", 1), (game.Stage.ShareNotice!.Shared,
            game.Stage.Node.Children.Count(c => c.Get<ShareNotice>() is { IsAlive: true, IsClosed: false })));
        game.Back();
        Assert.Null(game.Stage.ShareNotice);

        share.Share("Once more", text);
        game.Seconds(0.2);
        game.Stage.ShareNotice!.OkButton.Press();
        game.Seconds(0.2);
        Assert.Null(game.Stage.ShareNotice);
    }

    [Fact]
    public void TheGameEndBonusPaysOnceAfterAWatchedVideoAndNothingAfterAClosedOne()
    {
        using var game = new AdGame();
        game.HomeWithConsent(ConsentDecision.Accepted);
        game.Seconds(2);
        // The same object is kept in a local, so the coins can be read after the game has changed
        // them through the static UIData.
        var account = DataManager.UIData.playerDetails = new UserDetails { currentCoins = 500, totalCoins = 500 };
        try
        {
            RunningMatch.Current = new FakeMatch { GameResult = -1 };
            DataManager.UIData.tierNumber = 2;
            game.Flow.Manager.GameEnd();
            game.Flow.Settle();
            game.Seconds(1);
            var bonus = GameEnd.Instance!.widgets.retrieveCoinsBackButton;

            bonus.Press();
            Assert.True(game.Stage.FullScreen!.Rewarded);
            // Closing one second short of the reward time must leave the 500 coins as they were
            // and the button usable for the second try.
            game.Seconds(FullScreenAd.RewardSeconds - 1);
            game.CloseAd();
            Assert.Equal(500, account.currentCoins);

            game.Seconds(2);
            bonus.Press();
            game.Seconds(FullScreenAd.RewardSeconds + 0.5);
            game.CloseAd();
            var paid = account.currentCoins;
            Assert.True(paid > 500);
            Assert.False(bonus.Interactable);
            // Calls the handler directly, past the disabled button, to show that the handler
            // itself refuses a second payment: no ad opens and the coins stay.
            GameEnd.Instance.ShowAdsAndRetrieveCoins();
            game.Seconds(FullScreenAd.RewardSeconds + 1);
            Assert.Null(game.Stage.FullScreen);
            Assert.Equal(paid, account.currentCoins);
        }
        finally
        {
            // Both fields are static and outlive this game, so without the finally a failed check
            // would leave its match and account to the tests that follow.
            RunningMatch.Current = null;
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }
}
