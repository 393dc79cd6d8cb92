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
}
