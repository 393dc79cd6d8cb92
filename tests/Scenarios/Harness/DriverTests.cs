/*
 * Checks the headless game driver through small test worlds: its swipes, waits, taps by label and
 * screenshots. Each test builds a driver around one world, acts through it, then reads the outcome
 * from recorded touches, elapsed game time, texts on show or pixels. A wait or tap in vain must
 * throw a TimeoutException whose message explains it.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Harness;

public class DriverTests
{
    [Fact]
    public void ASwipeIsAPressAStraightDragAndAReleaseInWindowPixels()
    {
        using var game = GameDriver.Headless(createWorld: RecordingWorld.Create);
        game.Swipe(Vector2.Zero, Screen.ReferenceSize, seconds: 0.1);
        var touches = RecordingWorld.Touches(game.World);

        // A 540x960 window shows the 1080x1920 canvas at half size.
        Assert.Equal(TouchPhase.Began, touches[0].Phase);
        Assert.Equal(Vector2.Zero, touches[0].Position);
        Assert.Equal(TouchPhase.Ended, touches[^1].Phase);
        Assert.Equal(new Vector2(540, 960), touches[^1].Position);
        var drag = touches.Where(t => t.Phase == TouchPhase.Moved).Select(t => t.Position).ToList();
        // Six moves for 0.1 s; the first lies a sixth of the way along, at 540 / 6 = 90 and 960 /
        // 6 = 160.
        Assert.Equal(6, drag.Count);
        Assert.All(drag, p => Assert.Equal(p.X * 960 / 540, p.Y, 2));
        Assert.Equal(new Vector2(90, 160), drag[0]);
    }

    [Fact]
    public void WaitingTooLongFailsAndSaysWhatItWaitedFor()
    {
        using var game = GameDriver.Headless(createWorld: RecordingWorld.Create);
        var failure = Assert.Throws<TimeoutException>(() => game.Until(() => game.World.Input.TouchCount > 0, 0.5));
        // The message must quote the condition as written, so rewording the lambda means changing
        // this text too.
        Assert.Contains("game.World.Input.TouchCount > 0", failure.Message);
        Assert.Contains("0.5 s", failure.Message);
        // Game time advances in whole frames, so the wait may overrun its limit by up to two.
        Assert.InRange(game.Elapsed, 0.5, 0.5 + GameDriver.FrameSeconds * 2);
    }

    [Fact]
    public void TapByLabelWaitsForTheButtonToComeAndStandStillAndPressesItAsAPlayerWould()
    {
        using var game = GameDriver.Headless(createWorld: ButtonWorld.Create);
        Assert.False(game.Shows("GOAL"));
        game.Tap("play");
        Assert.True(game.Elapsed >= ButtonWorld.PlayAppearsAfter);
        Assert.True(game.Shows("GOAL"));
        Assert.True(game.Shows("goa"));
        Assert.Contains("PLAY", game.ShownTexts());
    }

    [Theory]
    [InlineData("HIDDEN")]
    [InlineData("SHOOT")]
    public void TapByLabelFailsForAButtonNoTapCouldReachAndNamesWhatIsShown(string label)
    {
        using var game = GameDriver.Headless(createWorld: ButtonWorld.Create);
        var failure = Assert.Throws<TimeoutException>(() => game.Tap(label, timeoutSeconds: 1));
        Assert.Contains($"\"{label}\"", failure.Message);
        // PLAY must be on show by the time the tap gives up, so the timeout has to outlast
        // PlayAppearsAfter.
        Assert.Contains("\"PLAY\"", failure.Message);
        Assert.False(game.Shows("GOAL"));
    }

    [Fact]
    public void AHeadlessPictureShowsTheInterfaceLetterboxed()
    {
        using var game = GameDriver.Headless(new LaunchOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "penalty-headless-picture"),
            Width = 800,
            Height = 600,
        }, PanelWorld.Create);
        using var picture = SKBitmap.Decode(game.Screenshot("headless-panel"));
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        Assert.Equal(PanelWorld.Orange, picture.GetPixel(400, 300));
        // At 600 high the 9:16 canvas is 337.5 wide, leaving bars of about 231 pixels at each
        // side.
        Assert.Equal(UiColors.Letterbox, picture.GetPixel(0, 300));
    }
}
