/*
 * Takes eight screenshots at even intervals while stepping the game, then draws them at half size
 * into one PNG beside them and deletes the single frames.
 */
using Penalty.Testing;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>Pictures of motion for the tour: frames side by side in one picture.</summary>
static class Strips
{
    public const int Frames = 8;

    /// <summary>Eight frames over <paramref name="seconds"/>, side by side in one picture.</summary>
    public static void Strip(GameDriver game, string name, float seconds)
    {
        var frames = new List<string>();
        for (var i = 0; i < Frames; i++)
        {
            frames.Add(game.Screenshot($"{name}-{i}"));
            // Eight pictures have seven gaps between them, hence Frames - 1. For 1.4 seconds, 1.4
            // / 7 * 60 gives 12, and less one that is 11 steps.
            game.Step((int)MathF.Round(seconds / (Frames - 1) * 60) - 1);
        }
        using var first = SKBitmap.Decode(frames[0]);
        // The first frame sets the cell size for all: frames of 1280 by 720 make cells of 640 by
        // 360 and a strip 5120 wide.
        var (w, h) = (first.Width / 2, first.Height / 2);
        using var strip = new SKBitmap(w * Frames, h);
        using (var canvas = new SKCanvas(strip))
            for (var i = 0; i < frames.Count; i++)
            {
                using var frame = SKImage.FromEncodedData(frames[i]);
                canvas.DrawImage(frame, SKRect.Create(i * w, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear));
                File.Delete(frames[i]);
            }
        using var data = strip.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(frames[0])!, name + ".png"), data.ToArray());
    }
}
