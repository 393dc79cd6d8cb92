using Penalty.Desktop.Rendering;
using Silk.NET.OpenGL;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Over a kept picture that was smoothed whole, smoothing again only round the rectangles that changed
/// must give the pixels that smoothing the changed picture whole gives, even where a change runs right up to its
/// rectangle's border: the edge smoothing reads a few pixels out, so the pixels round a rectangle change too.
/// </summary>
[Collection(WindowCollection.Name)]
public class SmoothedAgainTests(ITestOutputHelper output)
{
    const int Width = 64, Height = 48;
    static readonly PixelArea View = new(0, 0, Width, Height);

    [SkippableFact]
    public void SmoothingOnlyRoundTheChangedRectanglesGivesThePictureSmoothedWhole()
    {
        using var context = RenderCheck.Open(Width, Height, samples: 0, output);
        var gl = context.Gl;
        var objects = new GlObjects(gl);
        using var shaders = new ShaderLibrary(gl, objects, ShaderLibrary.DefaultDirectory);
        using var pass = new SmoothedTarget(gl, objects, shaders);
        using var kept = new PictureTarget(gl, objects, "kept");
        using var whole = new PictureTarget(gl, objects, "whole");
        // A slope of steps across the picture, then two wedges of steps inside rectangles whose every side they
        // touch, one in a corner of the view.
        PixelArea[] changed = [new(20, 14, 12, 12), new(52, 36, 12, 12)];

        pass.Bind(Width, Height);
        Fill(gl, View, 0.1f, 0.15f, 0.2f);
        for (var y = 0; y < Height; y++) Fill(gl, new PixelArea(0, y, 10 + y / 2, 1), 0.9f, 0.85f, 0.6f);
        kept.Bind(Width, Height, withDepth: false);
        pass.Smooth(kept.Framebuffer, View.X, View.Y, View.Width, View.Height);
        var before = Read(gl, kept.Framebuffer);

        pass.Bind(Width, Height);
        foreach (var area in changed)
            for (var row = 0; row < area.Height; row++)
                Fill(gl, area with { Y = area.Y + row, Width = area.Width - row, Height = 1 }, 0.95f, 0.2f, 0.1f);
        whole.Bind(Width, Height, withDepth: false);
        pass.Smooth(whole.Framebuffer, View.X, View.Y, View.Width, View.Height);
        pass.SmoothChanged(kept.Framebuffer, View, [.. changed]);

        var expected = Read(gl, whole.Framebuffer);
        var outsideChanged = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (!changed.Any(a => x >= a.X && x < a.X + a.Width && y >= a.Y && y < a.Y + a.Height) &&
                    Pixel(before, x, y) != Pixel(expected, x, y))
                    outsideChanged++;
        // The fixture is only a check if smoothing the change alters pixels outside its rectangles.
        Assert.True(outsideChanged > 0, "the change smooths nothing outside its rectangles");
        var again = Read(gl, kept.Framebuffer);
        var differ = 0;
        for (var i = 0; i < expected.Length; i += 4)
            if (Pixel(expected, i) != Pixel(again, i)) differ++;
        Assert.Equal(0, differ);
    }

    static void Fill(GL gl, PixelArea area, float r, float g, float b)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.ClearColor(r, g, b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    static unsafe byte[] Read(GL gl, uint framebuffer)
    {
        var pixels = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        return pixels;
    }

    static uint Pixel(byte[] pixels, int x, int y) => Pixel(pixels, (y * Width + x) * 4);

    static uint Pixel(byte[] pixels, int i) => BitConverter.ToUInt32(pixels, i);
}
