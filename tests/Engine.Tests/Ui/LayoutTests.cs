/*
 * Checks how anchors, pivots, scale and rotation place rectangles on the 1080 x 1920 canvas, and
 * how the letterbox and safe area tie that canvas to the window. Rectangles on the canvas are
 * compared through CanvasBounds after a layout pass or a step, as x, y, width and height from the
 * canvas's bottom left. The letterbox test needs no fixture, since Letterbox works from the window
 * size alone.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class LayoutTests
{
    /// <summary>
    /// Takes the least and greatest of all four corners because a mirrored parent swaps left and
    /// right, so no fixed corner is the minimum. Rounding hides float error, such as that of a turn
    /// by MathF.PI, so rectangles can be compared exactly.
    /// </summary>
    static RectF CanvasBounds(UiRect rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.CanvasCorners(c);
        var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new RectF(MathF.Round(minX, 3), MathF.Round(minY, 3), MathF.Round(maxX - minX, 3),
            MathF.Round(maxY - minY, 3));
    }

    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot sits at the anchor point plus the
    /// position. In the fifth row the top edge is 1920 - 30 = 1890, so a height of 200 puts the
    /// bottom at 1690.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Anchors => new()
    {
        // min anchor, max anchor, pivot, position, size delta -> rectangle on the 1080 x 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(440, 910, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 50), new(10, 20, 50, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(50, 50), new(1020, 1850, 50, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10, 1040, 1900) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -30), new(0, 200), new(0, 1690, 1080, 200) },
        { new(0.25f, 0), new(0.75f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(270, 0, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void RectanglesFollowAnchorsPivotAndSize(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position,
        Vector2 delta, RectF expected)
    {
        using var ui = new UiFixture();
        var node = ui.Add("box", setup: r =>
        {
            r.AnchorMin = min;
            r.AnchorMax = max;
            r.Pivot = pivot;
            r.AnchoredPosition = position;
            r.SizeDelta = delta;
        });
        ui.Layout();
        Assert.Equal(expected, CanvasBounds(node.Require<UiRect>()));
    }

    [Fact]
    public void ChildrenStretchInsideTheirParentAndFollowItsScaleAndMirror()
    {
        using var ui = new UiFixture();
        var parent = ui.Box("parent", new Vector2(540, 960), new Vector2(400, 200));
        var child = ui.Add("child", parent, r => r.Stretch(left: 10, right: 30));
        var corner = ui.Add("corner", parent, r => r.Place(Vector2.Zero, new Vector2(20, 20)));
        ui.Layout();
        // The parent spans x 340..740, so insets of 10 and 30 leave 350..710.
        Assert.Equal(new RectF(350, 860, 360, 200), CanvasBounds(child.Require<UiRect>()));

        // Scaling works about the parent's centre: the left edge goes to 540 + 2 * (350 - 540) =
        // 160. The zero z scale must not disturb x and y.
        parent.LocalScale = new Vector3(2, 2, 0);
        ui.Layout();
        Assert.Equal(new RectF(160, 760, 720, 400), CanvasBounds(child.Require<UiRect>()));

        // Half a turn about y mirrors: the bottom-left corner box lands at the right.
        parent.LocalScale = Vector3.One;
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        ui.Layout();
        Assert.Equal(new RectF(720, 860, 20, 20), CanvasBounds(corner.Require<UiRect>()));

        parent.LocalRotation = Quaternion.Identity;
        // A negative x scale must mirror just as the half turn does: the box at 340..360 lands at
        // 720..740.
        parent.LocalScale = new Vector3(-1, 1, 1);
        ui.Layout();
        Assert.Equal(new RectF(720, 860, 20, 20), CanvasBounds(corner.Require<UiRect>()));
    }

    [Fact]
    public void LetterboxMapsWindowPixelsToTheCanvasAndBack()
    {
        // A wide window: the canvas is scaled to the height and centred, with bars left and right.
        var wide = Letterbox.For(1920, 960);
        // The smaller ratio wins, 960 / 1920 = 0.5 against 1920 / 1080, so the picture is 540 wide
        // and each bar is (1920 - 540) / 2 = 690.
        Assert.Equal(0.5f, wide.Scale);
        Assert.Equal(new Vector2(690, 0), wide.Offset);
        Assert.Equal(new Vector2(0, 0), wide.ToCanvas(new Vector2(690, 0)));
        Assert.Equal(new Vector2(1080, 1920), wide.ToCanvas(new Vector2(1230, 960)));

        // A tall window: bars above and below.
        var tall = Letterbox.For(540, 1200);
        Assert.Equal(new Vector2(0, 120), tall.Offset);
        var p = new Vector2(123.5f, 456.25f);
        // The scale is 0.5 here too, so the round trip is exact in floats and needs no tolerance.
        Assert.Equal(p, tall.ToCanvas(tall.ToWindow(p)));
        Assert.Equal(new RectF(0, 0, 1080, 1920), tall.ToCanvas(tall.Area));
    }

    [Fact]
    public void SafeAreaFitsTheSafePartOfTheWindow()
    {
        using var ui = new UiFixture();
        ui.World.Screen.SafeArea = new RectF(0, 60, 540, 860);
        var safe = ui.Add("safe").With(new SafeArea());
        ui.Step();
        // The window is half the canvas's size, so the numbers double: 60 becomes 120 and 860
        // becomes 1720.
        Assert.Equal(new RectF(0, 120, 1080, 1720), CanvasBounds(safe.Require<UiRect>()));
    }
}
