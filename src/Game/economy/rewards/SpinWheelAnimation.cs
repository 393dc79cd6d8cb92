using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>
/// The spin: the tap sends the spin's start, the disc runs its phases on the physics steps and stops on the
/// server's winner, the lights stop chasing and glow, the winner blinks, the machine's flap opens and the claim
/// popup follows. While it spins the music is down to a tenth and the player's profile cannot be opened.
/// </summary>
public sealed class SpinWheelAnimation : Component
{
    public const float MusicDown = 0.1f, MusicFade = 0.3f;
    public const float FlapDelay = 1, FlapSeconds = 1.2f;
    static readonly SKColor Grey = (SKColor)new SKColorF(0.3f, 0.3f, 0.3f, 1);

    public Node? spinDiscParent;
    public Node? centreBall;
    /// <summary>The flap over the prize window; it folds up from the bottom as it opens.</summary>
    public Node? machineFlap;
    /// <summary>The prize window's picture, the winner's, revealed by the flap.</summary>
    public Image? prize;
    public Button? spinButton;
    public Node? spinDisabledButton;
    public Node? lights, movingLightsWithMask, movingLightsNoMask;
    /// <summary>The back button's picture, greyed while the disc turns.</summary>
    public Image? backIcon;
    public SpinWheelCanvasManager? canvasManager;
    public SpinWheelManager? manager;

    public int finalIndex;
    public int finalAngle;
    public SpinMotion? motion;

    /// <summary>Whether the disc has come to rest on the winner.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Whether the flap is open and the claim has been offered.</summary>
    public bool IsFlapOpen { get; private set; }

    /// <summary>Readies the screen: the spin button live, the lights off, the winner's index taken.</summary>
    public void Prepare(int index)
    {
        finalIndex = index;
        if (prize is not null && manager is not null) prize.Sprite = Art.Sprite(manager.currentRewardImage);
        spinButton?.Node.SetActive(true);
        spinDisabledButton?.SetActive(false);
        lights?.SetActive(false);
        spinButton?.AddSingleEvent(Spin);
    }

    /// <summary>The spin button: the spin starts once.</summary>
    public void Spin()
    {
        if (motion is not null) return;
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.SpinInitiated.Exchange.Name);
        if (DataManager.UIData.IsFreeRewardSpin) SpinWheelScreen.FreeWheelWaiting = false;
        var count = manager?.spinRewards.Count ?? 0;
        finalAngle = SpinMotion.FinalAngleFor(count, finalIndex);
        motion = new SpinMotion(finalAngle);
        spinButton?.Node.SetActive(false);
        spinDisabledButton?.SetActive(true);
        if (backIcon is not null) backIcon.Color = Grey;
        if (canvasManager is not null) canvasManager.hasSpinStarted = true;
        TopPanel.instance?.EnableDisableProfileButton(false);
        lights?.SetActive(true);
        movingLightsWithMask?.SetActive(true);
        movingLightsNoMask?.SetActive(false);
        AudioManager.Instance?.FadeBackgroundMusicVolume(MusicFade, MusicDown);
        Play(AudioConstants.START_SPIN);
        if (manager is not null) manager.isSpinning = true;
    }

    protected override void FixedUpdate()
    {
        if (motion is not { IsSpinning: true } m) return;
        var cue = m.Step(Time.FixedDeltaTime);
        Turn(spinDiscParent, m.Angle);
        Turn(centreBall, m.BallAngle);
        if (cue.HasFlag(SpinCue.LoopStarted)) Play(AudioConstants.LOOP_SPIN);
        if (cue.HasFlag(SpinCue.SlowingStarted))
        {
            AudioManager.Instance?.Stop(AudioConstants.LOOP_SPIN);
            Play(AudioConstants.END_SPIN);
        }
        if (cue.HasFlag(SpinCue.Settled)) Complete();
    }

    void Complete()
    {
        IsSettled = true;
        if (manager is not null) manager.isSpinning = false;
        movingLightsNoMask?.SetActive(true);
        movingLightsWithMask?.SetActive(false);
        AudioManager.Instance?.Stop(AudioConstants.END_SPIN);
        Play(AudioConstants.REWARD_BLINK);
        manager?.BlinkWinner();
        StartRoutine(OpenFlap());
        TopPanel.instance?.EnableDisableProfileButton(true);
    }

    IEnumerator OpenFlap()
    {
        yield return Wait.Seconds(FlapDelay);
        Play(AudioConstants.FLAP_OPENING);
        var elapsed = 0f;
        while (true)
        {
            var fill = 1 - Math.Clamp(elapsed / FlapSeconds, 0, 1);
            if (machineFlap is not null) machineFlap.LocalScale = new Vector3(1, fill, 1);
            if (fill <= 0) break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        IsFlapOpen = true;
        canvasManager?.ShowClaimRewardPopUp();
    }

    static void Turn(Node? node, float degrees)
    {
        if (node is not null) node.LocalRotation = EulerAngles.ToRotation(new Vector3(0, 0, degrees));
    }

    static void Play(string name) => AudioManager.Instance?.Play(name);
}
