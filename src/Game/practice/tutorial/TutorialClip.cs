namespace Penalty.Game.Tutorial;

/// <summary>A named animation of the tutorial overlay: <paramref name="Apply"/> gets the progress from 0 to 1 over
/// <paramref name="Seconds"/>, again and again when it loops.</summary>
public sealed record TutorialClip(float Seconds, bool Loop, Action<float> Apply);
