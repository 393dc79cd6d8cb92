/*
 * Rolls the random conditions of one turn. Draw takes the ball spot, wind, fog, stoppers and
 * targets in that order from one Random, so the same seed and inputs repeat the plan, and moving a
 * roll changes those after it. The placing helpers try random spots and drop those too close to
 * earlier ones.
 */
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>What a turn is played in: the kick spot, wind (signed km/h), fog, stoppers and bulls-eye targets.</summary>
public sealed record TurnPlan(Vector3 BallPosition, float Wind, bool Fog, IReadOnlyList<Vector3> Stoppers,
    IReadOnlyList<Vector2> Targets)
{
    /// <summary>The long kick spot's distance along the pitch.</summary>
    public const float LongSpotZ = 29f;

    // Stoppers stand across the goal's width, at least a figure and a ball apart; targets keep inside the frame.
    const float StopperReach = 2.5f, StopperGap = 0.9f, TargetInset = 0.15f;

    public static TurnPlan Draw(TurnConditionOdds odds, int level, bool bullsEye, int targetCount, GoalGeometry goal,
        Random random)
    {
        var ball = Constants.BALL_POSITION;
        // Below the level the roll is skipped and uses up no random number; a chance of 0 never
        // passes, and 1 does every time, as NextDouble stays under 1.
        if (level >= odds.longSpotFromLevel && random.NextDouble() < odds.longSpotChance)
            ball = ball with { Z = LongSpotZ };
        var wind = 0f;
        if (level >= odds.windFromLevel && random.NextDouble() < odds.windChance)
            wind = odds.windSpeeds[random.Next(odds.windSpeeds.Count)] * (random.Next(2) == 0 ? -1 : 1);
        var fog = level >= odds.fogFromLevel && random.NextDouble() < odds.fogChance;
        List<Vector3> stoppers = [];
        // Next excludes its upper bound, hence the + 1 that lets maxStoppers itself come up.
        if (level >= odds.stoppersFromLevel && random.NextDouble() < odds.stopperChance)
            stoppers = PlaceStoppers(random.Next(1, odds.maxStoppers + 1), random);
        var targets = bullsEye ? PlaceTargets(targetCount, goal.Settings, random) : [];
        return new TurnPlan(ball, wind, fog, stoppers, targets);
    }

    static List<Vector3> PlaceStoppers(int count, Random random)
    {
        List<Vector3> placed = [];
        // The cap ends the loop when no room is left, so fewer than count may return: stoppers at
        // -1.7, 0 and 1.7 already rule out every x for a fourth.
        for (var tries = 0; placed.Count < count && tries < 50; tries++)
        {
            var x = (float)(random.NextDouble() * 2 - 1) * StopperReach;
            if (placed.All(p => MathF.Abs(p.X - x) >= StopperGap))
                placed.Add(new Vector3(x, 0, ShotConstants.StopperZPlane));
        }
        return placed;
    }

    static List<Vector2> PlaceTargets(int count, GoalLimits goal, Random random)
    {
        var r = goal.bullsEyeRadius;
        var halfX = goal.goalWidth / 2 - r - TargetInset;
        // Limits are for centres: a radius of 0.5 gives low 0.65, leaving the rim 0.15 above the
        // ground.
        var (low, high) = (r + TargetInset, goal.goalHeight - r - TargetInset);
        List<Vector2> placed = [];
        for (var tries = 0; placed.Count < count && tries < 200; tries++)
        {
            var p = new Vector2((float)(random.NextDouble() * 2 - 1) * halfX,
                low + (float)random.NextDouble() * (high - low));
            // Centres two radii apart let targets touch but not overlap.
            if (placed.All(q => Vector2.Distance(p, q) >= 2 * r)) placed.Add(p);
        }
        return placed;
    }
}
