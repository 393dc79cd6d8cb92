using Penalty.Game.Core;
using Penalty.Rules.Competition;

namespace Penalty.Game.Competition;

/// <summary>Takes a season from the server into the shared state, with the tier reached and the season's end.
/// </summary>
public static class SeasonState
{
    /// <summary>
    /// A tier reached beyond the track is held at its last tier, so that nothing indexes past the lists. A season
    /// that did not read leaves the one held before.
    /// </summary>
    public static void Take(SeasonObject? season, long endMs)
    {
        if (season is null) return;
        var last = Math.Max((season.seasonRewards?.Count ?? 0) - 1, 0);
        season.currentLevel = Math.Clamp(season.currentLevel, 0, last);
        DataManager.UIData.seasonObject = season;
        DataManager.UIData.seasonRewardProgress = season.currentLevel;
        DataManager.UIData.seasonRefreshTimeLeft = endMs;
    }
}
