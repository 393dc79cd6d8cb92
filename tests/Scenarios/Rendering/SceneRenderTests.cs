/*
 * Renders one built pitch scene off-screen and checks the result both as GL state and as a
 * picture. The single test flies the ball through a series of world steps, renders once, checks
 * the state left on the context, then reads the picture back and saves it with an enlarged
 * cut-out. Only then does it time repeated draws of the same view and write the report. The colour
 * checks run on the picture read before the timing.
 */
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Draws the floodlit pitch check through the real renderer in a hidden window and saves the picture to
/// artifacts/render/, with the frame time at 540x960.</summary>
[Collection(WindowCollection.Name)]
public class SceneRenderTests(ITestOutputHelper output)
{
    const int Width = 540;
    const int Height = 960;
    const int Samples = 4;
    const int CrowdRows = 24;
    const int TimedFrames = 20;
    const float FrameSeconds = 1 / 60f;

    [SkippableFact]
    public void DrawsTheFloodlitPitchWithShadowsTrailAndParticles()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        using var world = RenderCheck.NewWorld(Width, Height);
        var (ball, _) = TestPitchScene.Build(world.CreateScene("pitch"), CrowdRows);
        const int flightFrames = 40;
        // The bound is inclusive, so the world takes 41 steps and the last one puts the ball at
        // Flight(0.72); f = 20 gives Flight(0.36).
        for (var f = 0; f <= flightFrames; f++)
        {
            ball.LocalPosition = TestPitchScene.Flight(0.72f * f / flightFrames);
            ball.LocalRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(f * 0.3f, f * 0.5f, 0);
            world.Step(FrameSeconds);
            // The last step's frame stays open through all the drawing and timing, and is ended
            // once the report is written.
            if (f < flightFrames) world.EndFrame();
        }

        using var renderer = new SceneRenderer(gl.Gl);
        gl.Bind();
        renderer.Render(world, Width, Height);
        // Checked before the read-back or any other drawing, so what it finds is what Render left
        // behind.
        AssertStateLeftClean(gl);
        using var picture = gl.Read();
        RenderCheck.Save(picture, "pitch.png");
        // The cut-out is 300 by 220 pixels, so the saved picture is 600 by 440.
        using (var close = Enlarge(picture, new SKRectI(150, 380, 450, 600), 2))
            RenderCheck.Save(close, "pitch-goal.png");

        var triangles = RenderCheck.TrianglesInView(world);
        var (best, median) = RenderCheck.Time(TimedFrames, () => RenderCheck.Draw(gl, renderer, world));
        var report = $"{Width}x{Height}, {gl.Samples}x MSAA, {gl.Renderer}: {triangles} triangles in view, " +
            $"{renderer.DrawCalls} draws (shadow pass included), {best:F1} ms best, {median:F1} ms median";
        output.WriteLine(report);
        File.WriteAllText(Path.Combine(RenderCheck.Folder(), "pitch.txt"), report + "\n");
        world.EndFrame();

        // Last on purpose of order: a picture that fails here is already on disk with its report,
        // to be looked at.
        AssertLooksLikeAFloodlitPitch(picture);
    }

    static unsafe void AssertStateLeftClean(OffscreenGl gl)
    {
        var g = gl.Gl;
        Assert.False(g.IsEnabled(Silk.NET.OpenGL.EnableCap.DepthTest));
        Assert.False(g.IsEnabled(Silk.NET.OpenGL.EnableCap.Blend));
        Assert.False(g.IsEnabled(Silk.NET.OpenGL.EnableCap.ScissorTest));
        Assert.False(g.IsEnabled(Silk.NET.OpenGL.EnableCap.StencilTest));
        g.GetInteger(Silk.NET.OpenGL.GetPName.CurrentProgram, out var program);
        g.GetInteger(Silk.NET.OpenGL.GetPName.VertexArrayBinding, out var vao);
        Assert.Equal((0, 0), (program, vao));
        // GL writes four integers for the viewport, x, y, width and height, so the query needs a
        // pinned array of that length.
        var viewport = new int[4];
        fixed (int* p = viewport) g.GetInteger(Silk.NET.OpenGL.GLEnum.Viewport, p);
        Assert.Equal([0, 0, Width, Height], viewport);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, g.GetError());
    }

    /// <summary>Coarse checks that catch a black, blank or upside-down picture: sky above, graded; grass below.
    /// </summary>
    static void AssertLooksLikeAFloodlitPitch(SKBitmap picture)
    {
        // Bitmap rows count from the top: the samples lie at rows 4, 320 and 940 of 960, so a
        // flipped picture puts grass where sky is expected.
        var top = picture.GetPixel(Width / 2, 4);
        var horizon = picture.GetPixel(8, Height / 3);
        var grass = picture.GetPixel(Width / 2, Height - 20);
        Assert.True(top.Blue > top.Green && top.Blue > top.Red, $"the sky at the top is not blue: {top}");
        Assert.True(horizon.Blue + horizon.Green > top.Blue + top.Green, "the sky is not lighter towards the horizon");
        Assert.True(grass.Green > grass.Red && grass.Green > grass.Blue, $"the ground is not green: {grass}");
    }

    /// <summary>A part of the picture made bigger, to judge edges and shadows.</summary>
    static SKBitmap Enlarge(SKBitmap picture, SKRectI part, int scale)
    {
        // The caller owns the returned bitmap. Nearest sampling at scale 2 turns each pixel into a
        // plain 2 by 2 block, with no blending to hide a jagged edge.
        var close = new SKBitmap(part.Width * scale, part.Height * scale);
        using var canvas = new SKCanvas(close);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, part, new SKRect(0, 0, close.Width, close.Height),
            new SKSamplingOptions(SKFilterMode.Nearest));
        return close;
    }
}
