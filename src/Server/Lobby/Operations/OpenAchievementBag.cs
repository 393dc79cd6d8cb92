using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Lobby.Bags;
using Penalty.Server.Lobby.Progress;
using Penalty.Server.Lobby.Rewards;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The bag of an achievement whose parts are done by the server's own count (the parts the device names are not
/// read), a premium one only with the pass. The achievement's own parts are taken away and the rest kept; each bag
/// is granted once, keyed by the achievement and its claim's number. A refusal carries no cards. The bag is the one
/// the season reply names.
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
        if (call.Request.GetUtfString(BagOpenOnAchievement.AchievementId) is not { Length: > 0 } id
            || id.Length > ClaimRewardsForChallenge.IdLength || table.Achievement(id) is not { } row)
            return [];
        var (parts, claims) = call.Tx.Achievements(call.UserId).GetValueOrDefault(id);
        if (parts < row.parts || (row.premium && !ChallengeBook.HasPass(call.Tx, call.UserId, call.Clock)))
            return [];
        call.Tx.SetAchievement(call.UserId, id, parts - row.parts, claims + 1);
        var cards = RewardBags.Open(call, table.achievementBag, table.achievementBagTier,
            ChallengeBook.AchievementReason, $"{id}#{claims + 1}");
        BagDraw.GiveConsumables(call.Tx, call.UserId, cards);
        call.Save(call.Account);
        return cards;
    }
}
