namespace Penalty.Game.Practice;

/// <summary>One stopper of a level's definition: its plane, where it starts and the range it slides in.</summary>
public sealed record StarStopperInfoData
{
    public StopperPlane plane { get; init; }
    public float xPosition { get; init; }
    public float min_X { get; init; } = StarStopperConstants.FieldMinX;
    public float max_X { get; init; } = StarStopperConstants.FieldMaxX;
    public StopperMoveSpeed speed { get; init; }
    public StopperMoveDirection direction { get; init; }
    public bool isGrouped { get; init; }
}
