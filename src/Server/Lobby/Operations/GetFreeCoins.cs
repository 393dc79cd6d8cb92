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
        // Free coins are for nothing in particular: the due time above, not the key, keeps them from repeating.
        call.Grant(FreeCoins.Exchange.Name, Guid.NewGuid().ToString("N"), rule.amount, 0);
        account.freeRewardsData = new FreeRewardData(now + rule.cooldownSeconds);
        call.Save(account);
        return FreeCoins.Reply(account);
    }
}
