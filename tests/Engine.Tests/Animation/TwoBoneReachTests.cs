/*
 * Drives a TwoBoneReach through whole world frames and checks where the elbow and hand end up.
 * MakeArm builds a new arm for each test. A test then places the target and hint relative to the
 * shoulder's world position, runs World.Frame so that the reach is applied, and reads world
 * positions back. The body is turned and moved, so a solver that mixed up local and world space
 * would miss.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Animation;

public class TwoBoneReachTests
{
    sealed record Arm(Node Shoulder, Node Elbow, Node Hand, TwoBoneReach Reach, Node Target, Node Hint);

    /// <summary>An arm hanging down from a shoulder on a body that is turned and moved, bones 0.3 long.</summary>
    static Arm MakeArm(World world)
    {
        var scene = world.CreateScene("t");
        var body = scene.Add(new Node("Keeper")
        {
            LocalPosition = new Vector3(1, 1, 5),
            LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.2f, 0.1f),
        });
        var shoulder = body.AddChild(new Node("Shoulder") { LocalPosition = new Vector3(0.2f, 1.4f, 0) });
        var elbow = shoulder.AddChild(new Node("Elbow") { LocalPosition = new Vector3(0, -0.3f, 0) });
        var hand = elbow.AddChild(new Node("Hand") { LocalPosition = new Vector3(0, -0.3f, 0) });
        var target = scene.Add(new Node("Ball"));
        var hint = scene.Add(new Node("Hint"));
        var reach = body.Add(new TwoBoneReach
        {
            Upper = shoulder,
            Middle = elbow,
            End = hand,
            Target = target,
            Hint = hint,
        });
        return new Arm(shoulder, elbow, hand, reach, target, hint);
    }

    [Fact]
    public void AReachableTargetIsReachedWithTheElbowTowardTheHint()
    {
        using var world = new World { FailOnError = true };
        var arm = MakeArm(world);
        var shoulder = arm.Shoulder.Position;
        // The offset is about 0.439 long, less than the 0.6 of both bones together, so the elbow
        // has to bend to bring the hand there.
        arm.Target.Position = shoulder + new Vector3(0.3f, 0.2f, 0.25f);
        arm.Hint.Position = shoulder + new Vector3(0, 0, -2);
        world.Frame(0.02);
        Assert.True(Vector3.Distance(arm.Hand.Position, arm.Target.Position) < 1e-3f);
        // Both bones must keep their length: the reach may turn the joints but not stretch them.
        Assert.Equal(0.3f, Vector3.Distance(arm.Shoulder.Position, arm.Elbow.Position), 4);
        Assert.Equal(0.3f, Vector3.Distance(arm.Elbow.Position, arm.Hand.Position), 4);
        var line = Vector3.Normalize(arm.Target.Position - shoulder);
        var bend = arm.Elbow.Position - shoulder;
        // Taking away the part of the bend along the shoulder-target line leaves the elbow's
        // sideways offset, here about 0.2 long with a Z near -0.17.
        var across = bend - Vector3.Dot(bend, line) * line;
        Assert.True(across.Z < -0.1f, "the elbow bends toward the hint");
    }

    [Fact]
    public void AnUnreachableTargetGetsTheArmStretchedTowardIt()
    {
        using var world = new World { FailOnError = true };
        var arm = MakeArm(world);
        var shoulder = arm.Shoulder.Position;
        var direction = Vector3.Normalize(new Vector3(1, 0.5f, -0.2f));
        arm.Target.Position = shoulder + direction * 3;
        arm.Hint.Position = shoulder + Vector3.UnitY;
        world.Frame(0.02);
        var reached = arm.Hand.Position - shoulder;
        // Two bones of 0.3 end at 0.6 when straight, however far off the target is.
        Assert.InRange(reached.Length(), 0.599f, 0.6001f);
        Assert.True(Vector3.Dot(Vector3.Normalize(reached), direction) > 0.9999f);
    }

    [Fact]
    public void WeightBlendsBetweenTheAnimatedPoseAndTheReach()
    {
        using var world = new World { FailOnError = true };
        var arm = MakeArm(world);
        var rest = arm.Hand.Position;
        arm.Target.Position = arm.Shoulder.Position + new Vector3(0.4f, 0, 0.1f);
        arm.Reach.Weight = 0;
        world.Frame(0.02);
        // Compared exactly: at weight 0 the pose must not pick up even a rounding error.
        Assert.Equal(rest, arm.Hand.Position);
        arm.Reach.Weight = 0.5f;
        world.Frame(0.02);
        var halfWay = Vector3.Distance(arm.Hand.Position, arm.Target.Position);
        // Half weight must leave the hand short of the target yet nearer to it than at rest.
        Assert.True(halfWay > 0.05f && halfWay < Vector3.Distance(rest, arm.Target.Position));
    }
}
