using Penalty.Engine;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The one bag about to be opened. Every road that grants a bag fills it before the bag-opening scene loads; the
/// scene takes its own copy of the cards and clears it. Its cards are a private copy: no reader reaches them.
/// </summary>
public sealed class OpenBagData(Log log)
{
    public enum BagSource
    {
        DEFAULT = 0,
        SPIN_WHEEL = 1,
        LEADERBOARD_REWARD = 2,
        ACHIEVEMENT_BAG = 3,
        CHALLENGE_BAG = 4,
        SEASON_BAG = 5,
        FREE_REWARDS = 6,
    }

    public const short BASIC = 0, ADVANCE = 1, PRO = 2;

    List<CardDetailsContent>? cards;

    public BagSource Source { get; set; }

    /// <summary>0 basic, 1 advance, 2 pro.</summary>
    public short BagType { get; set; }

    /// <summary>A copy of the cards in reveal order for each reader, or null when none are set.</summary>
    public List<CardDetailsContent>? Cards => cards?.ConvertAll(c => c.DeepCopy());

    public void SetBagCards(List<CardDetailsContent>? newCards)
    {
        if (newCards is null) log.Error("BAG_TEST:: Set Cards is null at OpenBagData.SetOpenBagData()");
        else if (newCards.Count == 0) log.Error("new bag card count is 0");
        cards = Copy(newCards);
    }

    public void SetBagSource(BagSource source) => Source = source;

    public void SetBagType(int type)
    {
        log.Info($"BAG_TEST:: Setting Bag Type {type}");
        if (IsBagType(type)) BagType = (short)type;
        else
        {
            log.Warn("BAG_TEST:: bagType provided is not Correct in OpenBagData.SetOpenBagData()");
            BagType = BASIC;
        }
    }

    public void SetOpenBagData(List<CardDetailsContent>? newCards, BagSource source, int type)
    {
        if (newCards is null) log.Warn("Set Cards is null at OpenBagData.SetOpenBagData()");
        if (!IsBagType(type)) log.Warn("bagType provided is not Correct in OpenBagData.SetOpenBagData()");
        cards = Copy(newCards);
        BagType = IsBagType(type) ? (short)type : BASIC;
        Source = source;
    }

    public void ClearOpenBagDetails()
    {
        cards?.Clear();
        cards = null;
        Source = BagSource.DEFAULT;
        BagType = BASIC;
    }

    /// <summary>The bag type of "BASIC", "ADVANCE" or "PRO", matched exactly.</summary>
    /// <exception cref="ArgumentException">Any other text.</exception>
    public static short GetBagType(string? name) => TryGetBagType(name, out var type) ? type
        : throw new ArgumentException("Unknown Bag Type has been passed in OpenBagData.GetBagType()");

    /// <summary>The kind of bag a name gives, when it names one.</summary>
    public static bool TryGetBagType(string? name, out short type)
    {
        type = name switch { "BASIC" => BASIC, "ADVANCE" => ADVANCE, "PRO" => PRO, _ => -1 };
        return type >= 0;
    }

    static bool IsBagType(int type) => type is >= BASIC and <= PRO;

    static List<CardDetailsContent> Copy(List<CardDetailsContent>? source) =>
        source?.Where(c => c is not null).Select(c => c.DeepCopy()).ToList() ?? [];
}
