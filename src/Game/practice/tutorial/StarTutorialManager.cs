using System.Numerics;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Tutorial;

/// <summary>
/// The striker lessons of practice, on its first two levels. The practice match calls
/// <see cref="StrikerPlayInitiated"/> whenever a shot is set up and <see cref="StrikerInputReceived"/> after each
/// swipe. Once a level ends the tutorial hides for the rest of the visit, though its lessons go on passing unseen
/// while the level is still one of the first two.
/// </summary>
public sealed class StarTutorialManager : StrikerTutorialBase
{
    public const int TutorialTillLevel = 2;

    /// <summary>The practice level being played, as the player sees its number.</summary>
    public required Func<int> CurrentLevel { get; init; }

    /// <summary>Where the ball waits for the shot.</summary>
    public Func<Vector3> BallStart { get; init; } = () => Vector3.Zero;

    /// <summary>Raised by the practice match when a level is won or lost.</summary>
    public ActionManager? GameEnd { get; init; }

    protected override void Start()
    {
        if (CurrentLevel() > TutorialTillLevel)
        {
            DeactivateTutorial();
            return;
        }
        SetUpStriker();
        _handGesture?.ShowHand(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEnd?.AddSingleAction(DeactivateTutorial);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameEnd?.Remove(DeactivateTutorial);
    }

    /// <summary>Prepares the chain for the current lesson; false when the level has no tutorial.</summary>
    public bool InitTutorial()
    {
        if (CurrentLevel() > TutorialTillLevel)
        {
            DeactivateTutorial();
            return false;
        }
        BuildStrikerChain();
        return true;
    }

    public void StrikerPlayInitiated()
    {
        if (_strikerTutorialState == StrikerTutorialTypeEnum.Completed)
        {
            DeactivateTutorial();
            return;
        }
        if (!InitTutorial()) return;
        _strikerTutorialStates?.ResetAnimations();
        if (isStrikerTutorial)
        {
            countFlip++;
            _strikerTutorialStates?.PlayAnimations();
        }
        else HideShootHandGesture();
        PlaceHighlight(BallStart());
    }

    public void StrikerInputReceived(in StrikerInputValues swipe)
    {
        _strikerTutorialStates?.ResetAnimations();
        if (_strikerTutorialState == StrikerTutorialTypeEnum.Completed)
        {
            DeactivateTutorial();
            return;
        }
        if (!InitTutorial()) return;
        JudgeSwipe(swipe);
    }

    /// <summary>Hides the overlay and the marker, and switches the manager off until the scene is entered anew.
    /// </summary>
    public void DeactivateTutorial()
    {
        (Overlay ?? _tutorialTransform)?.SetActive(false);
        Highlight?.SetActive(false);
        Node.SetActive(false);
    }
}
