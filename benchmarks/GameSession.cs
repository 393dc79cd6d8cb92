using System.Diagnostics;
using Penalty.Desktop;
using Penalty.Desktop.Host;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Benchmarks;

/// <summary>
/// The game as a player meets it, driven through real input on the hand-stepped clock: a new install boots to the
/// home screen, sits there a while, then plays ten practice levels, each shot a real swipe. Every frame is timed
/// and its allocations counted; in a window the frames include drawing.
/// </summary>
sealed class GameSession
{
    public const int Matches = 10;
    /// <summary>The levels whose shots are timed; the rest play on to the ten matches for the memory figure.
    /// </summary>
    const int TimedLevels = 2;
    /// <summary>Outside the timed stretches a window draws one frame in this many, so every screen is still drawn
    /// (and holds what drawing it takes) without the long run costing minutes of software rendering.</summary>
    const int DrawOneIn = 6;
    const int HomeFrames = 300;
    /// <summary>Frames after a scene change has finished that still count as part of it: the new scene's first
    /// pictures.</summary>
    const int SceneSettleFrames = 10;

    public const string Home = "home", Shot = "shot", Flight = "flight", SceneChange = "scene";

    readonly FrameRecorder recorder = new();
    bool shotArmed, shotFlew, atHome, timing = true, drawing = true, drewPrevious;
    int afterChange = int.MaxValue;

    GameSession() => recorder.Phase = PhaseOfFrame;

    /// <summary>Plays the session and returns the frames it recorded, with the resident memory at its end.</summary>
    /// <param name="sampler">When given, names what the frames with the ball in flight allocate.</param>
    public static (FrameRecorder Frames, double ResidentMb, List<string> SceneFrames) Play(bool window, int serverPort,
        AllocationSampler? sampler = null)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-game-").FullName;
        var session = new GameSession { Sampler = sampler };
        try
        {
            var options = new LaunchOptions { DataFolder = folder };
            using var game = window
                ? GameDriver.Window(options, o => GameWorld.Create(o, serverPort))
                : GameDriver.Headless(options, o => GameWorld.Create(o, serverPort));
            // As the program does: scenes make their heavy parts on the thread pool while the scene before is up.
            game.World.App.PrepareScenesAhead = true;
            game.World.AddSystem(session.recorder);
            game.Draws = session.Draws;
            session.PlayThrough(game);
            using var self = Process.GetCurrentProcess();
            ReportMemory(game);
            return (session.recorder, self.WorkingSet64 / (1024.0 * 1024.0), session.SceneFrames);
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    /// <summary>Names on the error stream what the process holds at the end of a session: the managed heap, the C
    /// heap, the 3D renderer's and the interface's GL objects, vector art's rasters and the resident set by mapping.
    /// </summary>
    internal static void ReportMemory(GameDriver game)
    {
        using var self = Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        Console.Error.WriteLine($"managed heap {heap.HeapSizeBytes / 1048576.0:0} MB " +
            $"({GC.GetTotalMemory(false) / 1048576.0:0} MB reachable or not yet collected, " +
            $"{heap.TotalCommittedBytes / 1048576.0:0} MB committed), resident {self.WorkingSet64 / 1048576.0:0} MB");
        if (NativeHeap.InUseBytes() is { } native)
            Console.Error.WriteLine($"C heap in use {native / 1048576.0:0} MB (GL pictures, buffers and shaders of the " +
                $"software driver, Skia's rasters), SQLite {SQLitePCL.raw.sqlite3_memory_used() / 1024.0:0} KB");
        if (NativeHeap.Describe() is { } heapParts) Console.Error.WriteLine("C heap: " + heapParts);
        if (game.GlObjectsInUse() is { } gl) Console.Error.WriteLine($"3D renderer: {gl}");
        if (game.SkiaCache is var (resources, bytes))
        {
            Console.Error.WriteLine($"interface drawing keeps {resources} GL resources, {bytes / 1048576.0:0.0} MB, " +
                $"{UiRenderer.KeptPictures(game.World)} of them the screen's still parts");
            foreach (var kind in game.SkiaCacheByKind()) Console.Error.WriteLine("  " + kind);
        }
        var (pictures, rasters, rasterBytes) = Sprite.RasterUsage;
        var (made, making, longest) = Sprite.RasterMaking;
        Console.Error.WriteLine($"vector art: {rasters} rasters of {pictures} pictures, {rasterBytes / 1048576.0:0.0} MB; " +
            $"{made} made in the run, in {making.TotalMilliseconds:0} ms, the longest {longest.TotalMilliseconds:0.0} ms");
        foreach (var line in ResidentMap.Lines()) Console.Error.WriteLine("resident: " + line);
    }

    void PlayThrough(GameDriver game)
    {
        PracticeDriving.ToHome(game);
        game.Until(() => afterChange > SceneSettleFrames, 5);
        Progress(game, "home");
        atHome = true;
        game.Step(HomeFrames);
        atHome = false;
        Progress(game, "to practice");
        PracticeDriving.ToLevel(game);
        for (var level = 0; level < Matches; level++)
        {
            if (level > 0) PracticeDriving.NextLevel(game, won);
            timing = level < TimedLevels;
            Progress(game, $"level {level + 1}");
            won = PracticeDriving.PlayLevel(game, shot =>
            {
                shotArmed = timing;
                shotFlew = false;
                PracticeDriving.AimWell(game, shot);
            });
        }
    }

    bool won;
    AllocationSampler? Sampler { get; init; }

    /// <summary>What each frame timed as a scene change was, in the order of its times.</summary>
    public List<string> SceneFrames { get; } = [];

    readonly Stopwatch watch = Stopwatch.StartNew();

    void Progress(GameDriver game, string what) => Console.Error.WriteLine(
        $"{what}: {watch.Elapsed.TotalSeconds:0} s, frame {game.World.Time.FrameCount}, " + string.Join(", ",
            recorder.Milliseconds.Select(p => $"{p.Key} {p.Value.Count} x {Figures.Median(p.Value):0.0} ms")) +
        (game.SkiaCache is var (resources, bytes) ? $"; Skia keeps {resources} ({bytes / 1048576.0:0.0} MB)" : "") +
        (NativeHeap.InUseBytes() is { } native ? $", C heap {native / 1048576.0:0} MB" : ""));

    /// <summary>Whether the coming frame is drawn: always while it may be timed, else one in a few.</summary>
    bool Draws()
    {
        drewPrevious = drawing;
        var measuring = shotArmed || atHome || afterChange <= SceneSettleFrames
            || GameSceneManager.Instance is { IsChanging: true };
        drawing = measuring || recorder.Frames % DrawOneIn == 0;
        return drawing;
    }

    string? PhaseOfFrame()
    {
        var scenes = GameSceneManager.Instance;
        if (scenes is { IsChanging: true }) afterChange = 0;
        else if (afterChange < int.MaxValue) afterChange++;
        if (afterChange <= SceneSettleFrames)
        {
            SceneFrames.Add($"frame {recorder.Frames} into {scenes?.ActiveScene}");
            return SceneChange;
        }
        // A frame timed after one left undrawn would miss the drawing of its own time.
        if (!drewPrevious) return null;
        if (atHome) return Home;
        if (!shotArmed) return null;
        var moving = PracticeModeManager.Instance?.ball.ballPhysics.Moving ?? false;
        if (Sampler != null) Sampler.On = moving;
        if (moving)
        {
            shotFlew = true;
            return Flight;
        }
        // The run-up, the kick and the flight are the shot; it is over once the ball has come to rest.
        if (!shotFlew) return Shot;
        shotArmed = false;
        return null;
    }
}
