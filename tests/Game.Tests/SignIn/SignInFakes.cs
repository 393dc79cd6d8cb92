/*
 * Lets a test play the network, the identity service and the browser for the game. The test sets a
 * state or completes an answer, and the call counts and opened addresses show what the game asked
 * for.
 */
using Penalty.Services;
using Penalty.Services.Identity;

namespace Penalty.Tests.Game.SignIn;

/// <summary>The network as a test sets it.</summary>
sealed class FakeReachability : IReachability
{
    public NetworkReachability Current { get; set; } = NetworkReachability.NotReachable;

    /// <summary>
    /// Kept apart from Current so a test can have NotReachable mean "not checked yet".
    /// </summary>
    public bool Answered { get; set; } = true;

    public Task<NetworkReachability> CheckAsync(CancellationToken cancel = default) => Task.FromResult(Current);
}

/// <summary>An identity service whose answers the test gives; the anonymous sign-in waits until it does.</summary>
sealed class FakeIdentity : IIdentityService
{
    public bool Starts = true;
    public int SignIns, SignOuts;
    public TaskCompletionSource<IdentityCredential?> Answer { get; private set; } = new();

    public IdentityCredential? Current => null;

    public Task<bool> StartAsync(CancellationToken cancel = default) => Task.FromResult(Starts);

    public void SignOut() => SignOuts++;

    public Task<IdentityCredential?> SignInAnonymouslyAsync(CancellationToken cancel = default)
    {
        SignIns++;
        return Answer.Task;
    }

    /// <summary>
    /// A completion source takes one result only, so another answer needs a new source; a caller
    /// already waiting keeps the old task.
    /// </summary>
    public void Next() => Answer = new();

    /// <summary>
    /// The expiry never comes, and StartUpTests searches the log for this token text.
    /// </summary>
    public static IdentityCredential Credential(string id) => new(id, "signed-token", DateTimeOffset.MaxValue);
}

sealed class FakeWebPage : IWebPage
{
    public readonly List<string> Opened = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
