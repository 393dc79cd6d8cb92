namespace Penalty.Services.Push;

/// <summary>The push-messaging service: the device's registration token and incoming data messages.</summary>
public interface IPushMessaging
{
    /// <summary>Readies the service; false when push is not available on this run.</summary>
    Task<bool> StartAsync(CancellationToken cancel = default);

    /// <summary>Raised with the registration token, on a thread of the service's choosing.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised with a message's sender and its data, on a thread of the service's choosing.</summary>
    event Action<string, IReadOnlyDictionary<string, string>>? MessageReceived;
}
