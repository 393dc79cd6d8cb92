using System.Diagnostics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>What the render checks share: the hidden context (or why there is none), a world at the picture's
/// size, the count and timing of a drawn view, and the folder the pictures go to.</summary>
static class RenderCheck
{
    /// <summary>A context; without one the check is reported skipped, with the reason, for it could not run.
    /// </summary>
    public static OffscreenGl Open(int width, int height, int samples, ITestOutputHelper output)
    {
        var gl = OffscreenGl.TryCreate(width, height, samples, out var why);
        Skip.If(gl == null, why);
        return gl!;
    }

    public static World NewWorld(int width, int height)
    {
        var world = new World(seed: 1) { FailOnError = true };
        world.Screen.Resize(width, height);
        return world;
    }

    public static int TrianglesInView(World world)
    {
        var queue = RenderQueue.Build(world)!;
        return queue.Opaque.Concat(queue.Cutout).Concat(queue.Blended)
            .Sum(i => i.Mesh.GetIndices(i.Submesh).Length / 3);
    }

    /// <summary>The best and the middle of <paramref name="frames"/> timed draws, in milliseconds: the machine may
    /// be busy with other work, which only ever adds time.</summary>
    public static (double Best, double Median) Time(int frames, Action draw)
    {
        var times = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            var watch = Stopwatch.StartNew();
            draw();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return (times[0], times[frames / 2]);
    }

    /// <summary>Draws the world's view into the context and waits for the picture to be done.</summary>
    public static void Draw(OffscreenGl gl, SceneRenderer renderer, World world)
    {
        gl.Bind();
        renderer.Render(world, gl.Width, gl.Height);
        gl.Gl.Finish();
    }

    public static void Save(SKBitmap bitmap, string name, bool inTour = false)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Folder(inTour), name), data.ToArray());
    }

    /// <summary>artifacts/render/ at the top of the repository; with <paramref name="inTour"/>, the tour's folder
    /// while a tour runs.</summary>
    public static string Folder(bool inTour = false)
    {
        if (inTour && Environment.GetEnvironmentVariable("PENALTY_TOUR_DIR") is { Length: > 0 } tour)
        {
            Directory.CreateDirectory(tour);
            return tour;
        }
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx"))) dir = dir.Parent;
        var path = Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "artifacts", "render");
        Directory.CreateDirectory(path);
        return path;
    }
}
