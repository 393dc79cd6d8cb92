using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Services;
using RunUp = Penalty.Rules.Mechanics.StrikerAnimDefination;

namespace Penalty.Game.Mechanics;

/// <summary>
/// One kick of the striker's model: the run-up, the aim of the body at the shot's target, and the contact, at
/// which the clip's event launches the ball. On the striker's own device the kick replays whenever the flight
/// reaches most of its duration while the keeper's answer is still missing; once it is in, the keeper may dive.
/// It lives on the animator's object for one kick and removes itself when disabled.
/// </summary>
public abstract class StrikerAnimDefination : Component, ICharacterState, IKeeperAnswerListener
{
    /// <summary>The name of the clip event at the moment of contact.</summary>
    public const string ContactEvent = "ShootShot";

    /// <summary>How long the aim takes to reach its target, seconds.</summary>
    const float AimSeconds = 0.5f;

    /// <summary>The aim leans past the ball's end point: this much further out, and this much higher.</summary>
    const float AimSpreadX = 2, AimSpreadY = 1.5f;

    const int VibrationMs = 10;

    public float resetRatio = 0.9f;
    public bool triggerKeeperSave;
    public bool responseReceived;
    public bool replayAnimation;
    protected Animator? animator;
    public StrikerSO strikerSettings = ShotTuning.Default.striker;
    public StrikerOutputValues outputValues;

    /// <summary>0 while the kick runs and waits for the keeper, 1 otherwise.</summary>
    public int state = 1;

    public StrikerInputValues inputValues;
    protected AimRig? rig;

    /// <summary>Seconds from the start of the run-up to the contact, by kick.</summary>
    public static IReadOnlyDictionary<ShotType, float> StrikerAnimDuration => RunUp.StrikerAnimDuration;

    /// <summary>The run-up of a kick; a value that names none takes the medium kick's.</summary>
    public static float GetRunUpDuration(ShotType kick) => RunUp.GetRunUpDuration(kick);

    /// <summary>Given by the striker's input-state handler that puts the kick in place.</summary>
    public BallMechanics ball { get; init; } = null!;

    public Node strikerTarget { get; init; } = null!;
    public IKickMode Mode { get; init; } = null!;
    public CameraMovement? Camera { get; init; }
    public StrikerShootSpeed? ShootSpeed { get; init; }

    protected override void DeclareOperations(Operations operations) => operations.Add(ContactEvent, ShootShot);

    void ICharacterState.EnableState() => EnableState();

    public virtual void EnableState()
    {
        animator = Node.Get<Animator>();
        strikerSettings = Mode.Conditions.Striker;
        replayAnimation = false;
        state = 0;
        rig = RigAt(Footballer.AimRigChild);
        PlayAnimation();
    }

    /// <summary>Takes copies of the mode's swipe and shot for this kick.</summary>
    protected void CopyRecords()
    {
        outputValues = Mode.StrikerOutputValues;
        inputValues = Mode.StrikerInputValues;
    }

    public void DisableState()
    {
        ResetAnimation();
        Destroy(this);
    }

    public void PlayAnimation()
    {
        if (animator != null) animator.Speed = 1;
        rig ??= RigAt(Footballer.AimRigChild + 1);
        var kick = Mode.Kind switch
        {
            ObjectType.Simulation => Mode.TuningAnimation,
            ObjectType.Practice => outputValues.strikeType,
            _ => (int)outputValues.strikerAnim,
        };
        if (Mode.Kind != ObjectType.Simulation)
            StartRoutine(LookAtFinalPosition(strikerTarget.Position, outputValues.ballFinalPosition));
        // The match's kick event names the special move this kick plays.
        if (Mode.Kind == ObjectType.Gameplay)
            DataManager.UIData.currentShot = RunningMatch.Current?.switchTurnData?.move ?? 0;
        animator?.SetInteger(FootballerControllers.Shoot, kick);
    }

    /// <summary>The moment of contact: the ball flies.</summary>
    public virtual void ShootShot()
    {
        ball.ShootBall();
        AudioManager.Instance?.Play(AudioConstants.BALL_KICK);
        if (GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.PRACTICE_MODE)
            World.TryService<IVibration>()?.Vibrate(VibrationMs);
    }

    public void ReceivedKeeperResponse()
    {
        responseReceived = true;
        World.Log.Info("Striker received the keeper's response");
    }

    public void ResetAnimation()
    {
        DataManager.UIData.currentShot = 0;
        animator ??= Node.Get<Animator>();
        StopAllRoutines();
        strikerTarget.Position = Constants.KEEPER_POSITION;
        animator?.SetInteger(FootballerControllers.Shoot, -1);
    }

    /// <summary>The run-up's animator speed for a draw speed, on two straight lines that meet at the separating
    /// draw speed. The run-up itself plays at speed 1.</summary>
    public float AnimatorSpeed(float drawSpeed)
    {
        var s = strikerSettings;
        var sep = s.strikerAnimSepIndex;
        return drawSpeed < sep
            ? Line(s.minDrawSpeed, s.minAnimSpeed, sep, s.maxAnimSpeed, drawSpeed)
            : Line(sep, s.minAnimSpeed, s.maxDrawSpeed, s.maxAnimSpeed, drawSpeed);
    }

    static float Line(float x0, float y0, float x1, float y1, float x) =>
        x1 == x0 ? y0 : y0 + (y1 - y0) * (x - x0) / (x1 - x0);

    protected override void Update()
    {
        if (state == 0) ResetOnLag();
    }

    void ResetOnLag()
    {
        if (Mode.Kind == ObjectType.Simulation) return;
        if (Mode.Kind == ObjectType.Gameplay && !DataManager.GamePlayData.IsMyTurn) return;
        if (ball.GetLocalTime() > outputValues.shotDuration * resetRatio)
        {
            ResetAnimation();
            ball.ResetBall();
            replayAnimation = true;
            StartRoutine(PlayShoot());
        }
        if (!responseReceived) return;
        state = 1;
        triggerKeeperSave = true;
        StartRoutine(TriggerKeeper());
    }

    IEnumerator PlayShoot()
    {
        yield return null;
        if (replayAnimation)
        {
            Camera?.SetState(CameraState.STRIKER_REPLAY);
            FirebaseUtils.StrikerReplay();
        }
        PlayAnimation();
    }

    IEnumerator TriggerKeeper()
    {
        yield return Wait.Until(() => triggerKeeperSave);
        Mode.StartKeeperDive();
    }

    /// <summary>Leans the aim from where it was to beyond the ball's end point over half a second.</summary>
    IEnumerator LookAtFinalPosition(Vector3 from, Vector3 to)
    {
        var target = new Vector3(AimSpreadX * to.X, AimSpreadY * to.Y, to.Z);
        rig?.Aim(strikerTarget);
        for (var elapsed = 0f; ; elapsed += Time.DeltaTime)
        {
            strikerTarget.Position = Vector3.Lerp(from, target, Math.Clamp(elapsed / AimSeconds, 0, 1));
            if (elapsed >= AimSeconds) yield break;
            yield return null;
        }
    }

    AimRig? RigAt(int child) => Node.Children.Count > child ? Node.Children[child].Get<AimRig>() : null;
}
