using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Penalty.Services.Desktop;

/// <summary>
/// Analytics on the desktop: every event becomes one JSON line in <see cref="FileName"/> of the data folder,
/// <c>{"event":"kicked_event","params":[{"name":"time","type":"text","value":"07/04/2026 18:05:09"},…]}</c>,
/// with its parameters in the order given. Lines are formatted on the caller's thread and appended by a writer
/// thread, so the game never waits on the disk. <see cref="Dispose"/>, which also runs when the process exits,
/// writes what is still queued; an event recorded after that is written at once.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string ScreenView = "screen_view";
    public const string ScreenName = "screen_name";
    const int WriteAttempts = 3;
    static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly Queue<string> pending = [];
    readonly Action<string>? reportError;
    readonly Thread writer;
    bool writing;
    bool closed;

    /// <param name="folder">The data folder; the file is created in it on the first event.</param>
    /// <param name="reportError">Told of a write that failed; the lines of that write are lost.</param>
    public JsonLinesAnalytics(string folder, Action<string>? reportError = null)
    {
        FilePath = Path.Combine(folder, FileName);
        this.reportError = reportError;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        writer.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath { get; }

    public string ScreenViewEventName => ScreenView;

    public string ScreenNameParameter => ScreenName;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = Format(name, parameters);
        lock (gate)
        {
            if (closed)
            {
                Append([line]);
                return;
            }
            pending.Enqueue(line);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every event recorded so far is in the file.</summary>
    public void Flush()
    {
        lock (gate)
            while (pending.Count > 0 || writing) Monitor.Wait(gate);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        lock (gate)
        {
            closed = true;
            Monitor.PulseAll(gate);
        }
        if (Thread.CurrentThread != writer) writer.Join();
    }

    /// <summary>One event as a JSON line, without the line break.</summary>
    public static string Format(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteStartArray("params");
            foreach (var p in parameters) WriteParameter(json, p);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter p)
    {
        json.WriteStartObject();
        json.WriteString("name", p.Name);
        switch (p.Kind)
        {
            case AnalyticsValueKind.Integer:
                json.WriteString("type", "int");
                json.WriteNumber("value", p.IntegerValue);
                break;
            case AnalyticsValueKind.Double:
                json.WriteString("type", "double");
                // JSON has no number for NaN or the infinities; they are kept as their text.
                if (double.IsFinite(p.DoubleValue)) json.WriteNumber("value", p.DoubleValue);
                else json.WriteString("value", p.DoubleValue.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString("type", "text");
                json.WriteString("value", p.TextValue);
                break;
        }
        json.WriteEndObject();
    }

    void WriteLoop()
    {
        while (true)
        {
            string[] batch;
            lock (gate)
            {
                while (pending.Count == 0 && !closed) Monitor.Wait(gate);
                if (pending.Count == 0) return;
                batch = [.. pending];
                pending.Clear();
                writing = true;
            }
            Append(batch);
            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    void Append(string[] lines)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                File.AppendAllLines(FilePath, lines);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt == WriteAttempts)
                {
                    reportError?.Invoke($"{lines.Length} analytics events could not be written: {e.Message}");
                    return;
                }
                Thread.Sleep(RetryDelay);
            }
        }
    }

    void OnProcessExit(object? sender, EventArgs e) => Dispose();
}
