using System.CommandLine;

namespace Penalty.Desktop.Options;

/// <summary>What the command line asked for: options to start with, a request for help, or one error.</summary>
public sealed class LaunchParse(Penalty.Services.LaunchOptions? options, string? error, ParseResult result)
{
    public Penalty.Services.LaunchOptions? Options => options;

    /// <summary>One line that says what is wrong, when something is.</summary>
    public string? Error => error;

    public bool WantsHelp => options == null && error == null;

    public void WriteHelp(TextWriter output) =>
        result.Invoke(new InvocationConfiguration { Output = output, Error = output });
}
