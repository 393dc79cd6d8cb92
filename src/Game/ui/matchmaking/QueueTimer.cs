/*
 * Runs two routines side by side from StartTimer: Countdown reveals the cancel button, and GiveUp
 * ends the search if nothing else has. MatchFound stops both, while CancelFlow replaces them with
 * a short GiveUp that forces the cancel through if the polite request brings no end to the wait.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Net;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Ui;

/// <summary>The wait for an opponent: a countdown that ends in the cancel button, and a longer one that gives the
/// search up and says so on the home screen.</summary>
public sealed class QueueTimer : Component
{
    public const string GiveUpText = "Unable to find a match<br>Please try again<br>";
    const float CancelGrace = 2;
    const float ToastDelay = 3;

    public required Button CancelButton { get; init; }
    public required Text _textMesh { get; init; }
    public required Text _timerTextMesh { get; init; }

    public int timeForCancelButton => 10;
    public int timeForQuitMatchmaking => 20;

    Routine? countdown, giveUp;

    public void StartTimer()
    {
        // Clearing first keeps a second StartTimer from making one press cancel twice.
        CancelButton.OnClick.RemoveAllListeners();
        CancelButton.OnClick.AddListener(CancelFlow);
        _textMesh.Node.SetActive(true);
        _timerTextMesh.Node.SetActive(true);
        countdown = StartRoutine(Countdown());
        giveUp = StartRoutine(GiveUp(timeForQuitMatchmaking, withToast: true));
    }

    public void MatchFound()
    {
        // A GiveUp left running would force a cancel after the pairing, even one begun by
        // CancelFlow.
        StopAllRoutines();
        countdown = giveUp = null;
        CancelButton.Node.SetActive(false);
        _textMesh.Node.SetActive(false);
        _timerTextMesh.Node.SetActive(false);
    }

    public void CancelFlow()
    {
        World.Log.Info("Cancelling Matchmaking");
        AudioManager.Instance?.Play(AudioConstants.BACK);
        AudioManager.Instance?.Stop(AudioConstants.START_SHUFFLE);
        AudioManager.Instance?.Stop(AudioConstants.LOOP_SHUFFLE);
        CancelButton.Interactable = false;
        // Ends the long GiveUp too, so a player who cancels does not get the message that no match
        // was found.
        StopAllRoutines();
        SmartFoxLobby.Instance?.CancelMatchmaking();
        giveUp = StartRoutine(GiveUp(CancelGrace, withToast: false));
    }

    IEnumerator Countdown()
    {
        // Zero is shown as well, so 10 down to 0 takes eleven seconds before the button appears.
        for (var i = timeForCancelButton; i >= 0; i--)
        {
            _timerTextMesh.Content = i.ToString(CultureInfo.InvariantCulture) + "s";
            yield return Wait.Seconds(1);
        }
        _textMesh.Node.SetActive(false);
        _timerTextMesh.Node.SetActive(false);
        CancelButton.Node.SetActive(true);
    }

    IEnumerator GiveUp(float seconds, bool withToast)
    {
        // The extra second matches the countdown's extra step: 20 gives 21 seconds, ten after the
        // button appears, and the cancel grace of 2 gives 3.
        yield return Wait.Seconds(seconds + 1);
        if (withToast)
            NotificationManager.SchedulePopup(new NotificationObject(() =>
            {
                DependencyManager.instance?.ShowFadingFeedback("", GiveUpText, false, true, 1, ToastDelay);
                // The toast does not hold the popup queue, so its own callback moves the queue on.
                NotificationManager.ShowNextPopup();
            }, NotificationPriority.P0));
        SmartFoxLobby.Instance?.ForceCancelMatchmaking();
    }
}
