using System.Numerics;

namespace Penalty.Engine;

/// <summary>A named shape that moves vertices by its deltas at full weight; one delta per mesh vertex.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas, Vector3[] NormalDeltas);
