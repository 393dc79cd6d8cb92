namespace Penalty.Game.Practice;

/// <summary>Where stoppers stand and how big they are, in pitch units.</summary>
public static class StarStopperConstants
{
    public static readonly IReadOnlyDictionary<StopperPlane, float> STOPPER_POS_IN_Z_VALUES =
        new Dictionary<StopperPlane, float> { [StopperPlane.First] = 42, [StopperPlane.Second] = 46, [StopperPlane.Third] = 50 };

    public const float STOPPER_HEIGHT = 1.75f;
    public const float STOPPER_WIDTH = 0.5f;

    /// <summary>The edges of the strip that stoppers slide in.</summary>
    public const float FieldMinX = -2, FieldMaxX = 2;

    /// <summary>The angular speed of a slide: 0 stands still.</summary>
    public static float SpeedValue(StopperMoveSpeed speed) => speed switch
    {
        StopperMoveSpeed.Fast => 2f,
        StopperMoveSpeed.Slow => 1f,
        _ => 0f,
    };

    public static int DirectionValue(StopperMoveDirection direction) =>
        direction == StopperMoveDirection.Negative ? -1 : 1;
}
