/*
 * Plays practice from the home's PLAY button through the opponent search to the result of one
 * shot, with a picture at five moments. The waits follow the game's own state, and the counted
 * steps after them give the screen time to settle or the ball time to fly.
 */
using Penalty.Game.Practice;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>Practice: the opponent search, a level ready to shoot and a shot on its way.</summary>
public class PracticeTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void TheOpponentSearchAndALevel() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        PracticeDriving.ToHome(game);
        game.Tap("PLAY");
        game.Until(() => PracticeModeManager.Instance?.starMatchMaking.Searching == true, 20);
        game.Step(40);
        game.Screenshot("40-practice-search");
        var search = PracticeModeManager.Instance!.starMatchMaking;
        // The end of the search is not enough: the rival's picture may still be shuffling, so the
        // final one must be assigned and the shuffle idle too.
        game.Until(() => !search.Searching && search.opponent1.shuffleAnimation is
        { finalAssigned: true, state: StarShuffle.State.Idle }, 10);
        game.Step(10);
        game.Screenshot("41-practice-rival-found");
        PracticeDriving.WaitForShot(game, 20);
        game.Step(30);
        game.Screenshot("42-practice-level");
        var match = PracticeDriving.Match;
        PracticeDriving.Shoot(game, 1.9f, 1.7f);
        game.Step(25);
        game.Screenshot("43-practice-shot");
        game.Until(() => match.LastResult != null, 8);
        game.Step(20);
        game.Screenshot("44-practice-result");
    });
}
