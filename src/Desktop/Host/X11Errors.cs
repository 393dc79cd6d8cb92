using System.Runtime.InteropServices;

namespace Penalty.Desktop.Host;

/// <summary>
/// Xlib's own handler ends the process on any protocol error. One error comes from other programs and not from us:
/// a window that asked for our clipboard and closed before the answer came (another game on the same display, a
/// clipboard manager) turns our answer into a bad-window error. That one is logged and passed over; every other
/// error still goes to the handler that was there before.
/// </summary>
static unsafe class X11Errors
{
    const byte BadWindow = 3;

    static delegate* unmanaged<nint, XErrorEvent*, int> previous;
    static Action<string>? log;
    static bool installed;

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Puts the handler in front of the one the window system left, once; a later call only changes where
    /// its lines go. Does nothing where there is no X11.</summary>
    public static void Install(Action<string> logLine)
    {
        log = logLine;
        if (installed || !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var set))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>,
            delegate* unmanaged<nint, XErrorEvent*, int>>)set;
        previous = setHandler(&OnError);
        installed = true;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode == BadWindow)
        {
            log?.Invoke($"A window went away before the answer it asked for (request {error->RequestCode}, " +
                $"window 0x{error->ResourceId:x}); passed over");
            return 0;
        }
        return previous != null ? previous(display, error) : 0;
    }
}
