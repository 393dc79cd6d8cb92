using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Penalty.Benchmarks;

/// <summary>
/// Names what a frame allocates: the runtime reports a sampled allocation about every 100 KB, with its type, and
/// this counts the samples taken on the game's thread while <see cref="On"/>. For finding what to mend when the
/// allocation figure is high; the figure itself comes from the allocation counter.
/// </summary>
sealed partial class AllocationSampler : EventListener
{
    const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;

    readonly Dictionary<string, int> samples = [];
    readonly long gameThread = OperatingSystem.IsLinux() ? gettid() : -1;

    public volatile bool On;

    public IReadOnlyList<(string Type, int Samples)> Top(int count)
    {
        lock (samples) return [.. samples.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value))];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || !e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        if (gameThread >= 0 && e.OSThreadId != gameThread) return;
        var type = e.Payload[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    [LibraryImport("libc")]
    private static partial int gettid();
}
