using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;

namespace Penalty.Game.Ui.MatchMaking;

/// <summary>
/// The matchmaking screen: starts the search on the server, spins the opponent's reel and counts down to the
/// cancel button; once the server pairs the player it stops the reel on the opponent, compares the attributes,
/// announces the mode and plays the opponent-found sequence, whose timer loads the match.
/// </summary>
public sealed class CanvasManager : Component, IMatchmakingScreen
{
    public required Coins coins { get; init; }
    public required Node timerText { get; init; }
    public required PlayerMatchMaking player { get; init; }
    public required PlayerMatchMaking opponent { get; init; }
    public required SequenceAnimation sequence { get; init; }
    public required AttributeManagerMatchMaking attributeManager { get; init; }
    public required QueueTimer queueTimer { get; init; }
    public required GameModeMatchmakingPanel gameModePanel { get; init; }
    Action? sequenceAction;

    protected override void Start()
    {
        timerText.SetActive(false);
        player.SetPlayerData(true, null);
        coins.SetCoins(DataManager.UIData.isFriendlyMatch ? 0 : DataManager.UIData.tierNumber);
        opponent.SearchOpponent();
        SmartFoxLobby.Instance?.OnTierSelect(this);
        queueTimer.StartTimer();
        sequenceAction = () =>
        {
            timerText.SetActive(true);
            sequence.OpponentFoundAnimation();
        };
        FirebaseUtilsUI.ScreenEvents.ScreenView(GameSceneManager.GetAnalyticsScreenView(
            GameSceneManager.Scenes.MATCH_MAKING));
    }

    public void OpponentFound()
    {
        FirebaseUtils.UserMatchingFoundEvent();
        FirebaseUtils.CoinChangeGameStart();
        attributeManager.OnOpponentFound(AttributeManagerMatchMaking.SetAttributeArray(),
            AttributeManagerMatchMaking.SetAttributeArray(DataManager.UIData.oAttributes));
        opponent.SetPlayerData(false, sequenceAction);
        queueTimer.MatchFound();
        gameModePanel.OnMatchFound((int)GameModeData.currentGameMode);
    }
}
