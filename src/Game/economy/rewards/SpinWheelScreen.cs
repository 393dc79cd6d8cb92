using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

/// <summary>Opens the wheel screen over the home tab with the rewards and the winner the request layer stored.
/// </summary>
public static class SpinWheelScreen
{
    /// <summary>Whether a free reward's wheel waits on the server to be spun: it was left before it turned, or it
    /// came while no home button could open it. The home button is then ready and its tap asks for that wheel.
    /// </summary>
    public static bool FreeWheelWaiting { get; set; }

    /// <summary>The wheel, unless one is open or there is no home to open it over; false when none opened.</summary>
    public static bool Open()
    {
        if (SpinWheelManager.Instance is not null) return false;
        var rewards = DataManager.UIData.spinRewards;
        var winning = DataManager.UIData.spinRewardFinalIndex;
        if (rewards is null || winning < 0 || winning >= rewards.Count)
        {
            GameLog.Warn("The wheel has no reward at its winning index and is not opened");
            return false;
        }
        if (GameStartDependencyManager.Instance is not { SubPanel: { } sub } home) return false;
        home.BottomPanel?.SetActive(false);
        home.CurrentPanel?.SetActive(false);
        home.BackgroundManager?.SetPanelBG(NonRetina.spinWheelBg);
        var screen = SpinWheelLayout.Build(out var manager, out var animation, out _);
        sub.With(screen);
        manager.Build(rewards, winning);
        animation.Prepare(winning);
        return true;
    }
}
