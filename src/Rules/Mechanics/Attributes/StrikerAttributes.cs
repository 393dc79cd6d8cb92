namespace Penalty.Rules.Mechanics;

/// <summary>A striker's three shooting attributes for one shot.</summary>
public sealed record StrikerAttributes(PlayerAttribute.Power PowerAttribute, PlayerAttribute.Curve CurveAttribute,
    PlayerAttribute.Accuracy AccuracyAttribute)
{
    /// <summary>The attributes a striker has before any are chosen.</summary>
    public static readonly StrikerAttributes Default = SetStrikerAttribute(2, 2, 2);

    public static StrikerAttributes SetStrikerAttribute(int power, int curve, int accuracy) =>
        new(new PlayerAttribute.Power(power), new PlayerAttribute.Curve(curve), new PlayerAttribute.Accuracy(accuracy));
}
