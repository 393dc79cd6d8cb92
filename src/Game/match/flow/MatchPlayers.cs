using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The striker, keeper and ball of the match as the turn's channels move them: both reset for each turn, the
/// striker kicks the server's shot, the local keeper swipes on the keeper's device and dives at once, and on the
/// striker's device the keeper dives the server's answer once the kick stops waiting for it.
/// </summary>
public sealed class MatchPlayers
{
    readonly GameManager manager;
    readonly MatchMechanics play;
    readonly Keeper keeper;
    readonly ShotTuning tuning;

    public MatchPlayers(GameManager manager, MatchMechanics play, Keeper keeper, ShotTuning tuning)
    {
        this.manager = manager;
        this.play = play;
        this.keeper = keeper;
        this.tuning = tuning;
        manager.SwitchTurnAction.AddSingleAction(NewTurn);
        manager.OnStrikerResponseAction.AddSingleAction(ShotArrived);
        manager.OnKeeperResponseAction.AddSingleAction(play.Striker.ReceivedKeeperResponse);
        manager.OnTimeOutAction.AddSingleAction(play.Striker.SetIdle);
        manager.OnAppPauseAction.AddSingleAction(Idle);
        manager.OnGameStartAction.AddSingleAction(SetPlayersActive);
        foreach (var player in new Player[] { play.Striker, keeper })
        {
            manager.OnPlayerConnected.AddSingleAction(player.LowNetworkPlayer);
            manager.OnOpponentConnected.AddSingleAction(player.LowNetworkOpponent);
        }
        keeper.Saved += OwnSave;
    }

    static bool IsMyTurn => DataManager.GamePlayData.IsMyTurn;

    Net.FootballGame? listened;

    void NewTurn()
    {
        // The opponent keeper's side-steps are mirrored on this device.
        if (manager.game is { } game && game != listened)
        {
            game.KeeperMoved += keeper.MoveKeeper;
            listened = game;
        }
        var ballPosition = manager.game?.switchTurnData?.GetBallPos() ?? Rules.Core.Constants.BALL_POSITION;
        play.DrawManager.ClearDrawing();
        play.Ball.ResetBall();
        play.Ball.SetBallPosition();
        play.Striker.ResetValues();
        play.Striker.SetInputState();
        keeper.ResetKeeper(ballPosition);
    }

    void ShotArrived()
    {
        play.Striker.ReceiveStrikerData();
        if (IsMyTurn || manager.game is not { } game) return;
        var level = DataManager.UIData.playerDetails.userPlayingAttributes?.goalKeeping?.playerLevel ?? 1;
        var conditions = SaveConditions.From(tuning, level, game.T1SpeedValue);
        keeper.SetInputState(game.StrikerOutputValues, conditions, tuning.keeper);
    }

    void OwnSave(KeeperDecision decision)
    {
        Net.FootballGame.RaiseOwnSave(decision.Output);
        manager.SendInputKeeperData(decision.Input);
    }

    /// <summary>The striker's device: the opponent's keeper (a bot or a player) dives the server's answer.</summary>
    public void DiveServersAnswer()
    {
        if (manager.game is not { } game) return;
        var start = DataManager.GamePlayData.IsBotGame ? DiveStart.BotReaction : DiveStart.AtSwipeTime;
        keeper.ReceivedKeeperResponse(new KeeperTurn(game.StrikerOutputValues, game.KeeperOutputValues, start));
    }

    void Idle()
    {
        play.Striker.SetIdle();
        keeper.SetIdle();
    }

    void SetPlayersActive()
    {
        play.Striker.Node.SetActive(true);
        keeper.Node.SetActive(true);
    }
}
