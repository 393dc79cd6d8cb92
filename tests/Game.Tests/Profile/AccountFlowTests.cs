using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Server.Pictures;
using Penalty.Server.Storage;
using Penalty.Services.Social;
using Penalty.Tests.Game.Net;
using SkiaSharp;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Profile;

/// <summary>The social login, the picture store and account deletion against a real game server.</summary>
public sealed class AccountFlowTests
{
    static LobbyGame AtHome() => new LobbyGame().Then(game =>
    {
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
    });

    internal static void LogIn(LobbyGame game, string name, bool create)
    {
        var client = SocialLoginDialog.Client(game.World)!;
        var (outcome, session) = client.SignInAsync(name, "hunter22", create).GetAwaiter().GetResult();
        Assert.Equal(SocialOutcome.SignedIn, outcome);
        FacebookLogin.Instance!.AuthCallback(session);
    }

    internal static void Settled(LobbyGame game, Func<bool> who, string what) => game.RealUntil(() => LobbyGame.LoggedIn &&
        who() && GameSceneManager.Instance is { ActiveScene: Scenes.GAME_START, IsChanging: false }, what);

    /// <summary>An account another device made and signed in to the game with: its player.</summary>
    static string PlayedElsewhere(LobbyGame game, string name)
    {
        var client = SocialLoginDialog.Client(game.World)!;
        var (_, made) = client.SignInAsync(name, "hunter22", create: true).GetAwaiter().GetResult();
        return client.SignInToGameAsync(made!.AccessToken).GetAwaiter().GetResult()!.Credential.UserId;
    }

    static bool SocialOn => StoredSettings.Current.GetInt(Prefs.FBLogin) == 1;

