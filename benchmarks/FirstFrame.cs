using System.Diagnostics;
using Penalty.Desktop;
using Penalty.Desktop.Host;
using Penalty.Services;

namespace Penalty.Benchmarks;

/// <summary>A new install started as the program starts: the window, the game server inside the game and the world,
/// up to the first picture swapped in. Runs in a fresh process, since the time counts from the process's start.</summary>
static class FirstFrame
{
    public static void Run(int serverPort)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-first-").FullName;
        try
        {
            var options = new LaunchOptions { DataFolder = folder };
            // As the program starts: the server and the sounds come up while the window opens.
            using var host = DesktopHost.OpenPreparing(options, o => GameWorld.Begin(o, serverPort).CreateWhileServerStarts);
            host.PumpEvents();
            host.RenderFrame(1.0 / 60);
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(Figures.Line("first_frame_ms", sinceStart.TotalMilliseconds, "ms"));
            host.World.Quit();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
