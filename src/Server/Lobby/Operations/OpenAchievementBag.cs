using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Bags;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The bag of an achievement whose parts are done by the server's own count (the parts the device names are not
/// read), a premium one only with the pass. The achievement's own parts are taken away and the rest kept; each bag
/// is granted once, keyed by the achievement and its claim's number. A refusal carries no cards. The bag is the one
/// the season reply names. The request sent to the zone with the player's id alone claims the first achievement
/// that is done.
/// </summary>
public sealed class OpenAchievementBag : ILobbyOperation
{
    public string Name => BagOpenOnAchievement.Exchange.Name;

    public ParamObject Run(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var cards = Open(call);
        return BagOpenOnAchievement.Reply(cards, table.achievementBag, call.Account);
    }

    static List<CardDetailsContent> Open(LobbyCall call)
    {
        var table = call.Content.Challenges;
        var counts = call.Tx.Achievements(call.UserId);
        bool Done(ChallengeRow row) => counts.GetValueOrDefault(row.id).Parts >= row.parts
            && (!row.premium || ChallengeBook.HasPass(call));
        ChallengeRow? chosen;
        // The request names its achievement; the zone's plain form names none, and claims the first one done.
        if (call.Request.GetUtfString(BagOpenOnAchievement.AchievementId) is { Length: > 0 } id)
            chosen = id.Length <= ClaimRewardsForChallenge.IdLength ? table.Achievement(id) : null;
        else
            chosen = table.AchievementRows.FirstOrDefault(Done);
        if (chosen is not { } row || !Done(row)) return [];
        var (parts, claims) = counts.GetValueOrDefault(row.id);
        call.Tx.SetAchievement(call.UserId, row.id, parts - row.parts, claims + 1);
        var cards = RewardBags.Open(call, table.achievementBag, table.achievementBagTier,
            ChallengeBook.AchievementReason, $"{row.id}#{claims + 1}");
        BagDraw.GiveConsumables(call.Tx, call.UserId, cards);
        call.Save(call.Account);
        return cards;
    }
}
