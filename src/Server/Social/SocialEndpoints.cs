using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Rules.SignIn;
using Penalty.Server.Identity;
using Penalty.Server.Storage;

namespace Penalty.Server.Social;

/// <summary>
/// The social login our server stands in for, and the identity service's sign-in with its credential. A social
/// account signs in with its name and password and gets an access token; that token, given to
/// "identity/social", signs in as the one game player tied to the account at its first game sign-in (the guest who
/// signed in with it then, or a new player), so every device and profile that logs in with the account reaches the
/// same player. Passwords and tokens are never
/// logged or stored in the clear.
/// </summary>
public static class SocialEndpoints
{
    public const string SignInPath = "/social/signin";
    public const string PicturePath = "/social/picture/";
    public const string IdentityPath = "/identity/social";
    public const string Kind = "social";
    const string AccessTokenQuery = "access_token";

    public static void MapSocial(this IEndpointRouteBuilder app, Database database, byte[] signingKey,
        TokenSigner identitySigner, TimeProvider clock)
    {
        // Social tokens have a key of their own, so that one can never pass for a game identity or the reverse.
        var socialSigner = new TokenSigner(HMACSHA256.HashData(signingKey, Encoding.ASCII.GetBytes("social login")),
            clock, identitySigner.Lifetime);

        // Room for a new account's picture, in base64, beside its name and password.
        var guard = new SignInGuard(clock);
        app.MapPost(SignInPath, (SocialSignInRequest request, HttpContext context) => SignInAsync(request,
                context.Connection.RemoteIpAddress?.ToString() ?? "", database, socialSigner, guard, clock))
            .WithMetadata(new Hosting.BodyLimit(SocialRules.MaxPictureBytes * 4L / 3 + Hosting.BodyLimit.Default));
        app.MapGet(PicturePath + "{socialId}",
            (string socialId, HttpRequest request) => Picture(socialId, request, database, socialSigner));
        app.MapPost(IdentityPath,
            (HttpRequest request) => SignInAsPlayerAsync(request, database, socialSigner, identitySigner, clock));
    }

    /// <summary>Makes a social account or signs in to one with its name and password; an access token on success.
    /// </summary>
    static async Task<IResult> SignInAsync(SocialSignInRequest request, string address, Database database,
        TokenSigner socialSigner, SignInGuard guard, TimeProvider clock)
    {
        if (!SocialRules.IsName(request.name) || !SocialRules.IsPassword(request.password))
            return Results.BadRequest();
        var name = request.name!;
        byte[]? picture = null;
        if (request.create && request.picture is { Length: > 0 } base64 && !TryPicture(base64, out picture))
            return Results.BadRequest();
        if (!guard.TryBegin(name, address)) return Results.StatusCode(StatusCodes.Status429TooManyRequests);
        var wrong = false;
        try
        {
            (var answer, wrong) = await AnswerAsync(request, name, picture, database, socialSigner, guard, clock);
            return answer;
        }
        finally
        {
            guard.End(name, address, wrong);
        }
    }

    /// <summary>The sign-in's answer, and whether it was a wrong password.</summary>
    static async Task<(IResult Answer, bool Wrong)> AnswerAsync(SocialSignInRequest request, string name,
        byte[]? picture, Database database, TokenSigner socialSigner, SignInGuard guard, TimeProvider clock)
    {
        // The password's hash takes its time, outside the database's writes, and a few at a time.
        SocialAccount? account;
        if (request.create)
        {
            var (hashed, hash) = await guard.HashAsync(() => PasswordHash.Make(request.password!));
            if (!hashed) return (Results.StatusCode(StatusCodes.Status503ServiceUnavailable), false);
            var made = new SocialAccount(UserIds.New(), name, hash, name, picture, null);
            account = await database.WriteAsync(tx =>
            {
                if (tx.FindByLogin(name) != null) return null;
                tx.AddSocial(made, clock);
                return made;
            });
        }
        else
        {
            // An unknown name is checked against a hash all the same: its answer takes as long as a known one's.
            var found = database.Read(tx => tx.FindByLogin(name));
            var (hashed, matches) = await guard.HashAsync(() =>
                PasswordHash.Matches(request.password!, found?.PasswordHash ?? NobodysHash.Value) && found != null);
            if (!hashed) return (Results.StatusCode(StatusCodes.Status503ServiceUnavailable), false);
            if (!matches) return (Results.Unauthorized(), true);
            account = found;
        }
        if (account == null) return (Results.Conflict(), false);
        var (token, _) = socialSigner.Issue(account.SocialId);
        return (Results.Json(new SocialSignInAnswer(account.SocialId, token, account.DisplayName)), false);
    }

    /// <summary>The picture a social account shows, for whoever holds that account's access token.</summary>
    static IResult Picture(string socialId, HttpRequest request, Database database, TokenSigner socialSigner)
    {
        if (socialSigner.Validate(request.Query[AccessTokenQuery].ToString()) != socialId)
            return Results.Unauthorized();
        var account = database.Read(tx => tx.FindSocial(socialId));
        return account?.Picture is { } picture ? Results.Bytes(picture, "image/jpeg") : Results.NotFound();
    }

    /// <summary>The identity service's sign-in with a social access token: the game player tied to the account,
    /// tied at the first such sign-in: the guest presenting their own token then, or else a new player.</summary>
    static async Task<IResult> SignInAsPlayerAsync(HttpRequest request, Database database, TokenSigner socialSigner,
        TokenSigner identitySigner, TimeProvider clock)
    {
        if (Bearer(request) is not { } presented || socialSigner.Validate(presented) is not { } socialId)
            return Results.Unauthorized();
        var guest = identitySigner.Read(request.Headers[SocialRules.GuestTokenHeader].ToString());
        var signedIn = await database.WriteAsync(tx =>
        {
            if (tx.FindSocial(socialId) is not { } account) return null;
            if (account.UserId is { } linked && tx.IsLive(linked)) return account;
            // The guest who signs in with a new account brings their player, friends and all, proven by the guest's
            // own token; a guest some account already plays as, or anyone else, gets a player of the account's own.
            var userId = guest is { } g && tx.IsLive(g.UserId, g.IssuedAt, clock)
                && tx.KindOf(g.UserId) == Identities.Anonymous && !tx.IsSocialPlayer(g.UserId)
                ? g.UserId
                : null;
            if (userId == null)
            {
                userId = UserIds.New();
                tx.AddIdentity(userId, Kind, clock);
            }
            tx.LinkSocial(socialId, userId);
            return account with { UserId = userId };
        });
        if (signedIn?.UserId is not { } user) return Results.Unauthorized();
        var (token, expires) = identitySigner.Issue(user);
        var photo = $"{request.Scheme}://{request.Host}{PicturePath}{signedIn.SocialId}";
        return Results.Json(new SocialIdentityAnswer(user, token, expires.ToUnixTimeSeconds(),
            signedIn.DisplayName, photo));
    }

    /// <summary>What a name without an account is checked against.</summary>
    static readonly Lazy<string> NobodysHash = new(() => PasswordHash.Make(Guid.NewGuid().ToString("N")));

    static string? Bearer(HttpRequest request)
    {
        const string Prefix = "Bearer ";
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(Prefix, StringComparison.Ordinal) ? header[Prefix.Length..].Trim() : null;
    }

    static bool TryPicture(string base64, out byte[]? picture)
    {
        picture = null;
        if (base64.Length > SocialRules.MaxPictureBytes * 4 / 3 + 4) return false;
        try
        {
            picture = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return false;
        }
        return Pictures.PictureStore.IsPicture(picture);
    }
}
