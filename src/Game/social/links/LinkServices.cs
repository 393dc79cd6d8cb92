using Penalty.Engine;
using Penalty.Game.Net;
using Penalty.Services.GameServer;
using Penalty.Services.Links;

namespace Penalty.Game.Social;

/// <summary>The link service of this run: the world's, or the one our game server keeps.</summary>
public static class LinkServices
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static ILinkService For(World world)
    {
        if (world.TryService<ILinkService>() is { } service) return service;
        var made = new ServerLinkService(Http, DynamicLink.UriPrefix, () => Server(world),
            () => LobbySignIn.For(world)?.Token ?? IdentityStore.For(world)?.Load()?.Token,
            world.MainThread.Enqueue, world.Log.Info);
        world.SetService<ILinkService>(made);
        return made;
    }

    /// <summary>The server's web address; making a link carries the identity token, so only where a token may go.
    /// </summary>
    static Uri? Server(World world) =>
        LobbyEndpoint.SecretsAddress(world) is { } address ? GameServerSettings.For(address, () => null).HttpUri : null;
}
