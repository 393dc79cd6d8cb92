using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// The swipe a bot striker makes: a point it aims at on the goal plane (a target, in Bull's Eye), a draw speed
/// its power can use, and now and then a bend. The shot then goes through the same calculation as a player's.
/// </summary>
public static class BotStriker
{
    /// <summary>Shares of the power's fastest draw that a bot swipes at.</summary>
    const float SlowestDraw = 0.6f, FastestDraw = 1f;

    const double BendChance = 0.35;
    const float MinBend = 0.03f, MaxBend = 0.15f;

    /// <summary>Aims below this height are struck along the ground.</summary>
    const float GroundedBelow = 0.4f, LowestAim = 0.3f;

    /// <summary>How far past the frame an aim off target lands, metres.</summary>
    const float WideBy = 0.6f;

    /// <summary>Spread of an aim at a bulls-eye target, metres.</summary>
    const float TargetSpread = 0.35f;

    public static StrikerInputValues Swipe(MatchSide striker, TurnPlan plan, BotSkill skill, ShotTuning tuning,
        Random random)
    {
        var goal = tuning.goal;
        var (halfWidth, height) = (goal.goalWidth / 2, goal.goalHeight);
        Vector2 aim;
        if (random.NextDouble() < skill.offTargetChance)
            aim = random.Next(3) switch
            {
                0 => new(-(halfWidth + WideBy), Between(random, LowestAim, height)),
                1 => new(halfWidth + WideBy, Between(random, LowestAim, height)),
                _ => new(Between(random, -halfWidth, halfWidth), height + WideBy),
            };
        else if (plan.Targets.Count > 0)
            aim = plan.Targets[random.Next(plan.Targets.Count)]
                + new Vector2(Between(random, -TargetSpread, TargetSpread),
                    Between(random, -TargetSpread, TargetSpread));
        else
            aim = new(Between(random, -(halfWidth - skill.aimMargin), halfWidth - skill.aimMargin),
                Between(random, LowestAim, height - skill.aimMargin));

        var maxDraw = striker.StrikerAttributes().PowerAttribute.GetMaxDrawSpeed();
        var bend = random.NextDouble() < BendChance
            ? Between(random, MinBend, MaxBend) * (random.Next(2) == 0 ? -1 : 1)
            : 0;
        var start = new Vector2(0.5f, 0.15f);
        var end = new Vector2(0.5f + aim.X / goal.goalOuterLimitsWidth, 0.55f + aim.Y / goal.goalOuterLimitsHeight / 2);
        return new StrikerInputValues
        {
            StartCoordinate = start,
            MedianCoordinate = (start + end) / 2 + new Vector2(bend, 0),
            EndCoordinate = end,
            DrawSpeed = Between(random, SlowestDraw, FastestDraw) * maxDraw,
            DrawLength = Vector2.Distance(start, end),
            DeltaX = bend,
            BallCurvePoint = tuning.striker.midCurvePoint,
            ShotType = aim.Y < GroundedBelow ? SHOT_TYPES.GROUNDED_IN : SHOT_TYPES.MID_AIR,
            BallFinalPos = new Vector3(aim.X, aim.Y, Constants.GoalZPlane),
        };
    }

    static float Between(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);
}
