namespace Penalty.Services.Desktop;

/// <summary>The command line that starts this app again the way it was started.</summary>
public sealed record RestartCommand(string FileName, IReadOnlyList<string> Arguments)
{
    /// <summary>
    /// Under the shared runner (<c>dotnet PenaltyDuel.dll ...</c>) the program's own assembly must come first;
    /// a native launcher takes the arguments alone.
    /// </summary>
    public static RestartCommand For(string processPath, string entryAssemblyPath, IReadOnlyList<string> arguments)
    {
        var runner = Path.GetFileNameWithoutExtension(processPath);
        return string.Equals(runner, "dotnet", StringComparison.OrdinalIgnoreCase)
            ? new RestartCommand(processPath, [entryAssemblyPath, .. arguments])
            : new RestartCommand(processPath, [.. arguments]);
    }

    public System.Diagnostics.ProcessStartInfo ToStartInfo()
    {
        var info = new System.Diagnostics.ProcessStartInfo(FileName) { UseShellExecute = false };
        foreach (var argument in Arguments) info.ArgumentList.Add(argument);
        return info;
    }
}
