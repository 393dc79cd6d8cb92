/*
 * Builds the name box as one node: a panel with three text children for the hint, the typed value
 * and the count. The TextField works on the first two and holds the limit, while NameLengthCounter
 * reads that field and writes the count. The caller gets the field back through the out parameter,
 * to read the name or attach a submit button.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>The box a player types a name into, with the count of characters used against the limit at its right
/// end, so a name that stops growing says why.</summary>
static class NameField
{
    public const int Limit = 10;
    const float CounterWidth = 130;

    public static Node Build(float width, float height, SKColor textColor, out TextField input)
    {
        // With RichText off, tags a player types show as plain characters; with Wrap off, the name
        // stays on one line.
        var text = new Text
        {
            FontSize = Look.HeadingSize,
            Style = FontStyle.BoldItalic,
            Color = textColor,
            Alignment = Alignment.Left,
            RichText = false,
            Wrap = false,
        };
        var hint = new Text
        {
            Content = "Your name",
            FontSize = Look.BodySize,
            Style = FontStyle.Medium,
            Color = Look.TextDim,
            Alignment = Alignment.Left,
            RaycastTarget = false,
        };
        // Empty only until NameLengthCounter starts, which then writes, for example, "0/10".
        var count = Words.Text("", Look.SmallSize, FontStyle.Medium, Look.TextDim);
        count.Alignment = Alignment.Right;
        count.Wrap = false;
        var box = new Node("NameField").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.Ink, Look.NavyMid),
            RimColor = Look.Blue.WithAlpha(200),
            RimWidth = 4,
            HighlightColor = SKColors.White.WithAlpha(40),
            HighlightWidth = 3,
        });
        var inset = Look.SpaceL;
        // The count is CounterWidth wide and sits one inset from the right edge, so the hint and
        // value areas end where it begins.
        var valueRight = inset + CounterWidth;
        box.With(new Node("Hint").With(hint).Stretch(inset, 0, valueRight, 0),
            new Node("Value").With(text).Stretch(inset, 0, valueRight, 0),
            new Node("Count").With(count).Anchors(new Vector2(1, 0), new Vector2(1, 1)).Pivot(new Vector2(1, 0.5f))
                .Size(CounterWidth, 0).At(-inset, 0));
        input = box.Add(new TextField
        {
            TextComponent = text,
            Placeholder = hint,
            CharacterLimit = Limit,
            CaretColor = Look.Lime,
        });
        box.Add(new NameLengthCounter { Field = input, Count = count });
        return box.Size(width, height).Prefer(width, height);
    }
}
