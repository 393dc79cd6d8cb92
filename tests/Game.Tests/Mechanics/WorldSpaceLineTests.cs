/*
 * Draws a finger trail in front of a camera and checks its points, its line and how it fades. The
 * constructor builds a new world for each test, Finger turns a world point into pointer input and
 * runs one frame, and the test then calls StartDraw or UpdateDraw itself. Seconds lets time pass
 * once the drawing is over.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class WorldSpaceLineTests : IDisposable
{
    const double Frame = 1.0 / 60;
    readonly World world = new() { FailOnError = true };
    readonly Camera camera;
    readonly WorldSpaceLine trail;

    public WorldSpaceLineTests()
    {
        world.MakeCurrent();
        var scene = world.CreateScene("trail");
        camera = scene.Add(new Node("camera") { LocalPosition = new Vector3(0, 1.6f, 30) }).Add(new Camera());
        trail = scene.Add(new Node("trail")).Add(new WorldSpaceLine());
        world.Frame(Frame);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The point goes through the camera to screen coordinates, so the trail has to find its way
    /// back to the same world point. The frame must run before the trail is updated, so that the
    /// new phase is the current one.
    /// </summary>
    void Finger(Vector3 point, TouchPhase phase)
    {
        var screen = camera.WorldToScreenPoint(point);
        world.Input.FeedPointer(0, new Vector2(screen.X, screen.Y), phase);
        world.Frame(Frame);
    }

    static Vector3 OnPlane(float x, float y) => new(x, 1.6f + y, 30 + WorldSpaceLine.PlaneDistance);

    [Fact]
    public void The_trail_follows_the_finger_on_a_plane_in_front_of_the_camera_in_steps_of_at_least_three_centimetres()
    {
        Finger(OnPlane(0, 0), TouchPhase.Began);
        // The first press finds no plane yet; the plane is set up as the line starts.
        trail.StartDraw();
        Finger(OnPlane(0.1f, 0), TouchPhase.Moved);
        trail.UpdateDraw();
        Finger(OnPlane(0.12f, 0), TouchPhase.Moved);
        trail.UpdateDraw();
        Finger(OnPlane(0.3f, 0.2f), TouchPhase.Moved);
        trail.UpdateDraw();

        // Starting leaves two points. The move to 0.1 adds one, the move to 0.12 is only 0.02
        // further and adds none, and the last move adds the fourth.
        Assert.Equal(4, trail.touchPos.Count);
        Assert.Equal(0.3f, trail.touchPos[^1].X, 3);
        Assert.Equal(1.8f, trail.touchPos[^1].Y, 3);
        var positions = trail.currentLine!.Get<LineRenderer>()!.Positions;
        Assert.All(positions.Skip(1), p => Assert.Equal(30 + WorldSpaceLine.PlaneDistance, p.Z, 3));
        Assert.Equal(trail.touchPos.Count - 1, positions.Count);
    }

    [Fact]
    public void A_finger_that_lifts_leaves_the_point_where_it_was_and_the_line_fades_and_goes()
    {
        Finger(OnPlane(0, 0), TouchPhase.Began);
        trail.StartDraw();
        Finger(OnPlane(0.2f, 0), TouchPhase.Moved);
        trail.UpdateDraw();
        Finger(OnPlane(0.2f, 0), TouchPhase.Ended);
        world.Frame(Frame);
        // This update comes a frame after the finger lifted and must add nothing: two points from
        // the start and one from the move make three.
        trail.UpdateDraw();
        var line = trail.currentLine!;
        var renderer = line.Get<LineRenderer>()!;
        Assert.Equal(3, trail.touchPos.Count);

        Seconds(WorldSpaceLine.FadeDelay + 0.1);
        // An alpha strictly between the ends shows a fade under way, neither finished nor still
        // waiting to begin.
        Assert.InRange(renderer.Color.Evaluate(0).Alpha, 1, 199);
        Assert.False(trail.StartDecay);
        Seconds(trail.rate + WorldSpaceLine.RemoveDelay);
        Assert.False(line.IsAlive);
        Seconds(WorldSpaceLine.DecayMark);
        Assert.True(trail.StartDecay);
    }

    /// <summary>
    /// Runs whole frames until the time is used up, so a wait is rounded up to the next frame and
    /// not cut short.
    /// </summary>
    void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame) world.Frame(Frame);
    }
}
