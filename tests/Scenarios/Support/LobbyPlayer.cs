using System.Diagnostics;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;

namespace Penalty.Testing;

/// <summary>
/// A second player beside the game under test: its own sign-in and lobby connection to the same server, speaking
/// the same exchanges as the game does.
/// </summary>
public sealed class LobbyPlayer : IDisposable
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly List<ExtensionResponseEvent> replies = [];
    readonly GameServerClient client;

    readonly Penalty.Services.ServerAddress address;
    readonly string token;

    LobbyPlayer(GameServerClient client, string userId, Penalty.Services.ServerAddress address, string token)
    {
        this.client = client;
        (UserId, this.address, this.token) = (userId, address, token);
        client.AddEventListener<ExtensionResponseEvent>(replies.Add);
    }

    public string UserId { get; }

    /// <summary>Signs in anonymously at <paramref name="address"/> and logs in to the lobby.</summary>
    public static async Task<LobbyPlayer> JoinAsync(Penalty.Services.ServerAddress address)
    {
        var identity = await new IdentityClient(Http, GameServerSettings.For(address, () => null).HttpUri)
            .SignInAnonymouslyAsync() ?? throw new InvalidOperationException("sign-in failed");
        var client = LoggedIn(address, identity.Token, LobbyWire.Zone);
        return new LobbyPlayer(client, identity.UserId, address, identity.Token);
    }

    /// <summary>Another connection of this player, logged in to <paramref name="zone"/> (the game zone's, for a
    /// match); the caller pumps and disposes it.</summary>
    public GameServerClient Connect(string zone) => LoggedIn(address, token, zone);

    static GameServerClient LoggedIn(Penalty.Services.ServerAddress address, string token, string zone)
    {
        var client = new GameServerClient(GameServerSettings.For(address, () => token), zone);
        var connected = false;
        var logged = false;
        client.AddEventListener<ConnectionEvent>(e => connected = e.Success);
        client.AddEventListener<LoginEvent>(_ => logged = true);
        client.Connect();
        PumpUntil(client, () => connected);
        client.Login("");
        PumpUntil(client, () => logged);
        return client;
    }

    /// <summary>Sends an exchange's request and waits for its reply.</summary>
    public ParamObject Ask(LobbyExchange exchange, ParamObject request)
    {
        client.Send(new ExtensionRequest(exchange.Command, request));
        ExtensionResponseEvent? found = null;
        Pump(() => (found = replies.FirstOrDefault(r => r.Cmd == exchange.Name)) != null);
        replies.Remove(found!);
        return found!.Params;
    }

    /// <summary>Sends an exchange's request without waiting for anything.</summary>
    public void Send(LobbyExchange exchange, ParamObject request) =>
        client.Send(new ExtensionRequest(exchange.Command, request));

    /// <summary>Waits for the next message of that name, asked for or not.</summary>
    public ParamObject Hear(string name)
    {
        ExtensionResponseEvent? found = null;
        Pump(() => (found = replies.FirstOrDefault(r => r.Cmd == name)) != null);
        replies.Remove(found!);
        return found!.Params;
    }

    /// <summary>Whether a message of that name comes within <paramref name="wait"/>; it is left to be heard.</summary>
    public bool Hears(string name, TimeSpan wait)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < wait)
        {
            client.ProcessEvents();
            if (replies.Any(r => r.Cmd == name)) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    void Pump(Func<bool> done) => PumpUntil(client, done);

    /// <summary>Hands <paramref name="of"/>'s events to its listeners until <paramref name="done"/> holds.</summary>
    public static void PumpUntil(GameServerClient of, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > Patience) throw new TimeoutException("the server did not answer");
            of.ProcessEvents();
            Thread.Sleep(5);
        }
    }

    public void Dispose() => client.Dispose();
}
