/*
 * Builds the pill that shows a currency amount: a rounded panel, an icon overhanging its left end
 * and a text stretched over the rest. The amount's text is handed back through an out parameter,
 * so a caller can change the number later without rebuilding the node.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The currency pill of headers and shops.</summary>
static class Chips
{
    static readonly Vector2 Size = new(330, 96);
    const float IconSize = 112;
    const float AmountLeft = 70;

    /// <summary>How far the icon stands out past the pill's left end; a chip placed beside another keeps this
    /// much more room on its left.</summary>
    public const float IconReach = IconSize * 0.3f;

    public static Node Currency(CurrencyKind kind, long value, out Text amount)
    {
        var accent = kind == CurrencyKind.Gems ? Look.Violet : Look.Gold;
        // Invariant grouping gives 12500 as "12,500" in any system language; code that later
        // writes Content must format it likewise.
        amount = Words.Text(value.ToString("n0", CultureInfo.InvariantCulture), Look.NumberSize, FontStyle.Heading,
            Look.TextBright);
        amount.AutoSize = true;
        amount.MinSize = Look.SmallSize * 0.8f;
        amount.MaxSize = Look.NumberSize;
        amount.RichText = false;
        amount.Wrap = false;
        var pill = new Panel
        {
            CornerRadius = Size.Y / 2,
            Fill = new UiGradient(Look.NavyDeep, Look.NavyMid),
            RimColor = accent.WithAlpha(210),
            RimWidth = 4,
            HighlightColor = SKColors.White.WithAlpha(50),
            HighlightWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -6),
            ShadowBlur = 12,
        };
        var icon = Ui.Icon(Icons.ForCurrency(kind), IconSize)
            .Place(new Vector2(0, 0.5f), new Vector2(IconSize, IconSize), new Vector2(-IconReach, 0));
        // The offset is measured to the pivot, so a pivot on the icon's left edge leaves 33.6
        // units outside the pill; a central one would leave 89.6.
        icon.Rect().Pivot = new Vector2(0, 0.5f);
        var text = new Node("Amount").With(amount).Stretch(AmountLeft, 6, Look.SpaceM, 6);
        var name = kind == CurrencyKind.Gems ? "Gems" : "Coins";
        return new Node(name).With(pill).With(text, icon).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
    }
}
