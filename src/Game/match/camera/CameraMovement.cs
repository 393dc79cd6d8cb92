using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The match camera's state machine: behind the striker before the kick, behind the goal when this device keeps
/// goal, chasing the ball after the kick, settling when the flight ends, a side view for a replayed kick, and a
/// turn from the keeper towards the ball. The current state moves the camera at every physics step.
/// </summary>
public sealed class CameraMovement : SceneObjectController
{
    CameraStates? cameraState;
    CameraStateInfo? cameraStateInfo;
    Node? strikerLighting, keeperLighting;
    bool lightingFound;

    /// <summary>The ball whose kick starts the chase.</summary>
    public required BallMechanics Ball { get; init; }

    /// <summary>The goal's position on its line.</summary>
    public Vector3 GoalPosition { get; init; } = new(0, 0, Constants.goalZPlane);

    public CameraConstants StrikerConstants { get; init; } = CameraConstants.Striker;
    public CameraConstants KeeperConstants { get; init; } = CameraConstants.Keeper;

    /// <summary>Half the width of the picture's middle, in viewport units, inside which the chase does not drift.
    /// </summary>
    public float DeadZone { get; init; } = 0.12f;

    /// <summary>The scene's lighting: its first child lights the striker's side, its second the keeper's.</summary>
    public Node? Lighting { get; init; }

    public CameraStateInfo Info => cameraStateInfo ?? throw new InvalidOperationException("The camera has not started");

    protected override void Awake()
    {
        GetObjectType();
        var camera = Node.Get<Camera>() ?? throw new InvalidOperationException("The match camera needs a camera");
        cameraStateInfo = new CameraStateInfo(camera, Ball.Node, StrikerConstants, KeeperConstants, DeadZone,
            GoalPosition, Constants.STRIKER_POSITION);
    }

    protected override void Start()
    {
        // Read again once the whole scene is built: a manager that sets the scene's kind may come after the camera.
        GetObjectType();
        BindTurns();
        Ball.shootBall += StartFollowing;
        if (GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_PLAY)
            Ball.ballPhysics.poleCollision += StartShaking;
    }

    protected override void OnEnable() => BindTurns();

    protected override void OnDisable()
    {
        turns?.SwitchTurnAction.Remove(ResetFollow);
        turns = null;
    }

    GameManager? turns;

    /// <summary>A new turn of this world's match puts the camera back behind the ball before the turn picks this
    /// device's side; the match controller may register after the camera is enabled.</summary>
    void BindTurns()
    {
        if (GameManager.Instance is not { } current || current.World != World || current == turns) return;
        turns?.SwitchTurnAction.Remove(ResetFollow);
        turns = current;
        turns.SwitchTurnAction.AddSingleAction(ResetFollow);
    }

    protected override void OnDestroy()
    {
        Ball.shootBall -= StartFollowing;
        if (Ball.ballPhysics != null) Ball.ballPhysics.poleCollision -= StartShaking;
    }

    protected override void FixedUpdate()
    {
        if (cameraState == null) return;
        Info.UpdatePreviousPosition(Node.Position);
        cameraState.Update();
    }

    public void SetState(CameraState state)
    {
        var info = Info;
        if (state == CameraState.KEEPER)
        {
            info.UpdateKeeperPosition(Constants.KEEPER_POSITION);
            info.UpdateStrikerPosition(Constants.STRIKER_POSITION);
            SetLighting(false);
        }
        else if (state == CameraState.STRIKER) SetLighting(true);
        cameraState = state switch
        {
            CameraState.KEEPER => new KeeperIdleState(info),
            CameraState.STRIKER => new StrikerIdleState(info),
            CameraState.STRIKER_CHASE => new StrikerChaseState(info),
            CameraState.STRIKER_HALT => new StrikerHaltState(info),
            CameraState.STRIKER_REPLAY => new StrikerReplayState(info, World.Random),
            CameraState.FOLLOW_KEEPER_BALL => new FollowKeeperBallState(info, World.Log),
            _ => null,
        };
    }

    /// <summary>The type of the current state object; none while idle.</summary>
    public Type? GetState() => cameraState?.GetType();

    public CameraStates? CurrentState => cameraState;

    /// <summary>The kick starts the chase from the striker's view, and the turn from the keeper's.</summary>
    public void StartFollowing()
    {
        if (cameraState is StrikerIdleState) SetState(CameraState.STRIKER_CHASE);
        else if (cameraState is KeeperIdleState) SetState(CameraState.FOLLOW_KEEPER_BALL);
    }

    public void ResetFollow() => SetState(CameraState.STRIKER);

    public void StartShaking()
    {
        if (cameraState != null) StartRoutine(cameraState.CameraShake(Time, World.Random));
    }

    /// <summary>Lights the side this device plays; practice and the tuning scene keep one lighting.</summary>
    public void SetLighting(bool isStriker)
    {
        if (objectType != ObjectType.Gameplay) return;
        if (!lightingFound && Lighting != null)
        {
            strikerLighting = Lighting.Children.Count > 0 ? Lighting.Children[0] : null;
            keeperLighting = Lighting.Children.Count > 1 ? Lighting.Children[1] : null;
            lightingFound = true;
        }
        strikerLighting?.SetActive(isStriker);
        keeperLighting?.SetActive(!isStriker);
    }
}
