using Penalty.Server.Content;
using Penalty.Server.Zones;

namespace Penalty.Server.Hosting;

/// <summary>How to run the server. Everything but the data folder has a default that works on one machine.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 9933;

    /// <summary>Where to listen; loopback unless told otherwise.</summary>
    public string Urls { get; init; } = $"http://127.0.0.1:{DefaultPort}";

    /// <summary>The folder of the database and the signing key.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = ServerContent.DefaultFolder;

    /// <summary>The token signing key in base64; when unset, the key file in the data folder.</summary>
    public string? SigningKey { get; init; }

    /// <summary>The store's signing key, base64 PKCS#8; when unset, the store's key file in the data folder.</summary>
    public string? StoreKey { get; init; }

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(30);

    public ZoneLimits Limits { get; init; } = ZoneLimits.Default;

    /// <summary>How often an idle connection is pinged; one that stays silent for twice as long is dropped.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(15);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Log to the console; an embedded server leaves this to its host.</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>Where else the log goes: the host's own log, say.</summary>
    public Microsoft.Extensions.Logging.ILoggerProvider? LogTo { get; init; }

    /// <summary>Run by every match's loop with each round of its work, given the match's id; unset in the game. Tests
    /// make a match's loop fail through it.</summary>
    public Action<string>? MatchRound { get; init; }

    public const string DatabaseFile = "server.db";

    public string DatabasePath => Path.Combine(DataFolder, DatabaseFile);
}
