/*
 * Drives matchmaking from a logged-in lobby into the game zone against a running server, and
 * checks the fee, the connection and the scene after success, cancellation and failure. AtHome
 * logs in and hands over the lobby, OnTierSelect starts the move, and RealUntil waits for each
 * step because the connection advances on its own time. The tests share the static
 * GameServerConnection.Connection, which holds the lobby's client first and the game zone's later.
 * The last two theories need no match and check the mode selection and the reading of the
 * opponent's card directly.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Net;

public sealed class MatchmakingTests
{
    /// <summary>
    /// Counting the calls, instead of keeping a flag, lets a second announcement of the same
    /// opponent be noticed.
    /// </summary>
    sealed class Screen : IMatchmakingScreen
    {
        public int Found { get; private set; }
        public void OpponentFound() => Found++;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The lobby instance is read only after
    /// the login has finished, and a missing one stops the test at once.
    /// </summary>
    static (LobbyGame Game, SmartFoxLobby Lobby) AtHome()
    {
        var game = new LobbyGame().Then(game =>
        {
            game.GoHome();
            game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        });
        return (game, SmartFoxLobby.Instance ?? throw new InvalidOperationException("no game-zone lobby"));
    }

    [Fact]
    public void FromTheLobbyTheGameZoneFindsAnOpponentAndTheFeeIsTheServers()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        DataSmartfox.event_id = "tier1";
        DataManager.UIData.tierNumber = 1;
        // The balance is read before the tier is chosen, because the 400 fee is taken along the
        // way.
        var coins = DataManager.UIData.playerDetails.currentCoins;
        var screen = new Screen();
        lobby.OnTierSelect(screen);
        game.RealUntil(() => screen.Found == 1, "an opponent");
        // Leaving the lobby for the game zone does not bring the lobby back, whose connection would replace it.
        Assert.Equal(1, game.Count("Connecting to the lobby"));

        Assert.Equal(LobbyConstants.GAMEPLAY_ZONE, GameServerConnection.Connection?.CurrentZone);
        Assert.True(DataManager.GamePlayData.IsBotGame);
        Assert.False(string.IsNullOrEmpty(DataManager.UIData.OName));
        Assert.Equal(coins - 400, DataManager.UIData.playerDetails.currentCoins);
        Assert.InRange(lobby.myPlayerID, 1, 2);
        // The two players have ids 1 and 2, so 3 minus one id gives the other: 3 - 1 = 2 and 3 - 2
        // = 1.
        Assert.Equal(3 - lobby.myPlayerID, lobby.opponentID);
    }

    [Fact]
    public void ACancelBeforeAnOpponentGoesHomeAndCostsNothing()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        DataSmartfox.event_id = "tier1";
        var coins = DataManager.UIData.playerDetails.currentCoins;
        lobby.OnTierSelect(new Screen());
        // Waiting for a joined room makes the cancel happen in the middle of matchmaking and not
        // before it has begun.
        game.RealUntil(() => GameServerConnection.Connection?.LastJoinedRoom != null, "a room");
        lobby.CancelMatchmaking();
        game.RealUntil(() => LobbyGame.LoggedIn, "the lobby again");
        // The balance is taken from the server's database, so a fee charged there would be seen
        // even if the client still showed the old amount.
        var stored = game.Server!.Database.Write(tx => Penalty.Server.Storage.Accounts.Find(tx,
            DataManager.UIData.user_id!));
        Assert.Equal(coins, stored!.currentCoins);
    }

    [Fact]
    public void AFailedGameZoneConnectionCleansUpItsOwnClientWhenNoneIsShared()
    {
        var (game, lobby) = AtHome();
        using var _ = game;
        // The listeners go first so that closing the lobby's client does not set off its own
        // handlers. With the shared reference null and the server stopped, the new game-zone
        // client fails while nothing is shared, and the reference must still be null afterwards.
        GameServerConnection.Connection!.RemoveAllEventListeners();
        GameServerConnection.Connection.Dispose();
        GameServerConnection.Connection = null;
        game.StopServer();
        lobby.OnTierSelect(new Screen());
        game.RealUntil(() => game.Count("Connection failed; is the server running at all?") > 0, "the failure");
        Assert.Null(GameServerConnection.Connection);
    }

    /// <summary>From the home into the game zone, up to the moment its client has connected and sent its login.
    /// </summary>
    static (LobbyGame Game, GameServerClient Client, Screen Screen) ConnectedToTheGameZone()
    {
        var (game, lobby) = AtHome();
        var screen = new Screen();
        game.Then(g =>
        {
            DataSmartfox.event_id = "tier1";
            DataManager.UIData.tierNumber = 1;
            lobby.OnTierSelect(screen);
            // The shared connection is the lobby's until its zone changes. Taking the client
            // before this point would give the tests the wrong one.
            g.RealUntil(() => GameServerConnection.Connection?.Zone == LobbyConstants.GAMEPLAY_ZONE,
                "the game-zone client");
        });
        return (game, GameServerConnection.Connection!, screen);
    }

    [Fact]
    public void ARefusedGameZoneLoginIsLoggedAndClosesTheClientWithoutARestart()
    {
        var (game, client, screen) = ConnectedToTheGameZone();
        using var _ = game;
        // A second login on the same session comes after the first and is refused.
        client.Login(DataSmartfox.playerName);
        game.RealUntil(() => game.Count("Login failed: ") > 0, "the refused login");
        game.RealUntil(() => !client.IsConnected, "the closed client");
        // The extra second gives a late restart or lost-connection line time to appear; without it
        // the zero checks below could pass too early.
        game.RealSeconds(1);

        Assert.Contains("Login failed: already logged in to " + LobbyConstants.GAMEPLAY_ZONE,
            game.Lines("Login failed: "));
        Assert.Equal(0, screen.Found);
        Assert.Equal(0, game.Count("Connection was lost"));
        Assert.Equal(GameSceneManager.Scenes.GAME_START, game.Scenes!.ActiveScene);
    }

    [Fact]
    public void AGameZoneConnectionLostWhileMatchmakingIsLoggedOnlyAndTheFlowStays()
    {
        var (game, _, screen) = ConnectedToTheGameZone();
        using var __ = game;
        game.StopServer();
        game.RealUntil(() => game.Count("Connection was lost; reason is: ") > 0, "the lost connection");
        // Waiting on after the first line shows that the loss is reported once and that no scene
        // change follows it.
        game.RealSeconds(1);

        Assert.Equal(1, game.Count("Connection was lost; reason is: "));
        Assert.Equal(0, screen.Found);
        Assert.Equal(GameSceneManager.Scenes.GAME_START, game.Scenes!.ActiveScene);
        Assert.False(game.Scenes.IsChanging);
    }

    /// <summary>
    /// In the second row the server's states are 1, -1, -1 and the switches 0 and 1. The second
    /// mode becomes 0 × -1 = 0, the third 1 × -1 = -1, and the first keeps its state of 1.
    /// </summary>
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
        // With no states from the server the stored switches have nothing to multiply, and the
        // selection falls back to the first mode alone.
        GameModeData.activeGameMode = [];
        Assert.Equal([1, 0, 0], MatchmakingMessages.SelectedModes(game.World.Log));
    }

    /// <summary>
    /// Index 2 reads its name from pn2 and the balance from cC1; index 1 uses pn1 and cC2. An index
    /// outside the pair, such as 7, takes the same keys as 1. Each message holds only its row's
    /// keys, so reading the other pair would fail.
    /// </summary>
    [Theory]
    [InlineData(2, "pn2", "cC1")]
    [InlineData(1, "pn1", "cC2")]
    [InlineData(7, "pn1", "cC2")]
    public void TheOpponentsCardIsReadFromTheKeysOfItsIndex(int index, string nameKey, string coinsKey)
    {
        using var game = new LobbyGame();
        // The starting balance is set before the listener exists, so the only change heard is 1234
        // - 1634 = -400.
        DataManager.UIData.playerDetails.currentCoins = 1634;
        using var ears = new BalanceEars();
        var p = new ParamObject().PutInt("pi", index).PutUtfString(nameKey, "Rival").PutLong(coinsKey, 1234)
            .PutInt("t", 2);
        Assert.Equal(index, OpponentJoined.Read(p, myPlayerId: 2));
        Assert.Equal("Rival", DataManager.UIData.OName);
        // The fee the server held is the header's to hear.
        Assert.Equal(1234, DataManager.UIData.playerDetails.currentCoins);
        Assert.Equal([-400L], ears.Coins);
        // The message's t is 2 and so is myPlayerId, which makes it this player's turn.
        Assert.True(DataManager.GamePlayData.IsMyTurn);
    }
}
