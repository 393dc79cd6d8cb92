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
}
