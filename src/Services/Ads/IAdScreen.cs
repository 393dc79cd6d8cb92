namespace Penalty.Services.Ads;

/// <summary>Where the stand-in services draw their ads: the game's own screen.</summary>
public interface IAdScreen
{
    /// <summary>Covers the game with the ad; a rewarded one pays only after its countdown. Whatever the player
    /// does, <see cref="FullScreenAdEvents.Closed"/> comes once at the end.</summary>
    void ShowFullScreen(HouseAd ad, AdFormat format, FullScreenAdEvents events);

    /// <summary>Shows the banner across the bottom of the screen, <paramref name="heightPixels"/> tall in window
    /// pixels, replacing any banner shown; <paramref name="clicked"/> runs when the player taps it.</summary>
    void ShowBanner(HouseAd ad, float heightPixels, Action clicked);

    void HideBanner();

    /// <summary>The window's width in pixels and its pixels per inch.</summary>
    (float WidthPixels, float Dpi) Metrics { get; }
}
