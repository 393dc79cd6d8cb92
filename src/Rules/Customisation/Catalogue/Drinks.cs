/*
 * Describes a drink by its boosts and purchase options, using a sentinel to tell a missing
 * goalkeeping boost from a boost of zero.
 */
namespace Penalty.Rules.Customisation;

/// <summary>A drink of the catalogue, one boost per stat.</summary>
public sealed class Drinks
{
    /// <summary>Stands for a goalkeeping boost the record does not carry.</summary>
    public const int NoGoalKeeping = -1;

    public string? drink_id { get; set; }
    public int power { get; set; }
    public int accuracy { get; set; }
    public int curve { get; set; }
    /// <summary>
    /// The initialiser runs before the constructor body, so a record read without this key keeps
    /// -1, while an explicit 0 stays 0.
    /// </summary>
    public int goalKeeping { get; set; } = NoGoalKeeping;
    public string? type { get; set; }
    public string? name { get; set; }
    public List<DrinkPurchaseDetail>? purchaseDetails { get; set; }

    public Drinks()
    {
    }

    /// <summary>
    /// The goalKeeping argument overwrites the initialiser, so a caller without that boost must
    /// pass NoGoalKeeping.
    /// </summary>
    public Drinks(string? drink_id, int power, int accuracy, int curve, int goalKeeping, string? type, string? name,
        List<DrinkPurchaseDetail>? purchaseDetails)
    {
        this.drink_id = drink_id;
        this.power = power;
        this.accuracy = accuracy;
        this.curve = curve;
        this.goalKeeping = goalKeeping;
        this.type = type;
        this.name = name;
        this.purchaseDetails = purchaseDetails;
    }
}
