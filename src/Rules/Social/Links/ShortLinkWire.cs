namespace Penalty.Rules.Social.Links;

/// <summary>A short link asked of the link service, as it travels: the long link it stands for, the domain prefix it
/// is made under (the long link must lie under it), what a phone without the app is sent to, and the kind of path
/// wanted.</summary>
public sealed record ShortLinkAsk(string? link, string? domain, AndroidLinkInfo? android = null,
    IosLinkInfo? ios = null, string? suffix = ShortLinkAsk.Unguessable)
{
    /// <summary>A path nobody can guess or count through: the only kind the service makes.</summary>
    public const string Unguessable = "UNGUESSABLE";
}

/// <summary>The Android side of a link: the app's package id.</summary>
public sealed record AndroidLinkInfo(string? packageName);

/// <summary>The iOS side of a link: bundle id, the store page to fall back on, the app's URL scheme and the lowest
/// app version that opens it.</summary>
public sealed record IosLinkInfo(string? bundleId, string? fallbackUrl, string? customScheme, string? minimumVersion);

/// <summary>The service's answer: the short link, and what it noticed but let pass.</summary>
public sealed record ShortLinkAnswer(string? shortLink, IReadOnlyList<string>? warnings);

/// <summary>What a short link stands for.</summary>
public sealed record ShortLinkTarget(string? link);

/// <summary>Why the service made no link.</summary>
public sealed record ShortLinkRefusal(string? error);

/// <summary>The form of short links: the domain prefix, a slash, and a code of 22 letters, digits, '-' and '_' (16
/// random bytes).</summary>
public static class ShortLinkCodes
{
    public const int Length = 22;
    public const int MaxLink = 1024;
    public const int MaxDomain = 128;

    public static bool IsCode(string? code) =>
        code is { Length: Length } && code.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The code of a short link made under <paramref name="domain"/>, or null when it is not one.</summary>
    public static string? CodeOf(string link, string domain)
    {
        if (!link.StartsWith(domain + "/", StringComparison.Ordinal)) return null;
        var code = link[(domain.Length + 1)..];
        return IsCode(code) ? code : null;
    }
}
