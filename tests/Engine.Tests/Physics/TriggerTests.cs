/*
 * Checks that a moving sphere reports entering, staying in and leaving box, sphere and capsule
 * volumes, and that rays find those volumes. The constructor builds a world with one ball that
 * carries a Flight, a SweptSphere and a Listener. The sweep tests add a volume, set the ball's
 * velocity or place, call Steps, and read the strings the Listener gathered in order. The ray test
 * only queries and runs no frame. xUnit makes a new instance for every test case, so the fields
 * are not shared between cases, and Dispose ends the world.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Triggers;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Writes callbacks down in the order they come. It names the volume and not the other party,
    /// so the ball and the net log the same text for one contact.
    /// </summary>
    sealed class Listener : Component, ITriggerReceiver
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Holds the latest entry only, and is null until the first one.
        /// </summary>
        public TriggerContact? Entered;

        public void OnTriggerEnter(TriggerContact contact)
        {
            Heard.Add("enter " + contact.Volume.Node.Name);
            Entered = contact;
        }

        public void OnTriggerStay(TriggerContact contact) => Heard.Add("stay " + contact.Volume.Node.Name);
        public void OnTriggerExit(TriggerContact contact) => Heard.Add("exit " + contact.Volume.Node.Name);
    }

    /// <summary>Moves its node by a fixed velocity each fixed step, like the ball's own integrator.</summary>
    sealed class Flight : Component
    {
        public Vector3 Velocity;
        protected override void FixedUpdate() => Node.Position += Velocity * Time.FixedDeltaTime;
    }

    readonly World world = new() { FailOnError = true };
    readonly Scene scene;
    readonly Node ball;
    readonly Listener heard;
    readonly Flight flight;

    public TriggerTests()
    {
        scene = world.CreateScene("pitch");
        ball = scene.Add(new Node("Ball") { Position = new Vector3(0, 1, 0) });
        flight = ball.Add(new Flight());
        ball.Add(new SweptSphere { Radius = 0.13f });
        heard = ball.Add(new Listener());
    }

    public void Dispose() => world.Dispose();

    void Steps(int count)
    {
        // The extra microsecond keeps rounding from leaving a frame just short of a fixed step, so
        // that count frames run count steps.
        for (var i = 0; i < count; i++) world.Frame(Time.FixedStep + 1e-6);
    }

    [Fact]
    public void AFastBallMeetsAThinNetItWouldOtherwiseFlyThrough()
    {
        var net = scene.Add(new Node("Net") { Position = new Vector3(0, 1, 1) });
        net.Add(new BoxCollider { Size = new Vector3(7, 2.5f, 0.02f) });
        var netSide = net.Add(new Listener());
        // 75 units per second is 1.5 units a step: the ball is never inside the net at the end of one.
        flight.Velocity = new Vector3(0, 0, 75);
        // The ball goes from z 0 to 1.5 to 3 while the net ends at z 1.01. Two steps must
        // therefore give one enter and one exit, with no stay between them.
        Steps(2);
        Assert.Equal(["enter Net", "exit Net"], heard.Heard);
        Assert.Equal(["enter Net", "exit Net"], netSide.Heard);
        var contact = heard.Entered!;
        // The near face lies at the net's centre, z 1, less half its thickness of 0.02. The normal
        // points back at the oncoming ball.
        Assert.Equal(0.99f, contact.Point.Z, 3);
        Assert.Equal(-Vector3.UnitZ, contact.Normal);
        // The ball's front meets the net's face 0.86 units into a 1.5 unit step.
        Assert.Equal(0.86f / 1.5f, contact.Time, 4);
    }

    [Fact]
    public void ABallAtRestInsideAVolumeStaysAndLeavesWhenMoved()
    {
        scene.Add(new Node("Stopper") { Position = new Vector3(0, 1, 0) }).Add(new SphereCollider { Radius = 1 });
        // The ball starts at the stopper's centre, so the first step enters and the two after it
        // stay.
        Steps(3);
        Assert.Equal(["enter Stopper", "stay Stopper", "stay Stopper"], heard.Heard);
        ball.Position = new Vector3(0, 1, 5);
        // The ball was placed by hand and did not fly there, so its sweep is restarted at the new
        // place before the next step. Four units from the centre is well beyond the radii of 1 and
        // 0.13.
        ball.Get<SweptSphere>()!.ResetSweep();
        Steps(1);
        Assert.Equal("exit Stopper", heard.Heard[^1]);
        Assert.Empty(ball.Get<SweptSphere>()!.Touching);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.2f, false)]
    public void APostIsMetOnlyWithinBothRadii(float passBy, bool hits)
    {
        var post = scene.Add(new Node("Pole") { Position = new Vector3(passBy, 1.2f, 2) });
        post.Add(new CapsuleCollider { Radius = 0.06f, Height = 2.44f });
        // The radii add up to 0.13 + 0.06 = 0.19, so passing at 0.15 touches the pole and passing
        // at 0.2 does not. At 2 units a step the ball is level with it after the first.
        flight.Velocity = new Vector3(0, 0, 100);
        Steps(2);
        Assert.Equal(hits, heard.Heard.Contains("enter Pole"));
    }

    [Theory]
    [InlineData(0.0f, false)]
    [InlineData(0.02f, true)]
    public void APathPastARoundedCornerMissesWhereASquareOneWouldHit(float closer, bool hits)
    {
        var box = scene.Add(new Node("Board") { Position = new Vector3(1, 1, 2) });
        box.Add(new BoxCollider { Size = new Vector3(1, 4, 1) });
        // Diagonally past the board's edge at x 0.5, z 1.5: through (0.4, 1.4) the ball stays 0.141 from the
        // edge, beyond its radius though well inside the square that bounds the grown box there.
        ball.Position = new Vector3(1.4f + closer, 1, 0.4f + closer);
        ball.Get<SweptSphere>()!.ResetSweep();
        // This direction keeps x + z constant. A closer of 0.02 lifts the sum from 1.8 to 1.84,
        // against 2 at the edge, so the gap shrinks from 0.141 to 0.113 and falls inside the 0.13
        // radius.
        flight.Velocity = new Vector3(-50, 0, 50);
        Steps(2);
        Assert.Equal(hits, heard.Heard.Contains("enter Board"));
    }

    [Fact]
    public void RaysFindTheNearestVolumeAllVolumesAndHonourLayers()
    {
        var goal = scene.Add(new Node("GoalPlane") { Position = new Vector3(0, 1, 10) });
        goal.Add(new BoxCollider { Size = new Vector3(8, 3, 0.1f), Layer = 3 });
        var stopper = scene.Add(new Node("Stopper") { Position = new Vector3(0, 1, 5) });
        stopper.Add(new SphereCollider { Radius = 0.5f });
        var origin = new Vector3(0, 1, -2);

        var first = Physics.Raycast(origin, Vector3.UnitZ);
        Assert.Equal("Stopper", first?.Collider.Node.Name);
        // From z -2 to the sphere's near side at z 4.5. The ball sits on this ray at z 0 but is
        // not reported, so rays do not see a SweptSphere.
        Assert.Equal(6.5f, first!.Value.Distance, 4);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, first.Value.Normal) < 1e-3f);

        var all = Physics.RaycastAll(origin, Vector3.UnitZ);
        Assert.Equal(["Stopper", "GoalPlane"], all.Select(h => h.Collider.Node.Name));
        // The plane's near face is at 10 - 0.05 = 9.95, and hits are listed nearest first.
        Assert.Equal(11.95f, all[1].Distance, 3);

        // The stopper is not on layer 3, so the ray passes through it to the goal behind.
        var onlyGoal = Physics.Raycast(origin, Vector3.UnitZ,
            layerMask: Physics.Mask(3));
        Assert.Equal("GoalPlane", onlyGoal?.Collider.Node.Name);
        // The nearest hit is 6.5 away, beyond the limit of 5.
        Assert.Null(Physics.Raycast(new Ray(origin, Vector3.UnitZ), maxDistance: 5));
        // This ray starts at the stopper's centre: a volume that encloses the origin gives no hit.
        Assert.Null(Physics.Raycast(new Vector3(0, 1, 5), -Vector3.UnitZ));
    }
}
