/*
 * Picks a tier in a running home scene and checks where the player ends up: in practice, in
 * matchmaking, or still at home with an offer on screen. Coins are set relative to the tier's
 * cost, so the rows test the exact border between enough and not enough. The outcome is read from
 * the active scene, the popup stack, the log and the static data that TierSelection writes.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Ui;

/// <summary>The tier choice from the home: practice, matchmaking in a tier the coins pay for, and the two offers
/// when they do not.</summary>
public sealed class TierChoiceTests
{
    /// <summary>
    /// Coins equal to the cost are enough (0 over), while one coin short (-1) keeps the player at
    /// home with an offer.
    /// </summary>
    [Theory]
    [InlineData(0, 0L, Scenes.PRACTICE_MODE)]
    [InlineData(2, 0L, Scenes.MATCH_MAKING)]
    [InlineData(1, -1L, Scenes.GAME_START)]
    [InlineData(3, -1L, Scenes.GAME_START)]
    public void ATierGoesToPracticeOrMatchmakingOrToAnOfferOfCoins(int tier, long coinsOverCost, Scenes next)
    {
        // These values are static and would leak into other tests, so they are kept here and put
        // back in the finally block even when a check fails.
        var kept = (DataManager.UIData.tierNumber, DataSmartfox.event_id, DataManager.UIData.currentCurrencyUsedType,
            DataManager.UIData.isNotEnoughMoneyTransaction, DataManager.UIData.notEnoughMoneyLocation);
        using var home = new HomeGame();
        var analytics = new Ads.RecordingAnalytics();
        home.World.SetService<IAnalytics>(analytics);
        home.World.SetService<IReachability>(
            new SignIn.FakeReachability { Current = NetworkReachability.ViaLocalNetwork });
        // Taken before the choice, because the check further down asks whether this very registry
        // survived it.
        var registry = GameStartDependencyManager.Instance;
        DataManager.UIData.playerDetails.currentCoins = Constants.TIER_COST[tier] + coinsOverCost;
        // Cleared first, so a tier number or shortage flag seen afterwards was set by this choice.
        DataManager.UIData.tierNumber = 0;
        DataManager.UIData.isNotEnoughMoneyTransaction = false;
        try
        {
            home.World.ActiveScene!.Add(new Engine.Node("Tiers")).Add(new GamePlayLogin()).TierSelection(tier);
            home.Frames(1);

            Assert.Equal(next, home.Flow.Manager.ActiveScene);
            Assert.Equal(tier == 0 ? 1 : 0, analytics.Count(ParamsConstant.PRACTICE_START_EVENT));
            var paid = next == Scenes.MATCH_MAKING;
            Assert.Equal(paid ? tier : 0, DataManager.UIData.tierNumber);
            if (paid) Assert.Equal(Constants.TIER_GROUP_IDS[tier], DataSmartfox.event_id);
            // Only the move to matchmaking takes the home's registry down; practice and both
            // offers leave it alive.
            Assert.Equal(!paid, registry!.IsAlive);
            // The first tier offers free coins; the dearer ones the shop's deals for the missing money.
            Assert.Equal(tier == 1, home.World.Log.Lines.Contains("Not Enough coins."));
            // Each offer opens exactly one popup, and the other two routes open none.
            Assert.Equal(tier is 1 or 3 ? 1 : 0, home.Layer.Stack.Count);
            Assert.Equal(tier == 3, Penalty.Game.Economy.ShopTransactionHandler.GetNotEnoughMoneyPopUp() is { loading.ActiveSelf: true });
            Assert.Equal(tier == 3, DataManager.UIData.isNotEnoughMoneyTransaction);
            if (tier == 3)
                Assert.Equal((3, "Tier"), (DataManager.UIData.currentCurrencyUsedType,
                    DataManager.UIData.notEnoughMoneyLocation));
        }
        finally
        {
            (DataManager.UIData.tierNumber, DataSmartfox.event_id, DataManager.UIData.currentCurrencyUsedType,
                DataManager.UIData.isNotEnoughMoneyTransaction, DataManager.UIData.notEnoughMoneyLocation) = kept;
        }
    }
}
