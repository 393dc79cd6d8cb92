/*
 * Builds the catalogue's node trees in code and attaches the components that later fill them.
 * Screen gives Shop the Category and Prompt methods, and Category gives ShopCategory the two card
 * methods, so each level can build the next as often as it needs. Titles, prices and pictures
 * start blank; the setter components hold references to those fields. Within each method the child
 * nodes come first, because a component takes its references when it is created. Tick, Ratings,
 * Progress and PictureNode are the pieces the cards and the prompt share.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy.Catalogue;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The catalogue shop's screen and its templates: categories, normal and promoted cards, the prompt.</summary>
public static class CatalogueLayout
{
    static readonly Vector2 CardSize = new(300, 460);
    /// <summary>
    /// PromotedHeight is used by both the category's holder and the promoted card, so the two stay
    /// equal when it changes.
    /// </summary>
    const float PromotedHeight = 420, Picture = 170, SideWidth = 560;
    static readonly SKColor TickOff = Look.NavyLight;

    public static Node Screen()
    {
        var title = Ui.Title("CATALOGUE", Look.HeadingSize).Centre(new Vector2(0.5f, 1), new Vector2(900, 100),
            new Vector2(0, -70));
        var list = Widgets.ScrollList(Look.SpaceXl, out _, out var content, "Categories").Stretch(40, 40, 40, 190);
        content.Require<ColumnLayout>().Padding = new Padding(0, 0, Look.SpaceS, Look.SpaceXl);
        // The dimmed panel covers the whole screen and is the last child, after the list, so it
        // lies over the categories. Shop receives it together with the prompt's builder.
        var panel = new Node("Prompt panel").With(new Image { Color = Look.Dimmer }).Stretch();
        var screen = Ui.Screen("Catalogue", Ui.Background(), title, list, panel);
        screen.Add(new Shop { shopCategory = Category, uiPrompt = Prompt, promptPanel = panel, categorySpawnTransform = content });
        return screen;
    }

    public static Node Category()
    {
        var title = Ui.Heading("");
        title.Require<Text>().Alignment = Alignment.Left;
        var desc = Ui.Body("", Look.SmallSize);
        // Markup in a category's description is rendered as formatting, not shown as plain
        // characters.
        desc.Require<Text>().RichText = true;
        desc.Require<Text>().Alignment = Alignment.Left;
        var promoted = Ui.Column(0).Prefer(-1, PromotedHeight);
        promoted.Name = "Promoted";
        promoted.Require<ColumnLayout>().ForceExpandWidth = true;
        // Only the height follows the content, so the grid grows downwards with its cards. Three
        // columns of 300 with two gaps of 30 take 960 across; a wider card or a fourth column
        // needs that much more room.
        var cards = Widgets.Grid(CardSize, new Vector2(30, 30)).FitContent(width: false, height: true);
        var grid = cards.Require<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = Alignment.Top;
        var titles = Ui.Column(Look.SpaceXs, title, desc);
        var node = Ui.Column(Look.SpaceM, titles, promoted, cards);
        node.Name = "Category";
        node.Require<ColumnLayout>().ForceExpandWidth = true;
        var setter = titles.Add(new CategoryTitleSetter { Title = title.Require<Text>(), Desc = desc.Require<Text>() });
        // The card builders are passed uncalled: a node has one place in the tree, so every offer
        // needs a card of its own.
        node.Add(new ShopCategory
        {
            normalCard = NormalCard,
            promotedCard = PromotedCard,
            textFieldProvider = setter,
            promotedCardHolder = promoted,
            cardHolder = cards,
        });
        return node;
    }

    /// <summary>
    /// The size matches the 34 by 18 of the tick drawn in CatalogueArt, so that sprite fits without
    /// distortion. It starts in the unlit colour.
    /// </summary>
    static Node Tick() => new Node("Tick").With(new Image { Color = TickOff }).Size(34, 18).Prefer(34, 18);

    /// <summary>
    /// Builds the three rating rows and returns their setter through the out parameter, for the
    /// caller to pass on to its own card component.
    /// </summary>
    static Node Ratings(out BallAttributeSetter setter)
    {
        // The tick row is handed out empty and the number reads 0; the setter gets both, along
        // with Tick as the builder for the marks.
        Node Row(string name, out Node ticks, out Text value)
        {
            ticks = Ui.Row(Look.SpaceXs);
            ticks.Name = "Ticks";
            var number = Ui.Number("0", Look.SmallSize);
            value = number.Require<Text>();
            var label = Ui.Body(name, 28);
            label.Prefer(150, 40);
            return Ui.Row(Look.SpaceS, label, ticks, number);
        }
        var power = Row("Power", out var p, out var pv);
        var accuracy = Row("Accuracy", out var a, out var av);
        var curve = Row("Curve", out var c, out var cv);
        var node = Ui.Column(Look.SpaceXs, power, accuracy, curve);
        node.Name = "Ratings";
        setter = node.Add(new BallAttributeSetter
        {
            attriTick = Tick,
            powerParent = p,
            accuracyParent = a,
            curveParent = c,
            powerValue = pv,
            accuracyValue = av,
            curveValue = cv,
            activeColor = Look.Lime,
        });
        return node;
    }


    /// <summary>
    /// Builds a progress bar with a level line under it; the bar's text and the level stay empty
    /// until the setter is used.
    /// </summary>
    static Node Progress(out AttributeProgressSetter setter)
    {
        var track = new Node("Track").With(new Image { Color = Look.NavyDeep }).Prefer(-1, 34);
        // The fill spans the whole track and is of the Filled type, so progress is shown by how
        // much of the image is drawn, not by resizing the node. The text is added after it to stay
        // readable on top.
        var fill = new Node("Fill").With(new Image { Color = Look.Lime, Type = ImageType.Filled }).Stretch();
        var text = Ui.Number("", 28);
        track.With(fill, text.Stretch());
        var level = Ui.Number("", Look.SmallSize);
        var levelRow = Ui.Row(Look.SpaceXs, Ui.Body("Level", 28), level);
        var node = Ui.Column(Look.SpaceXs, track, levelRow);
        setter = node.Add(new AttributeProgressSetter
        {
            fillImage = fill.Require<Image>(),
            progressField = text.Require<Text>(),
            levelField = level.Require<Text>(),
        });
        return node;
    }

    /// <summary>
    /// The image ignores taps, so one on the picture reaches the button behind it. The caller keeps
    /// the same Image the node holds, and setting its sprite changes what is shown.
    /// </summary>
    static Node PictureNode(out Image image, float size = Picture)
    {
        image = new Image { PreserveAspect = true, RaycastTarget = false, Color = SKColors.White };
        return new Node("Picture").With(image).Size(size, size).Prefer(size, size);
    }

    /// <summary>
    /// Builds one card with two faces, a single purchase and an attribute, laid over the same
    /// surface. Neither is hidden here; UICards gets both nodes and their setters.
    /// </summary>
    public static Node NormalCard()
    {
        var title = Ui.Heading("", Look.SmallSize);
        var value = Ui.Body("", 30);
        var picture = PictureNode(out var image);
        // The width is taken from the card, 300 - 40 = 260, so the button follows a change of
        // CardSize.
        var buy = Ui.Button("", out var buyButton, Look.Main).Prefer(CardSize.X - 40, 96).Size(CardSize.X - 40, 96);
        // Finds the label among the button's direct children. First throws when there is none, so
        // a button whose label sits deeper would stop the card from being built.
        var buyText = buy.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        var badge = Ui.Banner("NEW", Look.Player).Size(150, 60).Prefer(150, 60);
        var single = Ui.Column(Look.SpaceXs, title, value, picture, buy, badge);
        single.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        (badge.Get<LayoutElement>() ?? badge.Add(new LayoutElement())).IgnoreLayout = true;
        // The badge is a child of the column but ignored by its layout, so it keeps this place at
        // the top left corner and does not push the other items down.
        badge.Centre(new Vector2(0, 1), new Vector2(150, 60), new Vector2(80, 10));
        var sp = single.Add(new SinglePurchaseSetter
        {
            title = title.Require<Text>(),
            value = value.Require<Text>(),
            contentImage = image,
            buyButton = buyButton,
            buttonText = buyText,
            newBadge = badge,
        });
        var attrPicture = PictureNode(out var attrImage);
        var attrTitle = Ui.Heading("", Look.SmallSize);
        var progress = Progress(out var progressSetter);
        var attribute = Ui.Column(Look.SpaceS, attrPicture, attrTitle, progress);
        attribute.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var ap = attribute.Add(new AttributePurchaseSetter
        {
            attributeImage = attrImage,
            titleField = attrTitle.Require<Text>(),
            aProgSetter = progressSetter,
        });
        var card = Panels.Surface("Card").With(single.Stretch(16, 20, 16, 20), attribute.Stretch(16, 20, 16, 20))
            .Size(CardSize.X, CardSize.Y).Prefer(CardSize.X, CardSize.Y);
        // The whole card is a button too, beside the buy button inside it.
        var button = card.Add(new Button());
        card.Add(new UICards
        {
            singlePurchase = single,
            spSetter = sp,
            attributePurchase = attribute,
            apSetter = ap,
            button = button,
        });
        // The buy button is wired to the card's own action. UICards is looked up at the click, not
        // here, but it must be on this same node or Require fails.
        buyButton.OnClick.AddListener(() => card.Require<UICards>().ButtonActionWrapper());
        return card;
    }

    /// <summary>
    /// Builds a wide card with two alternative contents over one background: a single item with
    /// ratings, and a bundle with a description. Unlike the normal card, no click is wired here;
    /// the buy buttons are handed to the two setters.
    /// </summary>
    public static Node PromotedCard()
    {
        var bg = new Image { Color = Look.Navy };
        var title = Ui.Heading("");
        var picture = PictureNode(out var image, 260);
        var ratings = Ratings(out var ratingSetter);
        var buy = Ui.Button("", out var buyButton, Look.Main);
        var buyText = buy.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        // A width of 560 is asked for and -1 leaves the height to the layout. Beside the 260
        // picture the row needs 820 and its gap.
        var right = Ui.Column(Look.SpaceS, title, ratings, buy).Prefer(SideWidth, -1);
        right.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var single = Ui.Row(Look.SpaceL, picture, right);
        single.Name = "Single";
        var psi = single.Add(new PromotedSingleItemSetter
        {
            titleField = title.Require<Text>(),
            contentImage = image,
            baSetter = ratingSetter,
            buyButton = buyButton,
            buyButtonText = buyText,
        });
        var multiPicture = PictureNode(out var multiImage, 260);
        var multiTitle = Ui.Heading("");
        var multiDesc = Ui.Body("", 32);
        var block = Ui.Column(Look.SpaceXs, multiTitle, multiDesc).Prefer(SideWidth, -1);
        // The bundle's title and description have a setter of their own, which the outer setter
        // reaches through midSetter.
        var mid = block.Add(new MultiItemDescriptionSetter { titleField = multiTitle.Require<Text>(), descField = multiDesc.Require<Text>() });
        var multiBuy = Ui.Button("", out var multiBuyButton, Look.Main);
        var multiBuyText = multiBuy.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        var multiRight = Ui.Column(Look.SpaceM, block, multiBuy).Prefer(SideWidth, -1);
        multiRight.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var multi = Ui.Row(Look.SpaceL, multiPicture, multiRight);
        multi.Name = "Multi";
        var pmi = multi.Add(new PromotedMultiItemSetter
        {
            contentImage = multiImage,
            midSetter = mid,
            buyButton = multiBuyButton,
            buyButtonText = multiBuyText,
        });
        var face = Panels.Surface("Promoted card");
        // The background comes first so that both contents lie over it, and its inset of 6 leaves
        // the surface's rim visible.
        var card = face.With(new Node("Background").With(bg).Stretch(6, 6, 6, 6),
                single.Stretch(Look.SpaceL, 20, Look.SpaceL, 20), multi.Stretch(Look.SpaceL, 20, Look.SpaceL, 20))
            .Prefer(-1, PromotedHeight);
        // The background image is passed by reference with one colour for bundles and one for
        // single items, so one card can serve either kind.
        card.Add(new UIPromotedCard
        {
            BGImage = bg,
            psiSetter = psi,
            pmiSetter = pmi,
            bundleColor = new SKColor(0x5B, 0x2A, 0x9E),
            singleColor = new SKColor(0x1B, 0x4F, 0xB8),
        });
        return card;
    }

    /// <summary>
    /// Builds the offer dialog: a display of the item, its details with a buy button, and a close
    /// button in the corner.
    /// </summary>
    public static Node Prompt()
    {
        var title = Ui.Heading("");
        var picture = PictureNode(out var image, 320);
        var displayTitle = Ui.Heading("", Look.SubheadingSize);
        var progress = Progress(out var progressSetter);
        var ratings = Ratings(out var ratingSetter);
        // Progress and ratings are both built for every prompt, since the same dialog has to show
        // attributes as well as balls.
        var display = Ui.Column(Look.SpaceS, picture, progress, ratings, displayTitle);
        display.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var dc = display.Add(new DisplayCardSetter
        {
            titleField = displayTitle.Require<Text>(),
            contentImage = image,
            aProgSetter = progressSetter,
            baSetter = ratingSetter,
        });
        var holder = Ui.Column(0, display);
        // This UICards has only its display face. The two purchase nodes are empty and belong to
        // no tree, and both purchase setters are null, so using it as a single or attribute card
        // would throw.
        var cards = holder.Add(new UICards
        {
            singlePurchase = new Node("Single"),
            spSetter = null!,
            attributePurchase = new Node("Attribute"),
            apSetter = null!,
            display = display,
            dcSetter = dc,
        });
        var details = Ui.Body("", Look.SmallSize);
        var buy = Ui.Button("", out var buyButton, Look.Main);
        var buyText = buy.Children.Select(c => c.Get<Text>()).First(t => t is not null)!;
        var detailsNode = Ui.Column(Look.SpaceS, details, buy);
        detailsNode.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var pd = detailsNode.Add(new PromptDetailTextFields { details = details.Require<Text>(), button = buyButton, buttonTextField = buyText });
        var close = Ui.CloseButton(out var closeButton).Centre(new Vector2(1, 1), new Vector2(Look.IconButtonSize), new Vector2(-20, -20));
        var dialog = Ui.Dialog(Ui.Banner("OFFER"), title, holder, detailsNode);
        (close.Get<LayoutElement>() ?? close.Add(new LayoutElement())).IgnoreLayout = true;
        // Added after the dialog's own children and left out of its layout, so the close button
        // stays at the top right corner instead of taking a row.
        dialog.AddChild(close);
        dialog.Add(new UIPrompt { titleField = title.Require<Text>(), uiCard = cards, pdTextFields = pd, closeButton = closeButton });
        return dialog;
    }
}
