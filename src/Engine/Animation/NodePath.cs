namespace Penalty.Engine;

/// <summary>Paths of child names separated by '/', relative to a root node; the empty path is the root.</summary>
public static class NodePath
{
    /// <summary>Walks the path name by name; it runs every frame for some callers, so it allocates nothing.
    /// </summary>
    public static Node? Resolve(Node root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var node = root;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            Node? next = null;
            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
                if (name.SequenceEqual(children[i].Name))
                {
                    next = children[i];
                    break;
                }
            if (next == null) return null;
            node = next;
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The path from <paramref name="root"/> to <paramref name="node"/>, or null if it is not below.</summary>
    public static string? Of(Node root, Node node)
    {
        var names = new List<string>();
        for (var n = node; n != root; n = n.Parent)
        {
            if (n == null) return null;
            names.Add(n.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
