using System.Diagnostics;
using Penalty.Engine.Ui;

namespace Penalty.Desktop.Host;

/// <summary>
/// While the game plays, lets go of what the interface's drawing kept and has not drawn for a while (the rasters of
/// vector art at sizes no longer drawn; in GL, the pictures, atlases and scratch targets of screens left behind)
/// and gives the C heap's free pages back to the system. Without it the window holds, long after, what every screen
/// it has shown needed.
/// </summary>
sealed class MemoryUpkeep(SkiaLayer skia)
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(5);
    static readonly TimeSpan UnusedFor = TimeSpan.FromSeconds(10);
    /// <summary>Rasters of vector art kept past <see cref="UnusedFor"/>, the most recently drawn first: enough for
    /// the icons of the screens and popups shown every level, not for their full-screen art.</summary>
    const long SpareRasterBytes = 2 << 20;

    /// <summary>Skia's GL copies go much sooner than the rasters they were made from: uploading a raster again, or
    /// making a scratch target anew, costs a copy, while a raster costs its drawing. What every frame draws is never
    /// unused for this long; what a screen left behind or a popup closed used goes within a few seconds, whether a
    /// level lasts a minute or, played quickly, ten seconds.</summary>
    static readonly TimeSpan GlEvery = TimeSpan.FromSeconds(1);
    static readonly TimeSpan GlUnusedFor = TimeSpan.FromSeconds(2);

    /// <summary>A purge that frees this much gives the pages back at once rather than at the next few seconds'
    /// trim.</summary>
    const long TrimAfterFreeing = 1 << 20;

    long last = Stopwatch.GetTimestamp();
    long lastGl = Stopwatch.GetTimestamp();
    Task trimming = Task.CompletedTask;

    /// <summary>Called after each frame drawn, on the GL thread; does its work once every second or few.</summary>
    public void AfterFrame()
    {
        if (Stopwatch.GetElapsedTime(lastGl) < GlEvery) return;
        lastGl = Stopwatch.GetTimestamp();
        var heapDue = Stopwatch.GetElapsedTime(last) >= Every;
        // The rasters first, so that their GL copies go in the same purge.
        if (heapDue) Sprite.DropUnusedRasters(UnusedFor, SpareRasterBytes);
        var kept = skia.CacheUsage.Bytes;
        skia.DropUnused(GlUnusedFor);
        var freed = kept - skia.CacheUsage.Bytes;
        if (!(heapDue || freed >= TrimAfterFreeing) || !trimming.IsCompleted) return;
        last = Stopwatch.GetTimestamp();
        // The walk over the heap takes a millisecond or more; the frame need not wait for it.
        trimming = Task.Run(NativeHeap.Trim);
    }
}
