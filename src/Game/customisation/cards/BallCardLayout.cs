/*
 * Builds the node tree of a ball card and wires its widgets into a BallCard component. Build
 * leaves the texts and the picture empty, so the caller must fill them afterwards through SetCard
 * or SetCardPopup. The widgets are made before the component, because most of its references are
 * required at construction.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>A ball card: 0 the selected rim, 1 the body (0 the header with title, picture and attribute strip, 1 the
/// level, 2 the cards bar), 2 the rewarded-video cover, 3 the badge; the card is its own button.</summary>
public static class BallCardLayout
{
    /// <summary>
    /// The rim, the card's size and its preferred size in a layout all come from this, but the
    /// offsets in Build are plain numbers and must be checked when it changes.
    /// </summary>
    public static readonly Vector2 Size = new(300, 440);
    const float Picture = 170;

    public static Node Build()
    {
        // Title, picture and strip hang from the top edge, so their offsets are negative; level
        // and bar are measured up from the bottom edge.
        var title = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(280, 46), new Vector2(0, -34));
        title.Require<Text>().AllCaps = true;
        // The picture's centre lies 150 below the top. The cover raises its video mark by 440 / 2
        // - 150 = 70 from the card's middle to meet it, so the two 150s must change together.
        var picture = new Node("Ball").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(Picture), new Vector2(0, -150));
        var strip = CardParts.AttributeStrip(out var attribute).With(new BallSkillAttributes())
            .Centre(new Vector2(0.5f, 1), new Vector2(280, 50), new Vector2(0, -280));
        var header = new Node("Header").With(title, picture, strip).Stretch();
        var level = Words.Label("", Look.SmallSize * 0.8f, FontStyle.Bold, Look.Gold, "Level")
            .Centre(new Vector2(0.5f, 0), new Vector2(260, 36), new Vector2(0, 70));
        var bar = CardParts.CardsBar(out var slider).Centre(new Vector2(0.5f, 0), new Vector2(CardParts.BarWidth,
            CardParts.BarHeight), new Vector2(0, 30));
        var body = new Node("Body").With(header, level, bar).Stretch();
        var face = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = 14,
        };
        var selected = CardParts.SelectedRim(Size, Look.RadiusM);
        // The video mark sits on the ball's picture, clear of the attribute strip.
        var cover = CardParts.VideoCover(Look.RadiusM, raised: Size.Y / 2 - 150);
        // The badge comes back inactive and stays hidden until SetBadge is given a count above
        // zero.
        var badge = CardParts.Badge();
        var card = new Node("BallCard").With(face).With(selected, body, cover, badge).Size(Size.X, Size.Y)
            .Prefer(Size.X, Size.Y);
        var button = card.Add(new Button { TargetGraphic = face });
        card.Add(new BallCard
        {
            selectedIcon = selected,
            rewardedAdLayer = cover,
            badge = badge,
            ballImage = picture.Require<Image>(),
            slider = slider,
            cardButton = button,
            attribute = attribute,
            TitleText = title.Require<Text>(),
            LevelText = level.Require<Text>(),
            CardImage = picture,
        });
        return card;
    }
}
