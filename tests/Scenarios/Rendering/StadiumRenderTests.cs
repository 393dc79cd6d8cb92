using System.Diagnostics;
using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Tests.Scenarios.Support;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Draws every stadium with both players from the striker's and the keeper's place through the real
/// renderer at 540x960, saves the pictures to artifacts/render/ and the striker view's triangles, draws and frame
/// time to stadiums.txt beside them.</summary>
[Collection(WindowCollection.Name)]
public class StadiumRenderTests(ITestOutputHelper output)
{
    const int Width = 540, Height = 960, Samples = 4, TimedFrames = 15;

    [Fact]
    public void DrawsEveryStadiumFromBothEndsWithinTheBudget()
    {
        using var gl = OffscreenGl.TryCreate(Width, Height, Samples, out var why);
        if (gl == null)
        {
            output.WriteLine($"Skipped: {why}");
            return;
        }
        var report = new List<string>();
        foreach (var row in StadiumTable.Default.Rows)
        {
            using var world = new World(seed: 1) { FailOnError = true };
            world.Screen.Resize(Width, Height);
            var scene = world.CreateScene("stadium");
            world.SetActiveScene(scene);
            MatchStage.Build(scene, row.Index, PlayersWorld.Striker, PlayersWorld.Keeper);
            var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 50, Near = 0.05f, Far = 600 });
            using var renderer = new SceneRenderer(gl.Gl);

            Aim(camera, new Vector3(0, 1.9f, 30.6f), new Vector3(0, 1.1f, 44), 50);
            Frames(world, 30);
            Save(Draw(gl, renderer, world), $"stadium-{row.Index}-striker.png");
            var queue = RenderQueue.Build(world)!;
            var triangles = queue.Opaque.Concat(queue.Cutout).Concat(queue.Blended)
                .Sum(i => i.Mesh.GetIndices(i.Submesh).Length / 3);
            var times = new List<double>();
            for (var i = 0; i < TimedFrames; i++)
            {
                var watch = Stopwatch.StartNew();
                Draw(gl, renderer, world, read: false);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            report.Add($"{row.Name}: striker's view {triangles} triangles, {renderer.DrawCalls} draws (shadows " +
                $"included), {times[0]:F1} ms best, {times[TimedFrames / 2]:F1} ms median");
            Assert.InRange(triangles, 1, 70_000);

            Aim(camera, new Vector3(0, 1.95f, 56.3f), new Vector3(0, 0.9f, 42), 50);
            Frames(world, 10);
            Save(Draw(gl, renderer, world), $"stadium-{row.Index}-keeper.png");
            world.EndFrame();
        }
        var text = string.Join('\n', report) + "\n";
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(ArtifactDirectory(), "stadiums.txt"), text);
    }

    static void Frames(World world, int count)
    {
        for (var f = 0; f < count; f++)
        {
            world.Step(1 / 60f);
            world.EndFrame();
        }
    }

    static SKBitmap? Draw(OffscreenGl gl, SceneRenderer renderer, World world, bool read = true)
    {
        gl.Bind();
        renderer.Render(world, Width, Height);
        gl.Gl.Finish();
        return read ? gl.Read() : null;
    }

    static void Aim(Camera camera, Vector3 eye, Vector3 at, float fieldOfView)
    {
        camera.Node.LocalPosition = eye;
        camera.Node.Rotation = Rotations.LookRotation(at - eye);
        camera.FieldOfView = fieldOfView;
    }

    static void Save(SKBitmap? bitmap, string name)
    {
        using (bitmap)
        using (var data = bitmap!.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(ArtifactDirectory(), name), data.ToArray());
    }

    static string ArtifactDirectory()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx"))) dir = dir.Parent;
        var path = Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "artifacts", "render");
        Directory.CreateDirectory(path);
        return path;
    }
}
