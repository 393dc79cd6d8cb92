namespace Penalty.Engine;

/// <summary>Keeps its node active during its clips and inactive between them. When the player stops, the
/// node goes back to how it was before the track first touched it.</summary>
public sealed class ActivationTrack(string path, params (double Start, double End)[] clips) : TimelineTrack(path)
{
    readonly Dictionary<Node, bool> before = [];

    public IReadOnlyList<(double Start, double End)> Clips { get; } = clips;

    public override double Duration => Clips.Count == 0 ? 0 : Clips.Max(c => c.End);

    public override void Evaluate(Node bound, double time)
    {
        before.TryAdd(bound, bound.ActiveSelf);
        bound.SetActive(Clips.Any(c => time >= c.Start && time < c.End));
    }

    public override void Stopped(Node bound)
    {
        if (before.Remove(bound, out var wasActive)) bound.SetActive(wasActive);
    }
}
