using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Server.Hosting;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.Store;

namespace Penalty.Desktop;

/// <summary>The world that the program and the scenario tests run: the one place that picks the game's start.
/// A plain start brings the game server up inside the game first and stops it when the game quits.</summary>
public static class GameWorld
{
    public static World Create(LaunchOptions options) => Create(options, ServerOptions.DefaultPort);

    /// <summary>The same start with the embedded server on another loopback port.</summary>
    public static World Create(LaunchOptions options, int serverPort) => Begin(options, serverPort).Create();

    /// <summary>Starts, on other threads, what the world waits for: the game server inside the game and the boot
    /// scene's sounds. The program calls it before it opens the window, so both come up while the window does;
    /// <see cref="GameStart.Create"/> then waits for the server's outcome and makes the world.</summary>
    public static GameStart Begin(LaunchOptions options, int serverPort = ServerOptions.DefaultPort)
    {
        GameBoot.PrepareAhead(options.Width, options.Height);
        var embedded = new EmbeddedServer(options, serverPort);
        var choosing = Task.Run(embedded.Choose);
        return new GameStart(embedded, choosing,
            Task.Run(async () => await choosing.ConfigureAwait(false) ?? embedded.StartChosen()));
    }

    /// <summary>The world for options already settled: the server they name, or none.</summary>
    public static World CreateFor(LaunchOptions options)
    {
        var world = GameBoot.CreateWorld(BootOf(options));
        world.SetService(options);
        world.SetService(new StoreSettings(StorePublicKey(null)));
        return world;
    }

    /// <summary>The setting that names the store's public key, for a store other than the local server's.</summary>
    public const string StoreKeySetting = "PENALTY_STORE_PUBLIC_KEY";

    /// <summary>The store's public key: the setting when given, else the one the local server's store wrote.</summary>
    static string? StorePublicKey(string? local) =>
        Environment.GetEnvironmentVariable(StoreKeySetting) is { Length: > 0 } set ? set : local;

    static BootSettings BootOf(LaunchOptions options) => new(options.DataFolder, options.Profile, options.Offline,
        options.Server?.ToString(), options.Scene);

    /// <summary>A start under way: the embedded server's port being chosen and the server coming up (or the
    /// decision not to run one).</summary>
    public sealed class GameStart
    {
        readonly EmbeddedServer embedded;
        readonly Task<EmbeddedServer.Outcome?> choosing;
        readonly Task<EmbeddedServer.Outcome> starting;

        internal GameStart(EmbeddedServer embedded, Task<EmbeddedServer.Outcome?> choosing,
            Task<EmbeddedServer.Outcome> starting)
        {
            this.embedded = embedded;
            this.choosing = choosing;
            this.starting = starting;
        }

        /// <summary>The world, once the server's start has settled. The options are those the start began with.
        /// </summary>
        public World Create()
        {
            var start = starting.GetAwaiter().GetResult();
            var world = CreateFor(start.Options);
            world.SetService(new StoreSettings(StorePublicKey(embedded.StorePublicKey())));
            Describe(world, start);
            if (embedded.Applies && !start.Options.Offline) Reach(world);
            return world;
        }

        /// <summary>The world as soon as the server's port is chosen, while the server itself still comes up on
        /// the thread pool: the game draws its first frames meanwhile and signs in once the start has settled
        /// (<see cref="ILocalServer.IsStarting"/>). A server that then cannot start turns the world offline, as
        /// a start that failed before the world was made would have.</summary>
        public World CreateWhileServerStarts()
        {
            if (choosing.GetAwaiter().GetResult() != null || starting.IsCompleted) return Create();
            var world = CreateFor(embedded.Chosen);
            embedded.IsStarting = true;
            Reach(world);
            _ = starting.ContinueWith(done => world.MainThread.Enqueue(() => Settle(world, done)),
                TaskScheduler.Default);
            return world;
        }

        /// <summary>Heard on the main thread once the server's start has ended, however it ended.</summary>
        void Settle(World world, Task<EmbeddedServer.Outcome> done)
        {
            var start = done.IsCompletedSuccessfully
                ? done.Result
                : new EmbeddedServer.Outcome(null, embedded.Chosen with { Offline = true },
                    $"The game server cannot start ({done.Exception?.GetBaseException().Message}); playing offline");
            Describe(world, start);
            world.SetService(new StoreSettings(StorePublicKey(embedded.StorePublicKey())));
            if (start.Options.Offline)
            {
                world.SetService(BootOf(start.Options));
                world.SetService(start.Options);
                world.SetService<IReachability>(new ServerReachability(start.Options));
            }
            embedded.IsStarting = false;
        }

        static void Describe(World world, EmbeddedServer.Outcome start)
        {
            if (start.Describe() is { } line)
                world.Log.Write(start.Problem != null ? LogLevel.Warning : LogLevel.Info, line);
        }

        void Reach(World world)
        {
            world.SetService<ILocalServer>(embedded);
            // The game can always start a server of its own, so one is always within reach, also after another
            // game's has gone. On a port other than the usual the options name the server, and probing that
            // address would soon say it is gone and keep the game from ever starting its own.
            world.SetService<IReachability>(new ServerReachability(embedded.Chosen with { Server = null }));
            // A game that quits while its server still comes up stops it once it is up.
            world.Quitting += () =>
            {
                if (!starting.IsCompleted) starting.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
                embedded.Stop();
            };
        }

        /// <summary>No world will be made (the window did not open): the server started for it stops.</summary>
        public void Abandon()
        {
            try
            {
                starting.Wait();
            }
            catch (AggregateException)
            {
                // A start that failed left nothing running.
                return;
            }
            embedded.Stop();
        }
    }
}
