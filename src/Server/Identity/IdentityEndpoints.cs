using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Rules.Net;
using Penalty.Server.Storage;

namespace Penalty.Server.Identity;

/// <summary>
/// The identity service over HTTP. Anonymous sign-in makes a new player; renewal trades a live token for a fresh
/// one. Sign-in with a social credential will sit beside them under "identity/".
/// </summary>
public static class IdentityEndpoints
{
    /// <summary>How long the tokens a renewal replaces go on working: long enough for a device's requests already
    /// on their way, and its other connections, to change over.</summary>
    public static readonly TimeSpan RenewalGrace = TimeSpan.FromMinutes(2);

    public static void MapIdentity(this IEndpointRouteBuilder app, Database database, TokenSigner signer,
        TimeProvider clock)
    {
        app.MapPost("/identity/anonymous", async () =>
        {
            var userId = UserIds.New();
            await database.WriteAsync(tx => tx.AddIdentity(userId, Identities.Anonymous, clock));
            return Answer(signer, userId);
        });

        app.MapPost("/identity/renew", async (HttpRequest request) =>
        {
            if (Authenticate(request, database, signer) is not { } userId
                || signer.Read(Presented(request)) is not { IssuedAt: var issuedAt })
                return Results.Unauthorized();
            // The token renewed stops counting after a grace; the player's other devices keep theirs.
            await database.WriteAsync(tx => tx.RetireToken(userId, issuedAt, RenewalGrace, signer.Lifetime, clock));
            return Answer(signer, userId);
        });
    }

    /// <summary>The live identity named by the request's bearer token, or null.</summary>
    public static string? Authenticate(HttpRequest request, Database database, TokenSigner signer)
    {
        if (signer.Read(Presented(request)) is not { } token) return null;
        return database.Read(tx => tx.IsLive(token.UserId, token.IssuedAt, signer.Clock)) ? token.UserId : null;
    }

    /// <summary>The request's bearer token, or null.</summary>
    static string? Presented(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string Bearer = "Bearer ";
        return header.StartsWith(Bearer, StringComparison.Ordinal) ? header[Bearer.Length..].Trim() : null;
    }

    static IResult Answer(TokenSigner signer, string userId)
    {
        var (token, expires) = signer.Issue(userId);
        return Results.Json(new IdentityAnswer(userId, token, expires.ToUnixTimeSeconds()));
    }
}
