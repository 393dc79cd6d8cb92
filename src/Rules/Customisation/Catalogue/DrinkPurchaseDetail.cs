/*
 * Pairs a count with a cost; both are 0 until set and neither is range-checked.
 */
namespace Penalty.Rules.Customisation;

public sealed class DrinkPurchaseDetail
{
    public int count { get; set; }
    public int cost { get; set; }

    public DrinkPurchaseDetail()
    {
    }

    public DrinkPurchaseDetail(int count, int cost)
    {
        this.count = count;
        this.cost = cost;
    }
}
