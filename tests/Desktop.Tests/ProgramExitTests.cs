/*
 * Starts the built program as a separate process and checks its exit code and what it prints when
 * it cannot play. Run does the launching and collects both output streams; the tests feed it a bad
 * option, an environment without a display and a data folder that cannot be made.
 */
using System.Diagnostics;

namespace Penalty.Tests.Desktop;

/// <summary>The program as the player starts it: what it prints and how it exits when it cannot play.</summary>
public class ProgramExitTests
{
    static (int Code, string Out, string Error) Run(string[] args, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PenaltyDuel.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (withoutDisplay)
            foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
                start.Environment.Remove(name);
        using var program = Process.Start(start)!;
        // Standard output is read in the background while standard error is read to its end.
        // Reading them one after the other could hang, with the program blocked on a full pipe
        // that nobody empties.
        var output = program.StandardOutput.ReadToEndAsync();
        var error = program.StandardError.ReadToEnd();
        program.WaitForExit();
        return (program.ExitCode, output.Result, error);
    }

    [Fact]
    public void ABadOptionExitsWithCodeTwoAndOneLine()
    {
        var (code, output, error) = Run(["--size", "huge"]);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // TrimEnd drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains("--size", error);
    }

    [SkippableFact]
    public void NoDisplayExitsWithOneLineAndNoStackTrace()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are Linux's");
        var (code, _, error) = Run(["--data", Path.Combine(Path.GetTempPath(), "penalty-no-display")], true);
        Assert.NotEqual(0, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains("display", error);
    }

    [Fact]
    public void AnUnusableDataFolderExitsWithOneLine()
    {
        // A path below an ordinary file can never become a folder, which makes the failure certain
        // whatever rights the user running the test has.
        var file = Path.GetTempFileName();
        try
        {
            var (code, _, error) = Run(["--data", Path.Combine(file, "inside-a-file")]);
            Assert.Equal(1, code);
            Assert.Single(error.TrimEnd().Split('\n'));
            Assert.Contains("cannot keep files", error);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
