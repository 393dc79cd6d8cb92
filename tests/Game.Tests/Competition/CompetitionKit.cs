using Penalty.Engine;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Competition;

/// <summary>A kit screen whose clock is set by hand and whose stored settings live in a folder of their own.
/// </summary>
sealed class CompetitionKit : IDisposable
{
    readonly TempFolder folder = new();

    public CompetitionKit(DateTimeOffset now)
    {
        Clock = new ManualClock(now);
        Kit.World.Clock = Clock;
        Settings = new Settings(folder.Path, Kit.World.Log);
        Kit.World.SetService(Settings);
    }

    public KitFixture Kit { get; } = new();
    public ManualClock Clock { get; }
    public Settings Settings { get; }

    public void Dispose()
    {
        Kit.Dispose();
        folder.Dispose();
    }
}
