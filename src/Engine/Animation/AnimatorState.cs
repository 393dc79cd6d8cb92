namespace Penalty.Engine;

/// <summary>A state of an animator: a clip or a 1D blend of clips, how fast it plays, whether it loops and
/// mirrors, and the transitions out of it.</summary>
public sealed class AnimatorState(string name)
{
    public string Name { get; } = name;
    public AnimationClip? Clip { get; init; }
    public BlendTree1D? Blend { get; init; }
    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Overrides the clips' own loop flag.</summary>
    public bool? Loop { get; init; }

    public bool Mirror { get; init; }

    /// <summary>A bool parameter that mirrors the state while set.</summary>
    public string? MirrorParameter { get; init; }

    public List<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>Every clip the state can play, in order.</summary>
    public IEnumerable<AnimationClip> Clips =>
        Clip != null ? [Clip] : Blend?.Clips.Select(c => c.Clip) ?? [];

    public override string ToString() => Name;
}
