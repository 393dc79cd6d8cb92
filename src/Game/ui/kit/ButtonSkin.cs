using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;
using Theme = Penalty.Game.Ui.Look;

namespace Penalty.Game.Ui;

/// <summary>
/// Paints a kit button from its <see cref="ButtonLook"/> in each state: lighter while hovered, darker and a touch
/// smaller while pressed, grey with a grey label while it cannot be pressed. Tints can only darken, so the skin
/// repaints the face instead of tinting it.
/// </summary>
public sealed class ButtonSkin : Component
{
    const float HoverLift = 0.14f;
    const float PressDrop = 0.18f;
    const float PressedScale = 0.96f;
    const float ScaleSpeed = 18;

    SelectionState? shown;
    ButtonLook? shownLook;
    Vector3 restScale = Vector3.One;
    bool restKnown;

    public required Selectable Control { get; init; }
    public required Panel Face { get; init; }
    public Text? Label { get; init; }

    /// <summary>The look while the button can be pressed; changing it repaints at once.</summary>
    public ButtonLook Look { get; set; } = Theme.Other;

    protected override void OnEnable()
    {
        if (!restKnown)
        {
            restScale = Node.LocalScale;
            restKnown = true;
        }
        Control.Transition = Transition.None;
        Paint(Control.State);
    }

    protected override void OnDisable() => Node.LocalScale = restScale;

    protected override void Update()
    {
        var state = Control.State;
        if (state != shown || Look != shownLook) Paint(state);
        // Eases towards the pressed or resting size, so a tap reads as a press without a tween per tap.
        var target = state == SelectionState.Pressed ? restScale * PressedScale : restScale;
        var t = 1 - MathF.Exp(-ScaleSpeed * Time.UnscaledDeltaTime);
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, target, t);
    }

    void Paint(SelectionState state)
    {
        shown = state;
        shownLook = Look;
        var look = state == SelectionState.Disabled ? Theme.Disabled : Look;
        var (top, bottom) = state switch
        {
            SelectionState.Highlighted => (Lighten(look.Top, HoverLift), Lighten(look.Bottom, HoverLift)),
            SelectionState.Pressed => (Darken(look.Top, PressDrop), Darken(look.Bottom, PressDrop)),
            _ => (look.Top, look.Bottom),
        };
        Face.Fill = new UiGradient(top, bottom);
        Face.HighlightColor = look.Edge.WithAlpha(state == SelectionState.Pressed ? (byte)90 : (byte)210);
        Face.RimColor = Darken(look.Bottom, 0.35f).WithAlpha(200);
        if (Label != null) Label.Color = look.Label;
    }

    static SKColor Lighten(SKColor c, float by) => UiColors.Lerp(c, SKColors.White, by);

    static SKColor Darken(SKColor c, float by) => UiColors.Lerp(c, Theme.Ink, by);
}
