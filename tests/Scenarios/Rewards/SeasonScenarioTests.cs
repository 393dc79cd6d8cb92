using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Rewards;

/// <summary>The season track through the game and its own server: a tap claims tier 0's free coins, counted at
/// once and kept by the server; the premium side without the pass says why and claims nothing.</summary>
public class SeasonScenarioTests
{
    [Fact]
    public void A_tap_claims_the_free_reward_once_and_the_premium_side_asks_for_the_pass() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.seasonObject is not null, 60);
        var track = SeasonTrack.Show()!;
        game.Step(90);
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
    });
}
