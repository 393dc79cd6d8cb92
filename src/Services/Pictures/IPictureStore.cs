namespace Penalty.Services.Pictures;

/// <summary>
/// The store of profile pictures: objects by key under a bucket, put with a status and read as bytes. A read of a
/// missing object or a store that cannot be reached throws <see cref="PictureStoreException"/>.
/// </summary>
public interface IPictureStore
{
    /// <summary>Puts <paramref name="body"/> under <paramref name="key"/>; the HTTP status of the answer.
    /// Throws <see cref="PictureStoreException"/> when the store cannot be reached.</summary>
    Task<int> PutAsync(string key, byte[] body, CancellationToken cancel = default);

    Task<byte[]> GetAsync(string key, CancellationToken cancel = default);
}

public sealed class PictureStoreException(string message, Exception? inner = null) : Exception(message, inner);
