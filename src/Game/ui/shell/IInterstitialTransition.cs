namespace Penalty.Game.Core;

/// <summary>An interstitial that can stand between two screens: it shows when one is due and ready and runs the
/// continuation when it ends, or runs it at once.</summary>
public interface IInterstitialTransition
{
    /// <summary>Which transition asks: 1 is any move between home screens.</summary>
    const int OTHER_MISC_TRANSITIONS = 1;

    void ShowInterstitialAd(Action continuation, int transition);
}
