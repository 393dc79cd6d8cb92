using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Match;

/// <summary>The black full-screen veil that fades in and out between turns and at the end of a match.</summary>
public sealed class TransitScreen : Component
{
    public enum AnimationState
    {
        IDLE = 0,
        FADE_IN = 1,
        FADE_OUT = 2,
    }

    Image? image;
    float alpha;
    float elapsedTime;

    /// <summary>Twice the seconds a fade takes.</summary>
    public float defaultTrasitionTime { get; set; } = 2;

    public AnimationState animState { get; private set; } = AnimationState.IDLE;
    public bool transitionPlaying { get; private set; }

    public float Alpha => alpha;

    /// <summary>Raised with whether a fade is playing, on request.</summary>
    public event Action<bool>? transitCallBack;

    protected override void Awake() => Apply(0);

    public void FadeIn() => Begin(AnimationState.FADE_IN);

    public void FadeOut() => Begin(AnimationState.FADE_OUT);

    /// <summary>Stops any fade at once, leaving the screen black or clear.</summary>
    public void StopTransit(bool fade)
    {
        animState = AnimationState.IDLE;
        Apply(fade ? 1 : 0);
    }

    public void isTransitioning() => transitCallBack?.Invoke(transitionPlaying);

    void Begin(AnimationState state)
    {
        transitionPlaying = true;
        elapsedTime = 0;
        animState = state;
    }

    protected override void Update()
    {
        if (animState == AnimationState.IDLE) return;
        var (from, to) = animState == AnimationState.FADE_IN ? (0f, 1f) : (1f, 0f);
        var t = Math.Clamp(elapsedTime * 2 / defaultTrasitionTime, 0, 1);
        Apply(from + (to - from) * t);
        elapsedTime += (float)Time.DeltaTime;
        if (elapsedTime <= defaultTrasitionTime / 2) return;
        // The last step's value falls short of the end; set the end itself so no faint veil stays behind.
        Apply(to);
        transitionPlaying = false;
        animState = AnimationState.IDLE;
    }

    void Apply(float value)
    {
        alpha = value;
        image ??= Node.Get<Image>();
        if (image == null) return;
        image.Color = SKColors.Black.WithAlpha((byte)MathF.Round(value * 255));
        // The veil never takes touches: what is meant to be pressed over it sits above it.
        image.RaycastTarget = false;
    }
}
