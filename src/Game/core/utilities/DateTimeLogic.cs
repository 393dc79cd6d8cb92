namespace Penalty.Game.Core;

/// <summary>The UTC day of the app's first start on this device, and the days since.</summary>
public static class DateTimeLogic
{
    public static void RecordFirstOpened()
    {
        var settings = StoredSettings.Current;
        settings.SetString(PlayerPrefsConstant.DATE_FIRST_OPENED, UtcDay.ToText(UtcDay.Today()));
        settings.Save();
    }

    /// <summary>None when no day is stored or the stored text is not a day.</summary>
    public static DateTime? GetDateFirstOpened()
    {
        var settings = StoredSettings.Current;
        if (!settings.HasKey(PlayerPrefsConstant.DATE_FIRST_OPENED)) return null;
        return UtcDay.TryParse(settings.GetString(PlayerPrefsConstant.DATE_FIRST_OPENED), out var day) ? day : null;
    }

    /// <summary>Whole UTC days since the first start; 0 on the first day, and when none was recorded.</summary>
    public static int GetDaysFirstOpened()
    {
        if (GetDateFirstOpened() is not { } first)
        {
            RecordFirstOpened();
            return 0;
        }
        return (UtcDay.Today() - first).Days;
    }

    /// <summary>Whether at least <paramref name="days"/> days, with fractions, have passed since midnight UTC of the
    /// first start.</summary>
    public static bool DaysPassedSinceFirstOpened(int days)
    {
        if (GetDateFirstOpened() is not { } first)
        {
            RecordFirstOpened();
            return false;
        }
        return (UtcDay.Now() - first).TotalDays >= days;
    }
}
