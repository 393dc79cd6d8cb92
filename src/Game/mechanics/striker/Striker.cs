using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The striker: its state is the running mode's swipe input or kick, and the turn's four moments reach it here.
/// It stands on the character's object, above the bodies; the kick goes on the shown body's animator.
/// </summary>
public abstract class Striker : Player
{
    /// <summary>Raised by the online swipe with the finished swipe record.</summary>
    public ActionManager OnStrikerInputReceived { get; } = new();

    public DrawManager DrawManager { get; init; } = null!;
    public BallMechanics Ball { get; init; } = null!;

    /// <summary>What the striker's model aims at.</summary>
    public Node StrikerTarget { get; init; } = null!;

    public CameraMovement? Camera { get; init; }
    public StrikerShootSpeed? ShootSpeed { get; init; }
    public Vector3 GoalPosition { get; init; } = new(0, 0, Constants.goalZPlane);

    public IKickMode Mode => KickModes.Of(World) ?? throw new InvalidOperationException("No kick mode is registered");

    /// <summary>The camera the swipe is measured and aimed in.</summary>
    public Camera? View => Camera?.Node.Get<Camera>();

    protected bool IsOnline => KickModes.KindOf(this) == ObjectType.Gameplay;

    public override void SetIdle() => stateManager?.IdleState();

    /// <summary>Opens the swipe, on the local player's striker turn or outside the online match.</summary>
    public override void SetInputState()
    {
        if (IsOnline && !DataManager.GamePlayData.IsMyTurn) return;
        EnsureStateManagerExists();
        GetInputStateHandler().SetInputState(stateManager!);
    }

    /// <summary>The shot is known: the kick replaces the swipe.</summary>
    public override void ReceiveStrikerData()
    {
        if (DataManager.GamePlayData.IsMyTurn) ShootSpeed?.Node.SetActive(true);
        Kick();
    }

    protected void Kick()
    {
        EnsureStateManagerExists();
        GetInputStateHandler().ReceiveStrikerData(stateManager!);
    }

    /// <summary>The keeper's answer is in: the kick, once it is in place, stops waiting for it.</summary>
    public override void ReceivedKeeperResponse()
    {
        EnsureStateManagerExists();
        StartRoutine(KickModes.KindOf(this) == ObjectType.Practice
            ? stateManager!.StopReplayAnimation<PracticeStrikerAnim>()
            : stateManager!.StopReplayAnimation<StrikerAnim>());
    }

    /// <summary>The online swipe handed over; the online behaviour sends it on.</summary>
    public virtual void StrikerInputReceived(EventArgs args) { }

    public IInputStateHandler GetInputStateHandler()
    {
        switch (KickModes.KindOf(this))
        {
            case ObjectType.Practice:
                PlayerType = PlayerType.Practice;
                return new PracticeModeInputStateHandlerStriker(this);
            case ObjectType.Simulation:
                PlayerType = PlayerType.Simulation;
                return new SimulationInputStateHandlerStriker(this);
            default:
                PlayerType = PlayerType.GamePlay;
                return new GameplayInputStateHandlerStriker(this);
        }
    }

    public void EnsureStateManagerExists()
    {
        if (stateManager is not { IsAlive: true }) ResetValues();
    }

    /// <summary>A fresh state holder, no speed display, and the striker back behind the ball.</summary>
    public virtual void ResetValues()
    {
        if (stateManager is { IsAlive: true } old)
        {
            old.DisableState();
            Destroy(old);
        }
        GetObjectType();
        RemoveStrikerSpeedBar();
        AddStateManager();
        SetPosition();
    }

    public void RemoveStrikerSpeedBar()
    {
        if (PlayerType == PlayerType.GamePlay) ShootSpeed?.Node.SetActive(false);
    }

    public virtual void SetPosition() => Place(Constants.BALL_POSITION + Constants.StrikerBallOffset);

    /// <summary>Stands the striker at a point, facing the goal.</summary>
    protected void Place(Vector3 at)
    {
        Node.Position = at;
        Node.Rotation = Rotations.LookRotation((GoalPosition - at) with { Y = 0 });
    }
}
