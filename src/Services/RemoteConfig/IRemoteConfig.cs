namespace Penalty.Services.RemoteConfig;

/// <summary>The remote-configuration service. Every task completes on a worker thread.</summary>
public interface IRemoteConfig
{
    /// <summary>The values used for keys that no fetch has given.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the values, unless the last fetch is younger than <paramref name="cacheExpiration"/>.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; false when there was nothing new.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>: the fetched one, else the default, else empty.
    /// </summary>
    ConfigValue GetValue(string key);
}
