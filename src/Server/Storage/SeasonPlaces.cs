using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>Where a player stands in a season: the season they are on (an ended one until they move on), the tier
/// reached, the medals toward the next tier, all medals ever earned, and the tier whose free reward was claimed
/// last (-1 for none).</summary>
public sealed record SeasonPlace(int Season, int Level, int Medals, int TotalMedals, int LastFreeTier)
{
    public static SeasonPlace Start(int season, int totalMedals = 0) => new(season, 0, 0, totalMedals, -1);
}

public static class SeasonPlaces
{
    public static SeasonPlace? FindSeasonPlace(this SqliteTransaction tx, string userId) => tx.Query(
        "SELECT season, level, medals, total_medals, last_free_tier FROM season_players WHERE user_id = $user",
        r => new SeasonPlace(r.GetInt32(0), r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4)),
        ("$user", userId)).SingleOrDefault();

    public static void SaveSeasonPlace(this SqliteTransaction tx, string userId, SeasonPlace place) => tx.Run("""
        INSERT INTO season_players (user_id, season, level, medals, total_medals, last_free_tier)
        VALUES ($user, $season, $level, $medals, $total, $last)
        ON CONFLICT(user_id) DO UPDATE SET season = excluded.season, level = excluded.level,
            medals = excluded.medals, total_medals = excluded.total_medals, last_free_tier = excluded.last_free_tier
        """, ("$user", userId), ("$season", place.Season), ("$level", place.Level), ("$medals", place.Medals),
        ("$total", place.TotalMedals), ("$last", place.LastFreeTier));
}
