using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Net;

/// <summary>
/// The replies of the daily strip, the wheel and the free rewards. Each reads its exchange's definition and hands
/// the result to its screen; a screen that has gone meanwhile is skipped.
/// </summary>
public static class RewardReplies
{
    /// <summary>Reads the reply when it is one of these; false for any other name.</summary>
    public static bool Received(string name, ParamObject reply)
    {
        if (name == DailyRewardDetails.Exchange.Name) Details(reply);
        else if (name == ClaimDailyReward.Exchange.Name) DailyClaimed(reply);
        else if (name == SpinList.Exchange.Name) SpinListed(reply);
        else if (name == ClaimSpinReward.Exchange.Name) SpinClaimed(reply);
        else if (name == ClaimFreeReward.Exchange.Name) FreeClaimed(reply);
        else return false;
        return true;
    }

    static void Details(ParamObject reply)
    {
        var (code, strip) = DailyRewardDetails.ReadReply(reply);
        var settings = StoredSettings.Current;
        switch (code)
        {
            case DailyRewardDetails.Completed:
                settings.SetInt(PlayerPrefsConstant.DAILY_REWARD_ENABLED, 0);
                break;
            case DailyRewardDetails.AlreadyClaimed:
                settings.SetInt(PlayerPrefsConstant.DAILY_REWARD_DAY, DateTimeLogic.GetDaysFirstOpened());
                break;
            case DailyRewardDetails.Accepted when strip is not null:
                NotificationManager.SchedulePopup(new NotificationObject(() => DailyRewardPopup.Open(strip),
                    NotificationPriority.P1));
                return;
            case DailyRewardDetails.Accepted:
                GameLog.Warn("The daily rewards do not read as seven days");
                return;
            default:
                GameLog.Error("Daily reward reply with the unknown code " + code);
                return;
        }
        settings.Save();
    }

    /// <summary>The claim's rewards go to the live popup; a claim that granted nothing closes it.</summary>
    static void DailyClaimed(ParamObject reply)
    {
        if (DailyRewardManager.Instance is not { } popup) return;
        var granted = ClaimDailyReward.ReadReply(reply);
        if (granted.Count > 0) popup.ClaimResponse(granted);
        else
        {
            GameLog.Warn("The daily claim granted nothing");
            popup.CloseUp();
        }
    }

    /// <summary>The wheel's rewards are stored and the wheel opens; with no wheel to show, the button starts over.
    /// The answer to the login's own ask opens nothing: it readies the button for a free reward's wheel.</summary>
    static void SpinListed(ParamObject reply)
    {
        if (SpinWheelScreen.TakeQuietAnswer())
        {
            // Only whether a free reward's wheel waits is taken; while a wheel is open it changes nothing.
            if (SpinWheelManager.Instance is not null) return;
            SpinWheelScreen.FreeWheelWaiting = SpinList.IsFreeReward(reply) && SpinList.ReadReply(reply).IsShowable;
            SpinWheelButton.Instance?.Refresh();
            SpinWheelButton.Instance?.TakeTimeLeft(SpinList.ReadTimeLeft(reply), tapped: false);
            return;
        }
        // The server sends a free reward's waiting wheel before any other, so with none in the reply none waits.
        SpinWheelScreen.FreeWheelWaiting = false;
        if (!ShowWheel(SpinList.ReadReply(reply, GameLog.Error), freeRewardSpin: SpinList.IsFreeReward(reply)))
        {
            SpinWheelButton.Instance?.Refresh();
            SpinWheelButton.Instance?.TakeTimeLeft(SpinList.ReadTimeLeft(reply), tapped: true);
        }
    }

    /// <summary>Stores a wheel for the screen and opens it from the home button, when one is live. Both spin flags
    /// are set from where the wheel came from, so neither is left over from an earlier spin. A free reward's wheel
    /// that cannot open now leaves the home button ready for it.</summary>
    public static bool ShowWheel(SpinWheelList wheel, bool seasonSpin = false, bool freeRewardSpin = false)
    {
        if (!wheel.IsShowable) return false;
        DataManager.UIData.isSeasonRewardSpin = seasonSpin;
        DataManager.UIData.IsFreeRewardSpin = freeRewardSpin && !seasonSpin;
        DataManager.UIData.spinRewards = [.. wheel.Rewards];
        DataManager.UIData.spinRewardFinalIndex = wheel.WinningIndex;
        if (SpinWheelButton.Instance is { } button && button.OpenSpinWheelPanel()) return true;
        if (DataManager.UIData.IsFreeRewardSpin && SpinWheelManager.Instance is null)
        {
            SpinWheelScreen.FreeWheelWaiting = true;
            SpinWheelButton.Instance?.Refresh();
        }
        return false;
    }

    /// <summary>The server's account, with the next spin time in it, replaces the device's; the button starts over.
    /// </summary>
    static void SpinClaimed(ParamObject reply)
    {
        var claim = ClaimSpinReward.ReadReply(reply);
        if (claim.Account is { } account) UserDetailsUtil.TakeFromServer(account);
        DataManager.UIData.playerDetails.timerForSpinList = claim.NextSpinTime;
        LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
        DataManager.UIData.RaiseCoinChange(0);
        SpinWheelButton.Instance?.Refresh();
        if (claim.BagCards.Count == 0) return;
        // The claim set the bag's type, raised by a watched video; the bag opens with the server's cards.
        DataManager.UIData.openSpinBag = true;
        FirebaseUtilsUI.HomeScreenEvents.ClaimRewardButtonClicked((int)DataManager.UIData.spinRewardState,
            (int)DataManager.UIData.firebaseRewardType, "bag", [.. claim.BagCards]);
        // The server names the bag it opened; a raise it refused opens the bag as it was won.
        var type = OpenBagData.TryGetBagType(claim.BagType, out var named) ? named
            : DataManager.UIData.openBagData.BagType;
        BagOpening.Show(claim.BagCards, type, OpenBagData.BagSource.SPIN_WHEEL);
    }

    static void FreeClaimed(ParamObject reply)
    {
        var result = ClaimFreeReward.ReadReply(reply);
        GameLog.Info("claim free reward response received: " + result.Kind);
        switch (result.Kind)
        {
            case >= Rules.Economy.FreeRewardKind.BasicBag and <= Rules.Economy.FreeRewardKind.ProBag:
                if (result.Account is { } account)
                {
                    UserDetailsUtil.TakeFromServer(account);
                    LocalData.Current?.User.UpdateUserDetails(account);
                }
                if (result.BagCards.Count > 0)
                    BagOpening.Show(result.BagCards, OpenBagData.GetBagType(result.BagType),
                        OpenBagData.BagSource.FREE_REWARDS);
                break;
            case Rules.Economy.FreeRewardKind.Spin:
                if (result.Wheel is { } wheel) ShowWheel(wheel, freeRewardSpin: true);
                break;
            case >= Rules.Economy.FreeRewardKind.Coins and <= Rules.Economy.FreeRewardKind.BallCard:
                break;
            case ClaimFreeReward.Refused:
                GameLog.Warn("The free reward was refused");
                FreeRewardPopupActions.Refused(result.Account);
                break;
            default:
                GameLog.Warn("Invalid reward type: " + result.Kind);
                break;
        }
    }
}
