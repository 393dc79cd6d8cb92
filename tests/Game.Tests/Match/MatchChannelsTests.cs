/*
 * Plays turns in a full match stage and then pushes on one side channel at a time, reading the
 * effect from the players, the HUD and the camera. Me or Them passed to Turn names the striker,
 * which decides whether the local side shoots or keeps. Replies must follow the turn they answer,
 * and the stage advances only when a test steps it.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Match;

/// <summary>The match controller's channels that no server message drives in a plain turn: the connection signs,
/// the app's pause, the camera at the flight's end and its tremble at a post.</summary>
public sealed class MatchChannelsTests
{
    [Fact]
    public void ConnectionNewsShowsTheLagSignOnBothPlayersOnlyForTheSideThatIsWaited()
    {
        using var match = new MatchStageFixture();
        var striker = match.World.Find<GameplayBehaviour>()!;
        var keeper = match.World.Find<KeeperGameplayBehaviour>()!;
        // A local function, so each call reads the signs as they are at that moment.
        bool[] Signs() => [striker.LowNetwork!.ActiveSelf, keeper.LowNetwork!.ActiveSelf];

        // With the opponent shooting, only the local player's connection matters; on the next turn
        // the roles swap. Both player objects show the same sign, so the two values change
        // together.
        match.Turn(1, MatchStageFixture.Them);
        match.Manager.SetOpponentConnected(false);
        Assert.Equal([false, false], Signs());
        match.Manager.SetPlayerConnected(false);
        Assert.Equal([true, true], Signs());
        match.Manager.SetPlayerConnected(true);
        Assert.Equal([false, false], Signs());

        match.Turn(2, MatchStageFixture.Me);
        match.Manager.SetPlayerConnected(false);
        Assert.Equal([false, false], Signs());
        match.Manager.SetOpponentConnected(false);
        Assert.Equal([true, true], Signs());
    }

    [Theory]
    [InlineData(MatchStageFixture.Me)]
    [InlineData(MatchStageFixture.Them)]
    public void PausingTheAppPutsTheSideWhoseInputIsOpenIdle(int striker)
    {
        using var match = new MatchStageFixture();
        match.Turn(1, striker);
        // The keeper's input opens only once a shot has arrived, whereas the striker's opens with
        // the turn.
        if (striker == MatchStageFixture.Them) match.ShotReply(MatchStageFixture.Shot());
        match.Step();
        Player player = striker == MatchStageFixture.Me
            ? match.World.Find<GameplayBehaviour>()!
            : match.World.Find<KeeperGameplayBehaviour>()!;
        Assert.NotNull(player.stateManager!.state);

        match.World.SetPaused(true);
        // Idle is the absence of a state, not a state of its own.
        Assert.Null(player.stateManager.state);
        // The splash covers the match while the app is away.
        Assert.True(match.Hud.LoadingSplashScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(MatchStageFixture.Me, typeof(StrikerHaltState))]
    [InlineData(MatchStageFixture.Them, null)]
    public void AtTheFlightsEndTheStrikersCameraSettlesAndTheKeepersStaysWhereItIs(int striker, Type? settled)
    {
        using var match = new MatchStageFixture();
        var camera = match.World.Find<CameraMovement>()!;
        var ball = match.World.Find<BallMechanics>()!;
        var ended = false;
        ball.ResultHandedOver += _ => ended = true;
        match.Turn(1, striker);
        match.ShotReply(MatchStageFixture.Shot());
        if (striker == MatchStageFixture.Me)
        {
            // The striker's flight also needs the keeper's answer, given here 0.6 seconds after
            // the shot; as keeper the local side has no such reply to wait for.
            match.Seconds(0.6f);
            match.KeeperReply(SaveType.NOT_SAVE);
        }
        match.Until(() => ended);
        Assert.Equal(settled, camera.GetState());
        // Only the keeper's camera, left without a state, must stand still; the halt state may
        // still glide to its resting point.
        if (settled != null) return;
        var still = camera.Node.Position;
        match.Step(10);
        Assert.Equal(still, camera.Node.Position);
    }

    [Fact]
    public void APostHitTremblesTheLookForATenthOfASecondWhileTheViewHoldsThenTheViewMovesOn()
    {
        using var match = new MatchStageFixture();
        var camera = match.World.Find<CameraMovement>()!;
        var ball = match.World.Find<BallMechanics>()!;
        camera.SetState(CameraState.STRIKER);
        match.Step(2);
        var forward = camera.Node.Forward;
        var spot = camera.Node.Position;

        camera.StartShaking();
        // Moving the ball one unit sideways gives the view a reason to move, so an unchanged
        // position shows that the tremble is holding it back.
        ball.Node.Position += new Vector3(1, 0, 0);
        match.Step(3);
        Assert.Equal(spot, camera.Node.Position);
        var wander = Vector3.Distance(forward, camera.Node.Forward);
        // The lower bound proves that the look moved at all, the upper one that it is only a
        // slight tremble.
        Assert.InRange(wander, 1e-6f, 0.0015f);

        // After eight steps in all the tremble is over, and the camera starts to follow the ball's
        // sideways move.
        match.Step(5);
        Assert.NotEqual(spot.X, camera.Node.Position.X);
    }

    [Fact]
    public void WithoutAViewNothingTrembles()
    {
        using var match = new MatchStageFixture();
        var camera = match.World.Find<CameraMovement>()!;
        // IDLE leaves the camera without a view to shake, so the request must leave the rotation
        // exactly as it was.
        camera.SetState(CameraState.IDLE);
        var rotation = camera.Node.Rotation;
        camera.StartShaking();
        match.Step(3);
        Assert.Equal(rotation, camera.Node.Rotation);
    }
}
