/*
 * Checks the server's rules for a player's account: what it takes from the device at first sight,
 * which names and pictures it accepts, and what deletion leaves behind. Each test starts its own
 * server, joins a player over a connection, sends requests as the game does and checks the
 * acknowledgement code. Many then read the account straight from the server's database, since a
 * reply alone does not show what was stored. A test that seeds an account signs in first, because
 * the device's draw is made for that player's id.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server;

public sealed class AccountTests
{
    [Fact]
    public async Task First_sight_adopts_the_devices_draw_name_and_avatar_but_not_its_balances()
    {
        await using var server = await TestServer.StartAsync();
        var identity = await TestPlayer.SignInAsync(server.Port);
        var device = UserRepository.Instance.CreateFirstUser(identity.UserId);
        device.userName = "Striker9";
        device.profileImage = "Sprites/NonRetina/PracticeMode/Profile/Profile_7";
        // Balances far above a new account's, so that adopting them could not go unnoticed below.
        device.currentCoins = device.totalCoins = 9_999_999;
        device.cash = 5000;
        using var player = await TestPlayer.JoinAsync(server, seed: ByteConverter.CompressObjectToByteArray(device),
            identity: identity);

        var reply = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId));

        var account = ByteConverter.DecompressByteArrayToObject<UserDetails>(reply.GetByteArray("json")!)!;
        // Compared as written JSON, so that the objects count as equal by their contents and not
        // by reference.
        Assert.Equal(Json.Write(device.maleStriker), Json.Write(account.maleStriker));
        Assert.Equal(Json.Write(device.ballDetails), Json.Write(account.ballDetails));
        Assert.Equal(device.userPlayingAttributes!.attributeJourney, account.userPlayingAttributes!.attributeJourney);
        Assert.Equal(("Striker9", device.profileImage), (account.userName, account.profileImage));
        // The starting balances the server gives by itself, in place of the 9,999,999 coins and
        // 5,000 cash the device claimed.
        Assert.Equal((4000L, 20), (account.currentCoins, account.cash));
        Assert.False(account.isNewPlayer);
    }

    [Fact]
    public async Task A_tampered_draw_is_not_adopted_and_the_server_rolls_its_own()
    {
        await using var server = await TestServer.StartAsync();
        var identity = await TestPlayer.SignInAsync(server.Port);
        var device = UserRepository.Instance.CreateFirstUser(identity.UserId);
        // One ball raised to level 9 is enough to have the draw turned down, although the rest of
        // it is as it was created.
        device.ballDetails!.ballDetailsContent![0].level = 9;
        device.userName = "Guest_zzzz";
        using var player = await TestPlayer.JoinAsync(server, seed: ByteConverter.CompressObjectToByteArray(device),
            identity: identity);

        var account = server.Database.Write(tx => tx.Find(player.UserId))!;

        // Every ball is back at level 1, so the server's own roll replaced the device's.
        Assert.All(account.ballDetails!.ballDetailsContent!, b => Assert.Equal(1, b.level));
        // The device's guest name goes too: the server builds one from the first four characters
        // of the player's id.
        Assert.Equal("Guest_" + player.UserId[..4], account.userName);
    }

    [Fact]
    public async Task Read_user_details_repeats_with_the_types_the_game_reads()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var first = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId));
        var second = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId));

        Assert.Equal(200, first.GetInt("ack_message"));
        // The account is compared byte for byte, so reading it must not change anything that the
        // next read would send.
        Assert.Equal(first.GetByteArray("json"), second.GetByteArray("json"));
        // The type on the wire is checked as well as the value: the right number sent as an int
        // would still fail here.
        Assert.Equal(ParamType.Short, first.TypeOf("brt"));
        Assert.Equal(ParamType.Byte, first.TypeOf("cdv"));
        Assert.Equal(ParamType.Byte, first.TypeOf("sdv"));
        Assert.NotEqual(1, first.GetByte("cdv"));
        Assert.True(first.GetBool("ipma") && first.GetBool("itvnu"));
    }

    [Fact]
    public async Task A_wrong_version_is_refused_and_the_connection_goes_on()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        // The refusal arrives under a name of its own, version_failed, so that is the reply to
        // wait for. The second request goes over the same connection, which shows that the refusal
        // did not close it.
        var refused = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId, "2.00.00"), "version_failed");
        var accepted = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId));

        Assert.Equal(505, refused.GetInt("ack_message"));
        Assert.Equal(200, accepted.GetInt("ack_message"));
    }

    /// <summary>
    /// The refused names are one of two letters, one that starts with Guest, one with a line break
    /// inside and one of 20 letters.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("Guest123", false)]
    [InlineData("Mid\nfield", false)]
    [InlineData("ThisNameIsFarTooLong", false)]
    [InlineData("Keeper", true)]
    public async Task Names_follow_the_rules(string name, bool kept)
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var reply = player.Ask("update_name",
            Requests.Standard(player.UserId, "user_operation", "update_name").PutUtfString("update_name", name));

        // A refused name is an acknowledged no, as every refusal the game reads.
        Assert.Equal((200, kept), (reply.GetInt("ack_message"), reply.GetBool("result")));
        var stored = server.Database.Write(tx => tx.Find(player.UserId))!.userName;
        // Holds both ways: an accepted name must be stored, and a refused one must not be.
        Assert.Equal(kept, stored == name);
    }

    /// <summary>
    /// The link fills in a name only while the player still has a guest name; a name the player
    /// chose later stays.
    /// </summary>
    [Fact]
    public async Task The_social_link_names_an_unnamed_player_once_and_speaks_only_for_the_connections_player()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // The user id in the request is deliberately another one, so a success shows that the
        // server goes by the connection's player. The facebook_id must be that player's id, or the
        // answer is 403.
        ParamObject Link(string facebookId, string name) => player.Ask("update_data",
            Requests.Standard("guest-left-behind", "user_operation", "fb_login")
                .PutUtfString("facebook_id", facebookId).PutUtfString("user_name", name)
                .PutUtfString("player_img_url", "http://127.0.0.1/social/picture/1"));
        string Stored() => server.Database.Write(tx => tx.Find(player.UserId))!.userName!;
        // Puts the player back on the guest name made from the id, which the link treats as
        // unnamed.
        player.Ask("update_name", Requests.Standard(player.UserId, "user_operation", "update_name")
            .PutUtfString("update_name", "Guest_" + player.UserId[..4]));

        Assert.Equal(403, Link("someone-else", "Thief").GetInt("ack_message"));
        Assert.Equal(200, Link(player.UserId, "keeper.one").GetInt("ack_message"));
        Assert.Equal("keeper.one", Stored());
        player.Ask("update_name", Requests.Standard(player.UserId, "user_operation", "update_name")
            .PutUtfString("update_name", "Renamed"));
        // Linking again is still acknowledged with 200, but the chosen name is left alone.
        Assert.Equal(200, Link(player.UserId, "keeper.one").GetInt("ack_message"));
        Assert.Equal("Renamed", Stored());
    }

    /// <summary>
    /// The exception to the rule that refuses names such as Guest123: the guest name built from the
    /// player's own id passes.
    /// </summary>
    [Fact]
    public async Task The_players_own_guest_name_is_accepted()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var guest = "Guest_" + player.UserId[..4];

        var reply = player.Ask("update_name",
            Requests.Standard(player.UserId, "user_operation", "update_name").PutUtfString("update_name", guest));

        Assert.Equal(200, reply.GetInt("ack_message"));
    }

    [Fact]
    public async Task A_deleted_account_is_gone_and_its_token_no_longer_opens_a_connection()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var deleted = player.Ask("delete_profile",
            Requests.Standard(player.UserId, "user_operation", "delete_profile"));
        // The connection outlives the account, so this request is still answered, but with 403
        // instead of the account.
        var after = player.Ask("InitialiseUI", Requests.ReadUserDetails(player.UserId));

        Assert.Equal(200, deleted.GetInt("ack_message"));
        Assert.Equal(403, after.GetInt("ack_message"));
        Assert.Null(server.Database.Write(tx => tx.Find(player.UserId)));
        // A second client with the deleted player's settings presents the same sign-in again.
        var settings = player.Client.Settings;
        using var again = new Penalty.Services.GameServer.GameServerClient(settings, "UIExtension");
        var results = new List<ConnectionEvent>();
        again.AddEventListener<ConnectionEvent>(results.Add);
        again.Connect();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Events are handed to the listener from ProcessEvents, so the loop has to keep calling
        // it; the time limit keeps a silent server from hanging the test.
        while (results.Count == 0 && watch.Elapsed < TestPlayer.Patience)
        {
            again.ProcessEvents();
            Thread.Sleep(5);
        }
        // Single also fails when no result came in time, so silence does not pass for a refusal.
        Assert.False(Assert.Single(results).Success);
    }

    [Fact]
    public async Task The_picture_key_can_only_be_the_players_own_id()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        ParamObject Update(string key) => Requests.Standard(player.UserId, "user_operation", "profile_image_update")
            .PutUtfString("update_profile_image", key);

        // A key that points elsewhere is refused with 403; the player's own id is accepted and
        // stored as the profile image.
        Assert.Equal(403, player.Ask("profile_image_update", Update("../someone-else")).GetInt("ack_message"));
        Assert.Equal(200, player.Ask("profile_image_update", Update(player.UserId)).GetInt("ack_message"));
        Assert.Equal(player.UserId, server.Database.Write(tx => tx.Find(player.UserId))!.profileImage);
    }
}
