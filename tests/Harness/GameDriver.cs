using System.Numerics;
using System.Runtime.CompilerServices;
using Penalty.Desktop;
using Penalty.Desktop.Host;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;

namespace Penalty.Testing;

/// <summary>
/// Plays the game the way a player would: real input into the engine, frames stepped on a hand-held clock of
/// 60 frames a second, waits on conditions and never on the wall clock. Positions are on the 1080x1920 canvas,
/// from the bottom left.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;
    const int PointerId = 0;

    readonly IGameSurface surface;
    readonly string? ownedDataFolder;

    GameDriver(IGameSurface surface, string? ownedDataFolder)
    {
        this.surface = surface;
        this.ownedDataFolder = ownedDataFolder;
    }

    public World World => surface.World;

    /// <summary>Seconds of game time stepped so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The game without a window. Without options it starts as a fresh install in a folder of its own.
    /// </summary>
    public static GameDriver Headless(LaunchOptions? options = null, Func<LaunchOptions, World>? createWorld = null)
    {
        var (launch, owned) = Prepare(options);
        return new GameDriver(new HeadlessSurface(launch, createWorld ?? GameWorld.Create), owned);
    }

    /// <summary>The game in the real desktop window, in this process. Throws <see cref="HostStartException"/>
    /// without a display.</summary>
    public static GameDriver Window(LaunchOptions? options = null, Func<LaunchOptions, World>? createWorld = null)
    {
        var (launch, owned) = Prepare(options);
        return new GameDriver(new WindowSurface(launch, createWorld ?? GameWorld.Create), owned);
    }

    /// <summary>Asked before each frame whether to draw it; a long run that measures only some of its frames may
    /// leave the others undrawn. Every frame is drawn unless this says otherwise.</summary>
    public Func<bool>? Draws { get; set; }

    /// <summary>Holds the game's time to the wall clock from the moment this is set: a frame that would run ahead
    /// of it waits for it, as a game's loop waits for the screen, and one behind it runs at once. For a scenario
    /// that leaves its frames undrawn while the game talks to a server that answers and keeps its timers in real
    /// time: the game then sees the server as a player does, however quick its frames.</summary>
    public bool KeepsRealTime
    {
        get => realTime != null;
        set
        {
            realTime = value ? System.Diagnostics.Stopwatch.StartNew() : null;
            realTimeFrom = Elapsed;
        }
    }

    System.Diagnostics.Stopwatch? realTime;
    double realTimeFrom;

    /// <summary>The 3D renderer's live GL objects, once the GL copies of what the last frame did not draw are
    /// dropped, so the count says what the screen holds rather than what was drawn lately; none without a window.
    /// </summary>
    public Desktop.Rendering.GlObjectCounts? GlObjectsInUse() => surface.GlObjectsInUse();

    /// <summary>What the interface's drawing keeps in GL for reuse; none without a window.</summary>
    public (int Resources, long Bytes)? SkiaCache => surface.SkiaCache;

    /// <summary>The same by kind of resource, largest first; none without a window.</summary>
    public IReadOnlyList<string> SkiaCacheByKind() => surface.SkiaCacheByKind();

    /// <summary>Whether the last frame drew over the kept picture of a resting 3D view, and how many were made;
    /// none without a window.</summary>
    public (bool DrewOverIt, int Made)? StillPicture => surface.StillPicture;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            surface.Frame(FrameSeconds, Draws?.Invoke() ?? true);
            Elapsed += FrameSeconds;
            if (realTime != null && Elapsed - realTimeFrom - realTime.Elapsed.TotalSeconds is var ahead and > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after
    /// <paramref name="timeoutSeconds"/> of game time, naming what it waited for.</summary>
    public void Until(Func<bool> condition, double timeoutSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Elapsed + timeoutSeconds;
        while (!condition())
        {
            if (Elapsed >= deadline)
                throw new TimeoutException($"Waited {timeoutSeconds:0.##} s of game time for {what}");
            Step();
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of
    /// real time. For waits on work beside the game (the server starting, the thread pool), which a headless game,
    /// living many game seconds in one real second, would otherwise give up on while it is still on its way.
    /// </summary>
    public void UntilInRealTime(Func<bool> condition, double seconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds >= seconds)
                throw new TimeoutException(
                    $"Waited {seconds:0.##} s of real time ({Elapsed:0.#} s of game time) for {what}");
            Step();
        }
    }

    /// <summary>Steps frames held to the wall clock (<see cref="KeepsRealTime"/>) until <paramref name="condition"/>
    /// holds; fails after <paramref name="seconds"/> of real time, saying <paramref name="what"/> it waited for. For
    /// a game facing a server that keeps its timers in real time (its bot, a turn's time limit): the game's time
    /// keeps up with the server's on a slow or busy machine too, where a fixed pause after each frame lets the game
    /// fall behind and the server's turn run out before the game has played its part.</summary>
    public void UntilPaced(Func<bool> condition, double seconds, Func<string> what)
    {
        var kept = KeepsRealTime;
        KeepsRealTime = true;
        var from = Elapsed;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            while (!condition())
            {
                if (clock.Elapsed.TotalSeconds >= seconds)
                    throw new TimeoutException(
                        $"Waited {seconds:0.##} s of real time ({Elapsed - from:0.#} s of game time) for {what()}");
                Step();
            }
        }
        finally
        {
            KeepsRealTime = kept;
        }
    }

    /// <summary>Taps <paramref name="node"/> until <paramref name="done"/> holds, as a player taps again when the
    /// first tap found the control not ready yet or a popup that came up meanwhile took it; each tap is given
    /// a few real seconds to show. Fails after <paramref name="seconds"/> of real time.</summary>
    public void TapUntil(Func<Node> node, Func<bool> done, double seconds,
        [CallerArgumentExpression(nameof(done))] string what = "")
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds >= seconds)
                throw new TimeoutException($"Tapped for {seconds:0.##} s of real time ({Elapsed:0.#} s of game " +
                    $"time) and still waited for {what}");
            Tap(node());
            var tap = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && tap.Elapsed.TotalSeconds < TapShowsSeconds) Step();
        }
    }

    const double TapShowsSeconds = 3;

    /// <summary>Steps on to the next whole <paramref name="blockSeconds"/> of game time and seeds the world's random
    /// source with <paramref name="seed"/>. A scenario that waited on real time (the server, the thread pool) has
    /// come this far in a number of frames of its own; from here each run is the same, for the game's timers
    /// count on from the same clock, its sums of frame times round alike and its draws come in the same order.
    /// The block is longer than such waits take on a busy machine.</summary>
    public void StartAlike(int seed, double blockSeconds = AlikeBlockSeconds)
    {
        var block = (long)Math.Round(blockSeconds / FrameSeconds);
        var frames = World.Time.FrameCount;
        Step((int)((block - frames % block) % block));
        World.Random = new Random(seed);
    }

    const double AlikeBlockSeconds = 120;

    /// <summary>A press and release at one point of the canvas.</summary>
    public void Tap(Vector2 canvas) => TapWindow(ToPixels(canvas));

    /// <summary>Taps the centre of a node on screen, such as one of several buttons that share a label.</summary>
    public void Tap(Node node) => TapWindow(UiQuery.ScreenRect(node, World).Center);

    /// <summary>Waits for a control labelled <paramref name="label"/> that a tap would reach and that stands still,
    /// then taps its centre: a player taps a button where it rests, not one still sliding in with its screen,
    /// which a press and release a frame apart could miss. Fails after <paramref name="timeoutSeconds"/> of game
    /// time, listing the texts on screen.</summary>
    public void Tap(string label, double timeoutSeconds = 10)
    {
        var deadline = Elapsed + timeoutSeconds;
        Selectable? control = null;
        var at = Vector2.Zero;
        var stillFrames = 0;
        while (true)
        {
            var found = UiQuery.FindButton(World, label);
            var centre = found == null ? Vector2.Zero : UiQuery.ScreenRect(found.Node, World).Center;
            stillFrames = found != null && found == control && Vector2.Distance(centre, at) < StillPixels
                ? stillFrames + 1 : 0;
            (control, at) = (found, centre);
            if (stillFrames >= StillFramesBeforeTap) break;
            if (Elapsed >= deadline)
                throw new TimeoutException((control == null ? $"No button \"{label}\" to tap" :
                    $"The button \"{label}\" did not stand still") + $" after {timeoutSeconds:0.##} s of game " +
                    $"time; the screen shows: {string.Join(", ", ShownTexts().Select(t => $"\"{t}\""))}");
            Step();
        }
        TapWindow(at);
    }

    /// <summary>A control whose centre moved less than this many window pixels in a frame stands still.</summary>
    const float StillPixels = 0.5f;

    /// <summary>Frames a control must stand still before it is tapped: a slide's first frame may not move yet.
    /// </summary>
    const int StillFramesBeforeTap = 2;

    /// <summary>Whether a visible text reads or contains <paramref name="text"/> (ignoring case).</summary>
    public bool Shows(string text) => UiQuery.FindText(World, text) != null;

    /// <summary>Every visible text, back to front.</summary>
    public IReadOnlyList<string> ShownTexts() => [.. UiQuery.VisibleTexts(World).Select(t => t.PlainText.Trim())];

    /// <summary>Presses at <paramref name="from"/>, drags in a straight line to <paramref name="to"/> over
    /// <paramref name="seconds"/>, and lets go there.</summary>
    public void Swipe(Vector2 from, Vector2 to, double seconds) => Drag(t => Vector2.Lerp(from, to, t), seconds);

    /// <summary>Presses where <paramref name="path"/> starts (canvas points, t from 0 to 1), follows it over
    /// <paramref name="seconds"/> a frame at a time, and lets go where it ends.</summary>
    public void Drag(Func<float, Vector2> path, double seconds)
    {
        var moves = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        World.Input.FeedPointer(PointerId, ToPixels(path(0)), TouchPhase.Began);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            World.Input.FeedPointer(PointerId, ToPixels(path((float)i / moves)), TouchPhase.Moved);
            Step();
        }
        World.Input.FeedPointer(PointerId, ToPixels(path(1)), TouchPhase.Ended);
        Step();
    }

    /// <summary>Runs one frame and saves its picture under <paramref name="name"/>; returns the file's path.</summary>
    public string Screenshot(string name)
    {
        var path = ScreenshotFolder.PathFor(name);
        using var picture = surface.CaptureFrame(FrameSeconds);
        Elapsed += FrameSeconds;
        FramebufferCapture.SavePng(picture, path);
        return path;
    }

    /// <summary>Takes a picture as <see cref="Screenshot"/> does; a tour also makes it the README's picture
    /// <paramref name="readmeName"/> under docs/pictures.</summary>
    public string Screenshot(string name, string readmeName)
    {
        var path = Screenshot(name);
        ScreenshotFolder.CopyToReadme(path, readmeName);
        return path;
    }

    public void Dispose()
    {
        surface.Dispose();
        if (ownedDataFolder != null) DeleteFolder(ownedDataFolder);
    }

    /// <summary>Removes a run's data folder, if it is there. A save the game began before it stopped can still add
    /// a file while the folder is being emptied, so the removal is tried again for a moment before it counts as
    /// failed: a scenario's child removes its folder just after its game has quit.</summary>
    public static void DeleteFolder(string folder)
    {
        for (var attempt = 1; Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }

    Vector2 ToPixels(Vector2 canvas) => World.Screen.Letterbox.ToWindow(canvas);

    void TapWindow(Vector2 at)
    {
        World.Input.FeedPointer(PointerId, at, TouchPhase.Began);
        Step();
        World.Input.FeedPointer(PointerId, at, TouchPhase.Ended);
        Step();
    }

    static (LaunchOptions Options, string? Owned) Prepare(LaunchOptions? options)
    {
        if (options != null) return (options, null);
        var folder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N"));
        return (new LaunchOptions { DataFolder = folder }, folder);
    }
}
