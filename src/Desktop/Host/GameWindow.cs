using SDL;

namespace Penalty.Desktop.Host;

/// <summary>
/// The resizable window with its OpenGL 3.3 core context: 8-bit stencil, one sample a pixel (the 3D picture is
/// multisampled on its own and resolved into it), drawn at the true pixel size on high-density displays.
/// </summary>
sealed unsafe class GameWindow : IDisposable
{
    const int GlMajor = 3;
    const int GlMinor = 3;
    const int StencilBits = 8;
    const int DepthBits = 24;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <param name="displayFound">Called once there is a display to open the window on, before the slow part:
    /// the window and its GL context.</param>
    public GameWindow(string title, int width, int height, Action? displayFound = null)
    {
        ChooseVideoDriver();
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostStartException($"no display to open a window on ({SDL3.SDL_GetError()})");
        displayFound?.Invoke();

        SetAttributes();
        window = SDL3.SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL |
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY |
            SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window != null)
        {
            context = SDL3.SDL_GL_CreateContext(window);
            if (context == null)
            {
                SDL3.SDL_DestroyWindow(window);
                window = null;
            }
        }
        if (window == null || context == null)
        {
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_Quit();
            throw new HostStartException($"this system has no OpenGL {GlMajor}.{GlMinor} core profile ({reason})");
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        SetSwapInterval(1);
        int stencil;
        SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        Stencil = stencil;
        SDL3.SDL_StartTextInput(window);
        SDL3.SDL_ShowWindow(window);
        Id = SDL3.SDL_GetWindowID(window);
    }

    public SDL_WindowID Id { get; }

    /// <summary>The native window, for the system dialogs that sit over it.</summary>
    public nint Native => (nint)window;
    public int Stencil { get; }

    /// <summary>True when the swap waits for the display; the frame pacer still sleeps if it does not.</summary>
    public bool Vsync { get; private set; }

    /// <summary>Display refreshes per swap, as last asked for; 0 is vertical sync off.</summary>
    public int SwapInterval { get; private set; }

    /// <summary>Asks the driver to wait <paramref name="refreshes"/> display refreshes per swap (0: none). A driver
    /// that refuses leaves the swap unsynchronised.</summary>
    public void SetSwapInterval(int refreshes)
    {
        SwapInterval = refreshes;
        Vsync = refreshes > 0 && SDL3.SDL_GL_SetSwapInterval(refreshes);
        if (!Vsync) SDL3.SDL_GL_SetSwapInterval(0);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    public (int Width, int Height) PointSize
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    public PointerSpace PointerSpace
    {
        get
        {
            var (pw, ph) = PointSize;
            var (xw, xh) = PixelSize;
            return new PointerSpace(pw, ph, xw, xh);
        }
    }

    public float DisplayScale => SDL3.SDL_GetWindowDisplayScale(window);

    public bool IsMinimized => (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Out of the taskbar and in front of the other windows.</summary>
    public void Raise()
    {
        SDL3.SDL_RestoreWindow(window);
        SDL3.SDL_RaiseWindow(window);
    }

    public (int X, int Y) Position
    {
        get
        {
            int x, y;
            SDL3.SDL_GetWindowPosition(window, &x, &y);
            return (x, y);
        }
        set => SDL3.SDL_SetWindowPosition(window, value.X, value.Y);
    }

    /// <summary>OpenGL entry points; Skia also asks for EGL ones, which a GLX context must not hand out.</summary>
    public nint GetProcAddress(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL3.SDL_GL_GetProcAddress(name);

    public void Swap() => SDL3.SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL3.SDL_StopTextInput(window);
        SDL3.SDL_GL_DestroyContext(context);
        SDL3.SDL_DestroyWindow(window);
        SDL3.SDL_Quit();
    }

    /// <summary>
    /// On Linux SDL tries Wayland first, and the Wayland library prints its own complaints when there is none. The
    /// environment already says which display there is, so ask for that one, and fail in one line without either.
    /// </summary>
    static void ChooseVideoDriver()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is { Length: > 0 })
            return;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        var x11 = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        if (!wayland && !x11) throw new HostStartException("no display to open a window on (DISPLAY is not set)");
        if (!wayland) SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
    }

    static void SetAttributes()
    {
        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajor);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinor);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);
    }
}
