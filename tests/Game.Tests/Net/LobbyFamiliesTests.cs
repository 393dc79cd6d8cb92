/*
 * Checks what a signed-in player can ask of the lobby by calling the game's own entry points and
 * letting a real server answer. Most tests start from AtHome, put the data they need straight into
 * the server's database, trigger a request and wait for its answer to appear in the log. They then
 * compare the shared DataManager.UIData with the values before, or look into the database or the
 * device's storage. The waits match log text, so a change to a logged message has to be made here
 * too.
 */
using Penalty.Engine;
using Penalty.Game.Bots;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.SignIn;
using Penalty.Rules.Social;
using Penalty.Server.Storage;
using Penalty.Testing;

namespace Penalty.Tests.Game.Net;

/// <summary>The lobby's social, profile, notification and coin requests against the real server.</summary>
public sealed class LobbyFamiliesTests
{
    /// <summary>
    /// A constant because the InlineData attributes below need one; AddOtherPlayer stores the
    /// player under the same id.
    /// </summary>
    const string Other = "other-player-1";

    /// <summary>
    /// Returns only once the account has arrived, so tests may read user_id and playerDetails at
    /// once. The caller disposes the game. A given clock drives both the server and the game.
    /// </summary>
    static LobbyGame AtHome(TimeProvider? clock = null)
    {
        var game = new LobbyGame(clock: clock);
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        return game;
    }

    /// <summary>
    /// Needs a running server, and has to come before a request that names this player. The
    /// identity and the details go in within one Write, whose function must return a value, hence
    /// the 0. The profile test expects the name given here.
    /// </summary>
    static void AddOtherPlayer(LobbyGame game) => game.Server!.Database.Write(tx =>
    {
        tx.AddIdentity(Other, Identities.Anonymous, TimeProvider.System);
        tx.Save(new UserDetails { userId = Other, userName = "Keeper77" }, TimeProvider.System);
        return 0;
    });

    /// <summary>
    /// Rebuilds the game's log line to the letter, including the two spaces after "called", since
    /// Count compares exactly. For "send_friend_request" and 200 it gives "Extension response
    /// called  send_friend_request ackCode 200".
    /// </summary>
    static string Acknowledged(string name, int code) => $"Extension response called  {name} ackCode {code}";

    [Fact]
    public void HomeFetchesTheServersWholeCatalogueAndKeepsItUnderItsVersion()
    {
        using var game = AtHome();
        game.RealUntil(() => game.Count(Acknowledged("read_customisations_details", 200)) == 1, "the catalogue");
        Assert.Equal(50, DataManager.UIData.customisationTable?.balls?.Count);
        var version = DataManager.UIData.customisationDataVersion;
        // A version other than the built-in table's shows that the catalogue came from the server;
        // the built-in one would not prove a fetch.
        Assert.NotEqual(Penalty.Rules.Customisation.CustomisationTableRepository.GetInstance().CUSTOMISATION_TABLE_VERSION, version);
        Assert.Equal(50, LocalData.Current!.Custom.LoadCustomisationTable(version)?.balls?.Count);
    }

    [Fact]
    public void TheGameEndsFriendRequestGoesToTheLastOpponentOnce()
    {
        using var game = AtHome();
        AddOtherPlayer(game);
        // AddFriendGameEnd takes its target from OUserId and acts only while the flag is set. The
        // flag is down again once the answer is in, which is why the second call below sends
        // nothing.
        DataManager.UIData.OUserId = Other;
        DataManager.UIData.friendRequestFromGameEnd = true;
        game.Login.AddFriendGameEnd();
        game.RealUntil(() => game.Count(Acknowledged("send_friend_request", 200)) == 1, "the request's answer");

        Assert.False(DataManager.UIData.friendRequestFromGameEnd);
        Assert.Equal("", DataManager.UIData.friendRequestSentTo);
        var me = DataManager.UIData.user_id!;
        // Already asked: the server keeps one request.
        Assert.False(game.Server!.Database.Write(tx => tx.AddFriendRequest(me, Other, TimeProvider.System)));
        // Nothing is left to ask for: a second tap sends nothing.
        game.Login.AddFriendGameEnd();
        Assert.Equal(1, game.Count("Sending update_data send_friend_request"));
    }

