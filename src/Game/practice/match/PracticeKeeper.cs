using Penalty.Game.Content;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>Puts the house keeper in goal: he stands on his line for every shot and, once the ball is kicked,
/// dives the answer the house keeper gave to it.</summary>
public static class PracticeKeeper
{
    public static KeeperPracticeBehaviour Attach(PracticeModeManager manager, MatchStage stage, PracticeBall ball)
    {
        var keeper = stage.Keeper.Body.Parent!.Add(new KeeperPracticeBehaviour { Model = stage.Keeper, ball = ball });
        manager.NewTurn += _ => keeper.ResetKeeper(manager.GetBallStartingPosition());
        // The answer is in before the kick, and the flight clock the dive waits on starts with it.
        ball.shootBall += () => keeper.AnswerShot(manager.StrikerOutputValues, manager.KeeperOutputValues);
        return keeper;
    }
}
