using Penalty.Desktop.Rendering;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Testing;

/// <summary>Where a driven game runs: without a window, or in the real desktop window.</summary>
interface IGameSurface : IDisposable
{
    World World { get; }

    /// <summary>Runs one frame; without <paramref name="draw"/> the world steps but nothing is drawn.</summary>
    void Frame(double seconds, bool draw = true);

    /// <summary>Runs one frame and returns its picture.</summary>
    SKBitmap CaptureFrame(double seconds);

    /// <summary>The 3D renderer's live GL objects once those the last frame did not draw are dropped; none
    /// without a window.</summary>
    GlObjectCounts? GlObjectsInUse();

    /// <summary>What the interface's drawing keeps in GL for reuse; none without a window.</summary>
    (int Resources, long Bytes)? SkiaCache { get; }

    /// <summary>The same by kind of resource, largest first; none without a window.</summary>
    IReadOnlyList<string> SkiaCacheByKind();

    /// <summary>Whether the last frame drew over a resting view's kept picture, and how many were made; none
    /// without a window.</summary>
    (bool DrewOverIt, int Made)? StillPicture { get; }
}
