using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Desktop;

/// <summary>The world that the program and the scenario tests run: the one place that picks the game's start.</summary>
public static class GameWorld
{
    public static World Create(LaunchOptions options) => PlaceholderGame.CreateWorld(options);
}
