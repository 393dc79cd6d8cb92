using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Competition;

/// <summary>
/// The picture of a ball or attribute card: a rimmed card in the card's colours, its icon in a frame, and below
/// either its name or its level with the cards bar. Set up fluently; each step returns the card.
/// </summary>
public sealed class SeasonRewardCard : Component
{
    /// <summary>The card borders, by the names the home atlas gives them: attribute cards warm, ball cards blue.
    /// </summary>
    public const string AttributeBorder = "skill_card", BallBorder = "ball_card_border";
    const float FrameBottom = 65;

    public required Panel cardBorder { get; init; }
    public required Node cardIconFrame { get; init; }
    public required Image cardIconImage { get; init; }
    public required Node cardDetails { get; init; }
    public required Text cardLevel { get; init; }
    public required CustomiseSlider cardSlider { get; init; }
    public required Text cardName { get; init; }

    public static Node Build(out SeasonRewardCard card)
    {
        var border = new Panel
        {
            CornerRadius = Look.RadiusM,
            RimWidth = 4,
            HighlightColor = SKColors.White.WithAlpha(90),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -6),
            ShadowBlur = 12,
        };
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var iconNode = new Node("Icon").With(icon).Stretch(12, 12, 12, 12);
        var frame = new Node("Frame").With(new Panel { CornerRadius = Look.RadiusS, Color = Look.Ink.WithAlpha(120) })
            .With(iconNode).Stretch(14, FrameBottom, 14, 14);
        var level = Words.Text("", Look.SmallSize, FontStyle.Heading, Look.TextBright);
        level.Alignment = Alignment.Center;
        var bar = CardParts.CardsBar(out var slider, 150);
        var details = new Node("Details").With(new Node("Level").With(level).Place(new Vector2(0.5f, 1), new(200, 40),
            new Vector2(0, -20)), bar.Place(new Vector2(0.5f, 0), new(150, CardParts.BarHeight), new Vector2(0, 22)))
            .Place(new Vector2(0.5f, 0), new Vector2(220, 110), new Vector2(0, 8));
        var name = Words.Text("", Look.SmallSize * 0.85f, FontStyle.Heading, Look.TextBright);
        name.Alignment = Alignment.Center;
        name.RichText = false;
        var nameNode = new Node("Name").With(name).Place(new Vector2(0.5f, 0), new Vector2(260, 50), new Vector2(0, 32));
        var root = new Node("SeasonRewardCard").With(new UiGroup())
            .With(new Node("Border").With(border).With(frame, details, nameNode).Stretch())
            .Place(new Vector2(0.5f), new Vector2(183, 257));
        card = root.Add(new SeasonRewardCard
        {
            cardBorder = border,
            cardIconFrame = frame,
            cardIconImage = icon,
            cardDetails = details,
            cardLevel = level,
            cardSlider = slider,
            cardName = name,
        });
        return root;
    }

    /// <summary>Nothing to look up: the layout hands the card its parts.</summary>
    public SeasonRewardCard SetCard() => this;

    /// <summary>The border's look by its name; the icon's frame keeps a bottom margin of 65 / pixels per unit.
    /// </summary>
    public SeasonRewardCard WithBorder(string sprite, float pixelPerUnit)
    {
        var ball = sprite == BallBorder;
        cardBorder.Fill = ball
            ? new UiGradient(SKColor.Parse("#6FA6FF"), SKColor.Parse("#1B3FA8"))
            : new UiGradient(SKColor.Parse("#FFC069"), SKColor.Parse("#C45A00"));
        cardBorder.RimColor = ball ? SKColor.Parse("#B9D3FF") : SKColor.Parse("#FFE2B8");
        // Drawn for 1.3 pixels per unit; a larger card (fewer pixels per unit) keeps the same share for its details.
        cardIconFrame.Rect().Stretch(14, FrameBottom * 1.3f / pixelPerUnit, 14, 14);
        return this;
    }

    public SeasonRewardCard WithIconImage(Sprite? sprite)
    {
        cardIconImage.Sprite = sprite;
        return this;
    }

    public SeasonRewardCard WithIconImagePadding(float right, float left, float top, float bottom)
    {
        cardIconImage.Node!.Rect().Stretch(left, bottom, right, top);
        return this;
    }

    public SeasonRewardCard WithCardDetails(BallDetailsContent ball) =>
        Details(ball.level, ball.attributeCardsCount, ball.cardsRequired);

    public SeasonRewardCard WithCardDetails(UserPlayingAttributesContent attribute) =>
        Details(attribute.playerLevel, attribute.cards, attribute.cardsRequired);

    SeasonRewardCard Details(int level, int cards, int required)
    {
        cardLevel.Content = "Level " + level.ToString(CultureInfo.InvariantCulture);
        cardSlider.SetSlider(cards, required);
        cardName.Node!.SetActive(false);
        cardDetails.SetActive(true);
        return this;
    }

    public SeasonRewardCard WithCardName(string name)
    {
        cardName.Content = name;
        cardName.Node!.SetActive(true);
        cardDetails.SetActive(false);
        return this;
    }

    public SeasonRewardCard WithCardSize(float width, float height)
    {
        Node.Rect().SizeDelta = new Vector2(width, height);
        return this;
    }
}
