/*
 * Checks how tips are chosen and how they retire. The first two tests build a HintLibrary on
 * stored settings and count how many chosen tips come from each of its lists; the last drives a
 * FootballGame so that play itself raises the counters, then reads the lines HintManager cycles
 * through. Counters live in the world's settings, which link the game's side to the hints' side.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Net;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;
using P = Penalty.Game.Core.PlayerPrefsConstant;

namespace Penalty.Tests.Game.Match;

public sealed class HintTests
{
    static readonly string[] Keys =
        [P.HINT_BALL_SPEED, P.HINT_DX, P.HINT_GOAL_SAVED_CORNER, P.HINT_GRAVITY, P.HINT_HOLD_SWIPE, P.HINT_SLOW_SWIPE];

    /// <summary>
    /// Counts the chosen tips that belong to one list, so a selection can be checked by its shares
    /// whatever the random order.
    /// </summary>
    static int From(List<Hint> selection, List<Hint> list) => selection.Count(list.Contains);

    [Fact]
    public void OnAFreshInstallTheSelectionsDrawFromEveryListInTheirShares()
    {
        using var world = new TestWorld();
        var library = new HintLibrary(world.Settings, new Random(4));
        var loading = library.GetLoadingScreenHints();
        // The shares add up to ten tips: 3 + 1 + 2 + 2 + 2. Matchmaking also shows ten, as 5 + 2 +
        // 3, from three lists only.
        Assert.Equal([3, 1, 2, 2, 2], new[] { library._basicControls, library._mistakes, library._strategy,
            library._ui, library._attributes }.Select(l => From(loading, l)));
        var matchmaking = library.GetMatchmakingScreenHints();
        Assert.Equal([5, 2, 3], new[] { library._basicControls, library._mistakes, library._strategy }
            .Select(l => From(matchmaking, l)));
        Assert.Equal(10, matchmaking.Distinct().Count());
        // Every tip that can go names the stored counter it reads; on a fresh install none has gone.
        var disposable = new[] { library._basicControls, library._mistakes, library._strategy, library._ui,
            library._attributes }.SelectMany(l => l).OfType<DisposableHint>().ToList();
        Assert.NotEmpty(disposable);
        // A tip reading a counter missing from Keys would escape the next test, which raises only
        // those keys.
        Assert.All(disposable, h => Assert.Contains(h.GetCondition(), Keys));
        Assert.All(disposable, h => Assert.False(h.IsDiscarded()));
    }

    [Fact]
    public void WithEveryCounterPastItsThresholdOnlyPermanentTipsRemain()
    {
        using var world = new TestWorld();
        foreach (var key in Keys) world.Settings.SetInt(key, 5);
        var library = new HintLibrary(world.Settings, new Random(4));
        var matchmaking = library.GetMatchmakingScreenHints();
        // The basic controls have nothing left to give, so their five places go to the other two
        // lists and the total stays ten: 4 + 6.
        Assert.Equal([0, 4, 6], new[] { library._basicControls, library._mistakes, library._strategy }
            .Select(l => From(matchmaking, l)));
    }

    [Fact]
    public void TheThirdFastShotAndTheFifthHeldSwipeDropTheirTipsFromTheCyclingLines()
    {
        using var world = new TestWorld();
        world.World.MakeCurrent();
        var hints = HintManager.Ensure(world.World);
        world.Seconds(0.1);
        var fast = StrikerOutputValues.CreateBuilder().WithVelocity(new(0, 3, 25)).WithGameGravity(3).Build();
        var held = new StrikerInputValues { DrawLength = 3, DrawSpeed = 2 };
        var tips = new HashSet<string>();
        var game = new FootballGame();
        DataManager.GamePlayData.IsMyTurn = true;
        // Five rounds pass both thresholds, three fast shots and five held swipes. The shot reply
        // feeds the speed counter and the sent input the hold counter.
        for (var i = 0; i < 5; i++)
        {
            game.ReceiveStrikerResponse(ShotWire.WriteShot(fast));
            game.SendShoot(held);
        }
        // Collecting forty lines in a set gives a retired tip many chances to turn up.
        for (var i = 0; i < 40; i++) tips.Add(hints.GetHint());
        Assert.Equal(5, world.Settings.GetInt(P.HINT_BALL_SPEED));
        Assert.Equal(5, world.Settings.GetInt(P.HINT_HOLD_SWIPE));
        Assert.DoesNotContain("Swipe fast, boost your speed!", tips);
        Assert.DoesNotContain("Holding your finger on the screen slows the ball.", tips);
    }
}
