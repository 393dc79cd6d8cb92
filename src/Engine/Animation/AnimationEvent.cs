namespace Penalty.Engine;

/// <summary>A call made when a clip's play head passes <see cref="Time"/> seconds: the operation
/// <see cref="Name"/> of the components on the animator's node, given <see cref="Argument"/>.</summary>
public sealed record AnimationEvent(float Time, string Name, object? Argument = null);
