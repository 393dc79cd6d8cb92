using System.Diagnostics;
using Penalty.Engine.Ui;

namespace Penalty.Desktop.Host;

/// <summary>
/// Every few seconds of play, lets go of what the interface's drawing kept and has not drawn for a while (the
/// rasters of vector art at sizes no longer drawn; in GL, the pictures, atlases and scratch targets of screens left
/// behind) and gives the C heap's free pages back to the system. Without it the window holds, long after, what every screen it has shown needed.
/// </summary>
sealed class MemoryUpkeep(SkiaLayer skia)
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(5);
    static readonly TimeSpan UnusedFor = TimeSpan.FromSeconds(10);
    /// <summary>Rasters of vector art kept past <see cref="UnusedFor"/>, the most recently drawn first: enough for
    /// the icons of the screens and popups shown every level, not for their full-screen art.</summary>
    const long SpareRasterBytes = 2 << 20;

    long last = Stopwatch.GetTimestamp();
    Task trimming = Task.CompletedTask;

    /// <summary>Called after each frame drawn, on the GL thread; does its work once every few seconds.</summary>
    public void AfterFrame()
    {
        if (Stopwatch.GetElapsedTime(last) < Every || !trimming.IsCompleted) return;
        last = Stopwatch.GetTimestamp();
        // The rasters first, so that their GL copies go in the same purge.
        Sprite.DropUnusedRasters(UnusedFor, SpareRasterBytes);
        skia.DropUnused(UnusedFor);
        // The walk over the heap takes a millisecond or more; the frame need not wait for it.
        trimming = Task.Run(NativeHeap.Trim);
    }
}
