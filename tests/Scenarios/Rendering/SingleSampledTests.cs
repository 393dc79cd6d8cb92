using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Game.Content;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>The 3D picture drawn into a single-sampled target, as the window is: on a software rasteriser it is
/// drawn single-sampled and its edges smoothed after, and painted lines far off must not break up.</summary>
[Collection(WindowCollection.Name)]
public class SingleSampledTests(ITestOutputHelper output)
{
    const int Width = 108, Height = 192;
    static readonly Vector4 Dark = new(0.1f, 0.1f, 0.1f, 1);

    [SkippableFact]
    public void SmoothsEdgesKeepsFlatAreasAndLeavesTheLetterboxAlone()
    {
        using var gl = RenderCheck.Open(Width, Height, 0, output);
        using var renderer = new SceneRenderer(gl.Gl);
        Skip.IfNot(renderer.SmoothsEdges, $"{gl.Renderer} multisamples instead");
        using var world = RenderCheck.NewWorld(Width, Height);
        var scene = world.CreateScene("square");
        world.SetActiveScene(scene);
        var camera = Camera(scene, new Vector3(0, 0, -3), Vector3.Zero);
        camera.Viewport = new RectF(0.1f, 0.1f, 0.8f, 0.8f);
        var white = new Material("white", Material.UnlitShader);
        var square = scene.Add(new Node("Square")).With(new MeshRenderer(Primitives.Quad(), white));
        square.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        square.LocalScale = new Vector3(0.6f);

        using var picture = Draw(gl, renderer, world);
        var (inside, left) = (picture.GetPixel(Width / 2, Height / 2), picture.GetPixel(16, Height / 2));
        Assert.True(inside.Red > 240 && inside.Red == inside.Green && inside.Red == inside.Blue, $"the square is {inside}");
        Assert.Equal(new SKColor(26, 26, 26), left);
        // Outside the camera's rectangle the target keeps its own clear; the rectangle's rim keeps the ground's.
        foreach (var (x, y) in new[] { (2, 2), (Width - 3, Height / 2), (Width / 2, Height - 3) })
            Assert.Equal(SKColors.Red, picture.GetPixel(x, y));
        var (first, last) = ((int)MathF.Ceiling(Width * 0.1f), (int)(Width * 0.9f) - 1);
        var (top, bottom) = ((int)MathF.Ceiling(Height * 0.1f), (int)(Height * 0.9f) - 1);
        var rim = Row(picture, top, first, last).Concat(Row(picture, bottom, first, last))
            .Concat(Column(picture, first, top, bottom)).Concat(Column(picture, last, top, bottom));
        Assert.All(rim, c => Assert.Equal(left, c));
        // A hard edge drawn single-sampled holds only the two colours; smoothed, its steps take shades between.
        var between = Enumerable.Range(0, Height).SelectMany(y => Row(picture, y, 0, Width - 1))
            .Count(c => c.Red == c.Green && c.Red is > 60 and < 220);
        Assert.True(between > 60, $"{between} pixels between the square and the ground");
    }

    [SkippableFact]
    public void AFarPaintedLineStaysWholeAcrossThePicture()
    {
        using var gl = RenderCheck.Open(Width, Height, 0, output);
        using var renderer = new SceneRenderer(gl.Gl);
        using var world = RenderCheck.NewWorld(Width, Height);
        var scene = world.CreateScene("lines");
        world.SetActiveScene(scene);
        // Low over the pitch, 30 m from the halfway line: on screen it is a tenth of a pixel high.
        var camera = Camera(scene, new Vector3(0, 3, -30), new Vector3(0, 0, 0));
        var lines = new Material("lines", Material.LineShader)
        {
            BaseColor = Vector4.One,
            Emission = Vector3.One,
            Mode = RenderMode.Transparent,
        };
        scene.Add(new Node("Lines")).With(new MeshRenderer(PitchLines.Build(34, 52.5f, 11), lines));

        using var picture = Draw(gl, renderer, world);
        RenderCheck.Save(picture, "far-line.png");
        var row = Height - 1 - (int)(camera.WorldToViewportPoint(Vector3.Zero).Y * Height);
        var dark = new List<int>();
        for (var x = Width / 5; x < Width * 4 / 5; x++)
        {
            var brightest = Enumerable.Range(row - 2, 5).Max(y => picture.GetPixel(x, y).Red);
            if (brightest < 26 + 4) dark.Add(x);
        }
        Assert.True(dark.Count == 0, $"the halfway line breaks up at columns {string.Join(", ", dark)}");
    }

    static Camera Camera(Scene scene, Vector3 eye, Vector3 at)
    {
        var node = scene.Add(new Node("Camera"));
        node.LocalPosition = eye;
        node.Rotation = Rotations.LookRotation(at - eye);
        return node.Add(new Camera { Clear = CameraClear.Color, ClearColor = Dark, FieldOfView = 40 });
    }

    /// <summary>Clears the target red, draws the world's view into it and reads it back.</summary>
    static SKBitmap Draw(OffscreenGl gl, SceneRenderer renderer, World world)
    {
        world.Step(1 / 60f);
        gl.Bind();
        gl.Gl.ClearColor(1, 0, 0, 1);
        gl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        renderer.Render(world, Width, Height);
        gl.Gl.Finish();
        world.EndFrame();
        return gl.Read();
    }

    static IEnumerable<SKColor> Column(SKBitmap picture, int x, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(y => picture.GetPixel(x, y));

    static IEnumerable<SKColor> Row(SKBitmap picture, int y, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(x => picture.GetPixel(x, y));
}
