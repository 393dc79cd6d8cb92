namespace Penalty.Game.Core;

/// <summary>
/// An event list that keeps each subscriber once, so components that subscribe every time they are enabled do not
/// pile up handlers. Two delegates for the same object and method count as one subscriber.
/// </summary>
public sealed class ActionManager
{
    Action? _action;
    Action<EventArgs>? actionArg;
    readonly HashSet<Action<EventArgs>> subscribedActions = [];
    readonly HashSet<Action> _subscribedActions = [];

    public void AddSingleAction(Action target)
    {
        if (_subscribedActions.Add(target)) _action += target;
    }

    public void AddSingleAction(Action<EventArgs> target)
    {
        if (subscribedActions.Add(target)) actionArg += target;
    }

    public void Remove(Action target)
    {
        if (_subscribedActions.Remove(target)) _action -= target;
    }

    public void Remove(Action<EventArgs> target)
    {
        if (subscribedActions.Remove(target)) actionArg -= target;
    }

    public void SafeInvoke() => _action.SafeInvoke();

    public void SafeInvoke(EventArgs args) => actionArg.SafeInvoke(args);
}
