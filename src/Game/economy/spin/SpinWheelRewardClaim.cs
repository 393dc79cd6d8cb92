using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The claim of one spin-wheel reward through the reward popup: the reward the open wheel has just landed on, or,
/// with no wheel open, the one an earlier spin left unclaimed in the account.
/// </summary>
public sealed class SpinWheelRewardClaim
{
    /// <summary>Which reward is being claimed.</summary>
    public enum RewardState
    {
        PreviousUnclaimedReward = 0,
        CurrentSpinReward = 1,
    }

    /// <summary>The kind of reward, as analytics names it.</summary>
    public enum FirebaseRewardType
    {
        bag = 0,
        coin = 1,
        gem = 2,
        virtualItem = 3,
    }

    public SpinObject? currentReward;
    public RewardState rewardState;
    public string rewardText = "";
    public string rewardImage = SpinRewardArt.Default;
    public SpinWheelCanvasManager? canvasManager;

    /// <summary>Shows the reward popup for the reward at hand; false when there is none it can show.</summary>
    public bool ShowPopup()
    {
        if (SpinWheelManager.Instance is { } wheel)
        {
            currentReward = wheel.currentReward;
            rewardState = RewardState.CurrentSpinReward;
            canvasManager = wheel.Node.Get<SpinWheelCanvasManager>();
            rewardText = SpinRewardArt.CapitalizeFirstLetter(wheel.currentRewardName);
            rewardImage = wheel.currentRewardImage;
        }
        else
        {
            currentReward = DataManager.UIData.playerDetails.unclaimedSpinRewards?.GetReward(new EngineLogger(GameLog.Relay));
            rewardState = RewardState.PreviousUnclaimedReward;
            if (currentReward is not null)
            {
                rewardText = SpinRewardArt.CapitalizeFirstLetter(currentReward is BagReward b
                    ? "Tier " + b.tier
                    : SpinRewardArt.Text(currentReward));
                rewardImage = SpinRewardArt.Picture(currentReward);
            }
        }
        DataManager.UIData.spinRewardState = rewardState;
        DataManager.UIData.firebaseRewardType = currentReward switch
        {
            BagReward => FirebaseRewardType.bag,
            CurrencyReward { type: 1 } => FirebaseRewardType.gem,
            CurrencyReward => FirebaseRewardType.coin,
            _ => FirebaseRewardType.virtualItem,
        };
        if (RewardPopUpManager.Instance is not { } popups || currentReward is null) return false;
        var actions = new SpinWheelPopupActions(canvasManager, rewardState, rewardText);
        var sprite = Art.Sprite(rewardImage);
        const PopUpType.PopUpTypeEnum type = PopUpType.PopUpTypeEnum.SPIN_WHEEL;
        return (currentReward switch
        {
            CurrencyReward { type: 1 } g => popups.ShowGemsPopup(type, actions, sprite, g.amount),
            CurrencyReward { type: 0 } c => popups.ShowCoinsPopup(type, actions, sprite, c.amount),
            BagReward bag => popups.ShowBagsPopup(type, actions, sprite, bag.type ?? ""),
            ItemReward item => popups.ShowVirtualItemPopup(type, actions, sprite,
                SpinRewardArt.CapitalizeFirstLetter(item.name)),
            _ => null,
        }) is not null;
    }
}
