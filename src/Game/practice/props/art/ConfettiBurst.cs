using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>A burst of tumbling paper strips in the game's colours that falls, fades and then removes itself.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public const int Pieces = 70;
    public const float Life = 1.8f;

    static Texture? strip;

    float age;

    /// <summary>Bursts confetti at <paramref name="at"/>, tinted towards the target's own colours.</summary>
    public static Node Burst(Scene scene, Vector3 at, TargetStyle? style = null, int pieces = Pieces)
    {
        var node = scene.Add(new Node("Confetti"));
        node.Position = at;
        // Thrown back out of the goal towards the striker, and up.
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
        var particles = node.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            EmissionRate = 0,
            Shape = EmitterShape.Cone,
            ConeAngle = 65,
            Radius = 0.3f,
            StartLifetime = new FloatRange(1.0f, Life),
            StartSpeed = new FloatRange(3f, 6.5f),
            StartSize = new FloatRange(0.1f, 0.17f),
            StartRotation = new FloatRange(0, 360),
            AngularVelocity = new FloatRange(-540, 540),
            Gravity = new Vector3(0, -6, 0),
            Drag = 1.6f,
            Palette = Palette(style),
            ColorOverLife = new Gradient([(0, SKColors.White)], [(0, 1), (0.75f, 1), (1, 0)]),
        });
        particles.SharedMaterial!.BaseMap = PaperStrip;
        particles.Emit(pieces);
        node.Add(new ConfettiBurst());
        return node;
    }

    protected override void Update()
    {
        if ((age += Time.DeltaTime) >= Life) World.Destroy(Node);
    }

    static Vector4[] Palette(TargetStyle? style)
    {
        SKColor[] colours = [.. new[] { "#C3FD50", "#2F7BFF", "#FFC933", "#FFFFFF", "#A56BFF" }.Select(SKColor.Parse)];
        if (style != null) colours = [.. colours, style.Outer, style.Centre];
        return [.. colours.Select(c => c.ToVector4())];
    }

    /// <summary>A paper strip twice as long as wide inside the square particle, painted once.</summary>
    public static Texture PaperStrip => strip ??= Strip();

    static Texture Strip()
    {
        const int size = 32;
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(SKRect.Create(4, 10, size - 8, size - 20), 2, 2, paint);
        }
        return Texture.FromBitmap(bitmap, "Confetti strip");
    }
}
