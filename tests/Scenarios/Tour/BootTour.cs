using Penalty.Game.Core;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The tour through the game: each screen adds its steps and its picture here.</summary>
public class BootTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void FromStartToTheLoadingScreen() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        game.Until(() => game.World.IsLoaded((int)GameSceneManager.Scenes.LOADING), 5);
        game.Step(30);
        game.Screenshot("01-loading");
    });
}
