using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The claim of a spun reward, granted once with its ledger row keyed by the draw. A watched video triples coins
/// and gems, or raises a basic bag to advance and an advance bag to pro, up to the table's number of upgrades a
/// UTC day. Every reply carries the next spin time and the account; with nothing to claim it grants nothing.
/// </summary>
public sealed class ClaimSpin : ILobbyOperation
{
    const int AdMultiplier = 3;

    public string Name => ClaimSpinReward.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var (flags, upgraded) = ClaimSpinReward.ReadRequest(call.Request);
        var account = call.Account;
        List<CardDetailsContent> cards = [];
        string? bagType = null;
        if (Wheel.FindToClaim(call, flags) is { } draw)
        {
            var winner = Wheel.Winner(draw);
            // Only what a video can raise uses up one of the day's upgrades.
            upgraded = upgraded && Upgradable(winner) && AdUpgradeAllowed(call)
                && call.Tx.Record(call.UserId, Wheel.AdUpgradeReason, draw.DrawId, 0, 0, call.Clock);
            if (winner is BagReward bag) bagType = upgraded ? RewardBags.Raised(bag.type) : bag.type;
            if (winner is not null) cards = Grant(call, draw.DrawId, winner, upgraded);
            call.Tx.DeleteDraw(call.UserId, draw.DrawId);
            // Another wheel's spun reward, if one waits too, is the next to claim.
            account.unclaimedSpinRewards = call.Tx.Draws(call.UserId).Where(d => d.Spun)
                .Select(Wheel.Winner).OfType<SpinObject>().Select(Wheel.WaitingForm).FirstOrDefault();
            call.Save(account);
        }
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return ClaimSpinReward.Reply(account.timerForSpinList > now ? account.timerForSpinList : 0, cards, account,
            cards.Count > 0 ? bagType : null);
    }

    static bool Upgradable(SpinObject? winner) => winner is CurrencyReward or BagReward { type: "BASIC" or "ADVANCE" };

    static bool AdUpgradeAllowed(LobbyCall call)
    {
        var dayStart = StripDays.Today(call.Clock) * 86_400_000;
        return call.Tx.CountSince(call.UserId, Wheel.AdUpgradeReason, dayStart)
            < call.Content.DailyRewards.wheel.adUpgradesPerDay;
    }

    /// <summary>Grants the winner; a bag's cards are handed back for the bag opening.</summary>
    static List<CardDetailsContent> Grant(LobbyCall call, string drawId, SpinObject winner, bool upgraded)
    {
        switch (winner)
        {
            case CurrencyReward c:
                long amount = c.amount * (upgraded ? AdMultiplier : 1);
                call.Grant(Wheel.Reason, drawId, c.type == 0 ? amount : 0, c.type == 1 ? (int)amount : 0);
                return [];
            case BagReward bag:
                return RewardBags.Open(call, upgraded ? RewardBags.Raised(bag.type) : bag.type ?? "", bag.tier,
                    Wheel.Reason, drawId);
            case ItemReward item when call.Tx.Record(call.UserId, Wheel.Reason, drawId, 0, 0, call.Clock):
                Outfits.Grant(call.Account, item.id ?? "");
                return [];
            default:
                return [];
        }
    }
}
