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

    [Fact]
    public void A_challenge_flood_reaches_the_friend_as_a_dozen_and_the_rest_do_not_stand()
    {
        server.Database.Write(tx => tx.Befriend(one.UserId, two.UserId, 5, clock));
        for (var i = 0; i < Flood; i++)
            one.Client.Send(new ExtensionRequest(FriendChallenge.Exchange.Command,
                FriendChallenge.Request(one.UserId, two.UserId, 0)));

        var told = Enumerable.Range(0, Flood).Select(_ => FriendChallenge.ReadReply(
            one.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name).Params).Status).ToList();
        for (var i = 0; i < 12; i++) two.Next<ExtensionResponseEvent>(e => e.Cmd == FriendChallenge.Exchange.Name);

        Assert.Equal((12, Flood - 12), (told.Count(s => s), told.Count(s => !s)));
        Assert.False(two.Hears<ExtensionResponseEvent>(TimeSpan.FromMilliseconds(400),
            e => e.Cmd == FriendChallenge.Exchange.Name));
    }
}
