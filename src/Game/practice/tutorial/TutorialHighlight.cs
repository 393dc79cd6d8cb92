using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Tutorial;

/// <summary>The marker under the ball while a lesson runs: a glowing lime ring lying on the grass, which breathes
/// slowly so the eye finds the ball.</summary>
public static class TutorialHighlight
{
    /// <summary>Height of the marker above the grass, in metres, so it never flickers into the pitch.</summary>
    public const float Lift = 0.01f;

    const float Diameter = 0.9f;
    const int TexturePixels = 256;

    static readonly Lazy<Texture> Ring = new(PaintRing);
    static readonly Lazy<Mesh> Disc = new(() => Primitives.Plane(Diameter, Diameter, name: "Highlight"));

    public static Node Build()
    {
        var material = new Material("Highlight", Material.UnlitShader)
        {
            BaseMap = Ring.Value,
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
        };
        // Made hidden: only a lesson that plays shows it, so a finished tutorial leaves no ring under the ball.
        var marker = new Node("Highlight").With(new MeshRenderer(Disc.Value, material)).With(new Breathe());
        marker.SetActive(false);
        return marker;
    }

    static Texture PaintRing()
    {
        using var bitmap = new SKBitmap(TexturePixels, TexturePixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var c = TexturePixels / 2f;
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                    [new SKColor(0xC3, 0xFD, 0x50, 0), new SKColor(0xC3, 0xFD, 0x50, 90),
                        new SKColor(0xC3, 0xFD, 0x50, 0)],
                    [0.45f, 0.78f, 1f], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(c, c, c, glow);
            using var ring = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = TexturePixels * 0.045f,
                Color = new SKColor(0xE6, 0xFF, 0x9E, 235),
            };
            canvas.DrawCircle(c, c, c * 0.72f, ring);
            ring.StrokeWidth = TexturePixels * 0.018f;
            ring.Color = new SKColor(0xFF, 0xFF, 0xFF, 150);
            canvas.DrawCircle(c, c, c * 0.56f, ring);
        }
        return Texture.FromBitmap(bitmap, "Highlight");
    }

    /// <summary>A slow pulse of the marker's size.</summary>
    sealed class Breathe : Component
    {
        const float Amount = 0.08f;
        const float PerSecond = 2.4f;

        protected override void Update()
        {
            var s = 1 + Amount * MathF.Sin((float)(Time.Now * PerSecond));
            Node.LocalScale = new Vector3(s, 1, s);
        }
    }
}
