using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Rewards;

/// <summary>The season track through the game and its own server: a tap claims tier 0's free coins, counted at
/// once and kept by the server; the premium side without the pass says why and claims nothing; while it is open
/// the home's pitch behind it is not drawn. The game sent to
/// the background and back over the track and its pass offer keeps them pressable.</summary>
public class SeasonScenarioTests
{
    [Fact]
    public void A_tap_claims_the_free_reward_once_and_the_premium_side_asks_for_the_pass() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.seasonObject is not null, 60);
        var track = SeasonTrack.Show()!;
        game.Step(90);
        // Opened, the track's backdrop covers the home's pitch, which is then not drawn.
        Assert.True(UiSystem.Of(game.World).HidesScene);
        var first = track.Rows[0];
        var coins = DataManager.UIData.playerDetails.currentCoins;

        game.Tap(first.premiumReward);
        game.Until(() => game.Shows("Get Pro Pass to unlock\npremium rewards"), 5);
        game.Tap(first.freeReward);
        game.Step(5);
        Assert.Equal(coins + 200, DataManager.UIData.playerDetails.currentCoins);
        Assert.True(first.freeRewardCollectedIcon.ActiveSelf);

        // The server's own season now has the free reward claimed, and the premium one not.
        var held = DataManager.UIData.seasonObject;
        RequestHandlerManager.SendRequest("get_season_details");
        game.UntilInRealTime(() => !ReferenceEquals(DataManager.UIData.seasonObject, held), 30);
        var season = DataManager.UIData.seasonObject!;
        Assert.True(season.seasonRewards![0].rewardClaimed);
        Assert.False(season.premiumRewards![0].rewardClaimed);
        Assert.Equal(coins + 200, DataManager.UIData.playerDetails.currentCoins);

        track.BackButtonFunction();
        game.Step(60);
        Assert.False(UiSystem.Of(game.World).HidesScene);
    });

    static int Offers(GameDriver game) =>
        game.World.Scenes.Sum(s => s.FindAll<PurchaseProPassPopup>().Count(p => p.IsAlive));

    static bool Pressable(GameDriver game, Button button) => UiQuery.TappableControls(game.World).Contains(button);

    [Fact]
    public void Backgrounded_and_back_on_the_track_the_pass_offer_closes_and_the_way_home_stays_pressable() =>
        Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.challengesObjectList is not null, 60);
        var me = DataManager.UIData.playerDetails;
        me.totalMatchPlayed = Math.Max(1, me.totalMatchPlayed);
        // The first days of the season, when the nudge offers the pass at a fresh opening.
        DataManager.UIData.seasonRefreshTimeLeft = game.World.Clock.GetUtcNow().AddDays(18).ToUnixTimeMilliseconds();
        TabSwitch.Instance!.ShowHome();
        game.Step(30);
        void Resume()
        {
            game.World.SetPaused(true);
            game.World.SetPaused(false);
            game.Step(150);
        }
        var button = OpenChallengesFromHome(game);
        if (SeasonsManager.Instance is null) game.Tap(ChallengesManager.Instance!.rewardChallengeToggle.inactiveToggle.Node);
        game.Until(() => SeasonsManager.Instance is not null, 5);
        game.Step(60);
        var track = SeasonsManager.Instance!;

        // Resumed over the track: no offer comes over it, and the track still takes presses.
        Resume();
        Resume();
        Assert.Equal(0, Offers(game));
        Assert.True(Pressable(game, track.proPassButton));

        // The track's own offer, then the game backgrounded and back twice: one offer, and its close works.
        game.Tap(track.proPassButton.Node);
        game.Until(() => Offers(game) == 1, 5);
        Resume();
        Resume();
        Assert.Equal(1, Offers(game));
        var offer = game.World.Scenes.Select(s => s.Find<PurchaseProPassPopup>()).First(p => p is { IsAlive: true })!;
        Assert.True(Pressable(game, offer.closeButton));
        game.Tap(offer.closeButton.Node);
        game.Until(() => Offers(game) == 0 && !DependencyManager.instance!.IsOpen, 5);
        Assert.True(Pressable(game, track.backButton));

        // Home again after the fresh opening: the nudge offers the pass over the home once, and it closes. A new
        // local day for the nudge's counters, so that its daily count allows another offer.
        StoredSettings.Current.SetString(SeasonPassPopupManager.LastCheckedDateKey, "");
        // The account the server sent again on resuming counts no match, which hid the home button: it is shown
        // as after a match.
        DataManager.UIData.playerDetails.totalMatchPlayed = Math.Max(1, DataManager.UIData.playerDetails.totalMatchPlayed);
        button.Node.SetActive(true);
        game.Tap(track.backButton.Node);
        game.Until(() => SeasonsManager.Instance is null, 5);
        game.Step(30);
        game.Tap(ChallengesManager.Instance!.backButton.Node);
        game.Until(() => ChallengesManager.Instance is null, 5);
        game.Until(() => Offers(game) > 0, 5);
        game.Step(60);
        Assert.Equal(1, Offers(game));
        offer = game.World.Scenes.Select(s => s.Find<PurchaseProPassPopup>()).First(p => p is { IsAlive: true })!;
        game.Tap(offer.closeButton.Node);
        game.Until(() => !DependencyManager.instance!.IsOpen, 5);
        Assert.True(Pressable(game, button.button));
    });

    const string AchievementFolder = "PENALTY_SCENARIO_ACHIEVEMENT_FOLDER";

    /// <summary>An achievement the server counts as done: its claim on the challenge list opens the bag scene, and
    /// the server takes the achievement's parts away, keeping the excess, once.</summary>
    [Fact]
    public void A_done_achievement_claimed_on_the_list_opens_its_bag_and_the_server_keeps_the_excess()
    {
        var folder = Environment.GetEnvironmentVariable(AchievementFolder);
        var owner = folder is null;
        if (owner)
        {
            folder = Directory.CreateTempSubdirectory("penalty-achievement-").FullName;
            Environment.SetEnvironmentVariable(AchievementFolder, folder);
        }
        try
        {
            var game = Path.Combine(folder!, "game");
            Scenario.Headless(driver => ClaimAchievement(driver, Path.Combine(game, "server", "server.db")),
                new Penalty.Services.LaunchOptions { DataFolder = game });
        }
        finally
        {
            if (owner)
            {
                Environment.SetEnvironmentVariable(AchievementFolder, null);
                GameDriver.DeleteFolder(folder!);
            }
        }
    }

    static void ClaimAchievement(GameDriver game, string database)
    {
        PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.achievementObjectList is not null, 60);
        var me = DataManager.UIData.playerDetails.userId!;
        var server = new Penalty.Server.Storage.Database(database);
        server.Write(tx => Penalty.Server.Storage.ChallengeRecords.SetAchievement(tx, me, "veteran", 27, 0));
        var held = DataManager.UIData.achievementObjectList;
        RequestHandlerManager.SendRequest("get_season_details");
        game.UntilInRealTime(() => !ReferenceEquals(DataManager.UIData.achievementObjectList, held), 30);

        DataManager.UIData.playerDetails.totalMatchPlayed = Math.Max(1, DataManager.UIData.playerDetails.totalMatchPlayed);
        TabSwitch.Instance!.ShowHome();
        game.Step(30);
        OpenChallengesFromHome(game);
        // The track may open first, over the list: its back leads to the list.
        if (SeasonsManager.Instance is { } track) game.Tap(track.backButton.Node);
        game.Until(() => SeasonsManager.Instance is null, 5);
        game.Step(30);
        var card = ChallengesManager.Instance!.GetChallengesList().Select(n => n.Get<ChallengesPrefab>()!)
            .First(c => c.GetChallengeObject()?.challengeId == "veteran");
        Assert.Equal(27, card.GetChallengeObject()!.partCompleted);
        game.Tap(card.GetClaimButton()!.Node);
        game.UntilInRealTime(() => game.World.Find<Penalty.Game.Economy.BagOpenSceneManager>() is not null, 30);
        Assert.Equal((2, 1), server.Write(tx => Penalty.Server.Storage.ChallengeRecords.Achievements(tx, me)["veteran"]));
    }

    /// <summary>The home's challenges button drawn afresh, the home's popups put away, and the button pressed until
    /// the challenges screen is up.</summary>
    static ChallengesButton OpenChallengesFromHome(GameDriver game)
    {
        // A busy machine may still be bringing the home panel up after the tab switch.
        ChallengesButton? Button() => GameStartDependencyManager.Instance?.CurrentPanel is { } panel
            ? ChallengesButton.Of(panel) : null;
        game.UntilInRealTime(() => Button() is not null, 30);
        var button = Button()!;
        button.Refresh();
        game.Step(150);
        if (DependencyManager.instance!.IsOpen) DependencyManager.instance.ClosePopup();
        game.Until(() => !DependencyManager.instance!.IsOpen, 5);
        game.Tap(button.button.Node);
        game.Until(() => ChallengesManager.Instance is not null, 5);
        game.Step(30);
        return button;
    }
}
