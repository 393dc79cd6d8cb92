using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Tutorial;

/// <summary>
/// The striker lessons as practice and the match both teach them: the chain of lessons from the stored index on,
/// the tries of the current lesson, the step conditions, the marker under the ball and the swipe-hint hand. The
/// stored index is shared, so a lesson passed in one mode is skipped in the other. What differs (when a lesson
/// shows, when the tutorial ends) is the managers' own.
/// </summary>
public abstract class StrikerTutorialBase : Component
{
    public const int SetUpsPerStep = 3;
    public const float CurveDeltaX = 0.2f;
    public const float FastDrawSpeed = 2.5f;
    public const int HintSweeps = 100;
    public const float HintDelay = 5;

    /// <summary>Makes the marker under the ball.</summary>
    public Func<Node> HighlightTemplate { get; init; } = TutorialHighlight.Build;

    /// <summary>The heads-up display's tutorial overlay.</summary>
    public Node? Overlay { get; set; }

    /// <summary>The ball of the scene.</summary>
    public Node? Ball { get; set; }

    public int tutorialIndex;
    public int countFlip;
    public bool isStrikerTutorial;

    protected HandGesture? _handGesture;
    protected TutorialStates? _strikerTutorialStates;
    protected TutorialInfo? _tutorialInfo;
    protected Routine? handRoutine;
    protected Node? _tutorialTransform;
    protected StrikerTutorialTypeEnum _strikerTutorialState = StrikerTutorialTypeEnum.BasicShot;
    protected Node? _highlight;

    protected static readonly IReadOnlyList<Type> _strikerTutorialOrder =
        [typeof(StraightShotTutorial), typeof(CurveShotTutorial), typeof(FastShotTutorial)];

    public StrikerTutorialTypeEnum Step => _strikerTutorialState;
    public TutorialStates? CurrentState => _strikerTutorialStates;
    public HandGesture? Hand => _handGesture;
    public Node? Highlight => _highlight is { IsAlive: true } h ? h : null;

    protected static Engine.Settings Stored => StoredSettings.Current;

    /// <summary>Finds the overlay and the hand, and loads the step from the stored index.</summary>
    protected void SetUpStriker()
    {
        _tutorialTransform = Overlay;
        if (_tutorialTransform is { } overlay && overlay.Children.Count > TutorialInfo.HandChild)
        {
            var size = Engine.Screen.ReferenceSize;
            _handGesture = new HandGesture(size, size, overlay.Children[TutorialInfo.HandChild]);
        }
        tutorialIndex = Stored.GetInt(PlayerPrefsConstant.CurrentTutorial);
        if (tutorialIndex < _strikerTutorialOrder.Count)
        {
            _strikerTutorialState = (StrikerTutorialTypeEnum)Math.Max(tutorialIndex, 0);
            isStrikerTutorial = true;
        }
        else isStrikerTutorial = false;
        countFlip = 0;
    }

    /// <summary>Builds the overlay references and the striker chain afresh from the current index.</summary>
    protected void BuildStrikerChain()
    {
        if (_tutorialTransform == null || _handGesture == null) SetUpStriker();
        if (Highlight == null)
        {
            _highlight = HighlightTemplate();
            Node.AddChild(_highlight);
        }
        if (_tutorialTransform == null) return;
        _tutorialInfo = new TutorialInfo(Ball, _highlight, _tutorialTransform);
        _strikerTutorialStates = TutorialStates.CreateStates(_tutorialInfo, _strikerTutorialOrder, tutorialIndex);
    }

    /// <summary>Whether a swipe passes the current lesson; the comparisons are strict.</summary>
    public static bool Passes(StrikerTutorialTypeEnum step, in StrikerInputValues swipe) => step switch
    {
        StrikerTutorialTypeEnum.BasicShot => true,
        StrikerTutorialTypeEnum.CurveShot => MathF.Abs(swipe.DeltaX) > CurveDeltaX,
        StrikerTutorialTypeEnum.FastShot => swipe.DrawSpeed > FastDrawSpeed,
        _ => false,
    };

    /// <summary>Moves to the next lesson and stores it at once, so a lesson passed is never taught again.</summary>
    public void NextTutorial()
    {
        countFlip = 0;
        tutorialIndex++;
        _strikerTutorialState = (StrikerTutorialTypeEnum)Math.Min(tutorialIndex, (int)StrikerTutorialTypeEnum.Completed);
        StoreIndex();
        _strikerTutorialStates = _strikerTutorialStates?.SwitchToNextState();
        if (_strikerTutorialStates == null)
        {
            CleanUp();
            isStrikerTutorial = false;
        }
    }

    protected void StoreIndex() => Stored.SetInt(PlayerPrefsConstant.CurrentTutorial, tutorialIndex);

    /// <summary>Judges a swipe for the current lesson, moving on when it passes; the swipe after the last try
    /// moves on whatever it was.</summary>
    protected void JudgeSwipe(in StrikerInputValues swipe)
    {
        if (countFlip >= SetUpsPerStep)
        {
            NextTutorial();
            return;
        }
        if (isStrikerTutorial && Passes(_strikerTutorialState, swipe)) NextTutorial();
        StoreIndex();
        HideShootHandGesture();
    }

    protected void PlaceHighlight(Vector3 ball)
    {
        if (Highlight is { } marker) marker.Position = new Vector3(ball.X, 0, ball.Z);
    }

    public void HideShootHandGesture()
    {
        StopRoutine(handRoutine);
        handRoutine = null;
        _handGesture?.HideShootHandGesture();
    }

    /// <summary>For the striker, starts the hand's sweep from the ball after a few idle seconds.</summary>
    public void ShowHandGesture(bool isStriker)
    {
        if (!isStriker || _handGesture == null) return;
        StopRoutine(handRoutine);
        handRoutine = StartRoutine(_handGesture.ShootHandGesture(HintSweeps, HintDelay));
    }

    public bool HintRunning => handRoutine is { IsDone: false };

    /// <summary>Destroys the marker.</summary>
    public void CleanUp()
    {
        if (Highlight is { } marker) Destroy(marker);
        _highlight = null;
    }

    /// <summary>Adds one try and, for the striker, shows the current lesson.</summary>
    public void ShowTutorial(bool isStriker)
    {
        countFlip++;
        if (isStriker) _strikerTutorialStates?.PlayAnimations();
    }

    public void ResetTutorial() => _strikerTutorialStates?.ResetAnimations();

    /// <summary>Moves the index and the step on without moving the chain.</summary>
    public void MoveToNext()
    {
        tutorialIndex++;
        _strikerTutorialState = (StrikerTutorialTypeEnum)Math.Min(tutorialIndex, (int)StrikerTutorialTypeEnum.Completed);
    }

    protected override void OnEnable() => World.PauseChanged += OnPauseChanged;

    protected override void OnDisable() => World.PauseChanged -= OnPauseChanged;

    protected virtual void OnPauseChanged(bool paused)
    {
        if (!paused) return;
        HideShootHandGesture();
        _handGesture?.OnPause();
        _strikerTutorialStates?.ResetAnimations();
    }

    protected override void OnDestroy() => CleanUp();
}
