namespace Penalty.Engine;

/// <summary>
/// A component that puts something on screen. It holds one material per submesh, shared with other renderers until
/// <see cref="Materials"/> or <see cref="Material"/> is read, which gives this renderer its own copies.
/// </summary>
public abstract class Renderer : Component
{
    Material[] materials = [];
    bool ownsMaterials;

    /// <summary>The materials as assigned, shared with whoever else uses them.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set
        {
            materials = value;
            ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SharedMaterials = value == null ? [] : [value];
    }

    /// <summary>This renderer's own materials: copies of the shared ones, made on first read.</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsMaterials)
            {
                materials = [.. materials.Select(m => m.Instance())];
                ownsMaterials = true;
            }
            return materials;
        }
        set
        {
            materials = value;
            ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own first material; see <see cref="Materials"/>.</summary>
    public Material Material
    {
        get
        {
            if (materials.Length == 0) Materials = [new Material(Node?.Name ?? "Material")];
            return Materials[0];
        }
        set => Materials = [value];
    }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>0 to 31; a camera draws the layers in its culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>The box in world space that holds what this renderer draws, for culling and sorting.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Adds this renderer's draws for a camera. Called once a frame by the renderer of the host.
    /// </summary>
    public abstract void Collect(RenderQueue queue);

    /// <summary>The material of a submesh: the last one serves the submeshes beyond the list.</summary>
    protected Material? MaterialFor(int submesh) =>
        materials.Length == 0 ? null : materials[Math.Min(submesh, materials.Length - 1)];

    protected void CollectMesh(RenderQueue queue, Mesh? mesh, System.Numerics.Matrix4x4 world,
        System.Numerics.Matrix4x4[]? skin = null)
    {
        if (mesh == null || mesh.VertexCount == 0) return;
        for (var s = 0; s < mesh.SubmeshCount; s++)
            if (MaterialFor(s) is { } material && mesh.GetIndices(s).Length > 0)
                queue.Add(new DrawItem(mesh, s, material, world, this, skin));
    }
}
