using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// The schema, as numbered steps. A file remembers in its user version how many it has run; opening it runs the
/// rest, each step in its own transaction. Steps are only ever added, never changed.
/// </summary>
public static class Migrations
{
    static readonly string[] Steps =
    [
        // 1: identities, accounts and what the lobby keeps about them.
        """
        CREATE TABLE identities (
            user_id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            revoked_at INTEGER);
        CREATE TABLE accounts (
            user_id TEXT PRIMARY KEY REFERENCES identities(user_id),
            record TEXT NOT NULL,
            user_name TEXT NOT NULL,
            level INTEGER NOT NULL,
            updated_at INTEGER NOT NULL);
        CREATE TABLE push_tokens (
            user_id TEXT PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            token TEXT NOT NULL,
            updated_at INTEGER NOT NULL);
        CREATE TABLE notifications (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            kind INTEGER NOT NULL,
            content TEXT NOT NULL,
            expires_at INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX notifications_by_user ON notifications(user_id, kind);
        CREATE TABLE friend_requests (
            sender_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            receiver_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            created_at INTEGER NOT NULL,
            PRIMARY KEY (sender_id, receiver_id));
        CREATE TABLE profile_views (
            viewer_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            viewed_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            viewed_at INTEGER NOT NULL,
            PRIMARY KEY (viewer_id, viewed_id));
        CREATE TABLE match_results (
            match_id TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            opponent_id TEXT,
            tier INTEGER NOT NULL,
            friendly INTEGER NOT NULL,
            won INTEGER NOT NULL,
            fee INTEGER NOT NULL,
            prize INTEGER NOT NULL,
            ended_at INTEGER NOT NULL,
            ad_reward_claimed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (match_id, user_id));
        CREATE INDEX match_results_by_user ON match_results(user_id, ended_at);
        """,
        // 2: accounts of the social login, each signing in as one game player.
        """
        CREATE TABLE social_accounts (
            social_id TEXT PRIMARY KEY,
            login_name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            display_name TEXT NOT NULL,
            picture BLOB,
            user_id TEXT UNIQUE REFERENCES identities(user_id),
            created_at INTEGER NOT NULL);
        """,
        // 3: the fees of matches paired and not yet settled, refunded if the server stops before their end.
        """
        CREATE TABLE open_matches (
            match_id TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            fee INTEGER NOT NULL,
            opened_at INTEGER NOT NULL,
            PRIMARY KEY (match_id, user_id));
        """,
        // 4: the ledger, one row for every coin and gem that moves, unique by what it is for.
        """
        CREATE TABLE ledger (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            reason TEXT NOT NULL,
            for_key TEXT NOT NULL,
            coins INTEGER NOT NULL,
            gems INTEGER NOT NULL,
            at INTEGER NOT NULL,
            UNIQUE (user_id, reason, for_key));
        """,
        // 5: the consumables each player owns, by kind and number.
        """
        CREATE TABLE inventory (
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            consumable_type INTEGER NOT NULL,
            consumable_id INTEGER NOT NULL,
            sub_type INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, consumable_type, consumable_id));
        """,
        // 6: the daily strip each player is on, and the wheels drawn and not yet claimed, one per source.
        """
        CREATE TABLE daily_strips (
            user_id TEXT PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            first_day INTEGER NOT NULL);
        CREATE TABLE spin_draws (
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            source TEXT NOT NULL,
            draw_id TEXT NOT NULL,
            rewards TEXT NOT NULL,
            winning INTEGER NOT NULL,
            spun INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, source));
        """,
        // 7: friendships, one row each way; gifts by day; lookups by the other side.
        """
        CREATE TABLE friendships (
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            friend_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            category INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, friend_id));
        CREATE INDEX friend_requests_by_receiver ON friend_requests(receiver_id, created_at);
        CREATE INDEX profile_views_by_viewed ON profile_views(viewed_id, viewed_at);
        CREATE TABLE gifts (
            sender_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            receiver_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            day INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0,
            sent_at INTEGER NOT NULL,
            PRIMARY KEY (sender_id, receiver_id, day));
        CREATE INDEX gifts_by_receiver ON gifts(receiver_id, claimed);
        CREATE INDEX accounts_by_activity ON accounts(updated_at);
        """,
        // 8: tokens a renewal replaced, by their player and issue time, and until when they still count.
        """
        CREATE TABLE retired_tokens (
            user_id TEXT NOT NULL REFERENCES identities(user_id) ON DELETE CASCADE,
            issued_at INTEGER NOT NULL,
            until INTEGER NOT NULL,
            PRIMARY KEY (user_id, issued_at));
        """,
        // 9: the account's picture key and experience beside its name and level, for lists of other players.
        """
        ALTER TABLE accounts ADD COLUMN picture TEXT NOT NULL DEFAULT 'default';
        ALTER TABLE accounts ADD COLUMN xp INTEGER NOT NULL DEFAULT 0;
        UPDATE accounts SET picture = COALESCE(json_extract(record, '$.profileImage'), 'default'),
            xp = COALESCE(json_extract(record, '$.userXP'), 0);
        """,
        // 10: the boards' scores by period, ranked by an index, the periods already reset, where the simulated players
        // stand, and the league each player was last shown.
        """
        CREATE TABLE board_scores (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            user_id TEXT NOT NULL REFERENCES accounts(user_id) ON DELETE CASCADE,
            score INTEGER NOT NULL,
            reached_at INTEGER NOT NULL,
            PRIMARY KEY (board, period, user_id));
        CREATE INDEX board_scores_by_rank ON board_scores(board, period, score DESC, reached_at, user_id);
        CREATE TABLE board_resets (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            reset_at INTEGER NOT NULL,
            PRIMARY KEY (board, period));
        CREATE TABLE board_bots (
            user_id TEXT PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            number INTEGER NOT NULL UNIQUE);
        CREATE TABLE board_steps (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            stepped_at INTEGER NOT NULL,
            PRIMARY KEY (board, period));
        CREATE TABLE leagues_shown (
            user_id TEXT PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            league INTEGER NOT NULL);
        """,
        // 11: how many players stand at each score of a board's period, so that a rank is a sum over scores.
        """
        CREATE TABLE board_counts (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            score INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, period, score)) WITHOUT ROWID;
        INSERT INTO board_counts (board, period, score, players)
            SELECT board, period, score, COUNT(*) FROM board_scores GROUP BY board, period, score;
        """,
        // 12: the store's orders; the store's notices of them, and which report each settled.
        """
        CREATE TABLE store_orders (
            order_id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            product_id TEXT NOT NULL,
            quantity INTEGER NOT NULL,
            receipt TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            consumed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX store_orders_open ON store_orders(user_id, consumed);
        CREATE TABLE store_notices (
            order_id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            product_id TEXT NOT NULL,
            quantity INTEGER NOT NULL,
            noticed_at INTEGER NOT NULL,
            settled INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX store_notices_open ON store_notices(user_id, product_id, settled);
        """,
        // 13: each device's push mailbox, read by its token without a lobby connection.
        """
        CREATE TABLE push_mailbox (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            token TEXT NOT NULL,
            notice TEXT NOT NULL,
            expires_at INTEGER NOT NULL);
        CREATE INDEX push_mailbox_token ON push_mailbox(token, id);
        """,
        // 14: each player's daily challenges by UTC day, and the achievements' parts.
        """
        CREATE TABLE daily_challenges (
            user_id TEXT NOT NULL,
            day INTEGER NOT NULL,
            challenge_id TEXT NOT NULL,
            row_id TEXT NOT NULL,
            position INTEGER NOT NULL,
            bought_set INTEGER NOT NULL,
            parts INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, day, challenge_id)) WITHOUT ROWID;
        CREATE TABLE achievement_parts (
            user_id TEXT NOT NULL,
            achievement_id TEXT NOT NULL,
            parts INTEGER NOT NULL,
            claims INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, achievement_id)) WITHOUT ROWID;
        """,
        // 15: short links: an unguessable code for each long link a player asked for, once per player and link.
        """
        CREATE TABLE short_links (
            code TEXT PRIMARY KEY,
            long_link TEXT NOT NULL,
            owner_id TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            UNIQUE (owner_id, long_link));
        """,
        // 16: the season each player is on (an ended one until they move on), the tier reached there, the medals
        // toward the next tier, all medals ever earned, and the tier whose free reward was claimed last (-1 none).
        """
        CREATE TABLE season_players (
            user_id TEXT PRIMARY KEY REFERENCES accounts(user_id) ON DELETE CASCADE,
            season INTEGER NOT NULL,
            level INTEGER NOT NULL DEFAULT 0,
            medals INTEGER NOT NULL DEFAULT 0,
            total_medals INTEGER NOT NULL DEFAULT 0,
            last_free_tier INTEGER NOT NULL DEFAULT -1);
        """,
        // 17: whether the store's notice of each order got through; the devices' reports of store purchases that
        // wait for the store's notice, and the order each one met.
        """
        ALTER TABLE store_orders ADD COLUMN told INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE store_reports (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            product_id TEXT NOT NULL,
            quantity INTEGER NOT NULL,
            reported_at INTEGER NOT NULL,
            order_id TEXT);
        CREATE INDEX store_reports_waiting ON store_reports(user_id, product_id, order_id);
        """,
        // 18: the players of a board who have not scored yet stand in the order they came (their place in the
        // queue, above 2^62, as the moment reached), counted by blocks of 256 places, so that a rank among them
        // is a sum over blocks and a count within one, however many came that day.
        """
        CREATE TABLE board_joins (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            next INTEGER NOT NULL,
            PRIMARY KEY (board, period)) WITHOUT ROWID;
        CREATE TABLE board_join_counts (
            board INTEGER NOT NULL,
            period INTEGER NOT NULL,
            block INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, period, block)) WITHOUT ROWID;
        UPDATE board_scores SET reached_at = queued.place FROM (
            SELECT rowid AS r, 4611686018427387904
                + ROW_NUMBER() OVER (PARTITION BY board, period ORDER BY user_id) - 1 AS place
            FROM board_scores WHERE reached_at = 9223372036854775807) AS queued
        WHERE board_scores.rowid = queued.r;
        INSERT INTO board_joins (board, period, next)
            SELECT board, period, MAX(reached_at) - 4611686018427387904 + 1 FROM board_scores
            WHERE score = 0 AND reached_at >= 4611686018427387904 GROUP BY board, period;
        INSERT INTO board_join_counts (board, period, block, players)
            SELECT board, period, (reached_at - 4611686018427387904) >> 8, COUNT(*) FROM board_scores
            WHERE score = 0 AND reached_at >= 4611686018427387904
            GROUP BY board, period, (reached_at - 4611686018427387904) >> 8;
        """,
        // 19: the token each renewal handed out in place of a retired one: the retired token goes on working until
        // its replacement is first used, and its grace starts then.
        """
        ALTER TABLE retired_tokens ADD COLUMN replaced_by INTEGER;
        """,
    ];

    public static void Apply(SqliteConnection connection) => Apply(connection, Steps.Length);

    /// <summary>Brings the schema up to <paramref name="upTo"/> steps, for a test of a later step on an older
    /// database.</summary>
    internal static void Apply(SqliteConnection connection, int upTo)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "PRAGMA user_version;";
        var done = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        if (done > Steps.Length)
            throw new InvalidOperationException(
                $"the database was written by a newer server (schema {done}, this one knows {Steps.Length})");
        for (var step = done; step < upTo; step++)
        {
            using var tx = connection.BeginTransaction();
            tx.Run(Steps[step]);
            // The version cannot be a parameter; it is our own number.
            tx.Run($"PRAGMA user_version = {step + 1};");
            tx.Commit();
        }
    }
}