    [Fact]
    public void ASocialLoginAndLogoutChangeAccountsWithoutMixingThemAndTheAccountComesBackNextTime()
    {
        using var game = AtHome();
        var guest = UI.user_id!;
        // An account another device made and played with first has a player of its own.
        var otherPlayer = PlayedElsewhere(game, "KeeperOne");

        LogIn(game, "KeeperOne", create: false);
        Settled(game, () => UI.user_id == otherPlayer, "the social player's lobby");
        Assert.Equal(otherPlayer, UI.playerDetails.userId);
        Assert.Equal("KeeperOne", StoredSettings.Current.GetString(Prefs.FBUserName));
        Assert.Equal(guest, StoredSettings.Current.GetString(Prefs.GuestUserID));
        Assert.StartsWith("http", SignInKeys.PictureAddress);
        // The picture address carries the access token: it is sealed, and no plain file or log line holds it.
        var token = SignInKeys.PictureAddress[(SignInKeys.PictureAddress.IndexOf("access_token=",
            StringComparison.Ordinal) + "access_token=".Length)..];
        foreach (var file in Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(token, File.ReadAllText(file));
        Assert.Equal(0, game.Count(token));
        // The social player's own lobby login tells the server of the link, after the login's own try on the
        // guest's connection, which may not speak for the social player.
        game.RealUntil(() => game.Count("Sending update_data fb_login") >= 2, "the social link");

        FacebookLogin.Instance!.FBlogin();
        Settled(game, () => UI.user_id == guest && !SocialOn, "the guest's lobby again");
        Assert.Equal(guest, UI.playerDetails.userId);
        Assert.Equal("", SignInKeys.PictureAddress);
        Assert.Equal(-1, StoredSettings.Current.GetInt("daily_reward_day"));

        // A new account made by the guest plays on as the guest, and comes back as them next time.
        var coins = UI.playerDetails.currentCoins;
        LogIn(game, "StrikerTwo", create: true);
        game.RealUntil(() => game.Count("User signed in successfully: StrikerTwo") == 1, "the new account's sign-in");
        Settled(game, () => UI.user_id == guest && SocialOn, "the new account's lobby");
        Assert.Equal(coins, UI.playerDetails.currentCoins);
        FacebookLogin.Instance!.FBlogin();
        Settled(game, () => !SocialOn, "the guest's lobby once more");
        LogIn(game, "KeeperOne", create: false);
        Settled(game, () => UI.user_id == otherPlayer && SocialOn, "the other account again");
    }

    [Fact]
    public void AnUploadedPictureIsTheOwnersAndMissingPicturesOfOthersGiveTheDefault()
    {
        using var game = AtHome();
        var me = UI.playerDetails.userId!;
        var pictures = S3ProfileImageManager.Instance!;
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        surface.Canvas.Clear(SKColors.Orange);
        using var image = surface.Snapshot();

        pictures.UploadProfileImageToS3(PictureCodec.Jpeg(image), ProfileType.S3);
        game.RealUntil(() => pictures.ProfileStatus == ProfileType.S3, "the upload");
        Assert.Equal(me, UI.playerDetails.profileImage);
        var serverFolder = Path.GetDirectoryName(game.Server!.Database.Path)!;
        var file = new PictureStore(Path.Combine(serverFolder, PictureStore.FolderName))
            .PathOf(PictureStore.Players, me)!;
        Assert.True(File.Exists(file));
        game.RealUntil(() => StoredSettings.Current.GetInt(Prefs.UploadedImageS3) == 1, "the server to record it");

        Penalty.Engine.Ui.Sprite? mine = null, other = null;
        // Another player's missing picture, outside a bot match (whose bot has a picture the server draws).
        DataManager.GamePlayData.IsBotGame = false;
        pictures.FetchImage(me, s => mine = s, botGame: false);
        pictures.FetchImage("nobodyAtAll", s => other = s, botGame: true);
        game.RealUntil(() => mine != null && other != null, "both fetches");
        Assert.Equal((256, 256), (mine!.Image.Width, mine.Image.Height));
        Assert.Equal(S3ProfileImageManager.DefaultPicture()!.Name, other!.Name);
        Assert.Equal(1, game.Count("setting default profile"));
    }

    [Fact]
    public void ADeletedAccountIsGoneFromServerAndDeviceOnlyOnceTheServerConfirmed()
    {
        using var game = AtHome();
        var old = UI.user_id!;
        var failed = false;

        AccountDeletion.Request(game.World, () => failed = true);
        game.RealUntil(() => GameSceneManager.Instance!.ActiveScene == Scenes.LOADING || failed, "the deletion");
        Assert.False(failed);
        Assert.Null(game.Server!.Database.Write(tx => tx.Find(old)));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, LocalDataConstants.USER_DETAILS_DATA_JSON)) &&
                     LocalData.Current!.User.LoadReadUserDetails(out var left) && left.userId == old);
        Assert.Null(IdentityStore.For(game.World, social: false)!.Load() is { } kept && kept.UserId == old
            ? kept : null);

        // The next start is a new player with an identity of their own, and their home goes online.
        game.RealUntil(() => UI.user_id is { Length: > 0 } id && id != old, "a new player");
        game.GoHome();
        game.RealUntil(() => LobbyReach.Ready, "the lobby for the new player");
    }

    [Fact]
    public void ADeletionConfirmedWhileTheSecretsAreHeldElsewhereForgetsTheRestAndStartsANewPlayer()
    {
        using var game = AtHome();
        var old = UI.user_id!;
        var failed = false;
        var held = Directory.GetFiles(game.DataFolder, Penalty.Services.Desktop.FileSecretStore.FileName + "*")
            .Select(path => new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)).ToList();
        try
        {
            AccountDeletion.Request(game.World, () => failed = true);
            game.RealUntil(() => GameSceneManager.Instance!.ActiveScene == Scenes.LOADING || failed, "the deletion");
            Assert.False(failed);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, LocalDataConstants.USER_DETAILS_DATA_JSON)));
        }
        finally
        {
            foreach (var file in held) file.Dispose();
        }

        // The deleted player's token, left sealed, is refused by the server at the home's lobby and dropped: a new
        // player is made, and that player's home goes online.
        game.GoHome();
        game.RealUntil(() => UI.user_id is { Length: > 0 } id && id != old, "a new player");
        game.RealUntil(() => LobbyReach.Ready, "the lobby for the new player");
        Assert.NotEqual(old, IdentityStore.For(game.World, social: false)!.Load()?.UserId);
    }

    [Fact]
    public void ADeletionThatCannotReachTheServerRemovesNothingAndSaysSo()
    {
        using var game = AtHome();
        game.StopServer();
        game.RealUntil(() => GameServerConnectionGone(), "the lost connection");
        // The lost connection starts the flow again; the request is made once it has settled.
        game.RealSeconds(3);
        var id = StoredSettings.Current.GetString(Prefs.UserID);
        var accountFile = Path.Combine(game.DataFolder, LocalDataConstants.USER_DETAILS_DATA_JSON);
        var before = File.ReadAllBytes(accountFile);
        var failed = false;

        AccountDeletion.Request(game.World, () => failed = true);
        game.RealUntil(() => failed, "the failure");
        Assert.Equal(id, StoredSettings.Current.GetString(Prefs.UserID));
        Assert.Equal(before, File.ReadAllBytes(accountFile));
        Assert.NotNull(IdentityStore.For(game.World, social: false)!.Load());
    }

    static bool GameServerConnectionGone() => Penalty.Services.GameServer.GameServerConnection.Connection == null;
}
