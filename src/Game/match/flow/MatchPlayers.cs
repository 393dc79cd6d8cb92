using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The striker and ball of the match as the turn's channels move them: both reset for each turn, the striker
/// kicks the server's shot and his low-network sign follows the connection reports. The keeper
/// (<see cref="KeeperGameplayBehaviour"/>) hears the same channels himself.
/// </summary>
public sealed class MatchPlayers
{
    readonly GameManager manager;
    readonly MatchMechanics play;
    readonly Keeper keeper;

    public MatchPlayers(GameManager manager, MatchMechanics play, Keeper keeper)
    {
        this.manager = manager;
        this.play = play;
        this.keeper = keeper;
        manager.SwitchTurnAction.AddSingleAction(NewTurn);
        manager.OnStrikerResponseAction.AddSingleAction(ShotArrived);
        manager.OnKeeperResponseAction.AddSingleAction(play.Striker.ReceivedKeeperResponse);
        manager.OnTimeOutAction.AddSingleAction(play.Striker.SetIdle);
        manager.OnAppPauseAction.AddSingleAction(play.Striker.SetIdle);
        manager.OnGameStartAction.AddSingleAction(SetPlayersActive);
        manager.OnPlayerConnected.AddSingleAction(play.Striker.LowNetworkPlayer);
        manager.OnOpponentConnected.AddSingleAction(play.Striker.LowNetworkOpponent);
    }

    void NewTurn()
    {
        play.DrawManager.ClearDrawing();
        play.Ball.ResetBall();
        play.Ball.SetBallPosition();
        play.Striker.ResetValues();
        play.Striker.SetInputState();
    }

    void ShotArrived() => play.Striker.ReceiveStrikerData();

    void SetPlayersActive()
    {
        play.Striker.Node.SetActive(true);
        keeper.Node.SetActive(true);
    }
}
