namespace Penalty.Game.Practice;

/// <summary>One stopper of a level: the line it stands on, where across, the range it walks and how.</summary>
public sealed record StarStopperInfoData
{
    public StopperPlane plane { get; init; }
    public float xPosition { get; init; }
    public float min_X { get; init; }
    public float max_X { get; init; }
    public StopperMoveSpeed speed { get; init; }
    public StopperMoveDirection direction { get; init; }

    /// <summary>Walks together with the other grouped stoppers of its line.</summary>
    public bool isGrouped { get; init; }
}
