using Penalty.Rules.Net;

namespace Penalty.Services.GameServer;

/// <summary>
/// Where the game server is and how a client talks to it. Every value but the host has a working default.
/// </summary>
public sealed record GameServerSettings
{
    public const string ZonePath = "/zone";

    public required string Host { get; init; }
    public int Port { get; init; } = ServerAddress.DefaultPort;

    /// <summary>Secure web sockets and HTTPS instead of the plain ones.</summary>
    public bool Tls { get; init; }

    /// <summary>How long a connection attempt may take before it counts as failed.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How often the socket proves the other end is still there while nothing else moves.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Messages waiting to be written; a connection that falls this far behind is given up.</summary>
    public int SendQueueCapacity { get; init; } = 256;

    public FrameLimits Limits { get; init; } = FrameLimits.Default;

    /// <summary>
    /// The identity token that the handshake carries, read at each connection attempt; null sends none.
    /// </summary>
    public Func<string?> Token { get; init; } = () => null;

    /// <summary>The settings for <paramref name="address"/>; a server elsewhere that is not reached over TLS never
    /// gets the token.</summary>
    public static GameServerSettings For(ServerAddress address, Func<string?> token) => new()
    {
        Host = address.Host,
        Port = address.Port,
        Tls = address.Tls,
        Token = address.MayCarrySecrets ? token : () => null,
    };

    public Uri ZoneUri => new UriBuilder(Tls ? "wss" : "ws", Host, Port, ZonePath).Uri;

    /// <summary>The server's HTTP side: identity, pictures, links.</summary>
    public Uri HttpUri => new UriBuilder(Tls ? "https" : "http", Host, Port, "/").Uri;
}
