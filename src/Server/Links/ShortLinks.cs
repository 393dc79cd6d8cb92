using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Penalty.Rules.Social.Links;
using Penalty.Server.Storage;

namespace Penalty.Server.Links;

/// <summary>The short links' table: an unguessable code for each long link a player has asked for. A player asking
/// for the same long link again gets the code made the first time.</summary>
public static class ShortLinks
{
    /// <summary>How many links one player may have made; an invitation needs one per way of sharing.</summary>
    public const int MaxPerPlayer = 32;

    /// <summary>The code for the player's long link, made now if need be; null once the player has made the most.
    /// </summary>
    public static string? CodeFor(this SqliteTransaction tx, string owner, string link, TimeProvider clock)
    {
        if (tx.Scalar("SELECT code FROM short_links WHERE owner_id = $owner AND long_link = $link",
                ("$owner", owner), ("$link", link)) is string known)
            return known;
        var made = Convert.ToInt64(tx.Scalar("SELECT COUNT(*) FROM short_links WHERE owner_id = $owner",
            ("$owner", owner)), System.Globalization.CultureInfo.InvariantCulture);
        if (made >= MaxPerPlayer) return null;
        var code = NewCode();
        tx.Run("INSERT INTO short_links (code, long_link, owner_id, created_at) VALUES ($code, $link, $owner, $at)",
            ("$code", code), ("$link", link), ("$owner", owner), ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return code;
    }

    public static string? LinkOf(this SqliteTransaction tx, string code) =>
        tx.Scalar("SELECT long_link FROM short_links WHERE code = $code", ("$code", code)) as string;

    static string NewCode() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(16))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
