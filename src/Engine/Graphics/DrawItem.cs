using System.Numerics;

namespace Penalty.Engine;

/// <summary>One submesh to draw with one material. <see cref="Skin"/>, when set, holds a world matrix per bone and
/// <see cref="World"/> is then the identity.</summary>
public readonly record struct DrawItem(Mesh Mesh, int Submesh, Material Material, Matrix4x4 World, Renderer Source,
    Matrix4x4[]? Skin = null)
{
    public bool CastsShadow => Source.CastShadows && !Material.IsBlended;

    /// <summary>The box in the world that the draw covers.</summary>
    public Bounds WorldBounds => Skin != null ? Source.WorldBounds : Mesh.Bounds.Transform(World);
}
