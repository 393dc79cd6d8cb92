using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>
/// The wheel's button on the home tab: it counts down to the next spin by the time the server set, asks for a
/// wheel once the spin is due, and queues the claim of a reward left waiting by an earlier spin. A tap while it
/// counts down shows how long is left, fading away.
/// </summary>
public sealed class SpinWheelButton : Component
{
    public enum SpinWheelButtonState
    {
        Await = 0,
        Ready = 1,
    }

    public const float PopUpFadeDuration = 1, PopUpFadeDelay = 0.5f, PopUpAlphaStep = 0.1f;
    const double ClaimDelay = 0.5;

    static SpinWheelButton? instance;
    /// <summary>Set while the claim of the waiting reward sits in the home queue, so it is queued once.</summary>
    static bool claimQueued;

    public Node timer = null!;
    public Text timerText = null!;
    public Node spinNowLabel = null!;
    public Button spinPanelOpenButton = null!;
    public Node spinTimeLeftPopUp = null!;
    public Panel popUpBackground = null!;
    public Image popUpBall = null!;
    public Text popUpText = null!;

    public bool isReadyToSpin;
    public SpinWheelButtonState buttonState;
    public bool isUnclaimedReward;
    public float nextSpinTimeLeft;
    public TimeSpan timeLeft;
    public bool isPopUpFading;
    float popUpFadeTimeElapsed;
    float popUpImageCurrentAlpha;
    float timeLeftPopUpInitialAlpha;
    Routine? countdown;
    Routine? fadeDelay;

