using System.Collections;
using System.Reflection;
using Penalty.Desktop.Rendering;
using Penalty.Engine;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>What a long session could leak, counted at one moment: nodes in every loaded scene, listeners held by
/// delegates reachable from the game's statics and the world, the managed heap after a full collection and, in a
/// window, the renderer's GL objects. A part whose contents change with the player's state, not with a leak, can be
/// counted as one node, its contents and their listeners left out.
/// </summary>
sealed record LiveCounts(int Nodes, int Subscriptions, long HeapBytes, IReadOnlyDictionary<string, int> NodesByName,
    IReadOnlyDictionary<string, int> Census, GlObjectCounts? Gl = null)
{
    /// <param name="gl">The renderer's GL objects, where there is a window.</param>
    /// <param name="roots">Other objects to walk from, such as a server running in the same process.</param>
    public static LiveCounts Take(World world, GlObjectCounts? gl, params object[] roots) =>
        Take(world, gl, _ => false, roots);

    /// <param name="contentsLeftOut">The nodes counted as one each: their children, their components and what
    /// listens through those are left out.</param>
    public static LiveCounts Take(World world, GlObjectCounts? gl, Func<Node, bool> contentsLeftOut,
        params object[] roots)
    {
        var byName = new Dictionary<string, int>();
        foreach (var scene in world.Scenes.Append(world.Persistent).Distinct())
            foreach (var root in scene.Roots) Tally(root, byName, contentsLeftOut);
        var nodes = byName.Values.Sum();
        var walk = new SubscriptionWalk(contentsLeftOut);
        var subscriptions = walk.Count(world, roots);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new LiveCounts(nodes, subscriptions, GC.GetTotalMemory(forceFullCollection: true), byName,
            walk.Census, gl);
    }

    static void Tally(Node node, Dictionary<string, int> byName, Func<Node, bool> contentsLeftOut)
    {
        var path = node.Parent is { } parent ? parent.Name + "/" + node.Name : node.Name;
        byName[path] = byName.GetValueOrDefault(path) + 1;
        if (contentsLeftOut(node)) return;
        foreach (var child in node.Children) Tally(child, byName, contentsLeftOut);
    }

    /// <summary>The nodes there are more of than in <paramref name="earlier"/>, by parent and name.</summary>
    public string NodesGrownSince(LiveCounts earlier) => Grown(NodesByName, earlier.NodesByName);

    /// <summary>The objects of the game's types, and the items of collections, that there are more of than in
    /// <paramref name="earlier"/>.</summary>
    public string ObjectsGrownSince(LiveCounts earlier) => Grown(Census, earlier.Census);

    static string Grown(IReadOnlyDictionary<string, int> now, IReadOnlyDictionary<string, int> before) =>
        string.Join(", ", now.Select(n => (n.Key, More: n.Value - before.GetValueOrDefault(n.Key)))
            .Where(n => n.More > 0).OrderByDescending(n => n.More).Take(30).Select(n => $"{n.Key} +{n.More}"));

    public override string ToString() =>
        $"{Nodes} nodes, {Subscriptions} subscriptions, {HeapBytes / 1048576.0:0.0} MB managed" +
        (Gl is { } gl ? $", GL: {gl}" : "");

    /// <summary>
    /// Walks the objects of the game's own types from every static field of its assemblies and from the world,
    /// through fields and collections, and adds up the targets of every delegate met. Delegates' targets are not
    /// followed: a listener counts, what it holds does not.
    /// </summary>
    sealed class SubscriptionWalk(Func<Node, bool> contentsLeftOut)
    {
        const int MostObjects = 2_000_000;
        const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
            BindingFlags.Static | BindingFlags.DeclaredOnly;

        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        readonly Queue<(object Item, string Via)> next = new();
        readonly Dictionary<Type, FieldInfo[]> fields = [];
        int total;

        /// <summary>How many objects of each of the game's types were met, and how many items the collections of
        /// each type held.</summary>
        public Dictionary<string, int> Census { get; } = [];

        public int Count(World world, object[] roots)
        {
            Visit(world, "world");
            foreach (var root in roots) Visit(root, "root");
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(Ours))
                // The compiler's own holders cache a delegate per method group or lambda on first use: no listener.
                foreach (var type in assembly.GetTypes().Where(t => !t.ContainsGenericParameters
                             && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
                    foreach (var field in type.GetFields(Everything).Where(f => f.IsStatic && !f.IsLiteral))
                        Visit(Read(field, null), Name(type) + "." + field.Name);
            while (next.TryDequeue(out var current) && seen.Count < MostObjects)
            {
                var (item, via) = current;
                if (item is IEnumerable items and not string)
                {
                    foreach (var element in items)
                        if (element is DictionaryEntry entry)
                        {
                            Visit(entry.Key, via);
                            Visit(entry.Value, via);
                        }
                        else Visit(element, via);
                    continue;
                }
                for (var type = item.GetType(); type != null && type != typeof(object); type = type.BaseType)
                    foreach (var field in FieldsOf(type))
                        Visit(Read(field, item), Name(type) + "." + field.Name);
            }
            return total;
        }

        static bool Ours(Assembly assembly) =>
            assembly.GetName().Name is { } name && name.StartsWith("Penalty.", StringComparison.Ordinal)
            && !name.StartsWith("Penalty.Tests", StringComparison.Ordinal) && !assembly.IsDynamic;

        FieldInfo[] FieldsOf(Type type)
        {
            if (!fields.TryGetValue(type, out var found))
                fields[type] = found = [.. type.GetFields(Everything).Where(f => !f.IsStatic)];
            return found;
        }

        static object? Read(FieldInfo field, object? owner)
        {
            try
            {
                return field.GetValue(owner);
            }
            catch (Exception e) when (e is TargetInvocationException or TypeInitializationException
                                          or NotSupportedException or FieldAccessException)
            {
                return null;
            }
        }

        static string Name(Type type) => type.IsGenericType
            ? type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(",", type.GetGenericArguments().Select(Name)) + ">"
            : type.Name;

        /// <summary>Arrays and lists of numbers or structs (pixels, vertices) hold no listener worth the walk.
        /// </summary>
        static bool HoldsValues(Type type)
        {
            if (type.IsArray) return type.GetArrayRank() > 1 || type.GetElementType()!.IsValueType;
            return type.IsGenericType && type.GetGenericArguments() is [{ IsValueType: true }];
        }

        /// <summary>A node within a part counted as one, or a component on one.</summary>
        bool LeftOut(object? value)
        {
            for (var node = value switch { Node n => n, Component c => c.Node, _ => null }; node != null;
                 node = node.Parent)
                if (contentsLeftOut(node)) return true;
            return false;
        }

        /// <param name="via">The field it was reached through, which names the census's entries.</param>
        void Visit(object? value, string via)
        {
            switch (value)
            {
                case null or string or Type or Pointer:
                    return;
                case Delegate handler:
                    if (!seen.Add(handler)) return;
                    var listeners = handler.GetInvocationList().Count(d => !LeftOut(d.Target));
                    total += listeners;
                    Census["listeners of " + via] = Census.GetValueOrDefault("listeners of " + via) + listeners;
                    return;
            }
            if (LeftOut(value)) return;
            var type = value.GetType();
            if (type.IsPrimitive || type.IsEnum || type.IsPointer) return;
            // Only the game's own objects and the collections that hold them are walked.
            var ours = type.Assembly.GetName().Name?.StartsWith("Penalty.", StringComparison.Ordinal) == true;
            if (!ours && value is not IEnumerable) return;
            if (value is IEnumerable && HoldsValues(type)) return;
            if (!seen.Add(value)) return;
            next.Enqueue((value, via));
            var key = value is ICollection ? "items of " + via : Name(type);
            Census[key] = Census.GetValueOrDefault(key) + (value is ICollection c ? c.Count : 1);
        }
    }
}
