using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Penalty.Server.Identity;

/// <summary>
/// Identity tokens: "v1." + the claims (user id, issue and expiry in Unix seconds) as base64url JSON + "." + their
/// HMAC-SHA256 under the signing key. Anyone can read a token; only the server can make one that checks.
/// </summary>
public sealed class TokenSigner(byte[] key, TimeProvider clock, TimeSpan lifetime)
{
    const string Version = "v1";
    const int MaxTokenLength = 1024;

    public TimeSpan Lifetime { get; } = lifetime;

    public TimeProvider Clock { get; } = clock;

    public (string Token, DateTimeOffset ExpiresAt) Issue(string userId)
    {
        var now = Clock.GetUtcNow();
        var expires = now + Lifetime;
        var claims = JsonSerializer.SerializeToUtf8Bytes(
            new Claims(userId, now.ToUnixTimeSeconds(), expires.ToUnixTimeSeconds()));
        var body = Version + "." + Base64Url(claims);
        return (body + "." + Base64Url(Mac(body)), expires);
    }

    /// <summary>The user id a token names, when its signature checks and it has not expired; null otherwise.</summary>
    public string? Validate(string? token) => Read(token)?.UserId;

    /// <summary>The user id a token names and when it was issued (Unix seconds), when its signature checks and it
    /// has not expired; null otherwise.</summary>
    public (string UserId, long IssuedAt)? Read(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength) return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Version) return null;
        var body = parts[0] + "." + parts[1];
        if (!TryBase64Url(parts[2], out var mac) || !CryptographicOperations.FixedTimeEquals(mac, Mac(body)))
            return null;
        if (!TryBase64Url(parts[1], out var claimBytes)) return null;
        try
        {
            var claims = JsonSerializer.Deserialize<Claims>(claimBytes);
            if (claims is not { sub.Length: > 0 } || claims.exp <= Clock.GetUtcNow().ToUnixTimeSeconds()) return null;
            return (claims.sub, claims.iat);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    byte[] Mac(string body) => HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body));

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static bool TryBase64Url(string text, out byte[] bytes)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        bytes = new byte[padded.Length];
        if (!Convert.TryFromBase64String(padded, bytes, out var written)) return false;
        bytes = bytes[..written];
        return true;
    }

    sealed record Claims(string sub, long iat, long exp);
}
