using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// Shrinks its object while pressed and bounces it back on release. A control on the same object takes the
/// pointer itself, so there the effect follows the control's pressed state; add it after the control.
/// </summary>
public sealed class PointerScale : Component, IPointerDownHandler, IPointerUpHandler
{
    Selectable? control;
    bool controlPressed;

    public Vector3 PointerDownScale { get; set; } = new(0.8f, 0.8f, 0.8f);
    public float TweenTime { get; set; } = 0.2f;
    public Vector3 originalScale { get; private set; }

    protected override void Start()
    {
        originalScale = Node.LocalScale;
        control = Node.Get<Selectable>();
    }

    public void OnPointerDown(PointerEvent e) => Press();

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void Update()
    {
        if (control == null) return;
        var pressed = control.State == SelectionState.Pressed;
        if (pressed == controlPressed) return;
        controlPressed = pressed;
        if (pressed) Press();
        else Release();
    }

    void Press()
    {
        Node.KillTweens();
        Node.ScaleTo(PointerDownScale, TweenTime).SetEase(Ease.OutQuad);
    }

    void Release()
    {
        Node.KillTweens();
        Node.ScaleTo(originalScale, TweenTime).SetEase(Ease.OutBounce);
    }
}
