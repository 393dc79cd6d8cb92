/*
 * Fills the popup from the definition its card passes in, after the popup has been opened, and
 * wires the close button. Closing goes through DependencyManager with this component's own node,
 * so the component has to sit on the node that was opened.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Customisation;

/// <summary>A consumable's popup: its name, picture and what it does.</summary>
public sealed class ConsumablePopup : Component
{
    public required Text titleText { get; init; }
    public required Text descriptionText { get; init; }
    public required Image iconImage { get; init; }
    public required Button closeButton { get; init; }
    public ConsumableScriptableObject? data;

    public void SetPopup(ConsumableScriptableObject popupData)
    {
        data = popupData;
        titleText.Content = popupData.ItemName ?? "";
        descriptionText.Content = popupData.Description ?? "";
        iconImage.Sprite = Ui.Art.Sprite(popupData.ImageSprite ?? "");
        iconImage.PreserveAspect = true;
        closeButton.AddSingleEvent(() =>
        {
            AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
            DependencyManager.instance?.ClosePopup(Node);
        });
    }
}
