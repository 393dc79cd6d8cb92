using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Server.Hosting;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Desktop;

/// <summary>The world that the program and the scenario tests run: the one place that picks the game's start.
/// A plain start brings the game server up inside the game first and stops it when the game quits.</summary>
public static class GameWorld
{
    public static World Create(LaunchOptions options) => Create(options, ServerOptions.DefaultPort);

    /// <summary>The same start with the embedded server on another loopback port.</summary>
    public static World Create(LaunchOptions options, int serverPort)
    {
        var embedded = new EmbeddedServer(options, serverPort);
        var start = embedded.Start();
        var world = CreateFor(start.Options);
        if (start.Describe() is { } line) world.Log.Write(start.Problem != null ? LogLevel.Warning : LogLevel.Info, line);
        if (embedded.Applies && !start.Options.Offline)
        {
            world.SetService<ILocalServer>(embedded);
            // The game can always start a server of its own, so one is always within reach, also after another
            // game's has gone. On a port other than the usual the options name the server, and probing that
            // address would soon say it is gone and keep the game from ever starting its own.
            world.SetService<IReachability>(new ServerReachability(start.Options with { Server = null }));
            world.Quitting += embedded.Stop;
        }
        return world;
    }

    /// <summary>The world for options already settled: the server they name, or none.</summary>
    public static World CreateFor(LaunchOptions options)
    {
        var world = GameBoot.CreateWorld(new BootSettings(options.DataFolder, options.Profile, options.Offline,
            options.Server?.ToString(), options.Scene));
        world.SetService(options);
        return world;
    }
}
