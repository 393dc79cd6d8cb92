using Penalty.Game.Core;

namespace Penalty.Tests.Game.Support;

/// <summary>Listens to the account's coin and gem changes for a test, as the header does: a balance moved past the
/// account's own operations is heard by nobody.</summary>
sealed class BalanceEars : IDisposable
{
    public readonly List<long> Coins = [], Gems = [];

    public BalanceEars()
    {
        DataManager.UIData.coinChange += Coins.Add;
        DataManager.UIData.gemChange += Gems.Add;
    }

    public void Dispose()
    {
        DataManager.UIData.coinChange -= Coins.Add;
        DataManager.UIData.gemChange -= Gems.Add;
    }
}
