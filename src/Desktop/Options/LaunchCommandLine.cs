/*
 * Turns the process's arguments into launch options, a request for help or one error message. The
 * constructor hangs parsers and validators on the options, and what they refuse ends up in the
 * errors of the parse result. Parse builds the options only when that list is empty, so the later
 * steps read values that have already passed. ReadExtra serves both stages, first as the check on
 * each launch extra and then as the splitter when the extras are gathered.
 */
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
    const int MaxExtra = 8192;

    /// <summary>The launch extras a notification of the game carries.</summary>
    public const string ExtraJson = "notification_json_data", ExtraId = "notification_id";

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
    /// <summary>
    /// One value per --extra keeps the option in step with WithoutExtras, which drops exactly one
    /// argument after it.
    /// </summary>
    readonly Option<string[]> extras = new("--extra")
    {
        Description = $"Start as a notification would, with its launch extra ({ExtraJson}=JSON or {ExtraId}=N); " +
            "may be given twice",
        HelpName = "KEY=VALUE",
        AllowMultipleArgumentsPerToken = false,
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
            // Line breaks and tabs are control characters, which is what keeps the link to one
            // line; an empty link is refused too.
            if (link != null && (link.Length is 0 or > MaxLink || link.Any(char.IsControl)))
                result.AddError($"--open: the link must be one line of at most {MaxLink} characters");
        });
        extras.Validators.Add(result =>
        {
            foreach (var extra in result.GetValueOrDefault<string[]>() ?? [])
                if (ReadExtra(extra) is { Error: { } error }) result.AddError("--extra: " + error);
        });
        root.Validators.Add(result =>
        {
            // The flag's value is tested, not its presence, so "--offline false --server HOST"
            // passes while "--offline --server HOST" is refused.
            if (result.GetValue(offline) && result.GetResult(server) != null)
                result.AddError("--offline and --server cannot be used together");
            if (result.GetResult(screenshot) != null && !result.GetValue(smokeTest))
                result.AddError("--screenshot needs --smoke-test");
        });
        // An option left out of this list is unknown to the parser, whatever its field and
        // validators say.
        foreach (var option in new Option[] { data, profile, server, offline, size, scene, open, extras, smokeTest, screenshot })
            root.Options.Add(option);
    }

    /// <summary>Reads the arguments. <paramref name="defaultDataRoot"/> stands in for the system's data folder.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args, string? defaultDataRoot = null)
    {
        var result = root.Parse(args);
        // Help comes before the errors, so asking for it beside a mistaken option still shows
        // help. LaunchParse reads the two nulls as that request.
        if (result.Action is HelpAction) return new LaunchParse(null, null, result);
        if (result.Errors.Count > 0) return new LaunchParse(null, result.Errors[0].Message, result);

        // A folder from --data wins over defaultDataRoot, and the system's folder is asked for
        // only when both are absent. A relative path is resolved against the current directory.
        var dataRoot = result.GetValue(data) is { } dir ? Path.GetFullPath(dir) : defaultDataRoot ?? DataFolder.DefaultRoot();
        var name = result.GetValue(profile);
        // An absent --size would read as (0, 0), the default of the pair, so its presence is
        // tested first.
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
            Extras = Extras(result.GetValue(extras) ?? []),
            // A restart is a start by hand: the notification's extras are not read twice.
            Arguments = WithoutExtras(args),
        };
        return new LaunchParse(options, null, result);
    }

    /// <summary>One extra as KEY=VALUE: a known key, and a value that key can hold.</summary>
    static (string Key, string Value, string? Error) ReadExtra(string extra)
    {
        // Only the first '=' splits, so a JSON value may hold more of them. The index is -1
        // without any '=' and 0 with an empty key, and both are refused.
        var equals = extra.IndexOf('=', StringComparison.Ordinal);
        if (equals <= 0) return ("", "", $"'{Shorten(extra)}' is not KEY=VALUE");
        var (key, value) = (extra[..equals], extra[(equals + 1)..]);
        if (value.Length > MaxExtra || value.Any(char.IsControl))
            return (key, value, $"{key} must be one line of at most {MaxExtra} characters");
        // The guarded id arm stands before the plain one, which catches what failed to parse: "7"
        // and "-7" pass, while "7.5", an empty value and 2147483648 get the whole-number error.
        return key switch
        {
            ExtraJson => (key, value, null),
            ExtraId when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) =>
                (key, value, null),
            ExtraId => (key, value, $"{ExtraId} must be a whole number, not '{Shorten(value)}'"),
            _ => (key, value, $"'{Shorten(key)}' is not an extra of the game ({ExtraJson}, {ExtraId})"),
        };
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>The extras given, the last of each key counting; the id is -1 when none is given, as on a phone.
    /// </summary>
    static Services.Push.LaunchIntent Extras(IEnumerable<string> given)
    {
        string? json = null;
        var id = -1;
        // The validators leave only the two known keys, so the else branch is the id, and
        // int.Parse cannot throw because ReadExtra accepted the same text with the same style.
        foreach (var (key, value, _) in given.Select(ReadExtra))
            if (key == ExtraJson) json = value;
            else id = int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        // An explicit id of -1 without JSON counts as no extras at all.
        return json == null && id == -1 ? Services.Push.LaunchIntent.None : new(json, id);
    }

    /// <summary>
    /// Drops both "--extra KEY=VALUE", two arguments, and "--extra=KEY=VALUE", one, and keeps the
    /// rest in order: "--offline --extra notification_id=7" leaves "--offline".
    /// </summary>
    static List<string> WithoutExtras(IReadOnlyList<string> args)
    {
        var kept = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--extra") i++;
            else if (!args[i].StartsWith("--extra=", StringComparison.Ordinal)) kept.Add(args[i]);
        }
        return kept;
    }

    static ServerAddress? ParseServer(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (ServerAddress.TryParse(text, out var address, out var error)) return address;
        result.AddError($"--server: {error}");
        return null;
    }

    /// <summary>
    /// "1280x720" and "1280X720" give (1280, 720); "800x600x2" makes three parts and "x600" an
    /// empty side, so both are refused. The (0, 0) returned with the error does not reach the
    /// options.
    /// </summary>
    static (int, int) ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && TryParseSide(parts[0], out var w) && TryParseSide(parts[1], out var h)) return (w, h);
        result.AddError($"--size: '{text}' is not a size WxH with sides from {MinWindowSide} to {MaxWindowSide}");
        return default;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+800" and " 800" fail; the limits themselves, 100
    /// and 16384, pass.
    /// </summary>
    static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) &&
        side is >= MinWindowSide and <= MaxWindowSide;
}
