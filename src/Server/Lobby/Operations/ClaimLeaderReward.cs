using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Exchange = Penalty.Rules.Net.Lobby.ClaimLeaderReward;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A rank reward collected from its popup. The notification the claim names decides everything: it must be the
/// sender's own, open and a rank reward; the rank the device sends is not read. Its bag's coins and gems are paid
/// with their ledger row, keyed by the notification, and the notification is closed, in one transaction; a repeat,
/// or a claim of anything else, is answered with no cards and moves nothing.
/// </summary>
public sealed class ClaimLeaderReward : ILobbyOperation
{
    public const string Reason = "leader_reward";

    public string Name => Exchange.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        _ = call.Account;
        if (Exchange.ReadRequest(call.Request) is not { } text || !long.TryParse(text,
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
            return Exchange.Refused();
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var content = call.Tx.TakeNotification(call.UserId, id, (int)NotificationType.LEADERBOARD_REWARD, now);
        if (content is null || Json.Read<LeaderRewardBag>(content) is not { bagName: { } bagName }) return Exchange.Refused();
        var bag = call.Content.Boards.bags.FirstOrDefault(b => b.bag == bagName);
        if (bag is null || !call.Grant(Reason, text, bag.coins, bag.gems)) return Exchange.Refused();
        call.Save(call.Account);
        List<CardDetailsContent> cards =
        [
            new("coin", "coin", bag.coins.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("cash", "cash", bag.gems.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];
        return Exchange.Reply(cards, call.Account);
    }
}
