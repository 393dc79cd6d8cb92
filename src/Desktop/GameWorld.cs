using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;

namespace Penalty.Desktop;

/// <summary>The world that the program and the scenario tests run: the one place that picks the game's start.</summary>
public static class GameWorld
{
    public static World Create(LaunchOptions options) =>
        GameBoot.CreateWorld(new BootSettings(options.DataFolder, options.Profile, options.Offline,
            options.Server?.ToString(), options.Scene));
}
