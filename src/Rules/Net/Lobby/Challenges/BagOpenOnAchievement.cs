using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The bag of a finished achievement: the cards (JSON text, empty for a refusal), the type of the next achievement
/// bag, and the whole account (gzip) under "json". The parts the device names are only its belief; the server takes
/// its own.
/// </summary>
public static class BagOpenOnAchievement
{
    public static readonly LobbyExchange Exchange = new("bag_open_on_achievement", ChallengeLists.Module);

    public const string AchievementId = "achievement_id";
    public const string TotalParts = "achievement_total_parts";
    public const string Cards = "card_details_for_challenge";
    public const string NextBagType = "bag_type_for_achievement";

    public static ParamObject Request(string? userId, string? achievementId, int totalParts) =>
        Exchange.Request(userId).PutUtfString(AchievementId, achievementId ?? "").PutInt(TotalParts, totalParts);

    public static ParamObject Reply(IReadOnlyList<CardDetailsContent> cards, string nextBagType, UserDetails account) =>
        LobbyWire.Ok().PutUtfString(Cards, cards.Count == 0 ? "[]" : Json.Write(cards.ToList()))
            .PutUtfString(NextBagType, nextBagType).PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));

    /// <summary>The cards, none for a refusal; the next bag's type; the account, when it reads.</summary>
    public static (IReadOnlyList<CardDetailsContent> Cards, string? NextBagType, UserDetails? Account) ReadReply(
        ParamObject reply) =>
        (RewardCards.Read(reply.GetUtfString(Cards)), reply.GetUtfString(NextBagType),
            LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json));
}
