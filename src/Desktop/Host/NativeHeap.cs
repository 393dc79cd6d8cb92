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

    /// <summary>Blocks this large or larger are mapped each on its own and unmapped when freed.</summary>
    const int LargeBlockBytes = 256 << 10;

    /// <summary>Maps every block of <see cref="LargeBlockBytes"/> or more on its own, always. By default the C
    /// library raises that size up to 32 MB each time it frees such a block, so that after the first scene changes
    /// the window-sized pictures, targets and buffers of the GL driver and Skia are carved from the heap, and the
    /// holes they leave between smaller blocks stay resident: some 70 MB of free heap after a tour of the screens,
    /// against some 30 MB this way.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (unavailable) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    const int MmapThreshold = -3;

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

    /// <summary>Bytes of the large blocks mapped each on its own; null where the C library cannot say.</summary>
    public static long? MappedAloneBytes()
    {
        if (unavailable) return null;
        try
        {
            return (long)mallinfo2().Mapped;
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();
}
