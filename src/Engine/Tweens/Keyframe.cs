namespace Penalty.Engine;

/// <summary>How a curve runs from a key to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic through both keys with this key's out-tangent and the next key's in-tangent.</summary>
    Smooth,

    Linear,

    /// <summary>Holds this key's value until the next key.</summary>
    Constant,
}

/// <summary>One key of a <see cref="Curve"/>; tangents are value units per second.</summary>
public readonly record struct Keyframe(
    float Time, float Value, float InTangent = 0, float OutTangent = 0,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth);
