/*
 * Checks the lobby protocol's constant names, the way requests and replies are routed by name to a
 * handler family, and the rule that decides which server address may receive the sign-in token.
 * The routing tests run without a game-server connection, so the log line a request leaves behind
 * shows which family took it. They make a World current before calling the static
 * RequestHandlerManager, because that call is given no world and the assertions read the log of
 * this one. The address tests parse text into a ServerAddress, build settings from it and look at
 * the token and the URI schemes that result.
 */
using System.Reflection;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Net;
using Penalty.Services;
using Penalty.Services.GameServer;

namespace Penalty.Tests.Game.Net;

public sealed class LobbyVocabularyTests
{
    [Fact]
    public void TheProtocolsNamesAreDistinctEvenWhereTheirTextsAreNot()
    {
        // GetRawConstantValue throws for a field that is not a compile-time constant, and the cast
        // accepts only strings. A public static readonly field or a numeric constant added to
        // NetworkConstants would therefore break this test before its first assertion.
        var names = typeof(NetworkConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        // The count is exact, so adding or removing a constant means changing this number too.
        Assert.Equal(367, names.Count);
        Assert.All(names.Keys, n => Assert.Matches("^[A-Z0-9_]+$", n));
        // Both names of each pair carry the same text, so a table keyed by the text could not hold
        // them as separate entries.
        foreach (var (a, b) in new[] { ("OPEN_BAG", "BAG_READY"), ("PLAYER_JOINED", "PLAYER_JOIN"),
                     ("PING_STATE", "PING_STATE_PLAYER") })
            Assert.Equal(names[a], names[b]);
        Assert.Equal("get_notifications", NetworkConstants.GET_NOTIFICATION_OPERATION);
        Assert.Equal("get_notification", NetworkConstants.GET_NOTIFICATION);
    }

    /// <summary>The bag names of the vocabulary are the bag exchanges' own, so neither can drift from the other.
    /// </summary>
    [Fact]
    public void TheBagNamesAreTheBagExchangesOwn()
    {
        Assert.Equal(NetworkConstants.UNLOCK_BAG, Penalty.Rules.Net.Lobby.UnlockBag.Exchange.Name);
        Assert.Equal(NetworkConstants.OPEN_BAG, Penalty.Rules.Net.Lobby.OpenBag.Exchange.Name);
        Assert.Equal(NetworkConstants.REWARDED_BAG, Penalty.Rules.Net.Lobby.OpenBag.RewardedBag);
        Assert.Equal(NetworkConstants.READ_CARDS_DETAILS, Penalty.Rules.Net.Lobby.ReadCardsDetails.Exchange.Name);
    }

    [Fact]
    public void TheSharedTablesHoldTheirIndexedEntries()
    {
        Assert.Equal(["", ""], UIConstants.Consumables.SpecialSkillNames.Take(2));
        // The flags go by index: entries 0 to 5 are single-line and entries 6 and 7 contain a line
        // break. The comparison also fixes the table's length at eight.
        Assert.Equal([false, false, false, false, false, false, true, true],
            UIConstants.GameEndChatText.Select(t => t.Contains('\n')));
        Assert.Equal(UIConstants.ColourPallet.UnavailableColor, UIConstants.ColourPallet.UserStatus[2]);
        Assert.Equal(10, UIConstants.Consumables.SpecialSkillAddress.Count);
        Assert.EndsWith("/Wall", UIConstants.Consumables.SpecialSkillAddress[^1]);
    }

    /// <summary>
    /// The logged name is not always the requested one: fb_login goes out as update_data and
    /// read_cards_details as cardDetails. The get_friend_profile line comes from its own family's
    /// logging, not from the missing connection.
    /// </summary>
    [Theory]
    [InlineData("send_request_from_bot", "No game-server connection: send_request_from_bot not sent")]
    [InlineData("game_mode_init", "No game-server connection: game_mode_init not sent")]
    [InlineData("update_busy_status_by_id", "No game-server connection: update_busy_status_by_id not sent")]
    [InlineData("facebook_logout", "No game-server connection: facebook_logout not sent")]
    [InlineData("fb_login", "No game-server connection: update_data not sent")]
    [InlineData("get_friend_profile", "##ESending Requeestget_friend_profile")]
    [InlineData("read_cards_details", "No game-server connection: cardDetails not sent")]
    public void EveryFamilyOfTheLobbysScreensTakesItsRequests(string name, string line)
    {
        using var world = new World();
        world.MakeCurrent();
        RequestHandlerManager.SendRequest(name);
        Assert.Contains(line, world.Log.Lines);
    }

    [Theory]
    [InlineData("send_request_from_bot", "It is working")]
    [InlineData("game_mode_init", " game mode data")]
    [InlineData("open_bag", "resultFalse")]
    public void RepliesReachTheirFamilysReader(string name, string line)
    {
        using var world = new World();
        world.MakeCurrent();
        // The active modes are static and the reply below carries new ones, so the old array is
        // kept and put back in the finally block even when the assertion fails.
        var modes = GameModeData.activeGameMode;
        try
        {
            RequestHandlerManager.ResponseReceived(new ParamObject().PutIntArray("active_game_mode", [1, 0, 0]),
                name);
            // Only the end of the line is compared, which leaves room for a prefix before the
            // reader's own text.
            Assert.Contains(world.Log.Lines, l => l.EndsWith(line, StringComparison.Ordinal));
        }
        finally
        {
            GameModeData.activeGameMode = modes;
        }
    }

    [Fact]
    public void AFamilyAskedTheWrongWayRoundLogsAndRefuses()
    {
        using var world = new World();
        world.MakeCurrent();
        world.FailOnError = false;
        new FriendsRequestHandler().ReceiveResponse(new ParamObject(), "fb_login");
        new FriendsResponseHandler().SendRequest("facebook_logout");
        new GameEndResponseHandler().SendRequest("send_request_from_bot");
        new GameEndRequestHandler().SendRequest("rematch");
        new GameEndRequestHandler().ReceiveResponse(new ParamObject(), "rematch");
        new GameModeRequestHandler().ReceiveResponse(new ParamObject(), "game_mode_init");
        new GameModeResponseHandler().SendRequest("game_mode_init");
        // Seven misdirected or unknown calls give seven lines in call order. The two friends
        // handlers share one wording whichever direction was wrong, while the game-end and
        // game-mode handlers each have their own. Lines about the missing connection are filtered
        // out because they say nothing about the refusal.
        Assert.Equal(
        [
            "fb_login received in request class, this behaviour is not accepted",
            "facebook_logout received in request class, this behaviour is not accepted",
            "This class does not handle Requests", "Unidentified Request Provided",
            "This class does not handle Responses",
            "game_mode_init response recieved in request class",
            "game_mode_init request recieved in response",
        ], world.Log.Lines.Where(l => !l.StartsWith("No game-server", StringComparison.Ordinal)));

        // The login and relogin families have no way round at all.
        Assert.Throws<NotImplementedException>(() => new LoginRequestHandler().ReceiveResponse(new(), "fb_login"));
        Assert.Throws<NotImplementedException>(() => new LoginResponseHandler().SendRequest("read_user_details"));
        Assert.Throws<NotImplementedException>(() => new ReLoginLobbyRequestHandler().ReceiveResponse(new(), "go_home"));
    }

    [Theory]
    [InlineData("127.0.0.1:9000", "127.0.0.1", false, true)]
    [InlineData("localhost", "localhost", false, true)]
    [InlineData("[::1]:4000", "::1", false, true)]
    [InlineData("https://duel.example:443", "duel.example", true, true)]
    [InlineData("https://duel.example/", "duel.example", true, true)]
    [InlineData("duel.example:9000", "duel.example", false, false)]
    [InlineData("10.0.0.5", "10.0.0.5", false, false)]
    public void OnlyTlsOrThisMachineGetsTheToken(string text, string host, bool tls, bool secrets)
    {
        // The parser's error is passed as the assertion message, so a failed row reports why the
        // text was rejected.
        Assert.True(ServerAddress.TryParse(text, out var address, out var error), error);
        Assert.Equal((host, tls, secrets), (address!.Host, address.Tls, address.MayCarrySecrets));
        var settings = GameServerSettings.For(address, () => "token");
        // The settings keep a token function that can be called either way; for an address that
        // may not carry secrets it returns null instead of the supplied token.
        Assert.Equal(secrets ? "token" : null, settings.Token());
        Assert.Equal(tls ? "wss" : "ws", settings.ZoneUri.Scheme);
        Assert.Equal(tls ? "https" : "http", settings.HttpUri.Scheme);
        // The text form reads back as the same address.
        Assert.True(ServerAddress.TryParse(address.ToString(), out var again, out _));
        Assert.Equal(address, again);
    }

    [Fact]
    public void ARemoteServerWithoutTlsGetsNoSignIn()
    {
        using var world = new World();
        world.MakeCurrent();
        using var folder = new Support.TempFolder();
        // The address has no https scheme and is not this machine, so asking for the secrets
        // address must give null and log the reason.
        world.SetService(new BootSettings(folder.Path, ServerAddress: "duel.example:9933"));
        Assert.Null(LobbyEndpoint.SecretsAddress(world));
        Assert.Contains(world.Log.Lines, l => l.Contains("not reached over TLS", StringComparison.Ordinal));
        // Starting from null separates a refusal from a callback that did not run, since
        // Assert.False also fails on null. Nothing waits after SignIn, so the refusal has to be
        // reported before that call returns.
        bool? signedIn = null;
        LobbySignIn.For(world)!.SignIn(ok => signedIn = ok);
        Assert.False(signedIn);
    }
}
