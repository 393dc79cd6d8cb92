using System.Text.Json;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.Identity;

namespace Penalty.Game.Net;

/// <summary>
/// The player's identity tokens, kept in the device's protected storage: one for the guest and one for a social
/// login, so that logging out of the social account goes back to the guest without mixing the two. A token in the
/// plain file of earlier versions moves into the protected storage the first time it is read.
/// </summary>
public sealed class IdentityStore(ISecretStore secrets, Log log, string key = IdentityStore.GuestKey)
{
    public const string GuestKey = "identity_guest";
    public const string SocialKey = "identity_social";

    /// <summary>The plain file that earlier versions kept the guest's token in.</summary>
    public const string LegacyFileName = "identity.json";

    /// <summary>The store of the running world's identity in use: the social one while a social login is on.
    /// </summary>
    public static IdentityStore? For(World world, bool? social = null)
    {
        if (Secrets(world) is not { } secrets) return null;
        var isSocial = social ?? world.TryService<Settings>()?.GetInt(PlayerPrefsConstant.FBLogin) == 1;
        var store = new IdentityStore(secrets, world.Log, isSocial ? SocialKey : GuestKey);
        if (!isSocial && Folder(world) is { } folder) store.AdoptLegacyFile(folder);
        return store;
    }

    /// <summary>The world's protected storage; a world that has none yet gets the desktop's in its data folder.
    /// </summary>
    public static ISecretStore? Secrets(World world)
    {
        if (world.TryService<ISecretStore>() is { } existing) return existing;
        if (Folder(world) is not { } folder) return null;
        var made = new FileSecretStore(folder);
        world.SetService<ISecretStore>(made);
        return made;
    }

    static string? Folder(World world) =>
        world.TryService<BootSettings>()?.DataFolder ?? world.TryService<IDataFolder>()?.Path;

    public IdentityCredential? Load()
    {
        var text = secrets.Read(key);
        if (text.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<Stored>(text) is { UserId.Length: > 0, Token.Length: > 0 } stored
                ? new IdentityCredential(stored.UserId, stored.Token,
                    DateTimeOffset.FromUnixTimeSeconds(stored.Expires))
                : null;
        }
        catch (JsonException)
        {
            log.Warn("The stored identity does not read");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="credential"/>; false when the storage could not take it.</summary>
    public bool Save(IdentityCredential credential) => Keep(JsonSerializer.Serialize(
        new Stored(credential.UserId, credential.Token, credential.ExpiresAt.ToUnixTimeSeconds())));

    public void Clear() => _ = Keep("");

    /// <summary>A store that cannot be read just now keeps what it holds: this run goes on with the identity in
    /// hand, and the next start reads the stored one.</summary>
    bool Keep(string value)
    {
        try
        {
            secrets.Write(key, value);
            return true;
        }
        catch (IOException e)
        {
            log.Warn("The identity could not be kept: " + e.Message);
            return false;
        }
    }

    void AdoptLegacyFile(string folder)
    {
        var path = Path.Combine(folder, LegacyFileName);
        try
        {
            if (!File.Exists(path)) return;
            if (secrets.Read(key).Length == 0 && JsonSerializer.Deserialize<Stored>(File.ReadAllText(path)) is
                { UserId.Length: > 0, Token.Length: > 0 } stored)
                secrets.Write(key, JsonSerializer.Serialize(stored));
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn("The identity file of an earlier version does not read: " + e.Message);
        }
    }

    sealed record Stored(string UserId, string Token, long Expires);
}
