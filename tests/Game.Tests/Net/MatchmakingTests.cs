using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Tests.Game.Net;

public sealed class MatchmakingTests
{
    sealed class Screen : IMatchmakingScreen
    {
        public void OpponentFound()
        {
        }
    }

    static (LobbyGame Game, SmartFoxLobby Lobby) AtHome()
    {
        var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        return (game, SmartFoxLobby.Instance ?? throw new InvalidOperationException("no game-zone lobby"));
    }

    /// <summary>The matchmaking screen starts the search itself. Only there does the lobby's logout hand over to
    /// the game zone; anywhere else the lobby connects again and the two race.</summary>
    static void ToMatchmaking(LobbyGame game)
    {
        game.Scenes!.LoadMatchMaking(false);
        game.Driver.Until(() => game.Scenes.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING);
        // The screen gives up after a while of game time, which these tests run faster than the server's clock
        // that brings in the bot.
        game.Driver.Step(2);
        game.World.Find<Penalty.Game.Ui.QueueTimer>()!.StopAllRoutines();
    }

    [Fact]
    public void FromTheLobbyTheGameZoneFindsAnOpponentAndTheFeeIsTheServers()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        DataSmartfox.event_id = "tier1";
        DataManager.UIData.tierNumber = 1;
        var coins = DataManager.UIData.playerDetails.currentCoins;
        ToMatchmaking(game);
        game.RealUntil(() => lobby.opponentID != 0, "an opponent");

        Assert.Equal(LobbyConstants.GAMEPLAY_ZONE, GameServerConnection.Connection?.CurrentZone);
        Assert.True(DataManager.GamePlayData.IsBotGame);
        Assert.False(string.IsNullOrEmpty(DataManager.UIData.OName));
        Assert.Equal(coins - 400, DataManager.UIData.playerDetails.currentCoins);
        Assert.InRange(lobby.myPlayerID, 1, 2);
        Assert.Equal(3 - lobby.myPlayerID, lobby.opponentID);
    }

    [Fact]
    public void ACancelBeforeAnOpponentGoesHomeAndCostsNothing()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        DataSmartfox.event_id = "tier1";
        var coins = DataManager.UIData.playerDetails.currentCoins;
        ToMatchmaking(game);
        game.RealUntil(() => GameServerConnection.Connection?.LastJoinedRoom != null, "a room");
        lobby.CancelMatchmaking();
        game.RealUntil(() => LobbyGame.LoggedIn, "the lobby again");
        var stored = game.Server!.Database.Write(tx => Penalty.Server.Storage.Accounts.Find(tx,
            DataManager.UIData.user_id!));
        Assert.Equal(coins, stored!.currentCoins);
    }

    [Fact]
    public void AFailedGameZoneConnectionCleansUpItsOwnClientWhenNoneIsShared()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        GameServerConnection.Connection!.RemoveAllEventListeners();
        GameServerConnection.Connection.Dispose();
        GameServerConnection.Connection = null;
        game.StopServer();
        lobby.OnTierSelect(new Screen());
        game.RealUntil(() => game.Count("Connection failed; is the server running at all?") > 0, "the failure");
        Assert.Null(GameServerConnection.Connection);
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 1, 1, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, -1, -1 }, 0, 1, new[] { 1, 0, -1 })]
    public void TheChosenModesAreTheSwitchesTimesTheServersStates(int[] active, int second, int third, int[] sent)
    {
        using var game = new LobbyGame();
        GameModeData.activeGameMode = active;
        StoredSettings.Current.SetInt(PlayerPrefsConstant.GAME_MODES[1], second);
        StoredSettings.Current.SetInt(PlayerPrefsConstant.GAME_MODES[2], third);
        Assert.Equal(sent, MatchmakingMessages.SelectedModes(game.World.Log));
        GameModeData.activeGameMode = [];
        Assert.Equal([1, 0, 0], MatchmakingMessages.SelectedModes(game.World.Log));
    }

    [Theory]
    [InlineData(2, "pn2", "cC1")]
    [InlineData(1, "pn1", "cC2")]
    [InlineData(7, "pn1", "cC2")]
    public void TheOpponentsCardIsReadFromTheKeysOfItsIndex(int index, string nameKey, string coinsKey)
    {
        using var game = new LobbyGame();
        var p = new ParamObject().PutInt("pi", index).PutUtfString(nameKey, "Rival").PutLong(coinsKey, 1234)
            .PutInt("t", 2);
        Assert.Equal(index, OpponentJoined.Read(p, myPlayerId: 2));
        Assert.Equal("Rival", DataManager.UIData.OName);
        Assert.Equal(1234, DataManager.UIData.playerDetails.currentCoins);
        Assert.True(DataManager.GamePlayData.IsMyTurn);
    }
}
