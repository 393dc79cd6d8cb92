using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The tour through the game: each screen adds its steps and its picture here.</summary>
public class BootTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void FromStartToTheFirstScreen() => Scenario.InWindow(game =>
    {
        game.Until(() => game.World.Scenes.Any(s => s.IsLoaded), 5);
        game.Step(30);
        game.Screenshot("01-first-screen");
    });
}
