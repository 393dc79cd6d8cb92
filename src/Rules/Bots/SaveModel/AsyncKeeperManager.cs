using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// The house keeper's model for one practice level: how likely he saves a shot, scaled by a factor that keeps him
/// weak in the first levels and makes him stronger against better-rated players, and how he misses the shots he
/// does not save. The factor is fixed for the level from what was known when it started.
/// </summary>
public sealed class AsyncKeeperManager
{
    /// <summary>Chance that a keeper who misses still dives to the ball's side.</summary>
    public const float SameSideChance = 0.9f;

    /// <summary>Seconds by which a timing miss falls outside the dive's window.</summary>
    public const float TooLateDelta = 0.02f, TooEarlyDelta = 0.02f;

    /// <summary>Seconds to go when a keeper who dives the wrong way jumps.</summary>
    public const float WrongWayRemainingTime = 0.6f;

    // The first levels take a tenth of the table per level played; later ones 0.3, moved by 0.03 for every full
    // hundred of rating away from 1500.
    const int WarmUpLevels = 3, RatingPivot = 1500, RatingStep = 100;
    const float WarmUpFactorStep = 0.1f, BaseFactor = 0.3f, FactorPerRatingStep = 0.03f;

    const int FullCircle = 360;

    // Entries of a dive's save angles: its wrong-way sector on the ball's side, and the sector of the other side.
    const int WrongWayFrom = 4, WrongWayTo = 0, OtherSideFrom = 2, OtherSideTo = 3;

    readonly BotKeeperTable table;

    public AsyncKeeperManager(BotKeeperTable table, int totalLevelsPlayed, int userEloRating)
        : this(table, userEloRating, SaveRatioFactor(totalLevelsPlayed, userEloRating))
    {
    }

    AsyncKeeperManager(BotKeeperTable table, int userEloRating, float saveRatioFactor)
    {
        this.table = table;
        UserEloRating = userEloRating;
        BotSaveRatioFactor = saveRatioFactor;
    }

    /// <summary>A keeper whose table odds are scaled by <paramref name="saveRatioFactor"/> alone, as a match's bot
    /// keeper is, without practice's warm-up.</summary>
    public static AsyncKeeperManager AtStrength(BotKeeperTable table, int userEloRating, float saveRatioFactor) =>
        new(table, userEloRating, saveRatioFactor);

    /// <summary>The player's rating when the level started.</summary>
    public int UserEloRating { get; }

    /// <summary>Off, the keeper keeps the ratio he was given and no miss is modelled.</summary>
    public bool IsAsyncBotOn { get; init; } = true;

    public float BotSaveRatioFactor { get; }

    public static float SaveRatioFactor(int totalLevelsPlayed, int userEloRating) =>
        totalLevelsPlayed < WarmUpLevels ? (totalLevelsPlayed + 1) * WarmUpFactorStep
            : BaseFactor + RatingSteps(userEloRating) * FactorPerRatingStep;

    /// <summary>The rating's part of the factor.</summary>
    public float GetDeltaSaveRatioFactor() => RatingSteps(UserEloRating) * FactorPerRatingStep;

    // Full hundreds away from the pivot, truncated toward it: 1401 to 1599 are 0, 1400 is -1.
    static int RatingSteps(int rating) => (rating - RatingPivot) / RatingStep;

    /// <summary>The probability that the keeper saves this shot.</summary>
    public float GetBotSaveRatio(float existingBotSaveRatio, Anims animIndex, float ballSpeed, float ballFinalX) =>
        IsAsyncBotOn
            ? table.SaveRatios.GetBotSaveRatio(animIndex, UserEloRating, ballSpeed, ballFinalX) * BotSaveRatioFactor
            : existingBotSaveRatio;

    /// <summary>How the keeper misses a shot he does not save; null when the model is off.</summary>
    public AsyncBotKeeperResponse? GetKeeperSaveForAsyncBot(AnimData animData, Anims anim, float ballSpeed,
        Random random) => IsAsyncBotOn ? UpdateBotKeeperResponse(animData, anim, ballSpeed, random) : null;

    public AsyncBotKeeperResponse UpdateBotKeeperResponse(AnimData animData, Anims anim, float ballSpeed,
        Random random) => random.NextUnitInclusive() <= SameSideChance
        ? UpdateBotResponseForSameSide(animData, anim, ballSpeed, random)
        : UpdateResponseForOppSide(animData, random);

    /// <summary>A miss on the ball's side: out of the dive's time window, or a dive the wrong way.</summary>
    public AsyncBotKeeperResponse UpdateBotResponseForSameSide(AnimData animData, Anims anim, float ballSpeed,
        Random random) => table.NotSaves.GetSaveType(anim, ballSpeed, random) switch
        {
            BotNotSaveTypeEnum.TOO_EARLY => new(SaveType.TOO_EARLY, animData.timeRange.Y + TooEarlyDelta, 0),
            BotNotSaveTypeEnum.TOO_LATE => new(SaveType.TOO_LATE, animData.timeRange.X - TooLateDelta, 0),
            _ => new(SaveType.NOT_SAVE, WrongWayRemainingTime,
                GetSwipeAngleBetweenTwoAngles(animData.angles[WrongWayFrom], animData.angles[WrongWayTo], random)),
        };

    /// <summary>A dive to the other side of the goal.</summary>
    public static AsyncBotKeeperResponse UpdateResponseForOppSide(AnimData animData, Random random) =>
        new(SaveType.NOT_SAVE, WrongWayRemainingTime,
            GetSwipeAngleBetweenTwoAngles(animData.angles[OtherSideFrom], animData.angles[OtherSideTo], random));

    /// <summary>
    /// A whole angle strictly inside the sector that runs up from <paramref name="startAngle"/> through 360 to
    /// <paramref name="endAngle"/>. A sector too narrow to have an angle inside (the central dives' other side
    /// is 0 to 0) gives its start.
    /// </summary>
    public static int GetSwipeAngleBetweenTwoAngles(int startAngle, int endAngle, Random random)
    {
        var span = endAngle > startAngle ? endAngle - startAngle
            : endAngle < startAngle ? endAngle - startAngle + FullCircle
            : 0;
        if (span < 2)
            return startAngle;
        var angle = startAngle + random.Next(1, span);
        return angle > FullCircle ? angle - FullCircle : angle;
    }
}
