/*
 * Checks how a Text wraps, splits, shrinks, truncates and lays itself out again, read through its
 * Metrics and Measure. Each test opens a UiFixture, and Label puts a new text in a box of the
 * given size and runs a layout pass before returning it. The tests then compare labels with one
 * another, or change a property and read Metrics again. Wrapped and scaled results are held to
 * bounds or to a second label, so no measured glyph width is written here.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class TextLayoutTests
{
    /// <summary>
    /// The setup runs after the content and size 40 are set, so it can override both, and before
    /// the layout pass, so the first Metrics read already reflects it.
    /// </summary>
    static Text Label(UiFixture ui, string content, Vector2 size, Action<Text>? setup = null)
    {
        var node = ui.Box("text", new Vector2(540, 960), size);
        var text = node.Add(new Text { Content = content, FontSize = 40 });
        setup?.Invoke(text);
        ui.Layout();
        return text;
    }

    /// <summary>The caption style draws capitals, as wide as the capitals typed, and keeps the content's case;
    /// turned off again, the text draws as typed.</summary>
    [Fact]
    public void AllCapsDrawsCapitalsAndKeepsTheContent()
    {
        using var ui = new UiFixture();
        var typed = Label(ui, "GET  YOUR  COINS", new Vector2(800, 200)).Metrics.Width;
        var plain = Label(ui, "Get  your  coins", new Vector2(800, 200)).Metrics.Width;
        var caps = Label(ui, "Get  your  coins", new Vector2(800, 200), t => t.AllCaps = true);
        Assert.Equal(typed, caps.Metrics.Width, 2);
        // Guards the check above: if both cases were equally wide, AllCaps could do nothing and
        // still pass.
        Assert.NotEqual(typed, plain, 2);
        Assert.Equal(("Get  your  coins", "GET  YOUR  COINS"), (caps.Content, caps.PlainText));
        caps.AllCaps = false;
        ui.Layout();
        Assert.Equal(plain, caps.Metrics.Width, 2);
    }

    [Fact]
    public void LongTextWrapsAtSpacesAndLinesStackByTheLineHeight()
    {
        using var ui = new UiFixture();
        var one = Label(ui, "short", new Vector2(800, 400)).Metrics;
        var text = Label(ui, "many words that will need several lines to fit", new Vector2(300, 400));
        var layout = text.Metrics;
        Assert.Equal(1, one.Lines);
        Assert.True(layout.Lines >= 3, $"{layout.Lines} lines");
        Assert.False(layout.SplitWord);
        Assert.True(layout.Width <= 300);
        // Both labels use size 40, so the one-line label's height serves as the line height: three
        // lines must stand three times as tall.
        Assert.Equal(one.Height * layout.Lines, layout.Height, 2);

        // No layout pass follows, so Metrics must pick up the changed Wrap by itself.
        text.Wrap = false;
        Assert.Equal(1, text.Metrics.Lines);
        Assert.True(text.Metrics.Width > 300);
    }

    [Fact]
    public void AWordWiderThanTheLineIsSplit()
    {
        using var ui = new UiFixture();
        var layout = Label(ui, "Supercalifragilisticexpialidocious", new Vector2(200, 400)).Metrics;
        // The word has no space to break at, so more than one line is possible only by splitting
        // it.
        Assert.True(layout.SplitWord);
        Assert.True(layout.Lines > 1);
    }

    [Fact]
    public void BestFitShrinksToTheLargestSizeThatFitsAndNoFurther()
    {
        using var ui = new UiFixture();
        var fit = (Text t) =>
        {
            t.AutoSize = true;
            t.MinSize = 10;
            t.MaxSize = 80;
        };
        var roomy = Label(ui, "OK", new Vector2(600, 200), fit);
        Assert.Equal(80, roomy.Metrics.FontSize);

        var tight = Label(ui, "A heading that is rather long", new Vector2(400, 60), fit);
        var size = tight.Metrics.FontSize;
        // The upper bound is one below MaxSize, so a text that did not shrink at all fails.
        Assert.InRange(size, 10, 79);
        // The extra half unit on each side of the 400 by 60 box is tolerance.
        Assert.True(tight.Metrics.Height <= 60.5f && tight.Metrics.Width <= 400.5f);
        // One size up no longer fits.
        tight.AutoSize = false;
        // If the fit chose 30, then 31 must overflow the box or split a word; a fit that stops a
        // whole unit too early fails here.
        tight.FontSize = size + 1;
        var bigger = tight.Metrics;
        Assert.True(bigger.Height > 60.5f || bigger.Width > 400.5f || bigger.SplitWord);

        var hopeless = Label(ui, "This will never fit in so small a box", new Vector2(40, 20), fit);
        // MinSize is a floor: the size stops at 10 even though the text still does not fit.
        Assert.Equal(10, hopeless.Metrics.FontSize);
    }

    [Fact]
    public void TruncatedTextShowsOnlyWholeLinesAndPreferredSizeFollowsTheContent()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "one two three four five six seven eight", new Vector2(150, 120),
            t => t.Overflow = TextOverflow.Ellipsis);
        var layout = text.Metrics;
        Assert.True(layout.VisibleLines < layout.Lines);
        // Height spans all lines, hidden ones too, so it is scaled to the visible share: 5 lines
        // in 240 are 48 each, and 2 visible ones take 96 of the 120.
        Assert.True(layout.VisibleLines * layout.Height / layout.Lines <= 120.5f);

        var preferredWidth = text.Measure(0, 0).Preferred;
        Assert.True(preferredWidth > 150);
        // Axis 1 is height for the width passed second: at 150 the text wraps and needs more
        // height than at its full preferred width.
        Assert.True(text.Measure(1, 150).Preferred > text.Measure(1, preferredWidth).Preferred);
    }

    [Fact]
    public void AChangedTextIsLaidOutAsIfAfresh()
    {
        // One text, changed from case to case, lays out in place what it held; each must match a new text's layout.
        (string Content, bool AutoSize, TextOverflow Overflow)[] cases =
        [
            ("many words that will need several lines to fit", false, TextOverflow.Overflow),
            ("Supercalifragilisticexpialidocious", false, TextOverflow.Overflow),
            ("42", false, TextOverflow.Overflow),
            ("A heading that is rather long", true, TextOverflow.Overflow),
            ("one two three four five six seven eight", false, TextOverflow.Ellipsis),
            ("OK", true, TextOverflow.Overflow),
            ("<b>bold</b> and <size=150%>big</size>", false, TextOverflow.Overflow),
            ("", false, TextOverflow.Overflow),
            ("short", false, TextOverflow.Overflow),
        ];
        using var ui = new UiFixture();
        var size = new Vector2(220, 120);
        var changing = Label(ui, "", size);
        foreach (var (content, autoSize, overflow) in cases)
        {
            // Sets each property the cases vary, so a mismatch can come only from layout state
            // left by the case before.
            void Setup(Text t)
            {
                t.Content = content;
                t.AutoSize = autoSize;
                t.MinSize = 10;
                t.Overflow = overflow;
            }
            Setup(changing);
            // Label is evaluated first, and its layout pass covers the whole UI, so the changed
            // text is laid out too before its Metrics are read.
            Assert.Equal(Label(ui, content, size, Setup).Metrics, changing.Metrics);
        }
    }
}
