using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The home tab's screen: the online duel with its play button, and a clear way back to the practice
/// home. Its card slides up and its heading fades in as the screen enters.</summary>
static class HomeTabScreen
{
    const float EntrySlide = 140;
    const float EntrySeconds = 0.45f;

    const float WideButton = 600;
    const float ColumnWidth = 680, ColumnShift = -150;

    /// <summary>The column's room: below the league button at the top, above the bag row with some air.</summary>
    const float RoomTop = 200, RoomAboveBags = 28;

    /// <summary>The smallest the trophy gets on a short home.</summary>
    const float LeastHero = 240;

    public static Node Build()
    {
        var hero = HomeHero.Build(Icons.Trophy, Look.Gold, out var picture);
        var title = Ui.Title("ONLINE DUEL");
        var line = Ui.Body("Face real players: shoot, then save.");
        var play = Ui.Button("PLAY", out var playButton, Look.Main).Size(WideButton, Look.ButtonHeight).Prefer(WideButton, Look.ButtonHeight);
        var practice = Ui.Button("PRACTICE", out var practiceButton, Look.Quiet).Size(WideButton, Look.ButtonHeight).Prefer(WideButton, Look.ButtonHeight);
        var column = Ui.Column(Look.SpaceL, hero, title, line, Ui.Gap(Look.SpaceS), play, practice);
        var layout = column.Require<ColumnLayout>();
        layout.ForceExpandWidth = false;
        layout.ChildAlignment = Alignment.Center;
        // Left of centre: the player's footballer stands on the right of the home.
        column.Place(new Vector2(0.5f), new Vector2(ColumnWidth, 0), new Vector2(ColumnShift, 0));
        var room = new Node("Room").With(column).Stretch(0, Economy.BagRowLayout.Bottom + Economy.BagRowLayout.Height
            + RoomAboveBags, 0, RoomTop);
        // After the column, so that it comes in once the column's parts have.
        room.AddChild(new Node("Fit").With(new HeroRoomFit
        {
            Room = room.Rect(),
            Column = layout,
            Hero = hero,
            Picture = picture,
            Full = HomeHero.Size,
            Least = LeastHero,
            LeastSpacing = Look.SpaceS,
        }));
        var heading = title.Add(new UiGroup());
        var slide = column.Add(new EaseTransition
        {
            Offset = new Vector2(0, EntrySlide),
            animDuration = EntrySeconds,
            startsViaTrigger = true,
        });
        column.Rect().AnchoredPosition -= new Vector2(0, EntrySlide);
        var fade = title.Add(new CanvasGroupTransition
        {
            Offset = new Vector2(0, -EntrySlide / 2),
            AnimDuration = EntrySeconds,
            LocalOffset = true,
        });
        heading.Alpha = 0;
        picture.Add(new BloomUI { scale = 1.12f, expandRate = 2.4f });
        playButton.OnClick.AddListener(PlayButton.PlayClicked);
        practiceButton.OnClick.AddListener(() => TabSwitch.Instance?.ShowStarHome(true));
        var freeCoins = FreeCoins.Build(out var freeSlide);
        // Left of the hero picture, under the league button: the free-coins panel takes the top right.
        var spin = Economy.SpinWheelButtonLayout.Build(out _)
            .Place(new Vector2(0, 1), new Vector2(240, 270), new Vector2(10, -172));
        var bagRow = Economy.BagRowLayout.Build(out var bags);
        var league = Competition.LeagueLayout.Button()
            .Centre(new Vector2(0, 1), new Vector2(360, 110), new Vector2(230, -120));
        // Beside the league button, above the column's room.
        var challenges = Competition.ChallengesLayout.HomeButton()
            .Centre(new Vector2(0, 1), new Vector2(330, 100), new Vector2(600, -100));
        var promotion = Social.PromotionLayout.Button(Social.PromotionLayout.Banner);
        var screen = new Node("Home").With(room, bagRow, freeCoins, league, spin, challenges, promotion).Stretch();
        screen.Add(new HomeData { bagsManager = bags, challengesButton = challenges, leaguesButton = league });
        // The free-coins panel stays out until it is due; the screen's own entry leaves it alone.
        var manager = screen.Add(new ScreenManager
        {
            tab = Tabs.HOME,
            screenAnimationComponent = [new(slide, false), new(fade, false), new(freeSlide, true)],
        });
        freeCoins.Require<FreeCoins>().screenManager = manager;
        return screen;
    }
}
