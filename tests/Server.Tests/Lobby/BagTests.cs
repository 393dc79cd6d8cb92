/*
 * Sends bag requests to a running test server and examines both the reply and the stored account.
 * Each test starts a Rig, writes the bags and gems it needs straight into the database, sends
 * unlock, open or read requests as the player, and moves the rig's clock by hand to let timers
 * run. A bag goes from LOCKED through UNLOCKING to READY, and reading a READY one pays out its
 * cards. Prices, times and limits are the server's own, whatever the device says.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>The bag slots on the server: unlocking, hurrying and opening, each refused with "result" false.</summary>
public sealed class BagTests
{
    static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    static long Now(ManualClock clock) => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// One server, one joined player and the clock the server runs on, for a single test. It has to
    /// be made with StartAsync, since Server and Player are null until that has set them.
    /// </summary>
    sealed class Rig : IAsyncDisposable
    {
        public readonly ManualClock Clock = new(Start);
        public TestServer Server = null!;
        public TestPlayer Player = null!;

        public static async Task<Rig> StartAsync()
        {
            var rig = new Rig();
            rig.Server = await TestServer.StartAsync(clock: rig.Clock);
            rig.Player = await TestPlayer.JoinAsync(rig.Server);
            return rig;
        }

        /// <summary>Puts these bags into the player's slots, and sets the gems.</summary>
        public void Give(int gems, params BagDetailsContent[] bags) => Change(a =>
        {
            // Set in the account with no ledger entry made here, so the gems and the ledger's sum
            // need not agree. Tests therefore compare the ledger by its change and not by its
            // total.
            a.cash = gems;
            a.bagDetails = new BagDetails(bags.Length, [.. bags], null, []);
        });

        public void Change(Action<UserDetails> change) => Server.Database.Write(tx =>
        {
            var account = tx.Find(Player.UserId)!;
            change(account);
            tx.Save(account, TimeProvider.System);
        });

        /// <summary>
        /// Read from the database at each use. A test that needs the state before a request must
        /// take it into a variable first.
        /// </summary>
        public UserDetails Account => Server.Database.Write(tx => tx.Find(Player.UserId)!);

        public (long Coins, long Gems) Ledger => Server.Database.Write(tx => tx.Sum(Player.UserId));

        public BagDetailsContent Bag(string id) => Account.bagDetails!.bags!.First(b => b.bagId == id);

        public ParamObject Unlock(string id) =>
            Player.Ask("cardDetails", UnlockBag.Request(Player.UserId, id), UnlockBag.Exchange.Name);

        /// <summary>
        /// shown is the price the player saw and agreed to; its default of 0 agrees to pay nothing.
        /// </summary>
        public ParamObject Open(string id, bool rewarded = false, int shown = 0, string? adSkip = null) =>
            Player.Ask("cardDetails", OpenBag.Request(Player.UserId, 999, rewarded, id, shown, adSkip),
                OpenBag.Exchange.Name);

        /// <summary>
        /// The last argument has the device claim 100000 gems; the balance checked after a reading
        /// shows that this has no effect.
        /// </summary>
        public ParamObject Read(string id) => Player.Ask("cardDetails",
            ReadCardsDetails.Request(Player.UserId, 1, id, "{\"cash\": 100000}"), ReadCardsDetails.Exchange.Name);

        public async ValueTask DisposeAsync()
        {
            Player.Dispose();
            await Server.DisposeAsync();
        }
    }

    /// <summary>
    /// The position matters to the unlock time: at position 1 a bag gets 5 seconds, at the default
    /// 7 its type's full time.
    /// </summary>
    static BagDetailsContent Bag(string id, string type, BagStatuses status, long end = 0, int position = 7) =>
        new(1, id, type, type, "", "", end, "", (int)status, "18", 175, position);

    /// <summary>
    /// A refusal is still an acknowledged reply, code 200 with a false result, so a test must look
    /// at both values.
    /// </summary>
    static void Refused(ParamObject reply) =>
        Assert.Equal((200, false), (reply.GetInt("ack_message"), reply.GetBool("result")));

    [Fact]
    public async Task An_unlock_starts_one_bag_at_a_time_for_its_types_time()
    {
        await using var rig = await Rig.StartAsync();
        rig.Give(0, Bag("a", "ADVANCE", BagStatuses.LOCKED), Bag("b", "PRO", BagStatuses.LOCKED),
            Bag("first", "PRO", BagStatuses.LOCKED, position: 1));

        var (result, bags) = UnlockBag.ReadReply(rig.Unlock("a"));
        // Bag a is running by now, so neither another bag nor a itself can be started.
        Refused(rig.Unlock("b"));
        Refused(rig.Unlock("a"));

        Assert.True(result);
        Assert.Equal(((int)BagStatuses.UNLOCKING, Now(rig.Clock) + 8 * 3600),
            (bags!.bags![0].locked_status, bags.bags[0].timeDuration));
        Assert.Equal((int)BagStatuses.LOCKED, rig.Bag("b").locked_status);
        // Exactly 8 hours puts the clock on the very second a ends, and that already lets another
        // bag start, though a has not been opened.
        rig.Clock.Advance(TimeSpan.FromHours(8));
        Assert.True(UnlockBag.ReadReply(rig.Unlock("first")).Result);
        Assert.Equal(Now(rig.Clock) + 5, rig.Bag("first").timeDuration);
    }

    [Fact]
    public async Task A_bag_is_found_only_among_the_senders_four_slots()
    {
        await using var rig = await Rig.StartAsync();
        using var other = await TestPlayer.JoinAsync(rig.Server);
        // The fifth bag is READY, so its place beyond the fourth slot is what its refusals come
        // from.
        rig.Give(500, Bag("s1", "BASIC", BagStatuses.LOCKED), Bag("s2", "BASIC", BagStatuses.LOCKED),
            Bag("s3", "BASIC", BagStatuses.LOCKED), Bag("s4", "BASIC", BagStatuses.LOCKED),
            Bag("fifth", "PRO", BagStatuses.READY));

        Refused(rig.Read("fifth"));
        Refused(rig.Open("fifth", shown: 99));
        Refused(other.Ask("cardDetails", ReadCardsDetails.Request(other.UserId, 1, "s1", ""), "read_cards_details"));
        Refused(other.Ask("cardDetails", OpenBag.Request(other.UserId, 0, false, "s1", 99), "open_bag"));
        Refused(rig.Unlock(new string('x', 65)));

        Assert.Equal(500, rig.Account.cash);
        Assert.All(rig.Account.bagDetails!.bags!.Take(4), b => Assert.Equal((int)BagStatuses.LOCKED, b.locked_status));
    }

    [Fact]
    public async Task Opening_now_charges_the_servers_price_and_never_more_than_the_player_was_shown()
    {
        await using var rig = await Rig.StartAsync();
        var now = Now(rig.Clock);
        // The 8 hours of an ADVANCE bag cost 48, and the 61 minutes left on hour cost 7; both fit
        // one gem for each started ten minutes. The 60 gems thus go to 12 and then to 5.
        rig.Give(60, Bag("locked", "ADVANCE", BagStatuses.LOCKED),
            Bag("hour", "PRO", BagStatuses.UNLOCKING, now + 3660), Bag("poor", "PRO", BagStatuses.LOCKED));
        var ledger = rig.Ledger;

        Refused(rig.Open("locked", shown: 47));
        var locked = OpenBag.ReadReply(rig.Open("locked", shown: 48));
        // A shown price of 6 is one below the real 7 and is refused; 30 is above it, and still
        // only 7 are charged.
        Refused(rig.Open("hour", shown: 6));
        var hour = OpenBag.ReadReply(rig.Open("hour", shown: 30));
        Refused(rig.Open("poor", shown: 72));

        Assert.Equal((true, 12), (locked.Result, locked.Gems));
        Assert.Equal((true, 5), (hour.Result, hour.Gems));
        Assert.Equal((int)BagStatuses.READY, hour.Bags!.bags![1].locked_status);
        Assert.Equal(5, rig.Account.cash);
        Assert.Equal(ledger.Gems - 55, rig.Ledger.Gems);
    }

    [Fact]
    public async Task A_timer_the_device_thinks_done_is_refused_until_the_servers_clock_agrees_and_then_is_free()
    {
        await using var rig = await Rig.StartAsync();
        var end = Now(rig.Clock) + 180;
        rig.Give(40, Bag("ahead", "BASIC", BagStatuses.UNLOCKING, end));

        // With 180 seconds left the bag still has a price while shown is 0, so the request is
        // refused instead of charged.
        var ahead = rig.Open("ahead");
        Refused(ahead);
        // The refusal carries the server's record, for the device's row to take.
        Assert.Equal(end, OpenBag.ReadReply(ahead).Bags!.bags![0].timeDuration);
        // This leaves 30 seconds, less than the minute that is given free. The later step of 31
        // seconds passes the end by one.
        rig.Clock.Advance(TimeSpan.FromSeconds(150));
        var early = rig.Open("ahead");
        rig.Clock.Advance(TimeSpan.FromSeconds(31));
        var (result, gems, bags) = OpenBag.ReadReply(rig.Open("ahead"));

        Assert.True(early.GetBool("result"), "under a minute left is free");
        Assert.Equal((true, 40), (result, gems));
        Assert.Equal((int)BagStatuses.READY, bags!.bags![0].locked_status);
    }

    [Fact]
    public async Task A_rewarded_ad_shortens_a_bag_a_limited_number_of_times_and_starts_a_locked_one()
    {
        await using var rig = await Rig.StartAsync();
        var now = Now(rig.Clock);
        rig.Give(0, Bag("locked", "BASIC", BagStatuses.LOCKED), Bag("other", "PRO", BagStatuses.LOCKED));

        // On a LOCKED bag the first ad does two things: it starts the 3 hours and takes 1800
        // seconds off them, leaving two and a half hours.
        Assert.True(rig.Open("locked", rewarded: true).GetBool("result"));
        var started = rig.Bag("locked");
        Refused(rig.Open("other", rewarded: true));
        Assert.True(rig.Open("locked", rewarded: true).GetBool("result"));
        Assert.True(rig.Open("locked", rewarded: true).GetBool("result"));
        Refused(rig.Open("locked", rewarded: true));

        Assert.Equal(((int)BagStatuses.UNLOCKING, now + 3 * 3600 - 1800),
            (started.locked_status, started.timeDuration));
        // Three ads count and the fourth changes nothing: 10800 less 5400 leaves 5400 seconds. The
        // clock has not moved, so now is still the right base.
        Assert.Equal(now + 3 * 3600 - 3 * 1800, rig.Bag("locked").timeDuration);
        Assert.Equal((int)BagStatuses.LOCKED, rig.Bag("other").locked_status);
    }

    /// <summary>A skip sent again with its ad's key (its first went on a connection lost before the answer) is a
    /// repeat: it shortens nothing and uses up none of the bag's skips, even the last one's.</summary>
    [Fact]
    public async Task A_skip_sent_again_with_its_ads_key_is_granted_once()
    {
        await using var rig = await Rig.StartAsync();
        var end = Now(rig.Clock) + 3 * 3600;
        rig.Give(0, Bag("a", "BASIC", BagStatuses.UNLOCKING, end));

        Assert.True(rig.Open("a", rewarded: true, adSkip: "first").GetBool("result"));
        var again = OpenBag.ReadReply(rig.Open("a", rewarded: true, adSkip: "first"));
        Assert.True(again.Result);
        Assert.Equal(end - 1800, again.Bags!.bags![0].timeDuration);
        Assert.True(rig.Open("a", rewarded: true, adSkip: "second").GetBool("result"));
        // This uses up the last skip. Its repeat is still granted while a new key is refused, so
        // the five granted replies of this test take off only 3 times 1800 seconds.
        Assert.True(rig.Open("a", rewarded: true, adSkip: "third").GetBool("result"));
        Assert.True(rig.Open("a", rewarded: true, adSkip: "third").GetBool("result"));
        Refused(rig.Open("a", rewarded: true, adSkip: "fourth"));
        Refused(rig.Open("a", rewarded: true, adSkip: new string('k', OpenBag.MaxAdSkipLength + 1)));

        Assert.Equal(end - 3 * 1800, rig.Bag("a").timeDuration);
    }

    [Theory]
    [InlineData("BASIC", 3)]
    [InlineData("ADVANCE", 4)]
    [InlineData("PRO", 4)]
    public async Task Reading_a_ready_bag_grants_its_cards_once_and_empties_its_slot(string type, int count)
    {
        await using var rig = await Rig.StartAsync();
        rig.Give(10, Bag("keep", "BASIC", BagStatuses.LOCKED), Bag("ready", type, BagStatuses.READY),
            Bag("late", type, BagStatuses.UNLOCKING, Now(rig.Clock) + 60));
        var before = rig.Account;
        var ledger = rig.Ledger;

        var account = ReadCardsDetails.ReadReply(rig.Read("ready"));
        // Each of these refusals has its own ground: ready has just been emptied, late is still
        // UNLOCKING with 60 seconds to go, and keep is LOCKED.
        Refused(rig.Read("ready"));
        Refused(rig.Read("late"));
        Refused(rig.Read("keep"));

        Assert.NotNull(account);
        var cards = account.bagDetails!.cards!;
        Assert.Equal(count, cards.Count);
        Assert.Equal("coin", cards[0].cardType);
        Assert.InRange(int.Parse(cards[0].value!), 1, 175);
        var coins = cards.Where(c => c.cardType == "coin").Sum(c => long.Parse(c.value!));
        var gems = cards.Where(c => c.cardType == "cash").Sum(c => int.Parse(c.value!));
        var stored = rig.Account;
        Assert.Equal((before.currentCoins + coins, 10 + gems), (stored.currentCoins, stored.cash));
        // The slot that was read stays in the list with an empty id, so late keeps its place at
        // index 2, while bagsCount falls to 2.
        Assert.Equal(("keep", "", "late"), (stored.bagDetails!.bags![0].bagId, stored.bagDetails.bags[1].bagId,
            stored.bagDetails.bags[2].bagId));
        Assert.Equal(2, stored.bagDetails.bagsCount);
        Assert.Equal(Upgrades(before) + cards.Where(c => c.cardType == "playerAttribute").Sum(c => int.Parse(c.value!)),
            Upgrades(stored));
        // The ledger must move by the same sums as the account; a grant written to only one of
        // them fails here.
        Assert.Equal((ledger.Coins + coins, ledger.Gems + gems), rig.Ledger);
        // This relies on a new player owning no consumables, so that the inventory's sum is the
        // drawn cards alone.
        Assert.Equal(cards.Where(c => c.cardType == "consumable").Sum(c => int.Parse(c.value!)),
            rig.Server.Database.Write(tx => tx.Inventory(rig.Player.UserId).Sum(c => c.consumableCount)));
    }

    /// <summary>
    /// Adds up all four attributes, so the comparison holds whichever of them the drawn cards fall
    /// on.
    /// </summary>
    static int Upgrades(UserDetails account)
    {
        var a = account.userPlayingAttributes!;
        return a.power!.cards + a.accuracy!.cards + a.curve!.cards + a.goalKeeping!.cards;
    }
}
