/*
 * Draws the sample screen to bitmaps, checks the letterbox bars by pixel and measures what a
 * repeated draw allocates. The first test also writes its pictures as PNG files through Save and
 * ArtifactsDir, but its assertions read the bitmaps in memory, not the files.
 */
using System.Diagnostics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

public class RenderTests
{
    /// <summary>
    /// Walks up from the test binaries to the directory that holds the solution file; if none does,
    /// dir ends null and the temp directory is used. Creating a directory that exists already does
    /// nothing.
    /// </summary>
    static string ArtifactsDir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PenaltyDuel.slnx"))) dir = dir.Parent;
        var path = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "ui");
        Directory.CreateDirectory(path);
        return path;
    }

    static void Save(SKBitmap bitmap, string name)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(ArtifactsDir(), name), data.ToArray());
    }

    [Fact]
    public void SampleScreenRendersWithTheCanvasLetterboxed()
    {
        using var ui = new UiFixture();
        ui.Scene.Add(SampleScreen.Build(ui.World));
        ui.Step(2);
        // The field takes focus after the screen has been stepped, and is stepped again so the
        // pictures show it focused.
        ui.World.Find<TextField>()!.Focus();
        ui.Step(2);
        using var portrait = UiRenderer.Snapshot(ui.World, 540, 960);
        Save(portrait, "sample-540x960.png");
        using var full = UiRenderer.Snapshot(ui.World, 1080, 1920);
        Save(full, "sample-1080x1920.png");
        using var detail = new SKBitmap();
        // The subset shares its pixels with full, so full must outlive detail; usings dispose in
        // reverse order, which frees detail first.
        full.ExtractSubset(detail, new SKRectI(40, 300, 640, 660));
        Save(detail, "sample-detail.png");
        using var wide = UiRenderer.Snapshot(ui.World, 800, 600);
        Save(wide, "sample-800x600.png");

        // The bars beside a wide window are the darkest navy at the window's edges and brighten towards the
        // picture (which spans 231..569), whose edge shades them; inside, the screen's own colours show.
        Assert.Equal(UiColors.Letterbox, wide.GetPixel(0, 300));
        Assert.Equal(UiColors.Letterbox, wide.GetPixel(799, 300));
        Assert.True(Brightness(wide.GetPixel(150, 300)) > Brightness(wide.GetPixel(0, 300)));
        Assert.True(Brightness(wide.GetPixel(650, 300)) > Brightness(wide.GetPixel(799, 300)));
        Assert.True(Brightness(wide.GetPixel(229, 300)) < Brightness(wide.GetPixel(150, 300)));
        // 540 x 960 has the canvas's own proportions, so there are no bars and the screen's
        // colours reach this pixel.
        Assert.NotEqual(UiColors.Letterbox, portrait.GetPixel(270, 20));
    }

    [Fact]
    public void AWarmFrameOfTwentyFourCardsAllocatesNothingToSpeakOf()
    {
        using var ui = new UiFixture();
        ui.Scene.Add(SampleScreen.Build(ui.World, cards: 24));
        ui.Step(2);
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        // This draw is not measured: it takes the one-time costs, so the loop below sees warm
        // frames.
        UiRenderer.Draw(canvas, ui.World, 540, 960);
        const int frames = 20;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) ui.World.Frame(UiFixture.Frame);
        var stepping = watch.Elapsed.TotalMilliseconds / frames;
        // Read after the stepping loop, so only the draws count, and only what this thread
        // allocates.
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var i = 0; i < frames; i++) UiRenderer.Draw(canvas, ui.World, 540, 960);
        var drawing = watch.Elapsed.TotalMilliseconds / frames;
        // This is an average in whole bytes: the test passes while the 20 draws together stay
        // below 20 * 1024 = 20480.
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Console.WriteLine($"UI frame: step {stepping:F2} ms, draw {drawing:F2} ms, {allocated} bytes a draw");
        // Time depends on the machine's load; what a warm frame allocates does not.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated a draw");
    }

    /// <summary>
    /// An unweighted sum from 0 to 765 that leaves alpha out; it serves only to order shades.
    /// </summary>
    static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;
}
