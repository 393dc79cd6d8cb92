/*
 * Lets a test drive a DesktopHost through IGameSurface. Constructing the surface opens the window
 * with audio off, the later calls go through that one host, and Dispose closes it with the
 * surface. Both frame methods handle pending window events before time moves on.
 */
using Penalty.Desktop.Host;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Services;
using SkiaSharp;

namespace Penalty.Testing;

/// <summary>The game in the real desktop window, stepped frame by frame on the test's clock.</summary>
sealed class WindowSurface(LaunchOptions options, Func<LaunchOptions, World> createWorld) : IGameSurface
{
    readonly DesktopHost host = Open(options, createWorld);

    public World World => host.World;

    public void Frame(double seconds, bool draw = true)
    {
        host.PumpEvents();
        // Without drawing, only the world is stepped; with it, any picture RenderFrame returns is
        // disposed here.
        if (draw) host.RenderFrame(seconds)?.Dispose();
        else host.World.Frame(seconds);
    }

    public SKBitmap CaptureFrame(double seconds)
    {
        host.PumpEvents();
        return host.RenderFrame(seconds, capture: true)!;
    }

    public GlObjectCounts? GlObjectsInUse()
    {
        // Dropped before counting, so that graphics no longer in use do not inflate the numbers.
        host.DropUnusedGraphics();
        return host.GlObjects;
    }

    public (int Resources, long Bytes)? SkiaCache => host.SkiaCache;

    public IReadOnlyList<string> SkiaCacheByKind() => host.SkiaCacheByKind();

    public (bool DrewOverIt, int Made)? StillPicture => host.StillPicture;

    public void Dispose() => host.Dispose();

    static DesktopHost Open(LaunchOptions options, Func<LaunchOptions, World> createWorld)
    {
        var host = DesktopHost.Open(options, createWorld, openAudio: false);
        // Set before the first frame is stepped.
        host.World.FailOnError = true;
        return host;
    }
}
