using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>Chooses the picture quality from the device's memory: low up to 3 GB, medium below 4 GB, high above.
/// </summary>
public sealed class QualityManager : Component
{
    public const float GB = 1024;
    const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>In megabytes; memory up to this gives the low level.</summary>
    public float LowThreshold = 3 * GB;

    /// <summary>In megabytes; memory below this (and above the low threshold) gives the medium level.</summary>
    public float MediumThreshold = 4 * GB;

    protected override void Start()
    {
        if (World.TryService<IDevice>() is not { } device) return;
        World.App.QualityLevel = LevelFor(device.MemoryTotalBytes / BytesPerMegabyte);
        World.TryService<ICoreAnalytics>()?.QualityLevelEvent(World.App.QualityLevel);
    }

    public int LevelFor(long memoryMegabytes) =>
        memoryMegabytes <= LowThreshold ? 0 : memoryMegabytes < MediumThreshold ? 1 : 2;
}
