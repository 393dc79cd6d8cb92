using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;

namespace Penalty.Tests.Game.Ui;

/// <summary>The home tab's play buttons stand clear of the bag row under them, and both can be pressed, however
/// far a banner lifts the interface; the column shows fitted to its room from its first frame.</summary>
public sealed class HomeTabFitTests
{
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(140)]
    public void ThePlayButtonsStandClearOfTheBagRow(float bannerPixels)
    {
        using var home = new HomeGame();
        home.Shell.ShowHome();
        home.Until(() => BagsManager.Instance is { slotCards.Count: 4 }, "the bag row");
        home.World.Find<Penalty.Game.Core.SafeArea>()!.SetTransform(bannerPixels);
        // The screen's entrance and the column's fit settle.
        home.Frames(40);
        var tappable = UiQuery.TappableControls(home.World);
        foreach (var label in new[] { "PLAY", "PRACTICE" })
        {
            var button = UiQuery.FindButton(home.World, label) ?? throw new InvalidOperationException(label);
            Assert.Contains(button, tappable);
            var rect = UiQuery.ScreenRect(button.Node, home.World);
            foreach (var slot in BagsManager.Instance!.slotCards)
                Assert.False(Overlap(rect, UiQuery.ScreenRect(slot.Node, home.World)),
                    $"{label} at {rect} over a bag slot at {UiQuery.ScreenRect(slot.Node, home.World)}");
        }
    }

    /// <summary>The column enters from this far below where it rests.</summary>
    const float EntrySlide = 140;

    /// <summary>A column fitted a frame after it shows jumps on its first frames, and a press then lands on
    /// whatever took the button's place.</summary>
    [Fact]
    public void ThePlayButtonShowsWhereItRestsLessTheEntrySlideFromItsFirstFrame()
    {
        using var home = new HomeGame();
        home.Shell.ShowHome();
        home.Until(() => UiQuery.FindButton(home.World, "PLAY") != null, "the home tab");
        var first = CanvasCentre(home.World, "PLAY");
        home.Frames(60);
        var rest = CanvasCentre(home.World, "PLAY");
        Assert.True(Math.Abs(rest.Y - EntrySlide - first.Y) < 1,
            $"PLAY first at {first}, at rest at {rest}: the entry slide alone is {EntrySlide}");
    }

    /// <summary>A player quick on the home tab presses PLAY while it slides in and lets go a few frames later,
    /// the button by then well above where the finger went down.</summary>
    [Fact]
    public void APressOnPlayHeldWhileTheHomeTabSlidesInStillPlays()
    {
        using var home = new HomeGame();
        home.Shell.ShowHome();
        home.Until(() => UiQuery.FindButton(home.World, "PLAY") != null, "the home tab");
        home.Frames(2);
        var button = UiQuery.FindButton(home.World, "PLAY")!;
        var at = UiQuery.ScreenRect(button.Node, home.World);
        home.World.Input.FeedPointer(0, at.Center, TouchPhase.Began);
        home.Frames(8);
        var moved = UiQuery.ScreenRect(button.Node, home.World);
        Assert.True(moved.Y - at.Y > at.Height / 2, $"PLAY slid from {at} only to {moved}");
        home.World.Input.FeedPointer(0, at.Center, TouchPhase.Ended);
        home.Frames(1);
        Assert.Contains("Play has been clicked", home.World.Log.Lines);
    }

    static System.Numerics.Vector2 CanvasCentre(World world, string label)
    {
        UiSystem.Of(world).LayoutAll();
        var rect = UiQuery.FindButton(world, label)!.Node.Rect();
        return System.Numerics.Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
    }
}
