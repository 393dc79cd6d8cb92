using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// The house keeper of one practice level. He answers each shot from its record alone: off-target balls are OUT,
/// the rest are saved with the probability of his model, and the shots he does not save are missed the way the
/// model says (too early, too late or the wrong way); in bulls-eye levels a miss becomes a target hit or miss.
/// </summary>
public sealed class HousePlayer(AsyncKeeperManager keeperManager, bool hasBullsEye, GoalGeometry goal, Random random,
    ILogger? log = null)
{
    /// <summary>The house keeper's goalkeeping level.</summary>
    public const int BotGoalKeepingValue = 2;

    public const float InitialBotSaveRatio = 0.33f;

    readonly ILogger log = log ?? NullLogger.Instance;

    /// <summary>The save probability of the last shot the model judged; kept as is while the model is off.</summary>
    public float BotSaveRatio { get; private set; } = InitialBotSaveRatio;

    /// <summary>The keeper's answer to one shot. Draws, in order: a dive where the grid has none, the swipe, the
    /// roll, then the model's own.</summary>
    public KeeperOutputValues ProcessBotKeeperResponse(StrikerOutputValues values)
    {
        var dive = HouseDive.For(values, goal.Settings, BotGoalKeepingValue, random);
        var swipe = PracticeKeeperConstants.GetRandomSwipeDirectionValue(random);
        var roll = random.NextUnitInclusive();
        if (GetKeeperSaveDataInCaseBallIsOut(values.ballFinalPosition, dive.SwipeTime) is { } outAnswer)
            return outAnswer;

        BotSaveRatio = keeperManager.GetBotSaveRatio(BotSaveRatio, dive.Anim, values.ballActualSpeed,
            values.ballFinalPosition.X);
        log.LogDebug("EloRating: {Rating} Speed: {Speed} botSaveRatio: {Ratio}", keeperManager.UserEloRating,
            values.ballActualSpeed, BotSaveRatio);

        var save = values.stopperCollision ? SaveType.STOPPER
            : roll <= BotSaveRatio ? SaveType.SAVE
            : SaveType.NOT_SAVE;
        var (swipeTime, swipeAngle) = (dive.SwipeTime, 0f);
        if (save == SaveType.NOT_SAVE
            && keeperManager.GetKeeperSaveForAsyncBot(dive.Data, dive.Anim, values.ballActualSpeed, random) is { } miss)
        {
            save = miss.KeeperSaveTypeValue;
            swipeTime = values.shotDuration - miss.RemainingTime;
            swipeAngle = miss.SwipeAngle;
        }
        save = GetSaveTypeInCaseBullsEyeMode(values, save);
        return Answer(save, dive.Anim, swipeTime, swipe, GetJumpTimingBasedOnSaveType(save), swipeAngle);
    }

    /// <summary>A keeper who stays central: he saves only the central dives. No random draw but the grid's.</summary>
    public KeeperOutputValues DefaultCenterSave(StrikerOutputValues values)
    {
        var dive = HouseDive.For(values, goal.Settings, BotGoalKeepingValue, random);
        if (GetKeeperSaveDataInCaseBallIsOut(values.ballFinalPosition, dive.SwipeTime) is { } outAnswer)
            return outAnswer;
        var save = values.stopperCollision ? SaveType.STOPPER
            : dive.Anim is Anims.H or Anims.L or Anims.P ? SaveType.SAVE
            : SaveType.NOT_SAVE;
        save = GetSaveTypeInCaseBullsEyeMode(values, save);
        return Answer(save, dive.Anim, dive.SwipeTime, SwipeDirection.LEFT, JumpTimingEnum.ACCURATE, 0);
    }

    /// <summary>OUT, with the upright dive G, for a ball on the frame from outside or clear of it; null for a ball
    /// on target.</summary>
    public KeeperOutputValues? GetKeeperSaveDataInCaseBallIsOut(Vector3 ballPosAtGoal, float timeDuration) =>
        goal.GetRegionInGoal(ballPosAtGoal.X, ballPosAtGoal.Y) is BallRegion.OUT or BallRegion.COLLIDE_OUT
            ? Answer(SaveType.OUT, Anims.G, timeDuration, SwipeDirection.LEFT, JumpTimingEnum.ACCURATE, 0)
            : null;

    /// <summary>In a bulls-eye level a shot past the keeper counts as a target hit or miss.</summary>
    public SaveType GetSaveTypeInCaseBullsEyeMode(StrikerOutputValues values, SaveType saveType) =>
        hasBullsEye && saveType is SaveType.NOT_SAVE or SaveType.TOO_LATE or SaveType.TOO_EARLY
            ? values.willBullsEyeHit ? SaveType.HIT : SaveType.MISS
            : saveType;

    public static JumpTimingEnum GetJumpTimingBasedOnSaveType(SaveType saveType) => saveType switch
    {
        SaveType.TOO_EARLY => JumpTimingEnum.TOO_EARLY,
        SaveType.TOO_LATE => JumpTimingEnum.TOO_LATE,
        _ => JumpTimingEnum.ACCURATE,
    };

    // The keeper's world x is always 0: the house keeper never side-steps.
    static KeeperOutputValues Answer(SaveType save, Anims finalQuad, float swipeTime, SwipeDirection swipe,
        JumpTimingEnum timing, float swipeAngle) =>
        new((int)save, (int)finalQuad, swipeAngle, swipeTime, (int)swipe, (int)timing, posX: 0);
}
