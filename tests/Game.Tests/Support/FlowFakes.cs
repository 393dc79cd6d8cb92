using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Support;

/// <summary>Stands in for the ad front, the sound manager and the loading scene's sign-in, and records what the
/// scene flow asks of them.</summary>
sealed class FlowFakes : Component, IAdFront, IBannerAdCalls, IInterstitialAdCalls, ISceneAudio, ILoadingSceneLogin
{
    public readonly List<string> Calls = [];
    public readonly List<double> Initialized = [];

    public IBannerAdCalls GetBannerAd() => this;
    public IInterstitialAdCalls GetInterstitial() => this;
    public void LoadAd() => Calls.Add("banner load");
    public void DestroyBannerView() => Calls.Add("banner remove");
    public void LoadInterstitialAd(bool show) => Calls.Add($"interstitial load {show}");

    public void ShowInterstitialAd(Action? callBacks, InterstitialAdTransition transition)
    {
        Calls.Add($"interstitial show {transition}");
        callBacks?.Invoke();
    }

    public void UpdateInterstitialAdShownTime(DateTime interstialShownTime) => Calls.Add("interstitial time");
    public void LoadAudio(GameSceneManager.Scenes scene) => Calls.Add($"audio {scene}");
    public void MuteTogglePreloadedSounds(bool mute) => Calls.Add($"mute {mute}");

    public void Initialize()
    {
        Calls.Add("login");
        Initialized.Add(Time.Now);
    }

    public int Count(string call) => Calls.Count(c => c == call);
}
