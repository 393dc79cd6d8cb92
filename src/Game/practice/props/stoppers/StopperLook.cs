using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>
/// A stopper as a training mannequin: a flat, bright figure with a head, shoulders and legs on a weighted base,
/// about half a metre wide and 1.75 high. The root carries the ball's trigger volume and never tilts; the figure
/// under it rocks when hit.
/// </summary>
public static class StopperLook
{
    public const string FigureNode = "Figure";

    static readonly Vector4 Body = SKColor.Parse("#FFC21A").ToVector4();
    static readonly Vector4 Band = SKColor.Parse("#16245C").ToVector4();
    static readonly Vector4 Base = SKColor.Parse("#2A2F3C").ToVector4();

    /// <summary>How thick the figure is front to back.</summary>
    const float Depth = 0.09f;

    static Mesh? mesh;
    static Material? material;

    public static Node Build()
    {
        var figure = new Node(FigureNode).With(new MeshRenderer(mesh ??= Figure(), material ??= Material()));
        figure.Add(new StopperSway());
        var root = new Node("Stopper").With(figure);
        root.Add(new BoxCollider
        {
            Size = new Vector3(StarStopperConstants.STOPPER_WIDTH, StarStopperConstants.STOPPER_HEIGHT, 0.3f),
            Center = new Vector3(0, StarStopperConstants.STOPPER_HEIGHT / 2, 0),
        });
        root.Add(new StopperVolume());
        root.Add(new StarStopperAnimator());
        root.Add(new StarStopper());
        return root;
    }

    static Material Material() => new("Stopper") { Roughness = 0.45f };

    static Mesh Figure()
    {
        var w = new MeshWriter();
        void Part(Mesh part, Vector3 at, Vector3 scale, Vector4 color) =>
            w.Append(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at), color);
        Part(Primitives.Cylinder(0.26f, 0.07f, 28), new Vector3(0, 0.035f, 0), Vector3.One, Base);
        Part(Primitives.Cylinder(0.07f, 0.16f, 14), new Vector3(0, 0.14f, 0), Vector3.One, Base);
        foreach (var side in new[] { -1f, 1f })
            Part(Primitives.Capsule(0.085f, 0.92f, 16, 6), new Vector3(side * 0.1f, 0.6f, 0),
                new Vector3(1, 1, Depth / 0.17f), Body);
        // The trunk widens from the hips to square shoulders, flat front to back like a cut-out.
        w.Append(Loft.Build([
            Ring(0.92f, 0.18f), Ring(1.08f, 0.2f), Ring(1.3f, 0.245f), Ring(1.44f, 0.25f), Ring(1.5f, 0.22f),
            Ring(1.54f, 0.12f), Ring(1.55f, 0.06f),
        ], 24, "Trunk", capStart: true, capEnd: true), Matrix4x4.Identity, Body);
        w.Append(Loft.Build([Ring(1.12f, 0.204f, 0.012f), Ring(1.24f, 0.228f, 0.012f)], 24, "Band"),
            Matrix4x4.Identity, Band);
        Part(Primitives.Sphere(0.115f, 20, 12), new Vector3(0, 1.64f, 0), new Vector3(1, 1.08f, 0.62f), Body);
        var mesh = w.ToMesh("Stopper figure");
        Shade(mesh);
        return mesh;
    }

    /// <summary>Darker towards the feet, as the floodlights fall from above and the grass takes the rest.</summary>
    static void Shade(Mesh mesh)
    {
        var colors = mesh.Colors;
        for (var i = 0; i < colors.Length; i++)
        {
            var lift = Math.Clamp(mesh.Positions[i].Y / StarStopperConstants.STOPPER_HEIGHT, 0, 1);
            var shade = FootShade + (1 - FootShade) * MathF.Sqrt(lift);
            colors[i] = colors[i] with { X = colors[i].X * shade, Y = colors[i].Y * shade, Z = colors[i].Z * shade };
        }
        mesh.Colors = colors;
    }

    const float FootShade = 0.62f;

    static LoftRing Ring(float y, float halfWidth, float extra = 0) =>
        new(new Vector3(0, y, 0), new Vector2(halfWidth + extra, Depth / 2 + extra));
}
