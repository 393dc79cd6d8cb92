using System.Numerics;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// The 3D picture's own single-sampled colour and depth, copied into the real target through a pass that smooths
/// the steps along its edges. A software rasteriser pays for four samples a pixel on every surface, most on the
/// stands' and the crowd's many small shapes; one full-screen pass of nine taps costs it a fraction of that.
/// </summary>
sealed class SmoothedTarget(GL gl, GlObjects objects, ShaderLibrary shaders) : IDisposable
{
    /// <summary>How many pixels away the pass reads: a tap along the edge goes up to two pixels out and its
    /// bilinear filter one further.</summary>
    public const int Reach = 3;

    readonly uint framebuffer = objects.Framebuffer();
    readonly uint color = objects.Texture();
    readonly uint depth = objects.Renderbuffer();
    readonly uint vao = objects.VertexArray();
    readonly List<PixelArea> reached = [];
    ShaderProgram? program;
    int width, height;

    public uint Framebuffer => framebuffer;

    /// <summary>Binds the target, sized to <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    public void Bind(int w, int h)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (w == width && h == height) return;
        (width, height) = (w, h);
        gl.BindTexture(TextureTarget.Texture2D, color);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, color, 0);
        Framebuffers.Attach(gl, depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment, w, h);
        Framebuffers.CheckComplete(gl, "scene's");
    }

    /// <summary>Draws a rectangle of the picture, smoothed, into the same rectangle of <paramref name="target"/>
    /// and leaves that bound; with <paramref name="only"/>, just those parts of it.</summary>
    public void Smooth(uint target, int x, int y, int w, int h, List<PixelArea>? only = null)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(x, y, (uint)w, (uint)h);
        var program = this.program ??= shaders.Get("smooth.vert", "smooth.frag");
        gl.UseProgram(program.Handle);
        program.Set("uTexel", new Vector2(1f / width, 1f / height));
        // The taps stay inside the camera's rectangle: the rest of the picture was not drawn this frame.
        program.Set("uRect", new Vector4((x + 0.5f) / width, (y + 0.5f) / height, (x + w - 0.5f) / width,
            (y + h - 0.5f) / height));
        program.Set("uScene", TextureUnits.Base);
        gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.Base);
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(vao);
        if (only == null)
        {
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        foreach (var area in only)
        {
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Over the picture smoothed whole once and kept in <paramref name="target"/>, smooths again only what
    /// the <paramref name="changed"/> rectangles of the picture can reach: each widened by <see cref="Reach"/>
    /// within the camera's rectangle <paramref name="view"/>. Every pixel further out reads only unchanged ones, so
    /// it smooths to what it was.</summary>
    public void SmoothChanged(uint target, PixelArea view, List<PixelArea> changed)
    {
        reached.Clear();
        foreach (var area in changed)
        {
            var (x0, y0) = (Math.Max(view.X, area.X - Reach), Math.Max(view.Y, area.Y - Reach));
            var x1 = Math.Min(view.X + view.Width, area.X + area.Width + Reach);
            var y1 = Math.Min(view.Y + view.Height, area.Y + area.Height + Reach);
            if (x1 > x0 && y1 > y0) reached.Add(new PixelArea(x0, y0, x1 - x0, y1 - y0));
        }
        Smooth(target, view.X, view.Y, view.Width, view.Height, reached);
    }

    public void Dispose()
    {
        objects.DeleteFramebuffer(framebuffer);
        objects.DeleteTexture(color);
        objects.DeleteRenderbuffer(depth);
        objects.DeleteVertexArray(vao);
    }
}
