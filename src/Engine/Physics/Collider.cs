using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// A trigger volume on a node: it reports swept spheres that touch it and answers ray casts; nothing pushes
/// anything. Sizes are in the node's local units, turned and scaled with it.
/// </summary>
public abstract class Collider : Component
{
    int layer;

    /// <summary>The volume's middle in the node's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>0..31, for layer masks.</summary>
    public int Layer { get => layer; set => layer = Math.Clamp(value, 0, 31); }

    protected override void OnEnable() => Physics.Registry(World).Add(this);

    protected override void OnDisable() => Physics.Registry(World).Remove(this);

    /// <summary>When a point moving from <paramref name="start"/> by <paramref name="delta"/> (world units) first
    /// comes within <paramref name="radius"/> of the volume, as a share of the move.</summary>
    internal abstract float? Sweep(Vector3 start, Vector3 delta, float radius);

    /// <summary>The point of the volume nearest to <paramref name="point"/>, in world space.</summary>
    internal abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Whether the layer is in <paramref name="mask"/>.</summary>
    internal bool InMask(int mask) => (mask & (1 << layer)) != 0;

    /// <summary>The node's world frame without its scale, and that scale.</summary>
    internal (Matrix4x4 Frame, Vector3 Scale) WorldFrame()
    {
        if (!Matrix4x4.Decompose(Node.WorldMatrix, out var scale, out var rotation, out var translation))
            return (Node.WorldMatrix, Vector3.One);
        var frame = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
        return (frame, Vector3.Abs(scale));
    }

    internal static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
