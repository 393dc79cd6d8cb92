using System.Diagnostics;

namespace Penalty.Services;

/// <summary>Restarts by launching the same program with the same arguments, then asks this one to quit.</summary>
public sealed class DesktopAppProcess(Action quit) : IAppProcess
{
    public void Restart()
    {
        var path = Environment.ProcessPath;
        if (path == null) return;
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        var arguments = Environment.GetCommandLineArgs();
        // The first argument names the program; under the dotnet host it is the assembly, which must come again.
        var skip = arguments[0].EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? 0 : 1;
        foreach (var argument in arguments.Skip(skip)) start.ArgumentList.Add(argument);
        Process.Start(start);
        quit();
    }
}
