using System.Diagnostics;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;

namespace Penalty.Tests.Server;

/// <summary>
/// A player at the other end of real sockets: signs in, connects with the game's client, and waits on events.
/// </summary>
public sealed class TestPlayer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    readonly List<ServerEvent> seen = [];

    TestPlayer(GameServerClient client, IdentityCredential identity)
    {
        Client = client;
        Identity = identity;
        foreach (var listen in Listeners) listen(client, seen);
    }

    public GameServerClient Client { get; }

    /// <summary>On, a wait for anything but the loss itself ends with an <see cref="IOException"/> once the
    /// connection is lost, rather than waiting out its patience: for a server that is killed under its players.
    /// </summary>
    public bool GivesUpOnLoss { get; set; }
    public IdentityCredential Identity { get; }
    public string UserId => Identity.UserId;

    static readonly Action<GameServerClient, List<ServerEvent>>[] Listeners =
    [
        (c, s) => c.AddEventListener<ConnectionEvent>(s.Add),
        (c, s) => c.AddEventListener<ConnectionLostEvent>(s.Add),
        (c, s) => c.AddEventListener<LoginEvent>(s.Add),
        (c, s) => c.AddEventListener<LoginErrorEvent>(s.Add),
        (c, s) => c.AddEventListener<LogoutEvent>(s.Add),
        (c, s) => c.AddEventListener<ExtensionResponseEvent>(s.Add),
        (c, s) => c.AddEventListener<RoomJoinEvent>(s.Add),
        (c, s) => c.AddEventListener<RoomJoinErrorEvent>(s.Add),
        (c, s) => c.AddEventListener<UserEnterRoomEvent>(s.Add),
        (c, s) => c.AddEventListener<UserExitRoomEvent>(s.Add),
    ];

    public static async Task<IdentityCredential> SignInAsync(int port) =>
        await new IdentityClient(Http, new Uri($"http://127.0.0.1:{port}/")).SignInAnonymouslyAsync()
        ?? throw new InvalidOperationException("sign-in failed");

    /// <summary>A player signed in and logged in to <paramref name="zone"/>.</summary>
    public static Task<TestPlayer> JoinAsync(TestServer server, string zone = "UIExtension", byte[]? seed = null,
        IdentityCredential? identity = null) => JoinAsync(server.Port, zone, seed, identity);

    /// <summary>A player signed in and logged in to <paramref name="zone"/> of the server at <paramref name="port"/>.
    /// </summary>
    /// <param name="sendQueue">How many messages the client may hold unsent before it gives the connection up as
    /// fallen behind; the game's own figure unless given.</param>
    public static async Task<TestPlayer> JoinAsync(int port, string zone = "UIExtension", byte[]? seed = null,
        IdentityCredential? identity = null, int? sendQueue = null)
    {
        identity ??= await SignInAsync(port);
        var settings = new GameServerSettings { Host = "127.0.0.1", Port = port, Token = () => identity.Token };
        if (sendQueue is { } capacity) settings = settings with { SendQueueCapacity = capacity };
        var player = new TestPlayer(new GameServerClient(settings, zone), identity);
        player.Client.Connect();
        // A connection refused is the network's failure, as a server killed while the player connects gives.
        if (!player.Next<ConnectionEvent>().Success)
        {
            player.Dispose();
            throw new IOException($"no connection to the server on port {port}");
        }
        player.Client.Login("", seed);
        player.Next<LoginEvent>();
        return player;
    }

    /// <summary>Sends a request and waits for the reply of that name.</summary>
    public ParamObject Ask(string command, ParamObject request, string? replyName = null)
    {
        var name = replyName ?? request.GetUtfString("database_operation_type") ?? command;
        Client.Send(new ExtensionRequest(command, request));
        return Next<ExtensionResponseEvent>(e => e.Cmd == name).Params;
    }

    /// <summary>
    /// The next event of a kind (matching <paramref name="where"/>), pumping the client as the game does.
    /// </summary>
    public T Next<T>(Func<T, bool>? where = null) where T : ServerEvent
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            Client.ProcessEvents();
            if (GivesUpOnLoss && typeof(T) != typeof(ConnectionLostEvent) && seen.OfType<ConnectionLostEvent>().Any())
                throw new IOException($"the connection was lost while waiting for {typeof(T).Name}");
            var found = seen.OfType<T>().FirstOrDefault(e => where?.Invoke(e) ?? true);
            if (found != null)
            {
                seen.Remove(found);
                return found;
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException($"no {typeof(T).Name} came; seen: {string.Join(", ", seen)}");
    }

    /// <summary>Pumps for a short while and says whether an event of the kind came meanwhile.</summary>
    public bool Hears<T>(TimeSpan wait, Func<T, bool>? where = null) where T : ServerEvent
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < wait)
        {
            Client.ProcessEvents();
            if (seen.OfType<T>().Any(e => where?.Invoke(e) ?? true)) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>Pumps once and takes every event of the kind that has come.</summary>
    public List<T> Take<T>() where T : ServerEvent
    {
        Client.ProcessEvents();
        var found = seen.OfType<T>().ToList();
        seen.RemoveAll(e => e is T);
        return found;
    }

    public void Dispose() => Client.Dispose();
}
