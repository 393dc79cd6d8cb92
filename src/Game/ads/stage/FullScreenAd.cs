using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services.Ads;

namespace Penalty.Game.Ads;

/// <summary>
/// A full-screen house ad while it is up: it reports its opening at once and its impression a frame later; a
/// rewarded one pays once its countdown has run out, so closing it earlier forfeits the reward. The close button
/// works from the first moment and ends the ad exactly once.
/// </summary>
public sealed class FullScreenAd : Component
{
    public const double RewardSeconds = 5;

    double left = RewardSeconds;
    bool closed;

    public required FullScreenAdEvents Events { get; init; }
    public required bool Rewarded { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ActionButton { get; init; }
    public Text? Countdown { get; init; }

    /// <summary>Runs once when the ad ends, before its closed event.</summary>
    public Action? Gone { get; init; }

    public bool RewardPaid { get; private set; }

    public bool IsClosed => closed;

    protected override void Start()
    {
        CloseButton.OnClick.AddListener(Close);
        ActionButton.OnClick.AddListener(() => Events.Clicked?.Invoke());
        ShowSeconds();
        Events.Opened?.Invoke();
        StartRoutine(CountImpression());
    }

    protected override void Update()
    {
        if (!Rewarded || RewardPaid || closed) return;
        left -= World.Time.UnscaledDeltaTime;
        if (left > 0)
        {
            ShowSeconds();
            return;
        }
        RewardPaid = true;
        if (Countdown != null) Countdown.Content = "REWARD EARNED";
        Events.Rewarded?.Invoke();
    }

    /// <summary>Ends the ad; a rewarded ad closed before its countdown ran out pays nothing.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Gone?.Invoke();
        Destroy(Node);
        Events.Closed?.Invoke();
    }

    IEnumerator CountImpression()
    {
        yield return null;
        if (!closed) Events.Impression?.Invoke();
    }

    void ShowSeconds()
    {
        if (Countdown == null || RewardPaid) return;
        var seconds = Math.Max(1, (int)Math.Ceiling(left));
        Countdown.Content = "REWARD IN " + seconds.ToString(CultureInfo.InvariantCulture);
    }
}
