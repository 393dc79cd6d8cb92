/*
 * Checks the keeper and the goal on both devices: on the keeper's own turn a shot opens his swipe
 * and he dives on his own verdict, while on the striker's turn he has no swipe and dives on the
 * server's answer. Each test builds a fixture, begins a turn and then reads the keeper through
 * DependencyManager. The static bot flag outlives a fixture and has to be put back.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Match;

public sealed class MatchKeeperTests
{
    /// <summary>
    /// Looked up anew on each use, so it gives the current fixture's keeper; it needs a fixture to
    /// exist already.
    /// </summary>
    static KeeperGameplayBehaviour Keeper =>
        DependencyManager.Instance!.keeper!.Body.Parent!.Get<KeeperGameplayBehaviour>()!;

    [Fact]
    public void OnTheKeepersDeviceTheShotOpensHisSwipeWhichIsSentAndDivesHimOnceOnHisOwnVerdict()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Them);
        Assert.Null(Keeper.Input);
        var saves = 0;
        match.Manager.OnKeeperSaveAction.AddSingleAction(() => saves++);
        KeeperDecision? verdict = null;
        // Subscribed before the shot arrives, so the verdict of a swipe that submits itself is
        // caught too.
        Keeper.Saved += d => verdict = d;

        match.ShotReply(MatchStageFixture.Shot());
        Assert.True(Keeper.Input is { Reading: true });
        // Nobody swipes: the swipe submits itself once most of the flight has gone.
        match.Seconds(2);

        Assert.NotNull(verdict);
        Assert.Equal(1, saves);
        // The verdict's input is the same one stored for sending and the one the dive uses, so the
        // device and the server judge the same swipe.
        Assert.Equal(verdict.Value.Input, match.Game.KeeperInputValues);
        Assert.Equal(DiveStart.AtOnce, Keeper.Dive?.Turn.Start);
        Assert.Equal(verdict.Value.Input, Keeper.Dive?.Turn.Input);
    }

    [Theory]
    [InlineData(false, DiveStart.AtSwipeTime)]
    [InlineData(true, DiveStart.BotReaction)]
    public void OnTheStrikersDeviceTheOpponentsKeeperDivesTheServersAnswerAsHisKindOfKeeperWould(bool botGame,
        DiveStart start)
    {
        using var match = new MatchStageFixture();
        try
        {
            // The flag is set before the turn begins. A human opponent dives at the time of his
            // swipe, a bot after a reaction of its own.
            DataManager.GamePlayData.IsBotGame = botGame;
            match.Turn(1, MatchStageFixture.Me);
            match.ShotReply(MatchStageFixture.Shot());
            Assert.Null(Keeper.Input);
            // Waits past the striker's half second, so the shot is stored before the keeper's
            // reply comes.
            match.Seconds(0.6f);
            match.KeeperReply(SaveType.SAVE);
            match.Seconds(1);

            Assert.Equal(start, Keeper.Dive?.Turn.Start);
            Assert.Equal((int)SaveType.SAVE, Keeper.Dive?.Turn.Result.save);
        }
        finally
        {
            // The data is static and shared with other tests, so the flag is cleared even when an
            // assertion fails.
            DataManager.GamePlayData.IsBotGame = false;
        }
    }

    [Fact]
    public void ANewTurnShowsTheLowNetworkSignNoLongerAndFacesTheKeeperToTheTurnsBall()
    {
        using var match = new MatchStageFixture();
        // Switched on by hand so that the new turn has a sign to clear.
        Keeper.LowNetwork!.SetActive(true);
        match.Turn(1, MatchStageFixture.Me, turn => turn.ballPos = new Penalty.Rules.Core.Vector3D(3, 0.13f, 35.5f));
        Assert.False(Keeper.LowNetwork.ActiveSelf);
        // The striker's sign is no input canvas to show on his own turn.
        Assert.False(match.World.Find<GameplayBehaviour>()!.LowNetwork!.ActiveSelf);
        // Turns the forward axis by the keeper's rotation. The ball lies at x = 3, so a keeper
        // facing it has a positive X.
        var facing = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, Keeper.Node.Rotation);
        Assert.True(facing.X > 0.05f, $"facing {facing}");
    }

    [Fact]
    public void EachTurnFadesNetAndFrameForTheKeeperAndGivesTheStrikerTheGoalAsItWasMade()
    {
        using var match = new MatchStageFixture();
        var goal = DependencyManager.Instance!.goalPost!;
        Assert.NotEmpty(goal.poleMat);
        // ToList reads the modes now; a lazy query would read them at the end and compare them
        // with themselves.
        var madeModes = goal.poleMat.Select(frame => frame.Mode).ToList();

        match.Turn(1, MatchStageFixture.Them);
        Assert.Equal(GoalPost.KeeperNet, goal.netMat!.BaseColor);
        Assert.All(goal.poleMat, frame =>
        {
            Assert.Equal(GoalPost.KeeperFrame, frame.BaseColor);
            Assert.Equal(RenderMode.Transparent, frame.Mode);
        });

        match.Turn(2, MatchStageFixture.Me);
        Assert.Equal(GoalPost.StrikerNet, goal.netMat.BaseColor);
        Assert.All(goal.poleMat, frame => Assert.Equal(GoalPost.StrikerFrame, frame.BaseColor));
        // The keeper's turn made the frame transparent, so the striker's turn has to restore the
        // mode as well as the colour.
        Assert.Equal(madeModes, goal.poleMat.Select(frame => frame.Mode));
    }
}
