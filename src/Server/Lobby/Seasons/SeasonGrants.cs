using Penalty.Rules.Competition;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Seasons;

/// <summary>
/// Grants one season reward once, under its claim's ledger row, and builds the reply the device reads for its
/// type. A spin is not granted here: the claim shows the wheel, and the spin's start claims the reward.
/// </summary>
public static class SeasonGrants
{
    /// <summary>The season wheel's source; its draw is named by the claim it pays.</summary>
    public const string WheelSource = "season";

    /// <summary>The special shots each consumable reward gives, chosen by the tier: boosters, shots, effects, and
    /// any special shot for special cards.</summary>
    static readonly Dictionary<SeasonRewardType, int[]> Shots = new()
    {
        [SeasonRewardType.BOOSTER] = [7, 8, 9],
        [SeasonRewardType.SPECIAL_SHOT] = [2, 3, 4],
        [SeasonRewardType.SPECIAL_EFFECT] = [5, 6, 10, 11],
        [SeasonRewardType.SPECIAL_CARDS] = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
    };

    /// <summary>The reply for <paramref name="row"/>, granted; null when the grant finds it granted already.</summary>
    public static ParamObject? Grant(LobbyCall call, SeasonRewardRow row, ClaimSeasonRewardObject claim, string key)
    {
        var account = call.Account;
        switch (row.Kind)
        {
            case SeasonRewardType.COINS or SeasonRewardType.GEMS:
                var coins = row.Kind == SeasonRewardType.COINS ? row.Amount : 0;
                if (!call.Grant(SeasonTrack.ClaimReason, key, coins, row.Kind == SeasonRewardType.GEMS ? row.Amount : 0))
                    return null;
                call.Save(account);
                return ClaimSeasonReward.Reply(row.Kind);
            case SeasonRewardType.BAG:
                var bag = row.Bag!;
                var cards = RewardBags.Open(call, bag.bagType!, bag.tier, SeasonTrack.ClaimReason, key);
                if (cards.Count == 0) return null;
                call.Save(account);
                return ClaimSeasonReward.BagReply(account, cards, bag.bagType!, claim);
            case SeasonRewardType.SPIN:
                return Spin(call, key);
            case SeasonRewardType.ATTRIBUTE:
                // The checked table names a known attribute; an account without attributes cannot take the card.
                var name = AttributeName(row.Card?.cardId);
                if (name is null || account.userPlayingAttributes is null || !Mark(call, key)) return null;
                Outfits.GrantAttributeCard(account, name);
                call.Save(account);
                return ClaimSeasonReward.AttributeReply(account.userPlayingAttributes!);
            case SeasonRewardType.BALL:
                // The checked table names a ball of the catalogue, which the grant finds.
                if (!Mark(call, key)) return null;
                Outfits.GrantBallCard(account, row.Card!.cardId!);
                call.Save(account);
                return ClaimSeasonReward.BallReply(account.ballDetails!);
            default:
                if (!Shots.TryGetValue(row.Kind, out var shots) || !Mark(call, key)) return null;
                var shot = shots[claim.rewardLevel % shots.Length];
                call.Tx.AddConsumable(call.UserId, (int)CategoryType.SPECIAL_SHOT, (int)CategorySubType.STRIKER, shot,
                    row.Amount);
                return ClaimSeasonReward.ConsumablesReply(row.Kind,
                    [new ConsumableObject((int)CategoryType.SPECIAL_SHOT, (int)CategorySubType.STRIKER, shot, row.Amount)]);
        }
    }

    /// <summary>The wheel of a spin reward: the one drawn for this claim before, while it has not turned, else a
    /// new one. The reward is claimed when the disc starts to turn.</summary>
    static ParamObject Spin(LobbyCall call, string key)
    {
        var draw = call.Tx.Draws(call.UserId).FirstOrDefault(d => d.Source == WheelSource && d.DrawId == key
            && !d.Spun);
        if (draw is null)
        {
            draw = Wheel.Draw(call.Content.DailyRewards.wheel, WheelSource) with { DrawId = key };
            call.Tx.SaveDraw(call.UserId, draw);
        }
        return Wheel.Put(ClaimSeasonReward.Reply(SeasonRewardType.SPIN), draw);
    }

    static bool Mark(LobbyCall call, string key) =>
        call.Tx.Record(call.UserId, SeasonTrack.ClaimReason, key, 0, 0, call.Clock);

    static string? AttributeName(string? attributeId)
    {
        var ids = IdConstants.Attribute.ATTRIBUTE_IDS;
        for (var i = 0; i < ids.Count; i++)
            if (ids[i] == attributeId) return IdConstants.Attribute.ATTRIBUTE_NAME[i].ToUpperInvariant();
        return null;
    }
}
