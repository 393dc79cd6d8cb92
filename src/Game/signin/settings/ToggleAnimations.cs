using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>
/// A toggle that animates into its selected or unselected look over <see cref="lerpInTime"/> or
/// <see cref="lerpOutTime"/> seconds, then rests. Subclasses say what the look is.
/// </summary>
public abstract class ToggleAnimations : Component
{
    public enum AnimationState
    {
        DEFAULT = 0,
        SELECTED = 1,
        NOT_SELECTED = 2,
    }

    public AnimationState animState;
    public float lerpInTime = 0.18f, lerpOutTime = 0.18f;
    public Toggle? toggle;
    public UiRect? rectTransform;
    protected float elapsedTime, totalTime;
    bool initialised;

    /// <summary>The toggle, made ready on first use.</summary>
    public Toggle Toggle
    {
        get
        {
            Init();
            return toggle!;
        }
    }

    protected override void Awake() => Init();

    public void Init()
    {
        if (initialised) return;
        initialised = true;
        toggle ??= Node.Require<Toggle>();
        if (Node.Parent?.Get<ToggleGroup>() is { } group) toggle.Group = group;
        toggle.OnValueChanged.AddListener(SetToggle);
        rectTransform ??= Node.Rect();
        totalTime = toggle.IsOn ? lerpInTime : lerpOutTime;
        elapsedTime = 0;
        animState = toggle.IsOn ? AnimationState.SELECTED : AnimationState.NOT_SELECTED;
    }

    public void SetToggle(bool isOn)
    {
        totalTime = isOn ? lerpInTime : lerpOutTime;
        animState = isOn ? AnimationState.SELECTED : AnimationState.NOT_SELECTED;
    }

    /// <summary>How far the animation has come, 0 to 1.</summary>
    protected float Progress => totalTime <= 0 ? 1 : Math.Clamp(elapsedTime / totalTime, 0, 1);

    protected override void Update()
    {
        if (toggle is null || animState == AnimationState.DEFAULT) return;
        Animate(animState == AnimationState.SELECTED, Progress);
        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= totalTime) return;
        Animate(animState == AnimationState.SELECTED, 1);
        elapsedTime = 0;
        animState = AnimationState.DEFAULT;
    }

    /// <summary>Shows the look on the way to selected (or to unselected) at <paramref name="t"/>.</summary>
    protected abstract void Animate(bool selecting, float t);

    public virtual void UpdateState()
    {
        animState = AnimationState.DEFAULT;
        elapsedTime = 0;
    }

    public void SetPos(UiRect rect, Vector2 start, Vector2 end) =>
        rect.AnchoredPosition = Vector2.Lerp(start, end, Progress);
}
