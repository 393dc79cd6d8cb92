namespace Penalty.Engine;

/// <summary>A key pose of one channel: the value at <see cref="Time"/> seconds, reached from the previous key
/// along <see cref="Ease"/>.</summary>
public readonly record struct PoseKey<T>(float Time, T Value, Ease Ease = AnimationClip.DefaultEase);
