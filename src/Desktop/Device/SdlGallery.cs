using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Penalty.Services;
using SDL;

namespace Penalty.Desktop.Device;

/// <summary>
/// Pictures through the system's open-file dialog, filtered to JPEG and PNG files, and files dropped on the
/// window. Which files are pictures is decided when they are read, not by these filters. On Linux the dialog
/// needs a desktop portal or zenity; without either the pick says the system has no dialog.
/// </summary>
sealed unsafe class SdlGallery(Func<nint> window) : IGallery
{
    static readonly byte[] FilterName = "Pictures (JPEG, PNG)\0"u8.ToArray();
    static readonly byte[] FilterPattern = "jpg;jpeg;png\0"u8.ToArray();

    public event Action<string>? FileDropped;

    public void PickImage(Action<string?> picked, Action<string> unavailable)
    {
        var handle = GCHandle.Alloc(new Answer(picked, unavailable));
        fixed (byte* name = FilterName)
        fixed (byte* pattern = FilterPattern)
        {
            var filter = new SDL_DialogFileFilter { name = name, pattern = pattern };
            SDL3.SDL_ShowOpenFileDialog(&Answered, GCHandle.ToIntPtr(handle), (SDL_Window*)window(), &filter, 1,
                (byte*)null, false);
        }
    }

    /// <summary>The host hands over each dropped file.</summary>
    public void Dropped(string path) => FileDropped?.Invoke(path);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Answered(nint user, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(user);
        var answer = (Answer)handle.Target!;
        handle.Free();
        // No list at all is an error, such as no dialog on this system; an empty list is a cancel.
        if (files == null)
        {
            answer.Unavailable(SDL3.SDL_GetError() ?? "no file dialog");
            return;
        }
        answer.Picked(files[0] != null ? Marshal.PtrToStringUTF8((nint)files[0]) : null);
    }

    sealed record Answer(Action<string?> Picked, Action<string> Unavailable);
}
