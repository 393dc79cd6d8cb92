using Penalty.Services.Moderation;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>
/// The check that runs on the device. It does not recognise what a picture shows: it refuses only what it can
/// tell for certain, a file that is no picture and a picture with nothing on it (one flat colour), so that a
/// blank square never becomes a face. Its confidence is the share of the picture that is flat.
/// </summary>
public sealed class LocalImageModeration : IImageModeration
{
    public const string Unreadable = "Unreadable picture";
    public const string Blank = "Blank picture";

    /// <summary>Pixels whose brightness is this close to the picture's mean count as flat.</summary>
    const int FlatTolerance = 10;
    const int Probe = 32;

    public Task<IReadOnlyList<string>> DetectModerationLabelsAsync(byte[] jpeg, float minConfidence,
        CancellationToken cancel = default) => Task.Run<IReadOnlyList<string>>(() =>
    {
        using var image = PictureCodec.Decode(jpeg, out _);
        if (image == null) return [Unreadable];
        return FlatShare(image) * 100 >= minConfidence ? [Blank] : [];
    }, cancel);

    /// <summary>The share of the picture, 0 to 1, within <see cref="FlatTolerance"/> of its mean brightness.
    /// </summary>
    public static float FlatShare(SKImage image)
    {
        var info = new SKImageInfo(Probe, Probe, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawImage(image, new SKRect(0, 0, Probe, Probe), new SKSamplingOptions(SKFilterMode.Linear), null);
        var light = new float[Probe * Probe];
        for (var y = 0; y < Probe; y++)
            for (var x = 0; x < Probe; x++)
            {
                var c = bitmap.GetPixel(x, y);
                light[y * Probe + x] = 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
            }
        var mean = light.Average();
        return light.Count(l => MathF.Abs(l - mean) <= FlatTolerance) / (float)light.Length;
    }
}
