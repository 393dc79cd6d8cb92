/*
 * Turns each put or get into one HTTP request, built by Request from the key and a token asked for
 * anew each time. PutAsync hands back whatever status the server answers, for the caller to judge,
 * while GetAsync gives the bytes only on a success status and throws otherwise. No state is kept
 * between calls.
 */
using System.Net.Http.Headers;

namespace Penalty.Services.Pictures;

/// <summary>
/// The picture store kept by our game server: a key is "{folder}/{name}", as "user-profile-images/{user id}", read
/// and written under "pictures/" with the player's identity token. Each part of the key travels escaped, so a key
/// cannot reach another route.
/// </summary>
public sealed class ServerPictureStore(HttpClient http, Uri server, Func<string?> token) : IPictureStore
{
    public async Task<int> PutAsync(string key, byte[] body, CancellationToken cancel = default)
    {
        using var request = Request(HttpMethod.Put, key);
        request.Content = new ByteArrayContent(body);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("image/jpeg");
        try
        {
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            return (int)response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // TaskCanceledException comes from the client's timeout and from the caller's cancel
            // alike, so a cancelled send also surfaces as PictureStoreException.
            throw new PictureStoreException("The picture store cannot be reached: " + e.Message, e);
        }
    }

    public async Task<byte[]> GetAsync(string key, CancellationToken cancel = default)
    {
        using var request = Request(HttpMethod.Get, key);
        try
        {
            using var response = await http.SendAsync(request, cancel).ConfigureAwait(false);
            // The filter below does not match this exception, so it leaves with its own message
            // and status.
            if (!response.IsSuccessStatusCode)
                throw new PictureStoreException($"The picture store has no object {key} ({(int)response.StatusCode})");
            return await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            throw new PictureStoreException("The picture store cannot be reached: " + e.Message, e);
        }
    }

    HttpRequestMessage Request(HttpMethod method, string key)
    {
        // Only the first slash splits: "a/b/c" becomes "a" and "b/c", sent as "pictures/a/b%2Fc".
        var parts = key.Split('/', 2);
        var path = parts.Length == 2
            ? "pictures/" + Uri.EscapeDataString(parts[0]) + "/" + Uri.EscapeDataString(parts[1])
            : "pictures/" + Uri.EscapeDataString(key);
        var request = new HttpRequestMessage(method, new Uri(server, path));
        // With a null or empty token the request goes out without an Authorization header.
        if (token() is { Length: > 0 } bearer)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        return request;
    }
}
