using Penalty.Engine;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.Push;

namespace Penalty.Desktop.Device;

/// <summary>Puts the desktop's device services into a world, for the window and for headless runs alike.</summary>
public static class DeviceServices
{
    public static void Install(World world, LaunchOptions options, IVibration vibration, IAppProcess process)
    {
        // The world may have settled the options already, as when the game server could not start.
        options = world.TryService<LaunchOptions>() ?? options;
        world.SetService<IDevice>(new DesktopDevice());
        var folder = new DataFolder(options.DataFolder);
        world.SetService<IDataFolder>(folder);
        InstallReports(world, folder.Path);
        // A world that runs its own server has said already how it reaches it.
        if (world.TryService<IReachability>() is null)
            world.SetService<IReachability>(new ServerReachability(options));
        world.SetService(vibration);
        world.SetService(process);
        world.SetService<IWebPage>(new SystemWebPage());
        world.SetService(options);
        InstallAccounts(world, options);
        InstallLinks(world, options);
    }

    /// <summary>The link the game was started with, and those a later start hands to it, go to the link service.
    /// </summary>
    static void InstallLinks(World world, LaunchOptions options)
    {
        void Open(string link) => Game.Social.LinkServices.For(world).Open(link);
        if (options.OpenLink is { } first) world.MainThread.Enqueue(() => Open(first));
        if (LinkHandOver.TryHold(options.DataFolder) is not { } handOver) return;
        handOver.Watch(world.MainThread.Enqueue, Open);
        world.Quitting += handOver.Dispose;
    }

    /// <summary>Secrets are sealed in the data folder; push gives a token that stays the same for this player, and
    /// reads its mailbox on the game server.
    /// </summary>
    static void InstallAccounts(World world, LaunchOptions options)
    {
        var secrets = world.TryService<ISecretStore>() ?? new FileSecretStore(options.DataFolder);
        world.SetService(secrets);
        var push = new DesktopPush(new StablePushToken(secrets), options.DataFolder, options.Extras,
            notifier: FreedesktopNotifier.TryCreate());
        world.SetService<IPushMessaging>(push);
        world.SetService<INotificationServices>(push);
        world.Quitting += push.Dispose;
    }

    /// <summary>Analytics and crash reports go to files in the data folder. Both are closed when the game quits;
    /// an event recorded after that is still written, at once.</summary>
    static void InstallReports(World world, string folder)
    {
        var analytics = new JsonLinesAnalytics(folder, world.Log.Error);
        world.SetService<IAnalytics>(analytics);
        var crashes = new FileCrashReporter(folder, world.Clock, world.Log.Error);
        world.SetService<ICrashReporter>(crashes);
        UnhandledExceptionEventHandler crashed = (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) crashes.RecordException(exception);
        };
        AppDomain.CurrentDomain.UnhandledException += crashed;
        world.Quitting += () =>
        {
            AppDomain.CurrentDomain.UnhandledException -= crashed;
            analytics.Dispose();
        };
    }
}
