using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>What the server granted for a season claim, read by the reward's type.</summary>
public sealed record SeasonClaimResult(int Type, UserDetails? Account, IReadOnlyList<CardDetailsContent> BagCards,
    string? BagType, int Side, int Level, SpinWheelList? Wheel, UserPlayingAttributes? Attributes, BallDetails? Balls,
    IReadOnlyList<ConsumableObject> Consumables);

/// <summary>
/// The claim of one reward of the season track: its side (0 free, 1 premium), its tier, and whether a rewarded
/// video paid for a premium reward without the pass. The reply names the reward's type; a bag adds the account
/// (gzip), its cards, its type, side and tier; a spin the wheel; an attribute or a ball the whole updated record;
/// the consumable kinds the consumables granted. A refusal names no type (-1), which the game ignores.
/// </summary>
public static class ClaimSeasonReward
{
    public static readonly LobbyExchange Exchange = new("claim_season_reward", SeasonWire.Module);

    public const string RewardedVideo = "irasfp";
    public const string RewardType = "season_reward_type";
    public const string ClaimedReward = "claimed_reward";
    public const string BagType = "bag_type_for_rewards";
    public const int Refused = -1;

    public static ParamObject Request(string? userId, ClaimSeasonRewardObject claim) => Exchange.Request(userId)
        .PutInt(SeasonWire.ClaimType, (int)claim.rewardPremiumType)
        .PutInt(SeasonWire.ClaimLevel, claim.rewardLevel)
        .PutBool(RewardedVideo, claim.isRewardedAdSeenForPremium);

    /// <summary>The claim, or null when its side or tier is missing or the side is neither track.</summary>
    public static ClaimSeasonRewardObject? ReadRequest(ParamObject request)
    {
        if (request.TypeOf(SeasonWire.ClaimType) != ParamType.Int || request.TypeOf(SeasonWire.ClaimLevel) != ParamType.Int)
            return null;
        var side = request.GetInt(SeasonWire.ClaimType);
        if (side is not ((int)SeasonRewardPremiumType.FREE_REWARD or (int)SeasonRewardPremiumType.PREMIUM_REWARD))
            return null;
        return new((SeasonRewardPremiumType)side, request.GetInt(SeasonWire.ClaimLevel),
            SpinFlags.Flag(request, RewardedVideo));
    }

    public static ParamObject Reply(SeasonRewardType type) => LobbyWire.Ok().PutInt(RewardType, (int)type);

    public static ParamObject RefusedReply() => LobbyWire.Ok().PutInt(RewardType, Refused);

    public static ParamObject BagReply(UserDetails account, IReadOnlyList<CardDetailsContent> cards, string bagType,
        ClaimSeasonRewardObject claim) => Reply(SeasonRewardType.BAG)
        .PutByteArray(LobbyWire.Json, LobbyWire.Pack(account))
        .PutUtfString(ClaimedReward, Json.Write(cards))
        .PutUtfString(BagType, bagType)
        .PutInt(SeasonWire.ClaimType, (int)claim.rewardPremiumType)
        .PutInt(SeasonWire.ClaimLevel, claim.rewardLevel);

    public static ParamObject AttributeReply(UserPlayingAttributes attributes) =>
        Reply(SeasonRewardType.ATTRIBUTE).PutUtfString(ClaimedReward, Json.Write(attributes));

    public static ParamObject BallReply(BallDetails balls) =>
        Reply(SeasonRewardType.BALL).PutUtfString(ClaimedReward, Json.Write(balls));

    public static ParamObject ConsumablesReply(SeasonRewardType type, IReadOnlyList<ConsumableObject> granted) =>
        Reply(type).PutUtfString(ClaimedReward, Json.Write(granted.ToList()));

    public static SeasonClaimResult ReadReply(ParamObject reply)
    {
        var type = reply.TypeOf(RewardType) == ParamType.Int ? reply.GetInt(RewardType) : Refused;
        var claimed = reply.TypeOf(ClaimedReward) == ParamType.Text ? reply.GetUtfString(ClaimedReward) : null;
        var isBag = type == (int)SeasonRewardType.BAG;
        return new(type,
            isBag ? LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json) : null,
            isBag ? RewardCards.Read(claimed) : [],
            isBag && reply.TypeOf(BagType) == ParamType.Text ? reply.GetUtfString(BagType) : null,
            SeasonDetails.Int(reply, SeasonWire.ClaimType),
            SeasonDetails.Int(reply, SeasonWire.ClaimLevel),
            type == (int)SeasonRewardType.SPIN ? SpinWire.Read(reply) : null,
            type == (int)SeasonRewardType.ATTRIBUTE ? Read<UserPlayingAttributes>(claimed) : null,
            type == (int)SeasonRewardType.BALL ? Read<BallDetails>(claimed) : null,
            IsConsumable(type) ? Read<List<ConsumableObject?>>(claimed)?.OfType<ConsumableObject>().ToList() ?? [] : []);
    }

    /// <summary>Whether a reward of <paramref name="type"/> is granted as consumables.</summary>
    public static bool IsConsumable(int type) => type is (int)SeasonRewardType.BOOSTER
        or (int)SeasonRewardType.SPECIAL_SHOT or (int)SeasonRewardType.SPECIAL_EFFECT
        or (int)SeasonRewardType.SPECIAL_CARDS;

    static T? Read<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return default;
        try
        {
            return Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return default;
        }
    }
}
