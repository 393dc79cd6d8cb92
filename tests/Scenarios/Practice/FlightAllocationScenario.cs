using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Testing;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>What a frame allocates while the ball flies: a collection every few seconds of play shows as a hitch,
/// so the frames of a shot should allocate next to nothing.</summary>
public sealed class FlightAllocationScenario
{
    /// <summary>The most a frame in flight may allocate, by the median of a level's flights, bytes.</summary>
    const long FrameBudget = 1024;

    [Fact]
    public void A_frame_with_the_ball_in_flight_allocates_under_a_kilobyte() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var world = game.World;
        // Everything of a window's frame that runs without GL: the step, the 3D queue and the interface drawn.
        using var surface = SKSurface.Create(new SKImageInfo(world.Screen.Width, world.Screen.Height));
        var queue = new RenderQueue();
        var frames = new List<long>();
        PracticeDriving.PlayLevel(game, shot =>
        {
            PracticeDriving.AimWell(game, shot);
            var ball = PracticeDriving.Match.ball.ballPhysics;
            game.Until(() => ball.Moving, 5);
            while (ball.Moving)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step();
                RenderQueue.Build(world, queue);
                if (Camera.MainOf(world) is { } camera)
                    UiRenderer.DrawWorld(surface.Canvas, world, camera.ViewProjection, camera.PixelRect,
                        world.Screen.Width, world.Screen.Height);
                UiRenderer.Draw(surface.Canvas, world, world.Screen.Width, world.Screen.Height);
                frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
        });
        Assert.True(frames.Count > 30, $"only {frames.Count} frames in flight");
        frames.Sort();
        var median = frames[frames.Count / 2];
        Assert.True(median <= FrameBudget, $"a frame in flight allocates {median} bytes by the median of " +
            $"{frames.Count} (the most {frames[^1]}); at most {FrameBudget} may be allocated");
    });
}
