using System.Text.Json;
using Penalty.Engine;
using Penalty.Services.Identity;

namespace Penalty.Game.Net;

/// <summary>
/// The player's identity token, kept in a file of its own beside the stored settings and readable by this user
/// alone, so that it never sits in the plain settings or a log. A file that does not read counts as none.
/// </summary>
public sealed class IdentityStore(string folder, Log log)
{
    public const string FileName = "identity.json";

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    string PathName => Path.Combine(folder, FileName);

    public IdentityCredential? Load()
    {
        try
        {
            if (!File.Exists(PathName)) return null;
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(PathName));
            return stored is { UserId.Length: > 0, Token.Length: > 0 }
                ? new IdentityCredential(stored.UserId, stored.Token, DateTimeOffset.FromUnixTimeSeconds(stored.Expires))
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn("The stored identity does not read: " + e.Message);
            return null;
        }
    }

    public void Save(IdentityCredential credential)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var text = JsonSerializer.Serialize(
                new Stored(credential.UserId, credential.Token, credential.ExpiresAt.ToUnixTimeSeconds()));
            var temporary = PathName + ".tmp";
            File.WriteAllText(temporary, "");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, OwnerOnly);
            File.WriteAllText(temporary, text);
            File.Move(temporary, PathName, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn("The identity could not be stored: " + e.Message);
        }
    }

    public void Clear()
    {
        try
        {
            File.Delete(PathName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn("The stored identity could not be removed: " + e.Message);
        }
    }

    sealed record Stored(string UserId, string Token, long Expires);
}
