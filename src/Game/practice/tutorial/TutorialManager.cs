using System.Numerics;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Tutorial;

/// <summary>
/// The lessons of a match: the same striker lessons as practice on the player's own striker turns, then an idle
/// hint of the hand on every striker turn; and, in the player's first five matches until one save, the keeper's
/// swipe hint when the opponent has shot. The match's controller hands it each turn start, each shot reply and
/// each swipe that was sent.
/// </summary>
public sealed class TutorialManager : StrikerTutorialBase
{
    /// <summary>Matches played before this one above which the keeper lesson no longer shows.</summary>
    public const int KeeperTutorialMatches = 4;

    static readonly IReadOnlyList<Type> _keeperTutorialOrder = [typeof(KeeperSwipeTutorial)];

    public bool isKeeperTutorial;
    TutorialStates? _keeperTutorialStates;

    /// <summary>The goal the shots fly at.</summary>
    public GoalLimits Goal { get; set; } = new();

    public TutorialStates? KeeperState => _keeperTutorialStates;

    protected override void Start() => SetUp();

    void SetUp()
    {
        SetUpStriker();
        _handGesture?.ShowHand(false);
        if (DataManager.UIData.playerDetails.totalMatchPlayed > KeeperTutorialMatches) return;
        if (Stored.GetInt(PlayerPrefsConstant.CurrentKeeperTutorial) < _keeperTutorialOrder.Count)
        {
            World.Log.Info("Keeper Tutorial: enabled");
            isKeeperTutorial = true;
        }
    }

    public void InitTutorial()
    {
        BuildStrikerChain();
        if (_tutorialInfo != null)
            _keeperTutorialStates = TutorialStates.CreateStates(_tutorialInfo, _keeperTutorialOrder, 0);
    }

    /// <summary>A turn starts; <paramref name="ballPosition"/> is where the turn puts the ball.</summary>
    public void SwitchTurnInitiated(bool isMyTurn, Vector3 ballPosition)
    {
        if (_strikerTutorialState != StrikerTutorialTypeEnum.Completed) InitTutorial();
        _strikerTutorialStates?.ResetAnimations();
        if (isStrikerTutorial)
        {
            countFlip++;
            if (isMyTurn) _strikerTutorialStates?.PlayAnimations();
        }
        else
        {
            HideShootHandGesture();
            ShowHandGesture(isMyTurn);
        }
        PlaceHighlight(ballPosition);
    }

    /// <summary>The local striker's swipe was sent.</summary>
    public void StrikerInputReceived(in StrikerInputValues sent)
    {
        _strikerTutorialStates?.ResetAnimations();
        JudgeSwipe(sent);
    }

    /// <summary>The server's shot arrived; on the opponent's striker turn the keeper hint plays for it.</summary>
    public void StrikerDataReceived(bool isMyStrikerTurn, StrikerOutputValues shot)
    {
        if (isMyStrikerTurn || !isKeeperTutorial || _keeperTutorialStates is not KeeperSwipeTutorial keeper) return;
        keeper.Shot = shot;
        keeper.Goal = Goal;
        keeper.PlayAnimations();
    }

    /// <summary>The match is over: no lesson, hint hand or keeper hint stays over its end.</summary>
    public void MatchEnded()
    {
        _strikerTutorialStates?.ResetAnimations();
        _keeperTutorialStates?.ResetAnimations();
        HideShootHandGesture();
    }

    /// <summary>The local keeper's swipe was sent, with the save code the device worked out for it.</summary>
    public void KeeperSwipeInputReceived(SaveType save)
    {
        if (!isKeeperTutorial) return;
        _keeperTutorialStates?.ResetAnimations();
        if (save != SaveType.SAVE) return;
        Stored.SetInt(PlayerPrefsConstant.CurrentKeeperTutorial,
            Stored.GetInt(PlayerPrefsConstant.CurrentKeeperTutorial) + 1);
        _keeperTutorialStates = _keeperTutorialStates?.SwitchToNextState();
        if (_keeperTutorialStates == null) isKeeperTutorial = false;
    }
}
