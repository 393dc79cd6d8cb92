using System.Collections;

namespace Penalty.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: <see cref="Awake"/> once when first active,
/// <see cref="OnEnable"/>, <see cref="Start"/> before the first update, then each frame
/// <see cref="FixedUpdate"/> (per 0.02 s step), <see cref="Update"/>, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when deactivated and <see cref="OnDestroy"/> once at the end.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool awoken;
    internal bool Started;
    internal bool Running;
    internal readonly List<Routine> Routines = [];

    public Node Node { get; private set; } = null!;
    public bool IsAlive { get; private set; } = true;

    /// <summary>Lower values start and update first; equal values keep the order in which they were added.</summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Node == null || !Node.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    /// <summary>Enabled, alive and on an active node.</summary>
    public bool IsActiveAndEnabled => Running;

    public World World => Node?.Scene?.World ?? World.Current ??
        throw new InvalidOperationException("No world is running");

    public Time Time => World.Time;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    internal void Attach(Node node) => Node = node;

    internal void Activate()
    {
        if (!IsAlive) return;
        if (!awoken)
        {
            awoken = true;
            World.Current?.Guard(this, Awake);
            if (!IsAlive || !Node.ActiveInHierarchy) return;
        }
        if (!enabled || Running) return;
        Running = true;
        World.Current?.Register(this);
        World.Current?.Guard(this, OnEnable);
    }

    internal void Deactivate()
    {
        if (!Running) return;
        Running = false;
        StopAllRoutines();
        World.Current?.Guard(this, OnDisable);
    }

    internal void RunStart()
    {
        Started = true;
        World.Current?.Guard(this, Start);
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        Deactivate();
        if (awoken) World.Current?.Guard(this, OnDestroy);
        IsAlive = false;
        Node.RemoveComponent(this);
    }

    /// <summary>Starts a routine now: it runs to its first yield before this call returns.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!Running)
        {
            World.Current?.Log.Warn($"Routine not started: {GetType().Name} on {Node?.Name} is inactive");
            routine.Stop();
            return routine;
        }
        Routines.Add(routine);
        routine.Step(World.Current!);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
        Routines.Remove(routine);
    }

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    /// <summary>Destroys the node that holds this component at the end of the frame.</summary>
    public static void Destroy(Node? node) => World.Current?.Destroy(node);

    public static void Destroy(Component? component) => World.Current?.Destroy(component);
}
