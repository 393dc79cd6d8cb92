/*
 * Gives a test real cache files in a uniquely named temporary folder and removes them on disposal.
 * The store and the utilities share one log and one clock, so moving Now changes the time the next
 * save is stamped with, and Logged sees messages from all of them.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Testing;

namespace Penalty.Tests.Game.Core;

/// <summary>A data folder of its own for one test, with a hand-set clock and the cache utilities on it.</summary>
sealed class LocalFolder : IDisposable
{
    readonly ManualClock clock = new(new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Only the name is made here; the constructor creates no directory.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pd-" + Guid.NewGuid());
    public Log Log { get; } = new();
    public LocalDataManager Store { get; }
    public UserLocalDataUtil User { get; }
    public CustomLocalDataUtil Custom { get; }
    public ShopLocalDataUtil Shop { get; }

    public LocalFolder()
    {
        Store = new LocalDataManager(Path, Log, clock);
        User = new UserLocalDataUtil(Store, Log, clock);
        Custom = new CustomLocalDataUtil(Store, Log);
        Shop = new ShopLocalDataUtil(Store, Log);
    }

    public DateTimeOffset Now
    {
        get => clock.Now;
        set => clock.Now = value;
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted, so that tests can compare whole lists; it throws while the folder does not exist.
    /// </summary>
    public string[] Names() => [.. Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order()!];

    public bool Logged(string part) => Log.Lines.Any(l => l.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        // A test that saved nothing may have no folder to delete.
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
