namespace Penalty.Game.Core;

public interface IBannerAdCalls
{
    /// <summary>Creates and shows a banner at the bottom of the screen unless ads are off.</summary>
    void LoadAd();

    /// <summary>Removes the banner view when there is one.</summary>
    void DestroyBannerView();
}
