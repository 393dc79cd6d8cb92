/*
 * Runs the bag-opening show as a state machine driven by two inputs: taps, and SetBreathingState
 * calls that report a landed bag or a finished reveal. StartAnimation sets the counters and builds
 * four lists of steps, and Tap then starts or resets a list according to the state. The steps
 * schedule their work back through After, and the reveal timeline reports its end through
 * BagOpeningListeners, which closes the loop for the next tap. The scene manager supplies the
 * cards, their timelines and the audio.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>
/// The bag show: the bag drops in and breathes; a tap opens it and the first card comes out; each tap after a card
/// brings the next; after the last a tap spreads all the cards, and a last tap leaves. A tap while a card comes out
/// skips its reveal to the end. Every delayed step belongs to this component and ends with the scene.
/// </summary>
public sealed class BagOpeningAnimation : Component, IBagStepClock
{
    /// <summary>
    /// A show of several cards runs INITIALISE, BREATHING, OPEN_BAG, then BREATHING and CARD_SHOW
    /// in turn, END_SEQUENCE, IDLE, END_ANIMATION. IDLE thus occurs twice: before the start, and
    /// while the cards spread. Tap has no case for IDLE or INITIALISE, so presses then do nothing.
    /// </summary>
    public enum BagAnimationState
    {
        IDLE = 0,
        INITIALISE = 1,
        BREATHING = 2,
        OPEN_BAG = 3,
        CARD_SHOW = 4,
        END_SEQUENCE = 5,
        END_ANIMATION = 6,
    }

    public const string BagTypeParameter = "BagType";
    public const string BagDrop = "BagDrop", OpenBag = "OpenBag", ShowCard = "ShowCard", EndSequence = "EndSequence";
    public const string TapToOpen = "Tap to Open!", TapTap = "Tap! Tap!", TapToContinue = "Tap to Continue!";

    /// <summary>Where a skipped reveal jumps to, seconds into the card's timeline.</summary>
    public const float SkipPoint = 2.667f;

    public ParticleSystem? particles { get; init; }
    public Animator? bagAnimator { get; init; }
    public Animator? spikes { get; init; }
    public Animator? shadow { get; init; }
    public Animator? Lightning { get; init; }
    public Text? infoText { get; init; }
    public Node? cardsGotText { get; init; }
    public BagHolders? bagHolder { get; init; }

    /// <summary>The scene manager the show asks for cards and for the way out.</summary>
    public required BagOpenSceneManager scene { get; init; }

    public BagAnimationState state { get; private set; } = BagAnimationState.IDLE;
    public BagAnimationAudio? audio { get; private set; }
    public bool isBagOpen { get; private set; }
    /// <summary>
    /// Seconds from the opening tap to the start of the first card's timeline. BuildOpenBag copies
    /// it into the step delays, so a later change would not reach steps already built.
    /// </summary>
    public float firstCardWait { get; private set; } = 0.4f;
    public int totalCards { get; private set; }
    public int iterator { get; private set; }
    public bool leaving { get; private set; }

    /// <summary>
    /// Both timeline steps share this gate, which is how a reset of the show-card step can hold
    /// back the delayed start waiting in the open-bag step.
    /// </summary>
    readonly TimelineGate gate = new();
    List<IBagAnimationComponent> initialSequence = [], openBagSequence = [], showCardSequence = [], endSequence = [];

    /// <summary>
    /// A delay of zero or less runs inside the caller, before Fire returns. Zero-delay steps
    /// therefore finish in list order, and the lists below rely on that.
    /// </summary>
    public void After(int milliseconds, Action action)
    {
        if (milliseconds <= 0) action();
        else Invoke(action, milliseconds / 1000.0);
    }

    /// <summary>
    /// Init must come before the builders, because they pass firstCardWait and audio by value into
    /// the steps. The state is set before the first steps fire, as those with no delay run at once.
    /// </summary>
    public void StartAnimation(int count, int bagType)
    {
        if (state != BagAnimationState.IDLE) return;
        Init(count, bagType);
        initialSequence = BuildInitial();
        openBagSequence = BuildOpenBag();
        showCardSequence = BuildShowCard();
        endSequence = BuildEnd();
        state = BagAnimationState.INITIALISE;
        StartSequence(initialSequence);
    }

    void Init(int count, int bagType)
    {
        iterator = 0;
        SetInfo("");
        GameLog.Info("COUNT: " + count);
        totalCards = count;
        bagAnimator?.SetInteger(BagTypeParameter, bagType);
        shadow?.SetInteger(BagTypeParameter, bagType);
        // Bag types 1 and 2 hold the first card back longer. For type 2, the timeline starts about
        // 2.25 s after the tap, the lightning at about 2.55 s and the fly-out sound at about 3.25
        // s.
        firstCardWait = bagType switch
        {
            1 => 1.65f,
            2 => 2.25f,
            _ => 0.4f,
        };
        audio = scene.bagAudio;
        isBagOpen = false;
    }

    List<IBagAnimationComponent> BuildInitial() =>
    [
        new TriggerAnimation(this, bagAnimator, BagDrop, 0, true),
        new TriggerAnimation(this, spikes, BagDrop, 0, true),
        new TriggerAnimation(this, shadow, BagDrop, 0, true),
        new BagAudioAnimationComponent(this, audio, BagAnimationAudio.BagAudio.BAG_FALL, 0),
    ];

    /// <summary>
    /// SetCardData precedes the timeline step, which asks GetCurrentPlayable for the newest card
    /// only when its delay ends, or at a skip, not when the list is built.
    /// </summary>
    List<IBagAnimationComponent> BuildOpenBag() =>
    [
        new TriggerAnimation(this, bagAnimator, OpenBag, 0, true),
        new TriggerAnimation(this, shadow, OpenBag, 0, true),
        new ParticleSystemAnimation(particles),
        new FunctionTriggerAnimation(this, () => SetInfo(""), 0),
        new FunctionTriggerAnimation(this, () => scene.SetCardActive(false), 0),
        new FunctionTriggerAnimation(this, scene.SetCardData, 0),
        new TriggerAnimation(this, Lightning, ShowCard, BagDelay.Of(firstCardWait + 0.3f), false),
        new TimeLineAnimation(this, scene.GetCurrentPlayable, gate, firstCardWait, [SkipPoint]),
        new BagAudioAnimationComponent(this, audio, BagAnimationAudio.BagAudio.BAG_OPENING, 0),
        new BagAudioAnimationComponent(this, audio, BagAnimationAudio.BagAudio.CARDS_FLY_OUT,
            BagDelay.Of(firstCardWait + 1)),
    ];

    /// <summary>
    /// The timeline has no delay here, so it looks up the newest card during StartSequence itself.
    /// Moving it above SetCardData would make it look before the new card's data is set.
    /// </summary>
    List<IBagAnimationComponent> BuildShowCard() =>
    [
        new FunctionTriggerAnimation(this, () => scene.SetCardActive(false), 0),
        new FunctionTriggerAnimation(this, scene.SetCardData, 0),
        new TriggerAnimation(this, bagAnimator, ShowCard, 0, true),
        new TriggerAnimation(this, shadow, ShowCard, 0, true),
        new TimeLineAnimation(this, scene.GetCurrentPlayable, gate, 0, [SkipPoint]),
        new FunctionTriggerAnimation(this, () => SetInfo(""), 0),
        new BagAudioAnimationComponent(this, audio, BagAnimationAudio.BagAudio.CARDS_FLY_OUT, 800),
    ];

    /// <summary>
    /// The delays run from the same tap: the cards spread at 200 ms and the closing text comes at
    /// 955 ms.
    /// </summary>
    List<IBagAnimationComponent> BuildEnd() =>
    [
        new TriggerAnimation(this, bagAnimator, EndSequence, 0, true),
        new TriggerAnimation(this, shadow, EndSequence, 0, true),
        new FunctionTriggerAnimation(this, ShowAllCards, 200),
        new FunctionTriggerAnimation(this, ShowEndText, 955),
        new BagAudioAnimationComponent(this, audio, BagAnimationAudio.BagAudio.CARDS_SHOW, 0),
    ];

    static void StartSequence(List<IBagAnimationComponent> sequence)
    {
        foreach (var step in sequence) step.Fire();
    }

    /// <summary>
    /// Only animator, particle and timeline steps react to a reset. Function and audio steps have
    /// an empty Reset, so their pending calls still run.
    /// </summary>
    static void StopSequence(List<IBagAnimationComponent> sequence)
    {
        foreach (var step in sequence) step.Reset();
    }

    protected override void Update()
    {
        // Only the first finger's initial contact counts, and at most one tap is handled per
        // frame, so one press cannot both open the bag and skip the reveal.
        foreach (var touch in World.Input.Touches)
            if (touch is { Id: 0, Phase: TouchPhase.Began })
            {
                Tap();
                return;
            }
    }

    /// <summary>What a press does, by the show's state.</summary>
    public void Tap()
    {
        switch (state)
        {
            case BagAnimationState.BREATHING:
                if (!isBagOpen)
                {
                    state = BagAnimationState.OPEN_BAG;
                    StartSequence(openBagSequence);
                }
                else
                {
                    state = BagAnimationState.CARD_SHOW;
                    StartSequence(showCardSequence);
                }
                // Set only after the branch above has read it. From here on, SetBreathingState
                // counts its calls as finished reveals.
                isBagOpen = true;
                break;
            case BagAnimationState.OPEN_BAG or BagAnimationState.CARD_SHOW:
                GameLog.Info("SKIPPING");
                // This list also serves the skip in OPEN_BAG: its timeline step has no card of its
                // own yet, so it fetches the newest one, closes the shared gate and jumps to
                // SkipPoint. The open-bag list is left alone, so its particles play on and its
                // delayed sounds still come.
                StopSequence(showCardSequence);
                break;
            case BagAnimationState.END_SEQUENCE:
                GameLog.Info("END SEQUENCE INITIATED");
                // Resetting first matters: it sends SKIP to the bag and shadow animators, and the
                // end steps clear that trigger as they fire. In the other order SKIP would stay
                // set beside EndSequence.
                StopSequence(openBagSequence);
                StartSequence(endSequence);
                // Ignores taps until ShowEndText moves the state on. That step needs its delay:
                // run at once, its END_ANIMATION would be overwritten here.
                state = BagAnimationState.IDLE;
                break;
            case BagAnimationState.END_ANIMATION:
                // The way home is taken once: taps while the interstitial or the home scene comes ask for nothing.
                if (leaving) return;
                leaving = true;
                scene.LoadHomeScreen();
                break;
        }
    }

    /// <summary>A reveal has ended, or the bag has landed; a second call for the same reveal is ignored.</summary>
    public void SetBreathingState()
    {
        if (state is BagAnimationState.BREATHING or BagAnimationState.END_SEQUENCE) return;
        GameLog.Info("BagAnimation: Set Breathing State");
        // The landing call comes before the bag is open and counts no card. With totalCards 3,
        // landing leaves iterator at 0 and the reveals bring it to 1, 2 and 3; the first two
        // return to BREATHING, and the third fails 3 < 3 and gives END_SEQUENCE.
        if (isBagOpen) iterator++;
        state = iterator < totalCards ? BagAnimationState.BREATHING : BagAnimationState.END_SEQUENCE;
        SetInfo(isBagOpen ? TapTap : TapToOpen);
    }

    /// <summary>
    /// Clears the prompt left by the last reveal, so no text shows for the 755 ms until
    /// ShowEndText.
    /// </summary>
    public void ShowAllCards()
    {
        GameLog.Info("Show All Cards");
        GameLog.Info("Cards exist: " + (scene.Cards3D is not null));
        bagHolder?.SetCardPosition(scene.Cards3D);
        SetInfo("");
    }

    /// <summary>
    /// Reaching this state is what lets the next tap leave the scene.
    /// </summary>
    public void ShowEndText()
    {
        state = BagAnimationState.END_ANIMATION;
        cardsGotText?.SetActive(true);
        SetInfo(TapToContinue);
    }

    void SetInfo(string text)
    {
        if (infoText is not null) infoText.Content = text;
    }
}
