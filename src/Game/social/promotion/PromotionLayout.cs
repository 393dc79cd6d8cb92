using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The promotion's button on the home and its banner, with the music player's own pictures.</summary>
public static class PromotionLayout
{
    public const string Name = "LYRAVOX";
    public const string Tagline = "Every song you love, in one place. Mixes made for your matches.";
    public const string Install = "INSTALL FREE";
    public const string Badge = "NEW";

    const float ButtonWidth = 150, ButtonHeight = 170, IconSize = 120;

    /// <summary>Where the button waits, past the left edge, and where it comes to rest: clear of the duel's
    /// trophy and of the footballer on the right.</summary>
    public const int HiddenX = -100, TargetX = 85;

    /// <summary>The button's top, from the home's: under the lucky wheel and its label, above the duel's title.
    /// </summary>
    const float ButtonTop = 452;

    const float PictureWidth = 940, PictureHeight = 1420, ArtWidth = 900, ArtHeight = 1000;

    static readonly MadeOnce<string, Sprite> Pictures = new();

    static Sprite Picture(string name) => Pictures.Get(name, _ => EmbeddedArt.Svg("promotion/" + name + ".svg"));

    static Node Art(string name, float width, float height) =>
        new Node(name).With(new Image { Sprite = Picture(name), PreserveAspect = true, RaycastTarget = false })
            .Size(width, height);

    /// <summary>The home's button, on the left edge, past it until it slides in.</summary>
    public static Node Button(Func<Node> banner)
    {
        var icon = Art("lyravox_icon", IconSize, IconSize).Centre(new Vector2(0.5f, 1), new Vector2(IconSize),
            new Vector2(0, -IconSize / 2));
        var label = Words.Label(Name, Look.SmallSize * 0.7f, FontStyle.Heading, Look.TextBright, "Label")
            .Centre(new Vector2(0.5f, 0), new Vector2(ButtonWidth + 30, 40), new Vector2(0, 22));
        var badge = new Node("Badge").With(new Panel
        {
            CornerRadius = 18,
            Fill = new UiGradient(Look.Highlight, Look.Lime),
            RaycastTarget = false,
        }).With(Words.Label(Badge, Look.SmallSize * 0.7f, FontStyle.Heading, Look.NavyDeep, "Text").Stretch(4, 0, 4, 0))
            .Centre(new Vector2(1, 1), new Vector2(76, 36), new Vector2(-14, -10));
        var button = new Node("PromotionButton").With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(new Button(), out var press).With(icon, label, badge)
            .Centre(new Vector2(0, 1), new Vector2(ButtonWidth, ButtonHeight),
                new Vector2(HiddenX, -ButtonTop - ButtonHeight / 2));
        button.Add(new PromotionButton { promotionPanel = banner, targetX = TargetX, button = press });
        return button;
    }

    /// <summary>The banner: the music player's picture with its name, a line and the install button, and a close
    /// button in the picture's corner.</summary>
    public static Node Banner()
    {
        var art = Art("lyravox_banner", ArtWidth, ArtHeight)
            .Centre(new Vector2(0.5f, 1), new Vector2(ArtWidth, ArtHeight), new Vector2(0, -20 - ArtHeight / 2));
        var title = Ui.Title(Name).Centre(new Vector2(0.5f, 1), new Vector2(ArtWidth, 110), new Vector2(0, -1090));
        var line = Ui.Body(Tagline).Centre(new Vector2(0.5f, 1), new Vector2(ArtWidth - 120, 110),
            new Vector2(0, -1190));
        var install = Ui.Button(Install, out var installButton, Look.Main)
            .Centre(new Vector2(0.5f, 0), new Vector2(620, Look.ButtonHeight), new Vector2(0, 40 + Look.ButtonHeight / 2));
        var close = Ui.CloseButton(out var closeButton)
            .Centre(new Vector2(1, 1), new Vector2(Look.IconButtonSize), new Vector2(-52, -52));
        var picture = Panels.Surface("Picture").With(art, title, line, install, close)
            .Centre(new Vector2(0.5f, 0), new Vector2(PictureWidth, PictureHeight),
                new Vector2(0, LyravoxPromotion.PictureClosedY));
        return new Node("LyravoxPromotion").With(picture)
            .With(new LyravoxPromotion { buttons = [closeButton, installButton] });
    }
}
