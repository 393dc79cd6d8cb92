using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Rules.Net.Lobby;

/// <summary>What a claim of a spin's reward brought back.</summary>
public sealed record SpinClaimResult(long NextSpinTime, IReadOnlyList<CardDetailsContent> BagCards,
    UserDetails? Account, string? BagType = null);

/// <summary>
/// The claim of a spin's reward, with whether a watched video upgrades it ("iubra"). Every reply carries the next
/// spin time in Unix milliseconds (0: ready), the cards of a bag as a JSON list in text, and the account, gzip,
/// under "json". A bag's reply also names the kind of bag the cards came from ("bag_type_for_rewards"): the day's
/// upgrades may be used up, and then the bag opens as it was won, whatever the device's popup raised it to.
/// </summary>
public static class ClaimSpinReward
{
    public static readonly LobbyExchange Exchange = new("claim_spin_reward", "spin_wheel_module");
    public const string UpgradedByAd = "iubra";
    public const string NextSpinTime = "next_spin_time";
    public const string BagCardList = "spin_bag_card_list";
    public const string BagType = ClaimFreeReward.BagType;

    public static ParamObject Request(string? userId, SpinFlags flags, bool upgradedByAd) =>
        flags.Put(Exchange.Request(userId)).PutBool(UpgradedByAd, upgradedByAd);

    public static (SpinFlags Flags, bool UpgradedByAd) ReadRequest(ParamObject request) =>
        (SpinFlags.Read(request), SpinFlags.Flag(request, UpgradedByAd));

    public static ParamObject Reply(long nextSpinTime, IReadOnlyList<CardDetailsContent> cards, UserDetails account,
        string? bagType = null)
    {
        var reply = LobbyWire.Ok()
            .PutLong(NextSpinTime, nextSpinTime)
            .PutUtfString(BagCardList, cards.Count == 0 ? "" : Json.Write(cards))
            .PutByteArray(LobbyWire.Json, LobbyWire.Pack(account));
        return bagType is null ? reply : reply.PutUtfString(BagType, bagType);
    }

    public static SpinClaimResult ReadReply(ParamObject reply)
    {
        var next = reply.TypeOf(NextSpinTime) == ParamType.Long ? reply.GetLong(NextSpinTime) : 0;
        return new(next, RewardCards.Read(reply.GetUtfString(BagCardList)),
            LobbyWire.Unpack<UserDetails>(reply, LobbyWire.Json), reply.GetUtfString(BagType));
    }
}
