using System.Collections.Frozen;

namespace Penalty.Rules.Mechanics;

/// <summary>The striker's kick animations: seconds from the start of the run-up to the ball's contact.</summary>
public static class StrikerAnimDefination
{
    public static readonly FrozenDictionary<ShotType, float> StrikerAnimDuration = new Dictionary<ShotType, float>
    {
        [ShotType.Medium] = 0.8666667f,
        [ShotType.Fast] = 0.76666665f,
        [ShotType.Rabona] = 1.3166667f,
        [ShotType.Shoelace] = 1f,
        [ShotType.Switch] = 0.9f,
    }.ToFrozenDictionary();

    /// <summary>The run-up of a kick animation; a value that names none takes the medium kick's.</summary>
    public static float GetRunUpDuration(ShotType strikerAnim) =>
        StrikerAnimDuration.TryGetValue(strikerAnim, out var seconds) ? seconds : StrikerAnimDuration[ShotType.Medium];
}
