namespace Penalty.Engine;

/// <summary>Clips placed along one float parameter; a state plays the two around the parameter's value,
/// weighted by how near each is, at the same normalized time.</summary>
public sealed class BlendTree1D(string parameter, params (float Threshold, AnimationClip Clip)[] clips)
{
    public string Parameter { get; } = parameter;
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Clips { get; } = [.. clips.OrderBy(c => c.Threshold)];

    /// <summary>The one or two clips in play at <paramref name="value"/>, with the weight of the second.</summary>
    public (int First, int Second, float Weight) Locate(float value)
    {
        if (Clips.Count == 0) throw new InvalidOperationException("A blend tree needs a clip");
        if (value <= Clips[0].Threshold) return (0, 0, 0);
        for (var i = 1; i < Clips.Count; i++)
        {
            if (value > Clips[i].Threshold) continue;
            var span = Clips[i].Threshold - Clips[i - 1].Threshold;
            return (i - 1, i, span <= 0 ? 1 : (value - Clips[i - 1].Threshold) / span);
        }
        return (Clips.Count - 1, Clips.Count - 1, 0);
    }
}
