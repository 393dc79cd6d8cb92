using Penalty.Rules.Customisation;

namespace Penalty.Rules.Economy;

/// <summary>
/// What a bag costs to open at once and how long it takes to unlock, by bag type (0 basic, 1 advance, 2 pro; any
/// other number counts as pro). The device shows these and the server charges them.
/// </summary>
public static class BagPrices
{
    /// <summary>Minutes of unlock time that one gem buys.</summary>
    public const int MinutesPerGem = 10;

    /// <summary>Seconds the very first bag of an account takes to unlock.</summary>
    public const int FirstBagUnlockSeconds = 5;

    /// <summary>Gems that open a locked bag at once.</summary>
    public static int LockedGems(int type) => type switch
    {
        0 => BagAndLevelConstants.BagLogicConstants.BasicBagOpenCost,
        1 => BagAndLevelConstants.BagLogicConstants.AdvanceBagOpenCost,
        _ => BagAndLevelConstants.BagLogicConstants.ProBagOpenCost,
    };

    /// <summary>
    /// Gems that open an unlocking bag at once with <paramref name="secondsLeft"/> to go: its whole minutes (whole
    /// days left out) over ten, rounded up, so less than a minute is free.
    /// </summary>
    public static int UnlockingGems(long secondsLeft)
    {
        if (secondsLeft < 0) return 0;
        var left = TimeSpan.FromSeconds(secondsLeft);
        var minutes = left.Hours * 60 + left.Minutes;
        return (minutes + MinutesPerGem - 1) / MinutesPerGem;
    }

    /// <summary>Seconds a bag unlocks for once started; the bag at lifetime place 1 takes five seconds.</summary>
    public static long UnlockSeconds(int type, int lifetimePosition) => lifetimePosition == 1
        ? FirstBagUnlockSeconds
        : 3600L * type switch
        {
            0 => BagAndLevelConstants.BagLogicConstants.BasicLockedDuration,
            1 => BagAndLevelConstants.BagLogicConstants.AdvanceLockedDuration,
            _ => BagAndLevelConstants.BagLogicConstants.ProLockedDuration,
        };

    /// <summary>The type number of a bag record's type text: "BASIC" 0, "ADVANCE" 1, anything else 2.</summary>
    public static int TypeOf(string? bagType) => bagType switch
    {
        "BASIC" => 0,
        "ADVANCE" => 1,
        _ => 2,
    };
}
