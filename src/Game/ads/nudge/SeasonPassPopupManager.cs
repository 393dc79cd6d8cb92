using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

/// <summary>
/// Decides whether to offer the season's pro pass, at most once per fresh opening of the app: only in the first
/// days of a season, a number of times a day, at every n-th counted opening, and never twice in a row. The three
/// numbers come from remote configuration; the counters are stored settings of the device's local day.
/// </summary>
public sealed class SeasonPassPopupManager
{
    public const string LastCheckedDateKey = "LastCheckedDate";
    public const string PurchasePopupFrequencyPrefix = "PurchasePopupFrequency_";
    public const string WasPopupShownLastTimeKey = "WasPopupShownLastTime";
    public const string AppOpeningFrequency = "AppOpeningFrequency";
    public const int SeasonLengthInDays = 20;
    const int Off = -1;

    public static SeasonPassPopupManager Instance => RunLocal.Get<SeasonPassPopupManager>();

    /// <summary>The app has been freshly opened and the offer not yet considered for this opening.</summary>
    public bool IsFreshOpen { get; set; }

    static TimeProvider Clock => World.Current?.Clock ?? TimeProvider.System;

    static Settings Stored => StoredSettings.Current;

    /// <summary>True when the pass is to be offered now. Counts the opening and updates the stored counters once
    /// the season's and the pass's tests have passed, whatever it answers.</summary>
    public bool ShowSeasonPurchasePopup()
    {
        if (!IsFreshOpen || NotificationManager.IsNotificationDisplaying()) return false;
        IsFreshOpen = false;
        if (DataManager.UIData.seasonObject?.premiumEnabled == true)
        {
            GameLog.Info("SeasonPassPopup 1");
            return false;
        }
        var daysLeft = GetTimeLeft(DataManager.UIData.seasonRefreshTimeLeft).TotalDays;
        GameLog.Info("Days left: " + daysLeft.ToString(CultureInfo.InvariantCulture));
        var remote = RemoteConfigPreferences.Instance;
        var maxDays = remote.GetSeasonPassMaxDays();
        GameLog.Info("SeasonPassPopup 1.5");
        if (maxDays == Off || daysLeft < SeasonLengthInDays - maxDays) return false;
        GameLog.Info("SeasonPassPopup 2");
        var perDay = remote.GetSeasonPassMaxFrequencyPerDay();
        var gap = remote.GetSeasonPassNthOpeningGap();
        var today = Clock.GetLocalNow().ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        DayCheckAndReset(today);
        var offers = Stored.GetInt(PurchasePopupFrequencyPrefix + today);
        var shownLast = Stored.GetInt(WasPopupShownLastTimeKey);
        var openings = Stored.GetInt(AppOpeningFrequency);
        Stored.SetInt(AppOpeningFrequency, openings + 1);
        GameLog.Info("SeasonPassPopup 2.5 currentFrequency: " + offers + " === maxFrequencyPerDay " + perDay);
        // A gap below 1 would divide by zero: it offers nothing.
        var answer = perDay != Off && shownLast != 1 && offers < perDay && gap >= 1 && openings % gap == 0;
        handBack = answer ? new Counted(today, offers, shownLast, openings) : null;
        if (answer)
        {
            GameLog.Info("SeasonPassPopup 3");
            Stored.SetInt(PurchasePopupFrequencyPrefix + today, offers + 1);
        }
        Stored.SetInt(WasPopupShownLastTimeKey, answer ? 1 : 0);
        Stored.Save();
        return answer;
    }

    sealed record Counted(string Day, int Offers, int ShownLast, int Openings);

    Counted? handBack;

    /// <summary>The last yes was never shown (its screen went away first): the counters go back to what they were
    /// before it, on the same day, and the opening is fresh again, so that the next evaluation answers the same.
    /// </summary>
    public void HandBack()
    {
        if (handBack is not { } counted) return;
        handBack = null;
        if (Stored.GetString(LastCheckedDateKey) == counted.Day)
        {
            Stored.SetInt(PurchasePopupFrequencyPrefix + counted.Day, counted.Offers);
            Stored.SetInt(WasPopupShownLastTimeKey, counted.ShownLast);
            Stored.SetInt(AppOpeningFrequency, counted.Openings);
            Stored.Save();
        }
        IsFreshOpen = true;
    }

    /// <summary>From now to <paramref name="timeInMillisec"/> (Unix milliseconds); negative once it has passed.
    /// </summary>
    public static TimeSpan GetTimeLeft(long timeInMillisec) =>
        TimeSpan.FromMilliseconds(timeInMillisec - Clock.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>A new local day starts the counters afresh and drops the last day's offer count.</summary>
    public static void DayCheckAndReset(string currentDate)
    {
        var last = Stored.GetString(LastCheckedDateKey);
        if (last == currentDate) return;
        if (last.Length > 0) CleanupOldKeys(last);
        Stored.SetInt(PurchasePopupFrequencyPrefix + currentDate, 0);
        Stored.SetInt(WasPopupShownLastTimeKey, 0);
        Stored.SetString(LastCheckedDateKey, currentDate);
        Stored.SetInt(AppOpeningFrequency, 0);
        Stored.Save();
    }

    public static void CleanupOldKeys(string lastCheckedDate)
    {
        Stored.DeleteKey(PurchasePopupFrequencyPrefix + lastCheckedDate);
        Stored.Save();
    }
}
