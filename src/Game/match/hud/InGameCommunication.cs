using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The in-match banners: a first-in, first-out queue shown one at a time. A banner stays until its animation
/// reports its end, then the next one starts.
/// </summary>
public sealed class InGameCommunication : Component
{
    /// <summary>One queued banner; the turn flag is set when the local player was the striker.</summary>
    public readonly record struct FeedBackList(FEEDBACKS feedback, bool turn);

    public required Node PositiveAnimIgc { get; init; }
    public required Node NegativeAnimIgc { get; init; }
    public required Node CountDownIgc { get; init; }

    readonly Queue<FeedBackList> feedbackQueue = new();

    /// <summary>True when a banner is queued, false when the queue runs empty; the state on request.</summary>
    public event Action<bool>? IGCAction;

    public int Count => feedbackQueue.Count;

    /// <summary>The banner on screen, if any.</summary>
    public FeedBackList? Showing => feedbackQueue.Count > 0 ? feedbackQueue.Peek() : null;

    public void AddFeedback(FEEDBACKS feedback, bool turn)
    {
        IGCAction?.Invoke(true);
        feedbackQueue.Enqueue(new FeedBackList(feedback, turn));
        if (feedbackQueue.Count == 1) ShowFeedBack(feedbackQueue.Peek());
    }

    public void IGCPresent() => IGCAction?.Invoke(feedbackQueue.Count > 0);

    /// <summary>Empties the queue; each banner still waiting starts in turn, and the last one plays on.</summary>
    public void ClearQueue()
    {
        while (feedbackQueue.Count > 0) DequeueFeedBack();
    }

    /// <summary>A banner's animation ended; any name but a banner's is ignored.</summary>
    public void CallBackHandler(string request)
    {
        if (request == PositiveAnimIgc.Name || request == NegativeAnimIgc.Name || request == CountDownIgc.Name)
            DequeueFeedBack();
    }

    void DequeueFeedBack()
    {
        if (feedbackQueue.Count == 0) return;
        feedbackQueue.Dequeue();
        if (feedbackQueue.Count > 0) ShowFeedBack(feedbackQueue.Peek());
        else IGCAction?.Invoke(false);
    }

    public void ShowFeedBack(FeedBackList entry)
    {
        switch (entry.feedback)
        {
            case FEEDBACKS.COUNT_DOWN: ShowCountDown(); break;
            case FEEDBACKS.DECISIVE_SHOT: ShowDecisiveShot(); break;
            case FEEDBACKS.GOAL: Show(entry.turn, Localised("GOAL")); break;
            case FEEDBACKS.SAVED: Show(!entry.turn, Localised("SAVED")); break;
            case FEEDBACKS.YOU_WIN: ShowPositive(Localised("WIN")); break;
            case FEEDBACKS.YOU_LOSE: ShowNegative(Localised("LOSE")); break;
            case FEEDBACKS.OUT: ShowNegative(Localised("OUT")); break;
            case FEEDBACKS.TIME_OUT: ShowNegative(Localised("TIMEOUT")); break;
            case FEEDBACKS.TOO_EARLY: ShowNegative(Localised("TOO_EARLY")); break;
            case FEEDBACKS.TOO_LATE: ShowNegative(Localised("TOO_LATE")); break;
            case FEEDBACKS.STOPPER: ShowStopper(); break;
            case FEEDBACKS.HIT: ShowHit(); break;
            case FEEDBACKS.MISS: ShowMiss(); break;
        }
    }

    void Show(bool good, string text)
    {
        if (good) ShowPositive(text);
        else ShowNegative(text);
    }

    public void ShowPositive(string text) => Play(PositiveAnimIgc, text);

    public void ShowNegative(string text) => Play(NegativeAnimIgc, text);

    public void ShowCountDown() => Play(CountDownIgc, Localised("KICKOFF"));

    public void ShowDecisiveShot() => Play(CountDownIgc, Localised("DECISIVE_SHOT"));

    public void ShowStopper() => ShowNegative("STOPPER");

    public void ShowHit() => ShowPositive("HIT");

    public void ShowMiss() => ShowNegative("MISS");

    static void Play(Node banner, string text)
    {
        banner.SetActive(true);
        var animation = banner.Get<BannerAnimation>();
        animation?.Stop();
        SetText(banner, text);
        animation?.Play();
    }

    /// <summary>Writes the text into every text widget under the banner.</summary>
    public static void SetText(Node target, string text)
    {
        foreach (var widget in target.GetAllInChildren<Text>(includeInactive: true)) widget.Content = text;
    }

    static string Localised(string key) => LanguageTable.Get(key);
}
