using Microsoft.Data.Sqlite;

namespace Penalty.Testing;

/// <summary>
/// The server's books read straight from its database file, beside a running server or after it has gone: what
/// every player owns against what their ledger rows add up to, and the rows themselves, so a test can tell that
/// nothing it saw written was lost and nothing was paid twice.
/// </summary>
public static class LedgerAudit
{
    /// <summary>The simulated players (board bots, suggested friends) keep made-up balances and no ledger.</summary>
    const string BotKind = "bot";

    public sealed record Row(string UserId, string Reason, string ForKey, long Coins, long Gems)
    {
        public override string ToString() => $"{UserId} {Reason} '{ForKey}' {Coins} coins {Gems} gems";
    }

    /// <summary>
    /// Everything wrong with the books, one line a fault; none when every player owns exactly what their rows add
    /// up to, owns no less than nothing, has the row that opened the account, and no match both paid a player
    /// and gave their fee back or gave back a fee it never took.
    /// </summary>
    public static IReadOnlyList<string> Faults(string databasePath)
    {
        using var db = Open(databasePath);
        var faults = new List<string>();
        foreach (var (user, coins, gems, sumCoins, sumGems, opened) in Query(db, """
            SELECT a.user_id, json_extract(a.record, '$.currentCoins'), json_extract(a.record, '$.cash'),
                COALESCE(SUM(l.coins), 0), COALESCE(SUM(l.gems), 0),
                MAX(CASE WHEN l.reason = 'opening' AND l.for_key = 'account' THEN 1 ELSE 0 END)
            FROM accounts a JOIN identities i ON i.user_id = a.user_id
            LEFT JOIN ledger l ON l.user_id = a.user_id
            WHERE i.kind <> $bot
            GROUP BY a.user_id
            """, r => (r.GetString(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5)),
            ("$bot", BotKind)))
        {
            if ((coins, gems) != (sumCoins, sumGems))
                faults.Add($"{user} owns {coins} coins and {gems} gems; their rows add up to {sumCoins} and {sumGems}");
            if (coins < 0 || gems < 0) faults.Add($"{user} owns {coins} coins and {gems} gems");
            if (opened == 0) faults.Add($"{user} has no opening row");
        }
        faults.AddRange(Query(db, """
            SELECT r.user_id, r.for_key, r.coins, COALESCE(f.coins, 0), p.coins IS NOT NULL
            FROM ledger r
            LEFT JOIN ledger f ON f.user_id = r.user_id AND f.for_key = r.for_key AND f.reason = 'match_fee'
            LEFT JOIN ledger p ON p.user_id = r.user_id AND p.for_key = r.for_key AND p.reason = 'match_prize'
            WHERE r.reason = 'match_refund' AND (f.coins IS NULL OR f.coins <> -r.coins OR p.coins IS NOT NULL)
            """, r => $"{r.GetString(0)} was given back {r.GetInt64(2)} coins for match {r.GetString(1)}, " +
                $"which took {-r.GetInt64(3)} from them" + (r.GetBoolean(4) ? " and paid them its prize" : "")));
        return faults;
    }

