using Penalty.Rules.Economy;
using Penalty.Server.Lobby.Bags;

namespace Penalty.Server.Lobby.Rewards;

/// <summary>A bag given as a reward is opened on the spot: its cards are drawn, granted once for what the reward
/// is for, and handed back for the bag opening to show.</summary>
public static class RewardBags
{
    /// <summary>The cards of a bag of <paramref name="bagType"/> ("BASIC", "ADVANCE" or "PRO"), granted with the
    /// ledger row of <paramref name="reason"/> and <paramref name="forKey"/>; none when that row was written before.
    /// </summary>
    public static List<CardDetailsContent> Open(LobbyCall call, string bagType, int tier, string reason,
        string forKey)
    {
        var account = call.Account;
        var bag = new BagDetailsContent { bagType = bagType, tier_type = Math.Max(tier, 1), bagId = forKey };
        var cards = BagDraw.Draw(bag, account, call.Content.Bags, Random.Shared);
        var (coins, gems) = BagDraw.Money(cards);
        if (!call.Grant(reason, forKey, coins, gems)) return [];
        BagDraw.GiveItems(account, cards);
        return cards;
    }

    /// <summary>The bag a watched video raises a spin's bag to: basic to advance, advance to pro.</summary>
    public static string Raised(string? bagType) => bagType switch
    {
        "BASIC" => "ADVANCE",
        "ADVANCE" => "PRO",
        _ => bagType ?? "",
    };
}