    public static SpinWheelButton? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>Whether the ready button was tapped and waits for the server's wheel.</summary>
    public bool WaitsForWheel => isReadyToSpin && !spinPanelOpenButton.Interactable;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
        timeLeftPopUpInitialAlpha = popUpBackground.Color.Alpha / 255f;
    }

    bool started;

    protected override void Start()
    {
        started = true;
        Refresh();
    }

    /// <summary>Shown again after being hidden: the set-up runs again and, while time is left, counts down.
    /// </summary>
    protected override void OnEnable()
    {
        if (started && instance == this) Refresh();
    }

    /// <summary>Hidden: the button waits in its await state, counting nothing down until it shows again.</summary>
    protected override void OnDisable()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts over from the account's next spin time: one countdown, one queued claim.</summary>
    public void Refresh()
    {
        var account = DataManager.UIData.playerDetails;
        isUnclaimedReward = account.unclaimedSpinRewards is not null;
        var now = World.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        nextSpinTimeLeft = (account.timerForSpinList - now) / 1000f;
        StopRoutine(countdown);
        countdown = null;
        // A free reward's wheel left before it turned is there to spin whatever the timer says.
        if (nextSpinTimeLeft <= 0 || SpinWheelScreen.FreeWheelWaiting) ReadySetUp();
        else
        {
            isReadyToSpin = false;
            buttonState = SpinWheelButtonState.Await;
            timeLeft = TimeSpan.FromSeconds(nextSpinTimeLeft);
            ShowTime();
            if (Node.ActiveInHierarchy) countdown = StartRoutine(Countdown());
            spinTimeLeftPopUp.SetActive(false);
            ButtonAnimations();
        }
        spinPanelOpenButton.Interactable = true;
        spinPanelOpenButton.AddSingleEvent(SpinButtonFunction);
        if (account.totalMatchPlayed < 1)
        {
            Node.SetActive(false);
            return;
        }
        if (!isUnclaimedReward || claimQueued) return;
        claimQueued = true;
        NotificationManager.SchedulePopup(new NotificationObject(ClaimWaiting, NotificationPriority.P0));
    }

    static void ClaimWaiting()
    {
        claimQueued = false;
        if (NotificationManager.Instance is { } host) host.StartRoutine(Later(host));
        else NotificationManager.ShowNextPopup();

        static IEnumerator Later(Component host)
        {
            yield return Wait.Seconds(ClaimDelay);
            if (!new SpinWheelRewardClaim().ShowPopup()) NotificationManager.ShowNextPopup();
        }
    }

    void ReadySetUp()
    {
        isReadyToSpin = true;
        buttonState = SpinWheelButtonState.Ready;
        ButtonAnimations();
    }

    /// <summary>Ticks every second, or every minute while whole hours are left; the time is read from the clock.
    /// </summary>
    IEnumerator Countdown()
    {
        var target = DataManager.UIData.playerDetails.timerForSpinList;
        while (true)
        {
            timeLeft = TimeSpan.FromMilliseconds(target - World.Clock.GetUtcNow().ToUnixTimeMilliseconds());
            if (timeLeft.TotalSeconds <= 0)
            {
                ReadySetUp();
                countdown = null;
                yield break;
            }
            var wait = ShowTime();
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>Shows the time left and gives the wait before the next tick.</summary>
    float ShowTime()
    {
        timerText.Content = Format(timeLeft);
        return timeLeft.TotalHours >= 1 ? 60 - timeLeft.Seconds : 1;
    }

    /// <summary>The countdown's text for a time left, whole days counted in the hours.</summary>
    public static string Format(TimeSpan left)
    {
        var hours = (int)left.TotalHours;
        return hours >= 1 ? $"{hours}h {left.Minutes}m"
            : left.Minutes >= 1 ? $"{left.Minutes}m {left.Seconds}s"
            : $"{left.Seconds}s";
    }

    void ButtonAnimations()
    {
        timer.SetActive(!isReadyToSpin);
        spinNowLabel.SetActive(isReadyToSpin);
    }

    public void SpinButtonFunction()
    {
        FirebaseUtilsUI.HomeScreenEvents.SpinTheWheelIconClicked((int)buttonState);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        // A spin from this button is the timed one, whatever the last spin was.
        DataManager.UIData.isSeasonRewardSpin = false;
        DataManager.UIData.IsFreeRewardSpin = false;
        if (!isReadyToSpin)
        {
            ShowTimeLeftPopUp();
            return;
        }
        spinPanelOpenButton.Interactable = false;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.SpinList.Exchange.Name);
    }

    /// <summary>The server says the timed spin is still <paramref name="leftMs"/> away. A device clock that runs
    /// ahead made the button ready too soon: it counts down what is left by its own clock instead, and a tap that
    /// found no wheel is told how long is left.</summary>
    public void TakeTimeLeft(long leftMs, bool tapped)
    {
        if (leftMs <= 0 || !isReadyToSpin || SpinWheelScreen.FreeWheelWaiting) return;
        var account = DataManager.UIData.playerDetails;
        account.timerForSpinList = World.Clock.GetUtcNow().ToUnixTimeMilliseconds() + leftMs;
        Refresh();
        if (tapped && Node.ActiveInHierarchy) ShowTimeLeftPopUp();
    }

    void ShowTimeLeftPopUp()
    {
        popUpFadeTimeElapsed = 0;
        isPopUpFading = false;
        popUpBall.Color = SKColors.White;
        popUpText.Color = SKColors.White;
        if (spinTimeLeftPopUp.ActiveSelf)
            popUpImageCurrentAlpha = Math.Min(1, popUpImageCurrentAlpha + PopUpAlphaStep);
        else
        {
            spinTimeLeftPopUp.SetActive(true);
            popUpImageCurrentAlpha = timeLeftPopUpInitialAlpha;
        }
        popUpBackground.Color = Look.Ink.WithAlpha((byte)(255 * popUpImageCurrentAlpha));
        popUpText.Content = "Lucky Wheel\nOpens in " + timerText.Content;
        StopRoutine(fadeDelay);
        fadeDelay = StartRoutine(FadeLater());
    }

    IEnumerator FadeLater()
    {
        yield return Wait.Seconds(PopUpFadeDelay);
        isPopUpFading = true;
        fadeDelay = null;
    }

    protected override void Update()
    {
        if (!isPopUpFading) return;
        popUpFadeTimeElapsed += Time.DeltaTime;
        var t = Math.Clamp(popUpFadeTimeElapsed / PopUpFadeDuration, 0, 1);
        popUpBackground.Color = Look.Ink.WithAlpha((byte)(255 * popUpImageCurrentAlpha * (1 - t)));
        popUpBall.Color = SKColors.White.WithAlpha((byte)(255 * (1 - t)));
        popUpText.Color = SKColors.White.WithAlpha((byte)(255 * (1 - t)));
        if (popUpFadeTimeElapsed < PopUpFadeDuration) return;
        isPopUpFading = false;
        spinTimeLeftPopUp.SetActive(false);
    }

    /// <summary>Opens the wheel with the rewards the request layer stored, unless a wheel is open; false when none
    /// opened.</summary>
    public bool OpenSpinWheelPanel() => SpinWheelScreen.Open();
}
