using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

/// <summary>Drawing again and again with the still parts kept as pictures must give what drawing everything anew
/// gives, whatever changed since the pictures were made.</summary>
public class StillLayerTests
{
    const int Width = 540, Height = 960;

    /// <summary>Pixels differ by rounding only, as the kept picture is composited once more...</summary>
    const int Tolerance = 6;

    /// <summary>...but for a few along an antialiased clip's edge, which the rasteriser smooths a little
    /// differently in a picture of another size. A piece left stale differs over hundreds.</summary>
    const int StrayPixels = 30;

    public static TheoryData<string> Changes => ["words", "colour", "moved", "hidden", "faded", "scrolled", "added"];

    static void Change(string change, Node screen, World world)
    {
        var title = screen.Children[1];
        switch (change)
        {
            case "words":
                title.Require<Text>().Content = "EXTRA TIME";
                break;
            case "colour":
                screen.Find("Play")!.Require<Panel>().Color = new SKColor(0xFF, 0x50, 0x50);
                break;
            case "moved":
                screen.Find("Name field")!.Rect().AnchoredPosition += new Vector2(60, -40);
                break;
            case "hidden":
                screen.Find("Avatar")!.SetActive(false);
                break;
            case "faded":
                screen.Find("Bar")!.Add(new UiGroup { Alpha = 0.3f });
                break;
            case "scrolled":
                world.Find<ScrollView>()!.Content!.AnchoredPosition += new Vector2(0, 150);
                break;
            case "added":
                screen.Find("Bar")!.AddChild(Widgets.Panel(new SKColor(0xC3, 0xFD, 0x50), 10).Stretch(200, -30, 200, -30));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsAtOnceAsIfAllWereDrawnAnew(string change)
    {
        using var ui = new UiFixture();
        var screen = ui.Scene.Add(SampleScreen.Build(ui.World));
        using var kept = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(kept);
        // Still long enough for the pictures to be made and then used.
        for (var i = 0; i < 6; i++) Frame(ui, canvas);
        Assert.True(UiRenderer.KeptPictures(ui.World) > 0);
        using var before = kept.Copy();

        Change(change, screen, ui.World);
        Frame(ui, canvas);
        using var whole = Whole(ui);
        Assert.True(Differences(before, whole) > 10 * StrayPixels, $"the {change} change should show");
        AssertSame(whole, kept, change);
        UiRenderer.ReleaseKept(ui.World);
    }

    [Fact]
    public void APieceThatMovesEveryFrameStaysBetweenThePicturesBehindAndInFront()
    {
        using var ui = new UiFixture();
        var screen = ui.Scene.Add(SampleScreen.Build(ui.World));
        // The field slides under the coins' label and over the background, both still.
        var field = screen.Find("Name field")!.Rect();
        using var kept = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(kept);
        for (var i = 0; i < 10; i++)
        {
            field.AnchoredPosition += new Vector2(25, 0);
            Frame(ui, canvas);
            using var whole = Whole(ui);
            AssertSame(whole, kept, $"frame {i}");
        }
        Assert.True(UiRenderer.KeptPictures(ui.World) > 0);
        UiRenderer.ReleaseKept(ui.World);
    }

    /// <summary>Changes every frame unless it is still, and counts how often it is drawn.</summary>
    sealed class Ticking : Graphic
    {
        public int Draws;
        public bool Still { get; init; }

        protected override void Draw(UiDrawContext context, SKRect bounds)
        {
            Draws++;
            context.Canvas.DrawRect(bounds, context.Fill(Still ? SKColors.Teal : SKColors.Orange));
        }

        protected override bool AddLook(ref LookKey key) => Still;
    }

    [Fact]
    public void A_piece_that_changes_in_a_list_leaves_the_other_rows_kept_and_stays_inside_the_list()
    {
        using var ui = new UiFixture();
        ui.Scene.Add(SampleScreen.Build(ui.World));
        var content = ui.World.Find<ScrollView>()!.Content!.Node;
        // The changing piece reaches out above the list's top edge, where the list's mask must cut it off.
        var ticking = new Ticking();
        content.Children[0].AddChild(new Node("Ticking").With(ticking)
            .Place(new Vector2(0.5f, 1), new Vector2(200, 160), new Vector2(0, 40)));
        var kept = new Ticking { Still = true };
        content.Children[1].AddChild(new Node("Kept").With(kept).Place(new Vector2(0.5f), new Vector2(200, 80)));
        using var picture = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(picture);
        for (var i = 0; i < 6; i++) Frame(ui, canvas);
        var keptDraws = kept.Draws;
        for (var i = 0; i < 6; i++) Frame(ui, canvas);
        Assert.Equal(keptDraws, kept.Draws);
        Assert.Equal(12, ticking.Draws);
        using (var whole = Whole(ui)) AssertSame(whole, picture, "still");

        content.Rect().AnchoredPosition += new Vector2(0, 90);
        Frame(ui, canvas);
        using (var whole = Whole(ui)) AssertSame(whole, picture, "scrolled");
        UiRenderer.ReleaseKept(ui.World);
    }

    [Fact]
    public void What_a_backdrop_covers_is_not_drawn_and_shows_at_once_when_it_goes()
    {
        using var ui = new UiFixture();
        var screen = ui.Scene.Add(SampleScreen.Build(ui.World));
        var ticking = new Ticking();
        screen.AddChild(new Node("Ticking").With(ticking).Place(new Vector2(0.5f), new Vector2(200)));
        using var kept = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(kept);
        for (var i = 0; i < 6; i++) Frame(ui, canvas);
        Assert.Equal(6, ticking.Draws);
        // A screen over the sample, a backdrop and one panel on it; the sample keeps changing behind it.
        var over = new Node("Over").With(new Image { Color = new SKColor(0x10, 0x1A, 0x45) }).With(new SceneCover())
            .Stretch().With(Widgets.Panel(new SKColor(0xC3, 0xFD, 0x50), 10).Stretch(300, 800, 300, 800));
        screen.AddChild(over);
        var field = screen.Find("Name field")!.Rect();
        for (var i = 0; i < 6; i++)
        {
            field.AnchoredPosition += new Vector2(10, 0);
            Frame(ui, canvas);
        }
        Assert.Equal(6, ticking.Draws);
        using (var whole = Whole(ui)) AssertSame(whole, kept, "covered");

        over.SetActive(false);
        Frame(ui, canvas);
        using (var whole = Whole(ui)) AssertSame(whole, kept, "uncovered");
        UiRenderer.ReleaseKept(ui.World);
    }

    /// <summary>Still pieces far apart are kept as pictures of their own, which leave the screen between them
    /// undrawn; pieces side by side share one.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Still_pieces_far_apart_are_kept_as_pictures_of_their_own(bool apart, int pictures)
    {
        using var ui = new UiFixture();
        var top = Widgets.Panel(new SKColor(0x2F, 0x7B, 0xFF), 10)
            .Place(new Vector2(0.5f, 1), new Vector2(500, 120), new Vector2(0, -80));
        var other = Widgets.Panel(new SKColor(0xFF, 0x94, 0x12), 10)
            .Place(new Vector2(0.5f, apart ? 0 : 1), new Vector2(500, 120), new Vector2(0, apart ? 80 : -210));
        ui.Scene.Add(Widgets.Canvas("Canvas", 0, top, other));
        using var kept = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(kept);
        for (var i = 0; i < 6; i++) Frame(ui, canvas);
        Assert.Equal(pictures, UiRenderer.KeptPictures(ui.World));
        using (var whole = Whole(ui)) AssertSame(whole, kept, apart ? "apart" : "side by side");
        UiRenderer.ReleaseKept(ui.World);
    }

    static void Frame(UiFixture ui, SKCanvas canvas)
    {
        ui.Step();
        canvas.Clear(UiColors.Letterbox);
        UiRenderer.Draw(canvas, ui.World, Width, Height, keepStill: true);
        canvas.Flush();
    }

    static SKBitmap Whole(UiFixture ui)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(UiColors.Letterbox);
        UiRenderer.Draw(canvas, ui.World, Width, Height, keepStill: false);
        canvas.Flush();
        return bitmap;
    }

    static int Differences(SKBitmap a, SKBitmap b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (Distance(a.GetPixel(x, y), b.GetPixel(x, y)) > Tolerance) count++;
        return count;
    }

    static void AssertSame(SKBitmap expected, SKBitmap actual, string what)
    {
        var differ = Differences(expected, actual);
        Assert.True(differ <= StrayPixels, $"{what}: {differ} pixels differ from the picture drawn anew");
    }

    static int Distance(SKColor a, SKColor b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red),
        Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
}
