/*
 * Checks the window host end to end: the size the game believes it has, the pixels it draws and
 * where a tap lands. Each test runs the game in a real window, reads a screenshot back as a bitmap
 * and compares single pixels with known colours. RecordingWorld keeps the touches it receives,
 * which lets a test tap in canvas units and read the position in window pixels.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;
using SDL;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Window;

public class WindowHostTests
{
    /// <summary>
    /// The background colour expected wherever nothing else is drawn; the pixel checks compare it
    /// exactly.
    /// </summary>
    static readonly SKColor night = new(0x0B, 0x12, 0x30);

    [Fact]
    public void TheWindowDrawsAtItsPixelSizeAndTakesTapsInCanvasUnits() => Scenario.InWindow(game =>
    {
        game.Step(10);
        Assert.True(game.World.Screen.HasGraphicsDevice);
        Assert.Equal((540, 960), (game.World.Screen.Width, game.World.Screen.Height));

        var path = game.Screenshot("window-host");
        using var picture = SKBitmap.Decode(path);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.Equal(night, picture.GetPixel(270, 480));
        Assert.Equal(night, picture.GetPixel(0, 0));

        // The canvas centre is the window's centre; the mouse is touch 0 from the bottom left.
        game.Tap(Screen.ReferenceSize / 2);
        var touches = RecordingWorld.Touches(game.World);
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], touches.Select(t => t.Phase));
        Assert.All(touches, t => Assert.Equal(new Vector2(270, 480), t.Position));
    }, createWorld: RecordingWorld.Create);

    [Fact]
    public void AResizedWindowDrawsAtItsNewSizeAndMovesTheCanvas() => Scenario.InWindow(game =>
    {
        game.Step();
        Resize(800, 600);
        // The new size reaches the game only as it runs frames, so the test waits for the width
        // before it checks the height and safe area.
        game.Until(() => game.World.Screen.Width == 800, 2);
        Assert.Equal(600, game.World.Screen.Height);
        Assert.Equal(new RectF(0, 0, 800, 600), game.World.Screen.SafeArea);

        var path = game.Screenshot("window-resized");
        using var picture = SKBitmap.Decode(path);
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        // The last pixel of the last row, which exists only if the picture has grown to the full
        // new size.
        Assert.Equal(night, picture.GetPixel(799, 599));

        // A landscape window shows the portrait canvas in a centred column.
        game.Tap(Vector2.Zero);
        // The 540 by 960 shape fitted to a height of 600 is 337.5 wide, which leaves (800 - 337.5)
        // / 2 = 231.25 on each side; canvas zero is the column's bottom left.
        Assert.Equal(new Vector2(231.25f, 0), RecordingWorld.Touches(game.World)[0].Position);
    }, createWorld: RecordingWorld.Create);

    [Fact]
    public void TheInterfaceDrawsOverTheThreeDPictureInTheWindow() => Scenario.InWindow(game =>
    {
        game.Step(2);
        using var picture = SKBitmap.Decode(game.Screenshot("window-panel"));
        Assert.Equal(PanelWorld.Orange, picture.GetPixel(270, 480));
        Assert.Equal(PanelWorld.Orange, picture.GetPixel(175, 385));
        // Orange at x 175 and night at x 165 put the panel's left edge between the two.
        Assert.Equal(night, picture.GetPixel(165, 480));
    }, createWorld: PanelWorld.Create);

    static unsafe void Resize(int width, int height)
    {
        // The window is found through the current GL context, so this must run on the thread that
        // holds it. The sync then waits for the size change to be carried out.
        var window = SDL3.SDL_GL_GetCurrentWindow();
        SDL3.SDL_SetWindowSize(window, width, height);
        SDL3.SDL_SyncWindow(window);
    }
}
