using Penalty.Engine;

namespace Penalty.Game.Competition;

/// <summary>
/// The season track's side of the season and challenges screen: its Rewards view opens the track over the screen,
/// and leaving the track goes back to the challenge list. The pass and the teaser belong to the track's own cover.
/// </summary>
public sealed class SeasonTrackLink : Component, ISeasonTrack
{
    public void SetSeasonRewards()
    {
        if (SeasonTrack.Show() is not { } track) return;
        var toggle = Node.GetInChildren<RewardChallengeToggle>();
        // An ended season holds the screen on the track.
        track.ViewSwitch = toggle?.GetInactiveToggle();
        track.Leave = () =>
        {
            Destroy(track.Node);
            toggle?.SetToggleActive();
        };
    }

    public void ProPassEnabled() => SeasonsManager.Instance?.ProPassEnabled();

    public void KillTeaserTween() => SeasonsManager.Instance?.GetTeaserTween()?.Kill();
}
