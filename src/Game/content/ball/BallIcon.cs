using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Customisation;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// A ball's picture, seen from the front: every pixel shows the point of the same panelled ball its model wears,
/// coloured by the very rule that paints its texture (panel colours, then the row's pattern in its accent), with
/// the seams, light from the top left, a dark rim and a soft shadow. 128 units square, drawn at twice that.
/// </summary>
public static class BallIcon
{
    /// <summary>Where the customisation screens and the practice offer look for a ball's picture.</summary>
    public const string Folder = "Sprites/NonRetina/GameStart/Customise/Balls/";

    public const int Size = 128;

    const int Scale = 2, Pixels = Size * Scale;
    const float Centre = Pixels / 2f, Radius = 52 * Scale, Rim = 4.5f * Scale;

    /// <summary>How wide a seam is, in the sine of its angle on the ball.</summary>
    const float SeamWidth = 0.022f;

    static readonly SKColor Ink = SKColor.Parse("#0B1230");

    /// <summary>Towards the light, from the top left on the viewer's side; the viewer looks along +z.</summary>
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.62f, -0.6f));

    /// <summary>Halfway between the light and the eye, where the highlight sits.</summary>
    static readonly Vector3 Halfway = Vector3.Normalize(Light + new Vector3(0, 0, -1));

    /// <summary>Every built-in ball's id, standard, premium and VIP.</summary>
    public static IEnumerable<string> BuiltIn => IdConstants.Balls.STANDARD_BALLS_IDS
        .Concat(IdConstants.Balls.PREMIUM_BALL_IDS).Concat(IdConstants.Balls.VIP_BALLS_IDS).Distinct();

    /// <summary>Puts every built-in ball's picture in the catalogue; a ball without a row of its own is painted
    /// as the classic ball. Nothing is painted until a picture is first loaded.</summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var id in BuiltIn)
            catalog.Register(Folder + id, () => new Sprite(Paint(BallLooks.Default.Find(id) ?? BallTexture.Classic(id)),
                pixelsPerUnit: Scale, name: id));
    }

    public static SKImage Paint(BallRow row)
    {
        var panels = BallMesh.Panels();
        var edges = panels.Select(EdgeNormals).ToArray();
        var turn = Facing(panels[0].Centre);
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var shadow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(Centre, Centre + Radius + 4 * Scale), Radius * 0.8f,
                    [Ink.WithAlpha(140), Ink.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            canvas.Save();
            canvas.Scale(1, 0.14f, Centre, Centre + Radius + 4 * Scale);
            canvas.DrawCircle(Centre, Centre + Radius + 4 * Scale, Radius * 0.8f, shadow);
            canvas.Restore();
        }
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < Pixels; y++)
            for (var x = 0; x < Pixels; x++)
            {
                var nx = (x + 0.5f - Centre) / Radius;
                var ny = (Centre - y - 0.5f) / Radius;
                var r = MathF.Sqrt(nx * nx + ny * ny);
                var coverage = Math.Clamp((1 - r) * Radius + 0.5f, 0, 1);
                if (coverage <= 0) continue;
                var view = new Vector3(nx, ny, -MathF.Sqrt(MathF.Max(0, 1 - r * r)));
                var color = Surface(row, panels, edges, Vector3.Transform(view, turn), view, r);
                var at = (y * Pixels + x) * 4;
                // Over the shadow already there.
                var under = new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) / 255;
                var over = new Vector4(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1) * coverage;
                var mixed = over + under * (1 - coverage);
                pixels[at] = (byte)(mixed.X * 255);
                pixels[at + 1] = (byte)(mixed.Y * 255);
                pixels[at + 2] = (byte)(mixed.Z * 255);
                pixels[at + 3] = (byte)(mixed.W * 255);
            }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>How far inside the panel's edges the point lies: the least of its dots with their inward
    /// normals. Run for every pixel of the picture and every panel, so it is a plain loop that allocates nothing.
    /// </summary>
    static float Nearest(Vector3[] normals, Vector3 d)
    {
        var least = float.PositiveInfinity;
        foreach (var n in normals) least = MathF.Min(least, Vector3.Dot(d, n));
        return least;
    }

    /// <summary>The lit colour at a point of the ball: <paramref name="d"/> on the ball, <paramref name="view"/>
    /// the same point as the viewer sees it, <paramref name="r"/> its distance from the picture's middle.</summary>
    static SKColor Surface(BallRow row, BallMesh.PanelFrame[] panels, Vector3[][] edges, Vector3 d, Vector3 view,
        float r)
    {
        var k = 0;
        var seam = 1f;
        for (var i = 0; i < panels.Length; i++)
        {
            var nearest = Nearest(edges[i], d);
            if (nearest < 0) continue;
            k = i;
            seam = nearest;
            break;
        }
        var panel = panels[k];
        var onPlane = d / Vector3.Dot(d, panel.Centre);
        var a = Vector3.Dot(onPlane, panel.Across) / BallTexture.CellReach;
        var b = Vector3.Dot(onPlane, panel.Up) / BallTexture.CellReach;
        var c = BallTexture.Colour(row, k, d, a, b);
        if (seam < SeamWidth) c = Painting.Mix(c, Ink, 0.55f * (1 - seam / SeamWidth) + 0.2f);
        var diffuse = 0.42f + 0.7f * MathF.Max(0, Vector3.Dot(view, Light));
        var shine = MathF.Pow(MathF.Max(0, Vector3.Dot(view, Halfway)), 40) * 0.55f;
        var lit = Painting.Mix(Painting.Shade(c, diffuse), SKColors.White, shine);
        // The rim: a darker edge, then the ink outline.
        lit = Painting.Mix(lit, Ink, 0.3f * MathF.Pow(r, 6));
        return r * Radius > Radius - Rim ? Painting.Mix(lit, Ink, 0.85f) : lit;
    }

    /// <summary>Each edge's plane through the ball's middle, its normal turned into the panel.</summary>
    static Vector3[] EdgeNormals(BallMesh.PanelFrame panel)
    {
        var corners = panel.Corners.Select(Vector3.Normalize).ToArray();
        return [.. corners.Select((c, i) =>
        {
            var n = Vector3.Normalize(Vector3.Cross(c, corners[(i + 1) % corners.Length]));
            return Vector3.Dot(n, panel.Centre) < 0 ? -n : n;
        })];
    }

    /// <summary>The turn from what the viewer sees to the ball, so a pentagon faces the viewer, tilted a little
    /// down and to the left.</summary>
    static Quaternion Facing(Vector3 pentagon)
    {
        var toward = Vector3.Normalize(new Vector3(0.22f, -0.28f, -1));
        var axis = Vector3.Cross(toward, pentagon);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toward, pentagon), -1, 1));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
