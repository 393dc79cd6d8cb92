using Microsoft.Data.Sqlite;
using Penalty.Server.Storage;

namespace Penalty.Server.Social;

/// <summary>An account of the social network our server stands in for: a login name, a hashed password, the name
/// and picture it shows, and the game player it signs in as once it has signed in to the game.</summary>
public sealed record SocialAccount(string SocialId, string LoginName, string PasswordHash, string DisplayName,
    byte[]? Picture, string? UserId);

/// <summary>The social accounts in the server's database.</summary>
public static class SocialAccounts
{
    const string Columns = "social_id, login_name, password_hash, display_name, picture, user_id";

    public static SocialAccount? FindByLogin(this SqliteTransaction tx, string loginName) =>
        tx.Query($"SELECT {Columns} FROM social_accounts WHERE login_name = $name", Read, ("$name", loginName))
            .FirstOrDefault();

    public static SocialAccount? FindSocial(this SqliteTransaction tx, string socialId) =>
        tx.Query($"SELECT {Columns} FROM social_accounts WHERE social_id = $id", Read, ("$id", socialId))
            .FirstOrDefault();

    public static void AddSocial(this SqliteTransaction tx, SocialAccount account, TimeProvider clock) =>
        tx.Run($"INSERT INTO social_accounts ({Columns}, created_at) VALUES ($id, $name, $hash, $shown, $picture, " +
               "$user, $at)",
            ("$id", account.SocialId), ("$name", account.LoginName), ("$hash", account.PasswordHash),
            ("$shown", account.DisplayName), ("$picture", account.Picture), ("$user", account.UserId),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>Ties the social account to the game player it signs in as from now on.</summary>
    public static void LinkSocial(this SqliteTransaction tx, string socialId, string userId) =>
        tx.Run("UPDATE social_accounts SET user_id = $user WHERE social_id = $id", ("$id", socialId),
            ("$user", userId));

    /// <summary>Whether some social account signs in as the player.</summary>
    public static bool IsSocialPlayer(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM social_accounts WHERE user_id = $user", ("$user", userId)) != null;

    /// <summary>A deleted player is no social account's player any more; the next sign-in starts afresh.</summary>
    public static void UnlinkSocial(this SqliteTransaction tx, string userId) =>
        tx.Run("UPDATE social_accounts SET user_id = NULL WHERE user_id = $user", ("$user", userId));

    static SocialAccount Read(SqliteDataReader r) => new(r.GetString(0), r.GetString(1), r.GetString(2),
        r.GetString(3), r.IsDBNull(4) ? null : (byte[])r[4], r.IsDBNull(5) ? null : r.GetString(5));
}
