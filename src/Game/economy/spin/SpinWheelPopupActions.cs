using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Economy;

/// <summary>What the reward popup of a spin reward does: it records a watched video, sends the claim and closes the
/// wheel, then lets the home queue move on.</summary>
public sealed class SpinWheelPopupActions(SpinWheelCanvasManager? canvasManager,
    SpinWheelRewardClaim.RewardState rewardState, string rewardText) : IPopUpActionsParams
{
    public void OnRewardedWatched(bool status) => DataManager.UIData.IsUpgradedByRewardedAd = status;

    public void ClaimButtonFunction()
    {
        if (rewardState == SpinWheelRewardClaim.RewardState.CurrentSpinReward)
        {
            if (canvasManager is not null) canvasManager.isRewardClaimed = true;
        }
        else DataManager.UIData.playerDetails.unclaimedSpinRewards = null;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.ClaimSpinReward.Exchange.Name);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        FirebaseUtilsUI.HomeScreenEvents.ClaimRewardButtonClicked((int)rewardState,
            (int)DataManager.UIData.firebaseRewardType, rewardText, null);
    }

    public void BackToHome()
    {
        DependencyManager.instance?.ClosePopup();
        if (rewardState == SpinWheelRewardClaim.RewardState.CurrentSpinReward)
            canvasManager?.DestroySpinWheelAndGoHome();
        NotificationManager.ShowNextPopup();
    }
}
