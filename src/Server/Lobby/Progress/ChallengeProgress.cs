using Microsoft.Data.Sqlite;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Progress;

/// <summary>
/// Counts what the player did into today's daily challenges and the achievements, in the caller's transaction. A
/// daily challenge stops at its last part and a claimed one no longer moves; an achievement keeps counting past its
/// parts, and a bag claimed takes only its own parts away. The device's toast shows one part's step, so each step
/// becomes one message of the challenges that took it.
/// </summary>
public static class ChallengeProgress
{
    /// <summary>The messages to send, in order, for what <paramref name="tally"/> counts of each catalogue row.
    /// </summary>
    public static List<List<ChallengeNotified>> Count(SqliteTransaction tx, string userId, ChallengeTable table,
        TimeProvider clock, Func<ChallengeRow, int> tally)
    {
        var day = ChallengeBook.Day(clock);
        var moved = new List<(string Id, int From, int To)>();
        foreach (var record in ChallengeBook.Today(tx, userId, table, clock))
        {
            if (record.Claimed || table.Daily(record.RowId) is not { } row || record.Parts >= row.parts) continue;
            var amount = tally(row);
            if (amount <= 0) continue;
            var parts = (int)Math.Min(row.parts, (long)record.Parts + amount);
            tx.SetDailyParts(userId, day, record.ChallengeId, parts);
            moved.Add((record.ChallengeId, record.Parts, parts));
        }
        var achievements = tx.Achievements(userId);
        foreach (var row in table.achievements)
        {
            var amount = tally(row);
            if (amount <= 0) continue;
            var (parts, claims) = achievements.GetValueOrDefault(row.id);
            tx.SetAchievement(userId, row.id, (int)Math.Min(int.MaxValue, (long)parts + amount), claims);
        }
        var steps = moved.Count == 0 ? 0 : moved.Max(m => m.To - m.From);
        return Enumerable.Range(1, steps)
            .Select(step => moved.Where(m => m.From + step <= m.To)
                .Select(m => new ChallengeNotified(m.Id, m.From + step)).ToList())
            .ToList();
    }

    /// <summary>A lobby action of <paramref name="counter"/> counted for the caller; the moves reach the caller's
    /// lobby connection once the call is committed.</summary>
    public static void Counted(LobbyCall call, string counter, int amount = 1)
    {
        var messages = Count(call.Tx, call.UserId, call.Content.Challenges, call.Clock,
            row => row.counter == counter ? amount : 0);
        if (messages.Count == 0) return;
        var session = call.Session;
        call.AfterCommit.Add(() =>
        {
            foreach (var message in messages)
                session.Send(new ExtensionResponse(NotifyDailyChallenges.Name,
                    NotifyDailyChallenges.LobbyMessage(message)));
        });
    }
}
