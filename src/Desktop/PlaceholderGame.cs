using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Desktop;

/// <summary>
/// The world the window shows until the game's own start-up is wired in: one empty scene over the host's clear
/// colour.
/// </summary>
public static class PlaceholderGame
{
    const int StartScene = 0;

    public static World CreateWorld(LaunchOptions _)
    {
        var catalog = new SceneCatalog();
        catalog.Register(StartScene, "Start", _ => { });
        var world = new World(catalog);
        world.LoadSceneAsync(StartScene);
        return world;
    }
}
