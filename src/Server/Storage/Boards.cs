using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>One ranked row of a board, with what the board shows of the player.</summary>
public sealed record BoardRow(string UserId, int Score, string Name, int Level, string ProfileImage, string Country,
    long Coins);

/// <summary>
/// The boards' scores, one row per board, period and player, ordered by an index: best score first, and of equal
/// scores the one reached first. Beside them, how many players stand at each score, so that a rank is a sum over
/// the scores above and a count of the few ties ahead, never a sort or a count of the whole board.
/// </summary>
public static class Boards
{
    /// <summary>Adds to the player's score on a board for a period; the moment it was reached moves on.</summary>
    public static void AddScore(this SqliteTransaction tx, int board, long period, string userId, int points,
        long nowMs)
    {
        var old = Own(tx, board, period, userId);
        Put(tx, board, period, userId, (old?.Score ?? 0) + points, nowMs, old);
    }

    /// <summary>Sets a score outright, for the simulated players; an unchanged score keeps when it was reached.
    /// </summary>
    public static void SetScore(this SqliteTransaction tx, int board, long period, string userId, int score,
        long nowMs)
    {
        var old = Own(tx, board, period, userId);
        if (old?.Score != score) Put(tx, board, period, userId, score, nowMs, old);
    }

    /// <summary>Players who have not scored yet stand behind everyone who has, in the order they came: their
    /// "moment reached" is their place in that queue above this base, which no real moment comes near.</summary>
    internal const long Queued = 1L << 62;

    /// <summary>The queue is counted in blocks of this many places (a shift of the place).</summary>
    const int BlockBits = 8;

    /// <summary>Puts the player on the board with no score yet, behind everyone who has one and everyone who came
    /// before them, unless the player is on it already.</summary>
    public static void Join(this SqliteTransaction tx, int board, long period, string userId)
    {
        if (Own(tx, board, period, userId) is not null) return;
        var place = (long)tx.Scalar("""
            INSERT INTO board_joins (board, period, next) VALUES ($board, $period, 1)
            ON CONFLICT(board, period) DO UPDATE SET next = next + 1 RETURNING next - 1
            """, ("$board", board), ("$period", period))!;
        tx.Run("""
            INSERT INTO board_scores (board, period, user_id, score, reached_at)
            VALUES ($board, $period, $user, 0, $at)
            """,
            ("$board", board), ("$period", period), ("$user", userId), ("$at", Queued + place));
        Count(tx, board, period, 0, 1);
        CountQueued(tx, board, period, place, 1);
    }

    static (int Score, long At)? Own(SqliteTransaction tx, int board, long period, string userId) =>
        tx.Query("""
            SELECT score, reached_at FROM board_scores WHERE board = $board AND period = $period AND user_id = $user
            """, r => (Score: r.GetInt32(0), At: r.GetInt64(1)),
            ("$board", board), ("$period", period), ("$user", userId)) is [var row] ? row : null;

    /// <summary>Writes the player's new score and moves them from their old score's count to the new one's, and
    /// out of the queue of those who had not scored.</summary>
    static void Put(SqliteTransaction tx, int board, long period, string userId, int score, long atMs,
        (int Score, long At)? old)
    {
        tx.Run("""
            INSERT INTO board_scores (board, period, user_id, score, reached_at)
            VALUES ($board, $period, $user, $score, $at)
            ON CONFLICT(board, period, user_id) DO UPDATE SET score = $score, reached_at = $at
            """,
            ("$board", board), ("$period", period), ("$user", userId), ("$score", score), ("$at", atMs));
        if (old is { } before)
        {
            Count(tx, board, period, before.Score, -1);
            if (before.At >= Queued) CountQueued(tx, board, period, before.At - Queued, -1);
        }
        Count(tx, board, period, score, 1);
    }

    /// <summary>Takes the player out of the counts of every board they stand on, before the account goes: its
    /// scores go with it, and the counts must not keep ranking others behind it.</summary>
    public static void LeaveBoards(this SqliteTransaction tx, string userId)
    {
        tx.Run("""
            UPDATE board_counts SET players = players - 1
            WHERE (board, period, score) IN (SELECT board, period, score FROM board_scores WHERE user_id = $user)
            """, ("$user", userId));
        tx.Run("""
            UPDATE board_join_counts SET players = players - 1
            WHERE (board, period, block) IN (SELECT board, period, (reached_at - $queued) >> $bits
                FROM board_scores WHERE user_id = $user AND reached_at >= $queued)
            """, ("$user", userId), ("$queued", Queued), ("$bits", BlockBits));
    }

    static void Count(SqliteTransaction tx, int board, long period, int score, int change) =>
        tx.Run("""
            INSERT INTO board_counts (board, period, score, players) VALUES ($board, $period, $score, $change)
            ON CONFLICT(board, period, score) DO UPDATE SET players = players + $change
            """, ("$board", board), ("$period", period), ("$score", score), ("$change", change));

    static void CountQueued(SqliteTransaction tx, int board, long period, long place, int change) =>
        tx.Run("""
            INSERT INTO board_join_counts (board, period, block, players) VALUES ($board, $period, $block, $change)
            ON CONFLICT(board, period, block) DO UPDATE SET players = players + $change
            """, ("$board", board), ("$period", period), ("$block", place >> BlockBits), ("$change", change));

