using System.Globalization;

namespace Penalty.Rules.Social.Links;

/// <summary>
/// The long invitation link: the app's prefix, "/sender_id=", the inviter's user id, "/source=" and how it was
/// shared. Only a link under the app's own prefix with a well-formed id counts as an invitation.
/// </summary>
public static class InviteLink
{
    public const string SenderMarker = "/sender_id=";
    public const string SourceMarker = "/source=";

    /// <summary>The longest user id an invitation may carry.</summary>
    public const int MaxId = 64;

    /// <summary>Shared as a social-network app request.</summary>
    public const int SocialNetworkSource = 3;

    /// <summary>Shared through the messenger.</summary>
    public const int MessengerSource = 2;

    public static string Build(string prefix, string? userId, int source) =>
        prefix + SenderMarker + userId + SourceMarker + source.ToString(CultureInfo.InvariantCulture);

    /// <summary>The inviter's id in an invitation link under <paramref name="prefix"/>, or null when the link is
    /// anything else: another prefix, no id, an id of other characters, or more after the source number.</summary>
    public static string? InviterOf(string? link, string prefix)
    {
        if (link == null || !link.StartsWith(prefix + SenderMarker, StringComparison.Ordinal)) return null;
        var rest = link[(prefix.Length + SenderMarker.Length)..];
        var source = rest.IndexOf(SourceMarker, StringComparison.Ordinal);
        var id = source < 0 ? rest : rest[..source];
        if (source >= 0 && !IsNumber(rest[(source + SourceMarker.Length)..])) return null;
        return IsUserId(id) ? id : null;
    }

    /// <summary>Letters, digits, '-' and '_': every id the game server gives out.</summary>
    public static bool IsUserId(string id) =>
        id.Length is > 0 and <= MaxId && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    static bool IsNumber(string text) => text.Length is > 0 and <= 9 && text.All(char.IsAsciiDigit);
}
