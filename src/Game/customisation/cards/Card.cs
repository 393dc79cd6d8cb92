/*
 * Holds the item's values and optional widgets for the concrete cards. Setting a value draws
 * nothing: the derived card must write it to its widget, as BallCard does when it fills itself.
 * The widgets may be null, and the methods that touch them then do nothing.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Customisation;

/// <summary>What a ball card and an attribute card share: the item, its level and its cards, and the widgets
/// that show them.</summary>
public abstract class Card : Component
{
    public string ID { get; set; } = "";
    public string Title { get; set; } = "";
    public string Level { get; set; } = "";
    public string? ballImgString { get; set; }
    public string? subCardImgString { get; set; }
    public int CardCount { get; set; }
    public int TotalCount { get; set; }
    public Text? TitleText { get; set; }
    public Text? LevelText { get; set; }
    public Text? CardsText { get; set; }
    public Text? CardBarCount { get; set; }
    public Text? UpgradeCoinsText { get; set; }
    public Image? CardBGImage { get; set; }
    public Image? SubCardImage { get; set; }
    public Image? bottomButtonImage { get; set; }
    public Button? UpgradeButton { get; set; }
    public Node? BottomPanel { get; set; }
    public Node? CardImage { get; set; }
    public Node? SkillInfo { get; set; }

    /// <summary>
    /// Despite its name it sets no widget; it returns the text made from CardCount and TotalCount,
    /// so both must be set first.
    /// </summary>
    public string SetCardsCountText() =>
        LanguageTable.Get("CARDS_UNLOCKED", ("current", CardCount), ("total", TotalCount));

    /// <summary>
    /// The panel's children are used by position: the first two show without an upgrade, the third
    /// with one. A panel with fewer than three is left alone.
    /// </summary>
    public void UpdateState(bool upgrade)
    {
        if (BottomPanel is not { Children.Count: >= 3 } panel) return;
        panel.Children[0].SetActive(!upgrade);
        panel.Children[1].SetActive(!upgrade);
        panel.Children[2].SetActive(upgrade);
    }

    public void UpgradeCoinText(int coinsRequired)
    {
        if (UpgradeCoinsText is null) return;
        // The coin sprite's tag is added here, outside the translated text.
        UpgradeCoinsText.Content = LanguageTable.Get("UPGRADE", ("cost", coinsRequired)) + " <sprite=0>";
    }

    public void UpgradeImage()
    {
        // The image must sit on the panel's own node.
        if (BottomPanel?.Get<Image>() is { } image) image.Sprite = Ui.Art.Sprite(NonRetina.ballCardGreenButton);
    }
}
