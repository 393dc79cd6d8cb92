/*
 * Follows one hidden scene beside a visible one, first hidden and then shown, through updates,
 * camera choice, taps and drawing. The hidden scene's camera and canvas have the higher priority
 * and sort order, so they would win if hiding did not keep them out. The same tap and the same
 * middle pixel are tried before and after, so only the Hidden flag explains the difference.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Tests.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Core;

public class HiddenSceneTests
{
    sealed class Counter : Component
    {
        /// <summary>
        /// Shows that the hidden scene's logic still runs: two steps must give two updates.
        /// </summary>
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>The cover's red, a button's tint on it included.</summary>
    static bool IsRed(SKColor c) => c.Red > 200 && c.Green < 40 && c.Blue < 40;

    [Fact]
    public void AHiddenSceneRunsButIsNeitherDrawnNorReachedUntilItIsShown()
    {
        using var ui = new UiFixture();
        var shown = ui.Scene.Add(new Node("Shown camera")).Add(new Camera { Priority = 0 });
        var coming = ui.World.CreateScene("coming");
        coming.Hidden = true;
        var camera = coming.Add(new Node("Coming camera")).Add(new Camera { Priority = 5 });
        coming.Add(new Node("Box") { LocalPosition = new Vector3(0, 0, 10) })
            .Add(new MeshRenderer(Primitives.Box(Vector3.One), new Material("coming box")));
        var counter = coming.Add(new Node("Logic")).Add(new Counter());
        var canvas = coming.Add(new Node("Coming canvas")).Add(new Canvas { SortOrder = 5 });
        var cover = new Node("Cover").With(new Image { Color = SKColors.Red }).Stretch();
        canvas.Node.AddChild(cover);
        var clicks = 0;
        cover.Add(new Button()).OnClick.AddListener(() => clicks++);

        ui.Step(2);
        Assert.Equal(2, counter.Updates);
        Assert.Same(shown, Camera.MainOf(ui.World));
        Assert.DoesNotContain(canvas, UiSystem.Of(ui.World).Canvases);
        ui.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        using (var picture = UiRenderer.Snapshot(ui.World, 540, 960))
            Assert.False(IsRed(picture.GetPixel(270, 480)));
        // Drawn out of sight, the hidden scene's interface is drawn as it will be shown.
        using (var bitmap = new SKBitmap(540, 960))
        using (var offscreen = new SKCanvas(bitmap))
        {
            // The scene is named directly and drawn while its Hidden flag is still set.
            UiRenderer.DrawScene(offscreen, ui.World, coming, 540, 960);
            Assert.True(IsRed(bitmap.GetPixel(270, 480)));
        }

        coming.Hidden = false;
        // No step comes between clearing the flag and this check, so the camera choice must follow
        // the flag at once.
        Assert.Same(camera, Camera.MainOf(ui.World));
        Assert.Equal(["coming box"], RenderQueue.Build(ui.World)!.Opaque.Select(i => i.Material.Name));
        ui.Tap(new Vector2(540, 960));
        // Exactly one click: the tap made while the scene was hidden must not arrive late.
        Assert.Equal(1, clicks);
        using (var picture = UiRenderer.Snapshot(ui.World, 540, 960))
            Assert.True(IsRed(picture.GetPixel(270, 480)));
    }
}
