using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Net;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Match;

/// <summary>The match's link to the server through a pause, a refused special effect and a lost connection, after
/// which the game starts again and its home goes back online.</summary>
public sealed class MatchConnectionTests
{
    [Fact]
    public void APauseIdlesTheStrikerTheResumeBringsTheTurnBackAndALostConnectionRestartsTheGameOnline()
    {
        using var game = new LobbyGame();
        var match = new MatchDriving(game);
        match.EnterMatch();
        var manager = MatchDriving.Manager;
        match.Until(() => manager.game?.switchTurnData != null && DataManager.GamePlayData.IsMyTurn,
            "a turn as striker");
        var endpoint = manager.game!;
        var turn = endpoint.switchTurnData!.turnCount;
        var turnRecords = game.Count("switch_turn######");
        var pauses = 0;
        manager.OnAppPauseAction.AddSingleAction(() => pauses++);

        game.World.SetPaused(true);
        game.World.SetPaused(false);
        // The resume's "sync_time" reaches the server, which sends the striker this turn's record once more.
        match.Until(() => game.Count("switch_turn######") > turnRecords, "the turn's record again");
        Assert.Equal(1, pauses);
        Assert.Equal(turn, endpoint.switchTurnData!.turnCount);

        // A move that is no special effect is refused: the answer comes, and nothing is equipped.
        var equipped = 0;
        void Count(ShotType _) => equipped++;
        FootballGame.SpecialEffectEquipped += Count;
        try
        {
            endpoint.EquipSpecialEffect((int)ShotType.Fast);
            match.Until(() => game.Count("ess######") > 0, "the server's answer to the effect");
            Assert.Equal(0, equipped);
        }
        finally
        {
            FootballGame.SpecialEffectEquipped -= Count;
        }

        game.StopServer();
        match.Until(() => game.Scenes!.ActiveScene == Scenes.LOADING && !game.Scenes.IsChanging,
            "the restarted game");
        Assert.Equal(1, game.Count("The match's connection was lost: "));

        // With the server back, the home the restart leads to opens the lobby again by itself.
        game.RestartServer(freshData: false);
        match.Until(() => game.Scenes!.ActiveScene == Scenes.GAME_START && !game.Scenes.IsChanging, "the home");
        game.RealUntil(() => LobbyReach.Ready, "the lobby after the lost match");
    }

    /// <summary>Once the opponent has come, the matchmaking screen hands the client to the match, which subscribes
    /// to its loss only when its scene starts. A connection lost in between was heard by nobody, and the match
    /// waited for its server for ever ("Waiting for your opponent..."); now the loss waits for the match's scene,
    /// which hears it and starts the game again.</summary>
    [Fact]
    public void AConnectionLostAfterTheOpponentCameAndBeforeTheMatchBeganRestartsTheGame()
    {
        using var game = new LobbyGame();
        var match = new MatchDriving(game);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        DataSmartfox.event_id = "tier1";
        DataManager.UIData.tierNumber = 1;
        game.Scenes!.LoadMatchMaking(false);
        match.Until(() => game.Count("Case Oponent joined") > 0, "the opponent");
        Assert.Equal(Scenes.MATCH_MAKING, game.Scenes.ActiveScene);
        game.StopServer();
        match.Until(() => game.Scenes.ActiveScene == Scenes.GAME_PLAY && !game.Scenes.IsChanging
            || game.Scenes.ActiveScene == Scenes.LOADING, "the match or the restart");
        // Half a minute is long past what a restart takes, and a match with no server shows nothing else.
        var waited = game.Driver.Elapsed;
        match.Until(() => game.Scenes.ActiveScene == Scenes.LOADING && !game.Scenes.IsChanging
            || game.Driver.Elapsed - waited > 30, "the restarted game");
        Assert.Equal(Scenes.LOADING, game.Scenes.ActiveScene);
        Assert.Equal(1, game.Count("The match's connection was lost: "));
    }
}
