using Penalty.Rules.Competition;
using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The server module of the season's exchanges, and the keys they share.</summary>
public static class SeasonWire
{
    public const string Module = "season_operation";
    public const string SeasonDetails = "season_details_object";
    /// <summary>The moment the season ends, in Unix milliseconds (not a duration, whatever the name says).</summary>
    public const string SeasonEnd = "remaining_time_in_season";
    public const string ClaimType = "season_claim_type";
    public const string ClaimLevel = "season_claim_level";
    public const string TodaysChallenges = "daily_challenges_for_today";

    /// <summary>The season as plain JSON text, or null for a missing or unreadable one.</summary>
    public static SeasonObject? ReadSeasonText(ParamObject message) => LobbyWire.ReadText<SeasonObject>(message, SeasonDetails);

    /// <summary>A JSON list of challenges in text; none for a missing or unreadable one.</summary>
    public static List<ChallengeObject> ReadChallengesText(ParamObject message, string key) =>
        LobbyWire.ReadText<List<ChallengeObject?>>(message, key)?.OfType<ChallengeObject>().ToList() ?? [];

    public static string ChallengesText(IEnumerable<ChallengeObject> challenges) => Json.Write(challenges.ToList());

    /// <summary>The end under <see cref="SeasonEnd"/>, or 0 when it is missing.</summary>
    public static long ReadEnd(ParamObject message) =>
        message.TypeOf(SeasonEnd) == ParamType.Long ? message.GetLong(SeasonEnd) : 0;
}
