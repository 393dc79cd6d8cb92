using System.Collections;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The practice striker's run-up: told the shot once the keeper has answered, he plays the shot's kick, and the
/// clip's contact event sends the ball. A little after the contact the kick eases back to the idle stance.
/// It sits on the animator's object of the body the striker shows.
/// </summary>
public sealed class StrikerRunUp : Component, IStrikerKick
{
    /// <summary>Seconds after the contact until the striker returns to his stance.</summary>
    const float BackToIdle = 0.7f;

    /// <summary>Seconds over which the stance blends into the run-up.</summary>
    const float IntoRunUp = 0.08f;

    Action? pending;

    public required Animator Animator { get; init; }

    /// <summary>Whether a kick waits for its contact.</summary>
    public bool Running => pending != null;

    protected override void DeclareOperations(Operations operations) =>
        operations.Add(StrikerAnimDefination.ContactEvent, Contact);

    public void ReceivedKeeperResponse(StrikerOutputValues shot, KeeperOutputValues keeper, Action kick)
    {
        StopAllRoutines();
        pending = kick;
        // Entered directly, so a kick of the same type as one that never got back to the stance (the striker
        // was hidden between levels) still starts from the run-up.
        Animator.SetInteger(FootballerControllers.Shoot, shot.strikeType);
        Animator.CrossFade(FootballerControllers.KickState((ShotType)shot.strikeType), IntoRunUp);
    }

    protected override void OnDisable() => Animator.SetInteger(FootballerControllers.Shoot, -1);

    void Contact()
    {
        var kick = pending;
        pending = null;
        kick?.Invoke();
        StartRoutine(Rest());
    }

    IEnumerator Rest()
    {
        yield return Wait.Seconds(BackToIdle);
        Animator.SetInteger(FootballerControllers.Shoot, -1);
    }
}
