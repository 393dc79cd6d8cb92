using System.Numerics;

namespace Penalty.Engine;

/// <summary>One submesh to draw with one material. <see cref="Skin"/>, when set, holds a world matrix per bone and
/// <see cref="World"/> is then the identity.</summary>
public readonly record struct DrawItem(Mesh Mesh, int Submesh, Material Material, Matrix4x4 World, Renderer Source,
    Matrix4x4[]? Skin = null)
{
    public bool CastsShadow => Source.CastShadows && !Material.IsBlended;
}
