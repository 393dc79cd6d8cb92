/*
 * Runs the game as a process: reads the arguments, makes the data folder, then hands a link to a
 * game already running or opens the host and runs it. Each step can end the process early with its
 * own exit code; otherwise the code is what the host's Run returns.
 */
using Penalty.Desktop.Host;
using Penalty.Desktop.Options;

namespace Penalty.Desktop;

static class Program
{
    const int BadOption = 2;
    const int CannotStart = 1;

    static int Main(string[] args)
    {
        var parse = new LaunchCommandLine().Parse(args);
        if (parse.WantsHelp)
        {
            parse.WriteHelp(Console.Out);
            return 0;
        }
        if (parse.Options is not { } options)
        {
            Console.Error.WriteLine($"PenaltyDuel: {parse.Error} (see --help)");
            return BadOption;
        }
        try
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PenaltyDuel: cannot keep files in {options.DataFolder}: {e.Message}");
            return CannotStart;
        }
        // With no game running, the link stays in the options and the start goes on.
        if (options.OpenLink is { } link && Device.LinkHandOver.IsRunning(options.DataFolder))
        {
            Device.LinkHandOver.HandOver(options.DataFolder, link);
            Console.WriteLine("PenaltyDuel: the link went to the game already running");
            return 0;
        }
        // Declared outside the try so that the catch can reach it; it is still null when the host
        // failed before calling back.
        GameWorld.GameStart? start = null;
        try
        {
            // Once there is a display, the game server and the sounds come up while the window opens.
            using var host = DesktopHost.OpenPreparing(options, o => (start = GameWorld.Begin(o)).CreateWhileServerStarts);
            return host.Run();
        }
        catch (HostStartException e)
        {
            start?.Abandon();
            Console.Error.WriteLine($"PenaltyDuel: cannot start: {e.Message}");
            return CannotStart;
        }
    }
}
