using System.Numerics;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Match;

namespace Penalty.Testing;

/// <summary>What a scripted device sends in a match: the striker's swipe for a turn, as the house's striker would
/// aim it, and the keeper's swipe for a shot.</summary>
static class ScriptedMoves
{
    public static ParamObject StrikerSwipe(SwitchTurn turn, MatchSide striker, BotSkill skill, Random random)
    {
        var plan = new TurnPlan(turn.GetBallPos(), turn.wind, turn.fogStatus, turn.StopperData.GetStopperPosList(),
            [.. turn.BullsEyePosList.Select(b => b.GetVector())]);
        var swipe = BotStriker.Swipe(striker, plan, skill, ShotTuning.Default, random);
        return ShotWire.WriteRequest(new StrikerRequest(turn.roundCount, turn.turnCount, swipe, []));
    }

    /// <summary>A keeper who picks a side, the right one more often than not, a moment before the ball.</summary>
    public static ParamObject KeeperSwipe(SwitchTurn turn, StrikerOutputValues shot, Random random)
    {
        var side = MathF.Sign(shot.ballKeeperPlanePosition.X) * (random.NextDouble() < 0.65 ? 1 : -1);
        var start = new Vector2(540, 700);
        var end = start + new Vector2(side * 300, shot.ballKeeperPlanePosition.Y > 1.2f ? 300 : 60);
        var swipeTime = shot.keeperShotDuration - 0.1f - 0.4f * (float)random.NextDouble();
        return KeeperWire.WriteRequest(new KeeperRequest(turn.roundCount, turn.turnCount, start, end,
            shot.shotDuration, swipeTime, 0));
    }
}
