using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// A press-and-hold control: while held its background and label blend from the base colours to the enabled
/// ones over <see cref="TransitionDuration"/>; released, they blend back from wherever they had got to.
/// </summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum ButtonState
    {
        NOT_PRESSED = 0,
        PRESSED = 1,
    }

    public Graphic? TargetGraphic { get; set; }
    public Text? TargetText { get; set; }

    /// <summary>Seconds of a full blend from base to enabled colours.</summary>
    public float TransitionDuration { get; set; } = 0.25f;

    public SKColor BaseBackgroundColor { get; set; } = Look.NavyLight;
    public SKColor BaseTextColor { get; set; } = Look.TextSoft;
    public SKColor EnabledBackgroundColor { get; set; } = Look.Blue;
    public SKColor EnabledTextColor { get; set; } = SKColors.White;

    public event Action? OnPointerDownEvent;
    public event Action? OnPointerUpEvent;

    public ButtonState state { get; set; }
    public bool hasStarted { get; private set; }

    /// <summary>How far the blend has gone, 0 to <see cref="TransitionDuration"/> seconds.</summary>
    public float timeScrub { get; private set; }

    protected override void Start()
    {
        if (TargetGraphic != null) TargetGraphic.Color = BaseBackgroundColor;
        if (TargetText != null) TargetText.Color = BaseTextColor;
    }

    public void OnPointerDown(PointerEvent e)
    {
        hasStarted = true;
        state = ButtonState.PRESSED;
        OnPointerDownEvent?.Invoke();
        if (TargetText != null) TargetText.Style = LabelWeight.WithBold(TargetText.Style);
    }

    public void OnPointerUp(PointerEvent e)
    {
        hasStarted = true;
        state = ButtonState.NOT_PRESSED;
        OnPointerUpEvent?.Invoke();
        // Flips the weight rather than clearing it, so a label bold as built ends up plain after a hold.
        if (TargetText != null) TargetText.Style = LabelWeight.FlipBold(TargetText.Style);
    }

    protected override void Update()
    {
        if (!hasStarted) return;
        switch (state)
        {
            case ButtonState.PRESSED when timeScrub < TransitionDuration:
                timeScrub = MathF.Min(timeScrub + Time.DeltaTime, TransitionDuration);
                SetButton(Ratio);
                break;
            case ButtonState.PRESSED:
                hasStarted = false;
                SetButton(1);
                break;
            case ButtonState.NOT_PRESSED when timeScrub > 0:
                timeScrub = MathF.Max(timeScrub - Time.DeltaTime, 0);
                SetButton(Ratio);
                break;
            case ButtonState.NOT_PRESSED:
                hasStarted = false;
                SetButton(0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    float Ratio => TransitionDuration <= 0 ? 1 : timeScrub / TransitionDuration;

    /// <summary>Paints the blend: 0 the base colours, 1 the enabled ones, each channel alpha included.</summary>
    public void SetButton(float ratio)
    {
        ratio = Math.Clamp(ratio, 0, 1);
        if (TargetGraphic != null) TargetGraphic.Color = UiColors.Lerp(BaseBackgroundColor, EnabledBackgroundColor, ratio);
        if (TargetText != null) TargetText.Color = UiColors.Lerp(BaseTextColor, EnabledTextColor, ratio);
    }
}
