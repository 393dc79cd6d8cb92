using System.Security.Cryptography;

namespace Penalty.Services.Push;

/// <summary>
/// Push on the desktop: a registration token made once per player and kept in the protected storage, so it stays
/// the same from run to run; data messages come from <see cref="Deliver"/>.
/// </summary>
public sealed class StablePushToken(ISecretStore secrets) : IPushMessaging
{
    public const string Key = "push_token";
    const int TokenBytes = 24;

    Action<string>? tokenReceived;

    /// <summary>Each new listener hears the token soon after it subscribes, off the subscribing thread.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            if (value != null) HandOver(value);
        }
        remove => tokenReceived -= value;
    }
    public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;

    public Task<bool> StartAsync(CancellationToken cancel = default) => Task.FromResult(true);

    /// <summary>Hands a data message to the game as if it had been pushed.</summary>
    public void Deliver(string sender, IReadOnlyDictionary<string, string> data) =>
        MessageReceived?.Invoke(sender, data);

    readonly Lock gate = new();
    readonly List<Task> making = [];

    /// <summary>Reads or makes the token on the thread pool and hands it to <paramref name="receive"/>, keeping
    /// track of the reading for <see cref="Settle"/>.</summary>
    public void HandOver(Action<string> receive)
    {
        var made = Task.Run(ReadOrMakeToken);
        lock (making)
        {
            making.RemoveAll(t => t.IsCompleted);
            making.Add(made);
        }
        made.ContinueWith(t => receive(t.Result), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    /// <summary>Waits, up to <paramref name="limit"/>, for tokens still being read or made: a first one is written
    /// to the secrets, which must be done before the game has quit, not into a data folder it has left.</summary>
    public void Settle(TimeSpan limit)
    {
        Task[] pending;
        lock (making) pending = [.. making];
        try
        {
            Task.WaitAll(pending, limit);
        }
        catch (AggregateException)
        {
            // A token that could not be made is made again at the next start.
        }
    }

    /// <summary>The token of this player, made on first use.</summary>
    public string ReadOrMakeToken()
    {
        lock (gate) return ReadOrMake();
    }

    string ReadOrMake()
    {
        if (secrets.Read(Key) is { Length: > 0 } kept) return kept;
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes)).ToLowerInvariant();
        try
        {
            secrets.Write(Key, token);
        }
        catch (IOException)
        {
            // A store that cannot be read just now keeps what it holds; this run uses the new token unkept.
        }
        return token;
    }
}
