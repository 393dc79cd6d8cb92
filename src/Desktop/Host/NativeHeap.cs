using System.Runtime.InteropServices;

namespace Penalty.Desktop.Host;

/// <summary>
/// The C heap of the process, where the software GL driver keeps its pictures, buffers and compiled shaders and
/// Skia its rasters. Freed blocks stay with the heap rather than the system, so after a scene's pictures have gone
/// the process can hold tens of megabytes that nothing uses; <see cref="Trim"/> gives those pages back. Both calls
/// need the GNU C library; elsewhere they do nothing.
/// </summary>
public static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the heap's free pages to the system.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Bytes the heap has handed out and not had back, large blocks of their own included; null where
    /// the C library cannot say.</summary>
    public static long? InUseBytes()
    {
        if (unavailable) return null;
        try
        {
            var info = mallinfo2();
            return (long)(info.InUse + info.Mapped);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How the heap stands: its arenas, what is handed out of them and free in them (free pages are
    /// given back by <see cref="Trim"/>, so free is not resident), and the large blocks mapped alone; null where the
    /// C library cannot say.</summary>
    public static string? Describe()
    {
        if (unavailable) return null;
        try
        {
            var info = mallinfo2();
            static string Mb(nuint bytes) => $"{bytes / 1048576.0:0.0} MB";
            return $"arenas {Mb(info.Arena)}: {Mb(info.InUse)} in use, {Mb(info.Free)} free in {info.OrdBlks} " +
                $"pieces; {Mb(info.Mapped)} in {info.HBlks} blocks mapped alone";
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, Mapped, UsmBlks, FsmBlks, InUse, Free, KeepCost;
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();
}
