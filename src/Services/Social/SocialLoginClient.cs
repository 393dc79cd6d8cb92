using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Penalty.Rules.SignIn;
using Penalty.Services.Identity;

namespace Penalty.Services.Social;

/// <summary>How a social sign-in ended.</summary>
public enum SocialOutcome
{
    SignedIn,
    /// <summary>The name and password do not match an account.</summary>
    Refused,
    /// <summary>A new account was asked for under a name that is taken.</summary>
    NameTaken,
    /// <summary>The name or password breaks the rules.</summary>
    Invalid,
    /// <summary>The server could not be reached or answered nonsense.</summary>
    Unreachable,
    /// <summary>Too many wrong passwords for the name, or from this address, of late: the server turns every try
    /// away for a while.</summary>
    TooManyTries,
    /// <summary>The server is too busy to check a password now.</summary>
    Busy,
}

/// <summary>The social account the player signed in with: its id, access token and shown name.</summary>
public sealed record SocialSession(string SocialId, string AccessToken, string Name)
{
    public override string ToString() => $"{SocialId} ({Name})";
}

/// <summary>The game player a social credential signs in as, with the social account's name and picture.</summary>
public sealed record SocialIdentity(IdentityCredential Credential, string DisplayName, string PhotoUrl);

/// <summary>
/// The social login and the identity service's sign-in with its credential, both kept by our game server, over
/// plain HTTP. Nothing here logs a password or a token.
/// </summary>
public sealed class SocialLoginClient(HttpClient http, Uri server)
{
    public async Task<(SocialOutcome Outcome, SocialSession? Session)> SignInAsync(string name, string password,
        bool create, byte[]? picture = null, CancellationToken cancel = default)
    {
        if (!SocialRules.IsName(name) || !SocialRules.IsPassword(password)) return (SocialOutcome.Invalid, null);
        var body = new SocialSignInRequest(name, password, create,
            picture is { Length: > 0 } ? Convert.ToBase64String(picture) : null);
        try
        {
            using var response = await http.PostAsJsonAsync(new Uri(server, "social/signin"), body, cancel)
                .ConfigureAwait(false);
            switch (response.StatusCode)
            {
                case HttpStatusCode.Unauthorized: return (SocialOutcome.Refused, null);
                case HttpStatusCode.Conflict: return (SocialOutcome.NameTaken, null);
                case HttpStatusCode.BadRequest: return (SocialOutcome.Invalid, null);
                case HttpStatusCode.TooManyRequests: return (SocialOutcome.TooManyTries, null);
                case HttpStatusCode.ServiceUnavailable: return (SocialOutcome.Busy, null);
            }
            if (!response.IsSuccessStatusCode) return (SocialOutcome.Unreachable, null);
            var answer = await response.Content.ReadFromJsonAsync<SocialSignInAnswer>(cancel).ConfigureAwait(false);
            return answer is { socialId.Length: > 0, accessToken.Length: > 0 }
                ? (SocialOutcome.SignedIn, new SocialSession(answer.socialId, answer.accessToken, answer.name ?? name))
                : (SocialOutcome.Unreachable, null);
        }
        catch (Exception e) when (IsTransport(e))
        {
            return (SocialOutcome.Unreachable, null);
        }
    }

    /// <summary>The game player of a social access token; null when the server refuses it or cannot be reached.
    /// </summary>
    /// <param name="guestToken">The guest's own identity token: an account signing in to the game for the first
    /// time plays on as that guest.</param>
    public async Task<SocialIdentity?> SignInToGameAsync(string accessToken, string? guestToken = null,
        CancellationToken cancel = default)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "identity/social"));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        if (!string.IsNullOrEmpty(guestToken))
            request.Headers.TryAddWithoutValidation(Rules.SignIn.SocialRules.GuestTokenHeader, guestToken);
        try
        {
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            var answer = await response.Content.ReadFromJsonAsync<SocialIdentityAnswer>(cancel).ConfigureAwait(false);
            if (answer is not { userId.Length: > 0, token.Length: > 0 }) return null;
            var credential = new IdentityCredential(answer.userId, answer.token,
                DateTimeOffset.FromUnixTimeSeconds(answer.expiresAt));
            return new SocialIdentity(credential, answer.displayName ?? "", answer.photoUrl ?? "");
        }
        catch (Exception e) when (IsTransport(e))
        {
            return null;
        }
    }

    static bool IsTransport(Exception e) => e is HttpRequestException or TaskCanceledException
        or System.Text.Json.JsonException or NotSupportedException;
}
