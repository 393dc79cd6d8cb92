using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Testing;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>A match whose own loop fails mid-match ends for both players as an unplayed match does: each hears the
/// end and its settlement, and the fees go back once.</summary>
public sealed class FailedMatchTests : GameZoneFloor
{
    int failures;

    protected override Action<string>? MatchRound => _ =>
    {
        if (Interlocked.Exchange(ref failures, 0) > 0) throw new InvalidOperationException("the loop's work failed");
    };

    [Fact]
    public async Task ALoopThatFailsMidMatchEndsItVoidForBothAndGivesTheFeesBackOnce()
    {
        var (a, b) = (await Device(), await Device());
        SeekEachOther(a, b);
        Drive(() => a.Turn != null && b.Turn != null);
        Assert.Equal(StartingCoins - 400, Account(a).currentCoins);

        Interlocked.Exchange(ref failures, 1);
        // Without an end, each device would hear nothing until its own wait for the match ran out.
        Drive(() => a.Settled != null && b.Settled != null, maxSeconds: 20);

        foreach (var d in new[] { a, b })
        {
            Assert.Equal(0, d.End!.Winner);
            Assert.Single(d.Heard, C.GameEnd);
            Assert.Equal(StartingCoins, Account(d).currentCoins);
            Assert.Equal(0, Account(d).totalMatchPlayed);
            Assert.Equal([null], Results(d));
            Assert.Single(LedgerAudit.Rows(Path.Combine(server.Folder, ServerOptions.DatabaseFile)),
                r => r.UserId == d.Player.UserId && r.Reason == Ledger.MatchRefund);
        }
        Assert.Empty(LedgerAudit.Faults(Path.Combine(server.Folder, ServerOptions.DatabaseFile)));
        AssertBalanced(a, b);
    }
}
