namespace Penalty.Game.Core;

public interface IInterstitialAdCalls
{
    /// <summary>Loads an interstitial unless ads are off or one is loading or ready; shows it when asked.</summary>
    void LoadInterstitialAd(bool show);
}
