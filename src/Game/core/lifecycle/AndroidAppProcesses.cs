using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>The app's process: its restart, and the pause and resume that analytics record.</summary>
public sealed class AndroidAppProcesses : Singleton<AndroidAppProcesses>
{
    protected override void OnRegistered() => World.PauseChanged += OnPauseChanged;

    // The app's start is recorded on its first frame rather than when the boot scene is built: the host installs
    // the analytics service between the two, and an event sent before it would be lost.
    protected override void Start() => Analytics()?.AppPauseEvent(false);

    protected override void OnDestroy() => World.PauseChanged -= OnPauseChanged;

    /// <summary>Starts a fresh copy of the app and ends this one; nothing happens where the process cannot be
    /// restarted (a test world has no process service).</summary>
    public static void RestartApplication() => World.Current?.TryService<IAppProcess>()?.Restart();

    void OnPauseChanged(bool paused) => Analytics()?.AppPauseEvent(paused);

    ICoreAnalytics? Analytics() => World.TryService<ICoreAnalytics>();
}
