using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Core;

/// <summary>The floodlit backdrop and title that the loading scene and the splash share, and the bar's art.</summary>
static class LoadingLook
{
    public static readonly SKColor Lime = SKColor.Parse("#C3FD50");
    public static readonly SKColor NavyDeep = SKColor.Parse("#0B1230");
    public static readonly SKColor Ink = SKColor.Parse("#050A1E");
    static readonly SKColor TitleShadow = Ink.WithAlpha(170);
    static readonly SKColor Caption = SKColor.Parse("#DCE6FF");

    const float TitleSize = 190;
    const float TaglineSize = 44;
    const float CaptionSize = 46;
    static readonly Vector2 ShadowOffset = new(8, -10);

    public static readonly Vector2 BarSize = new(820, 46);

    /// <summary>The floodlit pitch behind the title.</summary>
    public const string BackgroundArt = "loading_background.svg";

    /// <summary>A screen canvas in front of <paramref name="sortOrder"/>'s lower canvases, filled by the backdrop.
    /// </summary>
    /// <param name="artLater">Leaves the pitch out until <see cref="EnsureArt"/>, for a backdrop that is built
    /// long before it is first shown.</param>
    public static Node Backdrop(string name, int sortOrder, bool artLater = false)
    {
        var root = new Node(name);
        root.Add(new Canvas { SortOrder = sortOrder });
        var ground = Child(root, Ground, r => r.Stretch());
        ground.Add(new Image { Sprite = artLater ? null : EmbeddedArt.Svg(BackgroundArt) });
        var title = Child(root, "Title", r => r.Place(new Vector2(0.5f, 0.63f), new Vector2(1000, 460)));
        Child(title, "Shadow", r => r.Stretch(ShadowOffset.X, ShadowOffset.Y, -ShadowOffset.X, -ShadowOffset.Y))
            .Add(TitleText(TitleShadow));
        Child(title, "Words", r => r.Stretch()).Add(TitleText(SKColors.White));
        Child(root, "Tagline", r => r.Place(new Vector2(0.5f, 0.45f), new Vector2(900, 70))).Add(new Text
        {
            Content = "ONE SHOT. ONE SAVE.",
            Style = FontStyle.BoldItalic,
            FontSize = TaglineSize,
            Alignment = Alignment.Center,
            Color = Lime,
            RichText = false,
        });
        return root;
    }

    /// <summary>Gives a backdrop built with its art left out the pitch, before it is shown.</summary>
    public static void EnsureArt(Node backdrop)
    {
        if (backdrop.Find(Ground)?.Get<Image>() is { Sprite: null } ground) ground.Sprite = EmbeddedArt.Svg(BackgroundArt);
    }

    const string Ground = "Ground";

    /// <summary>A line of status text near the foot of the screen.</summary>
    public static Text CaptionText(Node parent, string name, float height) =>
        Child(parent, name, r => r.Place(new Vector2(0.5f, 0), new Vector2(900, 80), new Vector2(0, height)))
            .Add(new Text
            {
                Style = FontStyle.Bold,
                FontSize = CaptionSize,
                Alignment = Alignment.Center,
                Color = Caption,
                RichText = false,
                Wrap = false,
            });

    public static Node Child(Node parent, string name, Action<UiRect> place)
    {
        var node = new Node(name);
        place(node.Add(new UiRect()));
        parent.AddChild(node);
        return node;
    }

    /// <summary>The empty bar: a dark capsule with a light rim.</summary>
    public static Sprite BarTrack() => Capsule(
        "<stop offset='0' stop-color='#070C24'/><stop offset='1' stop-color='#141F4E'/>",
        "<rect x='2' y='2' width='{W2}' height='{H2}' rx='{R2}' fill='none' stroke='#5C7BD6' stroke-opacity='0.7' " +
        "stroke-width='3'/>");

    /// <summary>The filled bar: a lime capsule lit from above.</summary>
    public static Sprite BarFill() => Capsule(
        "<stop offset='0' stop-color='#E4FF9A'/><stop offset='0.45' stop-color='#C3FD50'/>" +
        "<stop offset='1' stop-color='#86C21E'/>",
        "<rect x='8' y='5' width='{W8}' height='{H4}' rx='{R4}' fill='#FFFFFF' fill-opacity='0.35'/>");

    static Sprite Capsule(string stops, string overlay)
    {
        var w = BarSize.X;
        var h = BarSize.Y;
        var r = h / 2;
        string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        overlay = overlay.Replace("{W2}", N(w - 4)).Replace("{H2}", N(h - 4)).Replace("{R2}", N(r - 2))
            .Replace("{W8}", N(w - 16)).Replace("{H4}", N(h / 2.6f)).Replace("{R4}", N(h / 5.2f));
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' width='{N(w)}' height='{N(h)}'>" +
            $"<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>{stops}</linearGradient></defs>" +
            $"<rect width='{N(w)}' height='{N(h)}' rx='{N(r)}' fill='url(#g)'/>{overlay}</svg>";
        return Sprite.FromSvg(svg);
    }

    static Text TitleText(SKColor color) => new()
    {
        Content = "PENALTY<br>DUEL",
        Style = FontStyle.Heading,
        FontSize = TitleSize,
        Alignment = Alignment.Center,
        Color = color,
        LineSpacing = 0.92f,
    };
}
