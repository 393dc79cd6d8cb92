using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The season track from the game's own server: its start, the middle with a tier just reached, a
/// claimed attribute card, the last tier, the pass's offer, the celebration of a bought pass, and an ended
/// season.</summary>
public class SeasonTour
{
    static void Paced(GameDriver game, Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(16);
        }
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void SeasonTrackOfferAndCelebration() => Scenario.Headless(game =>
    {
        Practice.PracticeDriving.ToHome(game);
        Paced(game, () => DataManager.UIData.seasonObject is not null, 60);
        Assert.NotNull(DataManager.UIData.seasonObject);

        Assert.NotNull(SeasonTrack.Show());
        game.Step(150);
        game.Screenshot("140-season-track-start");

        // The player has come halfway and just reached tier 9: the border slides down onto it.
        var season = DataManager.UIData.seasonObject!;
        season.currentLevel = 9;
        DataManager.UIData.seasonRewardProgress = 9;
        for (var t = 0; t < 8; t++) season.seasonRewards![t].rewardClaimed = true;
        DataManager.UIData.rewardUnlockAnimPlay = true;
        SeasonsManager.Instance!.SetSeasonRewards();
        game.Step(80);
        game.Screenshot("141-season-track-middle");
        game.Step(60);

        // The player collects tier 8's coins, then tier 9's attribute card, which shows the card it brings.
        SeasonRewardSectionPrefab Tier(int level) => SeasonsManager.Instance!.Rows.First(r => r.rewardLevel == level);
        game.TapUntil(() => Tier(8).freeReward, () => season.seasonRewards![8].rewardClaimed, 20);
        game.Step(30);
        // Tier 9 lies under the pass's teaser; the player drags the track up by a row and a half first.
        var from = game.World.Screen.Letterbox.ToCanvas(UiQuery.ScreenRect(Tier(8).badge, game.World).Center);
        game.Swipe(from, from + new System.Numerics.Vector2(0, 330), 0.8);
        game.Step(90);
        game.TapUntil(() => Tier(9).freeReward, () => game.World.Find<SeasonRewardClaimPopUp>() is not null, 20);
        game.Step(60);
        game.Screenshot("141a-season-card-claimed");
        game.Tap(game.World.Find<SeasonRewardClaimPopUp>()!.actionButton.Node);
        game.Until(() => game.World.Find<SeasonRewardClaimPopUp>() is null, 10);
        game.Step(30);

        SeasonsManager.Instance.SetScrollPosition(0);
        game.Step(60);
        game.Screenshot("142-season-track-last-tier");

        PurchaseProPassPopup.Open();
        game.Step(60);
        game.Screenshot("143-season-pass-offer");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        ProPassPurchasedUX.Show();
        game.Step(100);
        game.Screenshot("144-season-pass-celebration");
        game.Step(200);

        SeasonsManager.Instance.BackButtonFunction();
        game.Step(10);
        season.isCurrentSeason = false;
        SeasonTrack.Show();
        game.Step(120);
        game.Screenshot("145-season-ended");

        // The season and challenges screen opens on the track; leaving the track shows the challenges.
        SeasonsManager.Instance!.BackButtonFunction();
        season.isCurrentSeason = true;
        DataManager.UIData.playerDetails.totalMatchPlayed = Math.Max(1, DataManager.UIData.playerDetails.totalMatchPlayed);
        TabSwitch.Instance!.ShowHome();
        game.Step(30);
        // The home comes back over a few frames, and later on a busy machine.
        static ChallengesButton? Button() =>
            GameStartDependencyManager.Instance?.CurrentPanel is { } panel ? ChallengesButton.Of(panel) : null;
        game.UntilInRealTime(() => Button() is not null, 60);
        Button()!.ButtonLogic();
        game.Step(60);
        // The first fresh opening's look may offer the pass first; the tour closes the offer.
        if (DependencyManager.instance!.IsOpen) DependencyManager.instance.ClosePopup();
        game.Step(60);
        Assert.NotNull(SeasonsManager.Instance);
        game.Screenshot("146-season-from-challenges");
        SeasonsManager.Instance!.BackButtonFunction();
        game.Step(60);
        Assert.Null(SeasonsManager.Instance);
        game.Screenshot("147-season-back-to-challenges");
    });
}
