namespace Penalty.Services.Ads;

public sealed class SecondRewardedAd(HouseAdNetwork network, HouseAd ad)
    : SecondFullScreenAd(network, ad, AdFormat.Rewarded)
{
    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> runs when it has been watched to its end.
    /// </summary>
    public void Show(Action userEarnedReward) => ShowWith(userEarnedReward);
}
