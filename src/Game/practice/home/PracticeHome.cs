using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The layout of the practice home: the profile button and the medals at the top, the practice ball in its shine,
/// the strip of levels, the play button with the next level, and the styles button sliding in at the bottom.
/// </summary>
public static class PracticeHome
{
    const float ProfileWidth = 1000, ProfileHeight = 132, ProfileAvatar = 112;

    /// <summary>Down from the home's top to the plate, clear of the header's settings button over its right end.
    /// </summary>
    const float ProfileTop = 52;
    const float ChipHeight = 92;
    const float HeroSize = 620, BallSize = 330, BallFloat = 30;

    /// <summary>Down from the home's top: the title's foot and the ball's middle where there is room.</summary>
    const float TitleTop = 230, TitleHeight = 120, TitleFoot = TitleTop + TitleHeight, HeroMiddle = 610;
    const float StripBottom = 360;
    const float StripWidth = 740, StripHeight = 190, BadgeSize = 100, CurrentSize = 142, BadgeGap = 144;
    const float PlayWidth = 540, PlayHeight = 206;
    const float StylesSize = 128, StylesX = 30;

    /// <summary>The title, ball, level strip and play button stand left of the middle, clear of the player's
    /// footballer, who stands on the right with his legs beside the strip's last badge and the play button.
    /// </summary>
    const float ColumnX = -90;
    const float EntryScale = 0.94f, EntrySeconds = 0.25f;
    const float PressedScale = 0.96f;

    /// <summary>The ball the home shows in its shine.</summary>
    const string HeroBall = "777xwzpkpajiuwy";

    /// <summary>The picture of the ball over the practice button.</summary>
    public static string HeroBallIcon => BallIcon.Folder + HeroBall;

    public static Node Build(out Button play)
    {
        var hero = Hero();
        var strip = LevelStrip();
        var title = Ui.Title("PRACTICE", Look.TitleSize).Place(new Vector2(0.5f, 1), new Vector2(900, TitleHeight),
            new Vector2(ColumnX, -TitleTop));
        var profile = ProfileButton(out var medalsText);
        var playButton = PlayButton(out play);
        var styles = StylesButton();
        var content = new Node("Content").With(hero, strip, title, profile, playButton, styles).Stretch();
        content.Add(new UiGroup());
        var grow = content.Add(new CanvasGroupScale
        {
            InitialScale = new Vector2(EntryScale),
            FinalScale = Vector2.One,
            AnimDuration = EntrySeconds,
        });
        content.Add(new StarHome
        {
            medalsCount = medalsText,
            profilePanel = UiTemplate.Load(SignIn.ProfileSettingsLayout.TemplatePath),
        });
        // On the content, after the grow: a parent's hooks run before its children are enabled, too early to play.
        content.Add(new PlayOnShow { Animations = [grow] });
        play.OnClick.AddListener(playButton.Require<PlayButtonPracticeWithLevel>().PlayClicked);
        return new Node("PracticeHome").With(content).Stretch();
    }

    static Node Hero()
    {
        var shine = new Node("Shine").With(new Sunburst { Light = Look.Lime.WithAlpha(120), DegreesPerSecond = 0 })
            .Place(new Vector2(0.5f), new Vector2(HeroSize)).With(new ShineEffectAnimator { scaleAmount = 1.12f });
        var ball = Ui.Icon(HeroBallIcon, BallSize).Place(new Vector2(0.5f), new Vector2(BallSize));
        ball.Add(new FloatAnim { yDelta = BallFloat });
        // Its middle hangs from the top; it keeps clear of the title above and the level strip below.
        var hero = new Node("Hero").With(shine, ball).Place(new Vector2(0.5f, 1), new Vector2(HeroSize),
            new Vector2(ColumnX, -HeroMiddle));
        hero.Rect().Pivot = new Vector2(0.5f);
        return hero.With(new HeroFit
        {
            TopBand = TitleFoot,
            BottomBand = StripBottom + StripHeight,
            Needed = BallSize + 2 * BallFloat + 2 * Look.SpaceS,
            Preferred = HeroMiddle,
            X = ColumnX,
        });
    }

