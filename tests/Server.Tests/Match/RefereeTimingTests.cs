/*
 * Measures when the referee sends its messages, using the times the rig notes as it drains them.
 * Tests run the clock to a chosen moment or message, look up the times with At, and compare the
 * gaps with the waits the rules give. A player taken out of Scripted stays silent, which brings
 * out the timeouts. Times move in steps of 0.05 seconds, so Near allows about two steps either
 * way.
 */
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>The order and timing of a match's messages, on the referee's own clock.</summary>
public sealed class RefereeTimingTests
{
    /// <summary>Equal to within the rig's clock step.</summary>
    static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.11, expected + 0.11);

    /// <summary>
    /// The index counts from 0 among messages of one command to one player, so 1 is the second. It
    /// throws when there are too few.
    /// </summary>
    static double At(MatchRig rig, int to, string command, int index = 0) =>
        rig.Sent.Where(s => s.Message.To == to && s.Message.Command == command).Select(s => s.At).ElementAt(index);

    [Fact]
    public void NothingIsSentBeforeEveryoneIsReadyThenStartAndTheFirstTurnTwoSecondsLater()
    {
        var rig = new MatchRig();
        rig.Run(5);
        Assert.Empty(rig.Sent);
        rig.Send(1, C.Ready, new ParamObject());
        rig.Run(5);
        Assert.Empty(rig.Sent);
        rig.Send(2, C.Ready, new ParamObject());
        rig.Run(3);
        var start = At(rig, 1, C.Start);
        Assert.Equal(start, At(rig, 2, C.Start));
        Assert.Equal(start + 2, At(rig, 1, C.SwitchTurn), 3);
        var turn = rig.Turns(1).First();
        // The device is told 7500, while the referee lets a silent striker run to eight seconds
        // before the timeout.
        Assert.Equal((1, 1, 1, 7500L), (turn.turnCount, turn.roundCount, turn.turnId, turn.timeLeftInCurrentTurn));
        Assert.Empty(turn.FirstPlayerScoreList);
        Assert.NotEmpty(turn.AvailableMoves);
        // Moves are offered to the striker alone; the keeper's copy of the same turn has an empty
        // list.
        Assert.Empty(rig.Turns(2).First().AvailableMoves);
    }

    [Fact]
    public void AMissingReadyIsWaitedForTwentySecondsOnly()
    {
        var rig = new MatchRig();
        rig.Send(1, C.Ready, new ParamObject());
        // The two runs stop at about 19.9 and 20.1 seconds, so the start has to fall between them
        // although player 2 never reports.
        rig.Run(19.9);
        Assert.Empty(rig.To(1, C.Start));
        rig.Run(0.2);
        Assert.Single(rig.To(1, C.Start));
    }

    [Fact]
    public void ASilentStrikerTimesOutAtEightSecondsAndTheNextTurnComesTwoSecondsLater()
    {
        var rig = new MatchRig();
        rig.Scripted.Remove(1);
        rig.Send(1, C.Ready, new ParamObject());
        rig.Send(2, C.Ready, new ParamObject());
        rig.Run(20, () => rig.To(1, C.SwitchTurn).Count() == 2);
        var opened = At(rig, 1, C.SwitchTurn);
        var timeout = At(rig, 2, C.Timeout);
        Near(opened + 8, timeout);
        Near(timeout + 2, At(rig, 1, C.SwitchTurn, 1));
        // A missed turn is scored as a 0, just like a shot without a goal.
        Assert.Equal([0], rig.Turns(1).ElementAt(1).FirstPlayerScoreList);
        Assert.Empty(rig.To(1, C.StrikerResponse));
    }

    [Fact]
    public void TheSaveComesHalfASecondAfterTheShotAtTheEarliestAndTheNextTurnAfterTheFlight()
    {
        var rig = new MatchRig();
        rig.BothReady();
        rig.Run(40, () => rig.To(1, C.SwitchTurn).Count() == 2);
        var shotAt = At(rig, 1, C.StrikerResponse);
        var shot = ShotWire.ReadShot(rig.To(1, C.StrikerResponse).First().Params);
        var runUp = rig.Table.timing.runUpSeconds[(int)shot.strikerAnim];
        var saveAt = At(rig, 1, C.KeeperResponse);
        Assert.Equal(saveAt, At(rig, 2, C.KeeperResponse));
        // The upper bound is the time allowed to a silent keeper, flight plus 1.5 seconds, with
        // 0.1 for the clock's steps. With a run-up and a flight of one second each it is 3.6.
        Assert.InRange(saveAt - shotAt, 0.5, runUp + shot.shotDuration + 1.5 + 0.1);
        // Adds half a second, run-up, flight, another half second and the two-second pause, less
        // 0.06 for one clock step. With one second each for run-up and flight, the next turn comes
        // at least 4.94 seconds after the shot.
        Assert.True(At(rig, 1, C.SwitchTurn, 1) - shotAt >= 0.5 + runUp + shot.shotDuration + 0.5 + 2 - 0.06);
        Assert.Empty(rig.To(1, C.Timeout));
    }

    [Fact]
    public void AKeeperWhoSendsNothingIsJudgedAsNoSwipeAfterTheFlightAndAGrace()
    {
        var rig = new MatchRig();
        rig.Scripted.Remove(2);
        rig.BothReady();
        // BothReady speaks only for players still in the script, so the silent one's ready is sent
        // by hand or the start would be held up.
        rig.Send(2, C.Ready, new ParamObject());
        rig.Run(40, () => rig.To(1, C.KeeperResponse).Any());
        var shot = ShotWire.ReadShot(rig.To(1, C.StrikerResponse).First().Params);
        var runUp = rig.Table.timing.runUpSeconds[(int)shot.strikerAnim];
        Near(At(rig, 1, C.StrikerResponse) + runUp + shot.shotDuration + 1.5, At(rig, 1, C.KeeperResponse));
    }

    [Fact]
    public void AStrikerWhoMissesTurnAfterTurnForfeitsAndNobodyIsLeftWaiting()
    {
        var rig = new MatchRig(firstStriker: 1);
        rig.Scripted.Remove(1);
        rig.BothReady();
        rig.Send(1, C.Ready, new ParamObject());
        rig.Run();
        Assert.True(rig.Referee.Outcome is { Forfeit: true, Winner: 2 });
        // Player 1 misses turns 1, 3 and 5, and the third miss ends the match. Two goals by player
        // 2 could not have settled it by then, as player 1 would still have two strikes.
        Assert.Equal(3, rig.To(2, C.Timeout).Count());
        // Both hear why it ended; a match played out, or left, says nothing of missed turns.
        Assert.True(MatchWire.ReadGameEnd(Assert.Single(rig.To(2, C.GameEnd)).Params).MissedTurnsForfeit);
        Assert.True(MatchWire.ReadGameEnd(Assert.Single(rig.To(1, C.GameEnd)).Params).MissedTurnsForfeit);
    }

    [Fact]
    public void LeavingBeforeTheStartVoidsTheMatchAndAfterItForfeits()
    {
        var early = new MatchRig();
        early.Referee.Leave(2, 1);
        // Run hands on waiting messages before its first step, so the end message is collected
        // even if the match is already over.
        early.Run(0.1);
        Assert.True(early.Referee.Outcome is { Void: true });
        Assert.False(MatchWire.ReadGameEnd(Assert.Single(early.To(1, C.GameEnd)).Params).MissedTurnsForfeit);

        var late = new MatchRig();
        late.BothReady();
        late.Run(15);
        late.Send(1, C.GoHome, new ParamObject());
        late.Run(0.2);
        Assert.True(late.Referee.Outcome is { Void: false, Forfeit: true, Winner: 2 });
        // The player who went home gets no end message; only the outcome records the forfeit here.
        Assert.Empty(late.To(1, C.GameEnd));
    }
}
