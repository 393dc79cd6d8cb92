/*
 * Gathers the catalogue's sections under one root object; each section may be null, so a reader
 * has to allow for an absent one.
 */
using Penalty.Rules.Core;

namespace Penalty.Rules.Customisation;

/// <summary>The customisation catalogue: every ball and outfit item that can be owned, with level tables.</summary>
public sealed class CustomisationTable
{
    public List<BallDetailsContent>? balls { get; set; }
    public Stats? stats { get; set; }
    public List<Drinks>? drinksList { get; set; }
    public Kits? kits { get; set; }
    public Emotes? emotes { get; set; }
    public List<Gender>? gender { get; set; }

    public CustomisationTable()
    {
    }

    /// <summary>
    /// Stores the given lists themselves, not copies, so a later change to a passed list shows in
    /// the table too.
    /// </summary>
    public CustomisationTable(List<BallDetailsContent>? balls, Stats? stats, List<Drinks>? drinksList, Kits? kits,
        Emotes? emotes, List<Gender>? gender)
    {
        this.balls = balls;
        this.stats = stats;
        this.drinksList = drinksList;
        this.kits = kits;
        this.emotes = emotes;
        this.gender = gender;
    }
}