    /// <summary>
    /// The least a profile popup needs: it sends the same request name that it gives as
    /// ProfileRequest, which ties the reply to it, and keeps what it is shown. Shown stays null
    /// when no profile arrives, and the deleted case relies on that.
    /// </summary>
    sealed class ProfilePopup(string request) : ProfileManager
    {
        public override string? ProfileRequest => request;
        public ProfileData? Shown { get; private set; }
        protected override void Show(ProfileData data) => Shown = data;
        public override void SendRequest() => RequestHandlerManager.SendRequest(request);
    }

    /// <summary>
    /// Two request names reach the same stored player. The third case asks for an id that the
    /// server does not have, which must end in DELETED_PROFILE and not in endless loading.
    /// </summary>
    [Theory]
    [InlineData("get_friend_profile", Other, ProfileManager.ProfileState.DATA_RECEIVED)]
    [InlineData("get_leader_profile", Other, ProfileManager.ProfileState.DATA_RECEIVED)]
    [InlineData("get_friend_profile", "nobody-at-all", ProfileManager.ProfileState.DELETED_PROFILE)]
    public void AnotherPlayersProfileComesBackToThePopupThatAsked(string request, string viewed,
        ProfileManager.ProfileState state)
    {
        using var game = AtHome();
        AddOtherPlayer(game);
        var node = game.World.ActiveScene!.Add(new Node("Profile"));
        var popup = node.Add(new ProfilePopup(request)
        {
            loadingScreen = node.AddChild(new Node("Loading")),
            profileView = node.AddChild(new Node("View")),
            profileInactiveText = node.AddChild(new Node("Gone")),
        });
        // This call alone sets the request going; the frames stepped below bring the reply back to
        // the popup.
        popup.SetProfile(viewed);
        game.RealUntil(() => popup.State != ProfileManager.ProfileState.LOADING, "the profile");

        Assert.Equal(state, popup.State);
        Assert.Equal(state == ProfileManager.ProfileState.DATA_RECEIVED ? "Keeper77" : null,
            popup.Shown?.profileInfoData?.name);
    }

    [Fact]
    public void TheHomeTabsNotificationsReachTheQueueAndACollectedRewardIsClaimed()
    {
        using var game = AtHome();
        var me = DataManager.UIData.user_id!;
        var later = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds();
        // Both rewards are stored before the tab is shown, because showing it is what fetches
        // them. Their ranks, 3 and 90, tell them apart later.
        game.Server!.Database.Write(tx =>
        {
            tx.AddNotification(me, (int)NotificationType.LEADERBOARD_REWARD,
                """{"bagName":"PRO","rank":3,"leaderBoardType":1}""", later);
            tx.AddNotification(me, (int)NotificationType.LEADERBOARD_REWARD,
                """{"bagName":"BASIC","rank":90,"leaderBoardType":0}""", later);
            return 0;
        });
        TabSwitch.Instance!.ShowHome();
        var queue = NotificationManager.Instance!;
        game.RealUntil(() => queue.GetCurrentNotification() != null, "the notifications");

        // Both were read in order; the claim names the reward collected, not the one read last.
        var last = Assert.IsType<LeaderboardRewardNotification>(queue.GetCurrentNotification());
        Assert.Equal(90, last._leaderRewardBag.rank);
        // Built by hand with the data of the first stored reward, so that the collected reward and
        // the queue's current one are different objects.
        var first = new LeaderboardRewardNotification(me, "1", """{"bagName":"PRO","rank":3,"leaderBoardType":1}""");
        first.CollectReward();
        Assert.Same(first, queue.GetCollectedReward());
        // The text leaves the ack code out, so this waits for the claim to be answered, whatever
        // the code.
        game.RealUntil(() => game.Count("Extension response called  claim_leader_reward") == 1, "the claim");
    }