    /// <summary>The player's 1-based rank and score, or null for a player not on the board: the players of every
    /// higher score, and of the same score those who reached it first. Of those who have not scored, the ones
    /// ahead in the queue are the blocks before the player's and the few ahead within it.</summary>
    public static (long Rank, int Score)? RankOf(this SqliteTransaction tx, int board, long period, string userId)
    {
        if (Own(tx, board, period, userId) is not { } row) return null;
        var higher = (long)tx.Scalar("""
            SELECT COALESCE(SUM(players), 0) FROM board_counts
            WHERE board = $board AND period = $period AND score > $score
            """, ("$board", board), ("$period", period), ("$score", row.Score))!;
        if (row.At < Queued) return (higher + TiedAhead(tx, board, period, row.Score, row.At, userId) + 1, row.Score);
        // Ahead of a player in the queue: those of the same score who did reach it (simulated players standing at
        // nothing yet, before the queue), the blocks before the player's, and those ahead within the block.
        var place = row.At - Queued;
        var blockStart = Queued + (place >> BlockBits << BlockBits);
        var reached = TiedAhead(tx, board, period, row.Score, Queued, "");
        var blocks = (long)tx.Scalar("""
            SELECT COALESCE(SUM(players), 0) FROM board_join_counts
            WHERE board = $board AND period = $period AND block < $block
            """, ("$board", board), ("$period", period), ("$block", place >> BlockBits))!;
        var inBlock = (long)tx.Scalar("""
            SELECT COUNT(*) FROM board_scores WHERE board = $board AND period = $period AND score = $score
                AND reached_at >= $start AND reached_at < $at
            """, ("$board", board), ("$period", period), ("$score", row.Score), ("$start", blockStart),
            ("$at", row.At))!;
        return (higher + reached + blocks + inBlock + 1, row.Score);
    }

    /// <summary>How many of the same score reached it before <paramref name="atMs"/> (or at it, with a smaller id).
    /// </summary>
    static long TiedAhead(SqliteTransaction tx, int board, long period, int score, long atMs, string userId) =>
        (long)tx.Scalar("""
            SELECT COUNT(*) FROM board_scores WHERE board = $board AND period = $period AND score = $score
                AND (reached_at < $at OR (reached_at = $at AND user_id < $user))
            """, ("$board", board), ("$period", period), ("$score", score), ("$at", atMs), ("$user", userId))!;

    public static long Players(this SqliteTransaction tx, int board, long period) =>
        (long)tx.Scalar("""
            SELECT COALESCE(SUM(players), 0) FROM board_counts WHERE board = $board AND period = $period
            """, ("$board", board), ("$period", period))!;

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

    /// <summary>The ended periods with scores that are not reset yet, oldest first. Periods are reset in order, so
    /// these all come after the last one reset; each is found through the index, whatever old scores still wait
    /// to be cleared.</summary>
    public static List<long> PeriodsToReset(this SqliteTransaction tx, int board, long current)
    {
        var after = tx.Scalar("SELECT MAX(period) FROM board_resets WHERE board = $board", ("$board", board))
            is long last ? last : long.MinValue;
        var periods = new List<long>();
        while (tx.Scalar("""
            SELECT MIN(period) FROM board_scores WHERE board = $board AND period > $after AND period < $current
            """, ("$board", board), ("$after", after), ("$current", current)) is long next)
        {
            periods.Add(next);
            after = next;
        }
        return periods;
    }

    /// <summary>Clears up to <paramref name="most"/> scores of periods already reset, and returns how many. A
    /// reset leaves its period's scores behind (clearing a full board at once would hold every lobby operation
    /// for as long), and each later touch of the boards clears some. The resets lead the join (CROSS JOIN keeps
    /// that order): left to itself the planner walks every score of every board to find the few reset ones.
    /// </summary>
    public static int ClearResetScores(this SqliteTransaction tx, int most) =>
        tx.Run(ClearResetScoresSql, ("$most", most));

    internal const string ClearResetScoresSql = """
        DELETE FROM board_scores WHERE rowid IN (
            SELECT s.rowid FROM board_resets r
            CROSS JOIN board_scores s ON s.board = r.board AND s.period = r.period
            LIMIT $most)
        """;

    /// <summary>Marks a period reset and drops its counts; false when it was reset before. Its scores are cleared
    /// later, a few at a time (<see cref="ClearResetScores"/>).</summary>
    public static bool MarkReset(this SqliteTransaction tx, int board, long period, long nowMs)
    {
        var marked = tx.Run("""
            INSERT INTO board_resets (board, period, reset_at) VALUES ($board, $period, $at) ON CONFLICT DO NOTHING
            """, ("$board", board), ("$period", period), ("$at", nowMs)) == 1;
        if (!marked) return false;
        tx.Run("DELETE FROM board_steps WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period));
        tx.Run("DELETE FROM board_counts WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period));
        tx.Run("DELETE FROM board_joins WHERE board = $board AND period = $period",
            ("$board", board), ("$period", period));
        tx.Run("DELETE FROM board_join_counts WHERE board = $board AND period = $period",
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
