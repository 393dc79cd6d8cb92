using System.Diagnostics;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;

namespace Penalty.Benchmarks;

/// <summary>
/// The friend list on a full server: ten thousand accounts with two hundred friends each, and a few dozen players
/// over loopback sockets asking, one request at a time each, for the friend list and for its availability, as the
/// home and the friends tab do. Every reply is timed from its request.
/// </summary>
static class FriendsLoad
{
    public const int Accounts = 10_000, FriendsEach = 200;
    const int Askers = 40, AsksEach = 50;

    public static (List<double> Lists, List<double> Availability) Run(int port)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-friends-").FullName;
        try
        {
            return RunIn(folder, port).GetAwaiter().GetResult();
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<(List<double>, List<double>)> RunIn(string folder, int port)
    {
        using var server = ServerLoad.StartServer(folder, port, Askers);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var identity = new IdentityClient(http, new Uri($"http://127.0.0.1:{port}/"));
        var askers = new List<IdentityCredential>();
        for (var i = 0; i < Askers; i++)
            askers.Add(await identity.SignInAnonymouslyAsync() ?? throw new InvalidOperationException("sign-in"));
        var clients = askers.Select(c => new GameServerClient(new GameServerSettings
        {
            Host = "127.0.0.1",
            Port = port,
            Token = () => c.Token,
        }, LobbyWire.Zone)).ToList();
        var replies = clients.Select(_ => new List<ExtensionResponseEvent>()).ToList();
        var logged = new bool[clients.Count];
        for (var i = 0; i < clients.Count; i++)
        {
            var n = i;
            clients[i].AddEventListener<ExtensionResponseEvent>(replies[n].Add);
            clients[i].AddEventListener<LoginEvent>(_ => logged[n] = true);
            clients[i].AddEventListener<ConnectionEvent>(e =>
            {
                if (e.Success) clients[n].Login("");
            });
            clients[i].Connect();
        }
        Pump(clients, () => logged.All(l => l), "log in");
        Fill(new Database(Path.Combine(folder, ServerOptions.DatabaseFile)), [.. askers.Select(a => a.UserId)]);

        var lists = new List<double>();
        var availability = new List<double>();
        for (var round = 0; round < AsksEach; round++)
        {
            Ask(clients, replies, askers, FriendsAndLatest.Exchange, id => FriendsAndLatest.Request(id), lists);
            Ask(clients, replies, askers, FriendsAvailability.Exchange, id => FriendsAvailability.Request(id),
                availability);
        }
        foreach (var c in clients) c.Dispose();
        Database.ReleaseAll();
        server.Kill();
        return (lists, availability);
    }

    /// <summary>The accounts and a ring of friendships: each account is a friend of the hundred after it and the
    /// hundred before it. The askers are accounts of the ring too.</summary>
    static void Fill(Database database, IReadOnlyList<string> askers)
    {
        var watch = Stopwatch.StartNew();
        var ids = Enumerable.Range(0, Accounts).Select(i => i < askers.Count ? askers[i] : $"bench-{i:00000}").ToList();
        database.Write(tx =>
        {
            for (var i = 0; i < ids.Count; i++)
            {
                if (i >= askers.Count) tx.AddIdentity(ids[i], Identities.Anonymous, TimeProvider.System);
                tx.Save(new UserDetails
                {
                    userId = ids[i],
                    userName = "Player" + i,
                    level = 1 + i % 40,
                    profileImage = ids[i],
                    currentCoins = 4000,
                }, TimeProvider.System);
            }
            const string insert = """
                INSERT INTO friendships (user_id, friend_id, category, created_at) VALUES ($a, $b, 5, $at)
                """;
            using var command = tx.Connection!.CreateCommand();
            command.Transaction = tx;
            command.CommandText = insert;
            var a = command.Parameters.Add("$a", Microsoft.Data.Sqlite.SqliteType.Text);
            var b = command.Parameters.Add("$b", Microsoft.Data.Sqlite.SqliteType.Text);
            command.Parameters.AddWithValue("$at", 0L);
            command.Prepare();
            for (var i = 0; i < ids.Count; i++)
                for (var d = 1; d <= FriendsEach / 2; d++)
                {
                    a.Value = ids[i];
                    b.Value = ids[(i + d) % ids.Count];
                    command.ExecuteNonQuery();
                    (a.Value, b.Value) = (b.Value, a.Value);
                    command.ExecuteNonQuery();
                }
        });
        Console.Error.WriteLine($"{Accounts} accounts with {FriendsEach} friends each made in {watch.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>Every asker sends one request at once and each reply is timed as it comes.</summary>
    static void Ask(List<GameServerClient> clients, List<List<ExtensionResponseEvent>> replies,
        List<IdentityCredential> askers, LobbyExchange exchange, Func<string, ParamObject> request, List<double> times)
    {
        var sent = new long[clients.Count];
        var done = new bool[clients.Count];
        for (var i = 0; i < clients.Count; i++)
        {
            replies[i].Clear();
            sent[i] = Stopwatch.GetTimestamp();
            clients[i].Send(new ExtensionRequest(exchange.Command, request(askers[i].UserId)));
        }
        Pump(clients, () =>
        {
            for (var i = 0; i < clients.Count; i++)
            {
                if (done[i] || !replies[i].Any(r => r.Cmd == exchange.Name)) continue;
                done[i] = true;
                times.Add(Stopwatch.GetElapsedTime(sent[i]).TotalMilliseconds);
            }
            return done.All(d => d);
        }, exchange.Name);
    }

    static void Pump(List<GameServerClient> clients, Func<bool> finished, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!finished())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException(what + " did not finish");
            foreach (var c in clients) c.ProcessEvents();
        }
    }
}
