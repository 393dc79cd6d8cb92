using Penalty.Engine;
using Penalty.Testing;

namespace Penalty.Tests.Game.Support;

/// <summary>A bare world with stored settings and a wall clock, for the pieces that need no scene flow. Its random
/// source is seeded, so a test draws the same values in every run.</summary>
sealed class TestWorld : IDisposable
{
    public readonly World World = new(seed: 1) { FailOnError = true };
    public readonly TempFolder Folder = new();
    public readonly Settings Settings;
    public readonly ManualClock Clock = new(new DateTimeOffset(2025, 3, 14, 22, 30, 0, TimeSpan.Zero));
    public readonly Scene Scene;

    public TestWorld()
    {
        World.Clock = Clock;
        Settings = new Settings(Folder.Path, World.Log);
        World.SetService(Settings);
        Scene = World.CreateScene("test");
    }

    public T Add<T>(T component) where T : Component => Scene.Add(new Node(typeof(T).Name)).Add(component);

    public void Seconds(double seconds, double step = 0.05)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += step) World.Frame(step);
    }

    public void Dispose()
    {
        World.Dispose();
        Folder.Dispose();
    }
}
