using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Ui;

/// <summary>The practice home's ball keeps clear of its title and of the level strip however far a banner lifts
/// the interface, and the tab bar's navy reaches down to the banner.</summary>
public sealed class PracticeHomeFitTests
{
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(140)]
    public void TheBallStandsBetweenTheTitleAndTheStrip(float bannerPixels)
    {
        using var home = new HomeGame();
        var safe = home.World.Find<Penalty.Game.Core.SafeArea>()!;
        safe.SetTransform(bannerPixels);
        home.Frames(5);
        RectF Rect(string name) =>
            UiQuery.ScreenRect(safe.Node.Find(name) ?? throw new InvalidOperationException(name), home.World);
        var ball = UiQuery.ScreenRect(safe.Node.Find("Hero")!.Children[1], home.World);
        Assert.False(Overlap(ball, Rect("LevelStrip")), $"ball {ball} over the strip");
        Assert.False(Overlap(ball, UiQuery.ScreenRect(UiQuery.FindText(home.World, "PRACTICE")!.Node, home.World)),
            "ball over the title");
        var skirt = Rect("Banner skirt");
        Assert.Equal(safe.BottomShare * home.World.Screen.Height, skirt.Height, 1f);
    }
}
