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
    public static void MapIdentity(this IEndpointRouteBuilder app, Database database, TokenSigner signer,
        TimeProvider clock)
    {
        app.MapPost("/identity/anonymous", async () =>
        {
            var userId = UserIds.New();
            await database.WriteAsync(tx => tx.AddIdentity(userId, Identities.Anonymous, clock));
            return Answer(signer, userId);
        });

        app.MapPost("/identity/renew", (HttpRequest request) =>
        {
            var userId = Authenticate(request, database, signer);
            return userId == null ? Results.Unauthorized() : Answer(signer, userId);
        });
    }

    /// <summary>The live identity named by the request's bearer token, or null.</summary>
    public static string? Authenticate(HttpRequest request, Database database, TokenSigner signer)
    {
        var header = request.Headers.Authorization.ToString();
        const string Bearer = "Bearer ";
        if (!header.StartsWith(Bearer, StringComparison.Ordinal)) return null;
        var userId = signer.Validate(header[Bearer.Length..].Trim());
        return userId != null && database.Read(tx => tx.IsLive(userId)) ? userId : null;
    }

    static IResult Answer(TokenSigner signer, string userId)
    {
        var (token, expires) = signer.Issue(userId);
        return Results.Json(new IdentityAnswer(userId, token, expires.ToUnixTimeSeconds()));
    }
}
