using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>The month rule both rating prompts share, and the stored time of the last rating.</summary>
public static class RatingClock
{
    public static DateTimeOffset UtcNow => (World.Current?.Clock ?? TimeProvider.System).GetUtcNow();

    /// <summary>With no rating stored the rule holds; otherwise the calendar month must have changed since.
    /// </summary>
    public static bool HasMonthPassed()
    {
        var stored = StoredSettings.Current;
        if (!stored.HasKey(PlayerPrefsConstant.TimeOfRating)) return true;
        var then = DateTimeOffset.FromUnixTimeSeconds(stored.GetInt(PlayerPrefsConstant.TimeOfRating)).UtcDateTime;
        var now = UtcNow.UtcDateTime;
        var months = (now.Year - then.Year) * 12 + now.Month - then.Month;
        GameLog.Info("Months remaining: " + months);
        return months > 0;
    }

    public static void SaveRatingTime()
    {
        StoredSettings.Current.SetInt(PlayerPrefsConstant.TimeOfRating, (int)UtcNow.ToUnixTimeSeconds());
        StoredSettings.Current.Save();
    }
}
