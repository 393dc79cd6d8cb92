using System.Diagnostics;

namespace Penalty.Services.Desktop;

/// <summary>
/// Restart on the desktop: the host sees <see cref="RestartRequested"/>, closes its window and files, then calls
/// <see cref="StartAgain"/> just before it exits.
/// </summary>
public sealed class AppProcess(IReadOnlyList<string> arguments) : IAppProcess
{
    volatile bool restartRequested;

    public bool RestartRequested => restartRequested;

    public void Restart() => restartRequested = true;

    public RestartCommand Command()
    {
        var entry = System.Reflection.Assembly.GetEntryAssembly()?.Location ?? "";
        return RestartCommand.For(Environment.ProcessPath ?? "dotnet", entry, arguments);
    }

    /// <summary>Starts the new process; false when the system refused.</summary>
    public bool StartAgain()
    {
        try
        {
            using var started = Process.Start(Command().ToStartInfo());
            return started != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
