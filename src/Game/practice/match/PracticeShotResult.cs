using System.Numerics;
using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>How a finished practice shot counts. Only these tests decide the point: a stopper hit first, then the
/// keeper's save, then where the ball ended (and, on a bulls-eye level, whether it hit a target).</summary>
public static class PracticeShotResult
{
    public static SHOT_RESULT Classify(Vector3 ballFinalPosition, int keeperSave, bool stopperHit, int bullsEyeCount,
        IBullsEyeProp? targets, GoalGeometry goal)
    {
        if (stopperHit) return SHOT_RESULT.STOPPER;
        if (keeperSave == (int)SaveType.SAVE) return SHOT_RESULT.SAVED;
        var inGoal = goal.GetRegionInGoal(ballFinalPosition.X, ballFinalPosition.Y)
            is BallRegion.INSIDE or BallRegion.COLLIDE_IN;
        if (bullsEyeCount < 1) return inGoal ? SHOT_RESULT.GOAL : SHOT_RESULT.MISSED;
        if (targets?.CheckBullsEyeHit(ballFinalPosition) == true) return SHOT_RESULT.HIT;
        return inGoal ? SHOT_RESULT.MISS : SHOT_RESULT.MISSED;
    }
}
