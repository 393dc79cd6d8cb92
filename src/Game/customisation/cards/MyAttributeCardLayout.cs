/*
 * Builds the node tree of one plain attribute card and returns its root, still without text or
 * picture. The parts are made first and the MyAttributeCard component last, because its required
 * properties take the finished Text, Image and Button components. SetCards on that component then
 * fills them in. Offsets are measured from each part's anchor, with positive y pointing up.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The plain attribute card: 0 the bottom button (0 the cards text, 1 the cards bar, 2 the price), 1 the
/// picture, 2 the title with the level under it.</summary>
public static class MyAttributeCardLayout
{
    public static readonly Vector2 Size = new(300, 420);
    const float BottomHeight = 110;

    /// <summary>
    /// Made at the first Build and shared by later cards. The drawing is white to grey, so the hue
    /// comes from the Image colour that SetCards chooses.
    /// </summary>
    static readonly Lazy<Sprite> Plate = new(() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='32'><defs><linearGradient id='g' x1='0' y1='0' " +
        "x2='0' y2='1'><stop offset='0' stop-color='#FFFFFF'/><stop offset='1' stop-color='#B9C2B9'/></linearGradient>" +
        "</defs><rect width='64' height='32' rx='10' fill='url(#g)'/><rect x='3' y='2' width='58' height='5' rx='2.5' " +
        "fill='#FFFFFF' opacity='0.7'/></svg>", 64, 32));

    public static Node Build()
    {
        // In the 110-high strip this text covers 65 to 99 from the bottom and the bar covers 11 to
        // 37, so they stay apart. The price label stretches over both, which works because
        // SetCards shows either the price or the other two.
        var cards = Words.Label("", Look.SmallSize * 0.75f, FontStyle.Bold, Look.Navy, "Cards")
            .Centre(new Vector2(0.5f, 1), new Vector2(270, 34), new Vector2(0, -28));
        var bar = new Node("Bar").With(new RowLayout { Spacing = 2, ChildAlignment = Alignment.Center }).Centre(new Vector2(0.5f, 0), new Vector2(250, 26), new Vector2(0, 24));
        // The fill is a component of the bar node itself, so hiding attributeBarFill.Node hides
        // the bar.
        var fill = bar.Add(new AttributeBarFill { barHeight = 20 });
        var cost = Words.Label("", Look.SmallSize * 0.8f, FontStyle.Heading, Look.Navy, "Cost").Stretch();
        var plate = new Image { Sprite = Plate.Value, Type = ImageType.Sliced };
        // The argument order fixes the child indices 0, 1 and 2. The strip's centre lies at 10 +
        // 110 / 2 = 65, so it spans 10 to 120 above the card's lower edge.
        var bottom = new Node("Bottom").With(plate).With(cards, bar, cost)
            .Centre(new Vector2(0.5f, 0), new Vector2(Size.X - 20, BottomHeight), new Vector2(0, 10 + BottomHeight / 2));
        // The button belongs to the bottom strip, not to the card's root, so its target graphic is
        // the plate.
        var button = bottom.Add(new Button { TargetGraphic = plate });
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(150), new Vector2(0, 14));
        var title = Words.Label("", Look.SmallSize * 0.9f, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(280, 48), new Vector2(0, -38));
        title.Require<Text>().AllCaps = true;
        // The level hangs from the title's lower edge and moves with it: 32 high and centred 24
        // below, it covers 8 to 40 under the title.
        var level = Words.Label("", Look.SmallSize * 0.7f, FontStyle.Bold, Look.Lime, "Level")
            .Centre(new Vector2(0.5f, 0), new Vector2(280, 32), new Vector2(0, -24));
        title.AddChild(new Node("Gap"));
        title.AddChild(level);
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 12,
        };
        // Size sets the card's own measure and Prefer asks a parent layout for the same, so the
        // two must agree.
        var card = new Node("MyAttributeCard").With(face).With(bottom, picture, title).Size(Size.X, Size.Y)
            .Prefer(Size.X, Size.Y);
        card.Add(new MyAttributeCard
        {
            title = title.Require<Text>(),
            cardLevel = level.Require<Text>(),
            cardsCount = cards.Require<Text>(),
            updateCost = cost.Require<Text>(),
            skillCard = picture.Require<Image>(),
            bottomButton = plate,
            upgradeButton = button,
            attributeBarFill = fill,
        });
        return card;
    }
}
