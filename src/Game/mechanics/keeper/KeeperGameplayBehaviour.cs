using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Net;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The keeper of the online match, moved by the match's channels: each new turn places him facing the turn's
/// ball; on the keeper's device the striker's shot opens his swipe, which goes to the server and dives him at
/// once on his own verdict, and his side-steps go to the opponent; on the striker's device he mirrors the
/// opponent's side-steps and dives the server's answer when the kick calls for it.
/// </summary>
public sealed class KeeperGameplayBehaviour : Keeper
{
    /// <summary>The keeper's input overlay is his fourth child, when he has one.</summary>
    const int InputCanvasChild = 3;

    GameManager? manager;
    FootballGame? listened;
    KeeperTurn? ownDive;

    public ShotTuning Tuning { get; init; } = ShotTuning.Default;

    public Node? keeperInputCanvas { get; private set; }

    static bool IsMyTurn => DataManager.GamePlayData.IsMyTurn;

    protected override void OnEnable()
    {
        base.OnEnable();
        GetReferences();
        if ((manager = GameManager.Instance) is not { } m) return;
        m.SwitchTurnAction.AddSingleAction(NewTurn);
        m.OnAppPauseAction.AddSingleAction(SetIdle);
        m.OnPlayerConnected.AddSingleAction(LowNetworkPlayer);
        m.OnKeeperSaveAction.AddSingleAction(ReceivedKeeperResponse);
        m.OnStrikerResponseAction.AddSingleAction(SetInputState);
        m.OnOpponentConnected.AddSingleAction(LowNetworkOpponent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (manager is not { } m) return;
        m.SwitchTurnAction.Remove(NewTurn);
        m.OnAppPauseAction.Remove(SetIdle);
        m.OnPlayerConnected.Remove(LowNetworkPlayer);
        m.OnKeeperSaveAction.Remove(ReceivedKeeperResponse);
        m.OnStrikerResponseAction.Remove(SetInputState);
        m.OnOpponentConnected.Remove(LowNetworkOpponent);
    }

    void NewTurn() => ResetKeeper();

    /// <summary>The sign and the overlay for the new turn, then the keeper on his line facing the turn's ball.
    /// </summary>
    public override void ResetKeeper(Vector3? ballPosition = null)
    {
        ownDive = null;
        LowNetwork?.SetActive(false);
        SetUpKeeperInputCanvas();
        if (manager?.game is { } game && game != listened)
        {
            if (listened != null) listened.KeeperMoved -= MoveKeeper;
            game.KeeperMoved += MoveKeeper;
            listened = game;
        }
        base.ResetKeeper(ballPosition ?? manager?.game?.switchTurnData?.GetBallPos());
    }

    protected override void OnDestroy()
    {
        if (listened != null) listened.KeeperMoved -= MoveKeeper;
        base.OnDestroy();
    }

    /// <summary>The overlay shows to the keeper's player only.</summary>
    public void SetUpKeeperInputCanvas()
    {
        keeperInputCanvas = Node.Children.Count > InputCanvasChild && Node.Children[InputCanvasChild] != LowNetwork
            ? Node.Children[InputCanvasChild]
            : null;
        keeperInputCanvas?.SetActive(!IsMyTurn);
    }

    /// <summary>The local side-step, which the opponent sees too.</summary>
    public override void KeeperMovement(EventArgs args)
    {
        base.KeeperMovement(args);
        if (args is DirectionEventArgs step) manager?.game?.SendKeeperMoved(step.Direction);
    }

    /// <summary>The server's shot is in: on the keeper's device his swipe opens against it.</summary>
    public override void SetInputState()
    {
        if (IsMyTurn || manager?.game is not { } game) return;
        var level = DataManager.UIData.playerDetails.userPlayingAttributes?.goalKeeping?.playerLevel ?? 1;
        SetInputState(game.StrikerOutputValues, SaveConditions.From(Tuning, level, game.T1SpeedValue),
            Tuning.keeper);
    }

    /// <summary>The own verdict goes to the server; the match's save channel then dives him.</summary>
    protected override void Submit(StrikerOutputValues shot, KeeperDecision decision, DiveStart start)
    {
        RaiseSaved(decision);
        ownDive = KeeperTurn.Own(shot, decision) with { Start = start };
        if (manager == null)
        {
            ReceivedKeeperResponse();
            return;
        }
        FootballGame.RaiseOwnSave(decision.Output);
        new NetworkBehaviourKeeper(this).SendData(decision.Input);
    }

    /// <summary>The dive of the turn: the own verdict on the keeper's device; on the striker's device the
    /// server's answer, starting as the opponent's kind of keeper would.</summary>
    public override void ReceivedKeeperResponse()
    {
        if (!IsMyTurn)
        {
            if (ownDive is not { } own) return;
            ownDive = null;
            ReceivedKeeperResponse(own);
            return;
        }
        if (manager?.game is not { } game) return;
        var start = DiveStartRule.ForOtherKeeper(DataManager.GamePlayData.IsBotGame, practice: false);
        ReceivedKeeperResponse(new KeeperTurn(game.StrikerOutputValues, game.KeeperOutputValues, start));
    }
}
