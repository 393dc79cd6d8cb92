using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The playing parts of a match stage for one mode: the ball's flight and controller, the goal's regions and
/// net, the goal-plane collider, the match camera, the swipe line and the striker's behaviour. A mode registers
/// itself and attaches these once; then each shot it resets the striker and ball, sets the camera to
/// <see cref="CameraState.STRIKER"/> and opens the striker's input, and it hears the kick and the result through
/// its <see cref="IKickMode"/> operations.
/// </summary>
public sealed class MatchMechanics
{
    public const float CameraNear = 0.05f, CameraFar = 600;

    /// <summary>Above the other cameras of a scene, so the match camera draws.</summary>
    public const int CameraPriority = 5;

    public required Striker Striker { get; init; }
    public required BallMechanics Ball { get; init; }
    public required GoalPost GoalPost { get; init; }
    public required CameraMovement Camera { get; init; }
    public required DrawManager DrawManager { get; init; }

    /// <summary>The online match's special effects and stopper figures; none in the other modes.</summary>
    public SpecialShotManager? SpecialShots { get; init; }

    public StopperManager? Stoppers { get; init; }

    public static MatchMechanics Attach(MatchStage stage, IKickMode mode, ShotTuning tuning,
        StrikerShootSpeed? shootSpeed = null)
    {
        var root = stage.Root;
        KickModes.Register(root.Scene?.World ?? World.Current!, mode);
        var online = mode.Kind == ObjectType.Gameplay;
        var goalPost = AddGoal(stage, tuning, online);
        var (ball, physics) = AddBall(stage, tuning, goalPost);
        var camera = AddCamera(root, ball);
        var draw = root.AddChild(new Node("Swipe")).Add(new DrawManager { View = camera.Node.Get<Camera>() });
        var striker = AddStriker(stage, mode.Kind, draw, ball, camera, shootSpeed);
        camera.SetState(CameraState.STRIKER);
        SpecialShotManager? specials = null;
        StopperManager? stoppers = null;
        if (online)
        {
            var node = root.AddChild(new Node("Special shots"));
            specials = node.Add(new SpecialShotManager { Ball = ball, Goal = goalPost, BallSettings = tuning.ball });
            stoppers = node.Add(new StopperManager { Stopper = Practice.StopperLook.Online() });
            physics.Stoppers = stoppers;
        }
        return new MatchMechanics
        {
            SpecialShots = specials,
            Stoppers = stoppers,
            Striker = striker,
            Ball = ball,
            GoalPost = goalPost,
            Camera = camera,
            DrawManager = draw,
        };
    }

    /// <summary>The goal's regions and net, with the online match's bulls-eye targets, and the goal-plane
    /// collider.</summary>
    static GoalPost AddGoal(MatchStage stage, ShotTuning tuning, bool online)
    {
        var root = stage.Root;
        var goalPost = stage.Goal.Add(new GoalPost
        {
            Geometry = new GoalGeometry(tuning.goal),
            Net = stage.Net,
            netMat = stage.Net.Node.Require<MeshRenderer>().Material,
            poleMat = [.. stage.Goal.Children.Where(c => c.Name is GoalBuilder.FrameNode or GoalBuilder.SupportNode)
                .Select(c => c.Require<MeshRenderer>().Material)],
            BullsEyeTarget = online ? () => Practice.TargetLook.Build(Practice.TargetStyle.BullsEye) : null,
            BullsEyeCanvas = online ? root.AddChild(new Node("Bulls-eye targets")
            {
                LocalPosition = Practice.BullsEyeArea.AnchorPosition,
            }) : null,
        });
        root.AddChild(GoalPlaneRay.CreatePlane(tuning.goal.goalPosition));
        return goalPost;
    }

    /// <summary>The ball's trail, flight, contacts, material and controller.</summary>
    static (BallMechanics Ball, BallPhysics Physics) AddBall(MatchStage stage, ShotTuning tuning, GoalPost goalPost)
    {
        var model = stage.Ball.Children.Single(c => c.Name == BallBuilder.ModelNode);
        stage.Ball.Add(new BallTrail { trail = stage.Ball.Require<TrailRenderer>() });
        var physics = stage.Ball.Add(new BallPhysics
        {
            goalPost = goalPost,
            ballSettings = tuning.ball,
            Model = model,
        });
        stage.Ball.Add(new SweptSphere { Radius = Constants.BALL_RADIUS });
        stage.Ball.Add(new BallMaterial { ballMaterial = model.Require<MeshRenderer>().Material });
        return (stage.Ball.Add(new Ball()).GetBall(), physics);
    }

    /// <summary>The match camera, which follows the ball towards the goal.</summary>
    static CameraMovement AddCamera(Node root, BallMechanics ball)
    {
        var cameraNode = root.AddChild(new Node("Match camera"));
        cameraNode.Add(new Camera { Near = CameraNear, Far = CameraFar, Priority = CameraPriority });
        var camera = cameraNode.Add(new CameraMovement
        {
            Ball = ball,
            GoalPosition = MatchStage.GoalPosition,
        });
        ball.Camera = camera;
        return camera;
    }

    /// <summary>The striker's aim rigs and behaviour, reset for the first shot.</summary>
    static Striker AddStriker(MatchStage stage, ObjectType kind, DrawManager draw, BallMechanics ball,
        CameraMovement camera, StrikerShootSpeed? shootSpeed)
    {
        var target = stage.Root.AddChild(new Node("Striker target") { LocalPosition = Constants.KEEPER_POSITION });
        var character = stage.Striker.Body.Parent!;
        // Either body may show from one turn to the next; each aims on its own rig.
        var bodies = character.Get<CharacterBodies>() is { } both ? new[] { both.Female, both.Male } : [stage.Striker];
        foreach (var body in bodies)
            body.Body.Children[Footballer.AimRigChild].Add(new AimRig { Rig = body.Rig, Body = body.Body });
        var striker = character.Add(Behaviour(kind, draw, ball, target, camera, shootSpeed));
        striker.ResetValues();
        return striker;
    }

    static Striker Behaviour(ObjectType kind, DrawManager draw, BallMechanics ball, Node target,
        CameraMovement camera, StrikerShootSpeed? speed)
    {
        T Make<T>() where T : Striker, new() =>
            new() { DrawManager = draw, Ball = ball, StrikerTarget = target, Camera = camera, ShootSpeed = speed };
        return kind switch
        {
            ObjectType.Practice => Make<PracticBehaviour>(),
            ObjectType.Simulation => Make<SimulationBehaviour>(),
            _ => Make<GameplayBehaviour>(),
        };
    }
}
