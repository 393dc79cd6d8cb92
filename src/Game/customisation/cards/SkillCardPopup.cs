/*
 * Runs an attribute's popup from opening to the upgrade's reply. Open creates the popup from a
 * template and SetSkillDetails fills it: a private copy of the data, the builder, the attribute
 * row, the card, the button and the bar. A tap on the green button goes to UpgradeCard, which
 * sends the transaction with UpdateScreen as its callback. UpdateScreen then refreshes the row
 * behind and, on success, reads the account again and redraws the popup.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;
using Builder = Penalty.Game.Ui.AttributeCardPopupBuilder;

namespace Penalty.Game.Customisation;

/// <summary>An attribute's popup: its level with the next upgrade's step out of six, and the upgrade for coins once
/// the cards suffice. It keeps its own copy and takes the account's again only after a successful upgrade.</summary>
public sealed class SkillCardPopup : Component
{
    public const int PlayerBar = 6;

    public AttributeCardData? data;
    public CustomisePopupAttribute? attribute;
    public Builder? attributeBuilder;
    public MySkillCard? ballCard;
    public CustomisationManager.Attributes currentAttribute;

    /// <summary>
    /// Returns null and opens nothing when the popup layer or the template is absent.
    /// </summary>
    public static SkillCardPopup? Open(AttributeCardData data, CustomisationManager.Attributes attribute)
    {
        if (DependencyManager.instance is not { } layer || GenericPopupManager.GetAttributePopup() is not { } template)
            return null;
        var popup = layer.OpenPopup(template, true).Add(new SkillCardPopup());
        popup.SetSkillDetails(data.id, data.title, data.skillCard, data.content, attribute);
        return popup;
    }

    public void SetSkillDetails(string id, string title, string skillCard, Rules.Core.UserPlayingAttributesContent content,
        CustomisationManager.Attributes attributeType)
    {
        // The deep copy keeps the popup's figures steady if the account's record changes while it
        // is open. The order below matters: the row needs both currentAttribute and the builder,
        // and the last three calls need data.
        data = new AttributeCardData(id, title, skillCard, content).DeepCopy();
        currentAttribute = attributeType;
        attributeBuilder = GenericPopupManager.AttributePopupBuilder(Node).SetTitle(title)
            .OnClose(() => DependencyManager.instance?.ClosePopup(Node));
        attribute = PopupRows.Fill(GetAttributeSlider());
        var card = MySkillCardLayout.Build();
        attributeBuilder.SetCard(card);
        ballCard = card.Require<MySkillCard>();
        UpdateCard();
        SetButtons();
        ShowUpgrade();
    }

    /// <summary>
    /// Only the row handed out by the builder is wanted, so the switch's own result is discarded.
    /// An attribute without a case throws, as there would be no row to fill.
    /// </summary>
    Engine.Node GetAttributeSlider()
    {
        Engine.Node row;
        _ = currentAttribute switch
        {
            CustomisationManager.Attributes.POWER => attributeBuilder!.SetPower(out row),
            CustomisationManager.Attributes.ACCURACY => attributeBuilder!.SetAccuracy(out row),
            CustomisationManager.Attributes.CURVE => attributeBuilder!.SetCurve(out row),
            CustomisationManager.Attributes.GOALKEEPING => attributeBuilder!.SetGoalkeeping(out row),
            _ => throw new ArgumentOutOfRangeException(nameof(currentAttribute), currentAttribute, null),
        };
        return row;
    }

    void UpdateCard() => ballCard?.SetCardPopup(data!.id, data.title, data.skillCard, data.content);

    /// <summary>
    /// The price stays on the button in both states. With 4 cards of 5 it is grey and its tap does
    /// nothing; with 5 of 5 it is green and starts the upgrade.
    /// </summary>
    public void SetButtons()
    {
        var content = data!.content;
        var label = string.Format(CultureInfo.InvariantCulture, "Upgrade\n{0} <sprite=0>", content.coinsRequired);
        if (content.cards < content.cardsRequired)
            attributeBuilder!.SetLeftButton(label, Builder.ButtonState.GREY, () => { });
        else attributeBuilder!.SetLeftButton(label, Builder.ButtonState.GREEN, UpgradeCard);
    }

    public void ShowUpgrade()
    {
        var content = data!.content;
        var level = content.playerLevel;
        // At level 3 with enough cards the bar gets 3 and 4 out of 6, showing the step to come;
        // with too few it gets 3 and 3, so no step shows.
        attribute?.SetSlider(level, content.cards >= content.cardsRequired ? level + 1 : level, PlayerBar, false);
    }

    public void UpgradeCard()
    {
        var content = data!.content;
        AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
        // Switched off before the request goes out, so a second tap cannot ask for the same
        // upgrade while the first is pending.
        if (attributeBuilder is { } builder) builder.leftButton.Interactable = false;
        // Comparing with true makes a missing handler count as not asked.
        var asked = TransactionHandler.Instance?.HandleTransactionItem(data.id, content.coinsRequired,
            CardDefinition.PurchaseCurrency.CoinTrade, UpdateScreen) == true;
        if (DataManager.UIData.playerDetails.currentCoins >= content.coinsRequired)
        {
            // An upgrade the lobby never heard of was refused at once: it is no upgrade to count.
            if (!asked) return;
            // Reports the state expected after the upgrade: level 3 with 7 cards, 5 of them
            // required, is sent as level 4 with 2 cards left.
            FirebaseUtilsUI.CustomiseEvents.SkillsUpgradeEvent(data.id, content.coinsRequired,
                content.playerLevel + 1, content.cards - content.cardsRequired);
            FirebaseUtilsUI.CustomiseEvents.AttributeChangeEvent();
            return;
        }
        // Reached when the coins do not cover the price: the button is set up again and the player
        // is shown the shortage.
        SetButtons();
        Economy.ShopTransactionHandler.Instance?.ShowNotEnoughMoneyFor(Economy.ShopTransactionHandler.CoinsCurrency,
            "Skill upgrade");
    }

    public void UpdateScreen(bool result)
    {
        // Raised before the IsAlive check, so the row is rebuilt even if the popup was closed
        // while the reply was under way, and on a refusal too.
        MySkillsManager.RaiseUpgrade();
        if (!IsAlive) return;
        if (!result)
        {
            SetButtons();
            return;
        }
        // The enum number doubles as the index GenerateData expects. The new data must be stored
        // before the three redraws, since they read it.
        var fresh = MySkillsManager.GenerateData((int)currentAttribute);
        data = fresh.DeepCopy();
        UpdateCard();
        SetButtons();
        ShowUpgrade();
    }
}
