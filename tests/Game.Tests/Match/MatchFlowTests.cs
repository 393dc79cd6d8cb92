using Penalty.Game.Core;
using Penalty.Game.Match;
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
        match.ShotReply(MatchStageFixture.Shot());
        match.Seconds(0.4f);
        Assert.Equal(0, match.Game.StrikerOutputValues.shotDuration);
        match.Seconds(0.2f);
        Assert.Equal(1, match.Game.StrikerOutputValues.shotDuration);
        match.KeeperReply(SaveType.NOT_SAVE);
        match.Seconds(4);
        Assert.Equal(SHOT_RESULT.GOAL, match.Manager.LastResult);
        Assert.Equal([1], DataManager.GamePlayData.playerGoals);
    }
}
