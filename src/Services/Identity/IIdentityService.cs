namespace Penalty.Services.Identity;

/// <summary>
/// The hosted identity service as the game sees it: it may fail to start, it signs a new player in anonymously,
/// and it can forget the player it signed in. Continuations of its tasks are the caller's to bring back to the
/// main thread.
/// </summary>
public interface IIdentityService
{
    /// <summary>Readies the service; false when it cannot be used on this run.</summary>
    Task<bool> StartAsync(CancellationToken cancel = default);

    /// <summary>Forgets the signed-in player, if any.</summary>
    void SignOut();

    /// <summary>A new anonymous player; null when the sign-in failed. Cancelling ends the task as cancelled.
    /// </summary>
    Task<IdentityCredential?> SignInAnonymouslyAsync(CancellationToken cancel = default);

    /// <summary>The credential of the last sign-in of this run, or none.</summary>
    IdentityCredential? Current { get; }
}
