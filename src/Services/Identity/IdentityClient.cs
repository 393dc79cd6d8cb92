using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Penalty.Rules.Net;

namespace Penalty.Services.Identity;

/// <summary>
/// The identity side of the game server over plain HTTP. A sign-in that fails in any way gives null and logs why;
/// the token itself is never logged.
/// </summary>
public sealed class IdentityClient(HttpClient http, Uri server, ILogger? log = null)
{
    public const string AnonymousPath = "identity/anonymous";
    public const string RenewPath = "identity/renew";

    readonly ILogger log = log ?? NullLogger.Instance;

    /// <summary>A new anonymous player.</summary>
    public Task<IdentityCredential?> SignInAnonymouslyAsync(CancellationToken cancel = default) =>
        PostAsync(AnonymousPath, token: null, cancel);

    /// <summary>
    /// A fresh token for the player that <paramref name="token"/> names, while that one is still valid.
    /// </summary>
    public Task<IdentityCredential?> RenewAsync(string token, CancellationToken cancel = default) =>
        PostAsync(RenewPath, token, cancel);

    async Task<IdentityCredential?> PostAsync(string path, string? token, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path));
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        try
        {
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                log.LogWarning("Sign-in refused: {Status}", (int)response.StatusCode);
                return null;
            }
            var answer = await response.Content.ReadFromJsonAsync<IdentityAnswer>(cancel).ConfigureAwait(false);
            if (answer is not { userId: { Length: > 0 } id, token: { Length: > 0 } signed })
            {
                log.LogWarning("Sign-in answer without an id or token");
                return null;
            }
            return new IdentityCredential(id, signed, DateTimeOffset.FromUnixTimeSeconds(answer.expiresAt));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException
                                      or NotSupportedException)
        {
            log.LogWarning("Sign-in failed: {Reason}", e.Message);
            return null;
        }
    }
}
