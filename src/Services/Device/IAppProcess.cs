namespace Penalty.Services;

/// <summary>The app's own process.</summary>
public interface IAppProcess
{
    /// <summary>Starts a fresh copy of the app and ends this one.</summary>
    void Restart();
}
