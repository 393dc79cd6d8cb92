namespace Penalty.Game.Content;

/// <summary>A cross-section of the trunk at a height, in metres: half its width and depth, how far its middle sits
/// forward of the spine, and how square it is (0 an ellipse, 1 nearly a rounded box).</summary>
public readonly record struct TrunkRing(float Y, float HalfWidth, float HalfDepth, float Forward = 0,
    float Square = 0.2f);

/// <summary>A cross-section of a limb at a share of the way along it (0 the first joint, 1 the last), in metres:
/// half its width across the body, half its depth front to back, and how far its middle sits forward.</summary>
public readonly record struct LimbRing(float At, float HalfWidth, float HalfDepth, float Forward = 0);
