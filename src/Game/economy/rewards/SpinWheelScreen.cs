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

    /// <summary>Set while the answer to the home's own ask at a login is still to come.</summary>
    static bool quietAsk;

    /// <summary>Asks the server, at a login, whether a free reward's wheel waits from an earlier run, so the home
    /// button can be ready for it; the answer opens nothing. A player who has played no match has no such wheel.
    /// </summary>
    public static void AskWhetherAFreeWheelWaits()
    {
        if (DataManager.UIData.playerDetails.totalMatchPlayed < 1) return;
        // A login is a new connection: an ask of the last one has no answer to come.
        quietAsk = true;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.SpinList.Exchange.Name);
    }

    /// <summary>Whether a wheel's answer is the one to the login's ask. Answers come in the order asked, so it is
    /// the first after that ask; but once the button has been tapped for a wheel, the answer serves the tap.
    /// </summary>
    public static bool TakeQuietAnswer()
    {
        if (!quietAsk) return false;
        quietAsk = false;
        return SpinWheelButton.Instance is not { WaitsForWheel: true };
    }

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
