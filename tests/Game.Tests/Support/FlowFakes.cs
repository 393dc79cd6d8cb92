using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Support;

/// <summary>Stands in for the sound manager and the loading scene's sign-in, and records what the scene flow asks
/// of them.</summary>
sealed class FlowFakes : Component, ISceneAudio, ILoadingSceneLogin
{
    public readonly List<string> Calls = [];
    public readonly List<double> Initialized = [];
    public void LoadAudio(GameSceneManager.Scenes scene) => Calls.Add($"audio {scene}");
    public void MuteTogglePreloadedSounds(bool mute) => Calls.Add($"mute {mute}");

    public void Initialize()
    {
        Calls.Add("login");
        Initialized.Add(Time.Now);
    }

    public int Count(string call) => Calls.Count(c => c == call);
}

/// <summary>Stands in for the ad front and records what is asked of it with the other calls.</summary>
sealed class FlowAds(List<string> calls) : Component, IAdFront, IBannerAdCalls, IInterstitialAdCalls
{
    public IBannerAdCalls GetBannerAd() => this;
    public IInterstitialAdCalls GetInterstitial() => this;
    public void LoadAd() => calls.Add("banner load");
    public void DestroyBannerView() => calls.Add("banner remove");
    public void LoadInterstitialAd(bool show) => calls.Add($"interstitial load {show}");

    /// <summary>Keeps each interstitial up, its continuation in <see cref="Showing"/>, until the test closes it.
    /// </summary>
    public bool HoldsInterstitials { get; set; }

    public Action? Showing { get; private set; }

    public void ShowInterstitialAd(Action? callBacks, InterstitialAdTransition transition)
    {
        calls.Add($"interstitial show {transition}");
        if (HoldsInterstitials) Showing = callBacks ?? (() => { });
        else callBacks?.Invoke();
    }

    public void UpdateInterstitialAdShownTime(DateTime interstialShownTime) => calls.Add("interstitial time");
}
