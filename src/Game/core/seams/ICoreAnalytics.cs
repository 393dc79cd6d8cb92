namespace Penalty.Game.Core;

/// <summary>The analytics events that the app core records, registered as a world service.</summary>
public interface ICoreAnalytics
{
    void AppQuit();

    void AppPauseEvent(bool paused);

    void QualityLevelEvent(int level);

    /// <summary>0 not reachable, 1 mobile data, 2 local network.</summary>
    void FirstInternetAvailableEvent(int kind);

    /// <summary>The mean download rate in bytes per second.</summary>
    void NetworkSpeedEvent(double bytesPerSecond);

    /// <summary>1 when the player chose to vote for the game, 0 when the panel was closed.</summary>
    void ClickedOnVote(int voted);
}
