using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>A board on the practice goal: it scores a shot by its point on the goal plane and can float a
/// multiplier from the ball.</summary>
public interface IGoalPostType
{
    int CalculateShotScore(Vector3 ballGoalPosition);
    void ShowMultiplierText(int multiplier);
    void SetUpGoalPost(TargetType targetType);
    void GenerateStationary();
    void GenerateLinear();
    void GenerateCircular();
}
