using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Progress;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A further set of daily challenges, at the server's own price, only while one is offered and the player has the
/// gems: the gems leave with the ledger row of the day's set, and the reply holds only the new challenges. A
/// refusal is an empty list.
/// </summary>
public sealed class BuyChallengeSet : ILobbyOperation
{
    public string Name => GetNewChallengesByGem.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var today = ChallengeBook.Today(call.Tx, call.UserId, table, call.Clock);
        var price = ChallengeBook.UnlockPrice(today, table, ChallengeBook.HasPass(call));
        var day = ChallengeBook.Day(call.Clock);
        var set = today.Max(r => r.BoughtSet) + 1;
        if (price <= 0 || call.Account.cash < price
            || !call.Grant(ChallengeBook.SetReason, $"{day}:{set}", 0, -price))
            return GetNewChallengesByGem.Reply([]);
        var added = ChallengeBook.AddSet(call.Tx, call.UserId, table, day, today);
        call.Save(call.Account);
        return GetNewChallengesByGem.Reply(ChallengeBook.Objects(added, table));
    }
}
