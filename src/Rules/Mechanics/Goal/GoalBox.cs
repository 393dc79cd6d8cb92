namespace Penalty.Rules.Mechanics;

/// <summary>A box of the goal plane standing on the pitch: x from <see cref="Left"/> to <see cref="Right"/>, y from 0
/// to <see cref="Top"/>. Its bounds count as inside.</summary>
public readonly record struct GoalBox(float Left, float Right, float Top)
{
    public bool Contains(float x, float y) => x >= Left && x <= Right && y >= 0 && y <= Top;
}
