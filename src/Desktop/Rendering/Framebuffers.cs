using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>The steps every framebuffer of the renderer's own is set up with.</summary>
static class Framebuffers
{
    /// <summary>Gives <paramref name="renderbuffer"/> storage of <paramref name="w"/> by <paramref name="h"/>
    /// pixels, multisampled when <paramref name="samples"/> is above 0, and attaches it to the bound framebuffer.
    /// </summary>
    public static void Attach(GL gl, uint renderbuffer, InternalFormat format, FramebufferAttachment attachment,
        int w, int h, int samples = 0)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        if (samples > 0)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)w,
                (uint)h);
        else gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)w, (uint)h);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer,
            renderbuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
    }

    /// <summary>Throws unless the bound framebuffer can be drawn into; <paramref name="what"/> names it.</summary>
    public static void CheckComplete(GL gl, string what)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {what} framebuffer is not complete: {status}");
    }
}

/// <summary>
/// A single-sampled picture of a target's size in a framebuffer of its own: a colour renderbuffer, and a depth one
/// while it is drawn into straight. Made on first use, let go whole.
/// </summary>
sealed class PictureTarget(GL gl, GlObjects objects, string name) : IDisposable
{
    uint framebuffer, color, depth;
    int width, height;

    public uint Framebuffer => framebuffer;

    /// <summary>Binds the picture's framebuffer, sized to <paramref name="w"/> by <paramref name="h"/> pixels; with
    /// <paramref name="withDepth"/> it has a depth buffer too.</summary>
    public void Bind(int w, int h, bool withDepth)
    {
        if (framebuffer == 0) framebuffer = objects.Framebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (w == width && h == height && (depth != 0) == withDepth) return;
        (width, height) = (w, h);
        if (color == 0) color = objects.Renderbuffer();
        Framebuffers.Attach(gl, color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, w, h);
        if (withDepth)
        {
            if (depth == 0) depth = objects.Renderbuffer();
            Framebuffers.Attach(gl, depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment, w,
                h);
        }
        else if (depth != 0)
        {
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
                RenderbufferTarget.Renderbuffer, 0);
            objects.DeleteRenderbuffer(depth);
            depth = 0;
        }
        Framebuffers.CheckComplete(gl, name);
    }

    /// <summary>Copies a rectangle of the picture into the same rectangle of <paramref name="target"/> and binds
    /// that again.</summary>
    public void CopyInto(uint target, PixelArea area)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var (x1, y1) = (area.X + area.Width, area.Y + area.Height);
        gl.BlitFramebuffer(area.X, area.Y, x1, y1, area.X, area.Y, x1, y1, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    public void Dispose()
    {
        if (framebuffer != 0) objects.DeleteFramebuffer(framebuffer);
        if (color != 0) objects.DeleteRenderbuffer(color);
        if (depth != 0) objects.DeleteRenderbuffer(depth);
        (framebuffer, color, depth, width, height) = (0, 0, 0, 0, 0);
    }
}
