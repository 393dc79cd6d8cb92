namespace Penalty.Engine;

/// <summary>How the host should run the app: picture quality and pacing. The game sets these; the host reads
/// them every frame.</summary>
public sealed class AppSettings
{
    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int QualityLevel { get; set; } = 2;

    /// <summary>Frames per second the host aims for when vertical sync is off; 0 or less means as fast as it can.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Display refreshes per frame; 0 turns vertical sync off.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Whether a scene may paint and build its heavy parts on the thread pool and wait for them over
    /// frames while the scene before it is still drawn. A host that draws in real time turns it on; a world on a
    /// hand-stepped clock leaves it off, so a scene change takes the same frames however busy the machine is.
    /// </summary>
    public bool PrepareScenesAhead { get; set; }
}
