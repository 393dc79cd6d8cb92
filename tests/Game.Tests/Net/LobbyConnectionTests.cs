/*
 * Drives the headless game against a real game server and checks how its lobby connection is
 * opened, repeated, refused, lost and found again. A test makes a LobbyGame, moves it between
 * scenes or stops its server, waits with RealUntil on state or a log line, then counts log lines
 * to show that something happened just as often as it should. The connection and the account live
 * in static state that LobbyGame clears when it is made and when it is disposed, so one game must
 * be gone before the next starts. Waits with RealSeconds show that nothing further follows.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Server.Storage;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Net;

public sealed class LobbyConnectionTests
{
    /// <summary>
    /// Game seconds, not real ones: RealSeconds steps frames worth this much. With the account
    /// request repeating every three seconds, 15 leave room for five more repeats, so one that
    /// failed to stop would show in the counts.
    /// </summary>
    const double QuietSeconds = 15;

    [Fact]
    public void HomeOpensTheLobbyAndTheAccountIsTheServersAndKeptOnTheDevice()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");

        var id = DataManager.UIData.user_id!;
        // The account is looked up in the server's own database, so the name the game shows is
        // compared with its source and not with another copy on the device.
        var stored = game.Server!.Database.Write(tx => tx.Find(id));
        Assert.NotNull(stored);
        Assert.Equal(stored.userName, DataManager.UIData.playerDetails.userName);
        Assert.True(LocalData.Current!.User.LoadReadUserDetails(out var cached));
        Assert.Equal(id, cached.userId);
        Assert.Equal(Scenes.GAME_START, game.Scenes!.ActiveScene);
        // The token is sealed in the protected storage and appears in no plain file of the data folder.
        var token = IdentityStore.For(game.World)!.Load()!.Token;
        var folder = game.World.Service<BootSettings>().DataFolder;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(token, File.ReadAllText(file));
        // The log is held to the same rule as the files: none of the lines collected from the game
        // may contain the token.
        Assert.Equal(0, game.Count(token));
    }

    [Fact]
    public void APlayerStoredWhileTheLobbySignsInAnonymouslyIsTheOneItProves()
    {
        using var game = new LobbyGame();
        using var secrets = new Support.TempFolder();
        // A store in a folder of its own starts without an identity and keeps this sign-in apart
        // from the one the game's start-up uses.
        var store = new IdentityStore(new Penalty.Services.Desktop.FileSecretStore(secrets.Path), game.World.Log);
        var signIn = new LobbySignIn(game.World, store);
        bool? signedIn = null;
        // This only starts the sign-in. Its answer is handled in a frame, and none is stepped
        // before RealUntil below, so the save in between comes first.
        signIn.SignIn(ok => signedIn = ok);
        // The start-up's own sign-in stores its new player before the lobby's answer is handled.
        var first = new Penalty.Services.Identity.IdentityCredential("first-player", "first-token",
            DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.AddDays(30).ToUnixTimeSeconds()));
        store.Save(first);

        game.RealUntil(() => signedIn != null, "the lobby's sign-in");
        Assert.True(signedIn);
        Assert.Equal("first-token", signIn.Token);
        // The expiry was built from whole Unix seconds, so no fraction of a second can get lost in
        // the store and spoil this comparison of the whole credential.
        Assert.Equal(first, store.Load());
    }

    [Fact]
    public void TheAccountRequestRepeatsUntilAnsweredAndThenStops()
    {
        using var game = new LobbyGame();
        // Hold the replies back: the request must go out again after three seconds.
        game.HoldRepliesFromTheLogin();
        game.GoHome();
        game.RealUntil(() => game.Login.isConnected, "the zone login");
        // Driver.Step advances game time without the real pauses of RealUntil. Requests go out at
        // about 0 and 3 seconds, so 3.5 seconds give two; the spare half second absorbs the
        // rounding down to whole frames.
        game.Driver.Step((int)(3.5 / Penalty.Testing.GameDriver.FrameSeconds));
        Assert.Equal(2, game.AccountRequests);

        game.ReadsReplies = true;
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        game.RealSeconds(QuietSeconds);
        Assert.Equal(2, game.AccountRequests);
        // The first request is no retry: two sent make a count of one.
        Assert.Equal(1, game.Login.retryCount);
    }

    [Fact]
    public void TheRepeatsAnsweredLateChangeNothingOnceTheAccountIsTaken()
    {
        using var game = new LobbyGame();
        game.HoldRepliesFromTheLogin();
        game.GoHome();
        game.RealUntil(() => game.Login.isConnected, "the zone login");
        // Requests at about 0, 3 and 6 seconds make three within 6.5, and their replies stay
        // unread until reading is switched on again.
        game.Driver.Step((int)(6.5 / Penalty.Testing.GameDriver.FrameSeconds));
        Assert.Equal(3, game.AccountRequests);

        game.ReadsReplies = true;
        // Three requests bring three replies: the first is taken as the account, which leaves 3 -
        // 1 = 2 to drop.
        game.RealUntil(() => game.Count("A repeated account reply is dropped") == 2, "the late replies");
        game.RealSeconds(QuietSeconds);
        // One account taken, one home started: the late replies neither undo the player's account nor start the
        // home again.
        Assert.Equal((1, 1), (game.Count("dataReceive"), game.Count("league request sent")));
        Assert.True(LobbyGame.LoggedIn);
    }

    [Fact]
    public void ARefusedVersionRaisesTheUpdateResultOnceAndStopsAsking()
    {
        // Declared before the game so that it is disposed after it: the server reads its content
        // from this folder and has to be stopped before the folder goes.
        using var content = new Support.TempFolder();
        CopyServerContentWithVersion(content.Path, "9.99.99");
        using var game = new LobbyGame(contentFolder: content.Path);
        var results = new List<LOGIN_RESULT>();
        // The recorder subscribes before GoHome, because the zone login raises its event on the
        // way there and would otherwise be missing from the list.
        game.Login.loginEvent += results.Add;
        game.HoldRepliesFromTheLogin();
        game.GoHome();
        game.RealUntil(() => game.Login.isConnected, "the zone login");
        game.Driver.Step((int)(3.5 / Penalty.Testing.GameDriver.FrameSeconds));
        game.ReadsReplies = true;

        game.RealUntil(() => game.Login.VersionRefused, "the version refusal");
        game.RealSeconds(QuietSeconds);
        // Two requests went out before any reply was read, yet the mismatch is raised once. It
        // comes after a successful login because the zone is entered before the version is judged.
        Assert.Equal([LOGIN_RESULT.SUCCESSFUL_LOGIN, LOGIN_RESULT.VERSION_MISMATCH], results);
        Assert.Equal(2, game.AccountRequests);
        // A refused version leaves the account as the reset made it, without a user id.
        Assert.Empty(DataManager.UIData.playerDetails.userId ?? "");
    }

    [Fact]
    public void ALostLobbyLeavesPracticeAloneAndAServerGoneForGoodIsTriedOnceMore()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        game.GoPractice();

        game.StopServer();
        game.RealUntil(() => GameServerConnection.Connection == null, "the lost connection");
        // Two more game seconds give a wrongly started restart time to leave the practice scene.
        game.RealSeconds(2);
        Assert.Equal(Scenes.PRACTICE_MODE, game.Scenes!.ActiveScene);

        game.GoHome();
        game.RealSeconds(QuietSeconds);
        Assert.Equal(Scenes.GAME_START, game.Scenes.ActiveScene);
        // One attempt belongs to the first visit and one to the return home. The quiet seconds
        // before this line would have let a third appear.
        Assert.Equal(2, game.Count("Connecting to the lobby"));
        Assert.Null(GameServerConnection.Connection);
    }

    [Fact]
    public void ALostLobbyAtHomeRestartsTheGameOnce()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        game.StopServer();
        // The restarted start-up has run once it has looked at the network again. Its loading scene may already
        // have led on home by the time a busy machine gives the test a frame, so wait for that, not for the scene.
        game.RealUntil(() => game.Count("Practice Game Old user internet") == 2 && !game.Scenes!.IsChanging,
            "the restarted game");
        // Time for a second restart to begin, should the failed lobby set one off.
        game.RealSeconds(2);

        // The start-up ran again, and the lobby it opens finds no server: no second restart.
        Assert.Equal(1, game.Count("Connection was lost; reason is: "));
        Assert.Null(GameServerConnection.Connection);
    }

    [Fact]
    public void AHomeThatLostItsServerConnectsByItselfOnceTheServerIsBack()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        game.StopServer();
        game.RealUntil(() => game.Count("The game server cannot be reached") == 1, "the home waiting for its server");
        Assert.Equal(Scenes.GAME_START, game.Scenes!.ActiveScene);
        // With the connection gone LoggedIn is false, so the wait for the lobby below cannot be
        // met by the old session.
        Assert.Null(GameServerConnection.Connection);

        // Nothing the player does: the home sees the server back and logs in again.
        game.RestartServer(freshData: false);
        // The server came back with its old accounts and signing key, so the token kept on the
        // device still holds and no new player is made.
        game.RealUntil(() => LobbyGame.LoggedIn, "the lobby again");
        Assert.Equal(1, game.Count("Connection was lost; reason is: "));
    }

    [Fact]
    public void AServerGoneAndBackWithinTheLastLooksLifetimeIsStillSeenGoneAndTheHomeConnects()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        // The device's answers about the server live on a clock that stands still: the last one, "reachable",
        // would be trusted for ever unless the game asks again.
        var clock = new ManualClock();
        var reachability = new ServerReachability(
            new LaunchOptions { DataFolder = game.DataFolder, Server = new ServerAddress("127.0.0.1", game.Port) },
            clock: clock);
        // Takes the place of the game's own service, so the lobby's later looks at the server
        // depend on the clock held here.
        game.World.SetService<IReachability>(reachability);
        Assert.Equal(NetworkReachability.ViaLocalNetwork, game.CheckReachability());

        game.StopServer();
        // The connection that fails is looked at afresh, while the server is still away.
        game.RealUntil(() => game.Count("The game server cannot be reached") == 1, "the home waiting for its server");
        game.RestartServer(freshData: false);
        // The last answer by now is that the server is away. Two lifetimes later it is too old to
        // be reused, so the home has to look again; on the still clock it would go on waiting.
        clock.Now += ServerReachability.AnswerLifetime * 2;
        game.RealUntil(() => LobbyGame.LoggedIn, "the lobby again");
        Assert.Equal(Scenes.GAME_START, game.Scenes!.ActiveScene);
    }

    [Fact]
    public void AServerThatDoesNotAnswerCausesNoRestartLoop()
    {
        // The port is held by a listener that accepts connections and closes them, so the server
        // counts as reachable while no request gets an answer.
        using var game = new LobbyGame(serverRunning: false);
        game.GoHome();
        game.RealSeconds(QuietSeconds);
        game.GoPractice();
        game.GoHome();
        game.RealSeconds(QuietSeconds);

        Assert.Equal(Scenes.GAME_START, game.Scenes!.ActiveScene);
        // Two visits home with one failed sign-in each; neither stretch of 15 quiet seconds adds
        // another.
        Assert.Equal(2, game.Count("Sign-in with the game server failed"));
        Assert.Null(GameServerConnection.Connection);
    }

    [Fact]
    public void WithNoClientLogoutSignsInAndConnectsAgain()
    {
        using var game = new LobbyGame();
        // No GoHome comes first, so there is no connection for Logout to leave, and it has to
        // bring one up through the sign-in.
        game.Login.Logout();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        Assert.Equal(1, game.Count("Connecting to the lobby"));
    }

    [Fact]
    public void ARefusedZoneLoginDropsTheConnectionQuietlyWithoutARestartOrARetry()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        // Kept aside because the refusal clears the shared Connection, and whether it was really
        // closed can only be asked of the object itself.
        var refused = GameServerConnection.Connection!;

        // The server refuses a second login on a session that is already in the zone.
        refused.Login(LobbyConstants.PLAYER_NAME);
        game.RealUntil(() => game.Count("Login failed: ") > 0, "the refused login");
        // Leaves time for a restart or a new attempt, either of which the counts below would show.
        game.RealSeconds(2);

        Assert.Contains("Login failed: already logged in to " + LobbyConstants.UI_ZONE,
            game.Lines("Login failed: "));
        Assert.Null(GameServerConnection.Connection);
        Assert.False(refused.IsConnected);
        // Its listeners went before the close, so the close is no lost connection that restarts the game.
        Assert.Equal(0, game.Count("Connection was lost"));
        Assert.Equal(Scenes.GAME_START, game.Scenes!.ActiveScene);
        Assert.Equal(1, game.Count("Connecting to the lobby"));
    }

    [Fact]
    public void TheLogoutComponentLogsTheSharedClientOutAndHearsItsConfirmation()
    {
        using var game = new LobbyGame();
        // There is no connection yet, so the component has no client to log out and nothing may be
        // confirmed.
        game.World.CreateScene("Leaving").Add(new Node("Logout")).Add(new UILogout());
        game.RealSeconds(0.5);
        Assert.Equal(0, game.Count("Logout executed!"));

        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var client = GameServerConnection.Connection!;
        game.World.CreateScene("Leaving again").Add(new Node("Logout")).Add(new UILogout());
        game.RealUntil(() => game.Count("Logout executed!") > 0, "the logout");

        // A logout leaves the zone but keeps the connection: CurrentZone is cleared while
        // IsConnected stays true.
        Assert.Null(client.CurrentZone);
        Assert.True(client.IsConnected);
        Assert.Equal(1, game.Count("Logout executed!"));
    }

    [Fact]
    public void ATokenNearItsEndIsRenewedForTheSamePlayerAndARenewalThatFailsKeepsIt()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var store = IdentityStore.For(game.World)!;
        var signIn = LobbySignIn.For(game.World)!;
        // Two hours before its end the token is still valid, yet close enough to it to be renewed.
        // The time is taken from the game's clock, not the machine's.
        var ending = store.Load()! with { ExpiresAt = game.World.Clock.GetUtcNow().AddHours(2) };
        store.Save(ending);

        bool? renewed = null;
        // The credential was changed in the store beneath a sign-in that is already in use, so the
        // store is handed over again before SignIn.
        signIn.Switch(store);
        signIn.SignIn(ok => renewed = ok);
        game.RealUntil(() => renewed != null, "the renewal");
        var fresh = store.Load()!;
        Assert.True(renewed);
        Assert.Equal(ending.UserId, fresh.UserId);
        // The old token ends at now + 2 hours, so the new one has to last beyond now + 26 hours;
        // an expiry that was merely copied would fail.
        Assert.True(fresh.ExpiresAt > ending.ExpiresAt.AddDays(1));
        Assert.Equal(fresh.Token, signIn.Token);

        // The second half puts the ending token back and takes the server away, so nobody answers
        // the renewal. The sign-in still succeeds, as that token has its two hours left.
        store.Save(ending);
        game.StopServer();
        bool? kept = null;
        signIn.Switch(store);
        signIn.SignIn(ok => kept = ok);
        game.RealUntil(() => kept != null, "the failed renewal");
        Assert.True(kept);
        Assert.Equal((ending.UserId, ending.Token), (store.Load()!.UserId, store.Load()!.Token));
        Assert.Equal(ending.Token, signIn.Token);
    }

    /// <summary>Protected storage that reads but cannot be written just now.</summary>
    sealed class UnwritableSecrets(Penalty.Services.ISecretStore inner) : Penalty.Services.ISecretStore
    {
        public string Read(string key) => inner.Read(key);

        /// <summary>
        /// Fails before anything reaches the inner storage, so the credential already there stays
        /// whole and readable.
        /// </summary>
        public void Write(string key, string value) => throw new IOException("the storage is locked");
    }

    [Fact]
    public void ARenewedTokenTheDeviceCannotKeepIsNotUsedAndTheStoredOneGoesOn()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var writable = IdentityStore.For(game.World)!;
        var ending = writable.Load()! with { ExpiresAt = game.World.Clock.GetUtcNow().AddHours(2) };
        writable.Save(ending);
        // Lies over the same secrets as the writable store, which has already saved the ending
        // credential: loading gives that one, saving a new one fails.
        var locked = new IdentityStore(new UnwritableSecrets(IdentityStore.Secrets(game.World)!), game.World.Log);
        var signIn = LobbySignIn.For(game.World)!;

        bool? renewed = null;
        signIn.Switch(locked);
        signIn.SignIn(ok => renewed = ok);
        game.RealUntil(() => renewed != null, "the renewal");

        // The session goes on as the stored token, which the server still takes: its replacement was never used.
        Assert.True(renewed);
        Assert.Equal(ending.Token, signIn.Token);
        Assert.Equal(ending.Token, locked.Load()!.Token);
    }

    /// <summary>
    /// Replaces the version together with its quotes, so only a whole JSON string matches. Replace
    /// changes nothing when the text is not found, so this literal has to follow the version in
    /// lobby.json, or the refusal test waits in vain.
    /// </summary>
    static void CopyServerContentWithVersion(string target, string version) =>
        LobbyGame.CopyServerContent(target, "lobby.json", json => json.Replace("\"3.08.03\"", $"\"{version}\""));
}
