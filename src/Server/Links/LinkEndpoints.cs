using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Rules.Social.Links;
using Penalty.Server.Identity;
using Penalty.Server.Storage;

namespace Penalty.Server.Links;

/// <summary>
/// The short-link service: "POST links" makes a short link for a signed-in player's long link, "GET links/{code}"
/// tells anyone what a short link stands for. The service shortens only links that lie under the domain they are
/// made for, so it cannot be used to disguise an address elsewhere. What it can make of a request that lacks a
/// part it answers with warnings; what it cannot, with 400.
/// </summary>
public static class LinkEndpoints
{
    public const string Path = "/links";

    public static void MapLinks(this IEndpointRouteBuilder app, Database database, TokenSigner signer,
        TimeProvider clock)
    {
        app.MapPost(Path, async (ShortLinkAsk ask, HttpRequest request) =>
        {
            if (IdentityEndpoints.Authenticate(request, database, signer) is not { } userId)
                return Results.Unauthorized();
            if (Problem(ask) is { } problem) return Results.BadRequest(new ShortLinkRefusal(problem));
            var (link, domain) = (ask.link!, ask.domain!);
            var code = await database.WriteAsync(tx => tx.CodeFor(userId, link, clock));
            if (code == null)
                return Results.Json(new ShortLinkRefusal($"a player makes at most {ShortLinks.MaxPerPlayer} links"),
                    statusCode: StatusCodes.Status429TooManyRequests);
            return Results.Json(new ShortLinkAnswer(domain + "/" + code, Warnings(ask)));
        });

        app.MapGet(Path + "/{code}", (string code) =>
            ShortLinkCodes.IsCode(code) && database.Read(tx => tx.LinkOf(code)) is { } link
                ? Results.Json(new ShortLinkTarget(link))
                : Results.NotFound());
    }

    /// <summary>Why no link can be made of the request, or null.</summary>
    static string? Problem(ShortLinkAsk ask)
    {
        if (ask.domain is not { Length: > 0 and <= ShortLinkCodes.MaxDomain } domain
            || !Uri.TryCreate(domain, UriKind.Absolute, out var prefix) || prefix.Host.Length == 0
            || domain.EndsWith('/'))
            return "the domain is not a scheme and host";
        if (ask.link is not { Length: > 0 and <= ShortLinkCodes.MaxLink } link)
            return $"the link is missing or longer than {ShortLinkCodes.MaxLink} characters";
        if (!link.StartsWith(domain + "/", StringComparison.Ordinal) || ShortLinkCodes.CodeOf(link, domain) != null)
            return "the link does not lie under the domain";
        return null;
    }

    /// <summary>What is missing for a phone without the app, which the link still works without.</summary>
    static List<string> Warnings(ShortLinkAsk ask)
    {
        var warnings = new List<string>();
        if (string.IsNullOrEmpty(ask.android?.packageName)) warnings.Add("no Android package is named");
        if (ask.ios is not { } ios || string.IsNullOrEmpty(ios.bundleId)) warnings.Add("no iOS bundle is named");
        else
        {
            if (!Uri.TryCreate(ios.fallbackUrl, UriKind.Absolute, out var fallback)
                || (fallback.Scheme != Uri.UriSchemeHttps && fallback.Scheme != Uri.UriSchemeHttp))
                warnings.Add("the iOS fallback is not a web address");
            if (string.IsNullOrEmpty(ios.customScheme)) warnings.Add("no iOS URL scheme is named");
            if (!Version.TryParse(ios.minimumVersion, out _)) warnings.Add("the iOS minimum version is not a version");
        }
        if (ask.suffix != ShortLinkAsk.Unguessable) warnings.Add("only unguessable paths are made");
        return warnings;
    }
}
