/*
 * Tallies the runtime's sampled allocation events by type name, counting them only while On is set
 * and only when they come from the thread that constructed the listener.
 */
using System.Diagnostics.Tracing;

namespace Penalty.Benchmarks;

sealed class AllocTypes : EventListener
{
    public readonly Dictionary<string, long> Counts = [];
    public volatile bool On;
    /// <summary>
    /// Construct the listener on the thread to be measured, because gettid returns its caller's id.
    /// </summary>
    public long MainThread = gettid();
    [System.Runtime.InteropServices.DllImport("libc")] static extern int gettid();
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload == null || e.OSThreadId != MainThread) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = e.Payload[i]?.ToString() ?? "?";
        lock (Counts) Counts[name] = Counts.GetValueOrDefault(name) + 1;
    }
}
