using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Free coins, when they are due or the player is nearly out of coins, counting the fees their matches hold. The amount and the wait come from the
/// server's table; the grant and the next due time are one change of the account, with its ledger row.
/// </summary>
public sealed class GetFreeCoins : ILobbyOperation
{
    public string Name => FreeCoins.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var rule = call.Content.Rewards.freeCoins;
        var account = call.Account;
        var now = call.Clock.GetUtcNow().ToUnixTimeSeconds();
        var due = account.freeRewardsData?.freeCoinsTime ?? 0;
        // Fees held by matches not yet settled are still the player's, and may come back.
        var owned = account.currentCoins + call.Tx.HeldFees(call.UserId);
        if (due > now && owned >= rule.lowBalance) throw new Refusal("free coins are not due yet");
        // A grant is for the due time it answers, which it then moves on: the same request again grants nothing.
        if (!call.Grant(FreeCoins.Exchange.Name, "due-" + due, rule.amount, 0))
            throw new Refusal("these free coins were granted already");
        account.freeRewardsData = new FreeRewardData(now + rule.cooldownSeconds);
        call.Save(account);
        return FreeCoins.Reply(account);
    }
}
