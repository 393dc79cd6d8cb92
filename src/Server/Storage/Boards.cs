using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>One ranked row of a board, with what the board shows of the player.</summary>
public sealed record BoardRow(string UserId, int Score, string Name, int Level, string ProfileImage, string Country,
    long Coins);

/// <summary>
/// The boards' scores, one row per board, period and player. Ranks come from the index on score: best score
/// first, and of equal scores the one reached first; so a rank is a count over the index, never a sort of the
/// board in memory.
/// </summary>
public static class Boards
{
    /// <summary>The order of a board, the same in every query: the index's own.</summary>
    const string Ahead = """
        board = $board AND period = $period AND (score > $score OR (score = $score AND
            (reached_at < $at OR (reached_at = $at AND user_id < $user))))
        """;

    /// <summary>Adds to the player's score on a board for a period; the moment it was reached moves on.</summary>
    public static void AddScore(this SqliteTransaction tx, int board, long period, string userId, int points,
        long nowMs) =>
        tx.Run("""
            INSERT INTO board_scores (board, period, user_id, score, reached_at)
            VALUES ($board, $period, $user, $points, $at)
            ON CONFLICT(board, period, user_id) DO UPDATE SET score = score + $points, reached_at = $at
            """,
            ("$board", board), ("$period", period), ("$user", userId), ("$points", points), ("$at", nowMs));

    /// <summary>Sets a score outright, for the simulated players; an unchanged score keeps when it was reached.
    /// </summary>
    public static void SetScore(this SqliteTransaction tx, int board, long period, string userId, int score,
        long nowMs) =>
        tx.Run("""
            INSERT INTO board_scores (board, period, user_id, score, reached_at)
            VALUES ($board, $period, $user, $score, $at)
            ON CONFLICT(board, period, user_id) DO UPDATE SET score = $score, reached_at = $at
            WHERE score <> $score
            """,
            ("$board", board), ("$period", period), ("$user", userId), ("$score", score), ("$at", nowMs));

    /// <summary>A player on a board who has reached nothing yet: behind everyone who has.</summary>
    const long NotReached = long.MaxValue;

    /// <summary>Puts the player on the board with no score yet, behind everyone who has one, unless the player is
    /// on it already.</summary>
    public static void Join(this SqliteTransaction tx, int board, long period, string userId) =>
        tx.Run("""
            INSERT INTO board_scores (board, period, user_id, score, reached_at)
            VALUES ($board, $period, $user, 0, $at) ON CONFLICT DO NOTHING
            """,
            ("$board", board), ("$period", period), ("$user", userId), ("$at", NotReached));

    /// <summary>The player's 1-based rank and score, or null for a player not on the board.</summary>
    public static (long Rank, int Score)? RankOf(this SqliteTransaction tx, int board, long period, string userId)
    {
        var own = tx.Query("""
            SELECT score, reached_at FROM board_scores WHERE board = $board AND period = $period AND user_id = $user
            """, r => (Score: r.GetInt32(0), At: r.GetInt64(1)),
            ("$board", board), ("$period", period), ("$user", userId));
        if (own is not [var row]) return null;
        var ahead = (long)tx.Scalar($"SELECT COUNT(*) FROM board_scores WHERE {Ahead}",
            ("$board", board), ("$period", period), ("$score", row.Score), ("$at", row.At), ("$user", userId))!;
        return (ahead + 1, row.Score);
    }

    public static long Players(this SqliteTransaction tx, int board, long period) =>
        (long)tx.Scalar("SELECT COUNT(*) FROM board_scores WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period))!;

    /// <summary>The best <paramref name="count"/> rows, best first, with what the board shows of each player.
    /// </summary>
    public static List<BoardRow> Top(this SqliteTransaction tx, int board, long period, int count) =>
        tx.Query("""
            SELECT s.user_id, s.score, a.user_name, a.level,
                COALESCE(json_extract(a.record, '$.profileImage'), ''),
                COALESCE(json_extract(a.record, '$.country'), ''),
                COALESCE(json_extract(a.record, '$.currentCoins'), 0)
            FROM board_scores s JOIN accounts a ON a.user_id = s.user_id
            WHERE s.board = $board AND s.period = $period
            ORDER BY s.score DESC, s.reached_at, s.user_id LIMIT $count
            """,
            r => new BoardRow(r.GetString(0), r.GetInt32(1), r.GetString(2), r.GetInt32(3), r.GetString(4),
                r.GetString(5), r.GetInt64(6)),
            ("$board", board), ("$period", period), ("$count", count));

    /// <summary>The periods before <paramref name="current"/> that have scores and have not been reset.</summary>
    public static List<long> PeriodsToReset(this SqliteTransaction tx, int board, long current) =>
        tx.Query("""
            SELECT DISTINCT period FROM board_scores
            WHERE board = $board AND period < $current
                AND period NOT IN (SELECT period FROM board_resets WHERE board = $board)
            ORDER BY period
            """, r => r.GetInt64(0), ("$board", board), ("$current", current));

    /// <summary>Marks a period reset and drops its scores; false when it was reset before.</summary>
    public static bool MarkReset(this SqliteTransaction tx, int board, long period, long nowMs)
    {
        var marked = tx.Run("""
            INSERT INTO board_resets (board, period, reset_at) VALUES ($board, $period, $at) ON CONFLICT DO NOTHING
            """, ("$board", board), ("$period", period), ("$at", nowMs)) == 1;
        if (!marked) return false;
        tx.Run("DELETE FROM board_scores WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period));
        tx.Run("DELETE FROM board_steps WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period));
        return true;
    }

    /// <summary>The simulated players of the boards, by their number.</summary>
    public static List<(int Number, string UserId)> BoardBots(this SqliteTransaction tx) =>
        tx.Query("SELECT number, user_id FROM board_bots ORDER BY number", r => (r.GetInt32(0), r.GetString(1)));

    public static void AddBoardBot(this SqliteTransaction tx, int number, string userId) =>
        tx.Run("INSERT INTO board_bots (user_id, number) VALUES ($user, $number)",
            ("$user", userId), ("$number", number));

    public static long BoardBotCount(this SqliteTransaction tx) =>
        (long)tx.Scalar("SELECT COUNT(*) FROM board_bots")!;

    /// <summary>Moves the bots' step of a period on to <paramref name="steppedAtMs"/>; false when they stand
    /// there already.</summary>
    public static bool StepTo(this SqliteTransaction tx, int board, long period, long steppedAtMs) =>
        tx.Run("""
            INSERT INTO board_steps (board, period, stepped_at) VALUES ($board, $period, $at)
            ON CONFLICT(board, period) DO UPDATE SET stepped_at = $at WHERE stepped_at < $at
            """, ("$board", board), ("$period", period), ("$at", steppedAtMs)) == 1;

    public static bool IsBoardBot(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT 1 FROM board_bots WHERE user_id = $user", ("$user", userId)) is not null;

    /// <summary>The league the player was last shown, or null before the first time.</summary>
    public static int? LeagueShown(this SqliteTransaction tx, string userId) =>
        tx.Scalar("SELECT league FROM leagues_shown WHERE user_id = $user", ("$user", userId)) is long league
            ? (int)league
            : null;

    public static void ShowLeague(this SqliteTransaction tx, string userId, int league) =>
        tx.Run("""
            INSERT INTO leagues_shown (user_id, league) VALUES ($user, $league)
            ON CONFLICT(user_id) DO UPDATE SET league = $league
            """, ("$user", userId), ("$league", league));
}
