using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// The day's unlocks by rewarded video on this device, by kind (balls, outfit items), kept in the stored settings.
/// Past the day's allowance no video is offered, for the server would honour no unlock it paid for: the toast
/// says so instead.
/// </summary>
public static class AdUnlockCount
{
    public const string SpentText = "No more unlocks by video today.\nCome back tomorrow!";

    static Settings? Store => World.Current?.TryService<Settings>();

    static string Today => AdUnlockAllowance.Day((World.Current?.Clock ?? TimeProvider.System).GetUtcNow());

    static string Key(string kind) => "ad_unlocks_" + kind;

    /// <summary>Unlocks of <paramref name="kind"/> taken today; a count of an earlier day is none.</summary>
    public static int Taken(string kind)
    {
        var stored = Store?.GetString(Key(kind)).Split(' ');
        return stored is [var day, var count] && day == Today
            && int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    public static bool Left(string kind) => Taken(kind) < AdUnlockAllowance.PerDay;

    /// <summary>Plays a video for an unlock of <paramref name="kind"/> when one is left today; the unlock runs, and
    /// counts when it took, once the video has paid.</summary>
    public static void Watch(string kind, Func<bool> unlock)
    {
        if (!Left(kind))
        {
            DependencyManager.instance?.ShowFadingFeedback("", SpentText, false);
            return;
        }
        World.Current?.Find<IRewardedAdFront>()?.GetRewardedAd().ShowRewardedAd(() =>
        {
            if (unlock()) Store?.SetString(Key(kind), string.Create(CultureInfo.InvariantCulture, $"{Today} {Taken(kind) + 1}"));
        });
    }
}
