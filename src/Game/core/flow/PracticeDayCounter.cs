using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>How many practice games were started today (UTC), kept in the stored settings.</summary>
static class PracticeDayCounter
{
    /// <summary>On entry to the loading scene: a stored day other than today, or one that does not read as a day,
    /// starts the count again.</summary>
    public static void ResetPracticeModePlayedData(World world)
    {
        var settings = StoredSettings.Current;
        var today = UtcDay.Today(world);
        var stored = settings.GetString(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_TIME, UtcDay.ToText(today));
        if (!UtcDay.TryParse(stored, out var day) || day != today)
            settings.SetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT, 0);
    }

    /// <summary>On entry to the practice scene.</summary>
    public static void UpdatePracticeModePlayedData(World world)
    {
        var settings = StoredSettings.Current;
        var count = settings.GetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT, 0);
        settings.SetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT, count + 1);
        settings.SetString(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_TIME, UtcDay.ToText(UtcDay.Today(world)));
    }
}
