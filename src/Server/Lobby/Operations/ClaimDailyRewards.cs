using System.Globalization;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Today's rewards of the strip, once per UTC day: the claim must name today's position. The coins and gems of
/// the day move in one ledger row keyed by the day, so a second claim grants nothing and gets an empty list.
/// </summary>
public sealed class ClaimDailyRewards : ILobbyOperation
{
    public string Name => ClaimDailyReward.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var asked = ClaimDailyReward.ReadRequest(call.Request);
        if (StripDays.Position(call) is not { } position || asked != position.Index || position.Claimed[asked])
            return ClaimDailyReward.Reply([]);
        var day = call.Content.DailyRewards.strip.days[position.Index];
        var coins = day.Where(r => r.rewardType == (int)DailyRewardType.COINS).Sum(StripDays.Amount);
        var gems = day.Where(r => r.rewardType == (int)DailyRewardType.GEMS).Sum(StripDays.Amount);
        if (!call.Grant(StripDays.Reason, StripPosition.Key(position.FirstDay + position.Index), coins, (int)gems))
            return ClaimDailyReward.Reply([]);
        var dayKey = StripPosition.Key(position.FirstDay + position.Index);
        // The bag last: its account is the whole account with the day's coins and gems, and the bag's, in it.
        var granted = day.OrderBy(r => r.rewardType == (int)DailyRewardType.BAG)
            .Select(r => Granted(call, r, dayKey)).OfType<ClaimDailyRewardObject>().ToList();
        call.Save(account);
        return ClaimDailyReward.Reply(granted);
    }

    /// <summary>The special cards the strip grants: one kind of striker's special shot.</summary>
    static readonly ConsumableObject SpecialCards = new((int)CategoryType.SPECIAL_SHOT, (int)CategorySubType.STRIKER, 0, 0);

    public const string BagReason = "daily_reward_bag";

    static ClaimDailyRewardObject? Granted(LobbyCall call, Content.StripReward reward, string dayKey)
    {
        var amount = StripDays.Amount(reward).ToString(CultureInfo.InvariantCulture);
        return (DailyRewardType)reward.rewardType switch
        {
            DailyRewardType.COINS or DailyRewardType.GEMS => new(reward.rewardType, amount),
            DailyRewardType.CONSUMABLES => new(reward.rewardType, Json.Write(new List<ConsumableObject>
            {
                Consumables(call, (int)StripDays.Amount(reward)),
            })),
            DailyRewardType.BAG when reward.content.GetString() is { } bag =>
                new(reward.rewardType, Json.Write(RewardBags.Open(call, bag, call.Account.level, BagReason, dayKey)),
                    Json.Write(call.Account), bag),
            _ => null,
        };
    }

    /// <summary>The special cards into the player's inventory, under the day's ledger row already written.</summary>
    static ConsumableObject Consumables(LobbyCall call, int count)
    {
        call.Tx.AddConsumable(call.UserId, SpecialCards.consumableType, SpecialCards.subType,
            SpecialCards.consumableId, count);
        return new ConsumableObject(SpecialCards) { consumableCount = count };
    }
}
