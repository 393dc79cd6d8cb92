using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Penalty.Engine;

namespace Penalty.Benchmarks;

/// <summary>
/// A frame system that notes the wall time and the main thread's allocations at the same point of every frame,
/// so the gap between two notes is one whole frame of whatever the host does: the step, and in a window the
/// drawing and the swap. Each frame is filed under the phase the benchmark names at its end, with the processor
/// time the whole process spent on it (all threads, the software renderer's included) and the time the main thread
/// ran, which a busy machine moves far less than the wall time, and what of the frame went to compiling code on
/// the main thread and to the collector's pauses.
/// </summary>
sealed partial class FrameRecorder : IFrameSystem
{
    long lastTicks;
    long lastBytes;
    TimeSpan lastProcessor;
    double lastThread;
    TimeSpan lastJit, lastPause;
    long lastMethods;
    int lastCollections;
    bool started;

    public int Order => int.MaxValue;

    /// <summary>Decides, once a frame, what the frame that just ended counts as; null leaves it out.</summary>
    public Func<string?> Phase { get; set; } = () => null;

    public Dictionary<string, List<double>> Milliseconds { get; } = [];
    public Dictionary<string, List<double>> Bytes { get; } = [];
    public Dictionary<string, List<double>> ProcessorMilliseconds { get; } = [];
    public Dictionary<string, List<double>> ThreadMilliseconds { get; } = [];
    public Dictionary<string, List<FrameCost>> Costs { get; } = [];

    /// <summary>Frames seen so far.</summary>
    public long Frames { get; private set; }

    public void Tick(World world)
    {
        Frames++;
        var ticks = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var processor = Environment.CpuUsage.TotalTime;
        var thread = ThreadMillisecondsNow();
        var jit = JitInfo.GetCompilationTime(currentThread: true);
        var methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        var pause = GC.GetTotalPauseDuration();
        var collections = GC.CollectionCount(0);
        if (started && Phase() is { } phase)
        {
            Add(ThreadMilliseconds, phase, thread - lastThread);
            Add(Milliseconds, phase, Stopwatch.GetElapsedTime(lastTicks, ticks).TotalMilliseconds);
            Add(Bytes, phase, bytes - lastBytes);
            Add(ProcessorMilliseconds, phase, (processor - lastProcessor).TotalMilliseconds);
            Add(Costs, phase, new FrameCost((jit - lastJit).TotalMilliseconds, methods - lastMethods,
                (pause - lastPause).TotalMilliseconds, collections - lastCollections));
        }
        started = true;
        // The phase callback may itself allocate or compile; only the frame between the notes counts.
        lastJit = JitInfo.GetCompilationTime(currentThread: true);
        lastMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        lastPause = GC.GetTotalPauseDuration();
        lastCollections = GC.CollectionCount(0);
        lastProcessor = Environment.CpuUsage.TotalTime;
        lastThread = ThreadMillisecondsNow();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        lastTicks = Stopwatch.GetTimestamp();
    }

    public List<double> Times(string phase) => Milliseconds.GetValueOrDefault(phase) ?? [];

    public List<double> Allocations(string phase) => Bytes.GetValueOrDefault(phase) ?? [];

    public List<double> ProcessorTimes(string phase) => ProcessorMilliseconds.GetValueOrDefault(phase) ?? [];

    /// <summary>What the main thread alone ran in a phase's frames.</summary>
    public List<double> ThreadTimes(string phase) => ThreadMilliseconds.GetValueOrDefault(phase) ?? [];

    /// <summary>What compiling and collecting took of each of a phase's frames.</summary>
    public List<FrameCost> CostsOf(string phase) => Costs.GetValueOrDefault(phase) ?? [];

    /// <summary>Milliseconds the calling thread has run, or 0 where the clock cannot be read.</summary>
    static double ThreadMillisecondsNow() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    static void Add<T>(Dictionary<string, List<T>> into, string phase, T value)
    {
        if (!into.TryGetValue(phase, out var list)) into[phase] = list = [];
        list.Add(value);
    }
}

/// <summary>Of one frame: milliseconds the main thread spent compiling and the methods it compiled, and the
/// collector's pauses (all threads stop for them) with the collections of any generation begun.</summary>
readonly record struct FrameCost(double JitMs, long Methods, double PauseMs, int Collections);
