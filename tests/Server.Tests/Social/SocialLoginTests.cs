/*
 * Drives the account sign-in, guest linking and picture routes of a running TestServer over HTTP,
 * each test on a server it starts itself. Control mostly goes through SocialLoginClient in two
 * steps: SignInAsync turns a name and password into a session, and SignInToGameAsync trades that
 * session's access token for a game credential. TestPlayer then joins the lobby with that
 * credential, and ServerPictureStore reads and writes pictures with its token. Some checks bypass
 * HTTP and look straight into the server's database or folder, to see what is really kept. The
 * tests share just the HTTP client and the sample picture.
 */
using System.Net;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Pictures;
using Penalty.Server.Storage;
using Penalty.Services.Pictures;
using Penalty.Services.Social;

namespace Penalty.Tests.Server.Social;

public sealed class SocialLoginTests
{
    /// <summary>
    /// The timeout turns a server that hangs into a failed request instead of a test run that never
    /// ends.
    /// </summary>
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    /// <summary>
    /// Opens with the JPEG signature FF D8 FF and holds no real image after it, so the uploads here
    /// pass only while the server accepts a picture without decoding it.
    /// </summary>
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4];

    static SocialLoginClient Client(TestServer server) => new(Http, new Uri($"http://127.0.0.1:{server.Port}/"));

    /// <summary>
    /// A null token stands for a caller who is not signed in; a write through such a store is
    /// answered 401.
    /// </summary>
    static ServerPictureStore Store(TestServer server, string? token) =>
        new(Http, new Uri($"http://127.0.0.1:{server.Port}/"), () => token);

    [Fact]
    public async Task An_account_signs_in_by_its_password_and_every_sign_in_reaches_the_same_player()
    {
        await using var server = await TestServer.StartAsync();
        var social = Client(server);

        // The picture handed over on creation is the one read back from PhotoUrl at the end of the
        // test.
        var (made, session) = await social.SignInAsync("keeper.one", "hunter22", create: true, Jpeg);
        Assert.Equal(SocialOutcome.SignedIn, made);
        // The name differs from the first only in its capitals, so this holds only while names are
        // compared without regard to case.
        Assert.Equal(SocialOutcome.NameTaken,
            (await social.SignInAsync("Keeper.One", "other22", create: true)).Outcome);
        // A wrong password and an unknown name must get the same outcome, or the answer would tell
        // which names have accounts.
        Assert.Equal(SocialOutcome.Refused, (await social.SignInAsync("keeper.one", "wrong-password", false)).Outcome);
        Assert.Equal(SocialOutcome.Refused, (await social.SignInAsync("nobody", "hunter22", false)).Outcome);
        // The password has the form accepted above, so it is the one-letter name that makes this
        // Invalid rather than Refused.
        Assert.Equal(SocialOutcome.Invalid, (await social.SignInAsync("k", "hunter22", false)).Outcome);
        // A name guessed at too often is turned away for a while, and the player is told so, not that the server
        // cannot be reached.
        for (var i = 0; i < Penalty.Server.Social.SignInGuard.WrongPerName; i++)
            await social.SignInAsync("guessed.name", "wrong-password", false);
        // Nobody ever made this account, so the wrong tries must be counted by name and not by
        // account. The block also has to hold against a password not tried before, since a right
        // guess would otherwise still get through.
        Assert.Equal(SocialOutcome.TooManyTries, (await social.SignInAsync("guessed.name", "hunter22", false)).Outcome);

        var first = await social.SignInToGameAsync(session!.AccessToken);
        var (_, again) = await social.SignInAsync("keeper.one", "hunter22", create: false);
        var second = await social.SignInToGameAsync(again!.AccessToken);
        // One session came from creating the account and the other from a later password sign-in;
        // if they led to different ids, a player would lose their progress by signing in again.
        Assert.Equal(first!.Credential.UserId, second!.Credential.UserId);
        Assert.Equal("keeper.one", first.DisplayName);

        // The game token works for the lobby; the social token is no game identity.
        using var player = await TestPlayer.JoinAsync(server, identity: second.Credential);
        // A game token handed in where an access token belongs yields null, so one kind cannot be
        // traded for the other.
        Assert.Null(await social.SignInToGameAsync(first.Credential.Token));
        // The password is kept only as a hash.
        var stored = server.Database.Write(tx => tx.Scalar("SELECT password_hash FROM social_accounts"))!.ToString()!;
        Assert.DoesNotContain("hunter22", stored);

        // The picture is served only with the account's access token.
        var picture = await Http.GetAsync(first.PhotoUrl + "?height=500&access_token=" + session.AccessToken);
        // The bytes must come back unchanged although a height is asked for: eight bytes that are
        // no real image could not be resized.
        Assert.Equal(Jpeg, await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.Unauthorized, (await Http.GetAsync(first.PhotoUrl)).StatusCode);
    }

    [Fact]
    public async Task A_guest_who_makes_an_account_plays_on_as_that_guest_with_their_friends()
    {
        await using var server = await TestServer.StartAsync();
        var social = Client(server);
        var guestIdentity = await TestPlayer.SignInAsync(server.Port);
        // Both connections close at the end of this block, before the same identity joins again
        // through the account.
        using (var guest = await TestPlayer.JoinAsync(server, identity: guestIdentity))
        using (var friend = await TestPlayer.JoinAsync(server))
        {
            server.Database.Write(tx => tx.Befriend(guest.UserId, friend.UserId, 5, TimeProvider.System));
        }

        var (_, made) = await social.SignInAsync("new.player", "hunter22", create: true);
        // The guest's token goes along with the access token on the account's first game sign-in,
        // and that ties the account to the guest's existing player instead of a new one.
        var linked = await social.SignInToGameAsync(made!.AccessToken, guestIdentity.Token);
        Assert.Equal(guestIdentity.UserId, linked!.Credential.UserId);
        using (var player = await TestPlayer.JoinAsync(server, identity: linked.Credential))
        {
            var friends = FriendsAndLatest.ReadReply(player.Ask(FriendsAndLatest.Exchange.Command,
                FriendsAndLatest.Request(player.UserId), FriendsAndLatest.Exchange.Name)).Friends!.friends!;
            Assert.Single(friends);
        }
        // Later sign-ins reach the same player, whatever guest token comes along.
        var (_, again) = await social.SignInAsync("new.player", "hunter22", create: false);
        // This account is already tied to a player, so the token of another guest must be ignored
        // and leaves that guest free for the forged-token check below.
        var other = await TestPlayer.SignInAsync(server.Port);
        Assert.Equal(guestIdentity.UserId,
            (await social.SignInToGameAsync(again!.AccessToken, other.Token))!.Credential.UserId);

        // A guest some account already plays as, a stranger's forged token, or none: a player of the account's own.
        var (_, second) = await social.SignInAsync("second.one", "hunter22", create: true);
        var own = await social.SignInToGameAsync(second!.AccessToken, guestIdentity.Token);
        Assert.NotEqual(guestIdentity.UserId, own!.Credential.UserId);
        var (_, third) = await social.SignInAsync("third.one", "hunter22", create: true);
        // The guest behind this token is still tied to no account, so the added "x" alone keeps
        // the third account from taking that guest over.
        Assert.NotEqual(other.UserId,
            (await social.SignInToGameAsync(third!.AccessToken, other.Token + "x"))!.Credential.UserId);
    }

    [Fact]
    public async Task Only_the_owner_writes_a_picture_and_no_key_leaves_its_folder()
    {
        await using var server = await TestServer.StartAsync();
        var owner = await TestPlayer.SignInAsync(server.Port);
        var other = await TestPlayer.SignInAsync(server.Port);
        var mine = Store(server, owner.Token);

        // PutAsync hands back the status code while a failed GetAsync throws
        // PictureStoreException, hence the two ways of checking below.
        Assert.Equal(200, await mine.PutAsync("user-profile-images/" + owner.UserId, Jpeg));
        Assert.Equal(Jpeg, await Store(server, other.Token).GetAsync("user-profile-images/" + owner.UserId));
        Assert.Equal(403, await Store(server, other.Token).PutAsync("user-profile-images/" + owner.UserId, Jpeg));
        Assert.Equal(401, await Store(server, null).PutAsync("user-profile-images/" + owner.UserId, Jpeg));
        // Token and key are the owner's own here, so the content alone earns the 400.
        Assert.Equal(400, await mine.PutAsync("user-profile-images/" + owner.UserId, "not a picture"u8.ToArray()));
        // The key ends in the owner's own id, yet the folder is not one a player may write to.
        Assert.Equal(403, await mine.PutAsync("bot-profile-names/" + owner.UserId, Jpeg));
        await Assert.ThrowsAsync<PictureStoreException>(() => Store(server, null).GetAsync("user-profile-images/x"));
        foreach (var key in new[] { "user-profile-images/../server.db", "user-profile-images/..", "../identity.key",
                     "bot-profile-names/../../identity.key" })
            await Assert.ThrowsAsync<PictureStoreException>(() => mine.GetAsync(key));

        // Asks the path check directly, on the server's own picture folder, so the result does not
        // depend on how a URL with dots is treated on its way.
        var files = new PictureStore(Path.Combine(server.Folder, PictureStore.FolderName));
        Assert.Null(files.PathOf(PictureStore.Players, ".."));
        // Going into "a" and up twice would end beside the players' folder; PathOf must answer
        // null rather than a path there.
        Assert.Null(files.PathOf(PictureStore.Players, "a/../../b"));
        Assert.Null(files.PathOf("..", "server.db"));
    }

    [Fact]
    public async Task A_deleted_player_loses_the_picture_and_the_social_account_starts_afresh()
    {
        await using var server = await TestServer.StartAsync();
        var social = Client(server);
        var (_, session) = await social.SignInAsync("striker9", "hunter22", create: true);
        var identity = (await social.SignInToGameAsync(session!.AccessToken))!;
        using var player = await TestPlayer.JoinAsync(server, identity: identity.Credential);
        await Store(server, identity.Credential.Token).PutAsync("user-profile-images/" + player.UserId, Jpeg);

        var deleted = player.Ask("delete_profile",
            Requests.Standard(player.UserId, "user_operation", "delete_profile"));
        Assert.Equal(200, deleted.GetInt("ack_message"));
        // Works out where the server keeps this player's picture; the id is a plain name, so
        // PathOf does not answer null.
        var file = new PictureStore(Path.Combine(server.Folder, PictureStore.FolderName))
            .PathOf(PictureStore.Players, player.UserId)!;
        // The picture goes once the deletion is committed and answered, on the server's own time.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (File.Exists(file) && patience.Elapsed < TestPlayer.Patience) await Task.Delay(20);
        Assert.False(File.Exists(file));

        // The session from before the deletion still works: the social account outlives its player
        // and is given a new one.
        var next = await social.SignInToGameAsync(session.AccessToken);
        Assert.NotEqual(player.UserId, next!.Credential.UserId);
        Assert.Null(server.Database.Write(tx => tx.Find(player.UserId)));
    }
}
