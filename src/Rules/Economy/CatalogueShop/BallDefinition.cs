namespace Penalty.Rules.Economy;

/// <summary>A ball sold by a catalogue card; each stat is shown as lit ticks out of five.</summary>
public sealed class BallDefinition : ItemDefinition
{
    public int ballPower { get; set; }
    public int ballAccuracy { get; set; }
    public int ballCurve { get; set; }

    public BallDefinition()
    {
    }

    public BallDefinition(string? itemName, Rarity itemRarity, string? itemUID, int ballPower, int ballAccuracy,
        int ballCurve) : base(itemName, itemRarity, itemUID)
    {
        this.ballPower = ballPower;
        this.ballAccuracy = ballAccuracy;
        this.ballCurve = ballCurve;
    }
}
