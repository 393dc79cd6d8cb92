using System.Numerics;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// The server's side of a shot: the flight from a striker's swipe through the same calculation the game runs, the
/// keeper's verdict from a keeper's swipe through the game's save decision, and a bot keeper's answer.
/// </summary>
public sealed class ShotJudge(ShotTuning tuning, BotKeeperTable botKeeper, BotSkill bot, float keeperTimeControl)
{
    /// <summary>Speeds up to which a stopper is hit softly, or with medium force; above, strongly.</summary>
    const float SoftHit = 16f, MediumHit = 20f;

    /// <summary>Metres per second to the speedometer's km/h.</summary>
    const float KilometresPerHour = 3.6f;

    /// <summary>A swipe's end time is kept within this many seconds of the kick, either side: one that ended before
    /// the kick is too early, as the keeper's device judges it.</summary>
    const float MaxSwipeTime = 10f;

    readonly GoalGeometry goal = new(tuning.goal);

    public GoalGeometry Goal => goal;

    /// <summary>The shot record for a swipe, with the moves it uses and the turn it is played in.</summary>
    public StrikerOutputValues Shoot(StrikerInputValues swipe, MatchSide striker, TurnPlan plan,
        IReadOnlyList<MoveRow> moves, Random random)
    {
        var conditions = new ShotConditions(random)
        {
            Striker = tuning.striker,
            Goal = goal,
            Attributes = striker.StrikerAttributes(moves.Sum(m => m.power), moves.Sum(m => m.accuracy),
                moves.Sum(m => m.curve)),
            BallPosition = plan.BallPosition,
            Wind = ShotWind.Match(plan.Wind),
            Stoppers = new StopperLine([.. plan.Stoppers]),
        };
        List<CALCULATION_FLAGS> flags = [CALCULATION_FLAGS.ACCURACY];
        if (swipe.DeltaX != 0) flags.Add(CALCULATION_FLAGS.CURVE);
        if (plan.Wind != 0) flags.Add(CALCULATION_FLAGS.WIND);
        if (moves.Any(m => m.id == (int)ShotType.Wall)) flags.Add(CALCULATION_FLAGS.WALL);
        flags.Add(CALCULATION_FLAGS.KEEPER);
        if (plan.Stoppers.Count > 0) flags.Add(CALCULATION_FLAGS.STOPPER);
        swipe.CalculationFlags = flags;

        var shot = new NewSimulationCalculation(conditions).Calculate(ref swipe);
        var kick = moves.Select(m => (ShotType)m.id).FirstOrDefault(t => t is >= ShotType.Rabona and <= ShotType.Switch,
            shot.strikeType == 1 ? ShotType.Fast : ShotType.Medium);
        shot.strikerAnim = kick;
        shot.move = [.. moves.Select(m => m.id)];
        shot.ballMockSpeed = (int)MathF.Round(shot.ballActualSpeed * KilometresPerHour);
        shot.stopperHitSpeed = shot.ballActualSpeed <= SoftHit ? 0 : shot.ballActualSpeed <= MediumHit ? 1 : 2;
        if (!shot.stopperCollision) shot.stopperHitIndex = -1;
        var target = InGoal(shot) ? goal.GetTargetIndex(shot.ballFinalPosition.X, shot.ballFinalPosition.Y,
            plan.Targets) : -1;
        shot.willBullsEyeHit = target >= 0;
        shot.bullsTargetIndex = Math.Max(target, 0);
        return shot;
    }

    /// <summary>The verdict on a keeper's swipe; numbers that are not sound count as no swipe.</summary>
    public KeeperDecision Judge(StrikerOutputValues shot, KeeperSwipe swipe, MatchSide keeper)
    {
        var sound = float.IsFinite(swipe.Start.X) && float.IsFinite(swipe.Start.Y) && float.IsFinite(swipe.End.X)
            && float.IsFinite(swipe.End.Y);
        var time = float.IsFinite(swipe.SwipeTime) ? Math.Clamp(swipe.SwipeTime, -MaxSwipeTime, MaxSwipeTime) : 0;
        var reach = tuning.goal.goalWidth / 2;
        var x = float.IsFinite(swipe.KeeperX) ? Math.Clamp(swipe.KeeperX, -reach, reach) : 0;
        var judged = sound ? swipe with { SwipeTime = time, KeeperX = x } : KeeperSwipe.Untouched(time, x);
        var conditions = SaveConditions.From(tuning, keeper.GoalKeeping, keeperTimeControl);
        return KeeperSaveDecision.Decide(shot, judged, conditions);
    }

    /// <summary>
    /// A bot keeper's answer from the house's save odds, at full strength but for the bot's skill, lowered by the
    /// striker's special effects. The bot keeper stands in the middle of the goal.
    /// </summary>
    public (KeeperOutputValues Output, float SaveRatio) BotSave(StrikerOutputValues shot, MatchSide striker,
        float hindrance, Random random)
    {
        var manager = AsyncKeeperManager.AtStrength(botKeeper, striker.Account.rankingForMatchMaking,
            bot.saveFactor * (1 - hindrance));
        var house = new HousePlayer(manager, hasBullsEye: false, goal, random);
        var output = house.ProcessBotKeeperResponse(shot);
        return (output, house.BotSaveRatio);
    }

    public bool InGoal(StrikerOutputValues shot) =>
        goal.GetRegionInGoal(shot.ballFinalPosition.X, shot.ballFinalPosition.Y) is not (BallRegion.OUT
            or BallRegion.COLLIDE_OUT);

    /// <summary>The code the match records: a stopper's block over all, and in Bull's Eye a target hit or miss for
    /// every ball that goes in.</summary>
    public static SaveType Code(SaveType verdict, StrikerOutputValues shot, bool bullsEye)
    {
        if (shot.stopperCollision) return SaveType.STOPPER;
        if (bullsEye && IsGoal(verdict)) return shot.willBullsEyeHit ? SaveType.HIT : SaveType.MISS;
        return verdict;
    }

    public static bool IsGoal(SaveType code) => code is SaveType.NOT_SAVE or SaveType.TOO_LATE or SaveType.TOO_EARLY;

    /// <summary>The entry in the side's results: a goal, or in Bull's Eye a target hit, is 1.</summary>
    public static int Entry(SaveType code, bool bullsEye) => (bullsEye ? code == SaveType.HIT : IsGoal(code)) ? 1 : 0;

}
