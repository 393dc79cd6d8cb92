using System.Diagnostics;
using System.Text;

namespace Penalty.Testing;

/// <summary>
/// The parent's side of a scenario: starts this harness program as a child on the test assembly's own runtime
/// and dependency files, so the child resolves everything the tests do, and reports its failure as ours.
/// </summary>
static class ScenarioProcess
{
    static readonly TimeSpan usualTimeout = TimeSpan.FromMinutes(3);

    /// <summary>A window draws every frame in software, the stadium's full stands and the home's footballer
    /// included, so a window scenario is given longer than one without.</summary>
    static readonly TimeSpan windowTimeout = TimeSpan.FromMinutes(5);

    /// <summary>Windows on one software-rendered display: a few at a time keeps each one quick.</summary>
    static readonly SemaphoreSlim windowSlots = new(3);

    /// <summary>Children without a window draw nothing on the display, so they run beside the windows, a few at a
    /// time so that they do not starve them of processors.</summary>
    static readonly SemaphoreSlim headlessSlots = new(3);

    /// <summary>A folder that keeps every child's output, passed or failed, one file a scenario: what a long run
    /// counted and logged on the way is read there after.</summary>
    public const string LogsVariable = "PENALTY_SCENARIO_LOGS";

    public static string Id(Type testClass, string method, IReadOnlyList<string> arguments) =>
        arguments.Count == 0
            ? $"{testClass.FullName}::{method}"
            : $"{testClass.FullName}::{method}({string.Join(",", arguments)})";

    public static void Run(Type testClass, string method, IReadOnlyList<string> arguments, bool window,
        TimeSpan? timeout = null)
    {
        var slots = window ? windowSlots : headlessSlots;
        slots.Wait();
        try
        {
            var (code, output, errors) = RunToEnd(StartInfo(testClass, method, arguments),
                timeout ?? (window ? windowTimeout : usualTimeout));
            Keep(Id(testClass, method, arguments), code, output);
            if (code != 0)
                throw new ScenarioFailedException(
                    $"Scenario {method} failed (exit code {code}):\n{Why(errors)}\n--- all it wrote ---\n{output}");
        }
        finally
        {
            slots.Release();
        }
    }

    /// <summary>A child that calls <paramref name="method"/> with <paramref name="arguments"/> and is left running
    /// for the caller, its output and errors redirected.</summary>
    public static Process Start(Type testClass, string method, IReadOnlyList<string> arguments) =>
        Process.Start(StartInfo(testClass, method, arguments))
        ?? throw new InvalidOperationException("The child process did not start");

    static ProcessStartInfo StartInfo(Type testClass, string method, IReadOnlyList<string> arguments)
    {
        var assembly = testClass.Assembly.Location;
        var directory = Path.GetDirectoryName(assembly)!;
        var name = Path.GetFileNameWithoutExtension(assembly);
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = directory,
        };
        foreach (var argument in new[]
                 {
                     "exec", "--runtimeconfig", Path.Combine(directory, name + ".runtimeconfig.json"),
                     "--depsfile", Path.Combine(directory, name + ".deps.json"),
                     typeof(ScenarioProcess).Assembly.Location, assembly, testClass.FullName!, method,
                 }.Concat(arguments))
            start.ArgumentList.Add(argument);
        start.Environment[Scenario.ChildVariable] = Id(testClass, method, arguments);
        return start;
    }

    /// <summary>Runs the child to its end. Besides everything it wrote, its error stream is kept apart: a failure
    /// is told by that first, as the game's own log comes in between on the way.</summary>
    static (int Code, string Output, string Errors) RunToEnd(ProcessStartInfo start, TimeSpan timeout)
    {
        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => Append(output, e.Data);
        child.ErrorDataReceived += (_, e) =>
        {
            Append(output, e.Data);
            Append(errors, e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!WaitWhileWorking(child, timeout, out var why))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return (-1, $"{why}\n{output}", why);
        }
        child.WaitForExit();
        lock (errors) return (child.ExitCode, output.ToString(), errors.ToString());
    }

    /// <summary>The exception the child ended on, with the first lines of its stack, or else the last lines of
    /// its error stream.</summary>
    static string Why(string errors)
    {
        var lines = errors.TrimEnd().Split('\n');
        static bool Names(string l) => l.Contains("Exception:") || l.Contains("Exception :");
        // An exception's own line starts the line; the log lines a message quotes are indented.
        var last = Array.FindLastIndex(lines, l => l.Length > 0 && !char.IsWhiteSpace(l[0]) && Names(l));
        if (last < 0) last = Array.FindLastIndex(lines, Names);
        return last >= 0
            ? string.Join('\n', lines.Skip(last).Take(12))
            : string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 40)));
    }

    /// <summary>How often a child past its time is asked whether it still works, and the processor time it must
    /// have had in that while to count as working.</summary>
    static readonly TimeSpan workCheck = TimeSpan.FromSeconds(10), workShown = TimeSpan.FromSeconds(0.5);

    /// <summary>A child past its time that no longer works is hung, and a child past this many times its time (and
    /// past the least hard limit) is hung whatever it does.</summary>
    const int HardLimitFactor = 4;

    static readonly TimeSpan leastHardLimit = TimeSpan.FromMinutes(2);

    /// <summary>Waits for the child to end. The time given is what it takes on a machine with processors to spare;
    /// on a busy one it gets fewer and takes longer, so past its time it is let go on while it still gets work done
    /// (a hung child waits and uses next to no processor time), up to a hard limit.</summary>
    static bool WaitWhileWorking(Process child, TimeSpan timeout, out string why)
    {
        why = "";
        if (child.WaitForExit(timeout)) return true;
        var waited = timeout;
        var worked = Processor(child);
        while (!child.WaitForExit(workCheck))
        {
            waited += workCheck;
            var now = Processor(child);
            if (now - worked < workShown)
            {
                why = $"timed out after {waited.TotalSeconds:0} s: it did next to no work in the last " +
                    $"{workCheck.TotalSeconds:0} s";
                return false;
            }
            if (waited >= (timeout * HardLimitFactor > leastHardLimit ? timeout * HardLimitFactor : leastHardLimit))
            {
                why = $"timed out after {waited.TotalSeconds:0} s, still working";
                return false;
            }
            worked = now;
        }
        return true;
    }

    static TimeSpan Processor(Process child)
    {
        try
        {
            child.Refresh();
            return child.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            return TimeSpan.MaxValue;
        }
    }

    static void Keep(string id, int code, string output)
    {
        if (Environment.GetEnvironmentVariable(LogsVariable) is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        var name = string.Concat(id.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' ? c : '_'));
        File.AppendAllText(Path.Combine(folder, name + ".log"), $"exit code {code}\n{output}\n");
    }

    static void Append(StringBuilder output, string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    /// <summary>The dotnet that runs the tests, so the child uses the same runtime.</summary>
    static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
