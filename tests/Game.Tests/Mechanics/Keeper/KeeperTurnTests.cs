/*
 * Checks when the keeper's dive starts, where it reaches and how he steps sideways between shots.
 * StartOf gives him a KeeperTurn and steps frames until his Dived event, so the timing tests
 * compare one clock value. The stepping tests go through the movement input, the mover bar or
 * MoveKeeper, and read his position after enough frames for the move to end. GamePlayStatics
 * saves, sets and restores the process-wide turn flags, and the collection at the end keeps the
 * tests that use them from overlapping.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Mechanics.Keeper;

[Collection(GamePlayStatics.Name)]
public class KeeperTurnTests
{
    /// <summary>
    /// The flight lasts 1, so the clock reads directly as a share of the way: 0.6 on it is 60
    /// percent.
    /// </summary>
    static readonly StrikerOutputValues Shot = KeeperFixture.Shot(new Vector2(-2, 1.2f), 1, 20);

    /// <summary>Kicks now and runs until the dive starts; the flight clock it started at.</summary>
    static float? StartOf(KeeperFixture game, KeeperTurn turn)
    {
        game.Clock = 0;
        float? started = null;
        // Only the first dive sets the time; ??= leaves it alone after that.
        void Started(DiveChoice _) => started ??= game.Clock;
        game.Keeper.Dived += Started;
        // The handler is attached before the answer goes in, because a dive at once can start
        // inside this call with the clock still at 0. The loop gives up at 1.2, past the end of
        // the flight, and the result is then null.
        game.Keeper.ReceivedKeeperResponse(turn);
        while (started == null && game.Clock < 1.2f) game.Step();
        // Unhooked so that handlers don't pile up when one test calls this several times on the
        // same keeper.
        game.Keeper.Dived -= Started;
        return started;
    }

    [Fact]
    public void ABotDivesBetweenSixtyAndSeventyPercentOfTheWay()
    {
        using var game = new KeeperFixture();
        var result = new KeeperOutputValues((int)SaveType.SAVE, 0, 0, 0, 0, 0, 0);
        for (var i = 0; i < 5; i++)
        {
            // Each of the five turns needs a keeper who is back on his line; the repeats sample
            // the bot's reaction more than once.
            game.Keeper.ResetKeeper();
            var start = StartOf(game, new KeeperTurn(Shot, result, DiveStart.BotReaction));
            // A dive can only start on a frame, so one that is due at 0.7 may be seen up to one
            // frame later.
            Assert.InRange(start!.Value, 0.6f, 0.7f + (float)KeeperFixture.Frame);
        }
    }

    [Fact]
    public void AKnownSwipeDivesWhenTheFlightReachesItsTime()
    {
        using var game = new KeeperFixture();
        // The 0.4 is the time of the swipe, which AtSwipeTime waits for on the flight clock.
        var result = new KeeperOutputValues((int)SaveType.SAVE, 0, 0, 0.4f, 0, 0, 0);
        var start = StartOf(game, new KeeperTurn(Shot, result, DiveStart.AtSwipeTime));
        Assert.InRange(start!.Value, 0.4f, 0.4f + (float)KeeperFixture.Frame);
    }

    [Theory]
    [InlineData(SaveType.SAVE, true)]
    [InlineData(SaveType.NOT_SAVE, false)]
    public void AnOwnKeeperWhoNeverSwipedDivesOnlyForASave(SaveType save, bool dives)
    {
        using var game = new KeeperFixture();
        var untouched = KeeperSwipe.Untouched(0.5f, 0);
        var input = new KeeperInputValues(untouched.Start, untouched.End, 0.5f, (int)save, -1, 0);
        var result = new KeeperOutputValues((int)save, (int)Anims.H, 0, 0.5f, 0, (int)save, 0);
        var start = StartOf(game, new KeeperTurn(Shot, result, DiveStart.AtOnce) { Input = input });
        // A keeper who stays put leaves start null, and null == 0 is false, so the missing dive
        // compares as false instead of throwing.
        Assert.Equal(dives, start == 0);
    }

    [Fact]
    public void ASideSteppedKeeperMissesBesideHimselfAndSavesAtTheBall()
    {
        using var game = new KeeperFixture();
        // Three steps of 0.2 put him at 0.6 once the frames below have carried the move out.
        for (var i = 0; i < 3; i++) game.Keeper.KeeperMovementInput.SafeInvoke(new DirectionEventArgs(1));
        game.Step(30);
        Assert.Equal(0.6f, game.Keeper.Node.Position.X, 4);
        var ball = new Vector2(-1.5f, 1.2f);
        var miss = game.Dive(KeeperFixture.Shot(ball, 0.6f, 20), SaveType.NOT_SAVE, swipeAngle: 170);
        // The hit point is read only after a frame has run with the dive in progress.
        game.Step();
        var region = miss.Dive!.Template.DefaultRegion;
        // The template's reach from where he stands, short of the post.
        var post = ShotTuning.Default.goal.goalWidth / 2 - KeeperAnim.PostClearance;
        Assert.Equal(MathF.Min(0.6f + region.X * 0.3f, post), miss.hitPoint.Node.Position.X, 3);

        // The reset takes him back to the middle, so the same three steps lead to 0.6 again and
        // not to 1.2.
        game.Keeper.ResetKeeper();
        for (var i = 0; i < 3; i++) game.Keeper.KeeperMovementInput.SafeInvoke(new DirectionEventArgs(1));
        game.Step(30);
        var save = game.Dive(KeeperFixture.Shot(ball, 0.6f, 20), SaveType.SAVE);
        game.Step();
        // The ball's x counts from where he stands: 0.6 - 1.5 = -0.9.
        Assert.Equal(0.6f + ball.X, save.hitPoint.Node.Position.X, 3);
    }

    [Fact]
    public void TheMoverBarStepsFiveTimesEachWayAndNotAfterTheResult()
    {
        using var statics = new GamePlayStatics(isMyTurn: false, showKeeperMovement: true);
        using var game = new KeeperFixture();
        var barNode = KeeperMoverBar.Build(game.Keeper);
        game.World.ActiveScene!.Add(barNode);
        var bar = barNode.Require<KeeperMoverBar>();
        game.Step();
        // Six presses against a limit of five: the last must change nothing, so he ends at 5 x 0.2
        // = 1. Left on the bar is positive x in the world, while currentPos counts down to
        // -MaxSteps.
        for (var i = 0; i < 6; i++)
        {
            bar.left.Press();
            game.Step(20);
        }
        Assert.Equal(1f, game.Keeper.Node.Position.X, 4);
        Assert.Equal(-KeeperMoverBar.MaxSteps, bar.currentPos);
        Assert.Equal(-KeeperMoverBar.Width / 2, bar.slider.Get<Engine.Ui.UiRect>()!.AnchoredPosition.X, 3);

        // From the dive until the reset a press is ignored, and both the keeper's place and the
        // bar's count stay as they were.
        game.Dive(Shot, SaveType.SAVE);
        bar.right.Press();
        game.Step(20);
        Assert.Equal(1f, game.Keeper.positionX, 4);
        Assert.Equal(-KeeperMoverBar.MaxSteps, bar.currentPos);

        game.Keeper.ResetKeeper();
        bar.right.Press();
        game.Step(20);
        // One step to the right gives -0.2 and a count of 1, which shows that the reset had
        // cleared both the place and the count.
        Assert.Equal(-0.2f, game.Keeper.Node.Position.X, 4);
        Assert.Equal(1, bar.currentPos);

        // Hidden while the player shoots, back for his next turn in goal.
        DataManager.GamePlayData.IsMyTurn = true;
        // The bar takes up a changed turn flag when the keeper is reset, so each change of
        // IsMyTurn is followed by a reset.
        game.Keeper.ResetKeeper();
        Assert.False(barNode.ActiveSelf);
        DataManager.GamePlayData.IsMyTurn = false;
        game.Keeper.ResetKeeper();
        game.Step();
        Assert.True(barNode.ActiveSelf);
        bar.left.Press();
        game.Step(20);
        Assert.Equal(0.2f, game.Keeper.Node.Position.X, 4);
    }

    [Fact]
    public void AStepFromTheOpponentMovesTheKeeperOnlyWhileIShoot()
    {
        using var game = new KeeperFixture();
        // The inner scopes restore the flags before the next ones are set. The same step is first
        // ignored in goal, then moves him by 0.2 while the player shoots.
        using (new GamePlayStatics(isMyTurn: false, showKeeperMovement: false))
        {
            game.Keeper.MoveKeeper(1);
            game.Step(20);
            Assert.Equal(0, game.Keeper.Node.Position.X, 4);
        }
        using (new GamePlayStatics(isMyTurn: true, showKeeperMovement: false))
        {
            game.Keeper.MoveKeeper(1);
            game.Step(20);
            Assert.Equal(0.2f, game.Keeper.Node.Position.X, 4);
        }
    }
}

/// <summary>Sets the match's turn statics for a test and puts them back; tests that use them run one at a time.
/// </summary>
sealed class GamePlayStatics : IDisposable
{
    /// <summary>
    /// Ties test classes to the collection below; a class that touches these flags needs the
    /// Collection attribute with this name.
    /// </summary>
    public const string Name = "Match turn statics";

    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the test; reading them after the assignments would lose the old state.
    /// </summary>
    readonly bool myTurn = DataManager.GamePlayData.IsMyTurn;
    readonly bool movement = DataManager.GamePlayData.ShowMyKeeperMovement;

    public GamePlayStatics(bool isMyTurn, bool showKeeperMovement)
    {
        DataManager.GamePlayData.IsMyTurn = isMyTurn;
        DataManager.GamePlayData.ShowMyKeeperMovement = showKeeperMovement;
    }

    public void Dispose()
    {
        DataManager.GamePlayData.IsMyTurn = myTurn;
        DataManager.GamePlayData.ShowMyKeeperMovement = movement;
    }
}

/// <summary>
/// xUnit runs the classes of one collection in sequence, which keeps two tests from changing the
/// static flags at the same time.
/// </summary>
[CollectionDefinition(GamePlayStatics.Name)]
public sealed class GamePlayStaticsCollection;
