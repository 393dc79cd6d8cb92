/*
 * Fills one card from a consumable's definition and wires its tap. SetCard writes the name and
 * picture, then passes the definition's Data to SetCount, so Data has to be filled before the card
 * is. A tap builds a new popup node and fills it from the same definition.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Customisation;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>One consumable as a card: name, picture and how many the player owns ("X0" in red for none); a tap
/// opens its popup.</summary>
public sealed class ConsumableCard : Component
{
    public static readonly SKColor GreenColor = (SKColor)new SKColorF(0.26f, 0.29f, 0.35f);
    public static readonly SKColor RedColor = (SKColor)new SKColorF(0.89f, 0.11f, 0.11f);

    public required Text titleText { get; init; }
    public required Image itemImage { get; init; }
    public required Text countText { get; init; }
    public required Button cardButton { get; init; }
    public ConsumableScriptableObject? info;

    public void SetCard(ConsumableScriptableObject cardData)
    {
        info = cardData;
        titleText.Content = cardData.ItemName ?? "";
        itemImage.Sprite = Ui.Art.Sprite(cardData.ImageSprite ?? "");
        itemImage.PreserveAspect = true;
        // The handler captures cardData instead of reading info, so assigning info alone does not
        // change what a tap opens.
        cardButton.AddSingleEvent(() =>
        {
            AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
            if (DependencyManager.instance is not { } layer) return;
            var popup = layer.Open(ConsumablesLayout.Popup(), canClose: true);
            popup.Require<ConsumablePopup>().SetPopup(cardData);
        });
        SetCount(cardData.Data);
    }

    public void SetCount(ConsumableObject? obj)
    {
        countText.Content = "X" + (obj?.consumableCount ?? 0).ToString(CultureInfo.InvariantCulture);
        // The colour follows the record, not the number: no record gives "X0" in RedColor, a
        // record with count 3 gives "X3" in GreenColor.
        countText.Color = obj is null ? RedColor : GreenColor;
    }
}
