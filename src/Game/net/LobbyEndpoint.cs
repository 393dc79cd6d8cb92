using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>Where the game server of this run is: the one named at start, else the one inside the game.</summary>
public static class LobbyEndpoint
{
    public const string EmbeddedHost = "127.0.0.1";

    /// <summary>The server's address, or null when the game was started without any connection.</summary>
    public static ServerAddress? Address(World world)
    {
        var boot = world.TryService<BootSettings>();
        if (boot is { Offline: true }) return null;
        if (boot?.ServerAddress is { Length: > 0 } text && ServerAddress.TryParse(text, out var named, out _))
            return named;
        return new ServerAddress(EmbeddedHost, ServerAddress.DefaultPort);
    }

    /// <summary>The server's address for what carries a secret (the identity token, a password): none when the
    /// server is elsewhere and not reached over TLS, which is said in the log.</summary>
    public static ServerAddress? SecretsAddress(World world)
    {
        if (Address(world) is not { } address) return null;
        if (address.MayCarrySecrets) return address;
        world.Log.Warn($"The game server {address} is not on this machine and not reached over TLS, so no sign-in "
                       + $"goes to it; name it {ServerAddress.TlsPrefix}{address.Host}:{address.Port} to play online");
        return null;
    }

    /// <summary>The client settings for the server, whose handshake carries the player's current token.</summary>
    public static GameServerSettings? Settings(World world, Func<string?> token) =>
        Address(world) is { } address ? GameServerSettings.For(address, token) : null;
}
