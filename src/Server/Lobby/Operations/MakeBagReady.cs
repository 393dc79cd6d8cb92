using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Bags;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Hurries a bag by one of three roads. A rewarded ad shortens it by the login's skip minutes, starting a locked bag
/// shortened, a limited number of times per bag. With its time over it is made ready for nothing. Otherwise it is
/// opened at once for gems, priced by the server's clock: a price above what the player was shown is refused, so a
/// device whose clock runs ahead is never charged for a timer it thought done, and asks again later. That refusal,
/// and one for too few gems, carry the server's record of the bags. A skip that comes with its ad's key is granted
/// once for that key: the device sends it again when the connection it went on was lost before the answer.
/// </summary>
public sealed class MakeBagReady : ILobbyOperation
{
    const string AdSkip = "bag_ad_skip";

    /// <summary>The ledger reason of a watched ad's skip granted, keyed by the ad's key.</summary>
    const string AdWatched = "bag_ad_watched";

    /// <summary>The ledger reason of gems paid to open a bag early, keyed by the bag.</summary>
    public const string GemOpen = "bag_open_now";

    public string Name => OpenBag.Exchange.Name;

    public bool RepliesWithResult => true;

    public ParamObject Run(LobbyCall call)
    {
        var account = call.Account;
        var now = call.Clock.GetUtcNow().ToUnixTimeSeconds();
        var bag = BagShelf.Find(account, call.Text(OpenBag.BagId, BagShelf.MaxIdLength), now);
        var (_, rewarded, shown, watched) = OpenBag.ReadRequest(call.Request);
        if (watched is { Length: 0 or > OpenBag.MaxAdSkipLength })
            throw new Refusal($"'{OpenBag.AdSkip}' is empty or longer than {OpenBag.MaxAdSkipLength}");
        var details = BagShelf.Of(account);
        var status = (BagStatuses)bag.locked_status;
        if (status == BagStatuses.READY) return OpenBag.Reply(true, account.cash, details);
        if (rewarded) Skip(call, bag, status, now, watched);
        else
        {
            var price = status == BagStatuses.LOCKED
                ? BagPrices.LockedGems(BagPrices.TypeOf(bag.bagType))
                : BagPrices.UnlockingGems(bag.timeDuration - now);
            // Refused with the server's own record, which the device's row takes in place of what it showed.
            if (price > shown || price > account.cash) return OpenBag.Reply(false, account.cash, details);
            if (price > 0 && !call.Grant(GemOpen, bag.bagId!, 0, -price))
                throw new Refusal("this bag was paid for already");
            bag.locked_status = (int)BagStatuses.READY;
        }
        call.Save(account);
        return OpenBag.Reply(true, account.cash, details);
    }

    static void Skip(LobbyCall call, BagDetailsContent bag, BagStatuses status, long now, string? watched)
    {
        // The same ad's skip again: granted before, it grants nothing now, and the reply shows the bag as it is.
        if (watched is not null && call.Tx.Recorded(call.UserId, AdWatched, watched)) return;
        var skips = call.Content.Bags.adSkipsPerBag;
        var left = Enumerable.Range(1, skips)
            .FirstOrDefault(n => !call.Tx.Recorded(call.UserId, AdSkip, $"{bag.bagId}:{n}"));
        if (left == 0) throw new Refusal("this bag has had all its ad skips");
        var shortenBy = call.Content.Lobby.bagReduceTimeMinutes * 60L;
        if (status == BagStatuses.LOCKED)
        {
            if (BagShelf.OtherUnlocking(BagShelf.Of(call.Account), bag)) throw new Refusal("another bag is unlocking");
            BagShelf.StartUnlock(bag, now, shortenBy);
        }
        else
        {
            bag.timeDuration -= shortenBy;
            if (bag.timeDuration <= now) bag.locked_status = (int)BagStatuses.READY;
        }
        call.Tx.Record(call.UserId, AdSkip, $"{bag.bagId}:{left}", 0, 0, call.Clock);
        if (watched is not null) call.Tx.Record(call.UserId, AdWatched, watched, 0, 0, call.Clock);
    }
}
