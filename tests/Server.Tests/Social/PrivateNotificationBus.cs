using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Penalty.Tests.Server.Social;

/// <summary>
/// A D-Bus of the test's own, with nobody on it but <c>notification_listener.py</c> as the desktop's notification
/// service: what the game shows there is read back from the listener's output, and its buttons are pressed through
/// the listener's input. Nothing of the machine's own session is used.
/// </summary>
sealed class PrivateNotificationBus : IDisposable
{
    const string Python = "/usr/bin/python3";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly Process daemon;
    readonly Process listener;
    readonly BlockingCollection<JsonElement> calls = [];

    public string Address { get; }

    PrivateNotificationBus(Process daemon, string address, Process listener)
    {
        (this.daemon, Address, this.listener) = (daemon, address, listener);
        listener.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line) calls.Add(JsonDocument.Parse(line).RootElement.Clone());
        };
        listener.BeginOutputReadLine();
    }

    /// <summary>Why a bus cannot be had here, or null when it can.</summary>
    public static string? Missing()
    {
        foreach (var tool in new[] { "dbus-daemon", "gdbus" })
            if (Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
                    .Any(d => File.Exists(Path.Combine(d, tool))) != true)
                return tool + " is not installed";
        if (!File.Exists(Python)) return "the system's python3 is not installed";
        using var check = Process.Start(new ProcessStartInfo(Python, ["-c", "import dbus, gi"])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        check.WaitForExit();
        return check.ExitCode == 0 ? null : "python3's dbus or gi module is not installed";
    }

    public static PrivateNotificationBus Start()
    {
        var daemon = Process.Start(new ProcessStartInfo("dbus-daemon",
            ["--session", "--nofork", "--nopidfile", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var address = daemon.StandardOutput.ReadLine()?.Trim();
        if (string.IsNullOrEmpty(address))
        {
            daemon.Kill();
            throw new InvalidOperationException("The private bus gave no address");
        }
        var script = Path.Combine(AppContext.BaseDirectory, "Social", "notification_listener.py");
        var listener = Process.Start(new ProcessStartInfo(Python, [script, address])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        var bus = new PrivateNotificationBus(daemon, address, listener);
        bus.Next("ready");
        return bus;
    }

    /// <summary>The listener's next call of <paramref name="call"/>, skipping none: calls come in order.</summary>
    public JsonElement Next(string call)
    {
        if (!calls.TryTake(out var record, Patience))
            throw new TimeoutException($"The notification service heard no {call}");
        Assert.Equal(call, record.GetProperty("call").GetString());
        return record;
    }

    public bool Heard(TimeSpan within, out JsonElement record) => calls.TryTake(out record, within);

    /// <summary>The player presses a button of a shown notification.</summary>
    public void Press(int id, string key)
    {
        listener.StandardInput.WriteLine($"invoke {id} {key}");
        listener.StandardInput.Flush();
    }

    public void Dispose()
    {
        foreach (var process in new[] { listener, daemon })
        {
            try
            {
                if (!process.HasExited) process.Kill();
                process.WaitForExit();
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
    }
}
