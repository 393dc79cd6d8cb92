using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>
/// A component of which a scene holds one live copy, reachable through <see cref="Instance"/> while its scene is
/// loaded; a second copy made while one lives destroys itself. Unlike <see cref="Singleton{T}"/> it dies with its
/// scene.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static T? instance;

    public static T? Instance => instance is { IsAlive: true } ? instance : null;

    protected sealed override void Awake()
    {
        // A copy left alive in another world (a test that did not end its own) does not count.
        if (Instance is { } other && other != this && other.World == World)
        {
            Enabled = false;
            Destroy(this);
            return;
        }
        instance = (T)this;
        OnRegistered();
    }

    /// <summary>The subclass's own creation step; runs only for the live copy.</summary>
    protected virtual void OnRegistered() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
