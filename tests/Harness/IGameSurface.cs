using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Testing;

/// <summary>Where a driven game runs: without a window, or in the real desktop window.</summary>
interface IGameSurface : IDisposable
{
    World World { get; }

    void Frame(double seconds);

    /// <summary>Runs one frame and returns its picture.</summary>
    SKBitmap CaptureFrame(double seconds);
}
