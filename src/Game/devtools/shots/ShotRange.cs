using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools;

/// <summary>
/// Runs the shot range as a tuning-scene mode: arms a swipe for each kick, flies the shot it gives, and after
/// the result puts the ball back on the spot for the next one. With a footballer on the stage the striker takes
/// the swipe and kicks; on the bare range the ball is kicked at once.
/// </summary>
public sealed class ShotRange : Component, IKickMode
{
    /// <summary>Seconds the result stays on show before the ball goes back.</summary>
    public float ResultPause { get; set; } = 1.5f;

    /// <summary>The range's parts; on a stage they are known only once the mode is registered and the stage's
    /// mechanics attached, before the range starts.</summary>
    public BallMechanics Ball { get; set; } = null!;

    public DrawManager DrawManager { get; set; } = null!;
    public Camera Camera { get; set; } = null!;
    /// <summary>What the next swipe is computed with; the tuning panel replaces it between shots.</summary>
    public required ShotConditions Conditions { get; set; }

    /// <summary>Turns alternate: odd turns the developer shoots at an empty goal, even turns the striker repeats
    /// the last shot by himself and the developer keeps goal. Off, every turn is a striker turn.</summary>
    public bool AlternateTurns { get; init; }

    /// <summary>The keeper who stands in goal on keeper turns.</summary>
    public Mechanics.Keeper? Keeper { get; set; }

    /// <summary>What the keeper's swipe is judged with; the tuning panel replaces it between shots.</summary>
    public SaveConditions SaveConditions
    {
        get => saveConditions;
        set
        {
            saveConditions = value;
            if (Keeper is KeeperSimulationBehaviour keeper) keeper.SaveConditions = value;
        }
    }

    SaveConditions saveConditions = SaveConditions.From(ShotTuning.Default, 1);

    /// <summary>Turns begun so far; with alternating turns, odd ones are the striker's.</summary>
    public int Turn { get; private set; }

    public bool KeeperTurn => AlternateTurns && Turn % 2 == 0;

    public int TurnCount => AlternateTurns ? Turn : 0;

    /// <summary>Seconds before the first turn and between a result and the next turn, with alternating turns.
    /// </summary>
    public const float FirstTurnDelay = 0.5f, TurnDelay = 2;

    /// <summary>Raised with each shot as the ball leaves the foot.</summary>
    public event Action<StrikerOutputValues>? Shots;

    /// <summary>Raised with each turn as it begins.</summary>
    public event Action<int>? TurnStarted;

    /// <summary>The node that takes each kick's swipe input on the bare range.</summary>
    public Node? StrikerNode { get; set; }

    /// <summary>The footballer who kicks, when the range stands on a match stage.</summary>
    public Striker? Striker { get; set; }

    public CameraMovement? CameraMovement { get; set; }

    /// <summary>The kick the striker plays; by default the shot's own, fast or medium.</summary>
    public ShotType? ChosenKick { get; set; }

    public StrikerInputDefination? Input { get; private set; }

    /// <summary>Every shot handed over, in order.</summary>
    public List<StrikerOutputValues> Results { get; } = [];

    public List<StrikerInputValues> Swipes { get; } = [];

    public ObjectType Kind => ObjectType.Simulation;
    public StrikerInputValues StrikerInputValues { get; set; }
    public StrikerOutputValues StrikerOutputValues { get; set; }
    public int TuningAnimation => (int)(ChosenKick ?? (ShotType)StrikerOutputValues.strikeType);

    protected override void Start() => StartRoutine(NewTurn());

    IEnumerator NewTurn()
    {
        if (AlternateTurns) Striker?.ResetValues();
        Turn++;
        if (AlternateTurns)
        {
            yield return Wait.Seconds(Turn == 1 ? FirstTurnDelay : TurnDelay);
            Ball.ResetBall();
            Ball.SetBallPosition();
            Keeper?.ResetKeeper(Ball.Node.Position);
        }
        TurnStarted?.Invoke(Turn);
        Keeper?.Model.Body.Parent!.SetActive(KeeperTurn);
        if (!KeeperTurn)
        {
            DataManager.GamePlayData.IsMyTurn = true;
            if (AlternateTurns)
            {
                // A little smaller while the developer swipes, so the body leaves more of the goal in view.
                ScaleStriker(StrikerTurnScale);
                World.Find<GoalPost>()?.SetKeeperPost();
            }
            Arm();
            yield break;
        }
        World.Log.Info("Inside the keeper logic");
        DataManager.GamePlayData.IsMyTurn = false;
        ScaleStriker(1);
        World.Find<GoalPost>()?.SetKeeperPost();
        Striker?.ResetValues();
        Ball.ResetBall();
        Ball.SetBallPosition();
        Keeper?.ResetKeeper(Ball.Node.Position);
        CameraMovement?.SetState(CameraState.KEEPER);
        yield return Wait.Seconds(TurnDelay);
        // The striker kicks the last striker turn's shot again, with no swipe.
        Striker?.ReceiveStrikerData();
    }

    /// <summary>The striker's size on the developer's own striker turns; on keeper turns he is his full size.
    /// </summary>
    public const float StrikerTurnScale = 0.9f;

    void ScaleStriker(float scale)
    {
        if (Striker != null) Striker.Node.LocalScale = new System.Numerics.Vector3(scale);
    }

    /// <summary>The ball left the foot; on a keeper turn the ball has opened the keeper's swipe.</summary>
    public void BallShot() => Shots?.Invoke(StrikerOutputValues);

    public void Arm()
    {
        if (Striker is { } striker)
        {
            striker.ResetValues();
            Ball.ResetBall();
            Ball.SetBallPosition();
            CameraMovement?.SetState(CameraState.STRIKER);
            striker.SetInputState();
            Input = striker.stateManager?.state as StrikerInputDefination;
            if (Input != null) Input.ShotTaken += (swipe, _) => Swipes.Add(swipe);
            return;
        }
        Input = StrikerInputs.SetInputState(StrikerNode ?? Node, ObjectType.Simulation, DrawManager, Conditions, Camera);
        Input.ShotTaken += Kick;
    }

    void Kick(StrikerInputValues swipe, StrikerOutputValues shot)
    {
        Swipes.Add(swipe);
        StrikerInputValues = swipe;
        StrikerOutputValues = shot;
        AudioManager.Instance?.Play(AudioConstants.BALL_KICK);
        Ball.ShootBall();
    }

    public void UpdateScore(StrikerOutputValues shot)
    {
        Results.Add(shot);
        if (AlternateTurns)
        {
            // The ball sets the next turn's camera by the new turn count.
            StartRoutine(NewTurn());
            return;
        }
        if (CameraMovement?.CurrentState is StrikerChaseState) CameraMovement.SetState(CameraState.STRIKER_HALT);
        StartRoutine(Next());
    }

    IEnumerator Next()
    {
        yield return Wait.Seconds(ResultPause);
        Ball.ResetBall();
        Ball.SetBallPosition();
        Arm();
    }
}
