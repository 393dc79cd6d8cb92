using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// An object in a scene: a name, a transform, ordered children and components. A destroyed node is no longer
/// <see cref="IsAlive"/>, but its fields stay readable.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    bool activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene whose tree holds this node; none while detached.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && IsAlive && Scene != null && (Parent?.ActiveInHierarchy ?? true);

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null || !Matrix4x4.Invert(Parent.WorldMatrix, out var inverse)) localPosition = value;
            else localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // The product applies its right operand first: the local turn happens inside the parent's frame.
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => localRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    /// <summary>Activates or deactivates this node; components below it are enabled or disabled in tree order.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActive(isActive);
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException($"{component.GetType().Name} already has a node");
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    /// <summary>Adds a component and returns the node, for building trees in one expression.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    public Node With(params Node[] nodes)
    {
        foreach (var n in nodes) AddChild(n);
        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in components.ToArray())
            if (c is T t && c.IsAlive) yield return t;
    }

    /// <summary>Depth first, this node first. With <paramref name="includeInactive"/> false, inactive
    /// subtrees are passed over.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // Walked without iterators: scenes look things up this way every frame. No hook runs during the walk.
        if (!includeInactive && !activeSelf) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) yield break;
        foreach (var t in GetAll<T>()) yield return t;
        foreach (var child in children.ToArray())
            foreach (var t in child.GetAllInChildren<T>(includeInactive)) yield return t;
    }

    /// <summary>Adds what <see cref="GetAllInChildren"/> would give, in the same order, to
    /// <paramref name="into"/>: for walks made every frame, which should not allocate. No hook runs during the walk,
    /// so it needs no copy of the lists it walks.</summary>
    public void CollectAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && c.IsAlive) into.Add(t);
        foreach (var child in children) child.CollectAllInChildren(into, includeInactive);
    }

    public T? GetInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.Get<T>() is { } t) return t;
        return null;
    }

    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.Find(name) is { } found) return found;
        }
        return null;
    }

    public Node AddChild(Node child) => InsertChild(children.Count, child);

    public Node InsertChild(int index, Node child)
    {
        if (child == this) throw new InvalidOperationException("A node cannot be its own child");
        var wasActive = child.ActiveInHierarchy;
        // Unlinked without the deactivation of Detach: a node that stays active where it lands keeps running.
        child.Unlink();
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.SetScene(Scene);
        var isActive = child.ActiveInHierarchy;
        if (wasActive != isActive) child.PropagateActive(isActive);
        return child;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is { } p)
        {
            p.children.Remove(this);
            p.children.Insert(Math.Clamp(index, 0, p.children.Count), this);
        }
        else Scene?.MoveRoot(this, index);
    }

    /// <summary>Removes this node from its parent or scene without destroying it.</summary>
    public void Detach()
    {
        var wasActive = ActiveInHierarchy;
        Unlink();
        if (wasActive) PropagateActive(false);
    }

    void Unlink()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = null;
        SetScene(null);
    }

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetScene(scene);
    }

    internal void PropagateActive(bool active)
    {
        foreach (var c in components.ToArray())
        {
            if (active) c.Activate();
            else c.Deactivate();
        }
        foreach (var child in children.ToArray())
            if (child.activeSelf) child.PropagateActive(active);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Destroys this node and its subtree now: disable and destroy hooks run, children first.</summary>
    internal void DestroyNow()
    {
        if (!IsAlive) return;
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var c in components.ToArray()) c.DestroyNow();
        IsAlive = false;
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    public override string ToString() => Name;
}