    /// <summary>The profile button: a plate across the top with the player's picture, name and practice medals;
    /// its parts are where the holder looks for them (the picture three deep in child 0, the name child 1).
    /// </summary>
    static Node ProfileButton(out Text medals)
    {
        var slot = RacerArt.Avatar(ProfileAvatar, true)
            .Place(new Vector2(0, 0.5f), new Vector2(ProfileAvatar), new Vector2(10, 0));
        var chip = RacerArt.MedalCount(ChipHeight, out medals)
            .Place(new Vector2(1, 0.5f), new Vector2(ChipHeight * 2.6f, ChipHeight), new Vector2(-20, 0));
        var nameWidth = ProfileWidth - ProfileAvatar - ChipHeight * 2.6f - 80;
        var name = RacerArt.Name("", Look.SubheadingSize * 0.9f, nameWidth)
            .Place(new Vector2(0, 0.5f), new Vector2(nameWidth, 60), new Vector2(ProfileAvatar + 30, 0));
        name.Require<Text>().Alignment = Alignment.Left;
        // A plate rather than a kit button, pressed like the header's plate.
        var face = Buttons.Face(Look.Quiet, ProfileHeight / 2, 0);
        face.RimColor = Look.CardRim;
        var node = new Node("Profile").With(face).With(slot, name, chip)
            .Place(new Vector2(0.5f, 1), new Vector2(ProfileWidth, ProfileHeight), new Vector2(0, -ProfileTop));
        node.Add(new Button { Transition = Transition.None });
        node.Add(new PointerScale { PointerDownScale = new Vector3(PressedScale) });
        node.Add(new FSUserHolder());
        return node;
    }

    static Node LevelStrip()
    {
        var xs = new[] { -2, -1, 0, 1, 2 }.Select(i => i * BadgeGap).ToArray();
        var lines = new List<Node>();
        for (var i = 0; i < 4; i++)
        {
            var x = (xs[i] + xs[i + 1]) / 2;
            var future = i >= 2;
            lines.Add(new Node("Line " + i).With(new Panel
            {
                CornerRadius = 7,
                Color = future ? Look.NavyLight : Look.Blue.WithAlpha(220),
            }).Place(new Vector2(0.5f), new Vector2(BadgeGap - BadgeSize + 20, 14), new Vector2(x, 0)));
        }
        var badges = new List<Node>();
        for (var i = 0; i < 5; i++)
            badges.Add(i == 2 ? CurrentBadge() : Badge(i < 2).Place(new Vector2(0.5f), new Vector2(BadgeSize),
                new Vector2(xs[i], 0)));
        var panel = new Node("Levels").With([.. lines, .. badges]).Stretch();
        return new Node("LevelStrip").With(panel)
            .Place(new Vector2(0.5f, 0), new Vector2(StripWidth, StripHeight), new Vector2(ColumnX, StripBottom))
            .With(new LevelDisplayManager());
    }

    static Node Badge(bool played)
    {
        var look = played ? Look.Other : Look.Quiet;
        var number = Ui.Number("", Look.NumberSize).Stretch();
        number.Require<Text>().Color = played ? Look.TextBright : Look.TextSoft;
        return new Node("Badge").With(number).With(new Panel
        {
            CornerRadius = BadgeSize / 2,
            Fill = new UiGradient(look.Top, look.Bottom),
            HighlightColor = look.Edge.WithAlpha(200),
            HighlightWidth = 4,
            RimColor = Look.Ink.WithAlpha(160),
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        });
    }

    /// <summary>The next level: a glow behind (the marker), the lime face, and the number.</summary>
    static Node CurrentBadge()
    {
        var marker = new Node("Marker").With(new Sunburst { Light = Look.Lime.WithAlpha(200), DegreesPerSecond = 14 })
            .Place(new Vector2(0.5f), new Vector2(CurrentSize * 1.9f));
        var face = new Node("Face").With(Buttons.Face(Look.Main, CurrentSize / 2, 0)).Stretch();
        var number = Ui.Title("", Look.TitleSize * 0.78f).Stretch();
        foreach (var text in number.GetAllInChildren<Text>(true)) text.Color = Look.NavyDeep;
        number.Require<Text>().Color = SKColors.White.WithAlpha(150);
        return new Node("Current").With(marker, face, number).Place(new Vector2(0.5f), new Vector2(CurrentSize));
    }

    static Node PlayButton(out Button play)
    {
        var node = Ui.Button("PLAY", out play, out _, Look.Main)
            .Place(new Vector2(0.5f, 0), new Vector2(PlayWidth, PlayHeight), new Vector2(ColumnX, 114));
        node.Find("Label")!.Stretch(Look.ButtonSlant + 24, PlayHeight * 0.4f, Look.ButtonSlant + 24, 16);
        var level = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.Main.Label.WithAlpha(200));
        node.AddChild(new Node("Level").With(level).Stretch(Look.ButtonSlant + 24, 26, Look.ButtonSlant + 24,
            PlayHeight * 0.55f));
        node.Add(new PlayButtonPracticeWithLevel { levelText = level });
        return node;
    }

    /// <summary>Waits off the left edge and slides to its place when the home opens.</summary>
    static Node StylesButton()
    {
        var node = Ui.IconButton(Icons.ForTab(Core.Tabs.MY_STYLES), out _, Look.Player, StylesSize)
            .Place(new Vector2(0, 0), new Vector2(StylesSize), new Vector2(-StylesSize, 114 + (PlayHeight - StylesSize) / 2));
        node.Add(new FSMyStyles { targetX = (int)StylesX });
        return node;
    }
}
