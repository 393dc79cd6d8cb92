using Penalty.Testing;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>A clip judged as it should be: eight frames over its length, side by side in one picture.</summary>
static class TourStrip
{
    public const int Frames = 8;

    /// <summary>Takes the frames over <paramref name="seconds"/> and saves them as one picture: in a row, each frame
    /// at half size; or, given a <paramref name="band"/> (a share of the height), the middle band of each frame at
    /// full size in two rows of four.</summary>
    public static void Save(GameDriver game, string name, float seconds, float? band = null)
    {
        var frames = new List<string>();
        for (var i = 0; i < Frames; i++)
        {
            frames.Add(game.Screenshot($"{name}-{i}"));
            game.Step((int)MathF.Round(seconds / (Frames - 1) * 60) - 1);
        }
        using var first = SKBitmap.Decode(frames[0]);
        var source = band is { } b
            ? SKRect.Create(0, first.Height * (1 - b) / 2, first.Width, first.Height * b)
            : SKRect.Create(0, 0, first.Width, first.Height);
        var scale = band == null ? 0.5f : 1;
        var (w, h) = ((int)(source.Width * scale), (int)(source.Height * scale));
        var columns = band == null ? Frames : Frames / 2;
        using var strip = new SKBitmap(w * columns, h * (Frames / columns));
        using (var canvas = new SKCanvas(strip))
            for (var i = 0; i < frames.Count; i++)
            {
                using var frame = SKImage.FromEncodedData(frames[i]);
                var at = SKRect.Create(i % columns * w, i / columns * h, w, h);
                canvas.DrawImage(frame, source, at, new SKSamplingOptions(SKFilterMode.Linear));
                File.Delete(frames[i]);
            }
        using var data = strip.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(frames[0])!, name + ".png"), data.ToArray());
    }
}
