using Penalty.Rules.Core;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server.Storage;

/// <summary>
/// The database's writer: queued writes commit together, in order, each undone alone when it fails; nothing is
/// reported done before it is on disk, and a crash before the commit leaves none of the batch behind.
/// </summary>
public sealed class WriterTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("server-writer-").FullName;
    readonly Database database;

    public WriterTests() => database = new Database(Path.Combine(folder, "server.db"));

    public void Dispose()
    {
        Database.ReleaseAll();
        Directory.Delete(folder, recursive: true);
    }

    static Action<Microsoft.Data.Sqlite.SqliteTransaction> Deposit(string userId, long digit) => tx =>
    {
        if (tx.Find(userId) is not { } account)
        {
            tx.AddIdentity(userId, Identities.Anonymous, TimeProvider.System);
            account = new UserDetails { userId = userId };
        }
        // Each write appends a digit, so the balance spells the order the writes ran in.
        account.currentCoins = account.currentCoins * 10 + digit;
        tx.Save(account, TimeProvider.System);
    };

    long Coins(Database from, string userId) => from.Read(tx => tx.Find(userId)?.currentCoins ?? -1);

    /// <summary>Holds the writer inside a batch until the returned gate opens, so that what is queued meanwhile
    /// goes into the next batch together.</summary>
    (Task Held, ManualResetEventSlim Gate) HoldWriter()
    {
        var (running, gate) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var held = database.WriteAsync(_ =>
        {
            running.Set();
            gate.Wait();
        });
        running.Wait();
        return (held, gate);
    }

    [Fact]
    public async Task QueuedWritesCommitTogetherInOrderAndAFailingOneIsUndoneAlone()
    {
        var commits = 0;
        database.BeforeCommit = () => commits++;
        var (held, gate) = HoldWriter();
        var first = database.WriteAsync(Deposit("p", 1));
        var failing = database.WriteAsync(tx =>
        {
            Deposit("p", 9)(tx);
            Deposit("other", 9)(tx);
            throw new InvalidOperationException("refused");
        });
        var second = database.WriteAsync(Deposit("p", 2));
        var third = database.WriteAsync(Deposit("p", 3));
        gate.Set();
        await Task.WhenAll(held, first, second, third);

        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("refused", refusal.Message);
        Assert.Equal(123, Coins(database, "p"));
        Assert.Equal(-1, Coins(database, "other"));
        // The holding write's batch, then one commit for the four queued behind it.
        Assert.Equal(2, commits);
    }

    [Fact]
    public async Task ACrashBeforeTheCommitKeepsWhatWasAcknowledgedAndNoneOfTheBatch()
    {
        await database.WriteAsync(Deposit("p", 1));
        var crashed = Path.Combine(folder, "crashed");
        Directory.CreateDirectory(crashed);
        var queued = new List<Task>();
        var (commits, acknowledgedBeforeTheCrash) = (0, -1);
        database.BeforeCommit = () =>
        {
            // The holding write's batch commits first; the crash comes at the next one.
            if (++commits != 2) return;
            // The disk as a power cut would leave it: the batch has run, its commit has not.
            foreach (var file in Directory.GetFiles(folder, "server.db*"))
                File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
            acknowledgedBeforeTheCrash = queued.Count(t => t.IsCompleted);
        };
        var (held, gate) = HoldWriter();
        queued.AddRange([database.WriteAsync(Deposit("p", 2)), database.WriteAsync(Deposit("q", 5))]);
        gate.Set();
        await Task.WhenAll([held, .. queued]);

        Assert.Equal(0, acknowledgedBeforeTheCrash);
        var afterCrash = new Database(Path.Combine(crashed, "server.db"));
        Assert.Equal((1L, -1L), (Coins(afterCrash, "p"), Coins(afterCrash, "q")));
        Assert.Equal((12L, 5L), (Coins(database, "p"), Coins(database, "q")));
    }

    [Fact]
    public async Task AFailedCommitFailsEveryWriteOfItsBatchAndTheNextWritesGoOn()
    {
        var (held, gate) = HoldWriter();
        var batch = new[] { database.WriteAsync(Deposit("p", 1)), database.WriteAsync(Deposit("q", 2)) };
        database.BeforeCommit = () => throw new IOException("the disk is full");
        gate.Set();
        await Assert.ThrowsAsync<IOException>(() => held);
        foreach (var write in batch) await Assert.ThrowsAsync<IOException>(() => write);
        Assert.Equal((-1L, -1L), (Coins(database, "p"), Coins(database, "q")));

        database.BeforeCommit = null;
        await database.WriteAsync(Deposit("p", 3));
        Assert.Equal(3, Coins(database, "p"));
    }

    [Fact]
    public async Task AWriteThatWaitsForAnotherWriteFailsRatherThanHangingTheWriter()
    {
        var nested = database.WriteAsync(_ => database.Write(Deposit("p", 1)));
        await Assert.ThrowsAsync<InvalidOperationException>(() => nested);
        await database.WriteAsync(Deposit("p", 2));
        Assert.Equal(2, Coins(database, "p"));
    }
}
