using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Skin weights along a chain of joints (shoulder, elbow, wrist or hip, knee, ankle): each stretch follows its
/// bone, and round every joint the two bones share the flesh, half and half at the joint itself.
/// </summary>
public sealed class ChainWeights(Vector3[] joints, int[] bones, float[] blends)
{
    /// <param name="joints">The chain's joints in order.</param>
    /// <param name="bones">One more than the stretches: the bone before the first joint, the bone of each
    /// stretch, and the bone after the last joint.</param>
    /// <param name="blends">For each joint, how far (metres) to either side the two bones share the flesh; 0
    /// keeps the bone before it out.</param>
    public BoneWeight At(Vector3 p)
    {
        var along = Along(p, out var total);
        var distance = 0f;
        for (var j = 0; j < joints.Length; j++)
        {
            if (j > 0) distance += Vector3.Distance(joints[j - 1], joints[j]);
            var blend = blends[j];
            if (blend > 0 && MathF.Abs(along - distance) < blend)
                return BoneWeight.Blend(bones[j], bones[j + 1], Shaping.Ramp(-blend, blend, along - distance));
        }
        distance = 0;
        for (var j = 1; j < joints.Length; j++)
        {
            distance += Vector3.Distance(joints[j - 1], joints[j]);
            if (along < distance) return BoneWeight.Single(bones[j]);
        }
        return BoneWeight.Single(along > total ? bones[^1] : bones[^2]);
    }

    /// <summary>How far along the chain the point lies, by its nearest stretch.</summary>
    float Along(Vector3 p, out float total)
    {
        var best = float.MaxValue;
        var result = 0f;
        total = 0;
        for (var j = 1; j < joints.Length; j++)
        {
            var a = joints[j - 1];
            var ab = joints[j] - a;
            var length = ab.Length();
            var raw = Vector3.Dot(p - a, ab) / (length * length);
            var t = Math.Clamp(raw, 0, 1);
            var gap = Vector3.DistanceSquared(p, a + ab * t);
            if (gap < best - 1e-9f)
            {
                best = gap;
                // Beyond the chain's ends the distance keeps counting, so flesh past the last joint follows the
                // bone after it.
                var u = j == 1 ? MathF.Min(raw, 1) : j == joints.Length - 1 ? MathF.Max(raw, 0) : t;
                result = total + u * length;
            }
            total += length;
        }
        return result;
    }
}
