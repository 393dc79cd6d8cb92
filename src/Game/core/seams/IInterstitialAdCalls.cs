namespace Penalty.Game.Core;

public interface IInterstitialAdCalls
{
    /// <summary>Loads an interstitial unless ads are off or one is loading or ready; the argument is not read.
    /// </summary>
    void LoadInterstitialAd(bool show);

    /// <summary>Shows an interstitial when one is due and ready. <paramref name="callBacks"/>, what the caller
    /// does after the ad, runs once: at once when no ad shows, else when the ad has closed or failed to show.
    /// </summary>
    void ShowInterstitialAd(Action? callBacks, InterstitialAdTransition transition);

    /// <summary>Counts the interval between interstitials from <paramref name="interstialShownTime"/>.</summary>
    void UpdateInterstitialAdShownTime(DateTime interstialShownTime);
}
