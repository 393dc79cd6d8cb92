using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>
/// The cache files of the running world's data folder and the utilities that read and write them, made once per
/// world on first use and kept as a world service.
/// </summary>
public sealed class LocalData
{
    public LocalData(string dataFolder, Log log, TimeProvider clock)
    {
        Store = new LocalDataManager(dataFolder, log, clock);
        User = new UserLocalDataUtil(Store, log, clock);
        Custom = new CustomLocalDataUtil(Store, log);
        Shop = new ShopLocalDataUtil(Store, log);
    }

    public LocalDataManager Store { get; }
    public UserLocalDataUtil User { get; }
    public CustomLocalDataUtil Custom { get; }
    public ShopLocalDataUtil Shop { get; }

    /// <summary>The running world's local files; none when no world runs or it names no data folder.</summary>
    public static LocalData? Current
    {
        get
        {
            if (World.Current is not { } world) return null;
            if (world.TryService<LocalData>() is { } data) return data;
            var folder = world.TryService<BootSettings>()?.DataFolder ?? world.TryService<IDataFolder>()?.Path;
            if (folder is null) return null;
            data = new LocalData(folder, world.Log, new WorldClock(world));
            world.SetService(data);
            return data;
        }
    }

    /// <summary>The world's wall clock as it is at each reading; tests replace the clock after start.</summary>
    sealed class WorldClock(World world) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => world.Clock.GetUtcNow();

        public override TimeZoneInfo LocalTimeZone => world.Clock.LocalTimeZone;
    }
}
