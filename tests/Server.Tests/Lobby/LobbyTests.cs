/*
 * Tests the lobby requests outside customisation: identity checks, coin grants, game modes, the
 * catalogue, notifications, profiles, friend requests and chat. Each test starts its own server
 * and joins one or two players, so counts and balances start from a known state, with 4000 coins
 * for a new account. Requests go through a player's live connection, and the outcome is read from
 * the reply, from the database, or from what the other player hears. Refusals take two forms: some
 * commands answer with an error code, others with 200 and a false result.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.SignIn;
using Penalty.Server.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server;

public sealed class LobbyTests
{
    /// <summary>
    /// The id goes into the request body and need not be the sender's own, which lets the
    /// impersonation test ask for somebody else's coins.
    /// </summary>
    static ParamObject FreeCoins(string id) => Requests.Standard(id, "shop_operation", "get_free_coins");

    /// <summary>
    /// Claims a balance of a million. The tests expect only the match's fee or prize to be added,
    /// so the server must work out the payment itself and ignore these two numbers.
    /// </summary>
    static ParamObject AdCoins(string id) => Requests.Standard(id, "user_operation", "coins_delta_change_update")
        .PutLong("current_coins", 1_000_000).PutLong("total_coins", 1_000_000);

    /// <summary>
    /// Writes straight to the stored account, so a test can set a level or match totals without
    /// playing for them. The account must exist, as the result of Find is not checked.
    /// </summary>
    static void SetAccount(TestServer server, string id, Action<UserDetails> change) => server.Database.Write(tx =>
    {
        var account = tx.Find(id)!;
        change(account);
        tx.Save(account, TimeProvider.System);
    });

    static long Coins(TestServer server, string id) => server.Database.Write(tx => tx.Find(id)!.currentCoins);

    /// <summary>
    /// The player's connection sends bodies that name the victim. Both must fail, each in its
    /// command's own way: 403 for the deletion, 200 with a false result for the coins.
    /// </summary>
    [Fact]
    public async Task A_request_in_another_players_name_is_refused_before_it_runs()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        using var victim = await TestPlayer.JoinAsync(server);

        var deletion = player.Ask("delete_profile",
            Requests.Standard(victim.UserId, "user_operation", "delete_profile"));
        var coins = player.Ask("cardDetails", FreeCoins(victim.UserId));

        Assert.Equal(403, deletion.GetInt("ack_message"));
        Assert.Equal((200, false), (coins.GetInt("ack_message"), coins.GetBool("result")));
        // The replies alone do not prove that nothing ran, so the victim's account must still
        // exist with its starting 4000 coins.
        Assert.NotNull(server.Database.Write(tx => tx.Find(victim.UserId)));
        Assert.Equal(4000, Coins(server, victim.UserId));
    }

    /// <summary>
    /// Covers both levels of lookup: a known command with an unknown operation inside it, and a
    /// command that is itself unknown.
    /// </summary>
    [Fact]
    public async Task Names_the_server_does_not_serve_get_404()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var bag = player.Ask("cardDetails", Requests.Standard(player.UserId, "user_operation", "no_such_operation"));
        var unknown = player.Ask("no_such_thing", new ParamObject());

        Assert.Equal(404, bag.GetInt("ack_message"));
        Assert.Equal(404, unknown.GetInt("ack_message"));
    }

    /// <summary>
    /// A new account can collect at once: 4000 plus 500 gives 4500. The second request comes within
    /// the cooldown and must leave the balance there.
    /// </summary>
    [Fact]
    public async Task Free_coins_are_paid_when_due_and_then_wait_for_their_cooldown()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var first = player.Ask("cardDetails", FreeCoins(player.UserId));
        var second = player.Ask("cardDetails", FreeCoins(player.UserId));

        Assert.True(first.GetBool("result"));
        // The reply carries the whole account in compressed form. Its total coins must rise along
        // with the current ones, and its next free time, in Unix seconds, must lie in the future.
        var account = ByteConverter.DecompressByteArrayToObject<UserDetails>(first.GetByteArray("json")!)!;
        Assert.Equal((4500L, 4500L), (account.currentCoins, account.totalCoins));
        Assert.True(account.freeRewardsData!.freeCoinsTime > DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        Assert.False(second.GetBool("result"));
        Assert.Equal(4500, Coins(server, player.UserId));
        // The starting balance and the grant are the account's two rows.
        Books.AssertBalanced(server.Database, player.UserId);
    }

    /// <summary>
    /// The first request starts the cooldown, so the second can only succeed because the balance is
    /// low: 100 plus 500 gives 600.
    /// </summary>
    [Fact]
    public async Task A_player_low_on_coins_gets_free_coins_before_the_cooldown()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        player.Ask("cardDetails", FreeCoins(player.UserId));
        // The balance is lowered through Books and not through SetAccount, because the test ends
        // by checking that the account and its books agree.
        Books.Set(server.Database, player.UserId, 100);

        Assert.True(player.Ask("cardDetails", FreeCoins(player.UserId)).GetBool("result"));
        Assert.Equal(600, Coins(server, player.UserId));
        Books.AssertBalanced(server.Database, player.UserId);
    }

    /// <summary>
    /// The reply has one entry per mode, 1 for open and -1 for locked. The first is open at level
    /// 1, the second is open by level 7 and the third by level 10.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, -1, -1 })]
    [InlineData(7, new[] { 1, 1, -1 })]
    [InlineData(10, new[] { 1, 1, 1 })]
    public async Task Game_modes_unlock_with_the_level(int level, int[] expected)
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        SetAccount(server, player.UserId, a => a.level = level);

        var reply = player.Ask("game_mode_init", new ParamObject().PutUtfString("user_id", player.UserId));

        Assert.Equal(expected, reply.GetIntArray("active_game_mode"));
    }

    /// <summary>
    /// The amount comes from the stored match: a loss pays back its fee of 1000, a win pays its
    /// prize of 2000, and a friendly pays nothing. A lost match therefore takes 4000 to 5000 coins.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1000)]
    [InlineData(true, false, 2000)]
    [InlineData(false, true, 0)]
    public async Task Ad_coins_pay_the_last_matchs_fee_or_prize_once(bool won, bool friendly, long paid)
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var ended = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // The match is written as just ended and not yet paid for. The first request has to mark
        // it as used, or the second would be paid as well.
        server.Database.Write(tx => tx.AddMatchResult(
            new MatchResult("m1", player.UserId, null, 2, friendly, won, 1000, 2000, ended, false)));

        var first = player.Ask("coins_delta_change_update", AdCoins(player.UserId));
        var again = player.Ask("coins_delta_change_update", AdCoins(player.UserId));

        // A friendly has nothing to pay, so even its first request is refused. The repeat is
        // refused in all three cases.
        Assert.Equal(paid > 0 ? 200 : 403, first.GetInt("ack_message"));
        Assert.Equal(403, again.GetInt("ack_message"));
        Assert.Equal(4000 + paid, Coins(server, player.UserId));
    }

    /// <summary>
    /// With no match on record there is no fee or prize to go by, so the request is refused and the
    /// million it claims is not credited.
    /// </summary>
    [Fact]
    public async Task Ad_coins_without_a_match_pay_nothing()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        Assert.Equal(403, player.Ask("coins_delta_change_update", AdCoins(player.UserId)).GetInt("ack_message"));
        Assert.Equal(4000, Coins(server, player.UserId));
    }

    /// <summary>
    /// The table arrives as compressed bytes, like the account in the free coins reply, and is
    /// unpacked before it is checked.
    /// </summary>
    [Fact]
    public async Task The_catalogue_holds_every_ball_and_outfit_item()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var reply = player.Ask("customizeDetails",
            Requests.Standard(player.UserId, "customisation_table_operation", "read_customisations_details"));
        var table = ByteConverter.DecompressByteArrayToObject<Penalty.Rules.Customisation.CustomisationTable>(
            reply.GetByteArray("json")!)!;

        Assert.Equal(200, reply.GetInt("ack_message"));
        // Counting distinct ids means that a ball listed twice cannot make up for a missing one.
        Assert.Equal(50, table.balls!.Select(b => b.id).Distinct().Count());
        // Distinct gives the types in the order they first appear, so this also fails if the
        // catalogue's groups change places.
        Assert.Equal(["STANDARD", "PREMIUM", "VIP"], table.balls!.Select(b => b.type).Distinct());
        Assert.All(table.balls!, b => Assert.Equal(1, b.level));
        Assert.NotEmpty(table.kits!.shirt!.listDetails!);
    }

    /// <summary>
    /// Follows one reward from an empty list, through being listed and collected, to an empty list
    /// again.
    /// </summary>
    [Fact]
    public async Task Notifications_come_as_a_json_list_and_an_empty_one_as_brackets_and_a_collected_reward_closes()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        ParamObject Ask() => player.Ask("get_notifications",
            Requests.Standard(player.UserId, "notification_operation", "get_notifications").PutInt("reward_type", 3));

        Assert.Equal("[]", Ask().GetUtfString("get_notification"));
        var expires = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds();
        // The content is itself JSON but is stored and sent as plain text, so it must come back
        // character for character. The expiry lies a day ahead, in milliseconds, to keep the
        // notification open during the test.
        server.Database.Write(tx => tx.AddNotification(player.UserId, 3, "{\"bagName\":\"PRO\",\"rank\":2}", expires));
        var list = Json.Read<List<Penalty.Rules.Social.NotificationClass>>(Ask().GetUtfString("get_notification")!)!;

        Assert.Equal(("{\"bagName\":\"PRO\",\"rank\":2}", 3),
            (Assert.Single(list).notificationContent, list[0].notificationType));

        // Collecting it pays its bag and closes it.
        var claim = player.Ask("claim_leader_reward",
            Requests.Standard(player.UserId, "leader_board_module", "claim_leader_reward")
                .PutUtfString("reward_leaderboard", list[0].notificationId!).PutInt("user_rank", 2));
        Assert.Equal(200, claim.GetInt("ack_message"));
        Assert.NotEqual("", claim.GetUtfString("cardDetails"));
        Assert.Equal("[]", Ask().GetUtfString("get_notification"));
    }

    /// <summary>
    /// The viewer asks under their own id for another player's profile, so this request is allowed
    /// to name two different users.
    /// </summary>
    [Fact]
    public async Task Another_players_profile_is_sent_whole_and_a_missing_one_as_empty_text()
    {
        await using var server = await TestServer.StartAsync();
        using var viewer = await TestPlayer.JoinAsync(server);
        using var viewed = await TestPlayer.JoinAsync(server);
        // 53 wins in 100 matches give a win ratio of 53, so the expected value is a whole
        // percentage.
        SetAccount(server, viewed.UserId, a => (a.totalMatchPlayed, a.totalWinings) = (100, 53));
        ParamObject Profile(string who) => new ParamObject().PutUtfString("viewer_id", viewer.UserId)
            .PutUtfString("user_id", who).PutUtfString("database_operation_type", "get_friend_profile")
            .PutInt("receiver_type", 5);

        var found = Json.Read<ProfileData>(
            viewer.Ask("update_data", Profile(viewed.UserId)).GetUtfString("leader_profile")!)!;
        var missing = viewer.Ask("update_data", Profile("nobody")).GetUtfString("leader_profile");

        Assert.Equal((viewed.UserId, 53, 4), (found.profileInfoData!.userID, found.profileStatsData!.winRatio,
            found.skillsData!.Count));
        Assert.Equal("", missing);
    }

    /// <summary>
    /// The same acknowledgement comes back in all five cases, and only the result tells them apart.
    /// </summary>
    [Fact]
    public async Task Friend_requests_go_once_to_a_real_other_player_and_quietly_to_a_bot()
    {
        await using var server = await TestServer.StartAsync();
        using var sender = await TestPlayer.JoinAsync(server);
        using var receiver = await TestPlayer.JoinAsync(server);
        (int, bool) Send(string to)
        {
            var reply = sender.Ask("update_data",
                Requests.Standard(sender.UserId, "friend_request_operation", "send_friend_request")
                    .PutUtfString("receiver_id", to));
            return (reply.GetInt("ack_message"), reply.GetBool("result"));
        }

        // The calls run from left to right and the order matters: the receiver is asked twice, so
        // the first succeeds and the second is refused as a repeat. The sender and an unknown id
        // are refused, while a bot id is reported as sent.
        Assert.Equal([(200, false), (200, false), (200, true), (200, false), (200, true)], [Send(sender.UserId),
            Send("nobody"), Send(receiver.UserId), Send(receiver.UserId), Send("bot-4aaebe057fc946e8a2a3d0e4360efcc3")]);
    }

    /// <summary>
    /// The chat message names no receiver. The server has to find the other player from the
    /// sender's last match, which is why a result linking the two is stored first.
    /// </summary>
    [Fact]
    public async Task Online_counts_see_every_lobby_player_and_a_game_end_chat_reaches_the_last_opponent()
    {
        await using var server = await TestServer.StartAsync();
        using var one = await TestPlayer.JoinAsync(server);
        using var two = await TestPlayer.JoinAsync(server);
        var ended = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        server.Database.Write(tx => tx.AddMatchResult(
            new MatchResult("m1", one.UserId, two.UserId, 1, false, true, 400, 800, ended, false)));

        var counts = one.Ask("online_players_count", new ParamObject());
        // Sent without waiting for a reply, because an accepted line goes to the opponent and the
        // sender hears nothing back.
        one.Client.Send(new ExtensionRequest("game_end_chat",
            new ParamObject().PutInt("chat_id", 3).PutUtfString("user_id", one.UserId)));
        var chat = two.Next<ExtensionResponseEvent>(e => e.Cmd == "game_end_chat");

        Assert.Equal(2, counts.GetInt("pciuz"));
        Assert.Equal(5, counts.GetIntArray("pcsgpz")!.Length);
        Assert.Equal((200, 3), (chat.Params.GetInt("ack_message"), chat.Params.GetInt("chat_id")));
        // Silence can only be shown by waiting, so the test listens for 200 milliseconds before it
        // accepts that no message came.
        Assert.False(one.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(200), e => e.Cmd == "game_end_chat"));
        // A line that is no phrase is refused, and the refusal is said to its sender alone.
        Assert.Equal(AckCodes.Refused,
            one.Ask("game_end_chat", new ParamObject().PutInt("chat_id", 8)).GetInt("ack_message"));
        Assert.False(two.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(200), e => e.Cmd == "game_end_chat"));
    }
}
