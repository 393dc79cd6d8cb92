using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Bags;
using Penalty.Server.Storage;
using Exchange = Penalty.Rules.Net.Lobby.ClaimLeaderReward;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A rank reward collected from its popup. The notification the claim names decides everything: it must be the
/// sender's own, open and a rank reward; the rank the device sends is not read. Its bag's cards are drawn as any
/// bag's, their coins and gems paid with a ledger row keyed by the notification and their items given, and the
/// notification is deleted, in one transaction; a repeat, or a claim of anything else, is answered with no cards and
/// moves nothing.
/// </summary>
public sealed class ClaimLeaderReward : ILobbyOperation
{
    public const string Reason = "leader_reward";

    public string Name => Exchange.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        if (Exchange.ReadRequest(call.Request) is not { } text || !long.TryParse(text,
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
            return Exchange.Refused();
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var content = call.Tx.TakeNotification(call.UserId, id, (int)NotificationType.LEADERBOARD_REWARD, now);
        if (content is null || Json.Read<LeaderRewardBag>(content) is not { bagName: { } bagName }) return Exchange.Refused();
        var bag = new BagDetailsContent { bagId = Reason + "-" + text, bagType = bagName, tier_type = call.Content.Boards.bagTier };
        var cards = BagDraw.Draw(bag, account, call.Content.Bags, Random.Shared);
        var (coins, gems) = BagDraw.Money(cards);
        if (!call.Grant(Reason, text, coins, gems)) return Exchange.Refused();
        BagDraw.GiveItems(account, cards);
        call.Save(account);
        return Exchange.Reply(bagName, cards, account);
    }
}
