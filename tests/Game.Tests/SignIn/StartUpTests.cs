/*
 * Runs the game's start from boot to name entry, home or the no-internet panel, under the network
 * states, stored ids and sign-in answers that decide between them. Frames run only when a test
 * calls Seconds or Until, so what is set before the first step is in place when the start makes
 * its choice. The tests then compare the static UIData with what reached the settings, the saved
 * account and the secret store. Later ones cover push tokens and messages, and a sign-in that the
 * lobby overtakes.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Services;
using Penalty.Services.Desktop;
using Penalty.Services.Push;
using Penalty.Testing;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.SignIn;

public class StartUpTests
{
    [Fact]
    public void TheLobbyLoginOnTheLoadingScreenSendsANewPlayerToNameEntryAndAnyOtherHome()
    {
        // Online with the sign-in unanswered, the loading screen waits.
        using var game = new SignInGame(online: true);
        game.Until(() => game.Canvas != null && LoadingDependencyManager.Instance != null);
        // An existing lobby login is reused; otherwise one goes under the persistent node, which
        // is not tied to the loading scene that this test leaves.
        var lobby = UILogin.Instance ?? game.World.Persistent.Add(new Penalty.Engine.Node("Lobby")).Add(new UILogin());

        UI.playerDetails.isNewPlayer = true;
        lobby.GameStart();
        game.Seconds(0.5);
        Assert.True(game.Shows(game.Names?.panel));
        // GameStart clears the flag itself when it opens name entry, which is why the same call
        // below takes the other branch and goes home.
        Assert.False(UI.playerDetails.isNewPlayer);
        Assert.Equal(Scenes.LOADING, game.Manager.ActiveScene);

        lobby.GameStart();
        game.Seconds(0.1);
        Assert.Null(LoadingDependencyManager.Instance);
        game.Until(() => game.AtHome);
    }

    [Fact]
    public void ANewInstallationOfflineWaitsOnTheNoInternetPanelWhoseRetryStartsOverOnce()
    {
        using var game = new SignInGame();
        // The account the device makes is stamped by the game's clock, not the machine's.
        var clock = new ManualClock(new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero));
        // Replaced before any frame is stepped, so the account made later takes its stamp from
        // this clock.
        game.World.Clock = clock;
        game.Until(() => game.Shows(game.Canvas?.NoInternetPanel));
        // Three more seconds show that the start really waits here: it neither makes an account
        // nor leaves the loading scene.
        game.Seconds(3);
        Assert.Null(game.Saved());
        Assert.Equal(Scenes.LOADING, game.Manager.ActiveScene);

        game.Network.Current = NetworkReachability.ViaLocalNetwork;
        game.Identity.Answer.SetResult(FakeIdentity.Credential("7f3a90c2"));
        var retry = game.World.Find<NoInternetPanel>()!.tryAgain!;
        // Two presses in a row, with no frame between them, must cause one restart; the sign-in
        // count of 1 below depends on it.
        retry.Press();
        retry.Press();
        // The retry goes back through the bootstrap scene. Waiting for that scene first makes sure
        // the name panel seen next belongs to the second start.
        game.Until(() => game.Manager.ActiveScene == Scenes.BOOTSTRAP);
        game.Until(() => game.Shows(game.Names?.panel));

        Assert.Equal(1, game.Identity.SignIns);
        Assert.Equal("Guest_7f3a", UI.PName);
        Assert.Equal("7f3a90c2", game.Settings.GetString(PlayerPrefsConstant.GuestUserID));
        // The test never moves the clock, so the stamp can be compared to the exact millisecond.
        Assert.Equal(clock.GetUtcNow().ToUnixTimeMilliseconds(), UI.playerDetails.timerForSpinList);
    }

    [Fact]
    public void TheStartWaitsForTheFirstAnswerAboutTheNetworkBeforeItDecides()
    {
        // Online, but the first check has not answered yet: its "not reachable" is no answer.
        using var game = new SignInGame();
        // Current is still NotReachable here, the same value as in the offline test; only Answered
        // differs, and it must hold back both the panel and the sign-in.
        game.Network.Answered = false;
        game.Until(() => game.Canvas != null);
        game.Seconds(3);
        Assert.False(game.Shows(game.Canvas?.NoInternetPanel));
        Assert.Equal(0, game.Identity.SignIns);

        game.Network.Current = NetworkReachability.ViaLocalNetwork;
        game.Network.Answered = true;
        game.Until(() => game.Identity.SignIns == 1);
        Assert.False(game.Shows(game.Canvas?.NoInternetPanel));
    }

    [Fact]
    public void AReturningPlayerOfflineGoesHomeWithTheStoredIdsAndNoSignIn()
    {
        using var game = new SignInGame(guestId: "b52d11e0", cached: SignInGame.Account("b52d11e0"));
        // A flag left over from earlier play, set so that the check below proves the start clears
        // it.
        UI.isSlowInternet = true;
        game.Until(() => game.AtHome);

        Assert.Equal(0, game.Identity.SignIns);
        Assert.False(UI.isSlowInternet);
        Assert.Equal("b52d11e0", UI.user_id);
        Assert.Equal("b52d11e0", game.Settings.GetString(PlayerPrefsConstant.UserID));
        Assert.Equal("b52d11e0", game.Settings.GetString(PlayerPrefsConstant.GuestUserID));
    }

    [Fact]
    public void AReturningPlayerOfflineWithoutACachedAccountGetsOneUnderTheStoredId()
    {
        // An id is stored but no account, so the start must make one under c0ffee99 instead of
        // signing in for a new id. The fresh account counts as a new player, hence name entry and
        // not home.
        using var game = new SignInGame(guestId: "c0ffee99");
        game.Until(() => game.Shows(game.Names?.panel));

        Assert.Equal("c0ffee99", game.Saved()!.userId);
        Assert.Equal("c0ffee99", game.Settings.GetString(PlayerPrefsConstant.UserID));
    }

    [Fact]
    public void ANewPlayerOnlineIsSignedInAnonymouslyThenNamesThemselfAndGoesHome()
    {
        using var game = new SignInGame(online: true);
        // The sign-in is left unanswered for two seconds: the old session must already have been
        // signed out, once, and name entry must not open without an id.
        game.Seconds(2);
        Assert.Equal(1, game.Identity.SignOuts);
        Assert.False(game.Shows(game.Names?.panel));

        game.Identity.Answer.SetResult(FakeIdentity.Credential("9e41d7aa"));
        game.Until(() => game.Shows(game.Names?.panel));
        var first = game.Saved()!;
        Assert.True(first.isNewPlayer);
        Assert.Equal("9e41d7aa", first.userId);
        Assert.True(FSProfileImages.IsBuiltIn(first.profileImage));
        Assert.Equal(1, game.Settings.GetInt(PlayerPrefsConstant.GAME_MODES[0]));
        Assert.NotNull(UI.customisationTable);
        // The lobby proves the same player later.
        Assert.Equal("9e41d7aa", IdentityStore.For(game.World, social: false)!.Load()!.UserId);
        // The credential has been received and stored by this point, so this would catch its token
        // being written to the log on the way.
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("signed-token", StringComparison.Ordinal));

        game.Seconds(0.5);
        game.Names!.inputField!.Value = "Keeper";
        game.Names!.saveButton!.Press();
        game.Until(() => game.AtHome);

        Assert.Equal("Keeper", game.Saved()!.userName);
        // Saving a name is what ends the new-player state; closing the panel, in the next test,
        // leaves it set.
        Assert.False(game.Saved()!.isNewPlayer);
        Assert.Equal("Keeper", PendingName.Current);
    }

    [Fact]
    public void ClosingNameEntryGoesHomeAsAGuestWithoutSavingTheAccount()
    {
        using var game = new SignInGame(online: true);
        game.Identity.Answer.SetResult(FakeIdentity.Credential("5a5a5a5a"));
        game.Until(() => game.Shows(game.Names?.panel));

        game.Seconds(0.5);
        game.Names!.closeButton!.Press();
        game.Until(() => game.AtHome);

        // The generated name is already in the account from the sign-in, so closing adds nothing
        // and the player still counts as new.
        Assert.True(game.Saved()!.isNewPlayer);
        Assert.Equal("Guest_5a5a", game.Saved()!.userName);
    }

    /// <summary>
    /// The first column only labels the case in the test's name; the method ignores it.
    /// </summary>
    public static TheoryData<string, bool, bool, string> FailedSignIns => new()
    {
        // What goes wrong, whether the service starts, whether the sign-in is cancelled, what the log says.
        { "the service does not start", false, false, "failed to start" },
        { "the sign-in fails", true, false, "sign-in failed" },
        { "the sign-in is cancelled", true, true, "sign-in was cancelled" },
    };

    [Theory]
    [MemberData(nameof(FailedSignIns))]
    public void ASignInThatCannotFinishShowsTheNoInternetPanel(string _, bool starts, bool cancelled, string logged)
    {
        using var game = new SignInGame(online: true);
        game.Identity.Starts = starts;
        if (cancelled) game.Identity.Answer.SetCanceled();
        else game.Identity.Answer.SetResult(null);

        game.Until(() => game.Shows(game.Canvas?.NoInternetPanel));
        game.Seconds(2);

        Assert.Null(game.Saved());
        Assert.Equal(Scenes.LOADING, game.Manager.ActiveScene);
        Assert.Contains(game.World.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedVersionShowsTheUpdatePanelWhoseButtonOpensTheStorePage()
    {
        using var game = new SignInGame(online: true);
        game.Until(() => game.Canvas is { IsAlive: true });
        game.Seconds(1);

        game.Canvas!.LoginUI(LOGIN_RESULT.VERSION_MISMATCH);
        // A repeated refusal must leave the panel showing, with its button still working.
        game.Canvas!.LoginUI(LOGIN_RESULT.VERSION_MISMATCH);
        game.Canvas!.StoreButton!.Press();

        Assert.True(game.Shows(game.Canvas!.UpdatePanel));
        // The store page is announced through the ad stage's notice, not opened as a web page,
        // which is why the list of opened pages stays empty.
        Assert.Equal(Penalty.Game.SignIn.Loading.CanvasManager.DefaultStoreAddress,
            Penalty.Game.Ads.AdServices.Of(game.World).Stage.StoreNotice?.Address);
        Assert.Empty(game.Pages.Opened);
    }

    [Fact]
    public void AnUploadedPictureKeepsItsKeyWhileAnUnsetOneGetsAnAvatar()
    {
        const string uploaded = "user-profile-images/d00d1234";
        // The block disposes this game before the second one is built, because both work on the
        // same static UIData.
        using (var game = new SignInGame(guestId: "d00d1234", cached: SignInGame.Account("d00d1234", uploaded)))
        {
            game.Until(() => game.AtHome);
            Assert.Equal(uploaded, game.Saved()!.profileImage);
            Assert.Equal(uploaded, UI.playerDetails.profileImage);
            Assert.NotNull(UI.playerProfile);
        }
        // Here "default" counts as unset, so the start must replace it with a built-in avatar and
        // save that, whereas the uploaded key above is kept though it is not built in.
        using (var game = new SignInGame(guestId: "e11e1234", cached: SignInGame.Account("e11e1234", "default")))
        {
            game.Until(() => game.AtHome);
            Assert.True(FSProfileImages.IsBuiltIn(game.Saved()!.profileImage));
        }
    }

    [Fact]
    public void AFinishWithNoSignInPendingChangesNothing()
    {
        using var game = new SignInGame(guestId: "f00f1234", cached: SignInGame.Account("f00f1234"));
        game.Until(() => game.AtHome);
        var login = UILoginPractice.Instance!;
        var heard = 0;
        // Subscribed only after home is reached, so the events of the normal start are not counted
        // and anything heard comes from the call below.
        login.loginEvent += _ => heard++;

        login.AttemptConnection();
        game.Seconds(2);

        Assert.Equal(0, heard);
        Assert.Equal(Scenes.GAME_START, game.Manager.ActiveScene);

        var lines = game.World.Log.Lines.Count;
        // After this call even an error adds no line, so the count taken just before must not
        // change.
        login.RemoveAllLogs();
        game.World.Log.Error("after the switch");
        Assert.Equal(lines, game.World.Log.Lines.Count);
    }

    [Fact]
    public void ThePushTokenIsKeptForTheLobbyAndStaysTheSameFromRunToRun()
    {
        string first;
        using (var game = new SignInGame(guestId: "a1b2c3d4", cached: SignInGame.Account("a1b2c3d4")))
        {
            game.World.SetService<IPushMessaging>(new StablePushToken(IdentityStore.Secrets(game.World)!));
            var secrets = IdentityStore.Secrets(game.World)!;
            // The token arrives some frames after the service is set, so the test waits until the
            // secret store holds a non-empty value.
            game.Until(() => secrets.Read(PlayerPrefsConstant.FcmId).Length > 0);
            first = secrets.Read(PlayerPrefsConstant.FcmId);
            // The token belongs in the secret store only; the plain settings must not hold a copy
            // under the same key.
            Assert.Equal("", game.Settings.GetString(PlayerPrefsConstant.FcmId));
            Assert.Equal(first, UI.fcmID);
            // A new store opened on the same folder plays the next run: it must read the kept
            // token back and not make another.
            Assert.Equal(first, new StablePushToken(new FileSecretStore(game.Folder.Path)).ReadOrMakeToken());
        }
        Assert.NotEmpty(first);
    }

    [Fact]
    public void APushedMessageFromAnyThreadIsHeardOnTheMainThreadWithItsSender()
    {
        using var game = new SignInGame(guestId: "a1b2c3d4", cached: SignInGame.Account("a1b2c3d4"));
        var push = new StablePushToken(IdentityStore.Secrets(game.World)!);
        game.World.SetService<IPushMessaging>(push);
        var secrets = IdentityStore.Secrets(game.World)!;
        game.Until(() => secrets.Read(PlayerPrefsConstant.FcmId).Length > 0);

        var sender = new Thread(() => push.Deliver("friend-7", new Dictionary<string, string> { ["user_id"] = "u7" }));
        sender.Start();
        // Join makes sure the delivery is over before the log is checked. No frame has run since,
        // so the message must still be waiting; the steps that follow bring it to the main thread
        // and into the log.
        sender.Join();
        Assert.DoesNotContain(game.World.Log.Lines, l => l.Contains("Received a new message", StringComparison.Ordinal));
        game.Until(() => game.World.Log.Lines.Contains("Received a new message from: friend-7"));
    }

    [Fact]
    public void ANewPlayerTheLobbyStoredDuringTheSignInIsThePlayerAndTheSecondOneIsDropped()
    {
        using var game = new SignInGame(online: true);
        // The lobby's player has to be stored after the sign-in was asked for and before it is
        // answered. Stored any earlier, it would be found at the start and there would be no
        // second player to drop.
        game.Until(() => game.Identity.SignIns == 1);
        var store = IdentityStore.For(game.World, social: false)!;
        store.Save(FakeIdentity.Credential("lobby123"));

        game.Identity.Answer.SetResult(FakeIdentity.Credential("start456"));
        game.Until(() => game.Shows(game.Names?.panel));

        // The answer start456 came last, yet the stored lobby123 wins in memory, in the secret
        // store and in the saved account alike.
        Assert.Equal("lobby123", UI.user_id);
        Assert.Equal("lobby123", store.Load()!.UserId);
        Assert.Equal("lobby123", game.Saved()!.userId);
    }
}