    /// <summary>Every player's rows.</summary>
    public static HashSet<Row> Rows(string databasePath)
    {
        using var db = Open(databasePath);
        return [.. Query(db, "SELECT user_id, reason, for_key, coins, gems FROM ledger",
            r => new Row(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4)))];
    }

    /// <summary>How many rows each reason has, over every player: what a run has done with money.</summary>
    public static SortedDictionary<string, int> Reasons(string databasePath)
    {
        using var db = Open(databasePath);
        return new(Query(db, "SELECT reason, COUNT(*) FROM ledger GROUP BY reason",
            r => (r.GetString(0), r.GetInt32(1))).ToDictionary(r => r.Item1, r => r.Item2));
    }

    /// <summary>What players did with the meta game, by the rows it left: friendships made, gifts sent, friendly
    /// matches played, matches won, challenges and season tiers claimed, pro passes and further sets of challenges
    /// bought, board rank rewards claimed, store and shop purchases of each kind, bags opened in each way, days'
    /// rewards, spins, free rewards, upgrades. A board's scores are cleared once its period has reset, so the boards
    /// are told by their rank rewards. Simulated players' own rows are left out.</summary>
    public static IReadOnlyList<(string What, long Count)> Census(string databasePath)
    {
        using var db = Open(databasePath);
        const string Players = "(SELECT user_id FROM identities WHERE kind <> $bot)";
        (string What, string Sql)[] counts =
        [
            ("friendships", $"SELECT COUNT(*) FROM friendships WHERE user_id IN {Players}"),
            ("gifts sent", $"SELECT COUNT(*) FROM gifts WHERE sender_id IN {Players}"),
            ("gifts claimed", $"SELECT COUNT(*) FROM gifts WHERE receiver_id IN {Players} AND claimed <> 0"),
            ("friendly matches", "SELECT COUNT(DISTINCT match_id) FROM match_results WHERE friendly <> 0"),
            ("challenges claimed", "SELECT COUNT(*) FROM ledger WHERE reason IN ('challenge_claim', 'achievement_bag')"),
            ("season tiers claimed", "SELECT COUNT(*) FROM ledger WHERE reason = 'season_reward'"),
            ("pro passes bought", "SELECT COUNT(*) FROM ledger WHERE reason = 'season_pass'"),
            ("challenge sets bought", "SELECT COUNT(*) FROM ledger WHERE reason = 'challenge_set'"),
            ("board rank rewards claimed", "SELECT COUNT(*) FROM ledger WHERE reason = 'leader_reward'"),
            ("store purchases", "SELECT COUNT(*) FROM ledger WHERE reason = 'store_gems'"),
            ("shop coin purchases", "SELECT COUNT(*) FROM ledger WHERE reason = 'shop_coins'"),
            ("shop item purchases", "SELECT COUNT(*) FROM ledger WHERE reason = 'shop_item'"),
            ("online matches won", $"SELECT COUNT(*) FROM match_results WHERE user_id IN {Players} AND won <> 0 " +
                "AND friendly = 0"),
            ("bags opened", "SELECT COUNT(*) FROM ledger WHERE reason = 'bag_cards'"),
            // The ways a bag opens: its timer run out, gems paid to open it now, or an ad that took its wait off.
            ("bags opened on their timer", "SELECT COUNT(*) FROM ledger o WHERE o.reason = 'bag_cards' AND NOT " +
                "EXISTS (SELECT 1 FROM ledger w WHERE w.user_id = o.user_id AND (w.reason = 'bag_open_now' " +
                "AND w.for_key = o.for_key OR w.reason = 'bag_ad_skip' AND w.for_key LIKE o.for_key || ':%'))"),
            ("bags opened with gems", "SELECT COUNT(*) FROM ledger WHERE reason = 'bag_open_now'"),
            ("bags hurried by an ad", "SELECT COUNT(DISTINCT substr(for_key, 1, instr(for_key, ':') - 1)) " +
                "FROM ledger WHERE reason = 'bag_ad_skip'"),
            ("days of daily rewards", "SELECT COUNT(DISTINCT for_key) FROM ledger WHERE reason = 'daily_reward'"),
            ("spins", "SELECT COUNT(DISTINCT for_key) FROM ledger WHERE reason = 'spin_reward'"),
            ("free rewards", "SELECT COUNT(*) FROM ledger WHERE reason = 'free_reward'"),
            ("upgrades", "SELECT COUNT(*) FROM ledger WHERE reason = 'customisation_transaction'"),
        ];
        return [.. counts.Select(c => (c.What, Query(db, c.Sql, r => r.GetInt64(0), ("$bot", BotKind)).Single()))];
    }

    /// <summary>What two players did with each other, by the rows it left: the gifts each sent the other and the
    /// friendly matches they played together (each a challenge one of them sent and the other took, or a rematch).
    /// </summary>
    public static IReadOnlyList<(string What, long Count)> Between(string databasePath, string first, string second)
    {
        using var db = Open(databasePath);
        long One(string sql) => Query(db, sql, r => r.GetInt64(0), ("$a", first), ("$b", second)).Single();
        return
        [
            ("gifts the first sent the second", One(
                "SELECT COUNT(*) FROM gifts WHERE sender_id = $a AND receiver_id = $b")),
            ("gifts the second sent the first", One(
                "SELECT COUNT(*) FROM gifts WHERE sender_id = $b AND receiver_id = $a")),
            ("gifts of the two claimed", One("SELECT COUNT(*) FROM gifts WHERE (sender_id = $a AND receiver_id = $b " +
                "OR sender_id = $b AND receiver_id = $a) AND claimed <> 0")),
            ("friendly matches of the two", One("SELECT COUNT(DISTINCT match_id) FROM match_results " +
                "WHERE user_id = $a AND opponent_id = $b AND friendly <> 0")),
        ];
    }

    /// <summary>What the server keeps of a player that a press of theirs can change, as one line: their ledger
    /// rows, friend requests sent, friendships, gifts sent and claimed, claimed notifications, the wheel's draws,
    /// their bags and how
    /// each stands, their upgrades and what they wear. Two lines differ when something the player did got done,
    /// and not when the server only settled a time or saw them log in.</summary>
    public static string Footprint(string databasePath, string userId)
    {
        using var db = Open(databasePath);
        return Query(db, """
            SELECT (SELECT COUNT(*) FROM ledger WHERE user_id = $id)
                || '|' || (SELECT COUNT(*) FROM friend_requests WHERE sender_id = $id OR receiver_id = $id)
                || '|' || (SELECT COUNT(*) FROM friendships WHERE user_id = $id)
                || '|' || (SELECT COUNT(*) FROM gifts WHERE sender_id = $id)
                || '|' || (SELECT COUNT(*) FROM gifts WHERE receiver_id = $id AND claimed <> 0)
                || '|' || (SELECT COUNT(*) FROM notifications WHERE user_id = $id AND claimed <> 0)
                || '|' || COALESCE((SELECT group_concat(draw_id || ':' || spun) FROM spin_draws WHERE user_id = $id), '')
                || '|' || COALESCE((SELECT group_concat(json_extract(b.value, '$.bagId') || ':'
                    || json_extract(b.value, '$.locked_status')) FROM accounts a,
                    json_each(a.record, '$.bagDetails.bags') b WHERE a.user_id = $id), '')
                || '|' || COALESCE((SELECT json_extract(record, '$.userPlayingAttributes') || json_extract(record,
                    '$.ballDetails') || json_extract(record, '$.selectedKitType') FROM accounts WHERE user_id = $id),
                    '')
            """, r => r.IsDBNull(0) ? "" : r.GetString(0), ("$id", userId)).SingleOrDefault() ?? "";
    }

    /// <summary>A player's account record as the server keeps it (JSON), or null.</summary>
    public static string? Record(string databasePath, string userId)
    {
        using var db = Open(databasePath);
        return Query(db, "SELECT record FROM accounts WHERE user_id = $id", r => r.GetString(0), ("$id", userId))
            .SingleOrDefault();
    }

    /// <summary>How many rows a table holds, for the census of what a run did beside money (friendships, gifts).
    /// </summary>
    public static long Count(string databasePath, string table)
    {
        using var db = Open(databasePath);
        // The name is the test's own, one of the schema's tables; never outside input.
        using var command = new SqliteCommand($"SELECT COUNT(*) FROM \"{table.Replace("\"", "")}\"", db);
        return (long)command.ExecuteScalar()!;
    }

    static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            // Read and write, for a file left by a killed server needs its journal recovered; nothing here writes.
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    static List<T> Query<T>(SqliteConnection db, string sql, Func<SqliteDataReader, T> row,
        params (string Name, object Value)[] args)
    {
        using var command = new SqliteCommand(sql, db);
        foreach (var (name, value) in args) command.Parameters.AddWithValue(name, value);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }
}
