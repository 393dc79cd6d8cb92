using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>The players the identity service has signed in, whether or not they have an account yet.</summary>
public static class Identities
{
    public const string Anonymous = "anonymous";

    public static void AddIdentity(this SqliteTransaction tx, string userId, string kind, TimeProvider clock) =>
        tx.Run("INSERT INTO identities (user_id, kind, created_at) VALUES ($id, $kind, $at)",
            ("$id", userId), ("$kind", kind), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    /// <summary>How the identity was made ("anonymous", "social"), or null for none.</summary>
    public static string? KindOf(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT kind FROM identities WHERE user_id = $id", ("$id", userId)) as string;

    /// <summary>True for an identity that was issued and not revoked since.</summary>
    public static bool IsLive(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM identities WHERE user_id = $id AND revoked_at IS NULL", ("$id", userId)) != null;

    /// <summary>True for a live identity whose token, issued at <paramref name="issuedAt"/> (Unix seconds), was not
    /// replaced by a renewal, or is still within that renewal's grace (<see cref="RetireToken"/>).</summary>
    public static bool IsLive(this SqliteTransaction tx, string userId, long issuedAt, TimeProvider clock) =>
        tx.Scalar("""
            SELECT 1 FROM identities WHERE user_id = $id AND revoked_at IS NULL AND NOT EXISTS (
                SELECT 1 FROM retired_tokens r WHERE r.user_id = $id AND r.issued_at = $iat AND r.until <= $now)
            """,
            ("$id", userId), ("$iat", issuedAt), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds())) != null;

    /// <summary>The token issued at <paramref name="issuedAt"/> was renewed, and the one issued at
    /// <paramref name="replacedBy"/> handed out for it. It goes on working until that one is first used
    /// (<see cref="StartGrace"/>), then for <paramref name="grace"/>: a device that never heard the renewal's answer,
    /// or could not keep it, still holds a token that works, and renews again. Rows of tokens expired anyway (older
    /// than <paramref name="lifetime"/>) go.</summary>
    public static void RetireToken(this SqliteTransaction tx, string userId, long issuedAt, long replacedBy,
        TimeSpan lifetime, TimeProvider clock)
    {
        var now = clock.GetUtcNow();
        tx.Run("DELETE FROM retired_tokens WHERE user_id = $id AND issued_at < $expired",
            ("$id", userId), ("$expired", (now - lifetime).ToUnixTimeSeconds()));
        // Renewed again, the token waits for its newest replacement; a grace already running goes on.
        tx.Run("""
            INSERT INTO retired_tokens (user_id, issued_at, until, replaced_by) VALUES ($id, $iat, $until, $by)
            ON CONFLICT DO UPDATE SET replaced_by = excluded.replaced_by
            """,
            ("$id", userId), ("$iat", issuedAt), ("$until", (now + lifetime).ToUnixTimeMilliseconds()),
            ("$by", replacedBy));
    }

    /// <summary>Whether the token issued at <paramref name="issuedAt"/> replaced one whose grace has not started.
    /// </summary>
    public static bool ReplacesWaiting(this SqliteTransaction tx, string userId, long issuedAt, TimeSpan grace,
        TimeProvider clock) =>
        tx.Scalar("SELECT 1 FROM retired_tokens WHERE user_id = $id AND replaced_by = $iat AND until > $end",
            ("$id", userId), ("$iat", issuedAt), ("$end", (clock.GetUtcNow() + grace).ToUnixTimeMilliseconds()))
        != null;

    /// <summary>The token issued at <paramref name="issuedAt"/> is in use: the tokens it replaced stop working at
    /// <paramref name="graceEnd"/>.</summary>
    public static void StartGrace(this SqliteTransaction tx, string userId, long issuedAt, DateTimeOffset graceEnd) =>
        tx.Run("UPDATE retired_tokens SET until = $end WHERE user_id = $id AND replaced_by = $iat AND until > $end",
            ("$id", userId), ("$iat", issuedAt), ("$end", graceEnd.ToUnixTimeMilliseconds()));

    /// <summary>Ends an identity for good: its tokens stop working, here and at the next handshake.</summary>
    public static void Revoke(this SqliteTransaction tx, string userId, TimeProvider clock) =>
        tx.Run("UPDATE identities SET revoked_at = $at WHERE user_id = $id",
            ("$id", userId), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));
}
