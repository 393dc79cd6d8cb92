namespace Penalty.Engine;

/// <summary>
/// Meshes and pictures that a scene will draw, gathered while they are made ahead (on any thread), so that the
/// graphics device can take them over the frames before the scene is built (see <see cref="IGraphicsUploads"/>).
/// Each is listed once however often it is added.
/// </summary>
public sealed class GraphicsParts
{
    readonly Lock gate = new();
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> meshes = [];
    readonly List<Texture> textures = [];

    public void Add(Mesh? mesh)
    {
        if (mesh == null) return;
        lock (gate)
            if (seen.Add(mesh)) meshes.Add(mesh);
    }

    public void Add(Texture? texture)
    {
        if (texture == null) return;
        lock (gate)
            if (seen.Add(texture)) textures.Add(texture);
    }

    public void Add(IEnumerable<Mesh?> some)
    {
        foreach (var mesh in some) Add(mesh);
    }

    public void Add(IEnumerable<Texture?> some)
    {
        foreach (var texture in some) Add(texture);
    }

    public bool IsEmpty
    {
        get
        {
            lock (gate) return seen.Count == 0;
        }
    }

    /// <summary>What has been added so far.</summary>
    public (Mesh[] Meshes, Texture[] Textures) Snapshot()
    {
        lock (gate) return ([.. meshes], [.. textures]);
    }
}
