using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The keeper who stands in goal: placed for each turn, side-stepping along the line from the mover bar (and
/// mirroring the opponent's steps), opening the keeper's swipe on the keeper's turn and diving once the keeper
/// result is in: the swipe and the dive are his states, one at a time. It sits on the keeper's node, above the
/// body that shows.
/// </summary>
public class Keeper : Player
{
    /// <summary>Metres a side-step moves the keeper, and the seconds it takes.</summary>
    public const float StepLength = 0.2f, StepSeconds = 0.25f;

    /// <summary>How far the keeper may step from the middle of his line, metres.</summary>
    public const float MaxOffset = 1;

    /// <summary>The keeper stands this far behind the plane where his dives are timed.</summary>
    public const float DepthBehindPlane = 0.62f;

    /// <summary>The body that dives: the one the character shows, when it holds two.</summary>
    public required Footballer Model
    {
        get => Node?.Get<CharacterBodies>()?.Shown ?? model;
        set => model = value;
    }

    Footballer model = null!;

    /// <summary>The mode's ball: its flight clock times the dives and it hears of each contact.</summary>
    public BallMechanics? ball { get; set; }

    /// <summary>Seconds since the kick, for a keeper without a ball of the mode (a test scene's).</summary>
    public Func<float>? FlightClock { get; set; }

    public KeeperDiveTable Templates { get; init; } = KeeperDiveTable.Default;
    public GoalLimits Goal { get; init; } = ShotTuning.Default.goal;

    /// <summary>Steps taken from the middle of the line, in metres, within <see cref="MaxOffset"/>.</summary>
    public float positionX { get; private set; }

    /// <summary>A <see cref="DirectionEventArgs"/> from the mover bar.</summary>
    public ActionManager KeeperMovementInput { get; } = new();

    /// <summary>Raised when the keeper is reset for a new turn.</summary>
    public ActionManager KeeperTurnActive { get; } = new();

    /// <summary>Raised when the keeper result arrives: no more side-steps this turn.</summary>
    public ActionManager IgnoreMovementAction { get; } = new();

    /// <summary>Raised with the own keeper's decision when his swipe is in, before he dives.</summary>
    public event Action<KeeperDecision>? Saved;

    /// <summary>Raised when a dive starts, with its choice.</summary>
    public event Action<DiveChoice>? Dived;

    /// <summary>Raised when the hands reach the contact point, with the dive and the holding hand's catch point.
    /// </summary>
    public event Action<DiveChoice, Node>? Touched;

    /// <summary>The dive of this turn, from the moment the keeper result is in.</summary>
    public KeeperAnim? Dive => stateManager?.state as KeeperAnim is { IsAlive: true } dive ? dive : null;

    /// <summary>The swipe, while it is open.</summary>
    public KeeperInput? Input => stateManager?.state as KeeperInput is { IsAlive: true } input ? input : null;

    HitPoint? hitPoint;

    /// <summary>The reach layers of each body that has dived: either body may show from one turn to the next (each
    /// player's keeper wears their own outfit), and each keeps the one rig built on it.</summary>
    readonly Dictionary<Footballer, KeeperArmRig> rigs = [];
    bool movementSubscribed;

    Animator animator => Model.Animator;

    protected override void OnEnable() => PlaceOnLine(Constants.BALL_POSITION);

    protected override void OnDisable() => KeeperMovementInput.Remove(KeeperMovement);

    protected override void OnDestroy()
    {
        if (hitPoint is { IsAlive: true }) Destroy(hitPoint.Node);
    }

    /// <summary>Opens the keeper's swipe for this shot, unless the local player is the striker.</summary>
    /// <param name="start">When the dive that the swipe decides starts.</param>
    public virtual KeeperInput? SetInputState(StrikerOutputValues shot, SaveConditions conditions,
        KeeperConstants tuning, DiveStart start = DiveStart.AtOnce)
    {
        if (DataManager.GamePlayData.IsMyTurn) return null;
        return OpenInput(shot, conditions, tuning, start);
    }

    /// <summary>Puts the keeper's swipe on him for this shot, whoever strikes; the dive follows its decision.
    /// </summary>
    public KeeperInput OpenInput(StrikerOutputValues shot, SaveConditions conditions, KeeperConstants tuning,
        DiveStart start = DiveStart.AtOnce)
    {
        var input = new KeeperInput
        {
            Shot = shot,
            Conditions = conditions,
            keeperConstants = tuning,
            ball = ball,
            KeeperX = () => Node.Position.X,
        };
        input.Submitted += decision => Submit(shot, decision, start);
        EnsureStateManagerExists();
        return stateManager!.SetInputState(input);
    }

    /// <summary>The own swipe is judged: the decision is made known and the keeper dives on it.</summary>
    protected virtual void Submit(StrikerOutputValues shot, KeeperDecision decision, DiveStart start)
    {
        RaiseSaved(decision);
        ReceivedKeeperResponse(KeeperTurn.Own(shot, decision) with { Start = start });
    }

    protected void RaiseSaved(KeeperDecision decision) => Saved?.Invoke(decision);

    /// <summary>The keeper result is in: side-steps end and the dive starts when its turn says.</summary>
    public virtual void ReceivedKeeperResponse(KeeperTurn turn)
    {
        OnMovePlaced(false, 0);
        KeeperMovementInput.Remove(KeeperMovement);
        movementSubscribed = false;
        IgnoreMovementAction.SafeInvoke();
        if (animator.CurrentState == FootballerControllers.Step) animator.SetTrigger(FootballerControllers.Switch);
        var dive = new KeeperAnim
        {
            Model = Model,
            hitPoint = HitPoint(),
            Rig = Rig(),
            Turn = turn,
            ball = ball,
            FlightClock = FlightClock,
            Templates = Templates,
            Goal = Goal,
        };
        dive.Dived += choice => Dived?.Invoke(choice);
        dive.Touched += (choice, hand) => Touched?.Invoke(choice, hand);
        EnsureStateManagerExists();
        stateManager!.ReceiveKeeperData(dive);
    }

    /// <summary>Back to his idle, as when the game is paused.</summary>
    public override void SetIdle() => stateManager?.IdleState();

    /// <summary>A new turn: the dive and the swipe go, the keeper stands on his line facing the ball and may
    /// side-step again.</summary>
    /// <param name="ballPosition">Where the turn's ball lies; the default kick spot when not given.</param>
    public virtual void ResetKeeper(Vector3? ballPosition = null)
    {
        if (stateManager is { IsAlive: true } old)
        {
            old.DisableState();
            Destroy(old);
        }
        AddStateManager();
        PlaceOnLine(ballPosition ?? Constants.BALL_POSITION);
        if (!movementSubscribed) KeeperMovementInput.AddSingleAction(KeeperMovement);
        movementSubscribed = true;
        animator.Speed = 1;
        KeeperTurnActive.SafeInvoke();
    }

    void EnsureStateManagerExists()
    {
        if (stateManager is not { IsAlive: true }) AddStateManager();
    }

    void PlaceOnLine(Vector3 ballPosition)
    {
        StopAllRoutines();
        positionX = 0;
        Node.Position = Constants.KEEPER_POSITION + new Vector3(0, 0, DepthBehindPlane);
        Model.Body.LocalPosition = Vector3.Zero;
        Node.Rotation = Rotations.LookRotation(ballPosition with { Y = 0 } - Node.Position with { Y = 0 });
    }

    /// <summary>A step from the mover bar: +1 towards +x, -1 towards -x.</summary>
    public virtual void KeeperMovement(EventArgs args)
    {
        if (args is not DirectionEventArgs step) return;
        var before = positionX;
        positionX = Math.Clamp(positionX + StepLength * step.Direction, -MaxOffset, MaxOffset);
        if (positionX != before) StartRoutine(Move(step.Direction, fromServer: false));
    }

    /// <summary>The opponent's keeper stepped: played unless this device's own keeper moved already.</summary>
    public void MoveKeeper(int direction) => StartRoutine(Move(direction, fromServer: true));

    IEnumerator Move(int direction, bool fromServer)
    {
        if (fromServer && !DataManager.GamePlayData.IsMyTurn) yield break;
        var distance = StepLength * direction;
        OnMovePlaced(true, direction);
        // Each frame moves its share of the step, the last one no further than the step's end, so steps that
        // overlap add up and none drifts off the line's marks.
        for (var t = 0f; t < StepSeconds;)
        {
            yield return null;
            var dt = MathF.Min(Time.DeltaTime, StepSeconds - t);
            t += dt;
            Node.Position += new Vector3(distance * dt / StepSeconds, 0, 0);
        }
        OnMovePlaced(false, 0);
    }

    /// <summary>The step animation: on while moving, mirrored for steps towards +x.</summary>
    public void OnMovePlaced(bool moving, int direction)
    {
        animator.SetBool(FootballerControllers.Mirror, direction == 1);
        animator.SetBool(FootballerControllers.Move, moving);
    }

    HitPoint HitPoint()
    {
        if (hitPoint is { IsAlive: true }) return hitPoint;
        hitPoint = global::Penalty.Game.Mechanics.HitPoint.Create();
        Node.Scene!.Add(hitPoint.Node);
        return hitPoint;
    }

    KeeperArmRig Rig()
    {
        var body = Model;
        if (!rigs.TryGetValue(body, out var rig)) rigs[body] = rig = KeeperArmRig.Build(body, HitPoint());
        return rig;
    }
}
