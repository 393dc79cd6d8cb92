namespace Penalty.Services;

/// <summary>
/// How the player started the game, already checked. The desktop parses its command line into this record; the
/// game reads it from here and never sees the raw arguments.
/// </summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The folder that holds this player's files: the data folder, or its profile sub-folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The profile's name, or null for the player who gave none.</summary>
    public string? Profile { get; init; }

    /// <summary>The game server to use; null means the one started inside the game.</summary>
    public ServerAddress? Server { get; init; }

    /// <summary>No connection at all: the game never tries the network.</summary>
    public bool Offline { get; init; }

    /// <summary>The window's size in screen points at start.</summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>A developer scene to open in place of the normal start, by name.</summary>
    public string? Scene { get; init; }

    /// <summary>Developer check: run a short while, then exit.</summary>
    public bool SmokeTest { get; init; }

    /// <summary>Where to save a picture of the last frame of a smoke test.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A link the game was opened with (an invitation), or null.</summary>
    public string? OpenLink { get; init; }

    /// <summary>What a notification started the game with, as a phone's launch extras; none when started by hand.
    /// </summary>
    public Push.LaunchIntent Extras { get; init; } = Push.LaunchIntent.None;

    /// <summary>The arguments as given, so a restart can start the game the same way.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
}
