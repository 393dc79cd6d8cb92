/*
 * Follows turns of a match from the swipe or the server's reply to the declared result, and checks
 * when a shot is taken, held, dropped or refused. The fixture supplies turns and replies, while
 * swipes and taps are fed as pointer phases with frames stepped between them. Timing is the heart
 * of it: a shot reply on the striker's turn is stored only after half a second, so tests place
 * other events before or after that moment. Results are read from the manager, the stored shot
 * values and the static DataManager.GamePlayData.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Match;

public sealed class MatchFlowTests
{
    [Fact]
    public void OnTheStrikersTurnTheShotFliesHalfASecondLateAndItsResultIsShownAndMarked()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        Assert.True(DataManager.GamePlayData.IsMyTurn);
        // The speedometer does not exist until the kick, so finding it at the end shows that this
        // shot brought it up.
        Assert.Null(match.World.Find<StrikerShootSpeed>());
        match.ShotReply(MatchStageFixture.Shot());
        // The two waits bracket the half second: at 0.4 the stored duration is still 0, and at 0.6
        // the shot's own duration of 1 is there.
        match.Seconds(0.4f);
        Assert.Equal(0, match.Game.StrikerOutputValues.shotDuration);
        match.Seconds(0.2f);
        Assert.Equal(1, match.Game.StrikerOutputValues.shotDuration);
        // The shot is already stored by now, so this reply is taken up directly; the four seconds
        // after it leave time for the flight and the result.
        match.KeeperReply(SaveType.NOT_SAVE);
        match.Seconds(4);
        Assert.Equal(SHOT_RESULT.GOAL, match.Manager.LastResult);
        Assert.Equal([1], DataManager.GamePlayData.playerGoals);
        // The shooter's speedometer came up with the kick and counted to the shot's display speed.
        Assert.Equal("96", match.World.Find<StrikerShootSpeed>()?.Speed.Content);
    }

    [Fact]
    public void ALineLongEnoughToCountStopsTheTurnTimersWhileTheSwipeIsStillDrawn()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        var timer = match.Hud.nonInteractableUI.playerCard.Timer;
        match.Step(5);
        Assert.True(timer.Ticking);
        var rect = DependencyManager.Instance!.cam!.PixelRect;
        // Feeds one pointer phase at mid-width, with y as a fraction of the camera's height, and
        // steps a frame so that each point is read by itself.
        void Touch(float y, TouchPhase phase)
        {
            match.World.Input.FeedPointer(0, new Vector2(rect.X + 0.5f * rect.Width, rect.Y + y * rect.Height),
                phase);
            match.Step();
        }
        Touch(0.2f, TouchPhase.Began);
        // A line of 0.02 of the height is still too short to count, so the timer must not have
        // stopped yet.
        Touch(0.22f, TouchPhase.Moved);
        Assert.False(timer.stopTrigger);
        // Carries the line on to roughly 0.28 of the height. No Ended phase is ever fed, so the
        // stop comes from the line's length and not from letting go.
        for (var y = 0.24f; y < 0.3f; y += 0.02f) Touch(y, TouchPhase.Moved);
        Assert.True(timer.stopTrigger);
    }

    /// <summary>A drag that starts on the interface (here the pause dialog over the pitch) is the interface's:
    /// closing the dialog leaves the turn's swipe still to be made, and only a swipe on the pitch shoots.</summary>
    [Fact]
    public void ADragThatStartsOnThePauseDialogShootsNothing()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.Step(5);
        var striker = match.World.Find<Striker>()!;
        var swipes = 0;
        void Swiped(EventArgs _) => swipes++;
        // A named local function is used so that the same handler can be removed at the end.
        striker.OnStrikerInputReceived.AddSingleAction(Swiped);
        var rect = DependencyManager.Instance!.cam!.PixelRect;
        void Drag()
        {
            // The comparison with 0.2f is exact on purpose: the first value is that very literal,
            // so only the first point is sent as Began and the later ones as Moved.
            for (var y = 0.2f; y <= 0.5f; y += 0.05f)
            {
                match.World.Input.FeedPointer(0, new Vector2(rect.X + 0.5f * rect.Width, rect.Y + y * rect.Height),
                    y == 0.2f ? TouchPhase.Began : TouchPhase.Moved);
                match.Step();
            }
            match.World.Input.FeedPointer(0, new Vector2(rect.X + 0.5f * rect.Width, rect.Y + 0.5f * rect.Height),
                TouchPhase.Ended);
            match.Step(3);
        }
        var controls = match.Hud.interactableUI;
        // The dialog gets 30 frames to come up before the drag, and the same again to go away
        // after closing.
        controls.OnPauseClick(true);
        match.Step(30);
        Drag();
        Assert.Equal(0, swipes);
        controls.OnPauseClick(false);
        match.Step(30);
        // The identical drag now counts once, which shows that the drag on the dialog neither shot
        // nor used up the turn's swipe.
        Drag();
        striker.OnStrikerInputReceived.Remove(Swiped);
        Assert.Equal(1, swipes);
    }

    /// <summary>The sequence once reported to shoot by itself: a pause, a striker turn that times out under it, the
    /// chat opened and a phrase chosen by taps, then the next striker turn. Nothing is shot until that turn's own
    /// swipe, which shoots once.</summary>
    [Fact]
    public void AfterAPauseATimedOutTurnAndTheChatTheNextStrikerTurnShootsOnlyOnItsOwnSwipe()
    {
        using var match = new MatchStageFixture();
        var shots = 0;
        void Shot() => shots++;
        // Counts shots from before the first turn, so one fired at any point of the sequence would
        // show in the total.
        match.Manager.OnStrikerShootAction.AddSingleAction(Shot);
        var rect = DependencyManager.Instance!.cam!.PixelRect;
        Vector2 Pitch(float y) => new(rect.X + 0.5f * rect.Width, rect.Y + y * rect.Height);
        void Tap(Vector2 at)
        {
            match.World.Input.FeedPointer(0, at, TouchPhase.Began);
            match.Step();
            match.World.Input.FeedPointer(0, at, TouchPhase.Ended);
            match.Step(3);
        }
        // Taps the middle of the node's area on screen, so the touch takes the player's route
        // through the interface.
        void TapNode(Node node) => Tap(Penalty.Engine.Ui.UiQuery.ScreenRect(node, match.World).Center);

        match.Turn(1, MatchStageFixture.Me);
        match.Step(5);
        var controls = match.Hud.interactableUI;
        controls.OnPauseClick(true);
        match.Step(30);
        // The turn runs out while the dialog is still open, and two seconds pass before the dialog
        // closes.
        match.Game.ReceieveTimeOut();
        match.Seconds(2);
        controls.OnPauseClick(false);
        match.Step(10);
        var chat = controls.chatSelectionManager;
        TapNode(chat._toggle.Node);
        Assert.True(chat._toggle.IsOn);
        // Choosing a phrase closes the chat by itself, which the toggle going off confirms.
        TapNode(chat._chatSelector.Children[1].GetInChildren<Penalty.Engine.Ui.Button>()!.Node);
        Assert.False(chat._toggle.IsOn);
        // The opponent's turn comes between, then the striker's turn 3 runs three seconds
        // untouched. A touch left over from the dialog or the chat would shoot in that time.
        match.Turn(2, MatchStageFixture.Them);
        match.Seconds(1);
        match.Turn(3, MatchStageFixture.Me);
        match.Seconds(3);
        Assert.Equal(0, shots);

        for (var y = 0.2f; y <= 0.5f; y += 0.05f)
        {
            match.World.Input.FeedPointer(0, Pitch(y), y == 0.2f ? TouchPhase.Began : TouchPhase.Moved);
            match.Step();
        }
        match.World.Input.FeedPointer(0, Pitch(0.5f), TouchPhase.Ended);
        match.Step(3);
        match.Manager.OnStrikerShootAction.Remove(Shot);
        Assert.Equal(1, shots);
        // The turn count is still 3, so the shot belongs to the turn in which the swipe was made.
        Assert.Equal(3, match.Game.switchTurnData?.turnCount);
    }

    /// <summary>The open chat panel takes every touch in its area: a drag that starts between two of its phrases or
    /// two of its emojis, as a press meant for one of them may, shoots nothing. Just beside the panel is the pitch,
    /// where the same drag shoots.</summary>
    [Theory]
    [InlineData("between phrases", 0)]
    [InlineData("between emojis", 0)]
    [InlineData("beside the panel", 1)]
    public void ADragThatStartsInTheGapsOfTheOpenChatShootsNothing(string where, int shots)
    {
        using var match = new MatchStageFixture();
        var shot = 0;
        void Shot() => shot++;
        match.Manager.OnStrikerShootAction.AddSingleAction(Shot);
        match.Turn(1, MatchStageFixture.Me);
        match.Step(5);
        var chat = match.Hud.interactableUI.chatSelectionManager;
        var toggle = Penalty.Engine.Ui.UiQuery.ScreenRect(chat._toggle.Node, match.World).Center;
        match.World.Input.FeedPointer(0, toggle, TouchPhase.Began);
        match.Step();
        match.World.Input.FeedPointer(0, toggle, TouchPhase.Ended);
        match.Step(3);
        Assert.True(chat._toggle.IsOn);
        // Gives the screen area of the i-th entry in a chat row; valid only while the row has that
        // many children.
        RectF Of(Node row, int i) => Penalty.Engine.Ui.UiQuery.ScreenRect(row.Children[i], match.World);
        // Midway between two neighbours of a row or a column.
        Vector2 Between(RectF a, RectF b) => (a.Center + b.Center) / 2;
        // The last case starts 4 pixels left of a phrase's edge, just outside the panel. Its var
        // pattern matches whatever it is given and serves only to name the rectangle.
        var start = where switch
        {
            "between phrases" => Between(Of(chat._chatSelector, 1), Of(chat._chatSelector, 2)),
            "between emojis" => Between(Of(chat._emojiSelector, 0), Of(chat._emojiSelector, 1)),
            _ => Of(chat._chatSelector, 1) is var a ? new Vector2(a.X - 4, a.Center.Y) : default,
        };
        // Nine points, 30 pixels apart, lower y from the start by 240 in all. The drag is the same
        // in each case, so only its starting point decides whether it shoots.
        for (var i = 0; i <= 8; i++)
        {
            match.World.Input.FeedPointer(0, start - new Vector2(0, i * 30), i == 0 ? TouchPhase.Began : TouchPhase.Moved);
            match.Step();
        }
        match.World.Input.FeedPointer(0, start - new Vector2(0, 240), TouchPhase.Ended);
        match.Step(3);
        match.Manager.OnStrikerShootAction.Remove(Shot);
        Assert.Equal(shots, shot);
    }

    [Fact]
    public void AKeeperReplyInsideTheStrikersWaitIsHeldUntilItsShotIsStoredAndKeepsItsKeeperPlaneX()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.ShotReply(MatchStageFixture.Shot(keeperPlaneX: 1.2f));
        // The keeper's reply comes 0.1 seconds after the shot's, well inside the half second, so
        // there is no stored shot yet to judge it against.
        match.Seconds(0.1f);
        match.KeeperReply(SaveType.SAVE, keeperPlaneX: 0.4f);
        Assert.False(match.Manager.shotResultDeclared);
        // At 0.6 seconds in total the shot has been stored and the held reply is applied straight
        // after it, which declares the result.
        match.Seconds(0.5f);
        Assert.True(match.Manager.shotResultDeclared);
        // X must be the keeper reply's 0.4. The shot was made with 1.2 and is stored later, so
        // applying the two in the wrong order would leave 1.2 here.
        Assert.Equal(0.4f, match.Game.StrikerOutputValues.ballKeeperPlanePosition.X);
        Assert.Equal(1.2f, match.Game.StrikerOutputValues.ballKeeperPlanePosition.Y);
        match.Seconds(4);
        Assert.Equal(SHOT_RESULT.SAVED, match.Manager.LastResult);
    }

    [Fact]
    public void AShotStillWaitingWhenTheNextTurnComesIsDropped()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Me);
        match.ShotReply(MatchStageFixture.Shot());
        // Only 0.2 of the half second has gone when turn 2 begins. The full second after it would
        // let the old shot through if the new turn had not cancelled it.
        match.Seconds(0.2f);
        match.Turn(2, MatchStageFixture.Them);
        match.Seconds(1);
        Assert.Equal(0, match.Game.StrikerOutputValues.shotDuration);
        Assert.False(DataManager.GamePlayData.IsMyTurn);
    }

    [Fact]
    public void ATimeOutAfterALateKeeperSwipeShowsTimeOutAndAddsNoGoal()
    {
        using var match = new MatchStageFixture();
        match.Turn(1, MatchStageFixture.Them);
        match.ShotReply(MatchStageFixture.Shot());
        match.Seconds(3);
        // This keeper's swipe was judged late on the device.
        match.Manager.SendInputKeeperData(new KeeperInputValues { save = (int)SaveType.TOO_LATE });
        match.KeeperReply(SaveType.TOO_LATE);
        match.Seconds(1);
        Assert.Equal(FEEDBACKS.TOO_LATE, match.Hud.inGameCommunication.Showing?.feedback);

        match.Turn(2, MatchStageFixture.Me);
        // Turn 2 ends without a shot. Its result must be TIMEOUT, with nothing carried over from
        // the late save of turn 1, and it adds a 0 to the player's goals.
        match.Game.ReceieveTimeOut();
        match.Seconds(1);
        Assert.Equal(SHOT_RESULT.TIMEOUT, match.Manager.LastResult);
        Assert.Equal([0], DataManager.GamePlayData.playerGoals);
    }
}
