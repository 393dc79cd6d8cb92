using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Penalty.Rules.Social;
using Penalty.Services.Push;

namespace Penalty.Services.Desktop;

/// <summary>
/// Notifications through the freedesktop notification service on the session's D-Bus, spoken with the "gdbus"
/// tool, which passes every value as its own argument, never through a shell. The actions' answers come from a
/// monitor of the service's signals.
/// </summary>
public sealed partial class FreedesktopNotifier : IDesktopNotifier
{
    const string Destination = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string AppName = "Penalty Duel";
    const int ExpireMs = 30_000;
    static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The action keys and their labels, in the order the notification offers them.</summary>
    static readonly (string Key, string Label)[] Actions =
        [(ClickActions.FriendChallenged, "View"), (ClickActions.Play, "Play"), (ClickActions.ChallengeAgain,
            "Challenge back")];

    readonly string tool;
    readonly string? busAddress;
    Process? monitor;

    public event Action<int, string>? Invoked;

    FreedesktopNotifier(string tool, string? busAddress)
    {
        this.tool = tool;
        this.busAddress = busAddress;
    }

    /// <summary>The notifier, when this session has a bus and the tool to speak to it; null otherwise.
    /// <paramref name="busAddress"/> names a bus of its own in place of the session's.</summary>
    public static FreedesktopNotifier? TryCreate(string? busAddress = null)
    {
        if (busAddress == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
            return null;
        var tool = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, "gdbus")).FirstOrDefault(File.Exists);
        if (tool == null) return null;
        var notifier = new FreedesktopNotifier(tool, busAddress);
        notifier.StartMonitor();
        return notifier;
    }

    /// <summary>Whether the monitor of the service's signals runs, so that actions are heard.</summary>
    public bool Listening => monitor is { HasExited: false };

    public int? Show(PushNotice notice)
    {
        var actions = new StringBuilder("[");
        foreach (var (key, label) in Actions)
            actions.Append(actions.Length > 1 ? ", " : "").Append(Quote(key)).Append(", ").Append(Quote(label));
        actions.Append(']');
        var body = notice.body ?? "";
        // A service that reads markup in the body would read a name's tags too: names are shown as typed.
        if (ReadsMarkup) body = body.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
        var output = Call("Notify", Quote(AppName), "0", Quote(""), Quote(notice.title ?? ""),
            Quote(body), actions.ToString(), "{}", ExpireMs.ToString(CultureInfo.InvariantCulture));
        return output != null && IdReply().Match(output) is { Success: true } m
            ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;
    }

    bool? readsMarkup;

    /// <summary>Whether the service says it reads markup in a notification's body; asked once.</summary>
    bool ReadsMarkup => readsMarkup ??= Call("GetCapabilities")?.Contains("'body-markup'", StringComparison.Ordinal)
        ?? false;

    public void Close(int id) => Call("CloseNotification", id.ToString(CultureInfo.InvariantCulture));

    string? Call(string method, params string[] arguments)
    {
        var start = Start("call", "--method", Destination + "." + method);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(CallTimeout) && process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    ProcessStartInfo Start(string command, params string[] more)
    {
        var start = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] bus = busAddress == null ? ["--session"] : ["--address", busAddress];
        foreach (var a in new[] { command }.Concat(bus).Concat(["--dest", Destination, "--object-path", ObjectPath])
                     .Concat(more))
            start.ArgumentList.Add(a);
        return start;
    }

    void StartMonitor()
    {
        try
        {
            monitor = Process.Start(Start("monitor"));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return;
        }
        if (monitor == null) return;
        monitor.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && ActionSignal().Match(text) is { Success: true } m)
                Invoked?.Invoke(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m.Groups[2].Value);
        };
        monitor.BeginOutputReadLine();
    }

    /// <summary>A GVariant text string: quoted, with its quotes and backslashes escaped.</summary>
    static string Quote(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    [GeneratedRegex(@"\(uint32 (\d+),\)")]
    private static partial Regex IdReply();

    [GeneratedRegex(@"ActionInvoked \(uint32 (\d+), '([^']*)'\)")]
    private static partial Regex ActionSignal();

    public void Dispose()
    {
        try
        {
            if (monitor is { HasExited: false }) monitor.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        monitor?.Dispose();
    }
}
