namespace Penalty.Engine.Ui;

/// <summary>A control that raises <see cref="OnClick"/> when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks as a tap would, if interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
