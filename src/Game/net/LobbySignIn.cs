using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;

namespace Penalty.Game.Net;

/// <summary>
/// The identity the lobby connection proves in its handshake: the stored one while it lasts, renewed when it is
/// near its end, otherwise a new anonymous sign-in. The answer comes back on the main thread.
/// </summary>
public sealed class LobbySignIn(World world, IdentityStore store)
{
    IdentityStore store = store;

    /// <summary>A token closer than this to its end is traded for a fresh one before it is used.</summary>
    static readonly TimeSpan RenewBefore = TimeSpan.FromDays(1);

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    IdentityCredential? current;

    /// <summary>The token for the next handshake, or null before any sign-in.</summary>
    public string? Token => current?.Token;

    /// <summary>The running world's sign-in, made on first use and kept as a world service.</summary>
    public static LobbySignIn? For(World world)
    {
        if (world.TryService<LobbySignIn>() is { } existing) return existing;
        if (IdentityStore.For(world) is not { } store) return null;
        var made = new LobbySignIn(world, store);
        world.SetService(made);
        return made;
    }

    /// <summary>Switches to the identity a social login or logout leaves in use; the next handshake proves it.
    /// </summary>
    public void Switch(IdentityStore next)
    {
        store = next;
        current = null;
    }

    /// <summary>The server no longer takes the token (its key changed, or the account is gone): it is forgotten
    /// on the device, and the next sign-in starts afresh instead of offering it again and again.</summary>
    public void DropToken()
    {
        world.Log.Warn("The game server refused the identity token; it is dropped");
        store.Clear();
        current = null;
    }

    /// <summary>Calls <paramref name="finished"/> on the main thread with whether a token is at hand.</summary>
    public void SignIn(Action<bool> finished)
    {
        if (LobbyEndpoint.SecretsAddress(world) is not { } address)
        {
            finished(false);
            return;
        }
        var stored = current ?? store.Load();
        var now = world.Clock.GetUtcNow();
        if (stored != null && stored.ExpiresAt - now > RenewBefore)
        {
            Adopt(stored);
            finished(true);
            return;
        }
        var client = new IdentityClient(Http, GameServerSettings.For(address, () => null).HttpUri);
        var live = stored != null && stored.ExpiresAt > now;
        var pending = live ? client.RenewAsync(stored!.Token) : client.SignInAnonymouslyAsync();
        var signingInto = store;
        pending.ContinueWith(t => world.MainThread.Enqueue(() =>
        {
            var credential = t.IsCompletedSuccessfully ? t.Result : null;
            // The start-up's own sign-in may have stored a new player while this one was made: the first one
            // stored is the player, so that the lobby and the account requests name the same one.
            if (!live && store == signingInto && store.Load() is { } meanwhile && meanwhile != stored)
                credential = meanwhile;
            else if (credential != null && !store.Save(credential) && live)
            {
                // A renewed token the device cannot keep is not used: the stored one goes on working until its
                // replacement is first used, and the next start renews it again.
                world.Log.Warn("The renewed identity could not be kept; the stored one stays in use");
                credential = null;
            }
            else if (credential == null) world.Log.Warn("Sign-in with the game server failed");
            // A renewal that fails leaves the stored token, which still has a little while to run.
            credential ??= live ? stored : null;
            if (credential != null) Adopt(credential);
            finished(credential != null);
        }), TaskScheduler.Default);
    }

    void Adopt(IdentityCredential credential)
    {
        current = credential;
        DataManager.UIData.user_id = credential.UserId;
        world.Log.Info("Signed in as " + credential);
    }
}