    [Fact]
    public void FreeCoinsReplaceTheAccountButKeepWhatPracticeGave()
    {
        using var game = AtHome();
        var before = DataManager.UIData.playerDetails;
        // The last figure is the medals won: an account with 10 has to show 14 at the end,
        // although the server's reply replaces the whole account object.
        PracticeStandingStore.Record(1500, 1500, 4);
        bool? granted = null;
        TransactionHandler.Instance!.GetFreeCoins(ok => granted = ok);
        game.RealUntil(() => granted != null, "the free coins");

        Assert.True(granted);
        var after = DataManager.UIData.playerDetails;
        Assert.NotSame(before, after);
        Assert.True(after.currentCoins > before.currentCoins);
        Assert.Equal(before.medalsCount + 4, after.medalsCount);
    }

    [Fact]
    public void WithoutTheLobbyAnActionSaysSoInTheToastAndConnects()
    {
        using var game = new LobbyGame(serverRunning: false);
        game.GoHome();
        // Going home may already have failed to sign in, so the wait below looks for more failures
        // than this and not for a fixed number.
        var attempts = game.Count("Sign-in with the game server failed");
        bool? granted = null;
        TransactionHandler.Instance!.GetFreeCoins(ok => granted = ok);

        // No frame has been stepped since the call, and a null would fail here too, so the refusal
        // must reach the callback within GetFreeCoins itself.
        Assert.False(granted);
        Assert.True(game.Driver.Shows("No connection to the game server"));
        game.RealUntil(() => game.Count("Sign-in with the game server failed") > attempts, "a new sign-in");
    }

    [Fact]
    public void ATokenTheServerNoLongerTakesIsDroppedAndTheGameSignsInAfresh()
    {
        using var game = AtHome();
        // The old id is remembered because LoggedIn can still be true for the old session; only a
        // different id proves a new sign-in.
        var first = DataManager.UIData.user_id;
        // A reachability check that the last frames started (its answer had grown old) could meet the server
        // while it restarts, and the game would start offline; it is waited for, and the answer is fresh.
        game.CheckReachability();
        game.RestartServer(freshData: true);
        // The lost connection restarts the app flow, whose sign-in offers the old token first.
        game.RealUntil(() => LobbyGame.LoggedIn && DataManager.UIData.user_id != first, "a new player's lobby");

        Assert.Equal(1, game.Count("The game server refused the identity token; it is dropped"));
        // The new identity has to replace the dropped one on the device, or the next start would
        // not be this player.
        Assert.Equal(DataManager.UIData.user_id, IdentityStore.For(game.World)!.Load()!.UserId);
    }

    [Fact]
    public void AFinishedChallengeClaimedFromTheDeviceBringsItsGemsOnce()
    {
        // The challenge is of today's set: a day that ended within the test would claim from tomorrow's.
        using var game = AtHome(RunningClock.AtRunDayNoon());
        var me = DataManager.UIData.user_id!;
        var clock = game.Clock;
        var table = Penalty.Server.Content.ServerContent.Load(Penalty.Server.Content.ServerContent.DefaultFolder)
            .Challenges;
        var (id, gems) = game.Server!.Database.Write(tx =>
        {
            // Takes the first of the player's challenges today that is not premium; First throws
            // if the day has none.
            var first = Penalty.Server.Lobby.Progress.ChallengeBook.Today(tx, me, table, clock)
                .First(r => !table.Daily(r.RowId)!.premium);
            var row = table.Daily(first.RowId)!;
            // Setting the parts done to the row's full number finishes the challenge without
            // playing it.
            tx.SetDailyParts(me, Penalty.Server.Lobby.Progress.ChallengeBook.Day(clock), first.ChallengeId, row.parts);
            return (first.ChallengeId, row.gems);
        });
        var before = DataManager.UIData.playerDetails.cash;
        DataManager.UIData.challengeFinishId = id;
        game.Login.ClaimReward();
        game.RealUntil(() => game.Count(Acknowledged("claim_rewards_for_challenge", 200)) == 1, "the claim");
        Assert.Equal(before + gems, DataManager.UIData.playerDetails.cash);

        // The finished id is still set, so the claim goes out again. The server answers the repeat
        // with 200 as well, so only the balance tells whether it paid: with 20 gems before and a
        // reward of 5, both checks expect 25.
        game.Login.ClaimReward();
        game.RealUntil(() => game.Count(Acknowledged("claim_rewards_for_challenge", 200)) == 2, "the repeat");
        Assert.Equal(before + gems, DataManager.UIData.playerDetails.cash);
    }
}
