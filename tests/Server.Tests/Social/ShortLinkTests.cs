using System.Net;
using System.Net.Http.Json;
using Penalty.Rules.Social.Links;
using Penalty.Server.Links;
using Penalty.Services.Links;

namespace Penalty.Tests.Server.Social;

public sealed class ShortLinkTests
{
    const string Domain = "penaltyduel://invite";
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    static LinkComponents Full(string link) => new(link, Domain)
    {
        AndroidPackageName = "game.app",
        IosBundleId = "game.app",
        IosFallbackUrl = "https://store.example/app",
        IosCustomScheme = "zentrik",
        IosMinimumVersion = "1.0",
    };

    static ServerLinkService Service(int port, string? token, List<string>? log = null) =>
        new(Http, Domain, () => new Uri($"http://127.0.0.1:{port}/"), () => token, a => a(), l => log?.Add(l))
        {
            RetryDelay = TimeSpan.FromMilliseconds(10),
        };

    /// <summary>A short link is the domain and an unguessable code; the same player asking for the same link gets
    /// the same one, another player a code of their own; anyone opening it is given the long link.</summary>
    [Fact]
    public async Task A_short_link_stands_for_its_long_link()
    {
        await using var server = await TestServer.StartAsync();
        var (a, b) = (await TestPlayer.SignInAsync(server.Port), await TestPlayer.SignInAsync(server.Port));
        var longLink = Domain + "/sender_id=" + a.UserId + "/source=2";

        var made = await Service(server.Port, a.Token).CreateShortLinkAsync(Full(longLink));
        Assert.Empty(made.Warnings);
        var code = ShortLinkCodes.CodeOf(made.Url, Domain);
        Assert.NotNull(code);
        Assert.Equal(made.Url, (await Service(server.Port, a.Token).CreateShortLinkAsync(Full(longLink))).Url);
        Assert.NotEqual(made.Url, (await Service(server.Port, b.Token).CreateShortLinkAsync(Full(longLink))).Url);

        var opened = new List<string>();
        var stranger = Service(server.Port, null);
        stranger.LinkReceived += l => opened.Add(l.Url);
        stranger.Open(made.Url);
        await WaitFor(() => opened.Count == 1);
        Assert.Equal([longLink], opened);
    }

    /// <summary>The service shortens only links under the domain named, for a signed-in player; a request it can
    /// serve but that misses what a phone without the app needs passes with warnings.</summary>
    [Fact]
    public async Task The_service_refuses_what_it_cannot_make_and_warns_of_what_is_missing()
    {
        await using var server = await TestServer.StartAsync();
        var a = await TestPlayer.SignInAsync(server.Port);
        var service = Service(server.Port, a.Token);
        var fine = Domain + "/sender_id=" + a.UserId + "/source=3";
        foreach (var bad in new[]
                 {
                     Full("https://elsewhere.example/page"), Full("penaltyduel://invitex/sender_id=a"),
                     Full(Domain + "/" + new string('a', ShortLinkCodes.MaxLink)), Full(Domain + "/" + new string('b', 22)),
                     new LinkComponents(fine, "not a domain"), new LinkComponents(fine, Domain + "/"),
                 })
            await Assert.ThrowsAsync<LinkServiceException>(() => service.CreateShortLinkAsync(bad));
        var unsigned = await Assert.ThrowsAsync<LinkServiceException>(() =>
            Service(server.Port, null).CreateShortLinkAsync(Full(fine)));
        Assert.Contains("401", unsigned.Message);

        var bare = await service.CreateShortLinkAsync(new LinkComponents(fine, Domain) { UnguessablePath = false });
        Assert.Equal(3, bare.Warnings.Count);
        Assert.NotNull(ShortLinkCodes.CodeOf(bare.Url, Domain));
    }

    [Fact]
    public async Task A_player_makes_a_bounded_number_of_links()
    {
        await using var server = await TestServer.StartAsync();
        var a = await TestPlayer.SignInAsync(server.Port);
        var service = Service(server.Port, a.Token);
        for (var i = 0; i < ShortLinks.MaxPerPlayer; i++)
            await service.CreateShortLinkAsync(Full(Domain + "/sender_id=" + a.UserId + "/source=" + i));
        var refused = await Assert.ThrowsAsync<LinkServiceException>(() =>
            service.CreateShortLinkAsync(Full(Domain + "/sender_id=" + a.UserId + "/source=99")));
        Assert.Contains("429", refused.Message);
        // A link already made is still given.
        await service.CreateShortLinkAsync(Full(Domain + "/sender_id=" + a.UserId + "/source=0"));
    }

    /// <summary>A code nobody made, or no code, stands for nothing; opening one delivers nothing. A link that is
    /// not short is delivered as it is, and a link opened before anyone listens waits for the first listener.
    /// </summary>
    [Fact]
    public async Task Unknown_codes_stand_for_nothing_and_links_wait_for_a_listener()
    {
        await using var server = await TestServer.StartAsync();
        foreach (var path in new[] { "links/AAAAAAAAAAAAAAAAAAAAAA", "links/short", "links/..%2Fidentity" })
            Assert.Equal(HttpStatusCode.NotFound,
                (await Http.GetAsync($"http://127.0.0.1:{server.Port}/{path}")).StatusCode);

        var log = new List<string>();
        var service = Service(server.Port, null, log);
        service.Open(Domain + "/AAAAAAAAAAAAAAAAAAAAAA");
        service.Open(" " + Domain + "/sender_id=U1/source=2 ");
        await WaitFor(() => log.Count == 1);
        Assert.Contains("stands for nothing", log[0]);
        var opened = new List<string>();
        service.LinkReceived += l => opened.Add(l.Url);
        Assert.Equal([Domain + "/sender_id=U1/source=2"], opened);
    }

    /// <summary>A short link opened while the server cannot be reached is looked up again, a few times, then
    /// dropped with a line in the log.</summary>
    [Fact]
    public async Task A_lookup_tries_again_while_the_server_is_out_of_reach()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var log = new List<string>();
        var service = Service(port, null, log);
        service.Open(Domain + "/AAAAAAAAAAAAAAAAAAAAAA");
        await WaitFor(() => log.Count == 1);
        Assert.Contains("could not be looked up", log[0]);
    }

    static async Task WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException();
            await Task.Delay(10);
        }
    }
}
