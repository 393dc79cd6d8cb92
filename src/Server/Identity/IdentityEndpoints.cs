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
    /// <summary>How long the tokens a renewal replaces go on working once their replacement is first used: long
    /// enough for a device's requests already on their way, and its other connections, to change over.</summary>
    public static readonly TimeSpan RenewalGrace = TimeSpan.FromMinutes(2);

    public static void MapIdentity(this IEndpointRouteBuilder app, Database database, TokenSigner signer,
        TimeProvider clock)
    {
        app.MapPost("/identity/anonymous", async () =>
        {
            var userId = UserIds.New();
            await database.WriteAsync(tx => tx.AddIdentity(userId, Identities.Anonymous, clock));
            return Answer(userId, signer.Issue(userId));
        });

        app.MapPost("/identity/renew", async (HttpRequest request) =>
        {
            if (Authenticate(request, database, signer) is not { } userId
                || signer.Read(Presented(request)) is not { IssuedAt: var issuedAt })
                return Results.Unauthorized();
            // The token renewed stops counting a grace after its replacement is first used; the player's other
            // devices keep theirs.
            var issued = signer.Issue(userId);
            // A renewal within the second of the token's issue makes a token that cannot be told from it: the old
            // one is then left to its own end, so that retiring it never retires the new one too.
            var replacedBy = signer.Read(issued.Token)!.Value.IssuedAt;
            if (replacedBy != issuedAt)
                await database.WriteAsync(tx => tx.RetireToken(userId, issuedAt, replacedBy, signer.Lifetime, clock));
            return Answer(userId, issued);
        });
    }

    /// <summary>The live identity named by the request's bearer token, or null. The first use of a renewal's token
    /// starts the grace of the one it replaced.</summary>
    public static string? Authenticate(HttpRequest request, Database database, TokenSigner signer)
    {
        if (signer.Read(Presented(request)) is not { } token) return null;
        var (live, replaces) = database.Read(tx => tx.IsLive(token.UserId, token.IssuedAt, signer.Clock)
            ? (true, tx.ReplacesWaiting(token.UserId, token.IssuedAt, RenewalGrace, signer.Clock))
            : (false, false));
        if (replaces)
        {
            var graceEnd = signer.Clock.GetUtcNow() + RenewalGrace;
            database.WriteAsync(tx => tx.StartGrace(token.UserId, token.IssuedAt, graceEnd)).ContinueWith(
                t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        }
        return live ? token.UserId : null;
    }

    /// <summary>The request's bearer token, or null.</summary>
    static string? Presented(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string Bearer = "Bearer ";
        return header.StartsWith(Bearer, StringComparison.Ordinal) ? header[Bearer.Length..].Trim() : null;
    }

    static IResult Answer(string userId, (string Token, DateTimeOffset ExpiresAt) issued) =>
        Results.Json(new IdentityAnswer(userId, issued.Token, issued.ExpiresAt.ToUnixTimeSeconds()));
}
