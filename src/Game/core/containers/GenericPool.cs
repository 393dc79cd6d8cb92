using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>
/// Keeps copies of one interface template for reuse, switched off while they wait. The template is the function
/// that builds a fresh copy. Pooled objects survive scene loads until <see cref="Cleanup"/>.
/// </summary>
public sealed class GenericPool<T> where T : Component
{
    const string Tag = "[GenericPool] ";

    readonly Func<T> templateObject;
    readonly Queue<T> availableObjects = new();
    readonly HashSet<T> activeObjects = [];

    public GenericPool(Func<T> templateObject, int initialSize)
    {
        this.templateObject = templateObject;
        ExpandPool(initialSize);
    }

    public int ActiveCount => activeObjects.Count;
    public int AvailableCount => availableObjects.Count;

    static World World => World.Current ?? throw new InvalidOperationException("No world is running");

    public T GetObject()
    {
        while (availableObjects.TryDequeue(out var pooled))
        {
            // A copy may have been destroyed with its scene.
            if (!Exists(pooled)) continue;
            pooled.Node.SetActive(true);
            activeObjects.Add(pooled);
            World.Log.Info(Tag + "Retrieved object from pool: " + pooled.Node.Name);
            return pooled;
        }
        var created = Create(waiting: false);
        activeObjects.Add(created);
        World.Log.Info(Tag + "Instantiated new object: " + created.Node.Name);
        return created;
    }

    public void ReturnObject(T? obj)
    {
        if (obj == null || !Exists(obj))
        {
            World.Log.Warn(Tag + "Attempted to return a null object to the pool.");
            return;
        }
        if (!activeObjects.Contains(obj))
        {
            World.Log.Warn(Tag + "Attempted to return an object that was not in the active objects set.");
            return;
        }
        obj.Node.SetActive(false);
        availableObjects.Enqueue(obj);
        activeObjects.Remove(obj);
        World.Log.Info(Tag + "Returned object to pool: " + obj.Node.Name);
    }

    public void ExpandPool(int additionalSize)
    {
        for (var i = 0; i < additionalSize; i++)
        {
            var created = Create(waiting: true);
            availableObjects.Enqueue(created);
            World.Log.Info(Tag + "Expanded pool with new object: " + created.Node.Name);
        }
    }

    public void Cleanup()
    {
        foreach (var pooled in availableObjects.Where(Exists)) World.Destroy(pooled.Node);
        availableObjects.Clear();
        foreach (var pooled in activeObjects.Where(Exists)) World.Destroy(pooled.Node);
        activeObjects.Clear();
        World.Log.Info(Tag + "Cleaned up all objects in the pool.");
    }

    /// <summary>A fresh copy with the template's state; one that is to wait is switched off before it joins the world,
    /// so it never enables on the way.</summary>
    T Create(bool waiting)
    {
        var created = templateObject();
        if (waiting) created.Node.SetActive(false);
        World.DontDestroyOnLoad(created.Node);
        return created;
    }

    static bool Exists(T obj) => obj.IsAlive && obj.Node.IsAlive;
}
