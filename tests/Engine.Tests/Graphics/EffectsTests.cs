/*
 * Checks trails, particles and lines, both in how they change over time and in the ribbons they
 * hand to the renderer. The tests over time run short fixed frames, or call Simulate directly, and
 * count the points or particles left. The drawing tests build a RenderQueue from the world and
 * look at the meshes and indices in it. The last test fills one queue again and again to show that
 * its buffers are reused.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Graphics;

public class EffectsTests
{
    const float Frame = 0.02f;

    [Fact]
    public void TrailPointsExpireAfterTheirLifetimeAndAShorterLifetimeCutsAtOnce()
    {
        using var world = new World { FailOnError = true };
        var ball = world.CreateScene("test").Add(new Node("ball"));
        var trail = ball.Add(new TrailRenderer { Lifetime = 0.5f, MinVertexDistance = 0.1f });
        // Fifty frames are one second, twice the lifetime, so the oldest points have expired by
        // the end. The ball moves 0.5 a frame, beyond MinVertexDistance, so each frame leaves a
        // point.
        for (var i = 0; i < 50; i++)
        {
            ball.LocalPosition = new Vector3(0, 0, i * 0.5f);
            world.Frame(Frame);
        }
        // 0.5 s of 0.02 s frames keeps 26 points: ages 0 to 0.5 inclusive.
        Assert.InRange(trail.PointCount, 25, 26);
        Assert.All(trail.Points, p => Assert.True(world.Time.Now - p.Time <= 0.5 + 1e-9));

        world.Frame(Frame); // standing still leaves no new point
        var still = trail.PointCount;
        // The new lifetime applies to points already laid. Those older than 0.1 s go in the next
        // frame, leaving a handful out of about 25.
        trail.Lifetime = 0.1f;
        world.Frame(Frame);
        Assert.True(trail.PointCount < still / 3);

        trail.Emitting = false;
        // Ten frames are 0.2 s, longer than the lifetime of 0.1 s, so the points laid before
        // emission stopped are all gone.
        for (var i = 0; i < 10; i++) world.Frame(Frame);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ParticlesLiveTheirLifetimeAndBurstsComeOncePerCycle()
    {
        using var world = new World { FailOnError = true };
        var node = world.CreateScene("test").Add(new Node("confetti"));
        // With no steady emission and no start speed, each particle comes from a burst and each
        // velocity from gravity.
        var confetti = new ParticleSystem
        {
            EmissionRate = 0,
            Duration = 1,
            Looping = false,
            StartLifetime = new FloatRange(0.3f, 0.5f),
            Gravity = new Vector3(0, -10, 0),
            StartSpeed = 0,
        };
        confetti.Bursts.Add(new ParticleBurst(0, 40));
        confetti.Bursts.Add(new ParticleBurst(0.6f, 10));
        node.Add(confetti);
        // A fixed seed keeps the lifetimes drawn from the range the same on each run.
        confetti.Seed(3);

        world.Frame(Frame);
        Assert.Equal(40, confetti.ParticleCount);
        Assert.All(confetti.Particles, p => Assert.InRange(p.Lifetime, 0.3f, 0.5f));
        world.Frame(Frame);
        Assert.All(confetti.Particles, p => Assert.True(p.Velocity.Y < 0));
        // Brings the clock to about 0.52 s, past the longest lifetime of 0.5 s but before the
        // second burst at 0.6 s, so the count is zero in between.
        for (var t = 2 * Frame; t < 0.5f + Frame; t += Frame) world.Frame(Frame);
        Assert.Equal(0, confetti.ParticleCount);
        // Brings the clock past 0.7 s. The second burst is then at most about 0.14 s old, below
        // the shortest lifetime, so all ten particles remain.
        for (var t = 0f; t < 0.2f; t += Frame) world.Frame(Frame);
        Assert.Equal(10, confetti.ParticleCount);
        // Runs beyond the duration of 1 s and the last particle's end, at 1.1 s at the latest.
        // Without looping the bursts must not come again.
        for (var t = 0f; t < 2; t += Frame) world.Frame(Frame);
        Assert.False(confetti.IsPlaying);
        Assert.Equal(0, confetti.ParticleCount);
    }

    [Fact]
    public void EmissionRateIsKeptOverUnevenFramesAndCappedByMaxParticles()
    {
        var smoke = new ParticleSystem { EmissionRate = 30, StartLifetime = 100, MaxParticles = 50 };
        using var world = new World { FailOnError = true };
        world.CreateScene("test").Add(new Node("smoke")).Add(smoke);
        // The steps add up to 1 s, so a rate of 30 gives 30 particles only if fractions carry
        // over. Dropping them at each step would give 0 + 0 + 9 + 0 + 9 + 9 = 27.
        foreach (var dt in new[] { 0.013f, 0.021f, 0.3f, 0.007f, 0.33f, 0.329f }) smoke.Simulate(dt);
        Assert.Equal(30, smoke.ParticleCount);
        // Another second would bring the count to 60, and a lifetime of 100 s lets none expire, so
        // only the cap can hold it at 50.
        smoke.Simulate(1);
        Assert.Equal(50, smoke.ParticleCount);
    }

    [Fact]
    public void LineAndTrailRibbonsFaceTheCamera()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var eye = scene.Add(new Node("camera") { LocalPosition = new Vector3(0, 5, -10) });
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera());
        var line = scene.Add(new Node("line")).Add(new LineRenderer());
        line.SetPositions([new Vector3(-1, 0, 0), new Vector3(1, 0, 0)]);
        line.SetWidths(0.4f, 0.4f);
        var queue = RenderQueue.Build(world)!;
        var item = Assert.Single(queue.Blended);
        var p = item.Mesh.Positions;
        // The first two vertices are the two edges of the ribbon at its start, so their distance
        // is its width.
        var across = p[1] - p[0];
        Assert.Equal(0.4f, across.Length(), 3);
        // Measured from the origin, not from the ribbon's end at x -1. The line runs along X and
        // its width lies across it, so the difference in x does not change the dot product.
        var toEye = Vector3.Normalize(new Vector3(0, 5, -10));
        Assert.Equal(0, Vector3.Dot(Vector3.Normalize(across), toEye), 3);
    }

    [Fact]
    public void AGrownLineRepeatsItsLastPointUntilOneIsMovedAndTheRibbonFollowsTheMovedPoint()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var line = scene.Add(new Node("line")).Add(new LineRenderer());
        line.AddPosition(new Vector3(0, 1, 0));
        // The two added points copy the last one rather than lying at the origin, so growing a
        // line does not stretch it across the scene.
        line.PositionCount = 3;
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 0)], line.Positions);

        line.SetPosition(2, new Vector3(4, 1, 0));
        Assert.Equal([new Vector3(0, 1, 0), new Vector3(0, 1, 0), new Vector3(4, 1, 0)], line.Positions);
        // The bounds must follow the moved point and reach past it by the line's width, not stop
        // at the point itself.
        Assert.Equal(4 + line.Width.Evaluate(0.5f), line.WorldBounds.Max.X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
    }

    [Fact]
    public void AQueueFilledAgainEachFrameAllocatesNothingOnceItsMeshesHaveGrown()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var eye = scene.Add(new Node("camera") { LocalPosition = new Vector3(0, 2, -10) });
        eye.LookAt(Vector3.Zero);
        eye.Add(new Camera());
        scene.Add(new Node("settings")).Add(new RenderSettings());
        var ball = scene.Add(new Node("ball"));
        var trail = ball.Add(new TrailRenderer { Lifetime = 0.3f });
        var line = scene.Add(new Node("line")).Add(new LineRenderer());
        line.SetPositions([new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0)]);
        var sparks = scene.Add(new Node("sparks")).Add(new ParticleSystem { EmissionRate = 200, StartLifetime = 0.2f });
        scene.Add(new Node("wall")).Add(new MeshRenderer(Primitives.Box(Vector3.One), new Material("wall")));
        var queue = new RenderQueue();
        // Trails and particles come and go; after a while their meshes have the room they need.
        const int Warming = 120;
        for (var i = 0; i < Warming + 10; i++)
        {
            ball.LocalPosition = new Vector3(0, 0, i * 0.1f);
            world.Frame(Frame);
            // The counter belongs to this thread and is read just around Build, so what
            // world.Frame allocates is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            RenderQueue.Build(world, queue);
            if (i >= Warming) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(sparks.ParticleCount > 0);
        // The trail, the line, the particles and the wall make one draw each.
        Assert.Equal(4, queue.DrawCount);

        // Room beyond what the ribbon needs this frame draws nothing: its spare triangles fold onto one vertex.
        var indices = queue.Blended.Single(d => d.Source == trail).Mesh.GetIndices(0);
        // Points joined in a row give one segment fewer than points, and each segment is two
        // triangles of three indices: 3 points use 12.
        var used = (trail.PointCount - 1) * 6;
        Assert.True(indices.Length > used);
        Assert.All(indices[used..], i => Assert.Equal(0, i));
    }
}
