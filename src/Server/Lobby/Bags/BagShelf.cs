using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Server.Lobby.Bags;

/// <summary>
/// The account's four bag slots as the bag operations see them: a bag is found only by its id among the four, and an
/// unlocking bag whose time is over by the server's clock counts as ready.
/// </summary>
public static class BagShelf
{
    public const int Slots = 4;

    /// <summary>Longest bag id a request may name.</summary>
    public const int MaxIdLength = 64;

    /// <summary>The account's bag records, made when it has none.</summary>
    public static BagDetails Of(UserDetails account) => account.bagDetails ??= new BagDetails(0, [], null, []);

    /// <summary>The sender's bag with this id, its time settled by <paramref name="now"/>.</summary>
    /// <exception cref="Refusal">No slot of the four holds it.</exception>
    public static BagDetailsContent Find(UserDetails account, string bagId, long now)
    {
        var details = Of(account);
        Settle(details, now);
        return Held(details).FirstOrDefault(b => b.bagId == bagId)
            ?? throw new Refusal("the player holds no such bag");
    }

    /// <summary>Marks as ready every unlocking bag whose unlock moment has come.</summary>
    public static void Settle(BagDetails details, long now)
    {
        foreach (var bag in Held(details))
            if (bag.locked_status == (int)BagStatuses.UNLOCKING && bag.timeDuration <= now)
                bag.locked_status = (int)BagStatuses.READY;
    }

    /// <summary>Whether another bag than <paramref name="except"/> is unlocking: only one may be at a time.</summary>
    public static bool OtherUnlocking(BagDetails details, BagDetailsContent except) =>
        Held(details).Any(b => b != except && b.locked_status == (int)BagStatuses.UNLOCKING);

    /// <summary>Starts the unlock of a locked bag, <paramref name="shortenBy"/> seconds short.</summary>
    public static void StartUnlock(BagDetailsContent bag, long now, long shortenBy)
    {
        var end = now + BagPrices.UnlockSeconds(BagPrices.TypeOf(bag.bagType), bag.lifetimeBagPosition) - shortenBy;
        bag.timeDuration = end;
        bag.locked_status = (int)(end <= now ? BagStatuses.READY : BagStatuses.UNLOCKING);
    }

    /// <summary>Empties the slot that held <paramref name="bag"/>.</summary>
    public static void Empty(BagDetails details, BagDetailsContent bag)
    {
        var bags = details.bags!;
        bags[bags.IndexOf(bag)] = new BagDetailsContent { bagId = "", bagType = "", cost = "0" };
        details.bagsCount = Held(details).Count();
    }

    static IEnumerable<BagDetailsContent> Held(BagDetails details) =>
        (details.bags ?? []).Take(Slots).Where(b => !string.IsNullOrEmpty(b?.bagId));
}
