namespace Penalty.Game.Practice;

/// <summary>A level's bulls-eye targets: how many (0 for none), how fast and how they move.</summary>
public sealed record StarBullsEyeInfo
{
    public int bullsEyeCount { get; init; }
    public BullsEyeMoveSpeed speed { get; init; }
    public BullsEyeMovement movement { get; init; }
}
