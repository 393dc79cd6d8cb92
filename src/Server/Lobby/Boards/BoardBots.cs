using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Server.Content;
using Penalty.Server.Match;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby;

/// <summary>
/// The simulated players of the boards, so that a lone player on a new server still meets a full board. Each is an
/// account of its own under a name and face of the house's lists. Through each period a bot's score climbs towards
/// a total of its own, drawn afresh for every period; some join only part-way through. Scores move in steps of the
/// table's minutes, and a score reached at a step counts as reached at that step's moment.
/// </summary>
public static class BoardBots
{
    public const string IdPrefix = BotProfiles.IdPrefix + "board-";
    const string IdentityKind = "bot";
    const int MaxLevel = 40;
    const long CoinsPerWin = 900;
    /// <summary>A late joiner joins at most this far through a period.</summary>
    const double LatestJoin = 0.8;

    /// <summary>Makes the bots the table asks for that do not exist yet.</summary>
    public static void Ensure(SqliteTransaction tx, ServerContent content, TimeProvider clock)
    {
        var wanted = content.Boards.bots.count;
        if (tx.BoardBotCount() >= wanted) return;
        var have = tx.BoardBots();
        if (have.Count >= wanted) return;
        var numbers = have.Select(b => b.Number).ToHashSet();
        for (var n = 0; n < wanted; n++)
        {
            if (numbers.Contains(n)) continue;
            var account = Account(n, content);
            tx.AddIdentity(account.userId!, IdentityKind, clock);
            tx.Save(account, clock);
            tx.AddBoardBot(n, account.userId!);
        }
    }

    /// <summary>Moves every bot's score on a board to where it stands at <paramref name="at"/>.</summary>
    public static void Step(SqliteTransaction tx, BoardTable table, int board, DateTimeOffset at)
    {
        var period = BoardPeriods.Period(table, board, at);
        var start = BoardPeriods.Start(table, board, period);
        var length = BoardPeriods.Start(table, board, period + 1) - start;
        var step = table.bots.stepMinutes * 60L;
        var stepped = Math.Min(length, (at.ToUnixTimeSeconds() - start) / step * step);
        var atMs = (start + stepped) * 1000;
        // Once a step: a board asked for again within it finds the bots where they stand.
        if (!tx.StepTo(board, period, atMs)) return;
        foreach (var (number, userId) in tx.BoardBots())
            tx.SetScore(board, period, userId, Score(table, board, period, number, (double)stepped / length), atMs);
    }

    /// <summary>A bot's score a fraction of the way through a period.</summary>
    public static int Score(BoardTable table, int board, long period, int number, double fraction)
    {
        var (total, late, joins) = Draw(board, period, number);
        var most = board == BoardKind.Weekly ? table.bots.weeklyAtMost : table.bots.dailyAtMost;
        var target = Math.Max(1, (int)(most * total * total * total));
        var from = late < table.bots.lateShare ? joins * LatestJoin : 0;
        if (fraction <= from) return 0;
        return (int)(target * Math.Min(1, (fraction - from) / (1 - from)));
    }

    /// <summary>Three numbers from 0 to 1, the same for a bot, board and period on every server and run.</summary>
    static (double, double, double) Draw(int board, long period, int number)
    {
        Span<byte> seed = stackalloc byte[16];
        BitConverter.TryWriteBytes(seed, period);
        BitConverter.TryWriteBytes(seed[8..], number * 2 + board);
        var hash = SHA256.HashData(seed);
        double At(int i) => BitConverter.ToUInt32(hash, i * 4) / (double)uint.MaxValue;
        return (At(0), At(1), At(2));
    }

    /// <summary>A bot's account as a match bot's is drawn, from a player of a level and rating of its own, so its
    /// profile has a kit, a ball and attributes; its id and its draw are the same on every server.</summary>
    static UserDetails Account(int number, ServerContent content)
    {
        var random = new Random(number);
        var like = new UserDetails
        {
            level = 1 + random.Next(MaxLevel),
            rankingForMatchMaking = content.Boards.leagues[random.Next(content.Boards.leagues.Count)].minRating,
        };
        var account = BotProfiles.For(like, content.Match.bot with { levelSpread = 0, ratingSpread = 0 },
            content.BotNames, random);
        account.userId = $"{IdPrefix}{number:D4}";
        // A record like a player's who has played that many matches: some won, coins won with them, medals.
        account.totalWinings = account.totalMatchPlayed * (30 + random.Next(31)) / 100;
        account.winStreak = random.Next(6);
        account.totalCoins = account.totalWinings * CoinsPerWin;
        account.currentCoins = account.totalCoins / 4;
        account.medalsCount = account.totalMatchPlayed / 3;
        return account;
    }
}
