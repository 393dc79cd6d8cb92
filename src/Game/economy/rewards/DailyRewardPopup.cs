using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>Opens the daily-login popup from the home queue, tied to it so that the next popup follows.</summary>
public static class DailyRewardPopup
{
    public static void Open(DailyRewardListAndIndex strip)
    {
        var layer = DependencyManager.instance;
        var template = UiTemplate.Load(Prefabs.DAILY_REWARD_POPUP);
        // The strip can be queued by more than one home visit before it is claimed; once today is claimed, or
        // while a strip is open, a later copy would only offer a claim the server refuses.
        if (layer is null || template is null || ClaimedToday() || DailyRewardManager.Instance is not null)
        {
            NotificationManager.ShowNextPopup();
            return;
        }
        var popup = layer.OpenPopup(template, canClose: false);
        NotificationManager.Tie(popup);
        popup.Require<DailyRewardManager>().DailyRewardLogic(strip);
    }

    // A world without stored settings (a developer scene) has claimed nothing.
    static bool ClaimedToday() =>
        World.Current?.TryService<Settings>() is { } settings &&
        settings.GetInt(PlayerPrefsConstant.DAILY_REWARD_DAY, -1) >= DateTimeLogic.GetDaysFirstOpened();
}
