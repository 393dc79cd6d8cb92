using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// The base of controls: interactable or not, and a look for each state (normal, hover, pressed, disabled)
/// shown on a target graphic by tint or sprite. A control that is not interactable still catches pointer hits,
/// so taps on it do not reach what lies behind.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler
{
    Graphic? target;
    Sprite? normalSprite;
    bool spriteKnown;
    SKColor wantedTint = SKColors.White;
    SKColor fadeFrom = SKColors.White;
    float fadeElapsed;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => target ??= Node?.Get<Graphic>();
        set
        {
            target = value;
            spriteKnown = false;
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteStates Sprites { get; set; }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    /// <summary>Interactable, enabled, and not inside a group that turns interaction off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Node);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public virtual void OnPointerDown(PointerEvent e) => IsPointerDown = true;
    public virtual void OnPointerUp(PointerEvent e) => IsPointerDown = false;
    public virtual void OnPointerEnter(PointerEvent e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEvent e) => IsPointerInside = false;

    protected override void OnEnable() => ShowState(instant: true);

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ShowState(instant: true);
    }

    protected override void Update() => ShowState(instant: false);

    /// <summary>Moves the target's look towards the present state; tints blend over the fade duration.</summary>
    void ShowState(bool instant)
    {
        var graphic = TargetGraphic;
        if (graphic == null) return;
        var state = IsActiveAndEnabled ? State : SelectionState.Normal;
        if (Transition == Transition.SpriteSwap && graphic is Image image)
        {
            if (!spriteKnown)
            {
                normalSprite = image.Sprite;
                spriteKnown = true;
            }
            image.Sprite = Sprites.For(state) ?? normalSprite;
        }
        var wanted = Transition == Transition.ColorTint ? Colors.For(state) : SKColors.White;
        if (wanted != wantedTint)
        {
            wantedTint = wanted;
            fadeFrom = graphic.StateTint;
            fadeElapsed = 0;
        }
        if (graphic.StateTint == wanted) return;
        var fade = Colors.FadeDuration;
        fadeElapsed += instant ? fade : Time.UnscaledDeltaTime;
        graphic.StateTint = instant || fade <= 0 || fadeElapsed >= fade
            ? wanted
            : UiColors.Lerp(fadeFrom, wanted, fadeElapsed / fade);
    }
}
