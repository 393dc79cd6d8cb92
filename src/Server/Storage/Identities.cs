using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>The players the identity service has signed in, whether or not they have an account yet.</summary>
public static class Identities
{
    public const string Anonymous = "anonymous";

    public static void AddIdentity(this SqliteTransaction tx, string userId, string kind, TimeProvider clock) =>
        tx.Run("INSERT INTO identities (user_id, kind, created_at) VALUES ($id, $kind, $at)",
            ("$id", userId), ("$kind", kind), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>True for an identity that was issued and not revoked since.</summary>
    public static bool IsLive(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM identities WHERE user_id = $id AND revoked_at IS NULL", ("$id", userId)) != null;

    /// <summary>Ends an identity for good: its tokens stop working, here and at the next handshake.</summary>
    public static void Revoke(this SqliteTransaction tx, string userId, TimeProvider clock) =>
        tx.Run("UPDATE identities SET revoked_at = $at WHERE user_id = $id",
            ("$id", userId), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));
}
