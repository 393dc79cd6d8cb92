namespace Penalty.Game.Core;

/// <summary>The one ad front of the app, found among the loaded objects; it may be absent.</summary>
public interface IAdFront
{
    /// <summary>The banner of the mediation service in use, or none.</summary>
    IBannerAdCalls? GetBannerAd();

    /// <summary>The interstitial of the mediation service in use, or none.</summary>
    IInterstitialAdCalls? GetInterstitial();
}
