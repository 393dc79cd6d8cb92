namespace Penalty.Rules.Mechanics;

/// <summary>The gravity bounds of a shot: for the normal kick distance and for the long one.</summary>
public sealed class GravityValues(float minGravity, float maxGravity, float minGravityForLongDistance,
    float maxGravityForLongDistance)
{
    public float MinGravity = minGravity;
    public float MaxGravity = maxGravity;
    public float MinGravityForLongDistance = minGravityForLongDistance;
    public float MaxGravityForLongDistance = maxGravityForLongDistance;

    public GravityValues Copy() => new(MinGravity, MaxGravity, MinGravityForLongDistance, MaxGravityForLongDistance);
}
