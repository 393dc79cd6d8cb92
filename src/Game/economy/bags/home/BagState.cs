using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The base of the four slot states and the two bag popups, with the texts, times and gem prices they share. Times
/// are read from the world's clock, in whole seconds since 1970.
/// </summary>
public abstract class BagState : Component
{
    public virtual void SetState()
    {
    }

    public virtual void SetData(BagSlotData data)
    {
    }

    public virtual void RemoveState()
    {
    }

    /// <summary>The "TIER" text of the string table with the tier filled in.</summary>
    public static string GetTierNum(int tier) => LanguageTable.Get("TIER", ("tier", tier));

    public static string GetBagType(int type) => UIConstants.bagTypes[type is 0 or 1 ? type : 2];

    /// <summary>The bag's picture: basic, advance, and pro for any other type.</summary>
    public static string GetBagSprite(int type) => NonRetina.bags[type is 0 or 1 ? type : 2];

    /// <summary>How long a locked bag takes: "5s" for the account's first bag, else by type.</summary>
    public static string GetUnlockTime(BagSlotData data) => UIConstants.LockedCardUnlockTime[data.second5Bag
        ? 3
        : data.type is 0 or 1 ? data.type : 2];

    public long Now => World.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Seconds until <paramref name="timeLeft"/>; negative once it has passed.</summary>
    public long GetTimeDiff(long timeLeft) => timeLeft - Now;

    public bool IsTimerOver(long timeLeft) => GetTimeDiff(timeLeft) < 0;

    public string GetRemainingTime(long timeLeft) => RemainingText(GetTimeDiff(timeLeft));

    /// <summary>For a locked bag <paramref name="timeLeft"/> is its type number.</summary>
    public int GetGemsToOpen(long timeLeft, bool isLocked) =>
        isLocked ? BagPrices.LockedGems((int)timeLeft) : BagPrices.UnlockingGems(GetTimeDiff(timeLeft));

    /// <summary>"2h 5min" from a minute on (whole days left out), "45sec" below, "0 h 0 min" once past.</summary>
    public static string RemainingText(long seconds)
    {
        if (seconds < 0) return "0 h 0 min";
        if (seconds < 60) return seconds + "sec";
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Hours}h {span.Minutes}min";
    }
}
