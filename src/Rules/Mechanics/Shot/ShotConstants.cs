namespace Penalty.Rules.Mechanics;

/// <summary>Fixed values of the shot and its flight beside the pitch's points in the shared constants.</summary>
public static class ShotConstants
{
    /// <summary>The plane where stoppers stand.</summary>
    public const float StopperZPlane = 45f;

    /// <summary>The shot calculation's stepped predictions use the same step as the ball's flight, seconds.</summary>
    public const float FlightStep = 0.02f;

    /// <summary>The side walls of the wall special shot.</summary>
    public static readonly WallData STRIKER_WALL_DATA = new(42.7f, 15f, 3.6f, 2.95f, 1.5f, WallData.EnabledWall.BOTH);
}
