namespace Penalty.Engine;

/// <summary>A loaded tree of root nodes. Scenes with a build index come from the <see cref="SceneCatalog"/>.</summary>
public sealed class Scene
{
    readonly List<Node> roots = [];

    internal Scene(World world, int buildIndex, string name)
    {
        World = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    public World World { get; }
    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>A hidden scene runs as any other but is not seen: its cameras, lights, renderers and canvases are
    /// passed over in drawing, and no pointer reaches its canvases. A scene built over several frames stays
    /// hidden until it is whole.</summary>
    public bool Hidden { get; set; }

    /// <summary>A scene being put together over several frames: its components wake as they are added but none
    /// starts until the whole scene is there, so that each finds in its start what the parts added later hold, as
    /// it would had the scene been built in one frame. They then start in the order they would have.</summary>
    public bool Assembling { get; set; }
    public IReadOnlyList<Node> Roots => roots;

    public Node Add(Node node)
    {
        node.Detach();
        roots.Add(node);
        node.SetScene(this);
        if (node.ActiveInHierarchy) node.PropagateActive(true);
        return node;
    }

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
            if (root.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        roots.ToArray().SelectMany(r => r.GetAllInChildren<T>(includeInactive));

    /// <summary>Adds what <see cref="FindAll{T}(bool)"/> would give to <paramref name="into"/>, allocating nothing.
    /// </summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var root in roots) root.CollectAllInChildren(into, includeInactive);
    }

    public Node? Find(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name) return root;
            if (root.Find(name) is { } found) return found;
        }
        return null;
    }

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);
    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void MoveRoot(Node node, int index)
    {
        if (!roots.Remove(node)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
