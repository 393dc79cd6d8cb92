/*
 * Times two friend requests against a server started for the run and returns the raw samples in
 * milliseconds. RunIn signs the askers in, connects and logs in their clients, has Fill write the
 * accounts and friendships straight into the server's database, then lets Play take the timings.
 * Sign-in must come before Fill, which puts the askers' user ids at the head of the ring. Pump
 * drives both the login and the timed stretch by processing the clients' events from a single
 * loop.
 */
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
/// The friend list on a full server: ten thousand accounts with two hundred friends each, and twenty players over
/// loopback sockets asking in turn, with a moment between, for the friend list and for its availability, as the
/// home and the friends tab do.
/// </summary>
static class FriendsLoad
{
    /// <summary>
    /// Keep FriendsEach even and below Accounts: Fill links half of it in each direction, and a
    /// longer reach would wrap round the ring onto pairs already inserted.
    /// </summary>
    public const int Accounts = 10_000, FriendsEach = 200;
    const int Askers = 20, AsksEach = 60;

    /// <summary>Seconds between a reply and the asker's next request: a player looks at the list a while.</summary>
    const double ThinkLeast = 0.2, ThinkMost = 0.8;

    public static (List<double> Lists, List<double> Availability) Run(int port)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-friends-").FullName;
        try
        {
            return RunIn(folder, port).GetAwaiter().GetResult();
        }
        finally
        {
            // Pooled connections keep the database file open after they are closed, so the pools
            // are emptied before the folder is deleted.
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
        // One index ties an asker, its client, its replies and its logged flag together, so these
        // collections must keep the same order.
        var replies = clients.Select(_ => new List<ExtensionResponseEvent>()).ToList();
        var logged = new bool[clients.Count];
        for (var i = 0; i < clients.Count; i++)
        {
            // The handlers need a copy, since a for loop's variable is shared by its closures and
            // would equal clients.Count once the loop ends.
            var n = i;
            clients[i].AddEventListener<ExtensionResponseEvent>(replies[n].Add);
            clients[i].AddEventListener<LoginEvent>(_ => logged[n] = true);
            // Login waits for a successful connection; after a failed one the flag stays false and
            // Pump ends in a TimeoutException.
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
        Play(clients, replies, askers, lists, availability);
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
        // The askers take the first places and generated names the rest, so with 20 askers the
        // first generated id is bench-00020.
        var ids = Enumerable.Range(0, Accounts).Select(i => i < askers.Count ? askers[i] : $"bench-{i:00000}").ToList();
        database.Write(tx =>
        {
            for (var i = 0; i < ids.Count; i++)
            {
                // Askers are skipped here because they already have identities from signing in.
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
            // One prepared command serves all 2,000,000 inserts (10,000 accounts x 100 steps x 2
            // directions), with only its two id values changing.
            using var command = tx.Connection!.CreateCommand();
            command.Transaction = tx;
            command.CommandText = insert;
            var a = command.Parameters.Add("$a", Microsoft.Data.Sqlite.SqliteType.Text);
            var b = command.Parameters.Add("$b", Microsoft.Data.Sqlite.SqliteType.Text);
            command.Parameters.AddWithValue("$at", 0L);
            command.Prepare();
            // Linking forward only, but writing both directions, gives each account its friends on
            // either side. The modulo closes the ring: account 9,999 at d = 1 is paired with
            // account 0.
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

    /// <summary>
    /// Each asker alternates the friend list and the availability, one request in flight, thinking a while between
    /// a reply and its next request as a player does; every reply is timed from its request.
    /// </summary>
    static void Play(List<GameServerClient> clients, List<List<ExtensionResponseEvent>> replies,
        List<IdentityCredential> askers, List<double> lists, List<double> availability)
    {
        var random = new Random(7);
        var asked = new int[clients.Count];
        var sent = new long[clients.Count];
        // First requests are spread over 0 to 0.8 seconds so that the askers do not all start at
        // once.
        var next = clients.Select(_ => Stopwatch.GetTimestamp()
            + (long)(random.NextDouble() * ThinkMost * Stopwatch.Frequency)).ToArray();
        var waiting = new LobbyExchange?[clients.Count];
        // The condition given to Pump also does the work: on each round it collects replies and
        // sends whatever requests are due.
        Pump(clients, () =>
        {
            var now = Stopwatch.GetTimestamp();
            for (var i = 0; i < clients.Count; i++)
            {
                if (waiting[i] is { } exchange)
                {
                    if (!replies[i].Any(r => r.Cmd == exchange.Name)) continue;
                    // Emptied so that an old reply cannot be taken for the answer to a later
                    // request of the same name.
                    replies[i].Clear();
                    // The time runs until this loop notices the reply, so it includes the wait for
                    // Pump's next round.
                    var took = Stopwatch.GetElapsedTime(sent[i]).TotalMilliseconds;
                    (exchange == FriendsAndLatest.Exchange ? lists : availability).Add(took);
                    waiting[i] = null;
                    // A draw of 0.5, for example, gives a pause of 0.2 + 0.5 x 0.6 = 0.5 seconds.
                    next[i] = now + (long)((ThinkLeast + random.NextDouble() * (ThinkMost - ThinkLeast))
                        * Stopwatch.Frequency);
                    asked[i]++;
                }
                else if (asked[i] < AsksEach && now >= next[i])
                {
                    // Even counts ask for the list and odd ones for availability, so 60 asks give
                    // 30 samples of each per asker.
                    var list = asked[i] % 2 == 0;
                    var ask = list ? FriendsAndLatest.Exchange : FriendsAvailability.Exchange;
                    var id = askers[i].UserId;
                    sent[i] = Stopwatch.GetTimestamp();
                    clients[i].Send(new ExtensionRequest(ask.Command,
                        list ? FriendsAndLatest.Request(id) : FriendsAvailability.Request(id)));
                    waiting[i] = ask;
                }
            }
            // Asks are counted on reply, not on sending, so nothing is still awaited when this
            // turns true.
            return asked.All(n => n >= AsksEach);
        }, "the friend lists", TimeSpan.FromMinutes(5));
    }

    /// <summary>
    /// Tests the condition before processing any events, and throws once the limit, 60 seconds
    /// unless given, has passed.
    /// </summary>
    static void Pump(List<GameServerClient> clients, Func<bool> finished, string what, TimeSpan? limit = null)
    {
        var watch = Stopwatch.StartNew();
        while (!finished())
        {
            if (watch.Elapsed > (limit ?? TimeSpan.FromSeconds(60))) throw new TimeoutException(what + " did not finish");
            Thread.Sleep(1);
            foreach (var c in clients) c.ProcessEvents();
        }
    }
}
