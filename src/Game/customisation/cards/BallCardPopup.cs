/*
 * Runs the popup of one ball. Open puts the popup on the layer and calls SetBallDetails, which
 * builds the rows, card and buttons round a private copy of the ball. Holding the compare button
 * switches the rows from ShowUpgrade to ShowDifference and back. Upgrading and equipping both end
 * in UpdateScreen, which takes the account's new record and redraws; an upgrade gets there through
 * the transaction's callback, an equip directly.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Builder = Penalty.Game.Ui.AttributeCardPopupBuilder;

namespace Penalty.Game.Customisation;

/// <summary>
/// An owned ball's popup: its stats with the next upgrade's step, held to compare with the ball in use, the equip
/// button and the upgrade for coins once the cards suffice. It holds its own copy of the ball and takes a new one
/// only after a successful upgrade or equip.
/// </summary>
public sealed class BallCardPopup : Component
{
    /// <summary>
    /// The full length of a stat bar for a ball alone, without the player's own attribute level.
    /// </summary>
    public const int BallBar = 5;

    public BallDetailsContent content = new();
    public CustomisePopupAttribute? power, accuracy, curve;
    public HoldButton? compareAttribute;
    public Builder? attributeBuilder;
    public BallCard? ballCard;

    /// <summary>Opens the popup for <paramref name="ball"/> on the popup layer; none without one.</summary>
    public static BallCardPopup? Open(BallDetailsContent ball)
    {
        if (DependencyManager.instance is not { } layer || GenericPopupManager.GetAttributePopup() is not { } template)
            return null;
        var popup = layer.OpenPopup(template, true).Add(new BallCardPopup());
        popup.SetBallDetails(ball);
        return popup;
    }

    /// <summary>
    /// Read from the account each time, so the card, buttons and comparison follow an equip without
    /// a field to keep in step.
    /// </summary>
    static BallDetailsContent? Equipped => DataManager.UIData.playerDetails.ballDetails?.selectedBall;

    bool IsEquipped => Equipped?.id == content.id;

    /// <summary>
    /// Call this once per popup: each call builds another card and subscribes again. The builder
    /// must exist before SetCard and SetButtons, which use it without a null check.
    /// </summary>
    public void SetBallDetails(BallDetailsContent ballDetails)
    {
        content = ballDetails.DeepCopy();
        attributeBuilder = GenericPopupManager.AttributePopupBuilder(Node)
            .SetTitle(content.name ?? "")
            .SetSubHeading(content.type ?? "", GetBallType())
            .SetPower(out var p).SetAccuracy(out var a).SetCurve(out var c)
            .OnClose(() => DependencyManager.instance?.ClosePopup(Node));
        (power, accuracy, curve) = (PopupRows.Fill(p), PopupRows.Fill(a), PopupRows.Fill(c));
        compareAttribute = attributeBuilder.compareAttribute;
        compareAttribute.OnPointerDownEvent += ShowDifference;
        compareAttribute.OnPointerUpEvent += ShowUpgrade;
        SetCard();
        SetButtons();
        ShowUpgrade();
    }

    /// <summary>
    /// The match is exact and case-sensitive; a null, empty or other type gets blue.
    /// </summary>
    Builder.SubHeadingStyle GetBallType() => content.type switch
    {
        "PREMIUM" => Builder.SubHeadingStyle.ORANGE,
        "VIP" => Builder.SubHeadingStyle.PURPLE,
        _ => Builder.SubHeadingStyle.BLUE,
    };

    void SetCard()
    {
        var card = BallCardLayout.Build();
        attributeBuilder!.SetCard(card);
        ballCard = card.Require<BallCard>();
        UpdateCard();
    }

    /// <summary>
    /// Passing true keeps the rewarded-video cover off. SetCardPopup gives the card's button no
    /// action, so the card in the popup does not open a further popup.
    /// </summary>
    void UpdateCard() => ballCard?.SetCardPopup(content, true, IsEquipped);

    /// <summary>
    /// Run again after each change, because both buttons depend on state. The ball in use can be
    /// neither equipped again nor compared with itself, so its button does nothing and the compare
    /// control is hidden.
    /// </summary>
    public void SetButtons()
    {
        var builder = attributeBuilder!;
        if (IsEquipped)
        {
            builder.SetRightButton("Equipped", Builder.ButtonState.GREY, () => { });
            builder.compareAttribute.Node.SetActive(false);
        }
        else
        {
            builder.SetRightButton("Equip", Builder.ButtonState.ORANGE, EquipCard);
            builder.CompareAttribute(out _);
        }
        // Only the cards decide between grey and green here; a shortage of coins is dealt with
        // when the button is pressed.
        var label = string.Format(CultureInfo.InvariantCulture, "Upgrade\n{0} <sprite=0>", content.coinsRequired);
        if (content.attributeCardsCount < content.cardsRequired)
            builder.SetLeftButton(label, Builder.ButtonState.GREY, () => { });
        else builder.SetLeftButton(label, Builder.ButtonState.GREEN, UpgradeCard);
    }

    /// <summary>
    /// At most one row is raised, the one nextAttribute names, and only when the cards suffice.
    /// With power 3, nextAttribute 0 and 10 of 10 cards, the power row gets 3 and 4: the base bar
    /// fills 3 / 5, the green one 4 / 5, and the increment reads "1".
    /// </summary>
    public void ShowUpgrade()
    {
        var available = content.attributeCardsCount >= content.cardsRequired;
        var stats = content.stats ?? new BallStats();
        SetSliderWithUpgrade(power, stats.power, available && content.nextAttribute == 0);
        SetSliderWithUpgrade(accuracy, stats.accuracy, available && content.nextAttribute == 1);
        SetSliderWithUpgrade(curve, stats.curve, available && content.nextAttribute == 2);
    }

    static void SetSliderWithUpgrade(CustomisePopupAttribute? row, int stat, bool raised) =>
        row?.SetSlider(stat, raised ? stat + 1 : stat, BallBar, false);

    /// <summary>
    /// The ball in use is the starting value and this ball the updated one. If the first has power
    /// 4 and this one 2, the base bar fills 2 / 5, the red one 4 / 5, the increment reads "-2" and
    /// the count shows 4. With no ball in use its stats count as 0.
    /// </summary>
    public void ShowDifference()
    {
        var equipped = Equipped?.stats ?? new BallStats();
        var stats = content.stats ?? new BallStats();
        power?.SetSlider(equipped.power, stats.power, BallBar, true);
        accuracy?.SetSlider(equipped.accuracy, stats.accuracy, BallBar, true);
        curve?.SetSlider(equipped.curve, stats.curve, BallBar, true);
    }

    public void UpgradeCard()
    {
        AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
        // One upgrade at a time: the button waits until the server has answered this one.
        if (attributeBuilder is { } builder) builder.leftButton.Interactable = false;
        // UpdateScreen receives the outcome and redraws. Comparing with true turns a missing
        // handler into false, the same as a refusal.
        var asked = TransactionHandler.Instance?.HandleTransactionItem(content.id ?? "", content.coinsRequired,
            CardDefinition.PurchaseCurrency.CoinTrade, UpdateScreen) == true;
        if (DataManager.UIData.playerDetails.currentCoins < content.coinsRequired)
        {
            SetButtons();
            Economy.ShopTransactionHandler.Instance?.ShowNotEnoughMoneyFor(
                Economy.ShopTransactionHandler.CoinsCurrency, "Ball upgrade");
            return;
        }
        // An upgrade the lobby never heard of was refused at once: it is no upgrade to count.
        if (asked)
            FirebaseUtilsUI.CustomiseEvents.BallUpgradeEvent(content.id, content.coinsRequired, content.level + 1,
                content.attributeCardsCount - content.cardsRequired);
    }

    public void EquipCard()
    {
        DataManager.UIData.hasBallChanged = true;
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        FirebaseUtilsUI.CustomiseEvents.BallChangeEvent(content);
        var account = DataManager.UIData.playerDetails;
        // The selected ball is a copy of the account's own record, not of the popup's content. It
        // is set before the equip is announced and before UpdateScreen, whose redraw reads it to
        // mark the card and grey the button.
        if (Owned(account, content.id) is { } owned && account.ballDetails is { } details)
            details.selectedBall = owned.DeepCopy();
        DataManager.UIData.customisationReader.UpdateBallId(content.id ?? "");
        FirebaseUtilsUI.CustomiseEvents.AttributeChangeEvent();
        MyAttributesManager.RaiseEquip(content.id ?? "");
        UpdateScreen(true);
    }

    static BallDetailsContent? Owned(UserDetails account, string? id) =>
        account.ballDetails?.ballDetailsContent?.FirstOrDefault(b => b?.id == id);

    /// <summary>
    /// Listeners are told first, even if the popup was closed while the answer was on its way; only
    /// the redraw needs it alive. A failure restores just the buttons, as the ball has not changed.
    /// </summary>
    public void UpdateScreen(bool result)
    {
        MyAttributesManager.RaiseUpgrade();
        if (!IsAlive) return;
        if (!result)
        {
            SetButtons();
            return;
        }
        // If the account has no such ball, the old copy stays on show.
        if (Owned(DataManager.UIData.playerDetails, content.id) is { } fresh) content = fresh.DeepCopy();
        else GameLog.Warn("Content could not be found when refreshing");
        UpdateCard();
        SetButtons();
        ShowUpgrade();
    }

    protected override void OnDestroy()
    {
        // The control is null if the popup goes before SetBallDetails ran, and then there is
        // nothing to unsubscribe.
        if (compareAttribute is null) return;
        compareAttribute.OnPointerDownEvent -= ShowDifference;
        compareAttribute.OnPointerUpEvent -= ShowUpgrade;
    }
}
