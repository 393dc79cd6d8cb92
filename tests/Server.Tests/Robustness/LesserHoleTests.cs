using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Penalty.Rules.Net;
using Penalty.Rules.SignIn;
using Penalty.Server.Social;
using Penalty.Server.Storage;
using Penalty.Testing;
using Penalty.Tests.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server;

/// <summary>
/// Password guessing is limited and learns nothing from the time an answer takes, a bot stands in only for a
/// friend or a rematch partner, and a renewed token stops working after a short grace.
/// </summary>
public sealed class LesserHoleTests
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    static Task<HttpStatusCode> SignIn(TestServer server, string name, string password, bool create = false) =>
        SignIn(server.Port, name, password, create);

    static async Task<HttpStatusCode> SignIn(int port, string name, string password, bool create = false)
    {
        using var answer = await Http.PostAsJsonAsync($"http://127.0.0.1:{port}/social/signin",
            new SocialSignInRequest(name, password, create));
        return answer.StatusCode;
    }

    [Fact]
    public async Task Wrong_passwords_are_limited_per_name_and_per_address()
    {
        await using var server = await TestServer.StartAsync();
        Assert.Equal(HttpStatusCode.OK, await SignIn(server, "keeper.one", "hunter22", create: true));

        for (var i = 0; i < SignInGuard.WrongPerName; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, await SignIn(server, "keeper.one", "guess" + i + "xx"));
        // Even the right password waits now: a guesser would not know which guess was right.
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignIn(server, "keeper.one", "hunter22"));

        for (var i = SignInGuard.WrongPerName; i < SignInGuard.WrongPerAddress; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, await SignIn(server, "name" + i, "guess-xx"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignIn(server, "someone.else", "guess-xx"));
    }

    [Fact]
    public async Task Guesses_sent_all_at_once_are_limited_as_those_sent_one_by_one()
    {
        await using var server = await TestServer.StartAsync();
        Assert.Equal(HttpStatusCode.OK, await SignIn(server, "keeper.one", "hunter22", create: true));

        // Each guess is counted before its hash is worked out, not after: a crowd of them waiting for the hash
        // would otherwise all pass the check at once.
        var answers = await Task.WhenAll(Enumerable.Range(0, 40)
            .Select(i => SignIn(server, "keeper.one", "guess" + i + "xx")));

        Assert.Equal(SignInGuard.WrongPerName, answers.Count(a => a == HttpStatusCode.Unauthorized));
        Assert.All(answers, a => Assert.Contains(a, new[] { HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests }));
        Assert.Equal(HttpStatusCode.TooManyRequests, await SignIn(server, "keeper.one", "hunter22"));
    }

    [Fact]
    public async Task A_known_and_an_unknown_name_get_the_same_answer_for_the_same_work()
    {
        // The server runs in a process of its own, so that the processor time it spends is its answers' alone: a
        // busy machine stretches how long an answer takes, not the work behind it, and that work is what a
        // guesser would time. Its code is compiled once, in full, as it is first run, so that no later
        // recompiling in the background falls on one kind of answer.
        var folder = Directory.CreateTempSubdirectory("server-signin-").FullName;
        using var process = TestServer.StartProgram(folder, new() { ["DOTNET_TieredCompilation"] = "0" });
        try
        {
            var port = await TestServer.ListeningPort(process);
            // A few known names, so that the address's allowance, not a name's, bounds how many are measured.
            const int KnownNames = 3;
            for (var n = 0; n < KnownNames; n++)
                Assert.Equal(HttpStatusCode.OK, await SignIn(port, "keeper.k" + n, "hunter22", create: true));
            // One of each first, so that neither kind measured carries the first run of its code.
            Assert.Equal(HttpStatusCode.Unauthorized, await SignIn(port, "keeper.k0", "wrong-password"));
            Assert.Equal(HttpStatusCode.Unauthorized, await SignIn(port, "nobody", "wrong-password"));

            var work = new Dictionary<string, TimeSpan> { ["known"] = TimeSpan.Zero, ["unknown"] = TimeSpan.Zero };
            async Task Measure(string kind, Func<int, string> name)
            {
                process.Refresh();
                var before = process.TotalProcessorTime;
                for (var n = 0; n < KnownNames; n++)
                    Assert.Equal(HttpStatusCode.Unauthorized, await SignIn(port, name(n), "wrong-password"));
                process.Refresh();
                work[kind] += process.TotalProcessorTime - before;
            }
            // Taken in turns, so that anything else the server does meanwhile falls on both kinds alike.
            for (var round = 0; round < 3; round++)
            {
                await Measure("known", n => "keeper.k" + n);
                await Measure("unknown", n => $"nobody{round}.{n}");
            }

            // An unknown name checked against a cheaper hash, half the work say, would cost half the known one's.
            Assert.True(work["unknown"] > work["known"] / 1.5,
                $"unknown names cost {work["unknown"].TotalMilliseconds:0} ms, known ones {work["known"].TotalMilliseconds:0} ms");
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            await process.WaitForExitAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Password_hashes_are_worked_out_a_few_at_a_time()
    {
        var guard = new SignInGuard(TimeProvider.System);
        var (now, most) = (0, 0);
        await Task.WhenAll(Enumerable.Range(0, 4 * SignInGuard.HashesAtOnce).Select(_ => Task.Run(() =>
            guard.HashAsync(() =>
            {
                var at = Interlocked.Increment(ref now);
                InterlockedMax(ref most, at);
                // Held until as many are in as may be: a busy machine that starts the hashes late still shows how
                // many run at once, while a guard that lets them all in shows more.
                SpinWait.SpinUntil(() => Volatile.Read(ref most) >= SignInGuard.HashesAtOnce, TimeSpan.FromSeconds(10));
                Thread.Sleep(50);
                return Interlocked.Decrement(ref now);
            }))));

        Assert.Equal(SignInGuard.HashesAtOnce, most);
    }

    static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    [Fact]
    public void A_message_with_nil_parameters_does_not_read()
    {
        var frame = FrameCodec.Encode(new ExtensionRequest("InitialiseUI", null!));

        Assert.Throws<WireFormatException>(() => FrameCodec.Decode(frame, FrameLimits.Requests));
    }

    static async Task<IdentityAnswer> Renew(TestServer server, string token)
    {
        using var renew = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{server.Port}/identity/renew");
        renew.Headers.Authorization = new("Bearer", token);
        using var answer = await Http.SendAsync(renew);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync<IdentityAnswer>())!;
    }

    [Fact]
    public async Task A_renewed_token_works_until_its_replacement_is_used_and_for_a_short_grace_after()
    {
        var clock = new ManualClock();
        await using var server = await TestServer.StartAsync(clock: clock);
        var old = await TestPlayer.SignInAsync(server.Port);
        // Renewed a second after it was issued, and the answer never reaches the device (it was closed, or could
        // not keep the new token): the device still holds the old token, which still works well past the grace.
        clock.Advance(TimeSpan.FromSeconds(1));
        var lost = await Renew(server, old.Token);
        clock.Advance(3 * Penalty.Server.Identity.IdentityEndpoints.RenewalGrace);
        (await RawSocket.OpenAsync(server.Port, old.Token)).Dispose();

        // Renewed again, and this time the new token is used: the old one goes on for the grace, then stops.
        clock.Advance(TimeSpan.FromSeconds(1));
        var issuedAt = clock.GetUtcNow().ToUnixTimeSeconds();
        var renewed = await Renew(server, old.Token);
        (await RawSocket.OpenAsync(server.Port, renewed.token)).Dispose();
        // The grace starts with that first use, written beside the handshake.
        var grace = Penalty.Server.Identity.IdentityEndpoints.RenewalGrace;
        var waited = Stopwatch.StartNew();
        while (server.Database.Read(tx => tx.ReplacesWaiting(old.UserId, issuedAt, grace, clock)))
        {
            Assert.True(waited.Elapsed < TestPlayer.Patience, "the first use of the new token started no grace");
            await Task.Delay(10);
        }
        (await RawSocket.OpenAsync(server.Port, old.Token)).Dispose();
        clock.Advance(grace + TimeSpan.FromSeconds(1));

        var refused = await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(
            () => RawSocket.OpenAsync(server.Port, old.Token));
        Assert.Contains("401", refused.Message);
        (await RawSocket.OpenAsync(server.Port, renewed.token)).Dispose();
        Assert.NotEqual(lost.token, renewed.token);
    }
}

