namespace Penalty.Game.Core;

/// <summary>The loading scene's sign-in controller, started each time the loading scene has become active.</summary>
public interface ILoadingSceneLogin
{
    /// <summary>Starts the sign-in; returns at once and reports nothing back.</summary>
    void Initialize();
}
