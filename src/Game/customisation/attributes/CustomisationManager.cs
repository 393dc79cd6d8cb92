namespace Penalty.Game.Customisation;

/// <summary>What the customisation screens share.</summary>
public static class CustomisationManager
{
    /// <summary>The four playing attributes, in the order every attribute row shows them.</summary>
    public enum Attributes
    {
        POWER = 0,
        ACCURACY = 1,
        CURVE = 2,
        GOALKEEPING = 3,
    }
}
