using System.Globalization;
using Penalty.Rules.Competition;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Seasons;

/// <summary>
/// The player's season as the server keeps it: the season they are on, the tier and medals there, the pass, and
/// which rewards are claimed (each claim is a ledger row keyed by season, side and tier, so none is granted twice).
/// A season that has ended stays the player's until they move on to the current one.
/// </summary>
public static class SeasonTrack
{
    public const string ClaimReason = "season_reward";
    public const string PassReason = "season_pass";

    /// <summary>The player's place, starting them on the running season when they have none.</summary>
    public static SeasonPlace Place(LobbyCall call)
    {
        if (call.Tx.FindSeasonPlace(call.UserId) is { } place) return place;
        place = SeasonPlace.Start(Running(call));
        call.Tx.SaveSeasonPlace(call.UserId, place);
        return place;
    }

    /// <summary>The season the calendar is in now.</summary>
    public static int Running(LobbyCall call) => call.Content.Season.Number(call.Clock.GetUtcNow());

    public static string ClaimKey(int season, SeasonRewardPremiumType side, int tier) =>
        string.Create(CultureInfo.InvariantCulture, $"{season}:{(int)side}:{tier}");

    public static string PassKey(int season) => season.ToString(CultureInfo.InvariantCulture);

    public static bool Claimed(LobbyCall call, int season, SeasonRewardPremiumType side, int tier) =>
        call.Tx.Recorded(call.UserId, ClaimReason, ClaimKey(season, side, tier));

    public static bool HasPass(LobbyCall call, int season) =>
        call.Tx.Recorded(call.UserId, PassReason, PassKey(season));

    /// <summary>The season as the device reads it.</summary>
    public static SeasonObject Build(LobbyCall call, SeasonPlace place)
    {
        var table = call.Content.Season;
        return new SeasonObject
        {
            userId = call.UserId,
            premiumEnabled = HasPass(call, place.Season),
            isCurrentSeason = place.Season >= Running(call),
            currentPoints = place.Medals,
            currentLevel = Math.Min(place.Level, table.TierCount - 1),
            seasonNumber = place.Season,
            seasonRewards = Track(call, place.Season, table.free, SeasonRewardPremiumType.FREE_REWARD),
            premiumRewards = Track(call, place.Season, table.premium, SeasonRewardPremiumType.PREMIUM_REWARD),
        };
    }

    static List<SeasonRewardObject> Track(LobbyCall call, int season, IReadOnlyList<SeasonRewardRow> rows,
        SeasonRewardPremiumType side) =>
        rows.Select((row, tier) => new SeasonRewardObject(Claimed(call, season, side, tier), row.type, row.content))
            .ToList();

    /// <summary>
    /// Counts a claimed challenge's medals into the player's season, as the device plays it out: a full bar lifts
    /// one tier and keeps the medals above it; on the last tier they no longer count toward the bar. All medals
    /// count into the lifetime total.
    /// </summary>
    public static SeasonPlace AddMedals(LobbyCall call, int medals)
    {
        var place = Place(call);
        var (bar, tier, _) = SeasonMedals.Add(place.Medals, place.Level, medals, call.Content.Season.TierCount);
        place = place with { Medals = bar, Level = tier, TotalMedals = place.TotalMedals + Math.Max(medals, 0) };
        call.Tx.SaveSeasonPlace(call.UserId, place);
        return place;
    }

    /// <summary>Moves a player whose season has ended on to the running one; medals do not carry over.</summary>
    public static SeasonPlace MoveOn(LobbyCall call)
    {
        var place = Place(call);
        var running = Running(call);
        if (place.Season >= running) return place;
        place = SeasonPlace.Start(running, place.TotalMedals);
        call.Tx.SaveSeasonPlace(call.UserId, place);
        return place;
    }
}
