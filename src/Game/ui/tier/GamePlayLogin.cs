/*
 * Turns a chosen tier number into practice, the no-connection panel, matchmaking or an offer of
 * coins. The checks run in that order and each branch returns, so practice needs neither a
 * connection nor coins. The logic is static: the tier cards and the home's play button call Select
 * directly, and TierSelection forwards to it.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;

namespace Penalty.Game.Ui;

/// <summary>The tier choice: practice, matchmaking in a tier the player can pay for, or the offer of coins.
/// </summary>
public sealed class GamePlayLogin : Component
{
    public void TierSelection(int tier) => Select(tier);

    public static void Select(int tier)
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        if (tier == 0)
        {
            PracticeMode();
            FirebaseUtils.PracticeStartEvent(1);
            return;
        }
        if (!Utils.InternetAvailabe())
        {
            NoConnectionPopup.Show();
            return;
        }
        if (DataManager.UIData.playerDetails.currentCoins >= Constants.TIER_COST[tier])
        {
            // The chosen group and tier are stored before the scene changes, because
            // LoadMatchMaking is not given the tier.
            DataSmartfox.event_id = Constants.TIER_GROUP_IDS[tier];
            DataManager.UIData.tierNumber = tier;
            if (GameStartDependencyManager.Instance is { } home) Destroy(home);
            GameSceneManager.Instance?.LoadMatchMaking(false);
            return;
        }
        if (tier == 1)
        {
            if (UiTemplate.Load(Prefabs.NOT_ENOUGH_COINS) is { } template)
                DependencyManager.instance?.OpenPopup(template, true);
            GameLog.Info("Not Enough coins.");
            return;
        }
        Economy.ShopTransactionHandler.Instance?.ShowNotEnoughMoneyFor(Economy.ShopTransactionHandler.CoinsCurrency,
            "Tier");
    }

    public static void PracticeMode() => GameSceneManager.Instance?.LoadPracticeMode();
}
