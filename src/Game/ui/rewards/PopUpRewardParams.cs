using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>What one reward popup shows and pays. The name line and button text may hold rich-text tags.
/// </summary>
public sealed class PopUpRewardParams
{
    public PopUpRewardParams(PopUpRewardTypeEnum rewardTypeEnum, string rewardText, string buttonText,
        int rewardMultiplier, bool rewardedAdStatus)
    {
        RewardTypeEnum = rewardTypeEnum;
        RewardText = rewardText;
        ButtonText = buttonText;
        RewardMultiplier = rewardMultiplier;
        RewardedAdStatus = rewardedAdStatus;
    }

    /// <summary>A copy of every property but the amount, which starts at 0.</summary>
    public PopUpRewardParams(PopUpRewardParams other)
        : this(other.RewardTypeEnum, other.RewardText, other.ButtonText, other.RewardMultiplier,
            other.RewardedAdStatus)
    {
        PopUpTypeEnum = other.PopUpTypeEnum;
        RewardImage = other.RewardImage;
    }

    public PopUpType.PopUpTypeEnum PopUpTypeEnum { get; set; }
    public PopUpRewardTypeEnum RewardTypeEnum { get; set; }
    public string RewardText { get; set; }
    public string ButtonText { get; set; }

    /// <summary>The factor on the amount when the rewarded video is watched.</summary>
    public int RewardMultiplier { get; set; }

    /// <summary>The main button offers the rewarded video.</summary>
    public bool RewardedAdStatus { get; set; }

    public Sprite? RewardImage { get; set; }

    /// <summary>Coins or gems; 0 for the other kinds unless an upgrade raises it.</summary>
    public int Amount { get; set; }
}
