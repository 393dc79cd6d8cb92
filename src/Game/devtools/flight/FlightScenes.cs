/*
 * Builds three test benches on one shared base: Stage sets up the stadium, the camera and a rig
 * node, and each public method hangs its own targets, test components and text panel on that rig.
 * Positions inside the rig are local, so a world position has RigOrigin subtracted first. The ball
 * and curve benches finish with Clear, which hides the stage's own ball and footballers; the
 * animation bench leaves them standing because its tests run on the stage's keeper. After
 * building, nothing here runs again except the panel's button actions and the readout functions,
 * which read the components live.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Devtools.Keeper;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// The ball, curve and animation test scenes, each on the first stadium with the keeper harness's cameras. The test
/// parts work in a rig whose origin stands four metres before the goal line, so their targets sit in the goal mouth.
/// </summary>
public static class FlightScenes
{
    /// <summary>Where the rig's origin stands: the straight flights aim four metres in front of it, at the goal.</summary>
    static readonly Vector3 RigOrigin = new(0, 0, Constants.goalZPlane - 4);

    static readonly Vector4 Orange = new(1, 0.58f, 0.07f, 1);

    public static void Ball(Scene scene)
    {
        var (stage, rig) = Stage(scene);
        // Local z 4 is the goal line, since the rig stands four metres before it; this marker
        // hangs one metre up in the middle.
        var target = Marker(rig, new Vector3(0, 1, 4));
        var ball = rig.AddChild(BallBuilder.Build());
        // Turns the spot's world position into a rig position. Plain subtraction is enough only
        // because the rig is neither turned nor scaled.
        ball.LocalPosition = Constants.BALL_POSITION - RigOrigin;
        var test = ball.Add(new AnimationBallTest { target = target });
        var half = ShotTuning.Default.goal.goalWidth / 2;
        var goalLine = Constants.goalZPlane - RigOrigin.Z;
        // The posts are bare nodes with nothing to draw; DrawPostLines reads their X every frame,
        // so moving one moves the lines.
        var left = rig.AddChild(new Node("Left post") { LocalPosition = new(-half, 0, goalLine) });
        var right = rig.AddChild(new Node("Right post") { LocalPosition = new(half, 0, goalLine) });
        // DrawPostLines takes its depth from this node, so the lines hang 5 cm on the pitch side
        // of the goal line.
        rig.AddChild(new Node("Goal thirds") { LocalPosition = new(0, 0, goalLine - 0.05f) })
            .Add(new DrawPostLines { goalL = left, goalR = right, _offset = 0.05f });
        var text = DevPanel.Build(scene, "BALL FLIGHT",
            DevPanel.Keys(("Space", "straight flight"), ("R", "stop all, back"), ("C", "camera")),
            new DevOperation("Curved shot", test.ShootBall, Key.S));
        ball.Add(new Readout(text, () =>
            $"Ball {Show(ball.LocalPosition)}\nTarget {Show(target.LocalPosition)}\n" +
            $"Straight {On(test.move)}   rebound {On(test.collide)}   curve {On(test.moving)}\n" +
            $"Time to target {test.GetTimeToCollide():0.00} s   flight time {test.totalTime:0.00} s\n" +
            $"Target cell {AnimationBallTest.CalculateQuad(target.LocalPosition.X, target.LocalPosition.Y, 0)}"));
        Clear(stage);
    }

    /// <summary>
    /// Steps a ball through TarsenBallCurve alone, with no target: the flight depends only on the
    /// starting velocity and the pull set here.
    /// </summary>
    public static void Curve(Scene scene)
    {
        var (stage, rig) = Stage(scene);
        var ball = rig.AddChild(BallBuilder.Build());
        // Set before the curve is added, because its Awake stores the local position as the place
        // Space returns to.
        ball.LocalPosition = Constants.BALL_POSITION - RigOrigin;
        // Vel starts with X 0 and Y 5, the same values Reset restores; Reset leaves Z alone, so
        // change the start here and StartLift together. Over one simulated second X falls to about
        // -4.5, which carries the ball roughly 1.5 m sideways while it travels 16 m forward.
        var curve = ball.Add(new TarsenBallCurve { Acc = new(-9, -9.81f, 0), Vel = new(0, 5, 16), shotDuration = 1 });
        var text = DevPanel.Build(scene, "CURVING BALL",
            DevPanel.Keys(("S (hold)", "fly"), ("Space", "back"), ("C", "camera")));
        ball.Add(new Readout(text, () =>
            $"Ball {Show(ball.LocalPosition)}\nVelocity {Show(curve.Vel)}\nTime {curve.timeTaken:0.00} s"));
        Clear(stage);
    }

    public static void Animation(Scene scene)
    {
        // View 0 is the close one. Clear is not called in this method, as it would switch off the
        // keeper under test.
        var (stage, rig) = Stage(scene, 0);
        var target = Marker(rig, new Vector3(-1.5f, 1.4f, 4));
        var keeper = stage.Keeper;
        // Replaces the keeper's controller, so the Save parameter alone decides which clip he
        // plays.
        keeper.Animator.Controller = SaveTestController(keeper.Kind);
        // The tests sit on the body's parent, so keeperanimtest moves the whole keeper when it
        // sets its node's position.
        var holder = keeper.Body.Parent!;
        var test = holder.Add(new AnimationTest { target = target });
        // One arm reaches for the target while the small tests blend it by hand.
        var hand = HitPoint.Create("Reach target");
        // As a child of the target, the hand's goal follows when "New target" moves the marker.
        target.AddChild(hand.Node);
        var arms = KeeperArmRig.Build(keeper, hand);
        arms.Use(KeeperArmRig.Right);
        // This test and the next are handed the same weight setter, so the last one to call it in
        // a frame decides the arm's weight.
        var byKey = holder.Add(new AnimationKeeperTest { animator = keeper.Animator, rig = arms.SetSafeRigWeight });
        var reach = holder.Add(new keeperanimtest { anim = keeper.Animator, target = target, rig = arms.SetSafeRigWeight });
        var fromScene = holder.Add(new Flight.KeeperTest.KeeperAnimationTest { animator = keeper.Animator });
        // "Reach" also zeroes currentTime: after a finished reach it stays at or above reachTime,
        // and the next one would skip the blend and jump to the drop. "Save 1" passes 0 only to
        // fill the argument, which Save does not use.
        var text = DevPanel.Build(scene, "SAVE ANIMATION",
            DevPanel.Keys(("7", "play save"), ("1", "save 1 with reach"), ("R", "back"), ("C", "camera")),
            new DevOperation("New target", () => target.LocalPosition =
                new Vector3(Range(scene, -3, 3), Range(scene, 0.3f, 2.2f), 4)),
            new DevOperation("Shot data", () => test.ShotData(target.LocalPosition, 1.2f)),
            new DevOperation("Reach", () => (reach.reaching, reach.currentTime) = (true, 0)),
            new DevOperation("Save 1", () => fromScene.Save(0)));
        // Each reach test keeps its own Weight, so the larger of the two is shown.
        holder.Add(new Readout(text, () =>
            $"Keeper {Show(test.currentPos)} -> {Show(test.finalPos)}\nTarget {Show(target.LocalPosition)}\n" +
            $"Test speed {test.testSpeed:0.0}   animation speed {test.animSpeed:0.00}\n" +
            $"State {keeper.Animator.CurrentState}   clip {test.animLength:0.00} s\n" +
            $"Reach weight {MathF.Max(byKey.Weight, reach.Weight):0.00}"));
    }

    /// <summary>The test ball flies alone: the stage's own ball and footballers step aside.</summary>
    static void Clear(MatchStage stage)
    {
        stage.Ball.SetActive(false);
        // Switches off the body's parent rather than the body, so whatever else hangs on that
        // holder goes too.
        stage.Keeper.Body.Parent!.SetActive(false);
        stage.Striker.Body.Parent!.SetActive(false);
    }

    /// <summary>Idle, and a save clip while "Save" is 1 or 7.</summary>
    static AnimatorController SaveTestController(BodyKind body) => new("Save test")
    {
        States =
        [
            new AnimatorState("Idle") { Clip = ClipLibrary.Clip(body, "keeper_idle") },
            new AnimatorState("Save 1")
            {
                Clip = ClipLibrary.Clip(body, "keeper_dive_left_low"),
                Loop = false,
                Transitions = [new AnimatorTransition("Idle",
                    new AnimatorCondition(AnimationTest.SaveParameter, ConditionMode.Equals, 0)) { Duration = 0.2f }],
            },
            new AnimatorState("Save 7")
            {
                Clip = ClipLibrary.Clip(body, "keeper_dive_left_high"),
                Loop = false,
                Transitions = [new AnimatorTransition("Idle",
                    new AnimatorCondition(AnimationTest.SaveParameter, ConditionMode.Equals, 0)) { Duration = 0.2f }],
            },
        ],
        Parameters = [new AnimatorParameter(AnimationTest.SaveParameter, AnimatorParameterType.Int, 0)],
        AnyStateTransitions =
        [
            new AnimatorTransition("Save 1", new AnimatorCondition(AnimationTest.SaveParameter, ConditionMode.Equals, 1))
            {
                // Save takes over from whichever state is playing and blends in twice as fast as
                // the 0.2 back to Idle. The save states do not loop and have no exit at the clip's
                // end: they leave for Idle only when the parameter is 0 again, which R sets
                // through keeperanimtest.
                Duration = 0.1f,
            },
            new AnimatorTransition("Save 7", new AnimatorCondition(AnimationTest.SaveParameter, ConditionMode.Equals, 7))
            {
                Duration = 0.1f,
            },
        ],
        DefaultState = "Idle",
    };

    /// <summary>The stage and its rig, seen from behind the spot (the animation scene looks from closer in).
    /// </summary>
    static (MatchStage Stage, Node Rig) Stage(Scene scene, int view = 1)
    {
        // Borrows the keeper scene's kits, so a change to them shows in these benches too.
        var stage = MatchStage.Build(scene, 0, KeeperHarnessScene.StrikerKit, KeeperHarnessScene.KeeperKit);
        // HarnessCamera needs the Camera on its own node, and its Start overwrites the field of
        // view given here with that of the chosen view.
        scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 32, Near = 0.05f, Far = 600, Priority = 10 })
            .Node.Add(new HarnessCamera { FirstView = view });
        var rig = scene.Add(new Node("Test rig") { LocalPosition = RigOrigin });
        return (stage, rig);
    }

    /// <summary>
    /// Takes the position in rig space and returns the node, so callers can move it or hang things
    /// on it.
    /// </summary>
    static Node Marker(Node rig, Vector3 at)
    {
        var marker = rig.AddChild(new Node("Target") { LocalPosition = at });
        marker.Add(new MeshRenderer(Primitives.Sphere(0.08f, 12, 8),
            new Material("Target", Material.UnlitShader) { BaseColor = Orange }));
        return marker;
    }

    /// <summary>
    /// NextSingle gives 0 up to but not including 1, so min can come up and max cannot: for 0.3 to
    /// 2.2, a draw of 0.5 gives 1.25.
    /// </summary>
    static float Range(Scene scene, float min, float max) => min + (max - min) * scene.World.Random.NextSingle();

    static string On(bool motion) => motion ? "on" : "off";

    static string Show(Vector3 v) => $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})";
}
