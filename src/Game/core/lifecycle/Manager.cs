namespace Penalty.Game.Core;

/// <summary>App-wide event lists that outlive the scenes that raise them.</summary>
public sealed class Manager : Singleton<Manager>
{
    /// <summary>Raised when the match switches turns.</summary>
    public ActionManager SwitchTurnAction { get; } = new();
}
