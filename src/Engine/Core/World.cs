using System.Buffers;
using System.Collections;

namespace Penalty.Engine;

/// <summary>
/// The running game: scenes, the frame loop and the services every component shares. One world runs at a
/// time on its thread (<see cref="Current"/>); a host calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;

    readonly List<Scene> scenes = [];
    readonly List<Component> running = [];
    readonly List<Component> pendingStart = [];
    readonly List<IFrameSystem> systems = [];
    readonly HashSet<Node> destroyNodes = [];
    readonly HashSet<Component> destroyComponents = [];
    readonly List<(int Index, AsyncOperation Op, Scene Scene)> loads = [];
    readonly Dictionary<Type, object> services = [];
    readonly MainThreadContext context;
    bool orderDirty;
    double fixedAccumulator;

    public World(SceneCatalog? catalog = null, int seed = 0)
    {
        Catalog = catalog ?? new SceneCatalog();
        Random = seed == 0 ? new Random() : new Random(seed);
        Persistent = new Scene(this, -1, "Persistent") { IsLoaded = true };
        MainThread = new MainThreadQueue();
        context = new MainThreadContext(MainThread);
        current = this;
    }

    public static World? Current => current;

    public SceneCatalog Catalog { get; }
    public Time Time { get; } = new();
    public Log Log { get; } = new();
    public Random Random { get; set; }
    public MainThreadQueue MainThread { get; }
    public Input Input { get; } = new();
    public Screen Screen { get; } = new();
    public AppSettings App { get; } = new();

    /// <summary>The wall clock; tests replace it to move the date.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Holds nodes that survive scene loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Scenes => scenes;
    public Scene? ActiveScene { get; private set; }

    /// <summary>False while minimised; the host stops drawing and the game hears a pause.</summary>
    public bool IsPaused { get; private set; }

    public event Action<bool>? PauseChanged;
    public event Action? Quitting;

    /// <summary>When set, an exception in a hook or routine is rethrown at the end of the frame (tests).</summary>
    public bool FailOnError { get; set; }

    public List<Exception> Errors { get; } = [];

    /// <summary>Makes this world the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public T Service<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"No {typeof(T).Name}");

    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public void AddSystem(IFrameSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T System<T>() where T : class, IFrameSystem => systems.OfType<T>().First();

    /// <summary>The world's system of that type, added and made a service on first use.</summary>
    public T Ensure<T>() where T : class, IFrameSystem, new()
    {
        if (TryService<T>() is { } system) return system;
        system = new T();
        SetService(system);
        AddSystem(system);
        return system;
    }

    /// <summary>Keeps a node across scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        while (node.Parent != null) node = node.Parent;
        Persistent.Add(node);
    }

    /// <summary>Creates an empty scene that is not in the catalogue (tests and tools).</summary>
    public Scene CreateScene(string name, int buildIndex = -2)
    {
        var scene = new Scene(this, buildIndex, name) { IsLoaded = true };
        scenes.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public Scene? GetScene(int buildIndex) => scenes.FirstOrDefault(s => s.BuildIndex == buildIndex && s.IsLoaded);

    public bool IsLoaded(int buildIndex) => GetScene(buildIndex) != null;

    /// <summary>Loads a catalogue scene beside those already loaded. The builder runs from the next frame. A
    /// <paramref name="hidden"/> scene stays <see cref="Scene.Hidden"/> once built, until the caller shows it.
    /// </summary>
    public AsyncOperation LoadSceneAsync(int buildIndex, bool hidden = false)
    {
        var (name, _) = Catalog.Get(buildIndex);
        var op = new AsyncOperation();
        loads.Add((buildIndex, op, new Scene(this, buildIndex, name) { Hidden = hidden }));
        return op;
    }

    /// <summary>Unloads a scene over the next frame; its nodes are destroyed. A scene not loaded gives a done
    /// operation.</summary>
    public AsyncOperation UnloadSceneAsync(int buildIndex)
    {
        var scene = GetScene(buildIndex);
        if (scene == null) return AsyncOperation.Done();
        var op = new AsyncOperation();
        host.StartRoutine(UnloadRoutine(scene, op));
        return op;
    }

    IEnumerator UnloadRoutine(Scene scene, AsyncOperation op)
    {
        yield return null;
        UnloadNow(scene);
        op.Finish();
    }

    void UnloadNow(Scene scene)
    {
        scene.IsLoaded = false;
        foreach (var root in scene.Roots.ToArray()) root.DestroyNow();
        scenes.Remove(scene);
        if (ActiveScene == scene) ActiveScene = scenes.FirstOrDefault();
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"{scene} is not loaded");
        ActiveScene = scene;
    }

    /// <summary>Finds the first live component of a type in the loaded scenes, the persistent one first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        if (Persistent.Find<T>(includeInactive) is { } found) return found;
        foreach (var scene in scenes)
            if (scene.Find<T>(includeInactive) is { } inScene) return inScene;
        return null;
    }

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Persistent.FindAll<T>(includeInactive).Concat(scenes.ToArray().SelectMany(s => s.FindAll<T>(includeInactive)));

    /// <summary>Adds what <see cref="FindAll{T}(bool)"/> would give to <paramref name="into"/>, allocating nothing:
    /// for what looks through the world every frame.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        Persistent.FindAll(into, includeInactive);
        foreach (var scene in scenes) scene.FindAll(into, includeInactive);
    }

    /// <summary>Destroys at the end of this frame.</summary>
    public void Destroy(Node? node)
    {
        if (node == null || !node.IsAlive) return;
        node.DestroyQueued = true;
        destroyNodes.Add(node);
    }

    public void Destroy(Component? component)
    {
        if (component == null || !component.IsAlive) return;
        destroyComponents.Add(component);
    }

    public void DestroyImmediate(Node? node) => node?.DestroyNow();

    public void DestroyImmediate(Component? component) => component?.DestroyNow();

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public bool IsQuitting { get; private set; }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        // Each listener is guarded, so one that fails does not keep the pause from the others.
        foreach (var listener in PauseChanged?.GetInvocationList() ?? [])
            Guard(null, () => ((Action<bool>)listener)(paused));
    }

    /// <summary>Tells every listener once that the game is closing; the host then ends the loop.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        foreach (var listener in Quitting?.GetInvocationList() ?? []) Guard(null, (Action)listener);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(double seconds)
    {
        current = this;
        using var frame = context.Enter();
        var real = Math.Clamp(seconds, 0, Time.MaxDelta);
        Time.UnscaledDeltaTime = (float)real;
        Time.DeltaTime = (float)(real * Time.TimeScale);
        Time.RealNow += real;
        Time.Now += real * Time.TimeScale;
        Time.FrameCount++;

        Input.BeginFrame();
        MainThread.Drain(this);
        AdvanceLoads();
        RunStarts();

        fixedAccumulator += real * Time.TimeScale;
        while (fixedAccumulator >= Time.FixedStep)
        {
            fixedAccumulator -= Time.FixedStep;
            ForEachRunning(static c => c.RunFixedUpdate());
        }
        ForEachRunning(static c => c.RunUpdate());
        StepRoutines(endOfFrame: false);
        var (systemsNow, systemCount) = Snapshot(systems);
        try
        {
            for (var i = 0; i < systemCount; i++)
            {
                try
                {
                    systemsNow[i].Tick(this);
                }
                catch (Exception e)
                {
                    Report(null, e);
                }
            }
        }
        finally
        {
            Release(systemsNow, systemCount);
        }
        ForEachRunning(static c => c.RunLateUpdate());
    }

    /// <summary>Called by the host after drawing: end-of-frame routines, then destruction.</summary>
    public void EndFrame()
    {
        using (context.Enter())
        {
            StepRoutines(endOfFrame: true);
            FlushDestroy();
        }
        if (FailOnError && Errors.Count > 0)
        {
            var errors = Errors.ToArray();
            Errors.Clear();
            throw new AggregateException("A hook or routine failed", errors);
        }
    }

    /// <summary>A frame with no drawing, for headless runs.</summary>
    public void Frame(double seconds)
    {
        Step(seconds);
        EndFrame();
    }

    internal void Register(Component component)
    {
        if (!component.Listed) running.Add(component);
        component.Listed = true;
        orderDirty = true;
        if (!component.Started) pendingStart.Add(component);
    }

    internal void Guard(Component? owner, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Report(owner, e);
        }
    }

    internal void Report(Component? owner, Exception e)
    {
        var where = owner == null ? "" : $" in {owner.GetType().Name} on {owner.Node?.Name}";
        Log.Error($"Exception{where}: {e}");
        Errors.Add(e);
    }

    void SortRunning()
    {
        if (!orderDirty) return;
        orderDirty = false;
        PruneRunning();
        // A stable sort keeps the order in which components became active among equals.
        var sorted = running.OrderBy(c => c.ExecutionOrder).ToList();
        running.Clear();
        running.AddRange(sorted);
    }

    void RunStarts()
    {
        List<Component>? held = null;
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.OrderBy(c => c.ExecutionOrder).ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (!c.Running || c.Started) continue;
                if (c.Node?.Scene is { Assembling: true }) (held ??= []).Add(c);
                else c.RunStart();
            }
        }
        // Kept in the order they came, so they start as they would have in one frame.
        if (held != null) pendingStart.AddRange(held);
    }

    void ForEachRunning(Action<Component> hook)
    {
        SortRunning();
        var (components, count) = Snapshot(running);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.Running || !c.Started) continue;
                try
                {
                    hook(c);
                }
                catch (Exception e)
                {
                    Report(c, e);
                }
            }
        }
        finally
        {
            Release(components, count);
        }
    }

    void StepRoutines(bool endOfFrame)
    {
        SortRunning();
        var (components, count) = Snapshot(running);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (!c.Running || c.Routines.Count == 0) continue;
                var (routines, routineCount) = Snapshot(c.Routines);
                try
                {
                    for (var j = 0; j < routineCount; j++)
                    {
                        var r = routines[j];
                        if (endOfFrame && !r.WaitsForEndOfFrame) continue;
                        r.Step(this, endOfFrame);
                    }
                }
                finally
                {
                    Release(routines, routineCount);
                }
                c.Routines.RemoveAll(static r => r.IsDone);
            }
        }
        finally
        {
            Release(components, count);
        }
    }

    /// <summary>A copy of the list as it stands, so hooks may change the list while it is walked; the array is
    /// lent for the frame, not made anew each time.</summary>
    static (T[] Items, int Count) Snapshot<T>(List<T> list)
    {
        var items = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(items);
        return (items, list.Count);
    }

    static void Release<T>(T[] items, int count)
    {
        // Cleared, so a lent array holds on to nothing that has gone.
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }

    void AdvanceLoads()
    {
        foreach (var load in loads.ToArray())
        {
            if (load.Op.IsDone) continue;
            if (!scenes.Contains(load.Scene))
            {
                scenes.Add(load.Scene);
                host.StartRoutine(BuildRoutine(load.Scene, load.Op));
            }
        }
        loads.RemoveAll(l => l.Op.IsDone);
    }

    IEnumerator BuildRoutine(Scene scene, AsyncOperation op)
    {
        var body = Catalog.Get(scene.BuildIndex).Build(scene);
        if (body != null) yield return body;
        scene.IsLoaded = true;
        op.Finish();
    }

    void FlushDestroy()
    {
        while (destroyNodes.Count > 0 || destroyComponents.Count > 0)
        {
            var components = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in components) c.DestroyNow();
            var nodes = destroyNodes.ToArray();
            destroyNodes.Clear();
            foreach (var n in nodes) n.DestroyNow();
        }
        PruneRunning();
    }

    void PruneRunning() => running.RemoveAll(static c =>
    {
        if (c.Running) return false;
        c.Listed = false;
        return true;
    });

    public void Dispose()
    {
        foreach (var scene in scenes.ToArray()) UnloadNow(scene);
        foreach (var root in Persistent.Roots.ToArray()) root.DestroyNow();
        if (current == this) current = null;
    }

    /// <summary>The world's own routines (loads, unloads) run on a hidden persistent node.</summary>
    Component host => hostComponent ??= CreateHost();

    Component? hostComponent;

    Component CreateHost() => Persistent.Add(new Node("World")).Add(new RoutineHost());

    sealed class RoutineHost : Component
    {
        public override int ExecutionOrder => int.MinValue;
    }
}
