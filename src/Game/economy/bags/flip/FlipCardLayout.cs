/*
 * Builds the node tree of one bag card and hands back the components that drive it. Build lays the
 * shine and three full-size faces on a single surface, and small helpers add each text, picture
 * and bar to a face while returning the component that will be filled later. Those references go
 * into the card setters, which ManageBagCards then holds together. Texts start empty, and no card
 * data is read here.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A flip card: a rounded card with its shine, and the three faces (attribute, asset, ball), one shown at a
/// time.</summary>
public static class FlipCardLayout
{
    public const float Width = 300, Height = 420;

    public static Node Build(out ManageBagCards manage, out CardAnims anims)
    {
        var card = Panels.Surface("FlipCard").Size(Width, Height).Prefer(Width, Height);
        var glow = new Panel { CornerRadius = Look.RadiusL, Fill = new UiGradient(SKColors.White, SKColors.White.WithAlpha(0)), RaycastTarget = false };
        card.AddChild(new Node("Shine").With(glow).Stretch());
        // The white gradient is tinted fully transparent, so the shine starts unseen; CardShine
        // holds the panel.
        glow.Color = SKColors.Transparent;
        var shine = card.Add(new CardShine { glow = glow });
        // Assigned before the faces because the asset card below takes this same instance.
        anims = card.Add(new CardAnims { cardRender = shine, opened = false });

        var attribute = Face("Attribute");
        // The helpers in this initialiser also add their nodes to the face, so dropping an
        // assignment removes that widget from the card, and reordering them changes the child
        // order.
        var ab = attribute.Add(new AttributeBagCard
        {
            skillText = Line(attribute, 0.88f, 44, Look.TextBright),
            skillLevel = Line(attribute, 0.76f, 36, Look.Gold),
            skillImage = Picture(attribute, 0.5f, 150),
            cardsUnlockedText = Line(attribute, 0.2f, 26, Look.TextSoft),
            fillImage = Bar(attribute),
        });
        var asset = Face("Asset");
        var assetCard = asset.Add(new AssetBagCard
        {
            titleField = Line(asset, 0.86f, 44, Look.TextBright),
            contentImage = Picture(asset, 0.5f, 170),
            valueField = Line(asset, 0.16f, 44, Look.Gold),
            cardAnims = anims,
        });
        var ball = Face("Ball");
        var bb = ball.Add(new BallBagCard
        {
            ballTitle = Line(ball, 0.88f, 40, Look.TextBright),
            ballImage = Picture(ball, 0.6f, 140),
            Power = Stat(ball, 0.2f, "PWR"),
            Accuracy = Stat(ball, 0.5f, "ACC"),
            Curve = Stat(ball, 0.8f, "CRV"),
            cardsUnlockedText = Line(ball, 0.17f, 24, Look.TextSoft),
            fillImage = Bar(ball),
        });
        // All three faces fill the same area and none is hidden here, so a caller has to choose
        // one through the manager before the card reads properly.
        card.With(attribute, asset, ball);
        manage = card.Add(new ManageBagCards { abCardSetter = ab, assetBagCardSetter = assetCard, bbCardSetter = bb });
        return card;
    }

    static Node Face(string name) => new Node(name).Stretch();

    /// <summary>
    /// Keeps text on one line by shrinking it, to half its size at the least: a 44 title may fall
    /// to 22 to fit the 260-wide box.
    /// </summary>
    static Text Line(Node face, float height, float size, SKColor color)
    {
        var text = Words.Text("", size, FontStyle.Heading, color);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = size * 0.5f;
        text.MaxSize = size;
        face.AddChild(new Node("Line").With(text).Place(new Vector2(0.5f, height), new Vector2(Width - 40, 60)));
        return text;
    }

    /// <summary>
    /// The box is square, and the aspect is kept so that a picture of another shape isn't stretched
    /// to fill it.
    /// </summary>
    static Image Picture(Node face, float height, float size)
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        face.AddChild(new Node("Picture").With(image).Place(new Vector2(0.5f, height), new Vector2(size, size)));
        return image;
    }

    /// <summary>
    /// Returns the value text only, since the label is fixed. Placed at 0.2, 0.5 and 0.8 of the 300
    /// width, the groups sit 90 apart, which leaves 10 between their 80-wide boxes.
    /// </summary>
    static Text Stat(Node face, float across, string label)
    {
        var group = new Node(label).Place(new Vector2(across, 0.34f), new Vector2(80, 70));
        var name = Words.Text(label, 20, FontStyle.Heading, Look.TextDim);
        group.AddChild(new Node("Label").With(name).Place(new Vector2(0.5f, 1), new Vector2(80, 26)));
        var value = Words.Text("", 32, FontStyle.Heading, Look.TextBright);
        group.AddChild(new Node("Value").With(value).Place(new Vector2(0.5f, 0), new Vector2(80, 40)));
        face.AddChild(group);
        return value;
    }

    /// <summary>
    /// Returns the inner fill, not the backing, so the card setter can show progress on it. The
    /// inset of 2 on each side leaves a 236 by 16 fill inside the 240 by 20 bar.
    /// </summary>
    static Image Bar(Node face)
    {
        var back = new Node("Bar").With(new Panel { CornerRadius = 10, Fill = new UiGradient(Look.Ink, Look.Ink) })
            .Place(new Vector2(0.5f, 0.08f), new Vector2(Width - 60, 20));
        var fill = new Image { Type = ImageType.Filled, Color = Look.Lime, RaycastTarget = false };
        back.AddChild(new Node("Fill").With(fill).Stretch(2, 2, 2, 2));
        face.AddChild(back);
        return fill;
    }
}
