using System.Numerics;

namespace Penalty.Engine;

/// <summary>Up to four bones that move one vertex, with weights that sum to one.</summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    public static BoneWeight Single(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    /// <summary>Moves with <paramref name="a"/> at t = 0 and with <paramref name="b"/> at t = 1.</summary>
    public static BoneWeight Blend(int a, int b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new BoneWeight(a, b, 0, 0, new Vector4(1 - t, t, 0, 0));
    }

    /// <summary>The same bones with weights scaled to sum to one; all on the first bone when they sum to zero.
    /// </summary>
    public BoneWeight Normalized()
    {
        var sum = Weights.X + Weights.Y + Weights.Z + Weights.W;
        return sum <= 0 ? this with { Weights = Vector4.UnitX } : this with { Weights = Weights / sum };
    }
}
