namespace Penalty.Services.Links;

/// <summary>
/// The short-link service as the game sees it: it makes short links that stand for the game's long links, and
/// hands over each link the game was opened with, long. A link opened before anyone listens is held for the first
/// listener; every link is delivered on the main thread.
/// </summary>
public interface ILinkService
{
    /// <summary>A short link for the components' long link. Fails with <see cref="LinkServiceException"/>, or is
    /// cancelled by <paramref name="cancel"/>.</summary>
    Task<ShortLinkResult> CreateShortLinkAsync(LinkComponents components, CancellationToken cancel = default);

    /// <summary>Raised with the long link of every link the game is opened with.</summary>
    event Action<ReceivedLink>? LinkReceived;

    /// <summary>The game was opened with <paramref name="link"/> (a short link is looked up first). Called on the
    /// main thread.</summary>
    void Open(string link);
}

/// <summary>What a short link is made of: the long link, the domain it is made under, where a phone without the app
/// goes, and whether its path must be unguessable.</summary>
public sealed record LinkComponents(string Link, string DomainUriPrefix)
{
    public string? AndroidPackageName { get; init; }
    public string? IosBundleId { get; init; }
    public string? IosFallbackUrl { get; init; }
    public string? IosCustomScheme { get; init; }
    public string? IosMinimumVersion { get; init; }
    public bool UnguessablePath { get; init; } = true;
}

/// <summary>A short link made, with what the service noticed but let pass.</summary>
public sealed record ShortLinkResult(string Url, IReadOnlyList<string> Warnings);

/// <summary>A link the game was opened with, as it stands in full.</summary>
public sealed record ReceivedLink(string Url);

/// <summary>The link service made no link.</summary>
public sealed class LinkServiceException(string message, Exception? inner = null) : Exception(message, inner);
