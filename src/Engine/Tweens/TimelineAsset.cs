namespace Penalty.Engine;

/// <summary>An authored timeline: tracks of activation, curves and markers, played by a
/// <see cref="TimelinePlayer"/>. Its length is the longest track unless <see cref="Length"/> is set.</summary>
public sealed class TimelineAsset(string name, params TimelineTrack[] tracks)
{
    public string Name { get; } = name;
    public IReadOnlyList<TimelineTrack> Tracks { get; } = tracks;

    /// <summary>An authored length in seconds, for timelines that end after their last key.</summary>
    public double? Length { get; init; }

    public double Duration => Length ?? (Tracks.Count == 0 ? 0 : Tracks.Max(t => t.Duration));
}
