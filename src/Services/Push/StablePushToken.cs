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
            if (value != null) _ = Task.Run(() => value(ReadOrMakeToken()));
        }
        remove => tokenReceived -= value;
    }
    public event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;

    public Task<bool> StartAsync(CancellationToken cancel = default) => Task.FromResult(true);

    /// <summary>Hands a data message to the game as if it had been pushed.</summary>
    public void Deliver(string sender, IReadOnlyDictionary<string, string> data) =>
        MessageReceived?.Invoke(sender, data);

    readonly Lock gate = new();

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
