namespace Penalty.Game.Core;

/// <summary>The one ad front of the app, found among the loaded objects; it may be absent. Its getters always
/// give the ad of the mediation service in use at the moment of the call.</summary>
public interface IAdFront
{
    IBannerAdCalls GetBannerAd();

    IInterstitialAdCalls GetInterstitial();
}
