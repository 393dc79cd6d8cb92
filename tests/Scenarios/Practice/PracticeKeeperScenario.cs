using Penalty.Engine;
using Penalty.Game.Bots;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>The practice keeper figure: he dives for the house keeper's answer, declines the touch input while
/// the player shoots, and played by touch he judges a real swipe, or submits by himself when none comes.</summary>
public sealed class PracticeKeeperScenario
{
    static PracticeKeeperInput Parts => PracticeDriving.Match.dependency!.stage!.Keeper.Body.Parent!
        .Require<PracticeKeeperInput>();

    [Fact]
    public void The_keeper_dives_for_the_house_answer_and_can_be_played_by_touch() => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var match = PracticeDriving.Match;
        var parts = Parts;
        var keeper = parts.Keeper;
        PracticeDriving.Shoot(game, -2.2f, 1.8f);
        game.Until(() => keeper.Dive != null, 3);

        Assert.Null(parts.SetInputState());
        Assert.Contains(game.World.Log.Lines, l => l.Contains("Dorvel PracticeKeeper IsStriker is true"));
        game.Until(() => match.LastResult != null, 8);
        PracticeDriving.WaitForShot(game);

        // Played by touch, with the striker's swipe switched off: a real swipe towards the ball is judged.
        parts.PlayerIsStriker = () => false;
        match.CloseInput();
        var input = parts.SetInputState()!;
        game.Swipe(new(540, 900), new(260, 1250), 0.15);
        game.Until(() => !input.Reading, 3);
        Assert.NotNull(keeper.Dive);
        Assert.NotEqual(Penalty.Rules.Core.Constants.KEEPER_DEFAULT_INPUT, match.KeeperInputValues.startPosition);

        // No touch at all: the keeper submits from the default point once the time for the shot has gone.
        keeper.ResetKeeper();
        var waiting = parts.SetInputState()!;
        var due = KeeperSwipeTiming.AutoSubmitDelay(match.StrikerOutputValues, parts.KeeperTuning);
        game.Step((int)(due * 60) - 3);
        Assert.True(waiting.Reading);
        game.Step(6);
        Assert.False(waiting.Reading);
        Assert.Equal(Penalty.Rules.Core.Constants.KEEPER_DEFAULT_INPUT, match.KeeperInputValues.startPosition);
    });
}
