using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>The league ladder over the home screen, and its cards; and the home screen's league button.</summary>
public static class LeagueLayout
{
    const float CardHeight = 190, CardWidth = 720, CircleSize = 84, BarWidth = 26, MarkerSize = 150;
    /// <summary>Where the circles stand: right of the marker, left of the cards.</summary>
    const float LadderLeft = 200;
    const float ButtonWidth = 360, ButtonHeight = 110, TrophySize = 72, TrophyLeft = 34;

    public static Node Panel()
    {
        var title = Kit.Title("LEAGUES", Look.HeadingSize)
            .Centre(new Vector2(0.5f, 1), new Vector2(900, 100), new Vector2(0, -180));
        var result = Words.Text("", Look.TitleSize, FontStyle.Heading, Core.UIConstants.ColourPallet.PromotedColor);
        result.Alignment = Alignment.Center;
        // The result rises from below its place into it.
        var resultNode = new Node("Result").With(result).Stretch();
        resultNode.Rect().AnchoredPosition = new Vector2(0, -60);
        var holder = new Node("Result holder").With(resultNode)
            .Centre(new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -300));

        var list = Widgets.ScrollList(0, out var scroll, out var content, "Ladder");
        scroll.Movement = ScrollMovement.Clamped;
        var cards = Kit.Column(0);
        cards.Name = "Leagues";
        // Room below the lowest league: the ladder stops a little above its foot when it comes down to the second
        // league, and the lowest card and the marker on it must still show whole. The cards go in above it.
        cards.AddChild(new Node("Foot").Prefer(1080, CardHeight));
        content.AddChild(cards);
        var marker = ProfileKit.Portrait(MarkerSize, out var picture);
        marker.Name = "Marker";
        marker.Place(new Vector2(0, 1), new Vector2(MarkerSize), new Vector2(24, -MarkerSize));
        marker.Require<LayoutElement>().IgnoreLayout = true;
        content.AddChild(marker);
        list.Stretch(0, 200, 0, 380);
        var back = Kit.Button("BACK", out var backButton, Look.Other)
            .Centre(new Vector2(0.5f, 0), new Vector2(Look.ButtonWidth, Look.ButtonHeight), new Vector2(0, 110));
        // The ladder covers the whole home, tab bar too: no tap goes through it.
        var blocker = new Node("Blocker").With(new Image { Color = SKColors.Transparent }).With(new PointerSink())
            .Stretch();
        var root = new Node("LeaguePanel").With(new UiGroup())
            .With(Kit.Background().With(new SceneCover()).Stretch(), blocker, holder, list, back, title).Stretch();
        root.Add(new LeaguesManager
        {
            profile = marker,
            profilePicture = picture,
            resultText = result,
            leaguesParent = cards,
            backButton = backButton,
            scrollRect = scroll,
            cardTemplate = Card,
        });
        return root;
    }

    public static Node Card()
    {
        var fillPanel = new Panel { CornerRadius = BarWidth / 2, Fill = new UiGradient(Look.Lime, SKColor.Parse("#74B816")) };
        var fill = new Node("Fill").With(fillPanel).Stretch();
        fill.Rect().Pivot = new Vector2(0.5f, 0);
        var bar = new Node("Bar").With(new Panel { CornerRadius = BarWidth / 2, Color = Look.Ink.WithAlpha(210) })
            .With(fill).Place(new Vector2(0, 0.5f), new Vector2(BarWidth, CardHeight),
                new Vector2(LadderLeft + (CircleSize - BarWidth) / 2, -CardHeight / 2));
        var circle = new Panel
        {
            CornerRadius = CircleSize / 2,
            Color = Core.UIConstants.ColourPallet.LeagueDeactiveColor,
            RimColor = Look.Ink.WithAlpha(220),
            RimWidth = 5,
            HighlightColor = SKColors.White.WithAlpha(120),
            HighlightWidth = 3,
        };
        var circleNode = new Node("Circle").With(circle).Stretch();
        var circleHolder = new Node("Circle holder").With(circleNode)
            .Place(new Vector2(0, 0.5f), new Vector2(CircleSize), new Vector2(LadderLeft, 0));
        var fillArea = new Node("League fill").With(bar, circleHolder).Stretch();
        var face = Plate(Look.RadiusL, new UiGradient(Look.CardTop, Look.CardBottom), rim: (160, 4), highlight: 90,
            shadowBlur: 18);
        var name = Words.Text("", Look.HeadingSize, FontStyle.Heading, Look.NavyDeep);
        name.Alignment = Alignment.Center;
        name.AllCaps = true;
        var flash = new Panel { CornerRadius = Look.RadiusL, Color = SKColors.White.WithAlpha(0) };
        var cardImage = new Node("Card").With(face)
            .With(new Node("Name").With(name).Stretch(Look.SpaceM, 0, Look.SpaceM, 0), new Node("Flash").With(flash).Stretch())
            .Stretch();
        var holder = new Node("Card holder").With(new UiGroup(), out var group).With(cardImage)
            .Place(new Vector2(0, 0.5f), new Vector2(CardWidth, CardHeight - 40),
                new Vector2(LadderLeft + CircleSize + Look.SpaceM, 0));
        var card = new Node("League card").With(fillArea, holder).Prefer(1080, CardHeight);
        card.Add(new LeagueCard
        {
            currentLeagueFill = fillArea,
            circleFill = circle,
            leagueCardImage = face,
            leagueCardHolder = group,
            fill = fill,
            bar = bar,
            leagueNameText = name,
            flashOverlay = flash,
            circleHolder = circleHolder,
        });
        return card;
    }

    /// <summary>A raised face: rimmed in ink, lit along its top edge, with a shadow below it.</summary>
    static Panel Plate(float radius, UiGradient fill, (byte Alpha, float Width) rim, byte highlight, float shadowBlur) =>
        new()
        {
            CornerRadius = radius,
            Fill = fill,
            RimColor = Look.Ink.WithAlpha(rim.Alpha),
            RimWidth = rim.Width,
            HighlightColor = SKColors.White.WithAlpha(highlight),
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = shadowBlur,
        };

    /// <summary>The home screen's league button: a slanted plate in the league's colour with its name.</summary>
    public static Node Button()
    {
        // A light face, so the league's colour tints it as it is.
        var face = Plate(Look.RadiusS, new UiGradient(SKColors.White, SKColor.Parse("#B9C6EA")), rim: (170, 3),
            highlight: 160, shadowBlur: 16);
        face.Slant = Look.ButtonSlant;
        var label = Words.Text("", Look.BodySize, FontStyle.Heading, Look.NavyDeep);
        label.Alignment = Alignment.Center;
        label.AllCaps = true;
        label.AutoSize = true;
        label.MinSize = Look.SmallSize * 0.7f;
        label.MaxSize = Look.BodySize;
        // The trophy stands at the plate's left, and the name fits in the room to its right.
        var trophy = Kit.Icon(Icons.Trophy, TrophySize)
            .Place(new Vector2(0, 0.5f), new Vector2(TrophySize), new Vector2(TrophyLeft, 0));
        var node = new Node("League button").With(face).With(new UiGroup { Alpha = 0 }, out var group)
            .With(new Engine.Ui.Button(), out var button)
            .With(trophy, new Node("League").With(label)
                .Stretch(TrophyLeft + TrophySize + Look.SpaceS, 0, Look.SpaceM, 0))
            .Size(ButtonWidth, ButtonHeight).Prefer(ButtonWidth, ButtonHeight);
        node.Add(new LeagueButton { buttonImage = face, button = button, leagueText = label, group = group });
        return node;
    }
}
