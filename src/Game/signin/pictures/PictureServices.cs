using Penalty.Engine;
using Penalty.Game.Net;
using Penalty.Services.GameServer;
using Penalty.Services.Pictures;

namespace Penalty.Game.SignIn;

/// <summary>The picture store of this run: the world's, or the one our game server keeps; none offline.</summary>
public static class PictureServices
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static IPictureStore? Store(World world)
    {
        if (world.TryService<IPictureStore>() is { } store) return store;
        if (LobbyEndpoint.SecretsAddress(world) is not { } address) return null;
        var made = new ServerPictureStore(Http, GameServerSettings.For(address, () => null).HttpUri,
            () => LobbySignIn.For(world)?.Token ?? IdentityStore.For(world)?.Load()?.Token);
        world.SetService<IPictureStore>(made);
        return made;
    }

    /// <summary>Downloads a picture at a web address; null for any failure, with the reason in the log (the
    /// address itself is not logged, as it may carry an access token).</summary>
    public static async Task<byte[]?> Download(string address, Log log)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp &&
                                                                        uri.Scheme != Uri.UriSchemeHttps))
            return null;
        try
        {
            using var response = await Http.GetAsync(uri).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            log.Warn("The picture download was refused: " + (int)response.StatusCode);
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            log.Warn("The picture download failed: " + e.GetType().Name);
            return null;
        }
    }
}
