using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Match;

/// <summary>
/// The ring round a score card's picture that fills as the turn runs, lime to orange to red. From three quarters
/// of the turn the alarm loops until the ring is stopped, cleared or the turn is over; a turn that runs out puts
/// the local striker back to idle on the player's own turn.
/// </summary>
public sealed class TimerMaskController : Component
{
    /// <summary>Share of the turn after which the alarm sounds.</summary>
    public const float AlarmShare = 0.75f;

    public float turnTime { get; set; } = 7.5f;
    public required Image timerImage { get; init; }

    /// <summary>The local striker, put to idle when the player's own turn runs out.</summary>
    public Action? TurnExpired { get; set; }

    public bool stopTrigger { get; private set; }
    public bool AlarmOn { get; private set; }
    public bool Ticking { get; private set; }

    static readonly SKColor[] Gradient = [Ui.Look.Lime, Ui.Look.Orange, Ui.Look.Red];

    public void StartTimerWrapper()
    {
        timerImage.FillAmount = 0;
        if (Node.ActiveInHierarchy) StartTimer(-1);
    }

    public void StartTimer(float elapsed)
    {
        StopAllRoutines();
        StartRoutine(Run(elapsed < 0 ? 0 : elapsed));
    }

    IEnumerator Run(float elapsed)
    {
        timerImage.Enabled = true;
        stopTrigger = false;
        Ticking = true;
        while (elapsed < turnTime)
        {
            var share = Math.Clamp(elapsed / turnTime, 0, 1);
            timerImage.FillAmount = share;
            timerImage.Color = ColourAt(share);
            if (stopTrigger)
            {
                Ticking = false;
                yield break;
            }
            if (share >= AlarmShare) Alarm(true);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (DataManager.GamePlayData.IsMyTurn) TurnExpired?.Invoke();
        timerImage.Enabled = false;
        stopTrigger = false;
        Ticking = false;
        Alarm(false);
    }

    /// <summary>The server's seconds left in the turn: the ring resumes with that much time gone.</summary>
    public void SetHealth(float secondsLeft)
    {
        if ((turnTime - secondsLeft) / turnTime > AlarmShare) Alarm(true);
        StartTimer(turnTime - secondsLeft);
    }

    public void ExitTrigger()
    {
        stopTrigger = true;
        Alarm(false);
    }

    public void ClearTimer()
    {
        StopAllRoutines();
        Ticking = false;
        timerImage.FillAmount = 0;
        Alarm(false);
    }

    protected override void OnDisable() => Alarm(false);

    void Alarm(bool on)
    {
        if (on == AlarmOn) return;
        AlarmOn = on;
        if (on) AudioManager.Instance?.Play(AudioConstants.TIMER);
        else AudioManager.Instance?.Stop(AudioConstants.TIMER);
    }

    static SKColor ColourAt(float share)
    {
        var t = share * (Gradient.Length - 1);
        var i = Math.Min((int)t, Gradient.Length - 2);
        var f = t - i;
        SKColor a = Gradient[i], b = Gradient[i + 1];
        byte Mix(byte x, byte y) => (byte)(x + (y - x) * f);
        return new SKColor(Mix(a.Red, b.Red), Mix(a.Green, b.Green), Mix(a.Blue, b.Blue));
    }
}
