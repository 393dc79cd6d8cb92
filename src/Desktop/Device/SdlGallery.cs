using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Penalty.Services;
using SDL;

namespace Penalty.Desktop.Device;

/// <summary>
/// Pictures through the system's open-file dialog, filtered to JPEG and PNG files, and files dropped on the
/// window. Which files are pictures is decided when they are read, not by these filters.
/// </summary>
sealed unsafe class SdlGallery(Func<nint> window) : IGallery
{
    static readonly byte[] FilterName = "Pictures (JPEG, PNG)\0"u8.ToArray();
    static readonly byte[] FilterPattern = "jpg;jpeg;png\0"u8.ToArray();

    public event Action<string>? FileDropped;

    public void PickImage(Action<string?> picked)
    {
        var handle = GCHandle.Alloc(picked);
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
        var picked = (Action<string?>)handle.Target!;
        handle.Free();
        var path = files != null && files[0] != null ? Marshal.PtrToStringUTF8((nint)files[0]) : null;
        picked(path);
    }
}
