using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using Penalty.Tests.Scenarios.Rewards;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>The home keeps its bowl, ground and light as a picture while the camera rests and draws only the
/// footballer over it, and the bag scene its backdrop and floor round the bag and the cards: the frame must be the
/// one drawing everything gives, on both home tabs and at any size.</summary>
public class HomeStillPictureTests
{
    [Theory]
    [InlineData("405", "720")]
    [InlineData("540", "960")]
    [InlineData("1280", "800")]
    public void TheKeptBackgroundGivesTheSamePictureAsDrawingEverything(string width, string height)
    {
        var (w, h) = (int.Parse(width), int.Parse(height));
        var folder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N"));
        Scenario.InWindow(game =>
        {
            PracticeDriving.ToHome(game);
            game.Step(40);
            Compare(game, $"home-still-practice-{w}x{h}");
            TabSwitch.Instance!.SetHomeToggle();
            game.Step(90);
            Compare(game, $"home-still-football-{w}x{h}");
        }, new LaunchOptions { DataFolder = folder, Width = w, Height = h }, arguments: [width, height]);
        GameDriver.DeleteFolder(folder);
    }

    [Fact]
    public void TheBagSceneKeepsItsBackdropAndGivesTheSamePicture() => Scenario.InWindow(game =>
    {
        game.Until(() => game.World.Find<BagOpeningAnimation>() != null, 5);
        var show = game.World.Find<BagOpeningAnimation>()!;
        game.Until(() => show.state == BagOpeningAnimation.BagAnimationState.BREATHING, 10);
        game.Step(30);
        Compare(game, "bag-still-breathing");
        BagDriving.TapThrough(game);
        game.Step(60);
        Compare(game, "bag-still-spread");
    }, createWorld: _ =>
    {
        var world = new World(seed: 1);
        DeveloperScenes.Open(world, "bag");
        return world;
    });

    /// <summary>A frame drawn over the kept picture and the same moment drawn whole, the interface left out so
    /// that only the 3D is compared; the picture with the interface is saved to be looked at.</summary>
    static void Compare(GameDriver game, string name)
    {
        game.Step(5);
        Assert.Equal(true, game.StillPicture?.DrewOverIt);
        game.Screenshot(name);
        var canvases = new List<Canvas>();
        game.World.FindAll(canvases);
        foreach (var canvas in canvases) canvas.Enabled = false;
        var time = game.World.Time;
        time.TimeScale = 0;
        var camera = Camera.MainOf(game.World)!;
        try
        {
            using var kept = SKBitmap.Decode(game.Screenshot(name + "-kept"));
            Assert.Equal(true, game.StillPicture?.DrewOverIt);
            camera.KeepsStillBackground = false;
            using var whole = SKBitmap.Decode(game.Screenshot(name + "-whole"));
            Assert.Equal(false, game.StillPicture?.DrewOverIt);
            var (differing, most) = Difference(kept, whole);
            Assert.True(differing == 0, $"{name}: {differing} pixels differ, by up to {most} of 255");
        }
        finally
        {
            camera.KeepsStillBackground = true;
            time.TimeScale = 1;
            foreach (var canvas in canvases) canvas.Enabled = true;
        }
    }

    static (int Pixels, int Most) Difference(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var (pixels, most) = (0, 0);
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Abs(p.Blue - q.Blue));
                if (d == 0) continue;
                pixels++;
                most = Math.Max(most, d);
            }
        return (pixels, most);
    }
}
