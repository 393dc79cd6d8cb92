namespace Penalty.Game.Practice;

/// <summary>What each wind strength shows and how far it pushes the ball. The two are not proportional.</summary>
public static class StarWindValues
{
    /// <summary>Km/h shown on the wind panel.</summary>
    public static readonly IReadOnlyDictionary<StarWindSpeed, float> WIND_SPEED_SHOW_MAP =
        new Dictionary<StarWindSpeed, float> { [StarWindSpeed._10] = 10, [StarWindSpeed._20] = 20, [StarWindSpeed._50] = 50 };

    /// <summary>Sideways drift at the goal, scene units.</summary>
    public static readonly IReadOnlyDictionary<StarWindSpeed, float> WIND_SPEED_CALC_MAP =
        new Dictionary<StarWindSpeed, float> { [StarWindSpeed._10] = 1, [StarWindSpeed._20] = 2, [StarWindSpeed._50] = 3 };
}
