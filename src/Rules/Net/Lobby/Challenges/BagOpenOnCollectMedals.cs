using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// A bag for collected medals: the cards (JSON text, empty when none is due), the type of the next medals bag, the
/// medals left, and the whole account (gzip) under "json".
/// </summary>
public static class BagOpenOnCollectMedals
{
    public static readonly LobbyExchange Exchange = new("bag_open_on_collect_medals", ChallengeLists.Module);

    public const string Cards = BagOpenOnAchievement.Cards;
    public const string NextBagType = "bag_type_for_rewards";
    public const string MedalsCount = ClaimRewardsForChallenge.MedalsCount;

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<CardDetailsContent> cards, string nextBagType, int medals,
        UserDetails account) =>
        LobbyWire.Ok().PutUtfString(Cards, cards.Count == 0 ? "[]" : Json.Write(cards.ToList()))
            .PutUtfString(NextBagType, nextBagType).PutInt(MedalsCount, medals)
            .PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));

    public static (IReadOnlyList<CardDetailsContent> Cards, string? NextBagType, int Medals, UserDetails? Account)
        ReadReply(ParamObject reply) =>
        (RewardCards.Read(reply.GetUtfString(Cards)), reply.GetUtfString(NextBagType),
            reply.TypeOf(MedalsCount) == ParamType.Int ? reply.GetInt(MedalsCount) : 0,
            LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json));
}
