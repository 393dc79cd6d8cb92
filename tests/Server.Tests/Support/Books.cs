using Penalty.Server.Storage;

namespace Penalty.Tests.Server;

/// <summary>
/// The accounts' books in tests: balances set through a ledger row as the server would move them, and the check
/// that an account owns exactly what its rows add up to.
/// </summary>
public static class Books
{
    /// <summary>Asserts that the player's coins and gems are the sums of their ledger rows.</summary>
    public static void AssertBalanced(Database database, string userId)
    {
        var (account, sum) = database.Read(tx => (tx.Find(userId), tx.Sum(userId)));
        Assert.NotNull(account);
        Assert.True((account.currentCoins, (long)account.cash) == sum,
            $"the account owns {account.currentCoins} coins and {account.cash} gems; its ledger rows add up to "
            + $"{sum.Coins} and {sum.Gems}");
    }

    /// <summary>Sets the player's coins (and gems, if given) with one row of the difference, so the books still
    /// add up.</summary>
    public static void Set(Database database, string userId, long coins, int? gems = null) => database.Write(tx =>
    {
        var account = tx.Find(userId) ?? throw new InvalidOperationException("no account " + userId);
        tx.Move(account, "test", Guid.NewGuid().ToString("N"), coins - account.currentCoins,
            (gems ?? account.cash) - account.cash, TimeProvider.System, countInTotal: false);
        tx.Save(account, TimeProvider.System);
    });
}
