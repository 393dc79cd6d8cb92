using System.Globalization;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;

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
        call.Save(account);
        return ClaimDailyReward.Reply(day.Select(r => Granted(r, account)).OfType<ClaimDailyRewardObject>().ToList());
    }

    static ClaimDailyRewardObject? Granted(Content.StripReward reward, UserDetails account)
    {
        var amount = StripDays.Amount(reward).ToString(CultureInfo.InvariantCulture);
        return (DailyRewardType)reward.rewardType switch
        {
            DailyRewardType.COINS or DailyRewardType.GEMS => new(reward.rewardType, amount),
            // The special cards are counted out as one consumable entry.
            DailyRewardType.CONSUMABLES => new(reward.rewardType, Json.Write(new List<ConsumableObject>
            {
                new((int)CategoryType.SPECIAL_SHOT, (int)CategorySubType.STRIKER, 0, (int)StripDays.Amount(reward)),
            })),
            // A bag's cards come from the bag opening, which this server does not serve yet: the table holds none.
            _ => null,
        };
    }
}
