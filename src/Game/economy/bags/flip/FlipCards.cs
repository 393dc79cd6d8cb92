using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The flat presentation of won cards: a card shows one of three faces by its type. Nothing in the bag flow hands
/// cards to it; the developer's flip-card scene shows it.
/// </summary>
public sealed class ManageBagCards : Component
{
    public required AttributeBagCard abCardSetter { get; init; }
    public required AssetBagCard assetBagCardSetter { get; init; }
    public required BallBagCard bbCardSetter { get; init; }

    public void SetCard(CardDetailsContent card)
    {
        abCardSetter.Node.SetActive(false);
        assetBagCardSetter.Node.SetActive(false);
        bbCardSetter.Node.SetActive(false);
        switch (card.cardType)
        {
            case UIConstants.BAG_CARD_PLAYER_ATTRIBUTE:
                abCardSetter.Node.SetActive(true);
                abCardSetter.SetAttributeCard(card);
                break;
            case UIConstants.BAG_CARD_BALL_ATTRIBUTE:
                bbCardSetter.Node.SetActive(true);
                bbCardSetter.SetBallCard(card);
                break;
            case UIConstants.BAG_CARD_ASSET:
                assetBagCardSetter.Node.SetActive(true);
                assetBagCardSetter.SetAssetBagCard(card, false);
                break;
            case UIConstants.BAG_CARD_CASH or UIConstants.BAG_CARD_COIN:
                assetBagCardSetter.Node.SetActive(true);
                assetBagCardSetter.SetAssetBagCard(card, true);
                break;
            default:
                GameLog.Info("parse error" + card.cardId + " " + card.cardType);
                break;
        }
    }
}

/// <summary>An attribute's card: its name, level and picture, and the cards held toward the next upgrade.</summary>
public sealed class AttributeBagCard : Component
{
    public UserPlayingAttributesContent? currentUPAC { get; private set; }
    public required Text skillText { get; init; }
    public required Text skillLevel { get; init; }
    public required Image skillImage { get; init; }
    public required Text cardsUnlockedText { get; init; }
    public required Image fillImage { get; init; }

    public void SetAttributeCard(CardDetailsContent card)
    {
        currentUPAC = UiUtils.MatchAttributeID(card.cardId);
        if (currentUPAC is null)
        {
            GameLog.Error("Wrong attribute ID; ID given:" + card.cardId);
            return;
        }
        skillText.Content = UiUtils.GetAttributeName(card.cardId);
        skillLevel.Content = currentUPAC.playerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        skillImage.Sprite = UiUtils.GetAttributeSprite(card.cardId)
            ?? (UiUtils.AttributeIndex(card.cardId) is { } i ? Art.Sprite(Icons.AttributeIcons[i]) : null);
        skillImage.Enabled = skillImage.Sprite is not null;
        fillImage.FillAmount = Fraction(currentUPAC.cards, currentUPAC.cardsRequired);
        cardsUnlockedText.Content = $"{currentUPAC.cards}/{currentUPAC.cardsRequired}cards unlocked";
    }

    public static float Fraction(int have, int need) => need <= 0 ? 0 : Math.Clamp((float)have / need, 0, 1);
}

/// <summary>A ball's card: name, picture, the three stats, and the cards held toward its next level.</summary>
public sealed class BallBagCard : Component
{
    public BallDetailsContent? currentBall { get; private set; }
    public BallDetailsContent? ballInPlayerDetails { get; private set; }
    public required Text ballTitle { get; init; }
    public required Image ballImage { get; init; }
    public required Text Power { get; init; }
    public required Text Accuracy { get; init; }
    public required Text Curve { get; init; }
    public required Text cardsUnlockedText { get; init; }
    public required Image fillImage { get; init; }
    public CardDetailsContent? cdContent { get; private set; }

