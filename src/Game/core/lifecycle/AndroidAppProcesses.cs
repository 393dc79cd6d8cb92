using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>The app's process: its restart, and the pause and resume that analytics record.</summary>
public sealed class AndroidAppProcesses : Singleton<AndroidAppProcesses>
{
    protected override void OnRegistered()
    {
        Analytics()?.AppPauseEvent(false);
        World.PauseChanged += OnPauseChanged;
    }

    protected override void OnDestroy() => World.PauseChanged -= OnPauseChanged;

    /// <summary>Starts a fresh copy of the app and ends this one; nothing happens where the process cannot be
    /// restarted (a test world has no process service).</summary>
    public static void RestartApplication() => World.Current?.TryService<IAppProcess>()?.Restart();

    void OnPauseChanged(bool paused) => Analytics()?.AppPauseEvent(paused);

    ICoreAnalytics? Analytics() => World.TryService<ICoreAnalytics>();
}
