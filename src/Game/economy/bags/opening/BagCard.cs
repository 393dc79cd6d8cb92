/*
 * Fills the face of a revealed bag card: its background texture, header, bottom text, level and
 * picture. The base GetData is the way in: it stores the card, takes the texts from the face and
 * runs the five setters, which the card kinds implement differently. A kind that needs more data
 * looks it up in its own GetData before calling the base, because the setters read it.
 * BagCardModel picks the kind and hands over face and cardMesh, which must be in place before
 * GetData runs. The background loads in a routine, so it can arrive after the texts.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// What a revealed card's face shows, by kind. The account it compares with is the server's, which already holds
/// what the bag gave. Pictures are found only by name in the asset catalogue, and an id that is not plain letters
/// and digits names no picture.
/// </summary>
public abstract class BagCard : Component
{
    public const string TextureFolder = "Textures/CardTextures/";

    public CardDetailsContent? cardDetailsContent { get; protected set; }
    public Text? headerText { get; protected set; }
    public Text? bottomText { get; protected set; }

    /// <summary>The face layout, handed over when the card is made.</summary>
    public BagCardFace? face { get; set; }

    /// <summary>The card mesh, whose own material takes the background texture.</summary>
    public MeshRenderer? cardMesh { get; set; }

    public abstract void SetBg();
    public abstract void SetBottomText();
    public abstract void SetHeader();
    public abstract void SetLevel();
    public abstract void SetTitleImage();

    /// <summary>
    /// After this SetText finds no text to write to, and a texture still loading finds no mesh to
    /// go on. To show another card, hand over face and cardMesh again and then call GetData.
    /// </summary>
    public virtual void CleanUp()
    {
        cardDetailsContent = null;
        headerText = bottomText = null;
        face = null;
        cardMesh = null;
    }

    public virtual void GetData(CardDetailsContent card)
    {
        cardDetailsContent = card;
        headerText = face?.Header;
        bottomText = face?.Bottom;
        // The setters read the fields filled above and whatever the kind's override prepared, so
        // they must come last. None of them uses another's result.
        SetBg();
        SetBottomText();
        SetLevel();
        SetTitleImage();
        SetHeader();
    }

    public void SetCardTexture(string path) => StartRoutine(SetTexture(path));

    public System.Collections.IEnumerator SetTexture(string path)
    {
        var request = World.TryService<AssetCatalog>()?.LoadAsync<Texture>(path);
        // Waits a frame at a time until the load ends. Without a catalogue there is no request,
        // and the routine goes straight to the error log.
        if (request is not null)
            while (!request.IsDone) yield return null;
        // The mesh is tested only after the wait, because CleanUp may have dropped it while the
        // texture was loading.
        if (request?.Asset is { } texture && cardMesh is not null)
            cardMesh.Material.SetTexture(Material.BaseMapSlot, texture);
        else GameLog.Error("Couldn't load the bag card texture.");
    }

    /// <summary>A picture of the catalogue under <paramref name="folder"/>, for a plain id only.</summary>
    protected static Sprite? Picture(string folder, string? id) =>
        ItemAddress.IsPlain(id) ? Art.Sprite(folder + id) : null;

    /// <summary>
    /// A null text is skipped, so a kind may set a part that its face layout lacks.
    /// </summary>
    protected void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}

/// <summary>Outfit items, coins and gems.</summary>
public sealed class AssetCardBag : BagCard
{
    public enum AssetType
    {
        Cloth = 0,
        Cash = 1,
        Coin = 2,
    }

    /// <summary>
    /// Set before the base GetData runs. The setters only ask whether it is Cloth, so Cash and Coin
    /// lead to the same branches.
    /// </summary>
    public AssetType type { get; private set; }

    public override void GetData(CardDetailsContent card)
    {
        // An unknown card type counts as an outfit item, in line with BagCardModel, which makes
        // this kind for the card types it does not list.
        type = card.cardType switch
        {
            UIConstants.BAG_CARD_CASH => AssetType.Cash,
            UIConstants.BAG_CARD_COIN => AssetType.Coin,
            _ => AssetType.Cloth,
        };
        base.GetData(card);
    }

    public override void SetBg() => SetCardTexture(TextureFolder + "asset_card");

    public override void SetBottomText() => SetText(bottomText,
        type == AssetType.Cloth ? UIConstants.BAG_CARD_ASSET_UNLOCK : UIConstants.BAG_CARD_COIN_RECEIVE);

    /// <summary>
    /// The face built for this kind has no level text.
    /// </summary>
    public override void SetLevel()
    {
    }

    public override void SetTitleImage()
    {
        if (face?.Title is not { } image) return;
        var id = cardDetailsContent?.cardId;
        // An outfit picture lies in a subfolder named after the item's kind, so an id without a
        // kind gives no picture. Coins and gems take theirs from BagArt.
        image.Sprite = type == AssetType.Cloth
            ? ItemAddress.KindOf(id) is { } kind ? Picture(NonRetina.outfitsFolder + kind + "/", id) : null
            : BagArt.Currency(id);
        image.Enabled = image.Sprite is not null;
    }

    public override void SetHeader()
    {
        var card = cardDetailsContent!;
        // An outfit item is named by the kind in its id, and any kind not listed reads GLOVES. For
        // currency the id, not the card type, chooses the word: a value of 50 with a coin id gives
        // "50 COINS", with another id "50 GEMS".
        SetText(headerText, type == AssetType.Cloth
            ? Rules.Customisation.ItemIds.KindOf(card.cardId) switch
            {
                "104" => "T-SHIRT",
                "105" => "SHORTS",
                "106" => "SOCKS",
                "107" => "SHOES",
                _ => "GLOVES",
            }
            : card.value + (Rules.Customisation.ItemIds.IsCoins(card.cardId) ? " COINS" : " GEMS"));
    }
}

/// <summary>Player attributes: the card counts toward the attribute's next upgrade.</summary>
public sealed class AttributeCardBag : BagCard
{
    public UserPlayingAttributesContent? userPlayingAttributesContent { get; private set; }
    /// <summary>
    /// Which attribute the card is for: 0 power, 1 curve, 2 accuracy, 3 goalkeeping. The record,
    /// background and header are all chosen by it, so the numbers must agree across those switches.
    /// </summary>
    int index;

    public override void GetData(CardDetailsContent card)
    {
        var all = DataManager.UIData.playerDetails.userPlayingAttributes;
        // An id not listed falls to 3 and is shown as goalkeeping.
        index = card.cardId switch
        {
            "301xum0tnx4ss" => 0,
            "3010sqmzxds9d" => 1,
            "301j9s8gqdpgj" => 2,
            _ => 3,
        };
        userPlayingAttributesContent = index switch
        {
            0 => all?.power,
            1 => all?.curve,
            2 => all?.accuracy,
            _ => all?.goalKeeping,
        };
        base.GetData(card);
    }

    /// <summary>
    /// The switch binds tighter than the plus, so it picks the file name first and the folder goes
    /// in front.
    /// </summary>
    public override void SetBg() => SetCardTexture(TextureFolder + index switch
    {
        0 => "player_power_card",
        2 => "player_accuracy_card",
        1 => "player_curve_card",
        _ => "player_goalkeeping_card",
    });

    /// <summary>
    /// A record with 3 cards of 10 gives "3/10 cards unlocked"; without a record it reads "0/0
    /// cards unlocked".
    /// </summary>
    public override void SetBottomText()
    {
        var record = userPlayingAttributesContent;
        SetText(bottomText, $"{record?.cards ?? 0}/{record?.cardsRequired ?? 0} cards unlocked");
    }

    public override void SetLevel() => SetText(face?.Level, "Level " + (userPlayingAttributesContent?.playerLevel ?? 1));

    /// <summary>
    /// The attribute face is built without a picture, so there is nothing to fill.
    /// </summary>
    public override void SetTitleImage()
    {
    }

    public override void SetHeader() => SetText(headerText, index switch
    {
        0 => "POWER",
        1 => "CURVE",
        2 => "ACCURACY",
        _ => "GOALKEEPING",
    });
}

/// <summary>
/// Balls: the catalogue's ball, shown by the player's own record when there is one. A ball neither the catalogue
/// nor the player knows gets a plain face rather than failing.
/// </summary>
public sealed class BallCardBag : BagCard
{
    public BallDetailsContent? ballData { get; private set; }
    /// <summary>
    /// The player's record of this ball, or null when the player has none; it decides between card
    /// progress and the unlock text.
    /// </summary>
    BallDetailsContent? own;

    public override void GetData(CardDetailsContent card)
    {
        ballData = DataManager.UIData.customisationTable?.balls?.FirstOrDefault(b => b.id == card.cardId);
        own = DataManager.UIData.playerDetails.ballDetails?.ballDetailsContent?.FirstOrDefault(b => b.id == card.cardId);
        base.GetData(card);
    }

    /// <summary>
    /// The player's record wins over the catalogue's entry; null when neither has the ball.
    /// </summary>
    BallDetailsContent? Shown => own ?? ballData;

    public override void SetBg()
    {
        GameLog.Info("BALL DATA TYPE: " + Shown?.type);
        // A type that is neither standard nor premium, including that of an unknown ball, gets the
        // VIP background.
        SetCardTexture(TextureFolder + Shown?.type switch
        {
            UIConstants.STANDARD_BALL => "standard_ball_card",
            UIConstants.PREMIUM_BALL => "premium_ball_card",
            _ => "vip_ball_card",
        });
    }

    public override void SetBottomText() => SetText(bottomText, own is { } ball
        ? $"{ball.attributeCardsCount}/{ball.cardsRequired} cards unlocked"
        : UIConstants.BAG_CARD_ASSET_UNLOCK);

    public override void SetLevel() => SetText(face?.Level, UIConstants.BAG_CARD_BALL_LEVEL + (own?.level ?? 1));

    public override void SetTitleImage()
    {
        if (face?.Title is not { } image) return;
        // The card's own id stands in when no record is found, so an unknown ball can still get
        // its picture.
        var id = Shown?.id ?? cardDetailsContent?.cardId;
        image.Sprite = Picture(NonRetina.ballsFolder, id);
        image.PreserveAspect = true;
        image.Enabled = image.Sprite is not null;
        GameLog.Info(id + "ballData.id");
    }

    public override void SetHeader() => SetText(headerText, Shown?.name ?? "BALL");
}

/// <summary>Consumables: the count, and the consumable's picture by its id.</summary>
public sealed class ConsumableCardBag : BagCard
{
    public const string Folder = "Sprites/NonRetina/GameStart/Customise/Consumables/";

    public override void SetBg() => SetCardTexture(TextureFolder + "asset_card");

    public override void SetBottomText() => SetText(bottomText, "X" + cardDetailsContent?.value);

    public override void SetHeader() => SetText(headerText, cardDetailsContent?.cardType ?? "");

    public override void SetLevel()
    {
    }

    /// <summary>
    /// Checks the id itself rather than through Picture, which takes letters and digits only. An id
    /// that is empty or holds any other character, such as a slash, hides the picture.
    /// </summary>
    public override void SetTitleImage()
    {
        if (face?.Title is not { } image) return;
        var id = cardDetailsContent?.cardId;
        // A consumable's id is its picture's name, which may hold underscores.
        image.Sprite = id is { Length: > 0 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            ? Art.Sprite(Folder + id)
            : null;
        image.Enabled = image.Sprite is not null;
    }
}
