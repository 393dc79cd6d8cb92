using Microsoft.Extensions.Logging;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A free reward that the device offered and the player watched a video for. The device names the reward, so it is
/// checked against the rules it was picked by: coins and gems by the level, one card of a known item, ball or
/// attribute, a player who has played a match, and the interval since the last free reward by the server's clock.
/// A reward that breaks one is refused with no kind (-1) and grants nothing.
/// </summary>
public sealed class ClaimFreeRewards : ILobbyOperation
{
    public const string Reason = "free_reward";

    public string Name => ClaimFreeReward.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var reward = ClaimFreeReward.ReadRequest(call.Request);
        if (reward is null || account.totalMatchPlayed < 1 || !Due(call)) return Refused(reward, "not due");
        // A claim is for the reward that came due after the last one claimed.
        var key = "after-" + (call.Tx.LastGranted(call.UserId, Reason) ?? 0);
        List<CardDetailsContent> cards = [];
        var level = Math.Max(account.level, 1);
        var granted = reward.rewardType switch
        {
            FreeRewardKind.Coins => reward.rewardAmount == level * FreeRewardKind.CoinsPerLevel
                && call.Grant(Reason, key, reward.rewardAmount, 0),
            FreeRewardKind.Gems => reward.rewardAmount == level * FreeRewardKind.GemsPerLevel
                && call.Grant(Reason, key, 0, reward.rewardAmount),
            FreeRewardKind.CostumeCard => reward.rewardAmount == 0 && Outfits.IsCostume(reward.cardId)
                && Outfits.Grant(account, reward.cardId!) && Mark(call, key),
            FreeRewardKind.AttributeCard => reward.rewardAmount == 1
                && Outfits.GrantAttributeCard(account, reward.attributeCardType) && Mark(call, key),
            FreeRewardKind.BallCard => reward.rewardAmount == 1 && reward.cardId is { } ball
                && Outfits.GrantBallCard(account, ball) && Mark(call, key),
            FreeRewardKind.Spin => reward.rewardAmount == 1 && !FreeSpinWaits(call) && Mark(call, key),
            FreeRewardKind.BasicBag or FreeRewardKind.AdvanceBag or FreeRewardKind.ProBag =>
                reward.rewardAmount == 1 && (cards = RewardBags.Open(call, FreeRewardKind.BagName(reward.rewardType)!,
                    account.level, Reason, key)).Count > 0,
            _ => false,
        };
        if (!granted) return Refused(reward, "does not keep to the rules");
        call.Save(account);
        if (FreeRewardKind.BagName(reward.rewardType) is { } bagType)
            return ClaimFreeReward.BagReply(reward.rewardType, account, cards, bagType);
        if (reward.rewardType != FreeRewardKind.Spin) return ClaimFreeReward.Reply(reward.rewardType);
        // A spin won before and not yet turned is the one shown; a new one is drawn only when none waits.
        var draw = call.Tx.Draws(call.UserId).FirstOrDefault(d => d.Source == Wheel.FreeReward && !d.Spun);
        if (draw is null)
        {
            draw = Wheel.Draw(call.Content.DailyRewards.wheel, Wheel.FreeReward);
            call.Tx.SaveDraw(call.UserId, draw);
        }
        return Wheel.Put(ClaimFreeReward.Reply(FreeRewardKind.Spin), draw);

        ParamObject Refused(FreeRewardObject? asked, string why)
        {
            call.Services.Logs.CreateLogger(nameof(ClaimFreeRewards)).LogInformation(
                "Free reward {Kind} for {User} refused: {Why}", asked?.rewardType, call.UserId, why);
            // The stored account, not the one this call may have changed before it refused.
            return ClaimFreeReward.RefusedReply(call.Tx.Find(call.UserId));
        }
    }

    static bool Due(LobbyCall call)
    {
        var rule = call.Content.DailyRewards.freeRewards;
        var last = call.Tx.LastGranted(call.UserId, Reason);
        return last is null || call.Clock.GetUtcNow().ToUnixTimeMilliseconds() - last.Value
            >= (rule.intervalSeconds - rule.graceSeconds) * 1000;
    }

    /// <summary>A free reward's spin has turned and its reward waits for its claim. A new spin would take the
    /// place of that draw, and the waiting reward could no longer be paid: the reward is claimed first.</summary>
    static bool FreeSpinWaits(LobbyCall call) =>
        call.Tx.Draws(call.UserId).Any(d => d.Source == Wheel.FreeReward && d.Spun);

    static bool Mark(LobbyCall call, string key) => call.Tx.Record(call.UserId, Reason, key, 0, 0, call.Clock);
}
