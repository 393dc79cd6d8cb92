namespace Penalty.Engine;

/// <summary>Clips swapped in for an animator's authored clips at run time, by the authored clip's name.</summary>
public sealed class ClipOverrides
{
    readonly Dictionary<string, AnimationClip?> byName = new(StringComparer.Ordinal);

    /// <summary>The clip that plays in place of <paramref name="authored"/>, or none when it plays itself.
    /// Setting none removes the override.</summary>
    public AnimationClip? this[string authored]
    {
        get => byName.GetValueOrDefault(authored);
        set
        {
            if (value == null) byName.Remove(authored);
            else byName[authored] = value;
        }
    }

    public int Count => byName.Count;

    public void Clear() => byName.Clear();

    public AnimationClip Resolve(AnimationClip authored) => byName.GetValueOrDefault(authored.Name) ?? authored;
}
