namespace Penalty.Engine.Ui;

/// <summary>
/// A control's event. Listeners wired where a screen is authored are kept apart from listeners added by code:
/// <see cref="RemoveAllListeners"/> clears only the code's, so a helper that gives a button one code listener
/// never drops the authored ones. Authored listeners run first.
/// </summary>
public class UiEvent<T>
{
    readonly List<Action<T>> authored = [];
    readonly List<Action<T>> listeners = [];

    public int AuthoredCount => authored.Count;

    /// <summary>Listeners added by code.</summary>
    public int ListenerCount => listeners.Count;

    public void AddAuthored(Action<T> listener) => authored.Add(listener);

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener added by code; authored listeners stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; listeners added or removed meanwhile take effect next time.</summary>
    public void Invoke(T value)
    {
        if (authored.Count + listeners.Count == 0) return;
        foreach (var l in authored.ToArray()) l(value);
        foreach (var l in listeners.ToArray()) l(value);
    }
}

/// <summary>An event without a value, such as a click.</summary>
public sealed class UiEvent : UiEvent<UiEvent.None>
{
    readonly Dictionary<Action, Action<None>> wrapped = [];

    public readonly record struct None;

    public void AddAuthored(Action listener) => AddAuthored(_ => listener());

    public void AddListener(Action listener)
    {
        Action<None> call = _ => listener();
        wrapped[listener] = call;
        AddListener(call);
    }

    public void RemoveListener(Action listener)
    {
        if (wrapped.Remove(listener, out var call)) RemoveListener(call);
    }

    public new void RemoveAllListeners()
    {
        wrapped.Clear();
        base.RemoveAllListeners();
    }

    public void Invoke() => Invoke(default);
}
