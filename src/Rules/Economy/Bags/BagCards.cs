/*
 * Pairs a count with a list of card entries; neither is computed from or checked against the
 * other.
 */
namespace Penalty.Rules.Economy;

/// <summary>A bag's cards grouped by id.</summary>
public sealed class BagCards
{
    public int count { get; set; }
    public List<CardCollectionContent>? details { get; set; }

    public BagCards()
    {
    }

    public BagCards(int count, List<CardCollectionContent>? details)
    {
        this.count = count;
        this.details = details;
    }
}
