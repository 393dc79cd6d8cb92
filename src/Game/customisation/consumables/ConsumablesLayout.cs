/*
 * Builds the node trees for the consumables screens in code and hands each controller the parts it
 * fills. Build makes the tab once with an empty column; ConsumableManager then asks for a Category
 * per category, ConsumableCategorySetter for a Card per definition, and a tapped card for a Popup.
 * Labels start empty and pictures unset, because the controllers write them later. Sizes here and
 * the height sum in ConsumableCategorySetter depend on each other.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The consumables tab (0 the scrolling list of category blocks, 1 the loading mark), a category block,
/// a consumable card and its popup.</summary>
public static class ConsumablesLayout
{
    static readonly Vector2 CardSize = new(300, 360);
    const float CardGap = 30;
    const int Columns = 3;

    public static Node Build()
    {
        // The column grows with its blocks, so the scrolled height follows from the heights the
        // blocks set for themselves.
        var blocks = Kit.Column(Look.SpaceL).FitContent(width: false, height: true);
        blocks.Name = "Categories";
        var b = SubScreenFrame.PinTop(blocks);
        var viewport = SubScreenFrame.Viewport("Viewport", blocks).Stretch();
        viewport.Add(new ScrollView
        {
            Content = b,
            Horizontal = false,
            Vertical = true,
            Movement = ScrollMovement.Clamped
        });
        var scroll = new Node("Scroll").With(viewport).Stretch();
        var loading = Kit.Spinner().Centre(new Vector2(0.5f), new Vector2(120));
        var tab = new Node("Consumables").With(scroll, loading).Stretch();
        // Added last, when the nodes it switches between and the column it fills exist.
        tab.Add(new ConsumableManager { loading = loading, scrollView = scroll, categoryParent = blocks });
        return SubScreenFrame.Build("ConsumablesScreen", "CONSUMABLES", tab, underHeader: true);
    }

    public static Node Category()
    {
        var title = Words.Label("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(1000, 80), new Vector2(0, -50));
        title.Require<Text>().AllCaps = true;
        // The gap between rows is part of the cell, 360 + 30 = 390 high, and vertical spacing is
        // 0. SetCategorySize can therefore multiply rows by the cell height alone.
        var grid = new GridLayout
        {
            CellSize = CardSize + new Vector2(0, CardGap),
            Spacing = new Vector2(Look.SpaceM, 0),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = Columns,
            ChildAlignment = Alignment.Top,
        };
        // The insets 50 and 100 match BottomSize and HeaderSize. Ten cards in three columns make 4
        // rows, so the block is 100 + 4 * 390 + 50 = 1710 high and 1560 is left for the cards.
        // Change either side and the other must follow.
        var holder = new Node("Cards").With(grid).Stretch(0, 50, 0, 100);
        var block = new Node("Category").With(title, holder).Prefer(1000, 0);
        // The height stays 0 until SetCategorySize knows the number of cards.
        block.Rect().SizeDelta = new Vector2(1000, 0);
        block.Add(new ConsumableCategorySetter
        {
            categoryTitle = title.Require<Text>(),
            cardHolder = holder,
            gridLayout = grid,
        });
        return block;
    }

    public static Node Card()
    {
        var title = Words.Label("", Look.SmallSize * 0.85f, FontStyle.Heading, Look.Navy, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(290, 50), new Vector2(0, -40));
        // The picture takes no raycasts, so it does not catch taps meant for the button behind it.
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(190), new Vector2(0, 0));
        var body = new Node("Body").With(title, picture).Stretch();
        var count = Words.Label("", Look.SubheadingSize, FontStyle.Heading, ConsumableCard.GreenColor, "Count")
            .Centre(new Vector2(0.5f, 0), new Vector2(200, 60), new Vector2(0, 40));
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(SKColors.White, Look.TextSoft),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 12
        };
        // The visible face is inset by CardGap inside a node of full cell size, which leaves the
        // card at 300 by 360 and the gap empty.
        var cell = new Node("Card").With(face).With(body, count).Stretch(0, CardGap, 0, 0);
        var card = new Node("ConsumableCard").With(cell).Size(CardSize.X, CardSize.Y + CardGap);
        var button = cell.Add(new Button { TargetGraphic = face });
        // Sits on the outer node, the one returned, because SetCategory looks the component up
        // from there.
        card.Add(new ConsumableCard
        {
            titleText = title.Require<Text>(),
            itemImage = picture.Require<Image>(),
            countText = count.Require<Text>(),
            cardButton = button,
        });
        return card;
    }

    public static Node Popup()
    {
        var title = Kit.Heading("");
        var icon = new Node("Icon").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f), new Vector2(260));
        var description = Kit.Body("");
        // Descriptions run to whole sentences, one of them with its own line break, so the text
        // has to wrap within its 760 width.
        description.Require<Text>().Wrap = true;
        description.Prefer(760, 200);
        var body = Kit.Column(Look.SpaceM, new Node("Picture").With(icon).Prefer(-1, 260), description);
        var close = GenericPopupTemplate.CornerClose();
        var card = Kit.Card(title, body, close).Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0));
        // Placed on the returned root, because the card looks it up on the opened node and closing
        // passes this same node back.
        card.Add(new ConsumablePopup
        {
            titleText = title.Require<Text>(),
            descriptionText = description.Require<Text>(),
            iconImage = icon.Require<Image>(),
            closeButton = close.Require<Button>(),
        });
        return card;
    }
}
