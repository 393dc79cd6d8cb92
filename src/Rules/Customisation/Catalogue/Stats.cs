/*
 * Keeps one nullable upgrade table per player attribute, each with its own uri and levels.
 */
namespace Penalty.Rules.Customisation;

/// <summary>Upgrade tables of the four player attributes.</summary>
public sealed class Stats
{
    /// <summary>
    /// The key is shotPower, not the plain power used by Drinks and BallLevelProperties.
    /// </summary>
    public StatsAttributes? shotPower { get; set; }
    public StatsAttributes? accuracy { get; set; }
    public StatsAttributes? curve { get; set; }
    public StatsAttributes? goalKeeping { get; set; }

    public Stats()
    {
    }

    public Stats(StatsAttributes? shotPower, StatsAttributes? accuracy, StatsAttributes? curve,
        StatsAttributes? goalKeeping)
    {
        this.shotPower = shotPower;
        this.accuracy = accuracy;
        this.curve = curve;
        this.goalKeeping = goalKeeping;
    }
}
