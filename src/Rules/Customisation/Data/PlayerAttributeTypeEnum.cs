namespace Penalty.Rules.Customisation;

/// <summary>The four playing attributes, in the order that numbers them everywhere.</summary>
public enum PlayerAttributeTypeEnum
{
    Power = 0,
    Accuracy = 1,
    Curve = 2,
    GoalKeeping = 3,
}