/// <summary>A friendly match with a bot standing in for another player, asked for by the device.</summary>
public sealed class StandInTests : GameZoneFloor
{
    static void SeekStandIn(MatchDevice device, string forPlayer, string key) => device.SendZone(C.JoinRoom,
        new ParamObject()
        .PutUtfString(K.GroupId, "friendly").PutUtfString(K.UserId, device.Player.UserId)
        .PutUtfString(K.ChallengeKey, key).PutBool(K.IsFriendlyMatch, true)
        .PutUtfString(K.ChallengeInitiatedId, device.Player.UserId).PutUtfString(K.ChallengedId, forPlayer)
        .PutBool(K.IsAsyncBotChallenge, true));

    [Fact]
    public async Task A_stand_in_plays_for_a_friend_and_never_for_any_player_named()
    {
        var (me, stranger, friend) = (await Device(), await Device(), await Device());
        SeekStandIn(me, stranger.Player.UserId, "key-" + stranger.Player.UserId);
        WithoutTime(() => me.Cancelled);
        Assert.Null(me.Opponent);

        me.ForgetMatch();
        SeekStandIn(me, friend.Player.UserId, await Penalty.Tests.Server.Match.FriendlyKeys.Accepted(server,
            me.Player.Identity, friend.Player.UserId, friend.Player.Identity));
        Drive(() => me.Opponent != null, 30);
        Assert.Contains(friend.Player.UserId, me.Opponent!.ToString());
    }

