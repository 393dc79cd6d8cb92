using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The claim of a daily challenge: only a finished one, not claimed before, and a premium one only with the pass.
/// Its gems are granted with the ledger row of the challenge, once; anything else, a repeat included, is answered
/// with no gems. The reply always names the price of a further set.
/// </summary>
public sealed class ClaimChallengeReward : ILobbyOperation
{
    public string Name => ClaimRewardsForChallenge.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var today = ChallengeBook.Today(call.Tx, call.UserId, table, call.Clock);
        var gems = Claim(call, table, today);
        var price = ChallengeBook.UnlockPrice(call.Tx.DailyChallenges(call.UserId, ChallengeBook.Day(call.Clock)),
            table, ChallengeBook.HasPass(call));
        return ClaimRewardsForChallenge.Reply(gems, price);
    }

    /// <summary>The gems granted; 0 for a claim that grants nothing.</summary>
    static int Claim(LobbyCall call, ChallengeTable table, List<DailyRecord> today)
    {
        if (call.Request.GetUtfString(ClaimRewardsForChallenge.ChallengeId) is not { Length: > 0 } id
            || id.Length > ClaimRewardsForChallenge.IdLength
            || ChallengeBook.Find(call.Tx, call.UserId, today, id, call.Clock) is not var (record, day)
            || table.Daily(record.RowId) is not { } row || record.Claimed || record.Parts < row.parts
            || (row.premium && !ChallengeBook.HasPass(call))
            || !call.Tx.ClaimDaily(call.UserId, day, id)
            || !call.Grant(ChallengeBook.ClaimReason, id, 0, row.gems))
            return 0;
        // The challenge's medals climb the season's tiers, as the device counts them.
        Seasons.SeasonTrack.AddMedals(call, row.medals);
        call.Save(call.Account);
        return row.gems;
    }
}
