/*
 * Writes two paid matches straight into a database in a temporary folder, one with its fees taken
 * and no result, the other settled, then starts a real host on that folder. Starting the host is
 * what triggers the refund, so nothing calls it before the balances are read. The checks go
 * through the running host's own database.
 */
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Match;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server.Match;

/// <summary>A server that stops mid-match gives the fees back when it starts again; a settled match keeps its pay.
/// </summary>
public sealed class ServerStopTests
{
    [Fact]
    public async Task FeesOfMatchesCutOffAreRefundedOnceAtTheNextStartAndSettledOnesAreNot()
    {
        var folder = Directory.CreateTempSubdirectory("server-stop-").FullName;
        try
        {
            var content = MatchRig.Content;
            var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
            var clock = TimeProvider.System;
            // Saves two accounts with 5000 coins each and takes the match fee from both. The id
            // becomes part of the user ids: "cut" gives "acut" and "bcut".
            MatchSetup Paired(string id)
            {
                var (a, b) = (MatchRig.Account("a" + id, 5), MatchRig.Account("b" + id, 5));
                database.Write(tx =>
                {
                    foreach (var account in new[] { a, b })
                    {
                        tx.Run("INSERT INTO identities (user_id, kind, created_at) VALUES ($id, 'test', 0)",
                            ("$id", account.userId));
                        tx.Save(account, clock);
                        // The opening balance is entered in the ledger too, so the books checked
                        // at the end have a start to add up from.
                        tx.Record(account.userId!, Ledger.Opening, "account", account.currentCoins, account.cash,
                            clock);
                    }
                });
                var setup = new MatchSetup(id, GameModes.CLASSIC, content.Match.Tier(2), Friendly: false,
                    new MatchSide(1, a.userId!, a, false), new MatchSide(2, b.userId!, b, false), FirstStriker: 1);
                database.Write(tx => Settlement.TakeFees(tx, setup, clock));
                return setup;
            }
            Paired("cut");
            var settled = Paired("done");
            // Side 1 wins, so "adone" is the one paid.
            database.Write(tx => Settlement.Settle(tx, settled, new MatchOutcome(1, false, false, [1], [0]),
                content.Match, new Random(1), clock));
            Database.ReleaseAll();

            await using (var running = await ServerHost.StartAsync(new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                DataFolder = folder,
                ConsoleLog = false,
            }))
            {
                long Coins(string id) => running.Database.Write(tx => tx.Find(id)!.currentCoins);
                Assert.Equal((5000L, 5000L), (Coins("acut"), Coins("bcut")));
                // The fee is 1000 and the winner's pay 2000: 5000 - 1000 + 2000 = 6000 for the
                // winner, 4000 for the loser. The cut-off pair above is back at 5000.
                Assert.Equal((5000L - 1000 + 2000, 5000L - 1000), (Coins("adone"), Coins("bdone")));
                // Zero shows that the start left no match open, so a second refund finds nothing
                // to pay.
                Assert.Equal(0, running.Database.Write(tx => tx.RefundOpenMatches(clock)));
                foreach (var id in new[] { "acut", "bcut", "adone", "bdone" })
                    Books.AssertBalanced(running.Database, id);
            }
            // Comes after the host is disposed and before the folder is deleted: on Windows a file
            // still held open cannot be deleted.
            Database.ReleaseAll();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
