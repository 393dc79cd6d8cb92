namespace Penalty.Rules.Net.Lobby;

/// <summary>The claim of a finished daily challenge: its gems, and the price of a further set of challenges (0: no
/// offer). A refusal grants 0 gems.</summary>
public static class ClaimRewardsForChallenge
{
    public static readonly LobbyExchange Exchange = new("claim_rewards_for_challenge", ChallengeLists.Module);

    public const string ChallengeId = "challenge_id";
    public const string GemsClaimed = "gems_claimed";
    public const string GemForNewChallenges = "gem_for_new_challenges";
    public const string MedalsCount = "medals_count";

    /// <summary>The most characters a challenge id may have.</summary>
    public const int IdLength = 64;

    public static ParamObject Request(string? userId, string? challengeId) =>
        Exchange.Request(userId).PutUtfString(ChallengeId, challengeId ?? "");

    public static ParamObject Reply(int gems, int unlockPrice) => LobbyWire.Ok()
        .PutInt(GemsClaimed, gems).PutInt(GemForNewChallenges, unlockPrice);

    /// <summary>The gems granted and the next set's price; a missing value reads as 0.</summary>
    public static (int Gems, int UnlockPrice) ReadReply(ParamObject reply) =>
        (Int(reply, GemsClaimed), Int(reply, GemForNewChallenges));

    static int Int(ParamObject p, string key) => p.TypeOf(key) == ParamType.Int ? p.GetInt(key) : 0;
}
