using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Economy;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Rewards;

namespace Penalty.Benchmarks;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The bag scene in a window: it is built over a plain interface screen, as a scene change brings it in, then a pro bag with
/// six cards plays through, each card's reveal watched to its end and the spread after. Every frame is timed; those
/// from the build to ten frames after it is shown are the scene's entry.
/// </summary>
static class BagShow
{
    public const string Entry = "entry", Show = "show";
    const int EntryFrames = 10;

    public static FrameRecorder Run()
    {
        var recorder = new FrameRecorder();
        string? phase = null;
        recorder.Phase = () => phase;
        var world = new World(seed: 1);
        var folder = Directory.CreateTempSubdirectory("penalty-bench-bag-").FullName;
        using var game = GameDriver.Window(new LaunchOptions { DataFolder = folder }, _ => world);
        // As the game's window does from its first frame: scenes are built ahead and the driver's programs made.
        world.App.PrepareScenesAhead = true;
        GameAssets.Install(world);
        world.AddSystem(recorder);
        // The scene before is an interface of the kit, as the home and every other road into the bag scene is.
        var before = world.CreateScene("before");
        world.SetActiveScene(before);
        before.Add(Ui.Screen("Before", Ui.Background(), Ui.Title("BAGS"),
            Ui.Button("OPEN", out _).Place(new Vector2(0.5f, 0.3f), new Vector2(480, 150))));
        game.Step(30);
        // The home makes the show's sounds ahead.
        BagSounds.Prepare().Wait();
        BagArt.Prepare(world.Service<Penalty.Engine.AssetCatalog>());
        game.Step(60);
        phase = Entry;
        var building = System.Diagnostics.Stopwatch.StartNew();
        DeveloperScenes.Open(world, "bag");
        game.Until(() => world.Find<BagOpeningAnimation>() is { IsShown: true }, 5);
        Console.Error.WriteLine($"the bag scene was built and shown in {building.Elapsed.TotalMilliseconds:0} ms");
        game.Step(EntryFrames);
        phase = Show;
        BagDriving.TapThrough(game);
        game.Step(60);
        phase = null;
        return recorder;
    }
}
