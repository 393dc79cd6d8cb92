/*
 * Builds the node tree of an attribute card and returns its root with a MySkillCard component
 * ready for SetCard or SetCardPopup. MySkillsManager places the cards in its row, and
 * SkillCardPopup puts one into its popup. CardParts makes the attribute strip and cards bar and
 * hands their components back through out parameters, which go into the final component.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>An attribute card: 0 the body (0 the header with title, picture and attribute strip, 1 the level,
/// 2 the cards bar), then the selected rim; the card is its own button.</summary>
public static class MySkillCardLayout
{
    public static readonly Vector2 Size = new(240, 330);

    public static Node Build()
    {
        // Measured from the top of the 330-high card, the title covers 8 to 52, the picture 65 to
        // 175 and the strip 187 to 237. The level hangs from the bottom edge and covers 252 to
        // 284, so lowering Size.Y by more than 15 pushes it into the strip.
        var title = Words.Label("", Look.SmallSize * 0.85f, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(230, 44), new Vector2(0, -30));
        title.Require<Text>().AllCaps = true;
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(110), new Vector2(0, -120));
        var strip = CardParts.AttributeStrip(out var attribute, Look.Navy)
            .Centre(new Vector2(0.5f, 1), new Vector2(230, 50), new Vector2(0, -212));
        // Header and body both stretch over the whole card, which is why the offsets of the parts
        // inside count from the card's edges.
        var header = new Node("Header").With(title, picture, strip).Stretch();
        var level = Words.Label("", Look.SmallSize * 0.7f, FontStyle.Bold, Look.Navy, "Level")
            .Centre(new Vector2(0.5f, 0), new Vector2(220, 32), new Vector2(0, 62));
        var bar = CardParts.CardsBar(out var slider, 190).Centre(new Vector2(0.5f, 0),
            new Vector2(190, CardParts.BarHeight), new Vector2(-6, 26));
        var body = new Node("Body").With(header, level, bar).Stretch();
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(SkiaSharp.SKColors.White, Look.TextSoft),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 12,
        };
        var card = new Node("AttributeCard").With(face).With(body).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        // The button is on the root with the face as its graphic, so the whole card takes the tap;
        // the picture's RaycastTarget is off to leave the pointer to it.
        var button = card.Add(new Button { TargetGraphic = face });
        card.Add(new MySkillCard
        {
            skillCard = picture.Require<Image>(),
            cardButton = button,
            slider = slider,
            customiseCardAttribute = attribute,
            TitleText = title.Require<Text>(),
            LevelText = level.Require<Text>(),
            CardImage = picture,
        });
        return card;
    }
}
