/*
 * Draws into a multisampled framebuffer on a hidden SDL window's OpenGL context and hands the
 * picture back as a Skia bitmap. TryCreate sets up SDL, the window and the context, and only then
 * runs the private constructor, which needs that context current to create its framebuffers. A
 * caller binds the multisampled framebuffer, draws, then reads; reading leaves framebuffer 0
 * bound, so Bind must come again before more drawing. Dispose ends the GL objects, the context,
 * the window and SDL.
 */
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>A hidden window's GL 3.3 core context drawing into its own multisampled framebuffer, whose picture
/// can be read back.</summary>
sealed unsafe class OffscreenGl : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly uint framebuffer;
    /// <summary>
    /// Single-sampled copy of the picture, needed because glReadPixels cannot read from a
    /// multisampled framebuffer.
    /// </summary>
    readonly uint resolve;
    /// <summary>
    /// In order: multisampled colour, multisampled depth and stencil, single-sampled colour for the
    /// resolve.
    /// </summary>
    readonly uint[] renderbuffers;

    OffscreenGl(SDL_Window* window, SDL_GLContextState* context, int width, int height, int samples)
    {
        this.window = window;
        this.context = context;
        // Width and Height must be set before the first Attach, which sizes its storage from them.
        Width = width;
        Height = height;
        Gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        renderbuffers = [Gl.GenRenderbuffer(), Gl.GenRenderbuffer(), Gl.GenRenderbuffer()];
        framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Attach(renderbuffers[0], samples, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(renderbuffers[1], samples, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        // Asked while the multisampled framebuffer is bound, since the answer belongs to the bound
        // one. The driver may grant more samples than requested, so Samples can exceed the
        // argument.
        Gl.GetInteger(GetPName.Samples, out var granted);
        Samples = granted;
        resolve = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolve);
        Attach(renderbuffers[2], 0, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public GL Gl { get; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public string Renderer => Gl.GetStringS(StringName.Renderer);

    /// <summary>A context, or none with the reason when there is no display or no GL 3.3.</summary>
    public static OffscreenGl? TryCreate(int width, int height, int samples, out string why)
    {
        why = "";
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            why = $"no display: {SDL_GetError()}";
            return null;
        }
        // These attributes only affect windows and contexts created afterwards, so they come
        // before both calls.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        // The 64 by 64 size does not limit the picture, which is drawn in the renderbuffers at
        // Width by Height.
        var window = SDL_CreateWindow("render check", 64, 64,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
        {
            why = $"no window: {SDL_GetError()}";
            SDL_Quit();
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            // The error text is taken before the clean-up calls, which could replace it.
            why = $"no OpenGL 3.3 core context: {SDL_GetError()}";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        return new OffscreenGl(window, context, width, height, samples);
    }

    /// <summary>
    /// Works on whichever framebuffer is bound, so the caller binds first. Zero samples gives
    /// ordinary single-sampled storage.
    /// </summary>
    void Attach(uint renderbuffer, int samples, InternalFormat format, FramebufferAttachment attachment)
    {
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width,
            (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer,
            renderbuffer);
    }

    /// <summary>The context's entry points by name, for a 2D library on the same context; none for EGL's.</summary>
    public nint ProcAddress(string name) => name.StartsWith("egl", StringComparison.Ordinal)
        ? 0
        : (nint)SDL_GL_GetProcAddress(name);

    /// <summary>Makes the multisampled framebuffer the target.</summary>
    public void Bind() => Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

    /// <summary>Resolves the samples and reads the picture, top row first.</summary>
    public SKBitmap Read()
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolve);
        // Source and target rectangles are equal because a multisampled blit may not scale.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolve);
        var pixels = new byte[Width * Height * 4];
        fixed (byte* p = pixels)
            Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var rowBytes = Width * 4;
        var target = bitmap.GetPixels();
        // GL returns the bottom row first and the bitmap starts at the top, so rows are copied in
        // reverse: with Height 3, bitmap row 0 takes pixel row 2.
        for (var y = 0; y < Height; y++)
            Marshal.Copy(pixels, (Height - 1 - y) * rowBytes, target + y * rowBytes, rowBytes);
        return bitmap;
    }

    public void Dispose()
    {
        // GL objects are deleted while their context still exists, and the context goes before its
        // window.
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteFramebuffer(resolve);
        foreach (var rb in renderbuffers) Gl.DeleteRenderbuffer(rb);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
