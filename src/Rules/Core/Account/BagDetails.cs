using Penalty.Rules.Economy;

namespace Penalty.Rules.Core;

/// <summary>An account's bag slots, bag counters and the cards of the last bag read.</summary>
public sealed class BagDetails
{
    /// <summary>Occupied slots, out of four.</summary>
    public int bagsCount { get; set; }
    /// <summary>One entry per home slot, in slot order.</summary>
    public List<BagDetailsContent>? bags { get; set; }
    public BagLogicInfo? bagLogicInfo { get; set; }
    public List<CardDetailsContent>? cards { get; set; }

    public BagDetails()
    {
    }

    public BagDetails(int bagsCount, List<BagDetailsContent>? bags, BagLogicInfo? bagLogicInfo,
        List<CardDetailsContent>? cards)
    {
        this.bagsCount = bagsCount;
        this.bags = bags;
        this.bagLogicInfo = bagLogicInfo;
        this.cards = cards;
    }

    /// <summary>A copy whose lists are new but hold the same slot and card records.</summary>
    public BagDetails DeepCopy() => Copy(ownElements: false);

    internal BagDetails Copy(bool ownElements) => new(bagsCount,
        Lists.Copy(bags, ownElements ? b => b.DeepCopy() : null), bagLogicInfo?.DeepCopy(),
        Lists.Copy(cards, ownElements ? c => c.DeepCopy() : null));
}
