using System.Diagnostics;
using System.Runtime.InteropServices;
using Penalty.Desktop.Audio;
using Penalty.Desktop.Device;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Engine.Ui;
using Penalty.Game;
using Penalty.Game.Ads;
using Penalty.Services;
using Penalty.Services.Desktop;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Penalty.Desktop.Host;

/// <summary>
/// The game in a desktop window. Each frame: window events become input, the world steps, the 3D scene and then
/// the interface are drawn on one GL context, the picture is swapped in and the world ends its frame. Either
/// <see cref="Run"/> drives it in real time, or a test calls <see cref="PumpEvents"/> and
/// <see cref="RenderFrame"/> itself.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>The night sky behind everything, the navy of the letterbox bars.</summary>
    static readonly SKColor clearColour = UiColors.Letterbox;

    const int IdleWaitMilliseconds = 250;
    const float BaseDpi = 96;

    readonly GameWindow window;
    readonly SdlGallery? gallery;
    readonly GL gl;
    readonly SkiaLayer skia;
    readonly MemoryUpkeep upkeep;
    readonly SceneRenderer scene;
    readonly InputFeed input;
    readonly WindowShake shake;
    readonly AppProcess process;
    readonly LaunchOptions options;
    readonly FramePacer pacer;
    readonly PosixSignalRegistration[] signals;
    readonly AudioOutput? audio;
    readonly FileLog fileLog;
    readonly UploadsAhead uploads;
    readonly InterfaceWarmup interfaceWarmup;
    volatile bool closing;
    volatile bool raiseWanted;
    bool worldQuit;
    bool disposed;

    DesktopHost(LaunchOptions options, Func<LaunchOptions, Func<World>> prepare, bool openAudio)
    {
        this.options = options;
        // Before the GL driver's first pictures: each large block of its own, given back to the system when freed.
        NativeHeap.KeepLargeBlocksApart();
        Func<World>? createWorld = null;
        window = new GameWindow(GameInfo.Title, options.Width, options.Height, () => createWorld = prepare(options));
        try
        {
            gl = GL.GetApi(window.GetProcAddress);
            skia = new SkiaLayer(window.GetProcAddress, window.Stencil);
            upkeep = new MemoryUpkeep(skia);
            scene = new SceneRenderer(gl);
            World = createWorld!();
            World.Log.AddSink(ConsoleLog.Write);
            fileLog = new FileLog(options.DataFolder);
            World.Log.AddSink(fileLog.Write);
            var log = World.Log;
            X11Errors.Install(log.Warn);
            World.Quitting += () =>
            {
                worldQuit = true;
                closing = true;
            };
            pacer = new FramePacer(World.App.TargetFrameRate);
            input = new InputFeed(World.Input);
            shake = new WindowShake(() => window.Position, p => window.Position = p, World.Log);
            process = new AppProcess(options.Arguments);
            DeviceServices.Install(World, options, shake, process);
            // A notification's button brings the game back from behind, as a phone's opens the app.
            if (World.TryService<Penalty.Services.Push.INotificationServices>() is { } notices)
                notices.Opened += _ => raiseWanted = true;
            uploads = new UploadsAhead(scene, game => new PipelineWarmup(gl, game));
            World.SetService<IGraphicsUploads>(uploads);
            World.AddSystem(uploads);
            interfaceWarmup = new InterfaceWarmup(skia, World);
            World.SetService<IInterfaceWarmup>(interfaceWarmup);
            var clipboard = new SdlClipboard();
            World.SetService<IClipboard>(clipboard);
            gallery = new SdlGallery(() => window.Native);
            World.SetService<IGallery>(gallery);
            World.SetService<IShare>(new StageShare(World, clipboard));
            // Without a sound card the game runs silent; the mixer then keeps time on the frame loop.
            if (openAudio) audio = AudioOutput.TryOpen(Mixer.Of(World), World.Log);
        }
        catch
        {
            World?.Dispose();
            fileLog?.Dispose();
            skia?.Dispose();
            window.Dispose();
            throw;
        }
        // Ctrl+C in the terminal and the system's "please stop" close the window as its close button would.
        signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal =>
            PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                closing = true;
            }))];
        World.Screen.HasGraphicsDevice = true;
        UpdateScreen();
        World.Log.Info($"Window {window.PixelSize.Width}x{window.PixelSize.Height} pixels, " +
            $"3D {(scene.IsSoftware ? "drawn in software " : "")}" +
            $"{(scene.SmoothsEdges ? "with its edges smoothed after drawing" : $"with {scene.Samples}x multisampling")}, " +
            $"{window.Stencil}-bit stencil, vsync {(window.Vsync ? "on" : "off")}");
    }

    public World World { get; }

    /// <summary>The 3D renderer's GL objects alive now.</summary>
    public GlObjectCounts GlObjects => scene.GlObjects;

    /// <summary>What the interface's drawing keeps in GL for reuse.</summary>
    public (int Resources, long Bytes) SkiaCache => skia.CacheUsage;

    /// <summary>The same by kind of resource, largest first.</summary>
    public IReadOnlyList<string> SkiaCacheByKind() => skia.CacheByKind();

    /// <summary>Whether the last frame drew its 3D over the kept picture of a resting view, and how many such
    /// pictures were made so far.</summary>
    public (bool DrewOverIt, int Made) StillPicture => (scene.DrewOverStill, scene.StillPicturesMade);

    /// <summary>Drops the GL copies of what the last frame did not draw (see <see cref="SceneRenderer.DropUnused"/>).
    /// </summary>
    public void DropUnusedGraphics() => scene.DropUnused();

    /// <summary>The window was closed or the game quit; the loop ends after this frame.</summary>
    public bool IsClosing => closing;

    /// <summary>Opens the window and builds the world in it. Throws <see cref="HostStartException"/> when the
    /// system has no display or no suitable OpenGL. Tests leave the sound card closed (<paramref name="openAudio"/>)
    /// so the mixer runs on their clock.</summary>
    public static DesktopHost Open(LaunchOptions options, Func<LaunchOptions, World> createWorld,
        bool openAudio = true) => new(options, o => () => createWorld(o), openAudio);

    /// <summary>Opens the window as <see cref="Open"/> does, but lets the world's slow start run beside the
    /// window's: <paramref name="prepare"/> is called as soon as there is a display, and what it returns makes the
    /// world once the window is up.</summary>
    public static DesktopHost OpenPreparing(LaunchOptions options, Func<LaunchOptions, Func<World>> prepare,
        bool openAudio = true) => new(options, prepare, openAudio);

    /// <summary>Runs in real time until the window closes or the game quits. Returns the process's exit code.</summary>
    public int Run()
    {
        World.App.PrepareScenesAhead = true;
        var frames = 0;
        while (!closing)
        {
            if (raiseWanted)
            {
                raiseWanted = false;
                window.Raise();
            }
            if (World.IsPaused)
            {
                WaitForEvents();
                pacer.Restart();
                continue;
            }
            PumpEvents();
            if (closing) break;
            frames++;
            var last = options.SmokeTest && frames >= SmokeTest.Frames;
            using var picture = RenderFrame(pacer.Tick(), capture: last && options.Screenshot != null);
            if (frames == 1) LogFirstFrame();
            if (picture != null) FramebufferCapture.SavePng(picture, options.Screenshot!);
            if (last) break;
            pacer.Wait(World.App.TargetFrameRate);
        }
        // The game hears the quit once, whoever asked for it.
        if (!worldQuit) World.Quit();
        return options.SmokeTest ? SmokeTest.ExitCode(World) : 0;
    }

    /// <summary>Hands the window's waiting events to the game without blocking.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e)) Handle(e);
        if (process.RestartRequested) closing = true;
    }

    /// <summary>One frame of <paramref name="seconds"/>. With <paramref name="capture"/> the picture drawn is
    /// returned, read back before the swap.</summary>
    public SKBitmap? RenderFrame(double seconds, bool capture = false)
    {
        var start = Stopwatch.GetTimestamp();
        shake.Tick(seconds);
        World.Step(seconds);
        var stepped = Stopwatch.GetTimestamp();
        var (width, height) = window.PixelSize;
        Draw(width, height);
        var picture = capture ? FramebufferCapture.Read(gl, width, height) : null;
        // The game may ask for vertical sync on or off at any time; the swap follows from this frame on.
        var refreshes = Math.Max(0, World.App.VSyncCount);
        if (refreshes != window.SwapInterval)
        {
            window.SetSwapInterval(refreshes);
            World.Log.Info($"Vsync {(window.Vsync ? "on" : "off")}, aiming at {World.App.TargetFrameRate} frames a second");
        }
        window.Swap();
        World.EndFrame();
        upkeep.AfterFrame();
        LogIfStalled(start, stepped);
        return picture;
    }

    /// <summary>A frame this long is a stall the player sees as a frozen window; the log says where it went.</summary>
    static readonly TimeSpan StallReported = TimeSpan.FromSeconds(2);

    void LogIfStalled(long start, long stepped)
    {
        var total = Stopwatch.GetElapsedTime(start);
        if (total < StallReported) return;
        var logic = Stopwatch.GetElapsedTime(start, stepped);
        World.Log.Info($"A frame took {total.TotalSeconds:0.0} s: {logic.TotalSeconds:0.0} s of game logic, " +
            $"{(total - logic).TotalSeconds:0.0} s drawing and showing it");
    }

    void Draw(int width, int height)
    {
        // Skia leaves scissor, masks and bindings as it likes; the frame starts from a known state.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(clearColour.Red / 255f, clearColour.Green / 255f, clearColour.Blue / 255f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        // A screen with an opaque backdrop over all of it leaves nothing of the 3D scene to be seen.
        if (!UiSystem.Of(World).HidesScene) scene.Render(World, width, height);

        skia.ResetState();
        var canvas = skia.Canvas(width, height);
        // Widgets placed in the world are seen through the camera that drew the scene, under the screen's own.
        if (Camera.MainOf(World) is { } camera)
            UiRenderer.DrawWorld(canvas, World, camera.ViewProjection, camera.PixelRect, width, height);
        UiRenderer.Draw(canvas, World, width, height);
        canvas.Flush();
        skia.Flush();
        interfaceWarmup.DrawPending(width, height);
    }

    void WaitForEvents()
    {
        SDL_Event e;
        if (SDL3.SDL_WaitEventTimeout(&e, IdleWaitMilliseconds)) Handle(e);
        PumpEvents();
    }

    void Handle(in SDL_Event e)
    {
        if (input.Handle(e, window.PointerSpace)) return;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                input.ReleaseAll(World.Input.PointerPosition);
                World.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                if (!window.IsMinimized) World.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_DROP_FILE when e.drop.data != null:
                gallery?.Dropped(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)e.drop.data) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Losing focus is not a pause, but a finger held across it must not stay down.
                input.ReleaseAll(World.Input.PointerPosition);
                break;
        }
    }

    void UpdateScreen()
    {
        var (width, height) = window.PixelSize;
        World.Screen.Resize(width, height);
        World.Screen.Dpi = BaseDpi * window.DisplayScale;
    }

    void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        World.Log.Info($"First frame {sinceStart.TotalMilliseconds:0} ms after the process started");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var signal in signals) signal.Dispose();
        audio?.Dispose();
        UiRenderer.ReleaseKept(World);
        World.Dispose();
        fileLog.Dispose();
        uploads.Dispose();
        scene.Dispose();
        skia.Dispose();
        window.Dispose();
        if (process.RestartRequested && !process.StartAgain()) Console.Error.WriteLine("PenaltyDuel: could not restart");
    }
}
