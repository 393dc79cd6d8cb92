using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Mechanics;

/// <summary>The looks of the special effects, made in code: a see-through decoy in the look of the ball in play, a grass-green ball
/// skin, a bank of smoke across the goal mouth, and two glowing side walls.</summary>
public static class SpecialEffectLooks
{
    /// <summary>How see-through the decoy is before and after it fades in.</summary>
    public const float DecoyMinOpacity = 0.15f, DecoyOpacityRange = 0.6f;

    static readonly Vector4 Decoy = new(0.85f, 0.97f, 1, DecoyMinOpacity);
    static readonly Vector4 Grass = new(0.2f, 0.52f, 0.24f, 0.55f);
    static readonly Vector4 SmokeGrey = new(0.82f, 0.84f, 0.88f, 0.7f);
    static readonly Vector4 WallGlow = new(0.3f, 0.75f, 1, 0.35f);

    /// <summary>Where the smoke bank stands: across the goal mouth, a few metres out.</summary>
    static readonly Vector3 SmokeAt = new(0, 0.8f, 48.5f);

    const float WallThickness = 0.25f;

    /// <summary>Seconds of smoke made before the bank first shows, so it is thick at once.</summary>
    public const float SmokeWarmUp = 4;

    public static Node DecoyBall(GoalPost goal, BallSO ball, Vector3 at)
    {
        var node = BallBuilder.Build("Hologram ball");
        node.LocalPosition = at;
        var model = node.Children.Single(c => c.Name == BallBuilder.ModelNode);
        var material = new Material("Hologram", Material.UnlitShader) { BaseColor = Decoy, Mode = RenderMode.Transparent };
        model.Require<MeshRenderer>().SharedMaterials = [material];
        node.Add(new BallPhysics { goalPost = goal, ballSettings = ball, Model = model });
        node.Add(new HologramBall { hologramEffect = material });
        return node;
    }

    public static Material Camouflage() =>
        new("Camouflage") { BaseColor = Grass, Mode = RenderMode.Transparent, Roughness = 0.9f };

    public static Node Smoke()
    {
        var node = new Node("Smoke") { LocalPosition = SmokeAt };
        node.Add(new ParticleSystem
        {
            Shape = EmitterShape.Box,
            BoxSize = new Vector3(8, 1.4f, 2.4f),
            EmissionRate = 28,
            MaxParticles = 200,
            StartLifetime = new(5, 7),
            StartSpeed = new(0.05f, 0.25f),
            StartSize = new(2.2f, 3.6f),
            StartRotation = new(0, 360),
            AngularVelocity = new(-15, 15),
            StartColor = (SmokeGrey, SmokeShade),
            // Each puff swells as it rises and thickens in and thins out, so the bank billows at its edges
            // instead of standing as one flat sheet.
            SizeOverLife = Curve.Linear(0, 0.75f, 1, 1.35f),
            ColorOverLife = new Gradient([(0, SKColors.White)], [(0, 0), (0.2f, 1), (0.75f, 0.85f), (1, 0)]),
            Gravity = new Vector3(0, 0.06f, 0),
            SharedMaterial = new Material("Smoke", Material.UnlitShader)
            {
                Mode = RenderMode.Transparent,
                DoubleSided = true,
                BaseMap = puff ??= PuffTexture(),
            },
        });
        return node;
    }

    static readonly Vector4 SmokeShade = new(0.66f, 0.69f, 0.74f, 0.6f);
    static Texture? puff;

    /// <summary>One puff: a few soft lobes of different sizes around a centre, so no two overlapping puffs make a
    /// straight edge.</summary>
    static Texture PuffTexture()
    {
        const int size = 128;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888,
            SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            ReadOnlySpan<(float X, float Y, float R, byte A)> lobes =
            [
                (64, 66, 40, 150), (42, 58, 24, 120), (86, 54, 26, 120), (58, 86, 22, 100), (84, 84, 20, 100),
                (66, 40, 22, 110),
            ];
            foreach (var (x, y, r, a) in lobes)
            {
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                    [SKColors.White.WithAlpha(a), SKColors.White.WithAlpha(0)], [0, 1],
                    SKShaderTileMode.Clamp);
                canvas.DrawCircle(x, y, r, paint);
            }
        }
        var texture = Texture.FromBitmap(bitmap, "Smoke puff");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    /// <summary>Both side walls; each places itself by the wall record when it wakes.</summary>
    public static Node Walls(WallData data)
    {
        var material = new Material("Wall", Material.UnlitShader)
        {
            BaseColor = WallGlow,
            Mode = RenderMode.Transparent,
            DoubleSided = true,
        };
        var walls = new Node("Walls");
        foreach (var side in new[] { WallData.EnabledWall.LEFT, WallData.EnabledWall.RIGHT })
        {
            var wall = new Node(side + " wall") { LocalPosition = new Vector3(0, data.wallHeight / 2, 0) };
            wall.Add(new MeshRenderer(Primitives.Box(new Vector3(WallThickness, data.wallHeight, 1)), material)
            {
                CastShadows = false,
            });
            wall.Add(new BoxCollider { Size = new Vector3(WallThickness, data.wallHeight, 1) });
            wall.Add(new WallCollision { WallType = side, data = data });
            walls.AddChild(wall);
        }
        return walls;
    }
}
