using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// A progress toast: a daily challenge's title over a bar that fills from one part short to its new count, then
/// the count, or the mark of a finished challenge; it leaves a second later. In a match the toasts wait in a queue
/// whose head is the one on screen; a toast takes only its own entry off, however it ends.
/// </summary>
public sealed class ChallengeNotificaiton : Component
{
    const float StaySeconds = 1;

    public required Text challengeName { get; init; }
    public required UiRect sliderFill { get; init; }
    public required Text sliderText { get; init; }
    public required Node challengeCompleteSlider { get; init; }
    public required CanvasGroupTransition canvasGroupTransition { get; init; }

    public ChallengeObject? challengeObject { get; private set; }

    /// <summary>Whether this toast is the match queue's head, which it takes off when it ends.</summary>
    bool ownsQueueHead;
    bool ended;

    /// <summary>The bar's share now, 0 to 1.</summary>
    public float Value => sliderFill.AnchorMax.X;

    /// <summary>A toast of that layout under <paramref name="parent"/>.</summary>
    public static ChallengeNotificaiton? Create(Node parent, string layout)
    {
        if (UiTemplate.Load(layout) is not { } template) return null;
        var toast = template.Instantiate();
        parent.AddChild(toast);
        return toast.Get<ChallengeNotificaiton>();
    }

    /// <summary>Shows the challenge whose count has just risen to its <c>partCompleted</c>.</summary>
    public void ShowNotification(ChallengeObject challenge, bool queueHead = false)
    {
        challengeObject = challenge;
        ownsQueueHead = queueHead;
        challengeName.Content = challenge.notificationHeading ?? challenge.challengeHeading ?? "";
        SetBar(Share(challenge.partCompleted - 1, challenge.totalParts));
        sliderText.Content = Count(challenge.partCompleted - 1, challenge.totalParts);
        sliderText.Node.SetActive(true);
        challengeCompleteSlider.SetActive(false);
        canvasGroupTransition.PlayAnim(() => StartRoutine(Bar()));
    }

    /// <summary>A share of the bar; with no parts to do the bar stays empty.</summary>
    public static float Share(int parts, int total) => total > 0 ? Math.Clamp((float)parts / total, 0, 1) : 0;

    static string Count(int parts, int total) => string.Create(CultureInfo.InvariantCulture, $"{parts} / {total}");

    void SetBar(float share)
    {
        sliderFill.AnchorMax = new Vector2(share, 1);
        sliderFill.SizeDelta = Vector2.Zero;
        sliderFill.Node.SetActive(share > 0);
    }

    /// <summary>The bar grows by one whole bar a second up to the new count.</summary>
    IEnumerator Bar()
    {
        var record = challengeObject!;
        var target = Share(record.partCompleted, record.totalParts);
        var value = Share(Math.Max(record.partCompleted - 1, 0), record.totalParts);
        SetBar(value);
        while (target > value)
        {
            yield return Wait.Frame;
            value += Time.DeltaTime;
            SetBar(Math.Min(value, target));
        }
        SetBar(target);
        if (record.partCompleted == record.totalParts)
        {
            sliderFill.Node.SetActive(false);
            sliderText.Node.SetActive(false);
            challengeCompleteSlider.SetActive(true);
        }
        else
        {
            sliderText.Content = Count(record.partCompleted, record.totalParts);
        }
        yield return Wait.Seconds(StaySeconds);
        canvasGroupTransition.ResetAnim(DestroyThis);
    }

    public void DestroyThis()
    {
        Leave(showNext: true);
        Destroy(Node);
    }

    /// <summary>However the toast ends, even with its scene, the match queue loses its head only when this toast
    /// was it. The next one shows after a toast that ran its course, and after one that went while the match goes
    /// on; a toast that goes with its scene shows none.</summary>
    protected override void OnDestroy() =>
        Leave(showNext: Match.GameManager.Instance is { IsAlive: true, GameOver: false }
            && GameSceneManager.Instance is not { IsChanging: true });

    void Leave(bool showNext)
    {
        if (ended) return;
        ended = true;
        var queue = UI.challengeNotifQueue;
        if (!ownsQueueHead || queue.Count == 0) return;
        queue.Dequeue();
        if (showNext) Match.GameManager.Instance?.ShowNotification();
    }
}
