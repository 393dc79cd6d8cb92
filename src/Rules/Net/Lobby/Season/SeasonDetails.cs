using Penalty.Rules.Competition;

namespace Penalty.Rules.Net.Lobby;

/// <summary>What the season reply tells the device: the challenges, the medals, the unlock price and the season.
/// </summary>
public sealed record SeasonDetailsReply(List<ChallengeObject> Daily, List<ChallengeObject> Achievements, int Medals,
    int TotalMedals, string AchievementBagType, int UnlockPrice, SeasonObject? Season, long SeasonEnd);

/// <summary>
/// The season and the challenges together, asked for at every lobby login. Today's challenges and the season go
/// gzip JSON, the achievements as JSON text; the season's end is a Unix time in milliseconds.
/// </summary>
public static class SeasonDetails
{
    public static readonly LobbyExchange Exchange = new("get_season_details", SeasonWire.Module);

    public const string Achievements = "achievement_list";
    public const string Medals = "medals_count";
    public const string TotalMedals = "total_medals_count";
    public const string AchievementBagType = "bag_type_for_achievement";
    public const string UnlockPrice = "gem_for_new_challenges";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(SeasonDetailsReply r) => LobbyWire.Ok()
        .PutByteArray(SeasonWire.TodaysChallenges, LobbyWire.Pack(r.Daily))
        .PutUtfString(Achievements, SeasonWire.ChallengesText(r.Achievements))
        .PutInt(Medals, r.Medals)
        .PutInt(TotalMedals, r.TotalMedals)
        .PutUtfString(AchievementBagType, r.AchievementBagType)
        .PutInt(UnlockPrice, r.UnlockPrice)
        .PutByteArray(SeasonWire.SeasonDetails, LobbyWire.Pack(r.Season))
        .PutLong(SeasonWire.SeasonEnd, r.SeasonEnd);

    /// <summary>The reply; lists that are missing or do not read are empty, a season that does not read is null.
    /// </summary>
    public static SeasonDetailsReply ReadReply(ParamObject reply) => new(
        LobbyWire.Unpack<List<ChallengeObject?>>(reply, SeasonWire.TodaysChallenges)?.OfType<ChallengeObject>().ToList()
            ?? [],
        SeasonWire.ReadChallengesText(reply, Achievements),
        Int(reply, Medals),
        Int(reply, TotalMedals),
        reply.TypeOf(AchievementBagType) == ParamType.Text ? reply.GetUtfString(AchievementBagType) ?? "" : "",
        Int(reply, UnlockPrice),
        LobbyWire.Unpack<SeasonObject>(reply, SeasonWire.SeasonDetails),
        SeasonWire.ReadEnd(reply));

    internal static int Int(ParamObject p, string key) => p.TypeOf(key) == ParamType.Int ? p.GetInt(key) : 0;
}
