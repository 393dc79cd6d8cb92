using Penalty.Rules.Net;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Coins for a rewarded ad after a match. The game states new totals; the server ignores them and credits, once, the
/// entry fee of the player's last match when it was lost, or its prize when it was won, while the claim window is
/// open. Friendly matches carry no stake and earn nothing.
/// </summary>
public sealed class CoinsDeltaChangeUpdate : ILobbyOperation
{
    public string Name => "coins_delta_change_update";

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var match = call.Tx.LastMatch(call.UserId) ?? throw new Refusal("no match to reward");
        var window = call.Content.Rewards.adCoins.claimWindowSeconds * 1000;
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (match.AdRewardClaimed) throw new Refusal("the last match's ad reward was already paid");
        if (match.Friendly) throw new Refusal("a friendly match has no ad reward");
        if (now - match.EndedAtMs > window) throw new Refusal("the last match ended too long ago");
        var amount = match.Won ? match.Prize : match.Fee;
        call.Grant(Name, match.MatchId, amount, 0);
        call.Save(account);
        call.Tx.MarkAdRewardClaimed(match.MatchId, call.UserId);
        return LobbyCall.Ok();
    }
}
