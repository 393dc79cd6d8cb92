using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.Competition;

/// <summary>
/// A screen of which one lives at a time: the first keeps itself in <see cref="Instance"/> and a second removes its
/// own object. While enabled it answers the device's back key with <see cref="OnBackKey"/>.
/// </summary>
public abstract class CompetitionScreen<T> : Component where T : CompetitionScreen<T>
{
    static T? current;
    bool listening;

    public static T? Instance => current is { IsAlive: true } ? current : null;

    /// <summary>Whether this one is the live screen; false for a second one, which is on its way out.</summary>
    protected bool IsLiveScreen => ReferenceEquals(current, this);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        current = (T)this;
    }

    protected override void OnEnable() => ListenToBackKey(true);

    protected override void OnDisable() => ListenToBackKey(false);

    protected override void OnDestroy()
    {
        ListenToBackKey(false);
        if (IsLiveScreen) current = null;
    }

    /// <summary>What the back key does while the screen is enabled.</summary>
    protected abstract void OnBackKey();

    void ListenToBackKey(bool on)
    {
        var listener = DependencyManager.instance?.backButtonListener;
        if (listener is null || on == listening) return;
        if (on) listener.backButtonPressed += OnBackKey;
        else listener.backButtonPressed -= OnBackKey;
        listening = on;
    }
}