    /// <summary>The bot's rematch in the lobby: the key of its acceptance, or null when it does not stand.</summary>
    async Task<string?> BotRematch(MatchDevice device, string opponent)
    {
        using var lobby = await TestPlayer.JoinAsync(server, identity: device.Player.Identity);
        lobby.Client.Send(new ExtensionRequest(Penalty.Rules.Net.Lobby.RematchAsk.AsyncBot.Command,
            Penalty.Rules.Net.Lobby.RematchAsk.Request(Penalty.Rules.Net.Lobby.RematchAsk.AsyncBot,
                device.Player.UserId, opponent, 0)));
        var answer = lobby.Next<ExtensionResponseEvent>(e => e.Cmd is "challenge_accepted" or "friend_challenged");
        return answer.Cmd == "challenge_accepted"
            ? Penalty.Rules.Net.Lobby.ChallengeAnswer.ReadAccepted(answer.Params).Key
            : null;
    }

    [Fact]
    public async Task A_stand_in_plays_for_the_partner_of_the_friendly_just_played_who_is_no_friend()
    {
        var (me, partner, stranger) = (await Device(), await Device(), await Device());
        server.Database.Write(tx => tx.AddMatchResult(new MatchResult("m1", me.Player.UserId, partner.Player.UserId,
            1, Friendly: true, Won: false, 0, 0, clock.GetUtcNow().ToUnixTimeMilliseconds(), false)));

        // The rematch stands for the partner of that friendly only, and its key brings the bot in the partner's name.
        Assert.Null(await BotRematch(me, stranger.Player.UserId));
        SeekStandIn(me, partner.Player.UserId, (await BotRematch(me, partner.Player.UserId))!);
        Drive(() => me.Opponent != null, 30);
        Assert.Contains(partner.Player.UserId, me.Opponent!.ToString());
    }
}
