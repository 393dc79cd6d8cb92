using Penalty.Game.Practice;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

public sealed class PracticeScenario
{
    [Fact]
    public void A_swipe_in_a_level_flies_and_is_scored() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var match = PracticeDriving.Match;
        PracticeDriving.Shoot(game, -2.2f, 1.8f);
        game.Until(() => match.LastResult != null, 8);
    }, createWorld: PracticeDriving.CreateWorld);
}
