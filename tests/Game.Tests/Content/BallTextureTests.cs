using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Game.Content;

public class BallTextureTests
{
    static readonly string[] BuiltIn =
        [.. IdConstants.Balls.STANDARD_BALLS_IDS, .. IdConstants.Balls.PREMIUM_BALL_IDS, .. IdConstants.Balls.VIP_BALLS_IDS];

    [Fact]
    public void EveryBuiltInBallHasItsOwnRowAndATextureUnlikeAnyOther()
    {
        var catalog = new AssetCatalog();
        ContentAssets.Register(catalog);
        var seen = new Dictionary<string, string>();
        foreach (var id in BuiltIn)
        {
            Assert.True(BallLooks.Default.Find(id) != null, $"ball {id} has no row");
            var texture = catalog.Load<Texture>(BallMaterial.TextureFolder + id);
            Assert.Same(BallTexture.For(id), texture);
            var print = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture!.Pixels));
            Assert.False(seen.TryGetValue(print, out var twin), $"balls {id} and {twin} look the same");
            seen[print] = id;
        }
    }

    [Fact]
    public void EveryPanelOfTheTexturedBallStaysInsideItsOwnCell()
    {
        var mesh = BallMesh.Textured(BallBuilder.Radius);
        var panels = BallMesh.Panels();
        Assert.Equal(BallMesh.PanelCount, panels.Length);
        // Pentagons and hexagons have different vertex counts; walk the panels in build order.
        var start = 0;
        for (var k = 0; k < panels.Length; k++)
        {
            var count = 1 + panels[k].Corners.Length * 3 * 3;
            var (column, row) = (k % BallTexture.Columns, k / BallTexture.Columns);
            for (var i = start; i < start + count; i++)
            {
                var uv = mesh.Uvs[i];
                Assert.InRange(uv.X * BallTexture.Columns, column, column + 1);
                Assert.InRange(uv.Y * BallTexture.Rows, row, row + 1);
            }
            start += count;
        }
        Assert.Equal(mesh.VertexCount, start);
    }

    /// <summary>A ball's picture is drawn from the same design as its texture: where a pattern lays its accent
    /// on the ball, the picture shows the accent too, and a plain ball shows none of a colour it lacks.</summary>
    [Theory]
    [InlineData("dots")]
    [InlineData("stripes")]
    [InlineData("swirl")]
    public void ABallsPictureShowsItsPatternInItsAccent(string pattern)
    {
        var row = BallLooks.Default.Rows.First(r => r.Pattern == pattern);
        var plain = row with { Pattern = BallTexture.Panels };
        Assert.True(AccentShare(row) > 0.03f, $"{row.Id}: its {pattern} hardly shows");
        Assert.True(AccentShare(plain) < AccentShare(row) / 3, $"{row.Id}: the plain ball shows the accent too");
    }

    /// <summary>The share of the picture's ball whose hue is the accent's and whose panels are not.</summary>
    static float AccentShare(BallRow row)
    {
        using var image = BallIcon.Paint(row);
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        static float Hue(SkiaSharp.SKColor c)
        {
            c.ToHsv(out var h, out var s, out _);
            return s < 0.25f ? -100 : h;
        }
        var accent = Hue(row.Accent);
        int ball = 0, shown = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Alpha < 250) continue;
                ball++;
                var h = Hue(c);
                if (Math.Abs(h - accent) < 12 && row.Hexagons.Append(row.Pentagons).All(p => Math.Abs(Hue(p) - h) > 20))
                    shown++;
            }
        return (float)shown / ball;
    }

    /// <summary>Every triangle of the ball faces out the way a sphere's do, so no part of a panel is culled and
    /// the pitch never shows through the ball.</summary>
    [Fact]
    public void EveryTriangleOfTheBallFacesOutLikeASpheres()
    {
        static IEnumerable<float> Facing(Mesh mesh)
        {
            var p = mesh.Positions;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                var idx = mesh.GetIndices(s);
                for (var t = 0; t < idx.Length; t += 3)
                {
                    var (a, b, c) = (p[idx[t]], p[idx[t + 1]], p[idx[t + 2]]);
                    var normal = System.Numerics.Vector3.Cross(b - a, c - a);
                    // The sphere's poles close with triangles of no area.
                    if (normal.LengthSquared() > 1e-12f)
                        yield return MathF.Sign(System.Numerics.Vector3.Dot(normal, a + b + c));
                }
            }
        }
        var outward = Assert.Single(Facing(Primitives.Sphere()).Distinct());
        Assert.All(Facing(BallMesh.Textured(BallBuilder.Radius)), f => Assert.Equal(outward, f));
    }
}
