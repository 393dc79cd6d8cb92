using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// The 3D picture's own multisampled colour and depth, resolved into the real target once the scene is drawn.
/// The window itself stays single-sampled, so the interface drawn over the scene, the window's clear and the swap
/// pay for one sample a pixel, and the resolve is one blit of the camera's rectangle.
/// </summary>
sealed class MultisampleTarget : IDisposable
{
    const int WantedSamples = 4;

    readonly GL gl;
    readonly GlObjects objects;
    readonly uint framebuffer;
    readonly uint color;
    readonly uint depth;
    int width, height;

    public MultisampleTarget(GL gl, GlObjects objects)
    {
        this.gl = gl;
        this.objects = objects;
        gl.GetInteger((GetPName)GLEnum.MaxSamples, out var most);
        Samples = Math.Min(WantedSamples, most);
        framebuffer = objects.Framebuffer();
        color = objects.Renderbuffer();
        depth = objects.Renderbuffer();
    }

    /// <summary>Samples a pixel; below 2 there is no multisampling and nothing to draw through.</summary>
    public int Samples { get; }

    /// <summary>Binds the target, sized to <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    public void Bind(int w, int h)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (w == width && h == height) return;
        (width, height) = (w, h);
        Framebuffers.Attach(gl, color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, w, h, Samples);
        Framebuffers.Attach(gl, depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment, w, h,
            Samples);
        Framebuffers.CheckComplete(gl, "multisampled");
    }

    /// <summary>Averages the samples of a rectangle into <paramref name="target"/> and binds that again.</summary>
    public void Resolve(uint target, int x, int y, int w, int h)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(x, y, x + w, y + h, x, y, x + w, y + h, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    public void Dispose()
    {
        objects.DeleteFramebuffer(framebuffer);
        objects.DeleteRenderbuffer(color);
        objects.DeleteRenderbuffer(depth);
    }
}
