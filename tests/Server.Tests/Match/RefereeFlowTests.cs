/*
 * Plays whole matches against a bot, one for each mode listed, letting the rig step the clock
 * until the referee ends them. One end message must agree with the referee's outcome, and the bot
 * must be sent no turns.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

public sealed class RefereeFlowTests
{
    [Theory]
    [InlineData(GameModes.CLASSIC)]
    [InlineData(GameModes.BULLS_EYE)]
    [InlineData(GameModes.TWO_IN_ROW)]
    public void AMatchAgainstABotRunsToOneEnd(GameModes mode)
    {
        var rig = new MatchRig(mode, secondIsBot: true, seed: 3);
        rig.BothReady();
        rig.Run();
        Assert.True(rig.Referee.Ended);
        var end = Assert.Single(rig.To(1, C.GameEnd));
        var result = MatchWire.ReadGameEnd(end.Params);
        Assert.Equal(rig.Referee.Outcome!.Winner, result.Winner);
        Assert.Empty(rig.To(2, C.SwitchTurn));
    }
}
