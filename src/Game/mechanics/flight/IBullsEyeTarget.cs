namespace Penalty.Game.Mechanics;

/// <summary>A bulls-eye target on the goal that breaks when the ball hits it; repeats are ignored.</summary>
public interface IBullsEyeTarget
{
    void StartDestroyAnimation();
}
