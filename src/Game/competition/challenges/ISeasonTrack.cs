namespace Penalty.Game.Competition;

/// <summary>
/// The season track's side of the shared season and challenges screen, a component on the screen's root: the
/// toggle has it fill the shared list when it shows the rewards, and the challenge list has it lay out the cover
/// for the pass and stop its teaser when it takes the list over.
/// </summary>
public interface ISeasonTrack
{
    void SetSeasonRewards();

    /// <summary>With the pass owned, the cover's pass button gives way to the timer.</summary>
    void ProPassEnabled();

    /// <summary>Stops the teaser's slide where it stands.</summary>
    void KillTeaserTween();
}
