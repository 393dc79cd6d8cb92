using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;

namespace Penalty.Tests.Game.Ui;

/// <summary>The home tab's play buttons stand clear of the bag row under them, and both can be pressed, however
/// far a banner lifts the interface.</summary>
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
}
