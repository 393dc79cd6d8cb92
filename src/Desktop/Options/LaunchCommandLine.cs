using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Desktop.Options;

/// <summary>The game's command line: what the player may pass to it, checked into <see cref="LaunchOptions"/>.</summary>
public sealed class LaunchCommandLine
{
    const int MinWindowSide = 100;
    const int MaxWindowSide = 16384;
    const int MaxLink = 2048;

    readonly RootCommand root = new("Penalty Duel: a one-against-one football penalty game.");
    readonly Option<string?> data = new("--data") { Description = "Where the game keeps its files", HelpName = "DIR" };
    readonly Option<string?> profile = new("--profile")
    {
        Description = "Play as another player on this machine, with files of their own",
        HelpName = "NAME",
    };
    readonly Option<ServerAddress?> server = new("--server")
    {
        Description = $"The game server to use (port {ServerAddress.DefaultPort} unless given)",
        HelpName = "HOST[:PORT]",
    };
    readonly Option<bool> offline = new("--offline") { Description = "Play without any connection" };
    readonly Option<(int Width, int Height)> size = new("--size")
    {
        Description = $"The window's size (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})",
        HelpName = "WxH",
    };
    readonly Option<string?> scene = new("--scene") { Description = "Open a developer scene", HelpName = "NAME" };
    readonly Option<string?> open = new("--open")
    {
        Description = "Open a link of the game, as an invitation from a friend",
        HelpName = "LINK",
    };
    readonly Option<bool> smokeTest = new("--smoke-test") { Description = "Developer: run a moment, then exit" };
    readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Developer: with --smoke-test, save the last frame as a PNG picture",
        HelpName = "FILE",
    };

    public LaunchCommandLine()
    {
        server.CustomParser = ParseServer;
        size.CustomParser = ParseSize;
        profile.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            if (name != null && !DataFolder.IsValidProfileName(name))
                result.AddError($"--profile: '{name}' is not a profile name (letters, digits, '-', '_' and '.')");
        });
        open.Validators.Add(result =>
        {
            var link = result.GetValueOrDefault<string?>();
            if (link != null && (link.Length is 0 or > MaxLink || link.Any(char.IsControl)))
                result.AddError($"--open: the link must be one line of at most {MaxLink} characters");
        });
        root.Validators.Add(result =>
        {
            if (result.GetValue(offline) && result.GetResult(server) != null)
                result.AddError("--offline and --server cannot be used together");
            if (result.GetResult(screenshot) != null && !result.GetValue(smokeTest))
                result.AddError("--screenshot needs --smoke-test");
        });
        foreach (var option in new Option[] { data, profile, server, offline, size, scene, open, smokeTest, screenshot })
            root.Options.Add(option);
    }

    /// <summary>Reads the arguments. <paramref name="defaultDataRoot"/> stands in for the system's data folder.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args, string? defaultDataRoot = null)
    {
        var result = root.Parse(args);
        if (result.Action is HelpAction) return new LaunchParse(null, null, result);
        if (result.Errors.Count > 0) return new LaunchParse(null, result.Errors[0].Message, result);

        var dataRoot = result.GetValue(data) is { } dir ? Path.GetFullPath(dir) : defaultDataRoot ?? DataFolder.DefaultRoot();
        var name = result.GetValue(profile);
        var (width, height) = result.GetResult(size) == null
            ? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight)
            : result.GetValue(size);
        var options = new LaunchOptions
        {
            DataFolder = DataFolder.ForProfile(dataRoot, name),
            Profile = name,
            Server = result.GetValue(server),
            Offline = result.GetValue(offline),
            Width = width,
            Height = height,
            Scene = result.GetValue(scene),
            SmokeTest = result.GetValue(smokeTest),
            Screenshot = result.GetValue(screenshot) is { } file ? Path.GetFullPath(file) : null,
            OpenLink = result.GetValue(open),
            Arguments = [.. args],
        };
        return new LaunchParse(options, null, result);
    }

    static ServerAddress? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (ServerAddress.TryParse(text, out var address, out var error)) return address;
        result.AddError($"--server: {error}");
        return null;
    }

    static (int, int) ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryParseSide(parts[0], out var w) && TryParseSide(parts[1], out var h)) return (w, h);
        result.AddError($"--size: '{text}' is not a size WxH with sides from {MinWindowSide} to {MaxWindowSide}");
        return default;
    }

    static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) &&
        side is >= MinWindowSide and <= MaxWindowSide;
}
