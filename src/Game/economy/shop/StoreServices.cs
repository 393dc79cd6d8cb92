using Penalty.Engine;
using Penalty.Game.Ads;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Services.Desktop;
using Penalty.Services.GameServer;
using Penalty.Services.Store;

namespace Penalty.Game.Economy;

/// <summary>The desktop store of this run, beside the game server the game plays on; none offline.</summary>
public static class StoreServices
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static IStore? Desktop(World world)
    {
        if (LobbyEndpoint.SecretsAddress(world) is not { } address) return null;
        var root = GameServerSettings.For(address, () => null).HttpUri;
        // Both lookups are passed as functions, so each call takes the token of that moment: the
        // lobby sign-in's first, else the one in the identity store.
        var store = new DesktopStore(Http, () => root,
            () => LobbySignIn.For(world)?.Token ?? IdentityStore.For(world)?.Load()?.Token,
            new StoreDialog(), world.Ensure<FrameLater>().Schedule);
        // Registered on the world as IStore as well as returned, so other code in the same world
        // can find it.
        world.SetService<IStore>(store);
        return store;
    }
}
