namespace Penalty.Engine;

public enum FogMode
{
    /// <summary>No fog at <c>FogStart</c>, all fog at <c>FogEnd</c>.</summary>
    Linear,

    /// <summary>Visibility falls as exp(-density × distance).</summary>
    Exponential,

    /// <summary>Visibility falls as exp(-(density × distance)²): clear near, thick far.</summary>
    ExponentialSquared,
}
