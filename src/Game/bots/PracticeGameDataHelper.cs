using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Rules.Bots;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Bots;

/// <summary>
/// The simulated opponent of one practice level: the house keeper with his save model, fixed from the level
/// number, the level's targets and the player's rating as they were when the level started, and the rating the
/// level's result moves.
/// </summary>
public sealed class PracticeGameDataHelper
{
    public const int BotGoalKeepingValue = HousePlayer.BotGoalKeepingValue;

    readonly HousePlayer housePlayer;

    public PracticeGameDataHelper(LevelManager levels, GoalGeometry goal, Random random, Log? log = null)
    {
        totalLevelsPlayed = PracticeRating.LevelsPlayedBefore(levels.GetCurrentLevelNumber());
        HasBullsEye = levels.GetBullsEyeCount() > 0;
        UserEloRating = GetEloRating();
        AsyncKeeperManager = new AsyncKeeperManager(PracticeContent.Keeper, totalLevelsPlayed, UserEloRating);
        housePlayer = new HousePlayer(AsyncKeeperManager, HasBullsEye, goal, random,
            log == null ? null : new EngineLogger(log));
        log?.Info($"Practice level {totalLevelsPlayed + 1}: rating {UserEloRating}, " +
            $"keeper factor {AsyncKeeperManager.BotSaveRatioFactor}");
    }

    public AsyncKeeperManager AsyncKeeperManager { get; }
    public int totalLevelsPlayed { get; }
    public bool HasBullsEye { get; }

    /// <summary>The rating the level is played at, then as its result moved it.</summary>
    public int UserEloRating { get; private set; }

    /// <summary>The account's rating for this level; an unrated account is given the starting rating at once.
    /// </summary>
    public static int GetEloRating()
    {
        var account = DataManager.UIData.playerDetails;
        account.rankingForMatchMaking = PracticeRating.ForLevel(account.rankingForMatchMaking);
        return account.rankingForMatchMaking;
    }

    /// <summary>The house keeper answers the practice match's current shot, into the match's keeper record.
    /// </summary>
    public void ProcessKeeperResponse(PracticeModeManager match)
    {
        match.KeeperOutputValues = housePlayer.ProcessBotKeeperResponse(match.StrikerOutputValues);
        match.KeeperResponse();
    }

    /// <summary>Moves the rating by the level's result, from the rating the level was played at, and keeps it in
    /// the account. Called once per level.</summary>
    public void UpdateEloRating(bool winStatus)
    {
        UserEloRating = PracticeRating.AfterLevel(UserEloRating, winStatus);
        DataManager.UIData.playerDetails.rankingForMatchMaking = UserEloRating;
        LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
    }
}
