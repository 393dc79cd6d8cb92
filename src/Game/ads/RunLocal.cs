using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The plain managers that live for the run: one each per running world, made on first use, so a new
/// world (a test, a restart of the process) starts them afresh.</summary>
static class RunLocal
{
    public static T Get<T>() where T : class, new()
    {
        var world = World.Current ?? throw new InvalidOperationException("No running world");
        if (world.TryService<T>() is { } existing) return existing;
        var made = new T();
        world.SetService(made);
        return made;
    }

    public static World World => World.Current ?? throw new InvalidOperationException("No running world");
}
