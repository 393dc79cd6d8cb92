/*
 * Builds the popup's node tree and hands its parts to the components that fill them later. Build
 * lays out the popup and calls Single for each small card and Multi for the wide one; both start
 * from Face and take their day strip and cover from Bottom and Cover. Card titles, pictures and
 * day lines begin empty: DailyRewardManager.DailyRewardLogic later passes each day to its card,
 * which writes them through DailyRewardFace. Sizes and offsets depend on one another, so a change
 * to one constant usually needs a check of the sums noted below.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The daily-login popup: a banner, six day cards in two rows of three, the seventh day's wide card with a slot
/// for each of its rewards, and the claim button. Each card has its title on top, its picture, its day line at the
/// bottom and a dark cover with a tick for the days gone by.
/// </summary>
static class DailyRewardLayout
{
    /// <summary>
    /// DailyRewardFace.ShowStatus reads both: the day to collect gets the wide rim, and any other
    /// status goes back to the thin one.
    /// </summary>
    public const float Rim = 3, CollectRim = 9;
    /// <summary>
    /// DailyRewardMultiCard walks the slots and not the rewards, so a fifth reward on the seventh
    /// day would not be shown.
    /// </summary>
    public const int MultiSlots = 4;
    public const string Claim = "CLAIM";

    static readonly Vector2 PopupSize = new(980, 1640);
    static readonly Vector2 CardSize = new(290, 360);
    /// <summary>
    /// The width equals three small cards and two gaps, 3 * 290 + 2 * 24 = 918, which keeps the
    /// wide card flush with the grid above it.
    /// </summary>
    static readonly Vector2 WideSize = new(918, 340);
    const float Gap = 24;
    const float PictureSize = 150, SlotPicture = 120;
    const float TitleHeight = 64, BottomHeight = 64;
    /// <summary>
    /// Measured from the popup's top edge, where going down is negative; the grid and the wide card
    /// both hang from it.
    /// </summary>
    const float GridTop = -250;

    public static Node Build(out DailyRewardManager manager)
    {
        var banner = Ui.Banner("DAILY REWARDS", Look.Main).Place(new Vector2(0.5f, 1), new Vector2(700, 124),
            new Vector2(0, -20));
        // With the pivot on the top edge, the offset places that edge and not the middle; the grid
        // and the wide card rely on the same step.
        banner.Rect().Pivot = new Vector2(0.5f, 1);
        var line = Words.Label("Log in every day: day 7 is the big one!", Look.SmallSize, FontStyle.Medium,
            Look.TextSoft, "Line").Place(new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -180));
        var cards = new DailyRewardSingleCard[6];
        var grid = new Node("Days");
        // The height is two rows and one gap, 2 * 360 + 24 = 744, so the grid ends at -250 - 744 =
        // -994.
        grid.Place(new Vector2(0.5f, 1), new Vector2(WideSize.X, 2 * CardSize.Y + Gap), new Vector2(0, GridTop));
        grid.Rect().Pivot = new Vector2(0.5f, 1);
        for (var i = 0; i < cards.Length; i++)
        {
            // Index 4 gives column 1 and row 1, so that card sits at x = 314 and y = -384 from the
            // grid's top left corner.
            var (col, row) = (i % 3, i / 3);
            // The place in the array is the day's index from 0, which DailyRewardLogic uses to
            // match cards to days.
            var card = Single(i, out cards[i]);
            card.Anchors(new Vector2(0, 1), new Vector2(0, 1)).Pivot(new Vector2(0, 1))
                .Size(CardSize.X, CardSize.Y).At(col * (CardSize.X + Gap), -row * (CardSize.Y + Gap));
            grid.With(card);
        }
        // The top edge comes to -250 - 720 - 48 = -1018, one gap below the grid's end.
        var wide = Multi(out var multi).Place(new Vector2(0.5f, 1), WideSize,
            new Vector2(0, GridTop - 2 * CardSize.Y - 2 * Gap));
        wide.Rect().Pivot = new Vector2(0.5f, 1);
        var claim = Ui.Button(Claim, out var button, Look.Main).Place(new Vector2(0.5f, 0),
            new Vector2(560, Look.ButtonHeight), new Vector2(0, 56));
        claim.Rect().Pivot = new Vector2(0.5f, 0);
        var face = Panels.Surface("Face").Stretch();
        // The references are set before the manager joins the tree, so it is never attached
        // without its button and cards.
        manager = new DailyRewardManager { button = button, cards = cards, multiCard = multi };
        // The face goes in first so that it lies behind everything else.
        return new Node("DailyRewards").With(face, banner, line, grid, wide, claim)
            .Place(new Vector2(0.5f), PopupSize).With(manager);
    }

    static Node Single(int day, out DailyRewardSingleCard card)
    {
        var node = Face("Day" + (day + 1), out var border);
        // The anchors span the card's width, so -24 is taken off it: 290 - 24 leaves 266 for the
        // title.
        var title = Title(Look.BodySize).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1))
            .Size(-24, TitleHeight).At(0, -16);
        var picture = Picture(PictureSize).Place(new Vector2(0.5f), new Vector2(PictureSize), new Vector2(0, 8));
        var bottom = Bottom(out var bottomText);
        var (overlay, tick) = Cover();
        card = new DailyRewardSingleCard
        {
            cardBorder = border,
            titleText = title.Require<Text>(),
            cardImage = picture.Require<Image>(),
            overlay = overlay,
            tickIcon = tick,
            bottomText = bottomText,
        };
        // The overlay comes after the title and picture because it has to darken them.
        return node.With(title, picture, bottom, overlay).With(card);
    }

    static Node Multi(out DailyRewardMultiCard card)
    {
        var node = Face("Day7", out var border);
        // Raised by half the strip's height, 32, to look centred in the space above the day strip.
        var heading = Words.Label("DAY 7", Look.SubheadingSize, FontStyle.Heading, Look.Gold, "Heading")
            .Place(new Vector2(0, 0.5f), new Vector2(180, 70), new Vector2(24, BottomHeight / 2));
        var slots = new (Node, Text, Image)[MultiSlots];
        // The 220 is the row's margins, 210 on the heading's side and 10 on the other; the
        // remaining 698 gives four slots of 174.5 each. Change the margins in the row below
        // together with it.
        var slotWidth = (WideSize.X - 220) / MultiSlots;
        var row = new Node("Slots").Anchors(new Vector2(0, 0), new Vector2(1, 1)).Stretch(210, BottomHeight, 10, 10);
        for (var j = 0; j < MultiSlots; j++)
        {
            var title = Title(Look.SmallSize).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1))
                .Size(0, 56).At(0, -6);
            var picture = Picture(SlotPicture).Place(new Vector2(0.5f, 0), new Vector2(SlotPicture),
                new Vector2(0, 20));
            picture.Rect().Pivot = new Vector2(0.5f, 0);
            // Title and picture share one node so that SetItemData can hide an unused slot with a
            // single switch.
            var slot = new Node("Slot" + j).With(title, picture)
                .Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(new Vector2(0, 0.5f)).Size(slotWidth, 0)
                .At(j * slotWidth, 0);
            row.With(slot);
            slots[j] = (slot, title.Require<Text>(), picture.Require<Image>());
        }
        var bottom = Bottom(out var bottomText);
        var (overlay, tick) = Cover();
        card = new DailyRewardMultiCard
        {
            cardBorder = border,
            bottomText = bottomText,
            overlay = overlay,
            tickIcon = tick,
            slots = slots,
        };
        return node.With(heading, row, bottom, overlay).With(card);
    }

    static Node Face(string name, out Panel border)
    {
        var node = new Node(name).With(border = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = SKColors.White,
            RimWidth = Rim,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 16,
        });
        node.Rect();
        return node;
    }

    /// <summary>A reward's title on one line, shrinking to fit a long one.</summary>
    static Node Title(float size)
    {
        // Empty until DailyRewardFace.Show writes it, and it stays empty for a bag of unknown
        // type.
        var label = Words.Label("", size, FontStyle.Heading, Look.TextBright, "Title");
        var text = label.Require<Text>();
        text.AutoSize = true;
        text.Wrap = false;
        text.MinSize = 20;
        text.MaxSize = size;
        return label;
    }

    static Node Picture(float size) =>
        new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false }).Size(size, size);

    static Node Bottom(out Text text)
    {
        var label = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Bottom");
        text = label.Require<Text>();
        var strip = new Node("BottomStrip").With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Color = Look.Ink.WithAlpha(120),
        }).With(label.Stretch());
        // Sitting 8 above the card's edge and 64 high, the strip ends at 72, the height Cover
        // leaves free.
        return strip.Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0))
            .Size(-16, BottomHeight).At(0, 8);
    }

    /// <summary>
    /// The tick is a child of the overlay, so hiding the overlay hides both, while a missed day
    /// shows the overlay with the tick switched off.
    /// </summary>
    static (Node Overlay, Node Tick) Cover()
    {
        var tick = Ui.Icon(Icons.Check, 110, "Tick").Place(new Vector2(0.5f), new Vector2(110), new Vector2(0, 20));
        // The inset of 64 + 8 = 72 keeps the strip uncovered, so "Claimed" or "Missed" stays
        // readable.
        var overlay = new Node("Overlay").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Color = Look.Ink.WithAlpha(150),
            RaycastTarget = false,
        }).With(tick).Stretch(0, BottomHeight + 8, 0, 0);
        return (overlay, tick);
    }
}
