namespace Penalty.Engine;

/// <summary>Draws a mesh at its node, one material per submesh.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, params Material[] materials)
    {
        Mesh = mesh;
        SharedMaterials = materials;
    }

    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds => Mesh?.Bounds.Transform(Node.WorldMatrix) ?? Bounds.Empty;

    public override void Collect(RenderQueue queue) => CollectMesh(queue, Mesh, Node.WorldMatrix);
}
