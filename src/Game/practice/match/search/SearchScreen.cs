using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>The opponent search's layout: a title, the player's card and the opponent's shuffling card face to
/// face, and the count of players found.</summary>
public static class SearchScreen
{
    static readonly Vector2 CardSize = new(420, 600);
    const float Face = 300, FaceTop = 48, CardGap = 90, CardsY = 0.52f;

    public static Node Build(out StarMatchMaking search)
    {
        var title = Kit.Title("FINDING A RIVAL").Place(new Vector2(0.5f, 0.82f), new Vector2(1000, 120));
        var line = Kit.Body("First to the points target wins the level.")
            .Place(new Vector2(0.5f, 0.765f), new Vector2(900, 60));
        var player = Card("Player", Look.Orange, out var playerCard, isPlayer: true);
        var rival = Card("Opponent", Look.Blue, out var rivalCard, isPlayer: false);
        player.Place(new Vector2(0.5f, CardsY), CardSize, new Vector2(-(CardSize.X + CardGap) / 2, 0));
        rival.Place(new Vector2(0.5f, CardsY), CardSize, new Vector2((CardSize.X + CardGap) / 2, 0));
        var versus = Kit.Title("VS", Look.HeadingSize).Place(new Vector2(0.5f, CardsY), new Vector2(160, 100));
        versus.Require<Text>().Color = Look.Ink.WithAlpha(190);
        var cards = new Node("Cards").With(player).With(versus).With(rival).Stretch();

        var countCaption = Kit.Body("PLAYERS FOUND", Look.SmallSize)
            .Place(new Vector2(0.5f, 0.26f), new Vector2(600, 50));
        var count = Kit.Number("0", Look.HeadingSize).Place(new Vector2(0.5f, 0.22f), new Vector2(300, 80));
        var spinner = Kit.Spinner(90).Place(new Vector2(0.5f, 0.15f), new Vector2(90));
        var root = Kit.Screen("Opponent search", 2, Kit.Background(), title, line, cards, countCaption, count, spinner);
        search = root.Add(new StarMatchMaking
        {
            playersCount = count.Require<Text>(),
            Spinner = spinner,
            player = playerCard,
            opponent1 = rivalCard,
        });
        return root;
    }

    static Node Card(string name, SKColor accent, out StarPlayerMatchMaking card, bool isPlayer)
    {
        var surface = Panels.Surface(name);
        var window = new Node("Window").With(new Panel
        {
            CornerRadius = Face / 2,
            Fill = new UiGradient(Look.NavyDeep, Look.NavyDeep),
        }).With(new Mask { ShowGraphic = true })
            .Place(new Vector2(0.5f, 1), new Vector2(Face), new Vector2(0, -FaceTop));
        var picture = Widgets.Image(SearchArt.UnknownFace, name: "Profile").Stretch();
        window.AddChild(picture);
        var reel = new Node("Shuffle").Stretch();
        var face1 = Widgets.Image(Reel(1), name: "Face 1").Stretch();
        var face2 = Widgets.Image(Reel(2), name: "Face 2").Stretch();
        face2.Rect().AnchoredPosition = new Vector2(0, -Face);
        if (isPlayer) face1.Require<Image>().Color = face2.Require<Image>().Color = SKColors.Transparent;
        reel.AddChild(face1);
        reel.AddChild(face2);
        window.AddChild(reel);
        var shuffle = reel.Add(new StarShuffle
        {
            profile1 = face1.Require<Image>(),
            profile2 = face2.Require<Image>(),
        });
        var ring = new Node("Ring").With(new Panel
        {
            CornerRadius = Face / 2 + 8,
            Color = SKColors.Transparent,
            RimColor = accent,
            RimWidth = 8,
        }).Place(new Vector2(0.5f, 1), new Vector2(Face + 16), new Vector2(0, -FaceTop + 8));

        var label = Widgets.Literal("", Look.SubheadingSize, Alignment.Center, Look.TextBright, "Name")
            .Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 40, 70), new Vector2(0, 150));
        label.Require<Text>().Style = FontStyle.Heading;
        var level = Widgets.Label("", Look.SmallSize, FontStyle.Medium, Alignment.Center, Look.TextSoft, "Level")
            .Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 40, 50), new Vector2(0, 90));
        var tag = Widgets.Label(isPlayer ? "YOU" : "RIVAL", Look.SmallSize, FontStyle.Heading, Alignment.Center,
            accent, "Tag").Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 40, 50), new Vector2(0, 40));
        surface.With(window).With(ring).With(label).With(level).With(tag);
        card = surface.Add(new StarPlayerMatchMaking
        {
            profile = picture.Require<Image>(),
            _name = label.Require<Text>(),
            level = level.Require<Text>(),
            shuffleAnimation = shuffle,
        });
        return surface;
    }

    static Sprite? Reel(int face) => Art.Sprite(FSProfileImages.Profile(face));
}
