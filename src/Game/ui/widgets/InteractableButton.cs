/*
 * Sets the button's pressable flag and its sprite in one call so the two agree, finding both
 * components on the node at first use and keeping them.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>A button whose picture follows whether it can be pressed.</summary>
public sealed class InteractableButton : Component
{
    Button? button;
    Image? image;

    public Sprite? EnabledImage { get; set; }
    public Sprite? DisabledImage { get; set; }

    public void SetInteractable(bool state)
    {
        button ??= Node.Require<Button>();
        image ??= Node.Require<Image>();
        button.Interactable = state;
        image.Sprite = state ? EnabledImage : DisabledImage;
    }
}
