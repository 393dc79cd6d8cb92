using Penalty.Server.Content;
using Penalty.Server.Hosting;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Lobby.Seasons;
using Penalty.Server.Storage;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// A player's daily challenges of today as the server keeps them, as far as the player can act on them: how many
/// are finished and wait for their claim, how many more online matches can still finish, whether a further set is
/// on offer, and whether it is within reach today: every challenge left to claim is one the player can finish
/// (<paramref name="Unfinished"/> names what counts toward them). A challenge that needs the pass counts only for a
/// holder; one of a mode of play of its own is out of reach here, for the modes open at levels the random player
/// does not reach in an hour (special shots are in reach: each match gives one for nothing). <paramref name="Day"/>
/// is the UTC day's number; <paramref name="SetBought"/> whether a further set was bought today.
/// </summary>
sealed record ChallengeDay(long Day, int Claimable, int ToPlayFor, bool SetOffered, bool SetWithinReach,
    IReadOnlySet<string> Unfinished, bool SetBought)
{
    /// <summary>Whether the day still holds something to do: a player with it plays on before calling it a day.
    /// </summary>
    public bool HasWork => Claimable > 0 || SetOffered || (SetWithinReach && Unfinished.Count > 0);

    public override string ToString() => $"day {Day}: {Claimable} to claim, {ToPlayFor} for matches, further set " +
        $"{(SetOffered ? "offered" : SetWithinReach ? "within reach" : "out of reach")}, unfinished " +
        (Unfinished.Count == 0 ? "none" : string.Join(" ", Unfinished.Order()));

    public static ChallengeDay Read(RunningServer server, ChallengeTable table, TimeProvider clock, string userId) =>
        server.Database.Read(tx =>
        {
            var number = ChallengeBook.Day(clock);
            var today = tx.DailyChallenges(userId, number);
            var pass = tx.FindSeasonPlace(userId) is { } place
                && tx.Recorded(userId, SeasonTrack.PassReason, SeasonTrack.PassKey(place.Season));
            var open = today.Where(r => !r.Claimed).Select(r => (Record: r, Row: table.Daily(r.RowId)!))
                .Where(c => c.Row is { } row && (pass || !row.premium)).ToList();
            var unfinished = open.Where(c => c.Record.Parts < c.Row.parts).ToList();
            return new ChallengeDay(number,
                open.Count(c => c.Record.Parts >= c.Row.parts),
                unfinished.Count(c => c.Row.mode == null && ChallengeTable.MatchCounters.Contains(c.Row.counter)),
                ChallengeBook.UnlockPrice(today, table, pass) > 0,
                today.Count > 0 && unfinished.All(c => c.Row.mode == null),
                unfinished.Select(c => c.Row.counter).ToHashSet(), today.Any(r => r.BoughtSet > 0));
        });

    /// <summary>The counter of the challenges that count special shots used.</summary>
    public const string SpecialShots = "special_moves";
}