    public void SetBallCard(CardDetailsContent card)
    {
        cdContent = card;
        currentBall = UiUtils.FindBall(card.cardId);
        if (currentBall is null)
        {
            GameLog.Error("Wrong Ball ID; recieved ID was:" + card.cardId);
            return;
        }
        ballInPlayerDetails = DataManager.UIData.playerDetails.ballDetails?.ballDetailsContent?
            .FirstOrDefault(b => b.id == card.cardId);
        if (ballInPlayerDetails is null)
        {
            GameLog.Info("didn't find ball");
            ballInPlayerDetails = currentBall;
        }
        ballTitle.Content = currentBall.name ?? "";
        ballImage.Sprite = ItemAddress.IsPlain(currentBall.id) ? Art.Sprite(NonRetina.ballsFolder + currentBall.id) : null;
        ballImage.Enabled = ballImage.Sprite is not null;
        var stats = ballInPlayerDetails.stats;
        Power.Content = Number(stats?.power);
        Accuracy.Content = Number(stats?.accuracy);
        Curve.Content = Number(stats?.curve);
        cardsUnlockedText.Content =
            $"{ballInPlayerDetails.attributeCardsCount}/{ballInPlayerDetails.cardsRequired} cards unlocked";
        fillImage.FillAmount = AttributeBagCard.Fraction(ballInPlayerDetails.attributeCardsCount,
            ballInPlayerDetails.cardsRequired);
    }

    static string Number(int? value) => (value ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>An outfit item, coins or gems: a currency card counts the header up once it has turned.</summary>
public sealed class AssetBagCard : Component
{
    public int oType { get; private set; }
    public required Text titleField { get; init; }
    public required Image contentImage { get; init; }
    public required Text valueField { get; init; }
    public CardDetailsContent? cardDetailsContent { get; private set; }
    public CardAnims? cardAnims { get; init; }
    public bool isCoinUpdate { get; private set; }
    bool listening;

    protected override void OnEnable()
    {
        if (listening || cardAnims is null) return;
        cardAnims.rotationComplete += UpdateCurrency;
        listening = true;
    }

    public void SetAssetBagCard(CardDetailsContent card, bool valueOn)
    {
        cardDetailsContent = card;
        titleField.Content = valueOn ? (card.cardType ?? "").ToUpperInvariant() : card.value ?? "";
        var folder = GetPath(card.cardType, card.cardId);
        contentImage.Sprite = folder is not null && ItemAddress.IsPlain(card.cardId)
            ? Art.Sprite(folder + card.cardId)
            : null;
        contentImage.Enabled = contentImage.Sprite is not null;
        valueField.Node.SetActive(valueOn);
        if (valueOn) valueField.Content = card.value ?? "";
    }

    /// <summary>The picture folder by card type; none for an outfit id without a kind.</summary>
    public string? GetPath(string? type, string? id)
    {
        switch (type)
        {
            case UIConstants.BAG_CARD_COIN:
                isCoinUpdate = true;
                return NonRetina.generalCurrency;
            case UIConstants.BAG_CARD_CASH:
                isCoinUpdate = false;
                return NonRetina.premiumCurrency;
            default:
                return ItemAddress.KindOf(id) is { } kind ? NonRetina.outfitsFolder + kind + "/" : null;
        }
    }

    public void UpdateCurrency()
    {
        if (cardDetailsContent?.cardType == UIConstants.BAG_CARD_ASSET) return;
        TopPanel.instance?.UpdateCurrency(isCoinUpdate ? 0 : 1);
    }

    /// <summary>Adds the item to the owned ids of its category of the male striker's outfit; nothing is saved.</summary>
    public void UpdateOutfits()
    {
        var id = cardDetailsContent?.cardId;
        oType = int.TryParse(Rules.Customisation.ItemIds.KindOf(id), out var kind) ? kind : 0;
        if (DataManager.UIData.playerDetails.maleStriker is not { } outfit || id is null) return;
        var slot = oType switch
        {
            101 => outfit.hair,
            102 => outfit.model,
            103 => outfit.beard,
            104 => outfit.shirt,
            105 => outfit.pant,
            106 => outfit.socks,
            107 => outfit.shoes,
            108 => outfit.gloves,
            109 => outfit.accessories,
            110 => outfit.tattoes,
            111 => outfit.flags,
            _ => null,
        };
        if (slot is null) return;
        var owned = slot.enabledIds ??= [];
        GameLog.Info("Owned before: " + owned.Count);
        owned.Add(id);
        GameLog.Info("Owned after: " + owned.Count);
    }
}

/// <summary>
/// A card that flips once when pressed: it blooms and turns half round together over a second, then says so.
/// </summary>
public sealed class CardAnims : Component, IPointerDownHandler
{
    public delegate void RotationComplete();

    /// <summary>Seconds of the bloom and of the turn.</summary>
    public const float rate = 1;

    /// <summary>True unless the card waits to be flipped.</summary>
    public bool opened { get; set; } = true;
    public event RotationComplete? rotationComplete;
    public Action? callBackAction { get; private set; }

    /// <summary>The card's shine, which the bloom drives as its "_fp" value.</summary>
    public required CardShine cardRender { get; init; }

    public void SetCallBack(Action action) => callBackAction = action;

    public void OnPointerDown(PointerEvent eventData)
    {
        GameLog.Info("Clicked");
        if (opened) return;
        opened = true;
        StartRoutine(Bloom());
        StartRoutine(Turn());
        callBackAction?.Invoke();
    }

    IEnumerator Bloom()
    {
        var rebound = false;
        for (var e = 0f; e <= rate; e += Time.DeltaTime)
        {
            var x = e / rate;
            var p = x < 0 ? 0 : Math.Min(x, 1) * 1.05f;
            if (x > 0.5f) rebound = true;
            cardRender.fp = rebound ? p - 0.5f : 0.55f - p;
            yield return null;
        }
    }

    IEnumerator Turn()
    {
        // The card turns about its own z axis and keeps its tilt: the start splits into the tilt and the turn
        // about z, and only the turn moves.
        var start = Node.LocalRotation;
        var twist = new Quaternion(0, 0, start.Z, start.W);
        twist = twist.Length() < 1e-6f ? Quaternion.Identity : Quaternion.Normalize(twist);
        var tilt = start * Quaternion.Inverse(twist);
        var z = 2 * MathF.Atan2(twist.Z, twist.W);
        var target = z + MathF.PI;
        for (var e = 0f; e < rate; e += Time.DeltaTime)
        {
            z += (target - z) * Math.Clamp(e / rate, 0, 1);
            Node.LocalRotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z);
            yield return null;
        }
        rotationComplete?.Invoke();
    }
}

/// <summary>The light on a flip card: a glow whose strength is the bloom's value.</summary>
public sealed class CardShine : Component
{
    public required Panel glow { get; init; }

