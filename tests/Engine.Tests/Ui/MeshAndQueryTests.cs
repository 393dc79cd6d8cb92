/*
 * Checks mesh graphics, the queries that find buttons, texts and screen rectangles, and canvases
 * placed in the 3D world. Band is a small MeshGraphic that counts its fills, so a test can tell a
 * kept mesh from a rebuilt one. The button test makes its controls through MakeButton and asks
 * UiQuery what can be seen or tapped as the screen changes. The world canvas test sets a camera,
 * lays out, and only then maps points, casts rays and draws.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

public class MeshAndQueryTests
{
    /// <summary>A band from the rectangle's pivot to a point, as a line graphic would make it.</summary>
    sealed class Band : MeshGraphic
    {
        public Vector2 End = new(100, 0);
        public int Fills;

        protected override void OnFillMesh(MeshBuilder mesh)
        {
            Fills++;
            var across = new Vector2(0, 20);
            mesh.AddVertex(-across, Color);
            mesh.AddVertex(across, Color);
            mesh.AddVertex(End - across, Color);
            mesh.AddVertex(End + across, Color);
            // Vertices 0 and 1 are at the pivot, 2 and 3 at End, the odd ones on the upper side;
            // the two triangles share the edge 0-3. A horizontal band is 40 units thick.
            mesh.AddTriangle(0, 1, 3);
            mesh.AddTriangle(3, 2, 0);
        }
    }

    [Fact]
    public void AMeshGraphicFillsOnceUntilMarkedAndDrawsItsTriangles()
    {
        using var ui = new UiFixture();
        var band = ui.Box("band", new Vector2(200, 960), new Vector2(10, 10)).Add(new Band { Color = SKColors.Lime });
        ui.Step();
        // Two snapshots in a row must fill only once: the second draws the kept mesh.
        UiRenderer.Snapshot(ui.World, 540, 960).Dispose();
        using var first = UiRenderer.Snapshot(ui.World, 540, 960);
        Assert.Equal(1, band.Fills);
        // The band runs from canvas x 200 to 300, pixels 100..150, so 125 is inside and 175
        // outside.
        Assert.Equal(SKColors.Lime, first.GetPixel(125, 480));
        Assert.NotEqual(SKColors.Lime, first.GetPixel(175, 480));

        // End is a plain field, so setting it tells the graphic nothing and the old mesh is drawn
        // until SetVerticesDirty. With End at 300 the band reaches pixel 250 and covers 175.
        band.End = new Vector2(300, 0);
        using var stale = UiRenderer.Snapshot(ui.World, 540, 960);
        Assert.NotEqual(SKColors.Lime, stale.GetPixel(175, 480));
        band.SetVerticesDirty();
        using var fresh = UiRenderer.Snapshot(ui.World, 540, 960);
        Assert.Equal(2, band.Fills);
        Assert.Equal(SKColors.Lime, fresh.GetPixel(175, 480));
    }

    static Button MakeButton(UiFixture ui, string label, Vector2 at)
    {
        var look = ui.Box(label, at, new Vector2(300, 120)).With(new Image());
        Widgets.Button(look, label, out var button);
        return button;
    }

    [Fact]
    public void ButtonsAreFoundByLabelOnlyWhereATapWouldReachThem()
    {
        using var ui = new UiFixture();
        var play = MakeButton(ui, "PLAY", new Vector2(540, 600));
        var shop = MakeButton(ui, "Shop", new Vector2(540, 1200));
        ui.Step();
        Assert.Same(play, UiQuery.FindButton(ui.World, "play"));
        Assert.Same(shop, UiQuery.FindButton(ui.World, "SHOP"));
        Assert.Null(UiQuery.FindButton(ui.World, "Quit"));

        // A full-screen dimmer in front hides both; a disabled button is not offered.
        var dimmer = ui.Add("dimmer", setup: r => r.Stretch())
            .With(new Image { Color = SKColors.Black.WithAlpha(100) });
        // The dimmer is see-through, with an alpha of 100, and must still block the tap.
        Assert.Null(UiQuery.FindButton(ui.World, "PLAY"));
        // The dimmer goes first, so that the next null can only come from the disabled button.
        dimmer.SetActive(false);
        shop.Interactable = false;
        Assert.Null(UiQuery.FindButton(ui.World, "Shop"));

        // A faded-out group hides its texts.
        Assert.NotNull(UiQuery.FindText(ui.World, "PLAY"));
        play.Node.Add(new UiGroup { Alpha = 0 });
        Assert.Null(UiQuery.FindText(ui.World, "PLAY"));
        // Shop's button is disabled, yet its text can be seen and stays in the list.
        Assert.Equal(["Shop"], UiQuery.VisibleTexts(ui.World).Select(t => t.PlainText));
    }

    [Fact]
    public void ScreenRectsAreInWindowPixelsFromTheBottomLeft()
    {
        using var ui = new UiFixture();
        ui.World.Screen.Resize(1080, 1200);
        var box = ui.Box("box", new Vector2(540, 960), new Vector2(200, 100));
        // A 1080 by 1200 window fits the canvas at 0.625 with bars of 202.5 pixels at the sides.
        var rect = UiQuery.ScreenRect(box, ui.World);
        // The box's bottom left is canvas (540 - 100, 960 - 50) = (440, 910). The canvas fills the
        // window's height, so only x has an offset.
        Assert.Equal(202.5f + 440 * 0.625f, rect.X, 3);
        Assert.Equal(910 * 0.625f, rect.Y, 3);
        Assert.Equal(new Vector2(125, 62.5f), new Vector2(rect.Width, rect.Height));
    }

    [Fact]
    public void WorldCanvasesMapThroughTheCameraBothWays()
    {
        using var ui = new UiFixture();
        var node = ui.Scene.Add(new Node("label"));
        node.LocalPosition = new Vector3(0.5f, 1, 6);
        // At this scale the 200 x 100 canvas is 2 x 1 world units, 6 units in front of the camera.
        node.LocalScale = new Vector3(0.01f);
        var canvas = node.Add(new Canvas { Mode = CanvasMode.World });
        canvas.Rect.SizeDelta = new Vector2(200, 100);
        var target = ui.Add("button", node, r => r.Stretch()).With(new Image());
        // Looking along +z in a right-handed view puts world +x on the left of the window, so the
        // canvas centre falls left of the middle, near x 197.
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 1, 0), new Vector3(0, 1, 10), Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, 540 / 960f, 0.1f, 100);
        var system = UiSystem.Of(ui.World);
        system.Camera = new UiCamera(view * projection, new RectF(0, 0, 540, 960));
        system.LayoutAll();

        var center = canvas.CanvasToWindow(Vector2.Zero);
        Assert.True(canvas.WindowToCanvas(center, out var back));
        Assert.Equal(0, back.Length(), 2);
        var corner = canvas.CanvasToWindow(new Vector2(100, 50));
        Assert.True(canvas.WindowToCanvas(corner, out back));
        Assert.Equal(new Vector2(100, 50), new Vector2(MathF.Round(back.X, 2), MathF.Round(back.Y, 2)));
        Assert.Same(target.Require<Image>(), system.Raycast(center));
        // The canvas covers about x 50..343 and y 407..553 of the window, so this point misses it.
        Assert.Null(system.Raycast(new Vector2(5, 5)));

        using var bitmap = new SKBitmap(540, 960);
        using var skia = new SKCanvas(bitmap);
        skia.Clear(SKColors.Black);
        UiRenderer.DrawWorld(skia, ui.World, view * projection, new RectF(0, 0, 540, 960), 540, 960);
        // Window y runs up and bitmap y down, hence 960 - y. An image with no colour set draws
        // white.
        Assert.Equal(SKColors.White, bitmap.GetPixel((int)center.X, 960 - (int)center.Y));
    }
}
