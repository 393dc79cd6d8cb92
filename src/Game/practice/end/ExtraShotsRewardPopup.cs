using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;

namespace Penalty.Game.Practice;

/// <summary>
/// The offer of more shots for a rewarded video when the balls have run out: a bar empties over three seconds, and
/// unless a video was started the level is then lost. A video that ends without its reward loses the level too,
/// so the level never stays without balls and without an end.
/// </summary>
public sealed class ExtraShotsRewardPopup : Component
{
    public const int ExtraShots = 3;
    public const float OfferSeconds = 3;

    public required Node popupPanel { get; init; }
    public required Text rewardCountText { get; init; }
    public required Text rewardAssignText { get; init; }

    /// <summary>The countdown bar, full at 1.</summary>
    public required Image progressBar { get; init; }

    public required Button watchButton { get; init; }
    public required ShineEffect shineEffect { get; init; }
    public bool isRewardedStarted;

    /// <summary>The started video took the screen, so its end is told by the screen coming back.</summary>
    bool videoOnScreen;

    /// <summary>The started video has been settled, paid or not.</summary>
    bool videoSettled;

    AdStage? watchedStage;

    /// <summary>Gives the practice ball counter more balls.</summary>
    public Action<int>? AddExtraBalls { get; set; }

    /// <summary>Shows the failed level end.</summary>
    public Action? ShowFailedLevelEnd { get; set; }

    public void ShowPopup()
    {
        Node.SetActive(true);
        isRewardedStarted = videoSettled = false;
        rewardCountText.Content = $"+{ExtraShots}";
        rewardAssignText.Content = $"Get {ExtraShots} more shots!";
        progressBar.FillAmount = 0;
        progressBar.Node.SetActive(false);
        watchButton.OnClick.RemoveAllListeners();
        watchButton.OnClick.AddListener(OnWatchAdButtonClicked);
        popupPanel.SetActive(true);
        shineEffect.StartShine();
        StartRoutine(Countdown());
    }

    IEnumerator Countdown()
    {
        progressBar.Node.SetActive(true);
        progressBar.FillAmount = 1;
        for (var elapsed = 0f; elapsed < OfferSeconds;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            progressBar.FillAmount = Math.Clamp(1 - elapsed / OfferSeconds, 0, 1);
        }
        var started = isRewardedStarted;
        HidePopup();
        if (!started) ShowFailedLevelEnd?.Invoke();
        // A video that was asked for but never took the screen will pay nothing.
        else if (watchedStage != null && !videoOnScreen) OnRewardedAdFinished(false);
    }

    /// <summary>Plays the rewarded video of the ad front, or says that none is ready; the countdown goes on.
    /// </summary>
    public void OnWatchAdButtonClicked()
    {
        var ad = World.Find<IRewardedAdFront>()?.GetRewardedAd();
        if (isRewardedStarted || ad?.IsRewardedAdLoaded() != true)
        {
            if (!isRewardedStarted) AdUtils.RewardedAdNotLoadedPopup();
            return;
        }
        isRewardedStarted = true;
        videoOnScreen = videoSettled = false;
        watchedStage = World.Find<AdStage>();
        if (watchedStage != null) watchedStage.FullScreenPause += OnFullScreen;
        ad.ShowRewardedAd(() => OnRewardedAdFinished(true));
    }

    /// <summary>The video's reward is paid before it gives the screen back, so a video that gives it back unpaid
    /// was closed early.</summary>
    void OnFullScreen(bool covered)
    {
        if (covered) videoOnScreen = true;
        else if (videoOnScreen) OnRewardedAdFinished(false);
    }

    /// <summary>A rewarded video that was started has closed, with or without its reward.</summary>
    public void OnRewardedAdFinished(bool earned)
    {
        if (videoSettled) return;
        videoSettled = true;
        if (watchedStage != null) watchedStage.FullScreenPause -= OnFullScreen;
        watchedStage = null;
        if (earned)
        {
            AddExtraBalls?.Invoke(ExtraShots);
            if (Node.ActiveSelf) Node.SetActive(false);
            return;
        }
        HidePopup();
        ShowFailedLevelEnd?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (watchedStage != null) watchedStage.FullScreenPause -= OnFullScreen;
    }

    public void HidePopup()
    {
        popupPanel.SetActive(false);
        shineEffect.StopShine();
        Node.SetActive(false);
    }
}
