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
    bool awakening;
    internal bool Started;
    internal bool Running;

    /// <summary>In the world's list of running components; an entry outlives a disable until the list is
    /// pruned, so one that is enabled again in between is not listed twice.</summary>
    internal bool Listed;
    internal readonly List<Routine> Routines = [];
    Operations? operations;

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

    /// <summary>Running in a scene that is not hidden (see <see cref="Scene.Hidden"/>): what drawing and pointers
    /// go by.</summary>
    public bool IsShown => Running && Node.Scene is not { Hidden: true };

    public World World => Node?.Scene?.World ?? World.Current ??
        throw new InvalidOperationException("No world is running");

    public Time Time => World.Time;

    /// <summary>The operations that delayed calls, animation events and timeline markers reach by name.</summary>
    public Operations Operations
    {
        get
        {
            if (operations != null) return operations;
            operations = new Operations();
            DeclareOperations(operations);
            return operations;
        }
    }

    /// <summary>Declares the operations callable by name; asked once, on first use.</summary>
    protected virtual void DeclareOperations(Operations operations) { }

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
            awakening = true;
            World.Current?.Guard(this, Awake);
            awakening = false;
            if (!IsAlive || !Node.ActiveInHierarchy || !enabled)
            {
                StopRoutines();
                return;
            }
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
        StopRoutines();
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

    void StopRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    /// <summary>
    /// Starts a routine now: it runs to its first yield before this call returns. A component may start routines
    /// from its Awake; they stop again if the component does not go on to run.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!Running && !(awakening && enabled && Node.ActiveInHierarchy))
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

    /// <summary>Stops the routines started here; delayed and repeating calls go on (see
    /// <see cref="CancelInvoke()"/>).</summary>
    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray())
            if (r.InvokeKey == null) r.Stop();
        Routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>Calls a declared operation after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string name, double delay) => InvokeNamed(name, delay, 0);

    public void Invoke(Action operation, double delay) => StartInvoke(operation, operation, delay, 0, false);

    /// <summary>Calls a declared operation after <paramref name="delay"/> seconds, then every
    /// <paramref name="period"/> seconds of scaled time until cancelled or disabled.</summary>
    public void InvokeRepeating(string name, double delay, double period) =>
        InvokeNamed(name, delay, Math.Max(period, MinInvokePeriod));

    public void InvokeRepeating(Action operation, double delay, double period) =>
        StartInvoke(operation, operation, delay, Math.Max(period, MinInvokePeriod), false);

    /// <summary>Calls after <paramref name="delay"/> seconds of real time, whatever the time scale.</summary>
    public void InvokeRealtime(Action operation, double delay) => StartInvoke(operation, operation, delay, 0, true);

    public void CancelInvoke() => StopInvokes(_ => true);
    public void CancelInvoke(string name) => StopInvokes(key => Invocation.Matches(key, name));
    public void CancelInvoke(Action operation) => StopInvokes(key => Equals(key, operation));

    public bool IsInvoking() => Routines.Any(r => r.InvokeKey != null && !r.IsDone);
    public bool IsInvoking(string name) =>
        Routines.Any(r => r.InvokeKey is { } key && !r.IsDone && Invocation.Matches(key, name));
    public bool IsInvoking(Action operation) => Routines.Any(r => !r.IsDone && Equals(r.InvokeKey, operation));

    /// <summary>The shortest repeat period, in seconds, so a zero period cannot stall a frame.</summary>
    public const double MinInvokePeriod = 0.001;

    void InvokeNamed(string name, double delay, double period)
    {
        if (!Operations.Has(name))
        {
            World.Current?.Log.Warn($"{GetType().Name} on {Node?.Name} has no operation {name} to invoke");
            return;
        }
        StartInvoke(name, () => Operations.TryCall(name), delay, period, false);
    }

    void StartInvoke(object key, Action call, double delay, double period, bool realTime)
    {
        var routine = StartRoutine(Invocation.Run(call, delay, period, realTime));
        routine.InvokeKey = key;
    }

    void StopInvokes(Func<object, bool> match)
    {
        foreach (var r in Routines.ToArray())
            if (r.InvokeKey is { } key && match(key)) r.Stop();
        Routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>Destroys the node that holds this component at the end of the frame.</summary>
    public static void Destroy(Node? node) => World.Current?.Destroy(node);

    public static void Destroy(Component? component) => World.Current?.Destroy(component);
}
