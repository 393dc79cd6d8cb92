/*
 * Seeds two devices with a known pair of daily challenges, plays one match between them, then
 * compares what storage holds and what each device heard. The seeding has to come before the two
 * seek each other, since the match is to count toward those rows.
 */
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server.Match;

/// <summary>A match played by two devices moves the daily challenges of both, and each hears it in the match before
/// the end.</summary>
public sealed class ChallengeMatchTests : GameZoneFloor
{
    [Fact]
    public async Task PlayingAMatchMovesTheChallengesOfBothPlayers()
    {
        var (a, b) = (await Device(), await Device());
        foreach (var d in new[] { a, b })
            server.Database.Write(tx =>
            {
                var day = ChallengeBook.Day(clock);
                ChallengeBook.Today(tx, d.Player.UserId, MatchRig.Content.Challenges, clock);
                // The delete runs after Today, so the two rows added next are all the player
                // holds, whatever Today left there.
                tx.Run("DELETE FROM daily_challenges WHERE user_id = $user", ("$user", d.Player.UserId));
                tx.AddDaily(d.Player.UserId, day, new DailyRecord($"d{day}-play3", "play3", 0, 0, 0, false));
                tx.AddDaily(d.Player.UserId, day, new DailyRecord($"d{day}-win2", "win2", 1, 0, 0, false));
            });
        SeekEachOther(a, b);
        Drive(() => a.Settled != null && b.Settled != null);

        foreach (var d in new[] { a, b })
        {
            var won = d.End!.Winner == d.MyId;
            var held = server.Database.Write(tx => tx.DailyChallenges(d.Player.UserId, ChallengeBook.Day(clock)));
            // The winner ends at [1, 1] and the loser at [1, 0].
            Assert.Equal([1, won ? 1 : 0], held.Select(r => r.Parts));
            var told = d.Heard.IndexOf(NotifyDailyChallenges.Name);
            // A notice never heard has index -1 and falls below the range; with the end at index
            // 5, it must be at 0 to 4.
            Assert.InRange(told, 0, d.Heard.IndexOf(Penalty.Rules.Match.MatchCommands.GameEnd) - 1);
            var veteran = server.Database.Write(tx => tx.Achievements(d.Player.UserId))["veteran"];
            Assert.Equal(1, veteran.Parts);
        }
    }
}
