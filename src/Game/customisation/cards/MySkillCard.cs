/*
 * Shows one attribute as a card, either in the customise row or inside the attribute's popup.
 * SetCard serves the row: it colours the title, shows the attribute strip and wires the tap that
 * opens the popup. SetCardPopup serves the popup and hides the title and strip. Both call Keep
 * first, because the drawing helpers read the fields it stores rather than their own arguments.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>One attribute as a card: its title in its own colour, its picture, its level and its cards; a tap
/// opens the attribute's popup.</summary>
public sealed class MySkillCard : Card
{
    public AttributeCardData? data;
    public bool canUpgrade;
    public CustomisationManager.Attributes attribute;
    public required Image skillCard { get; init; }
    public required Button cardButton { get; init; }
    public required CustomiseSlider slider { get; init; }
    public required CustomiseCardAttribute customiseCardAttribute { get; init; }
    public IReadOnlyList<SKColor> attributeHeadingColor { get; } = MySkillsManager.HeadingColours;

    public void SetCard(string dataId, string dataTitle, string dataSkillCard, UserPlayingAttributesContent content)
    {
        Keep(dataId, dataTitle, dataSkillCard, content);
        if (TitleText is { } title)
        {
            // The attribute's number is the index into the colours, so the enum,
            // MySkillsManager.Ids and HeadingColours must keep one order.
            title.Color = attributeHeadingColor[(int)attribute];
            title.Content = Title;
        }
        ShowProgress(content);
        customiseCardAttribute.SetAttribute(content.playerLevel, attribute);
        SetSkillImage();
        cardButton.AddSingleEvent(OpenPopup);
    }

    /// <summary>
    /// Wires no tap, so the card shown within a popup does not open another popup.
    /// </summary>
    public void SetCardPopup(string dataId, string dataTitle, string dataSkillCard,
        UserPlayingAttributesContent content)
    {
        Keep(dataId, dataTitle, dataSkillCard, content);
        SetSkillImage();
        ShowProgress(content);
        TitleText?.Node.SetActive(false);
        customiseCardAttribute.HideAttributes();
    }

    void Keep(string dataId, string dataTitle, string dataSkillCard, UserPlayingAttributesContent content)
    {
        data = new AttributeCardData(dataId, dataTitle, dataSkillCard, content);
        ID = dataId;
        Title = dataTitle;
        Level = content.playerLevel.ToString(CultureInfo.InvariantCulture);
        CardCount = content.cards;
        TotalCount = content.cardsRequired;
        // Having exactly the required number is enough: 5 of 5 can upgrade, 4 of 5 cannot.
        canUpgrade = content.cards >= content.cardsRequired;
        attribute = GetAttribute(dataId);
        subCardImgString = dataSkillCard;
    }

    /// <summary>
    /// Reads Level, CardCount and TotalCount, so it must follow Keep or it would draw the previous
    /// values.
    /// </summary>
    void ShowProgress(UserPlayingAttributesContent content)
    {
        if (LevelText is { } level) level.Content = "LEVEL " + Level;
        slider.SetSlider(CardCount, TotalCount);
    }

    /// <summary>The card's own picture, or the attribute's icon where the game has no picture for it.</summary>
    void SetSkillImage() =>
        skillCard.Sprite = Ui.Art.Sprite(subCardImgString ?? "") ?? Ui.Art.Sprite(Icons.AttributeIcons[(int)attribute]);

    /// <summary>
    /// The id's position in MySkillsManager.Ids is cast straight to the enum, so the id at position
    /// 2 becomes the attribute numbered 2. An unknown id is logged and treated as POWER instead of
    /// throwing, which keeps the card drawable.
    /// </summary>
    public static CustomisationManager.Attributes GetAttribute(string id)
    {
        var index = MySkillsManager.Ids.ToList().IndexOf(id);
        if (index >= 0) return (CustomisationManager.Attributes)index;
        GameLog.Error("Unexpected ID provided " + id + " returning default");
        return CustomisationManager.Attributes.POWER;
    }

    /// <summary>
    /// Before the first SetCard or SetCardPopup there is no data, and a call then only logs.
    /// </summary>
    public void OpenPopup()
    {
        GameLog.Info("Open Popup");
        if (data is not null) SkillCardPopup.Open(data, attribute);
    }
}
