/*
 * Writes the prize and the two equal fees of a tier into the labels that
 * MatchMakingScreen.CoinsPanel builds.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Core;

namespace Penalty.Game.Ui;

/// <summary>The coins at stake: each player's fee and the prize the winner takes.</summary>
public sealed class Coins : Component
{
    public required Text playerCoinText { get; init; }
    public required Text oppponentCoinText { get; init; }
    public required Text rewardsCoinText { get; init; }

    public void SetCoins(int tier)
    {
        // The tier indexes both tables directly, so it must be valid in each; CanvasManager passes
        // 0 for a friendly match.
        rewardsCoinText.Content = Constants.TIER_PRIZE[tier].ToString(CultureInfo.InvariantCulture);
        playerCoinText.Content = oppponentCoinText.Content =
            Constants.TIER_COST[tier].ToString(CultureInfo.InvariantCulture) + " <sprite=0>";
    }
}