    public float fp
    {
        get => field;
        set
        {
            field = value;
            glow.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(Math.Clamp(Math.Abs(value), 0, 1) * 200));
        }
    }
}

/// <summary>A press on its object does nothing.</summary>
public sealed class ClickCallBack : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent eventData)
    {
    }
}

/// <summary>A set of flip cards; its operations are shells that do nothing.</summary>
public sealed class BagOpenCards : Component
{
    public Animator? animator { get; private set; }

    protected override void Awake()
    {
        StopAllRoutines();
        animator = Node.Get<Animator>();
    }

    public void SetCards(List<CardDetailsContent> cards, Button back)
    {
    }

    public void OpenedAll()
    {
    }

    public void AddOpen()
    {
    }

    public void CardFlipAnimationCallback()
    {
    }

    public IEnumerator ExitAutomaticallyAfterOpen()
    {
        yield return Wait.Seconds(5);
    }
}

/// <summary>A flat bag-opening screen with a three-card and a four-card set; its operations do nothing.</summary>
public sealed class BagOpenManager : Component
{
    public Node? bag { get; init; }
    public BagOpenCards? threeCards { get; init; }
    public BagOpenCards? fourCards { get; init; }

    public void OpenBag(List<CardDetailsContent> cards, int type)
    {
    }

    public void ClearBags()
    {
    }

    public void AssignTextureToBag(int type)
    {
    }

    public IEnumerator ExitAutomatically()
    {
        yield return Wait.Seconds(25);
    }

    public IEnumerator DriftUp()
    {
        yield return Wait.Seconds(2);
    }
}
