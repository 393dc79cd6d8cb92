using Penalty.Game.Core;
using Penalty.Game.Tutorial;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>Hands the match tutorial each turn start, each shot reply and each swipe the player sent, and the
/// match's end, which clears it from the screen.</summary>
public static class MatchTutorial
{
    public static void Attach(GameManager manager, TutorialManager tutorial)
    {
        manager.SwitchTurnAction.AddSingleAction(() => tutorial.SwitchTurnInitiated(DataManager.GamePlayData.IsMyTurn,
            manager.game?.switchTurnData?.GetBallPos() ?? Rules.Core.Constants.BALL_POSITION));
        manager.OnStrikerResponseAction.AddSingleAction(() => tutorial.StrikerDataReceived(
            DataManager.GamePlayData.IsMyTurn, manager.game?.StrikerOutputValues ?? default));
        manager.OnStrikerShootAction.AddSingleAction(() =>
            tutorial.StrikerInputReceived(manager.game?.StrikerInputVales ?? default));
        manager.OnKeeperSaveAction.AddSingleAction(() =>
            tutorial.KeeperSwipeInputReceived((SaveType)(manager.game?.KeeperInputValues.save ?? 0)));
        manager.OnAppPauseAction.AddSingleAction(tutorial.HideShootHandGesture);
        manager.OnGameOverAction.AddSingleAction(tutorial.MatchEnded);
    }
}
