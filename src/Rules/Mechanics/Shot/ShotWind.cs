namespace Penalty.Rules.Mechanics;

/// <summary>
/// The wind of a shot: a practice level's signed km/h (±10, ±20, ±50) or a match turn's signed wind (±20, ±30,
/// ±50). The sign is the direction along x.
/// </summary>
public readonly record struct ShotWind(ShotWind.Source Kind, float Speed)
{
    public enum Source
    {
        None,
        Practice,
        Match,
    }

    public static readonly ShotWind None = default;

    public static ShotWind Practice(float windSpeed) => new(Source.Practice, windSpeed);

    public static ShotWind Match(float wind) => new(Source.Match, wind);

    /// <summary>The sideways drift over the whole flight, scene units; 0 for a speed the kind does not know.</summary>
    public float Displacement()
    {
        var magnitude = MathF.Abs(Speed);
        float drift = Kind switch
        {
            Source.Practice => magnitude switch { 10 => 1, 20 => 2, 50 => 3, _ => 0 },
            Source.Match => magnitude switch { 20 => 1, 30 => 2, 50 => 3, _ => 0 },
            _ => 0,
        };
        return MathF.Sign(Speed) * drift;
    }
}
