using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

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
    public const string AdLoading = "Rewarded ad loading. \nPlease Wait.";

    public required Node popupPanel { get; init; }
    public required Text rewardCountText { get; init; }
    public required Text rewardAssignText { get; init; }

    /// <summary>The countdown bar, full at 1.</summary>
    public required Image progressBar { get; init; }

    public required Button watchButton { get; init; }
    public required ShineEffect shineEffect { get; init; }
    public bool isRewardedStarted;

    /// <summary>Gives the practice ball counter more balls.</summary>
    public Action<int>? AddExtraBalls { get; set; }

    /// <summary>Shows the failed level end.</summary>
    public Action? ShowFailedLevelEnd { get; set; }

    public void ShowPopup()
    {
        Node.SetActive(true);
        isRewardedStarted = false;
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
    }

    /// <summary>No rewarded video can be loaded yet, so a tap only says that one is on its way.</summary>
    public void OnWatchAdButtonClicked() =>
        DependencyManager.instance?.ShowFadingFeedback("", AdLoading, false);

    /// <summary>A rewarded video that was started has closed, with or without its reward.</summary>
    public void OnRewardedAdFinished(bool earned)
    {
        if (earned)
        {
            AddExtraBalls?.Invoke(ExtraShots);
            if (Node.ActiveSelf) Node.SetActive(false);
            return;
        }
        HidePopup();
        ShowFailedLevelEnd?.Invoke();
    }

    public void HidePopup()
    {
        popupPanel.SetActive(false);
        shineEffect.StopShine();
        Node.SetActive(false);
    }
}
