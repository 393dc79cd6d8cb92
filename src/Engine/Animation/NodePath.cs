namespace Penalty.Engine;

/// <summary>Paths of child names separated by '/', relative to a root node; the empty path is the root.</summary>
public static class NodePath
{
    public static Node? Resolve(Node root, string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        var node = root;
        foreach (var name in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.Children)
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            if (next == null) return null;
            node = next;
        }
        return node;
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
