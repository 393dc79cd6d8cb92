using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// A card's picture that shuffles like a slot machine: two faces scroll up through the card's window, each taking
/// a new random face as it wraps below the other, until the stop places the found face and brings it to rest in
/// the window. Subclasses say which faces roll and which one the stop places.
/// </summary>
public abstract class PictureReel : Component
{
    public enum State
    {
        Start = 0,
        Finished = 1,
        End = 2,
        Idle = 3,
    }

    /// <summary>Units per physics step at full speed and at the crawl of the stop.</summary>
    public const float TopSpeed = 30, CrawlSpeed = 5;

    /// <summary>Below this speed the stop places the found face on the next wrap.</summary>
    public const float FinalSpeed = 15;

    const float ShuffleLoopDelay = 0.2f;

    public bool final { get; private set; }
    public bool finalAssigned { get; private set; }
    bool hasAudioTriggered;
    public float speed { get; private set; }
    public float length { get; private set; }
    public float startChangeSpeed { get; init; } = 40;
    public float endChangeSpeed { get; init; } = 5;

    public required Image profile1 { get; init; }
    public required Image profile2 { get; init; }
    UiRect facePos = null!, basePos = null!;
    public UiRect? finalImage { get; private set; }
    Action? foundSequence;
    public State state { get; private set; } = State.Idle;

    /// <summary>A random face for a picture that wraps.</summary>
    protected abstract Sprite? RandomFace();

    /// <summary>The face the stop places.</summary>
    protected abstract Sprite? FinalFace();

    protected override void Awake()
    {
        facePos = profile1.Node.Rect();
        basePos = profile2.Node.Rect();
        length = -basePos.AnchoredPosition.Y;
    }

    public void SetState(State s)
    {
        state = s;
        hasAudioTriggered = false;
    }

    public void SetSequence(Action? callback) => foundSequence = callback;

    public void Reinitialize()
    {
        finalImage = null;
        speed = 0;
        final = finalAssigned = hasAudioTriggered = false;
        state = State.Idle;
        facePos.AnchoredPosition = default;
        basePos.AnchoredPosition = new(0, -length);
    }

    protected override void FixedUpdate()
    {
        var dt = (float)Time.FixedStep;
        switch (state)
        {
            case State.Start: StartState(dt); break;
            case State.End: EndState(dt); break;
            case State.Finished:
                var found = foundSequence;
                state = State.Idle;
                found?.Invoke();
                break;
        }
    }

    // The space bar stops a spinning reel, a developer's shortcut.
    protected override void Update()
    {
        if (state == State.Start && World.Input.GetKeyDown(Key.Space) && DeveloperRun.Active(World))
            SetState(State.End);
    }

    public void StartState(float dt)
    {
        speed += (TopSpeed - speed) * Math.Clamp(dt * startChangeSpeed, 0, 1);
        Scroll();
        if (hasAudioTriggered) return;
        hasAudioTriggered = true;
        StartRoutine(PlayShuffleAudio());
    }

    public void EndState(float dt)
    {
        if (!hasAudioTriggered)
        {
            hasAudioTriggered = true;
            AudioManager.Instance?.Stop(AudioConstants.LOOP_SHUFFLE);
            AudioManager.Instance?.Play(AudioConstants.END_SHUFFLE);
        }
        speed += (CrawlSpeed - speed) * Math.Clamp(dt * endChangeSpeed, 0, 1);
        Scroll();
        if (speed < FinalSpeed) final = true;
        if (finalImage is not { } rest || rest.AnchoredPosition.Y <= 0) return;
        rest.AnchoredPosition = default;
        var other = rest == facePos ? basePos : facePos;
        other.AnchoredPosition = new(0, -length);
        state = State.Finished;
        speed = 0;
    }

    void Scroll()
    {
        facePos.AnchoredPosition += new System.Numerics.Vector2(0, speed);
        basePos.AnchoredPosition += new System.Numerics.Vector2(0, speed);
        CheckAndResetPosition(facePos, length, profile1);
        CheckAndResetPosition(basePos, length, profile2);
    }

    /// <summary>A face that has left the window at the top wraps to just below the other one.</summary>
    public void CheckAndResetPosition(UiRect rect, float span, Image image)
    {
        if (rect.AnchoredPosition.Y <= span) return;
        var other = rect == facePos ? basePos : facePos;
        rect.AnchoredPosition = new(0, other.AnchoredPosition.Y - span);
        image.Sprite = RandomFace();
        if (!final || finalAssigned) return;
        image.Sprite = FinalFace();
        image.Color = SKColors.White;
        finalImage = rect;
        finalAssigned = true;
    }

    public System.Collections.IEnumerator PlayShuffleAudio()
    {
        AudioManager.Instance?.Play(AudioConstants.START_SHUFFLE);
        yield return Wait.Seconds(ShuffleLoopDelay);
        AudioManager.Instance?.Play(AudioConstants.LOOP_SHUFFLE);
    }
}
