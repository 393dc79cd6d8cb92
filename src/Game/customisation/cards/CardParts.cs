using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The pieces ball and attribute cards and their popups are built from: the cards bar, the attribute
/// strip, the selected rim, the rewarded-video cover and the count badge.</summary>
static class CardParts
{
    public const float BarWidth = 240, BarHeight = 34;

    static readonly Lazy<Sprite> BarSprite = new(() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='16'><rect width='64' height='16' rx='8' " +
        "fill='#FFFFFF'/></svg>", 64, 16));

    public static Image Bar(string name, SKColor colour) => new Node(name).With(new Image
    {
        Sprite = BarSprite.Value,
        Type = ImageType.Filled,
        FillMethod = FillMethod.Horizontal,
        FillOrigin = FillOrigin.Left,
        Color = colour,
        RaycastTarget = false,
    }).Stretch().Require<Image>();

    /// <summary>A deeper green than the main action's lime, so the white count reads over it.</summary>
    static readonly SKColor CardsFill = SKColor.Parse("#5E9E1C");

    /// <summary>The cards-owned bar, "owned/needed" over it and the bobbing upgrade arrow at its end.</summary>
    public static Node CardsBar(out CustomiseSlider slider, float width = BarWidth)
    {
        var fill = Bar("Fill", CardsFill);
        var text = Words.Label("", Look.SmallSize * 0.8f, FontStyle.Bold, Look.TextBright, "Count").Stretch();
        var icon = Kit.Icon(Icons.Plus, BarHeight + 14, "Upgrade")
            .Centre(new Vector2(1, 0.5f), new Vector2(BarHeight + 14), new Vector2(4, 0));
        var track = new Node("Cards").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(200) })
            .With(fill.Node, text, icon).Size(width, BarHeight).Prefer(width, BarHeight);
        slider = track.Add(new CustomiseSlider
        {
            fill = fill,
            sliderText = text.Require<Text>(),
            upgradeIcon = icon,
            PartialFillSprite = fill.Sprite,
            FilledSprite = fill.Sprite,
        });
        return track;
    }

    /// <summary>The four attribute cells, power to goalkeeping, each an icon over its level.</summary>
    public static Node AttributeStrip(out CustomiseCardAttribute strip, SKColor? text = null)
    {
        var row = new Node("Attributes").With(new RowLayout
        {
            ChildAlignment = Alignment.Center,
            ControlChildWidth = true,
            ControlChildHeight = true,
        });
        for (var i = 0; i < 4; i++)
        {
            var level = Words.Label("", Look.SmallSize * 0.8f, FontStyle.Heading, text ?? Look.TextBright, "Level")
                .Centre(new Vector2(1, 0.5f), new Vector2(34, 44), new Vector2(-17, 0));
            var icon = Kit.Icon(Icons.AttributeIcons[i], 34).Centre(new Vector2(0, 0.5f), new Vector2(34),
                new Vector2(17, 0));
            row.AddChild(new Node("Cell " + i).With(new LayoutElement { PreferredWidth = 70, PreferredHeight = 44 })
                .With(level, icon));
        }
        strip = row.Add(new CustomiseCardAttribute());
        return row;
    }

    static readonly Dictionary<(int, int, int), Sprite> Rings = [];

    /// <summary>A rim of light round the card that is in use, <paramref name="size"/> being the card's.</summary>
    public static Node SelectedRim(Vector2 size, float radius)
    {
        const int Grow = 8, Stroke = 7;
        var (w, h, r) = ((int)size.X + 2 * Grow, (int)size.Y + 2 * Grow, (int)radius + Grow);
        if (!Rings.TryGetValue((w, h, r), out var ring))
            Rings[(w, h, r)] = ring = Sprite.FromSvg(
                $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}'><rect x='{Stroke / 2f}' " +
                $"y='{Stroke / 2f}' width='{w - Stroke}' height='{h - Stroke}' rx='{r}' fill='none' " +
                $"stroke='#C3FD50' stroke-width='{Stroke}'/></svg>", w, h);
        return new Node("Selected").With(new Image { Sprite = ring, RaycastTarget = false })
            .Stretch(-Grow, -Grow, -Grow, -Grow);
    }

    /// <summary>The cover of an item not owned: dimmed, with the video mark <paramref name="raised"/> above the
    /// middle (over the item's picture) and "FREE" under it.</summary>
    public static Node VideoCover(float radius, float icon = 96, float raised = 0)
    {
        var mark = Kit.Icon(Icons.Video, icon).Centre(new Vector2(0.5f), new Vector2(icon), new Vector2(0, raised));
        var label = Words.Label("FREE", Look.SmallSize * 0.8f, FontStyle.Heading, Look.Gold, "Label")
            .Centre(new Vector2(0.5f), new Vector2(200, 40), new Vector2(0, raised - icon * 0.75f));
        return new Node("Rewarded ad").With(new Panel
        {
            CornerRadius = radius,
            Color = Look.Ink.WithAlpha(150),
            RaycastTarget = false
        }).With(mark, label).Stretch();
    }

    /// <summary>A red count badge at a corner; its first child is the count.</summary>
    public static Node Badge(float size = 56)
    {
        var count = Words.Label("", Look.SmallSize * 0.8f, FontStyle.Heading, Look.TextBright, "Count").Stretch();
        var badge = new Node("Badge").With(new Panel
        {
            CornerRadius = size / 2,
            Color = Look.Red,
            RimColor =
            SKColors.White,
            RimWidth = 3,
            RaycastTarget = false
        }).With(count)
            .Centre(new Vector2(1, 1), new Vector2(size), new Vector2(-size / 4, -size / 4));
        badge.SetActive(false);
        return badge;
    }

    /// <summary>Shows <paramref name="count"/> on the badge, or hides it for none.</summary>
    public static void SetBadge(Node badge, int count)
    {
        badge.SetActive(count > 0);
        if (count > 0) badge.Children[0].Require<Text>().Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
