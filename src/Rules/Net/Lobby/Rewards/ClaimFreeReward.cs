using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>What the server granted for a free reward.</summary>
public sealed record FreeRewardResult(int Kind, UserDetails? Account, IReadOnlyList<CardDetailsContent> BagCards,
    string? BagType, SpinWheelList? Wheel);

/// <summary>
/// The claim of a free reward that the device offered: the reward as JSON text under "freRO". The reply names the
/// kind granted under "freRT"; a bag adds the account (gzip), its cards and its type, a spin the wheel's three keys.
/// A refusal names no kind (-1) and carries the account as the server keeps it.
/// </summary>
public static class ClaimFreeReward
{
    public static readonly LobbyExchange Exchange = new("cFreeR", "daily_reward_operation");
    public const string RewardObject = "freRO";
    public const string RewardType = "freRT";
    public const string ClaimedReward = "claimed_reward";
    public const string BagType = "bag_type_for_rewards";
    public const int Refused = -1;

    public static ParamObject Request(string? userId, FreeRewardObject reward) =>
        Exchange.Request(userId).PutUtfString(RewardObject, Json.Write(reward));

    public static FreeRewardObject? ReadRequest(ParamObject request)
    {
        if (request.GetUtfString(RewardObject) is not { Length: > 0 } text) return null;
        try
        {
            return Json.Read<FreeRewardObject>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public static ParamObject Reply(int kind) => LobbyWire.Ok().PutInt(RewardType, kind);

    /// <summary>A refusal, with the account as it stands, so the device drops what it showed for the claim.
    /// </summary>
    public static ParamObject RefusedReply(UserDetails? account) => account is null
        ? Reply(Refused)
        : Reply(Refused).PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));

    public static ParamObject BagReply(int kind, UserDetails account, IReadOnlyList<CardDetailsContent> cards,
        string bagType) => Reply(kind)
        .PutByteArray(LobbyWire.Json, LobbyWire.Pack(account))
        .PutUtfString(ClaimedReward, Json.Write(cards))
        .PutUtfString(BagType, bagType);

    public static ParamObject SpinReply(IReadOnlyList<SpinObject> rewards, int winningIndex) =>
        SpinWire.Put(Reply(FreeRewardKind.Spin), rewards, winningIndex);

    public static FreeRewardResult ReadReply(ParamObject reply)
    {
        var kind = reply.TypeOf(RewardType) == ParamType.Int ? reply.GetInt(RewardType) : Refused;
        var isBag = FreeRewardKind.BagName(kind) is not null;
        return new(kind,
            isBag || kind == Refused ? LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json) : null,
            isBag ? RewardCards.Read(reply.GetUtfString(ClaimedReward)) : [],
            isBag ? reply.GetUtfString(BagType) : null,
            kind == FreeRewardKind.Spin ? SpinWire.Read(reply) : null);
    }
}
