using Penalty.Rules.Competition;

namespace Penalty.Rules.Net.Lobby;

/// <summary>A further set of daily challenges bought with gems at the server's price: the reply carries only the
/// new challenges, as JSON text; an empty list is a refusal.</summary>
public static class GetNewChallengesByGem
{
    public static readonly LobbyExchange Exchange = new("get_new_challenges_by_gem", ChallengeLists.Module);

    public const string NewChallenges = "daily_challenges_for_today";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IEnumerable<ChallengeObject> added) =>
        LobbyWire.Ok().PutUtfString(NewChallenges, ChallengeLists.Write(added));

    public static List<ChallengeObject> ReadReply(ParamObject reply) =>
        ChallengeLists.Read(reply.GetUtfString(NewChallenges));
}
