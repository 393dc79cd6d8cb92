/*
 * Signing in passes through to the client and keeps its answer, null included, in Current until
 * the next sign-in or SignOut.
 */
namespace Penalty.Services.Identity;

/// <summary>The identity service kept by our own game server, over its identity route.</summary>
public sealed class ServerIdentityService(IdentityClient client) : IIdentityService
{
    public IdentityCredential? Current { get; private set; }

    public Task<bool> StartAsync(CancellationToken cancel = default) => Task.FromResult(true);

    public void SignOut() => Current = null;

    public async Task<IdentityCredential?> SignInAnonymouslyAsync(CancellationToken cancel = default)
    {
        var credential = await client.SignInAnonymouslyAsync(cancel).ConfigureAwait(false);
        // A cancel that arrives after the client has answered throws here, before Current is
        // changed.
        cancel.ThrowIfCancellationRequested();
        Current = credential;
        return credential;
    }
}
