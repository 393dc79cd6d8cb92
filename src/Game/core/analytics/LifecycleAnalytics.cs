/*
 * Passes each call straight to a static recorder with its argument unchanged and keeps no state of
 * its own; GameBoot.CreateWorld registers one instance as the world's ICoreAnalytics service
 * before it builds the boot or developer scene.
 */
namespace Penalty.Game.Core;

/// <summary>The life cycle's analytics events, through the recorders.</summary>
public sealed class LifecycleAnalytics : ICoreAnalytics
{
    public void AppQuit() => FirebaseUtils.DeviceEvents.AppQuit();

    public void AppPauseEvent(bool paused) => FirebaseUtils.DeviceEvents.AppPauseEvent(paused);

    public void QualityLevelEvent(int level) => FirebaseUtils.DeviceEvents.QualityLevelEvent(level);

    public void FirstInternetAvailableEvent(int kind) =>
        FirebaseUtilsUI.LoadingScreenEvents.FirstInternetAvailableEvent(kind);

    public void NetworkSpeedEvent(double bytesPerSecond) =>
        FirebaseUtils.DeviceEvents.NetworkSpeedEvent(bytesPerSecond);

    public void ClickedOnVote(int voted) => FirebaseUtilsUI.Voting.ClickedOnVote(voted);
}
