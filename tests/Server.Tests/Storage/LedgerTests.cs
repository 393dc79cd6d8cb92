/*
 * Tests the ledger against a real database file in a temporary folder. One test records rows
 * inside a single write and reads back their sum; the other builds accounts whose balances and
 * rows agree or clash, then runs LedgerAudit over the same file through its own connection. xUnit
 * makes a new instance for each test, so neither sees the other's rows.
 */
using Penalty.Rules.Core;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server.Storage;

/// <summary>The ledger: a grant is written once for what it is for, and the rows add up to what moved.</summary>
public sealed class LedgerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("server-ledger-").FullName;
    readonly Database database;

    public LedgerTests() => database = new Database(Path.Combine(folder, "server.db"));

    public void Dispose()
    {
        // Comes before the delete, since Windows refuses to remove a database file that is still
        // open.
        Database.ReleaseAll();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_same_reason_and_key_move_once_and_the_rows_add_up()
    {
        var written = database.Write(tx =>
        {
            tx.AddIdentity("p1", Identities.Anonymous, TimeProvider.System);
            tx.Save(new UserDetails { userId = "p1" }, TimeProvider.System);
            return new[]
            {
                tx.Record("p1", "open_bag", "bag-1", 500, 3, TimeProvider.System),
                tx.Record("p1", "open_bag", "bag-1", 500, 3, TimeProvider.System),
                tx.Record("p1", "open_bag", "bag-2", 200, 0, TimeProvider.System),
                tx.Record("p1", "shop", "bag-1", -100, -2, TimeProvider.System),
            };
        });

        // The second call repeats both reason and key, so it returns false; bag-1 under "shop" is
        // a different pair and is written.
        Assert.Equal([true, false, true, true], written);
        // 500 + 200 - 100 coins and 3 + 0 - 2 gems; a counted repeat would give 1100 and 4.
        Assert.Equal((600L, 1L), database.Read(tx => tx.Sum("p1")));
        Assert.True(database.Read(tx => tx.Recorded("p1", "open_bag", "bag-2")));
        Assert.False(database.Read(tx => tx.Recorded("p1", "open_bag", "bag-3")));
    }

    [Fact]
    public void The_audit_names_a_balance_off_its_rows_a_refund_beside_a_prize_and_a_missing_opening_only()
    {
        var clock = TimeProvider.System;
        database.Write(tx =>
        {
            // The balance is saved as given, apart from the rows, so the books agree only if coins
            // equals the 1000 opening plus the rows recorded afterwards.
            void Player(string id, long coins, string kind = Identities.Anonymous, bool opened = true)
            {
                tx.AddIdentity(id, kind, clock);
                tx.Save(new UserDetails { userId = id, currentCoins = coins }, clock);
                if (opened) tx.Record(id, Ledger.Opening, "account", 1000, 0, clock);
            }
            Player("even", 1000 - 400 + 800);
            tx.Record("even", Ledger.MatchFee, "m1", -400, 0, clock);
            tx.Record("even", Ledger.MatchPrize, "m1", 800, 0, clock);
            Player("cut", 1000);
            tx.Record("cut", Ledger.MatchFee, "m2", -400, 0, clock);
            tx.Record("cut", Ledger.MatchRefund, "m2", 400, 0, clock);
            Player("off", 1500);
            // The balance of 1800 matches the rows, leaving the refund beside the prize as the one
            // fault.
            Player("twice", 1000 - 400 + 800 + 400);
            tx.Record("twice", Ledger.MatchFee, "m3", -400, 0, clock);
            tx.Record("twice", Ledger.MatchPrize, "m3", 800, 0, clock);
            tx.Record("twice", Ledger.MatchRefund, "m3", 400, 0, clock);
            // Zero coins equal an empty sum, so only the missing opening is reported.
            Player("unopened", 0, opened: false);
            // A simulated player's balance is made up and has no rows.
            Player("bot-1", 777, kind: "bot", opened: false);
        });

        var faults = Penalty.Testing.LedgerAudit.Faults(database.Path);

        // The exact count also proves that even, cut and bot-1 raise nothing.
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.StartsWith("off owns 1500 coins", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("twice was given back 400", StringComparison.Ordinal)
            && f.EndsWith("paid them its prize", StringComparison.Ordinal));
        Assert.Contains("unopened has no opening row", faults);
    }
}
