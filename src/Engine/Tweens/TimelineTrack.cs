namespace Penalty.Engine;

/// <summary>One track of a <see cref="TimelineAsset"/>, bound to the node at <see cref="Path"/> below the
/// player's node.</summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>When the track's last clip or key ends, in seconds.</summary>
    public abstract double Duration { get; }

    /// <summary>Shows the track at <paramref name="time"/> seconds on <paramref name="bound"/>.</summary>
    public abstract void Evaluate(Node bound, double time);

    /// <summary>Called when the player stops, to put back what the track changed, where that makes sense.</summary>
    public virtual void Stopped(Node bound) { }
}
