namespace Penalty.Game.Practice;

/// <summary>A level's bulls-eyes as its definition gives them. Spawning limits the count to what the kind can
/// show and writes the limit back, so the practice match scores by what is on the goal.</summary>
public sealed class StarBullsEyeInfo
{
    /// <summary>0: a level without bulls-eyes.</summary>
    public int bullsEyeCount { get; set; }

    public BullsEyeMoveSpeed speed { get; init; }

    /// <summary>Read only when <see cref="speed"/> is not <see cref="BullsEyeMoveSpeed.Fixed"/>.</summary>
    public BullsEyeMovement movement { get; init; }
}
