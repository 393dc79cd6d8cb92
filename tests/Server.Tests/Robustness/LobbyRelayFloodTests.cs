using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>
/// What the lobby passes on from one player to another (a game end's chat line, a friend's challenge) reaches the
/// other within the sender's budget: a flood cannot fill the other's outbox and get them cut off.
/// </summary>
public sealed class LobbyRelayFloodTests : IAsyncLifetime
{
    const int Flood = 60;

    readonly ManualClock clock = new();
    TestServer server = null!;
    TestPlayer one = null!, two = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(clock: clock);
        one = await TestPlayer.JoinAsync(server);
        two = await TestPlayer.JoinAsync(server);
    }

    public async Task DisposeAsync()
    {
        one.Dispose();
        two.Dispose();
        await server.DisposeAsync();
    }

    void Chat(int chatId) => one.Client.Send(new ExtensionRequest("game_end_chat",
        new ParamObject().PutInt("chat_id", chatId).PutUtfString("user_id", one.UserId)));

    [Fact]
    public void A_game_end_chat_flood_reaches_the_opponent_as_a_dozen_lines_and_the_budget_refills()
    {
        server.Database.Write(tx => tx.AddMatchResult(new MatchResult("m1", one.UserId, two.UserId, 1, false, true,
            400, 800, clock.GetUtcNow().ToUnixTimeMilliseconds(), false)));
        for (var i = 0; i < Flood; i++) Chat(3);
        one.Ask("online_players_count", new ParamObject());
        clock.Advance(TimeSpan.FromSeconds(1));
        Chat(5);

        // The opponent's lines come in order: the refilled budget's line is the last, after the flood's dozen.
        two.Next<ExtensionResponseEvent>(e => e.Cmd == "game_end_chat" && e.Params.GetInt("chat_id") == 5);
        var flood = two.Take<ExtensionResponseEvent>().Count(e => e.Cmd == "game_end_chat");
        Assert.Equal(12, flood);
    }

    /// <summary>A friend's challenge and a rematch of the friendly just played: each asks the other player, who is
    /// told of every ask that stands.</summary>
    [Theory]
    [InlineData("challenge")]
    [InlineData("rematch")]
    public void An_ask_flood_reaches_the_other_as_a_dozen_and_the_rest_do_not_stand(string ask)
    {
        ParamObject request;
        server.Database.Write(tx => tx.Befriend(one.UserId, two.UserId, 5, clock));
        if (ask == "challenge") request = FriendChallenge.Request(one.UserId, two.UserId, 0);
        else
        {
            server.Database.Write(tx => tx.AddMatchResult(new MatchResult("m1", one.UserId, two.UserId, 1,
                Friendly: true, Won: true, 0, 0, clock.GetUtcNow().ToUnixTimeMilliseconds(), false)));
            request = RematchAsk.Request(RematchAsk.Friend, one.UserId, two.UserId, 5);
        }
        for (var i = 0; i < Flood; i++)
            one.Client.Send(new ExtensionRequest(FriendChallenge.Exchange.Command, request));

        var told = Enumerable.Range(0, Flood).Select(_ => FriendChallenge.ReadReply(
            one.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name).Params).Status).ToList();
        for (var i = 0; i < 12; i++) two.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name);

        Assert.Equal((12, Flood - 12), (told.Count(s => s), told.Count(s => !s)));
        Assert.False(two.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(400),
            e => e.Cmd == FriendChallenge.Exchange.Name));
    }

    /// <summary>Lines enough to fill a receiver's outbox several times over, were they all passed on.</summary>
    const int SlowReaderFlood = 1000;

    [Fact]
    public async Task A_player_who_stops_reading_is_not_cut_off_by_another_players_flood()
    {
        // The flooder's own client holds all its lines unsent if need be, rather than give up its connection.
        using var flooder = await TestPlayer.JoinAsync(server.Port, sendQueue: SlowReaderFlood + 16);
        var victim = await TestPlayer.SignInAsync(server.Port);
        using var slow = await SlowReader.OpenAsync(server.Port, victim.Token);
        await slow.SendAsync(FrameCodec.Encode(new LoginRequest(LobbyWire.Zone, "", null)));
        Assert.IsType<LoginOk>(await slow.NextAsync());
        server.Database.Write(tx => tx.AddMatchResult(new MatchResult("m1", flooder.UserId, victim.UserId, 1, false,
            true, 400, 800, clock.GetUtcNow().ToUnixTimeMilliseconds(), false)));

        // The victim reads nothing while the other floods it; the other's last question is answered only after
        // the server has handled every line before it. The lines past the budget are dropped before the database:
        // only the dozen passed on and the question reach the writer, so the flood costs its sender no wait.
        var commits = 0;
        server.Database.BeforeCommit = () => Interlocked.Increment(ref commits);
        for (var i = 0; i < SlowReaderFlood; i++)
            flooder.Client.Send(new ExtensionRequest("game_end_chat", new ParamObject().PutInt("chat_id", 3)));
        flooder.Ask("online_players_count", new ParamObject());
        Assert.InRange(Volatile.Read(ref commits), 1, 13);
        await slow.SendAsync(FrameCodec.Encode(new ExtensionRequest("online_players_count", new ParamObject())));

        // Reading again, the victim finds the flood's dozen, then the answer to its own question.
        var heard = new List<WireMessage>();
        while (await slow.NextAsync() is var m && m is not ExtensionResponse { Command: "online_players_count" })
            heard.Add(m ?? throw new Xunit.Sdk.XunitException($"the connection was cut off after {heard.Count}"));
        Assert.Equal(12, heard.Count(m => m is ExtensionResponse { Command: "game_end_chat" }));
    }
}
