namespace Penalty.Rules.SignIn;

/// <summary>A sign-in to the social login as it travels: a login name and password; with <c>create</c>, a new
/// account of that name, shown with <c>picture</c> (a JPEG in base64) when one is given.</summary>
public sealed record SocialSignInRequest(string? name, string? password, bool create = false,
    string? picture = null);

/// <summary>The social login's answer: the account's id, its access token and the name it shows.</summary>
public sealed record SocialSignInAnswer(string? socialId, string? accessToken, string? name);

/// <summary>The identity service's answer to a social credential: the game player's id and token, as for an
/// anonymous sign-in, with the name and the address of the picture the social account shows.</summary>
public sealed record SocialIdentityAnswer(string? userId, string? token, long expiresAt, string? displayName,
    string? photoUrl);

/// <summary>What the social login accepts.</summary>
public static class SocialRules
{
    public const int MinName = 3, MaxName = 24;
    public const int MinPassword = 6, MaxPassword = 128;
    public const int MaxPictureBytes = 256 * 1024;

    /// <summary>The header of a social account's first game sign-in that carries the guest's own identity token:
    /// the guest who made or first used the account plays on as that account, with all they have.</summary>
    public const string GuestTokenHeader = "Guest-Token";

    public static bool IsName(string? name) =>
        name is { Length: >= MinName and <= MaxName } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or
            '.' or '-' or '@');

    public static bool IsPassword(string? password) => password is { Length: >= MinPassword and <= MaxPassword };
}
