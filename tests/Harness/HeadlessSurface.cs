using Penalty.Desktop.Device;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;
using Penalty.Services.Desktop;
using SkiaSharp;

namespace Penalty.Testing;

/// <summary>The game with no window and no GL: frames are stepped as fast as the processor goes.</summary>
sealed class HeadlessSurface : IGameSurface
{
    public HeadlessSurface(LaunchOptions options, Func<LaunchOptions, World> createWorld)
    {
        World = createWorld(options);
        World.FailOnError = true;
        World.Screen.Resize(options.Width, options.Height);
        DeviceServices.Install(World, options, new LoggedVibration(World.Log), new AppProcess(options.Arguments));
    }

    public World World { get; }

    public void Frame(double seconds, bool draw = true) => World.Frame(seconds);

    public GlObjectCounts? GlObjectsInUse() => null;

    public (int Resources, long Bytes)? SkiaCache => null;

    public IReadOnlyList<string> SkiaCacheByKind() => [];

    public (bool DrewOverIt, int Made)? StillPicture => null;

    /// <summary>The interface as the window would show it; there is no 3D picture without GL.</summary>
    public SKBitmap CaptureFrame(double seconds)
    {
        World.Step(seconds);
        var picture = UiRenderer.Snapshot(World, World.Screen.Width, World.Screen.Height);
        World.EndFrame();
        return picture;
    }

    public void Dispose() => World.Dispose();
}
