using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The pieces the profile and settings screens share: the round picture, switches and labelled rows.
/// </summary>
static class ProfileKit
{
    public const float RowHeight = 112;
    public const float SwitchWidth = 180, SwitchHeight = 90, KnobSize = 74;
    public const float RowIconSize = 76;
    const float RingWidth = 8;

    /// <summary>A picture in an orange ring, the player's colour.</summary>
    public static Node Portrait(float size, out Image picture)
    {
        picture = new Image { Sprite = UI.playerProfile, PreserveAspect = true, RaycastTarget = false };
        var window = new Node("Window").With(new Panel
        {
            CornerRadius = size / 2 - RingWidth,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
        }).With(new Mask()).Stretch(RingWidth, RingWidth, RingWidth, RingWidth)
            .With(new Node("Picture").With(picture).Stretch());
        return new Node("Portrait").With(new Panel
        {
            CornerRadius = size / 2,
            Fill = new UiGradient(SKColor.Parse("#FFC069"), SKColor.Parse("#D45C00")),
            HighlightColor = SKColors.White.WithAlpha(140),
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        }).With(window).Size(size, size).Prefer(size, size);
    }

    /// <summary>An on-off switch: a pill that lights lime while on, and a knob that slides (its place is set by
    /// the page, see <see cref="SoundSwitches"/>).</summary>
    public static Node Switch(string name, out Toggle toggle)
    {
        var lit = new Node("On").With(new Panel
        {
            CornerRadius = SwitchHeight / 2,
            Fill = new UiGradient(Look.Lime, SKColor.Parse("#74B816")),
        }).Stretch();
        var knob = new Node("Knob").With(new Panel
        {
            CornerRadius = KnobSize / 2,
            Fill = new UiGradient(SKColors.White, SKColor.Parse("#B9C6EA")),
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -4),
            ShadowBlur = 8,
        });
        var knobRect = knob.Rect();
        knobRect.AnchorMin = knobRect.AnchorMax = new Vector2(0, 0.5f);
        knobRect.Pivot = new Vector2(0, 0.5f);
        knobRect.SizeDelta = new Vector2(KnobSize);
        knobRect.AnchoredPosition = new Vector2(SoundSwitches.KnobOff, 0);
        var track = new Node("Track").With(new Panel
        {
            CornerRadius = SwitchHeight / 2,
            Fill = new UiGradient(Look.Ink, Look.NavyMid),
            RimColor = Look.CardRim,
            RimWidth = 3,
        }).Stretch().With(lit, knob);
        var node = new Node(name).With(track).Size(SwitchWidth, SwitchHeight).Prefer(SwitchWidth, SwitchHeight);
        toggle = node.Add(new Toggle { Graphic = lit.Get<Panel>() });
        return node;
    }

    /// <summary>A row: an icon, a label that takes the room left, then whatever comes at its end.</summary>
    public static Node Row(string? icon, string label, params Node[] end)
    {
        var text = Kit.Body(label, Look.BodySize);
        var t = text.Require<Text>();
        t.Alignment = Alignment.Left;
        t.Color = Look.TextBright;
        t.Style = FontStyle.BoldItalic;
        t.Wrap = false;
        t.AutoSize = true;
        t.MinSize = Look.SmallSize * 0.8f;
        t.MaxSize = Look.BodySize;
        List<Node> children = [];
        if (icon != null) children.Add(Kit.Icon(icon, RowIconSize));
        children.Add(text.Prefer(-1, RowHeight, flexibleWidth: 1));
        children.AddRange(end);
        var row = Kit.Row(Look.SpaceM, [.. children]);
        row.Name = "Row " + label;
        return row.Prefer(-1, RowHeight);
    }

    /// <summary>A value on a dark well, as the ids are shown; drawn literally.</summary>
    public static Node Value(string name, float width, out Text value)
    {
        value = new Text
        {
            FontSize = Look.SmallSize,
            Style = FontStyle.Medium,
            Color = Look.TextSoft,
            Alignment = Alignment.Left,
            RichText = false,
            Wrap = false,
            AutoSize = true,
            MinSize = Look.SmallSize * 0.6f,
            MaxSize = Look.SmallSize,
        };
        return new Node(name).With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Fill = new UiGradient(Look.Ink, Look.NavyDeep),
            RimColor = Look.CardRim.WithAlpha(90),
            RimWidth = 2,
        }).With(new Node("Text").With(value).Stretch(Look.SpaceS, 0, Look.SpaceS, 0))
            .Size(width, RowHeight - Look.SpaceM).Prefer(width, RowHeight - Look.SpaceM);
    }

    /// <summary>A small button for the end of a row.</summary>
    public static Node SmallButton(string label, out Button button, ButtonLook? look = null) =>
        Kit.Button(label, out button, look ?? Look.Other).Size(230, 96).Prefer(230, 96);

    public static Node Section(string heading, params Node[] rows)
    {
        var title = Kit.Heading(heading, Look.SubheadingSize);
        title.Require<Text>().Alignment = Alignment.Left;
        var card = Kit.Card([title, .. rows]);
        var layout = card.Require<ColumnLayout>();
        layout.Spacing = Look.SpaceS;
        layout.Padding = new Padding(Look.SpaceL, Look.SpaceL, Look.SpaceL, Look.SpaceL);
        layout.ForceExpandWidth = true;
        return card;
    }
    /// <summary>The sizes of a profile's chips and career tiles: the profile page's own, or the smaller ones of a
    /// profile popup.</summary>
    public sealed record StatSizes(float WordWidth, float ChipText, float ChipLeast, float ChipWidth,
        float ChipHeight, float ChipMargin, float TileNumber, float TileLeast, float TileCaption, float TileHeight,
        float NumberTop, float CaptionTop);

    /// <summary>A label in soft heading type before a value, as "LEVEL" or "RATING".</summary>
    public static Node Word(string text, StatSizes sizes)
    {
        var node = Kit.Heading(text, Look.BodySize);
        node.Require<Text>().Color = Look.TextSoft;
        return node.Prefer(sizes.WordWidth, 60);
    }

    /// <summary>A dark pill with an icon at its start and an amount that shrinks to fit.</summary>
    public static Node Chip(string? icon, out Text amount, StatSizes sizes)
    {
        var number = Kit.Number("0", sizes.ChipText);
        amount = number.Require<Text>();
        amount.Alignment = Alignment.Left;
        amount.AutoSize = true;
        amount.MinSize = sizes.ChipLeast;
        amount.MaxSize = sizes.ChipText;
        var height = sizes.ChipHeight;
        var chip = new Node("Chip").With(new Panel
        {
            CornerRadius = height / 2,
            Fill = new UiGradient(Look.Ink, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 2,
        });
        // Without an icon of its own the chip's text draws one inline.
        if (icon is null)
        {
            // The inline icon stands as tall as the text: larger text keeps it as readable as a chip's own.
            amount.MaxSize = amount.FontSize = height * 0.5f;
            chip.With(number.Stretch(sizes.ChipMargin + height / 4, 0, sizes.ChipMargin, 0));
        }
        else chip.With(Kit.Icon(icon, height - 8).Place(new Vector2(0, 0.5f), new Vector2(height - 8), new(4, 0)),
            number.Stretch(height + 4, 0, sizes.ChipMargin, 0));
        return chip.Size(sizes.ChipWidth, height).Prefer(sizes.ChipWidth, height);
    }

    /// <summary>A career tile added to <paramref name="grid"/>: a number over its caption; the number's text is
    /// returned.</summary>
    public static Text Tile(Node grid, string label, StatSizes sizes)
    {
        var number = Kit.Number("0", sizes.TileNumber);
        var value = number.Require<Text>();
        value.AutoSize = true;
        value.MinSize = sizes.TileLeast;
        value.MaxSize = sizes.TileNumber;
        var caption = Kit.Body(label, sizes.TileCaption);
        caption.Require<Text>().Color = Look.TextDim;
        var tile = new Node("Tile " + label).With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.NavyLight.WithAlpha(200), Look.NavyDeep),
            RimColor = Look.CardRim.WithAlpha(110),
            RimWidth = 2,
        }).With(number.Stretch(Look.SpaceS, sizes.TileHeight * sizes.NumberTop, Look.SpaceS, Look.SpaceS),
            caption.Stretch(Look.SpaceS, Look.SpaceS, Look.SpaceS, sizes.TileHeight * sizes.CaptionTop));
        grid.AddChild(tile);
        return value;
    }
}
