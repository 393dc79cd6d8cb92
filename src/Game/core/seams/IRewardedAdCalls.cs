namespace Penalty.Game.Core;

public interface IRewardedAdCalls
{
    void LoadRewardedAd();

    /// <summary>Shows a rewarded video and calls <paramref name="onUserEarnedReward"/> once the player has earned
    /// the reward; with none ready it says so on the feedback toast and calls nothing.</summary>
    void ShowRewardedAd(Action onUserEarnedReward);

    bool IsRewardedAdLoaded();
}
