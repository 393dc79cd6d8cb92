using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;

namespace Penalty.Desktop.Tests;

/// <summary>The geometry behind the area drawn anew over a kept picture: where a shadow can fall, and rectangles
/// cut apart without losing or doubling a pixel.</summary>
public class StillBackgroundAreaTests
{
    static readonly Bounds Ground = new(new Vector3(-10, 0, -10), new Vector3(10, 0, 10));
    static readonly Bounds Post = new(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 2, 0.5f));

    [Fact]
    public void AShadowFallsWhereTheLightCarriesTheCasterOntoTheReceiver()
    {
        var straightDown = StillBackground.Footprint(Post, Ground, -Vector3.UnitY)!.Value;
        Assert.Equal(new Bounds(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f)), straightDown);

        // At 45 degrees the top of a post 2 m high lands 2 m further along.
        var slanted = StillBackground.Footprint(Post, Ground, Vector3.Normalize(new Vector3(1, -1, 0)))!.Value;
        Assert.Equal(-0.5f, slanted.Min.X, 4);
        Assert.Equal(2.5f, slanted.Max.X, 4);
        Assert.Equal((-0.5f, 0.5f), (slanted.Min.Z, slanted.Max.Z));

        // Light going up, or running beside the receiver, casts nothing on it.
        Assert.Null(StillBackground.Footprint(Post with { Min = Post.Min + Vector3.UnitY }, Ground, Vector3.UnitY));
        var wall = new Bounds(new Vector3(5, 0, -1), new Vector3(5, 3, 1));
        Assert.Null(StillBackground.Footprint(Post, wall, Vector3.UnitZ));
        // The shadow is cut to the receiver: a long one runs off the ground's edge.
        var grazing = StillBackground.Footprint(Post, Ground, Vector3.Normalize(new Vector3(1, -0.05f, 0)))!.Value;
        Assert.Equal(10, grazing.Max.X);
    }

    [Theory]
    [InlineData(0, 0, 100, 80, 20, 10, 30, 30)]
    [InlineData(0, 0, 100, 80, -20, -10, 50, 200)]
    [InlineData(0, 0, 100, 80, 60, 50, 100, 100)]
    [InlineData(0, 0, 100, 80, -5, -5, 200, 200)]
    [InlineData(10, 10, 40, 40, 100, 100, 5, 5)]
    public void ARectangleLessAHoleIsEveryPixelOutsideItOnce(int x0, int y0, int w, int h, int hx, int hy, int hw,
        int hh)
    {
        var (rect, hole) = (new PixelArea(x0, y0, w, h), new PixelArea(hx, hy, hw, hh));
        var parts = new List<PixelArea>();
        if (rect.Overlaps(hole)) rect.Minus(hole, parts);
        else parts.Add(rect);
        for (var y = rect.Y - 1; y <= rect.Y + rect.Height; y++)
            for (var x = rect.X - 1; x <= rect.X + rect.Width; x++)
            {
                var expected = Inside(rect, x, y) && !Inside(hole, x, y) ? 1 : 0;
                Assert.Equal(expected, parts.Count(p => Inside(p, x, y)));
            }
    }

    static bool Inside(PixelArea a, int x, int y) => x >= a.X && x < a.X + a.Width && y >= a.Y && y < a.Y + a.Height;
}
