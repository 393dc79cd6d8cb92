using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services;
using Penalty.Services.Ads;
using Penalty.Services.Attribution;
using Penalty.Services.Consent;
using Penalty.Services.GameServer;
using Penalty.Services.RemoteConfig;
using Penalty.Services.Review;

namespace Penalty.Game.Ads;

/// <summary>
/// The hosted services of ads, consent, remote configuration and reviews as this device has them: stand-ins that
/// draw on the game's own screen (<see cref="AdStage"/>), keep their state in the data folder and answer a frame
/// or more later. One set per world, made on first use; a test installs its own to make them fail.
/// </summary>
public sealed class AdServices
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public required AdStage Stage { get; init; }
    public required FirstAdService First { get; init; }
    public required SecondAdService Second { get; init; }
    public required ConsentService Consent { get; init; }
    public required ReviewManager Review { get; init; }
    public required LoggedAttribution Attribution { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }

    public required World World { get; init; }

    /// <summary>The ad services whose wait for consent has been logged since consent last allowed ads.</summary>
    internal HashSet<string> WaitingForConsent { get; } = [];

    /// <summary>The analytics service used directly, outside the event facade; the device installs it after the
    /// world is made, so it is looked up each time.</summary>
    public IAnalytics Analytics => World.TryService<IAnalytics>() ?? NoAnalytics.Instance;

    public static AdServices Of(World world) => world.TryService<AdServices>() ?? Install(world);

    /// <param name="first">How the first ad service behaves; unset, as the stored setting
    /// <see cref="StandInSettings.FirstAdsKey"/> says.</param>
    /// <param name="second">The same for the second ad service.</param>
    /// <param name="regionRequiresConsent">Whether the player's region asks for consent before ads; unset, as the
    /// stored setting <see cref="StandInSettings.ConsentRegionKey"/> says, and it does unless told otherwise.</param>
    public static AdServices Install(World world, HouseAdSettings? first = null, HouseAdSettings? second = null,
        bool? regionRequiresConsent = null, IRemoteConfig? remoteConfig = null)
    {
        var later = world.Ensure<FrameLater>();
        Later schedule = later.Schedule;
        var stage = AdStage.Create(world);
        var folder = DataFolder(world);
        var stored = world.TryService<Settings>();
        var server = new ServerBase(world);
        var services = new AdServices
        {
            Stage = stage,
            First = new FirstAdService(new HouseAdNetwork(stage, schedule,
                first ?? StandInSettings.Ads(stored, StandInSettings.FirstAdsKey), world.Random)),
            Second = new SecondAdService(new HouseAdNetwork(stage, schedule,
                second ?? StandInSettings.Ads(stored, StandInSettings.SecondAdsKey), world.Random)),
            Consent = new ConsentService(stage, schedule, folder,
                regionRequiresConsent ?? StandInSettings.RegionRequiresConsent(stored)),
            Review = new ReviewManager(stage, schedule, folder),
            Attribution = new LoggedAttribution(world.TryService<IAnalytics>),
            RemoteConfig = remoteConfig ?? new ServerRemoteConfig(Http, server.Get, folder),
            World = world,
            server = server,
        };
        world.SetService(services);
        // A fetch that ends after the game has gone must not write into its data folder.
        if (services.RemoteConfig is IDisposable config) world.Quitting += config.Dispose;
        return services;
    }

    static string DataFolder(World world) =>
        world.TryService<BootSettings>()?.DataFolder ?? world.TryService<IDataFolder>()?.Path ??
        Path.Combine(Path.GetTempPath(), "PenaltyDuel");

    ServerBase? server;

    /// <summary>Looks again, on the main thread, where the game's server is, for the remote configuration's next
    /// fetch: the embedded server's start can fail after the services are made, and the game then plays offline.
    /// </summary>
    public void FollowServer() => server?.Update();

    /// <summary>The game server's base address as last looked up on the main thread, for the fetch's thread.
    /// </summary>
    sealed class ServerBase(World world)
    {
        volatile Uri? address = Of(world);

        public Uri? Get() => address;

        public void Update() => address = Of(world);

        static Uri? Of(World world) =>
            LobbyEndpoint.Address(world) is { } at ? GameServerSettings.For(at, () => null).HttpUri : null;
    }

    sealed class NoAnalytics : IAnalytics
    {
        public static readonly NoAnalytics Instance = new();

        public string ScreenViewEventName => "screen_view";
        public string ScreenNameParameter => "screen_name";
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) { }
    }
}
