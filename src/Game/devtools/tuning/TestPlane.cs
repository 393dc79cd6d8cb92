using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Tuning;

/// <summary>
/// A flat marker whose size a tuning setting drives: its width, its radius or its height. It takes its colour
/// when created, so several planes tell apart.
/// </summary>
public sealed class TestPlane : Component
{
    public Vector4 _color { get; init; } = new(1, 0.58f, 0.07f, 0.45f);

    protected override void Awake()
    {
        if (Node.Get<MeshRenderer>() is { } mesh) mesh.Material.BaseColor = _color;
    }

    /// <summary>A width measured from the middle to either side.</summary>
    public void SetWidth(float v) => Node.LocalScale = Node.LocalScale with { X = 2 * v };

    public void SetRadius(float v) => Node.LocalScale = Node.LocalScale with { X = v, Y = v };

    /// <summary>Stands the plane on the ground, this tall.</summary>
    public void SetHeight(float v)
    {
        Node.Position = Node.Position with { Y = v / 2 };
        Node.LocalScale = Node.LocalScale with { Y = v };
    }
}
