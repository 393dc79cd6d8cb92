using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>
/// Base of the app-wide managers. The first instance registers itself and survives scene loads; a later one,
/// brought in by a scene that also holds one, switches off and removes its own component (its node stays).
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? instance;

    /// <summary>The registered instance, or else the first loaded one, which is then registered; none when no
    /// object of the type is loaded.</summary>
    public static T? Instance
    {
        get
        {
            if (IsLive(instance)) return instance;
            instance = World.Current?.Find<T>();
            return instance;
        }
    }

    protected sealed override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            // Disabled at once so that none of its hooks run before the removal at the end of the frame.
            Enabled = false;
            Destroy(this);
            return;
        }
        instance = (T)this;
        World.DontDestroyOnLoad(Node);
        OnRegistered();
    }

    /// <summary>The subclass's own creation step; runs only for the registered instance.</summary>
    protected virtual void OnRegistered() { }

    static bool IsLive(T? candidate) =>
        candidate is { IsAlive: true } && candidate.Node.Scene?.World == World.Current;
}
