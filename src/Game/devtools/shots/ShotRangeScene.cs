/*
 * Assembles a playable shot range and returns the ShotRange component that runs its kicks. Build
 * makes the pitch, goal, ball and camera by hand and registers the range as the kick mode itself;
 * BuildOnStage takes these from MatchStage and MatchMechanics and copies the resulting parts into
 * the range. Both compute shots from the given tuning and a Random started from the seed, so equal
 * seeds start the same random sequence. The range must have its ball, draw manager and camera
 * before it starts, which sets the order of steps in both methods.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Devtools;

/// <summary>
/// A plain pitch and goal from simple shapes, a ball on the spot and the striker's camera, for trying shots by
/// swiping. The real stadium and footballers replace the shapes; the mechanics stay the same.
/// </summary>
public static class ShotRangeScene
{
    const float PitchWidth = 60, PitchDepth = 60, PitchNearZ = 25;
    const float TrailWidth = 0.2f;

    static readonly Vector4 Grass = new(0.16f, 0.46f, 0.2f, 1);
    static readonly Vector4 White = new(0.96f, 0.96f, 0.97f, 1);
    static readonly Vector4 NetColour = new(1, 1, 1, 0.22f);

    public static ShotRange Build(Scene scene, ShotTuning tuning, int seed = 1)
    {
        var root = scene.Add(new Node("shot range"));
        var sun = root.AddChild(new Node("floodlight"));
        sun.Rotation = Rotations.LookRotation(new Vector3(0.35f, -0.85f, 0.25f));
        sun.Add(new Light { Color = new Vector3(1, 0.96f, 0.88f), Intensity = 2.2f });

        // Centred at z = 25 + 60 / 2 = 55, so the near edge lies at PitchNearZ and the far edge at
        // 85.
        var pitch = root.AddChild(new Node("pitch")
        {
            LocalPosition = new Vector3(0, 0, PitchNearZ + PitchDepth / 2),
        });
        pitch.Add(new MeshRenderer(Primitives.Plane(PitchWidth, PitchDepth),
            new Material("grass") { BaseColor = Grass, Roughness = 0.95f }));

        // Geometry, visible frame and goal plane all come from tuning.goal, so what is drawn
        // matches what shots are measured against.
        var geometry = new GoalGeometry(tuning.goal);
        var goalNode = root.AddChild(new Node("goal"));
        var goal = goalNode.Add(new GoalPost { Geometry = geometry });
        AddFrame(goalNode, tuning.goal);
        root.AddChild(GoalPlaneRay.CreatePlane(tuning.goal.goalPosition));

        var ball = root.AddChild(new Node("ball") { LocalPosition = Constants.BALL_POSITION });
        var look = ball.AddChild(new Node("ball look"));
        look.Add(new MeshRenderer(Primitives.Sphere(Constants.BALL_RADIUS, 32, 16),
            new Material("ball") { BaseColor = White, Roughness = 0.35f }));
        // The trail hangs from the root, not the ball: Follow copies only the ball's position, so
        // the ball's rotation never turns the trail.
        var trailNode = root.AddChild(new Node("ball trail"));
        var trail = trailNode.Add(new TrailRenderer { Lifetime = BallTrail.TrailSeconds, Emitting = false });
        trail.SetWidths(TrailWidth, 0);
        trail.Color = Gradient.Between(new SKColor(255, 226, 150, 170), new SKColor(255, 226, 150, 0));
        ball.Add(new BallTrail { trail = trail });
        ball.Add(new BallPhysics { goalPost = goal, ballSettings = tuning.ball, Model = look, NetSounds = true });
        ball.Add(new SweptSphere { Radius = Constants.BALL_RADIUS });
        var controller = ball.Add(new SimulationBall());
        trailNode.Add(new Follow { Target = ball });

        var cameraNode = root.AddChild(new Node("striker camera"));
        var camera = StrikerView.Place(cameraNode, Constants.BALL_POSITION);
        var draw = root.AddChild(new Node("swipe")).Add(new DrawManager { View = camera });

        var conditions = ShotConditions.From(tuning, new Random(seed)) with { Log = new EngineLogger(scene.World.Log) };
        // Striker stays null here, so ShotRange.Arm puts the swipe input on the camera node and
        // the ball is shot as soon as the swipe is taken.
        var range = root.Add(new ShotRange
        {
            Ball = controller,
            DrawManager = draw,
            Camera = camera,
            Conditions = conditions,
            StrikerNode = cameraNode,
        });
        KickModes.Register(scene.World, range);
        return range;
    }

    /// <summary>The range in the first stadium, with a dressed striker who takes each swipe and kicks, and a
    /// keeper standing in goal. With alternating turns the keeper is the developer's on every second turn.</summary>
    public static ShotRange BuildOnStage(Scene scene, ShotTuning tuning, Outfit striker, Outfit keeper, int seed = 1,
        bool alternateTurns = false)
    {
        var stage = MatchStage.Build(scene, 0, striker, keeper);
        // The holder stays out of the scene until the range is filled: Attach needs the range,
        // while the range needs the ball, camera and striker that Attach returns. Added earlier,
        // the range could start with Ball still null.
        var holder = new Node("shot range");
        var range = holder.Add(new ShotRange
        {
            Conditions = ShotConditions.From(tuning, new Random(seed)) with { Log = new EngineLogger(scene.World.Log) },
            AlternateTurns = alternateTurns,
        });
        var play = MatchMechanics.Attach(stage, range, tuning);
        range.Ball = play.Ball;
        range.DrawManager = play.DrawManager;
        range.Camera = play.Camera.Node.Require<Camera>();
        range.Striker = play.Striker;
        range.CameraMovement = play.Camera;
        // Without alternating turns range.Keeper stays null and the range skips its keeper steps.
        // The behaviour sits on the body's parent, the node ShotRange switches on and off by turn.
        // It is given SaveConditions here because the range's setter forwards only later changes.
        if (alternateTurns)
            range.Keeper = stage.Keeper.Body.Parent!.Add(new KeeperSimulationBehaviour
            {
                Model = stage.Keeper,
                ball = play.Ball,
                Goal = tuning.goal,
                KeeperTuning = tuning.keeper,
                SaveConditions = range.SaveConditions,
            });
        stage.Root.AddChild(holder);
        return range;
    }

    static void AddFrame(Node goal, GoalLimits limits)
    {
        var posts = new Material("posts") { BaseColor = White, Roughness = 0.25f };
        // Tube centres lie one radius outside the goal mouth, so the inner faces mark its exact
        // size: with width 7 and radius 0.06, the posts centre on x = ±3.56 and their inner faces
        // on ±3.5.
        var (half, height, r, z) = (limits.goalWidth / 2, limits.goalHeight, limits.poleRadius, limits.goalPosition.Z);
        Add(goal, "left post", Primitives.Tube(new(-half - r, 0, z), new(-half - r, height + r, z), r), posts);
        Add(goal, "right post", Primitives.Tube(new(half + r, 0, z), new(half + r, height + r, z), r), posts);
        Add(goal, "crossbar", Primitives.Tube(new(-half - r, height + r, z), new(half + r, height + r, z), r), posts);
        var net = new Material("net", Material.UnlitShader)
        {
            BaseColor = NetColour,
            Mode = RenderMode.Transparent,
            DoubleSided = true,
        };
        // The net runs from the goal line towards larger z; roof and sides are centred half the
        // depth behind it, so they end at the back panel.
        var depth = limits.goalDepth;
        Add(goal, "net back", Primitives.Box(new(limits.goalWidth, height, 0.01f)), net,
            new Vector3(0, height / 2, z + depth));
        Add(goal, "net roof", Primitives.Box(new(limits.goalWidth, 0.01f, depth)), net,
            new Vector3(0, height, z + depth / 2));
        foreach (var side in new[] { -1, 1 })
            Add(goal, "net side", Primitives.Box(new(0.01f, height, depth)), net,
                new Vector3(side * half, height / 2, z + depth / 2));
    }

    /// <summary>
    /// The tubes leave the offset at zero because their end points already hold goal coordinates;
    /// the net boxes are built around their own centre and need one.
    /// </summary>
    static void Add(Node parent, string name, Mesh mesh, Material material, Vector3 at = default) =>
        parent.AddChild(new Node(name) { LocalPosition = at }).Add(new MeshRenderer(mesh, material));
}
