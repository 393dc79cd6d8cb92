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

        Assert.Equal([true, false, true, true], written);
        Assert.Equal((600L, 1L), database.Read(tx => tx.Sum("p1")));
        Assert.True(database.Read(tx => tx.Recorded("p1", "open_bag", "bag-2")));
        Assert.False(database.Read(tx => tx.Recorded("p1", "open_bag", "bag-3")));
    }
}
