/*
 * Keeps a short history in numbered settings keys, slot 0 being the newest. Logging shifts older
 * results back one slot before writing slot 0, and reading returns slots in order.
 */
namespace Penalty.Game.Core;

/// <summary>The results of the last three matches, newest first, kept in the stored settings.</summary>
public static class MatchTracker
{
    public const int TotalMatchTracked = 3;

    public enum MatchStatus
    {
        UNTRACKED = -1,
        LOSS = 0,
        WIN = 1,
    }

    public static void ClearOldKeys()
    {
        var settings = StoredSettings.Current;
        settings.DeleteKey(PlayerPrefsConstant.LatestWin);
        settings.DeleteKey(PlayerPrefsConstant.SecondLatestWin);
    }

    public static void LogNewMatchStatus(MatchStatus status)
    {
        ClearOldKeys();
        var settings = StoredSettings.Current;
        // Runs from the oldest slot down so each value is copied before being overwritten: WIN,
        // LOSS, UNTRACKED becomes WIN, WIN, LOSS, then slot 0 takes the new status.
        for (var i = TotalMatchTracked - 1; i > 0; i--) settings.SetInt(Key(i), (int)Read(i - 1));
        settings.SetInt(Key(0), (int)status);
    }

    /// <summary>Up to <paramref name="matches"/> of the tracked results, newest first.</summary>
    public static List<MatchStatus> GetMatchHistory(int matches)
    {
        ClearOldKeys();
        // A request for 5 gives three entries, padded with UNTRACKED; a negative one gives none.
        var count = Math.Clamp(matches, 0, TotalMatchTracked);
        return Enumerable.Range(0, count).Select(Read).ToList();
    }

    static MatchStatus Read(int index) =>
        (MatchStatus)StoredSettings.Current.GetInt(Key(index), (int)MatchStatus.UNTRACKED);

    static string Key(int index) => PlayerPrefsConstant.MATCH_HISTORY + index;
}
