namespace Penalty.Engine;

/// <summary>An authored state machine: states, parameters and transitions (some from any state). Shared by
/// animators; each keeps its own parameter values and clip overrides.</summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
    public List<AnimatorState> States { get; init; } = [];
    public List<AnimatorParameter> Parameters { get; init; } = [];
    public List<AnimatorTransition> AnyStateTransitions { get; init; } = [];

    /// <summary>The state an animator enters first; the first state when none is named.</summary>
    public string? DefaultState { get; init; }

    public AnimatorState? State(string name) => States.FirstOrDefault(s => s.Name == name);

    /// <summary>Every clip of every state, each once, in the order of the states.</summary>
    public IReadOnlyList<AnimationClip> Clips => [.. States.SelectMany(s => s.Clips).Distinct()];
}
