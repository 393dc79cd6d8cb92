using System.Diagnostics;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;
using Penalty.Testing;

namespace Penalty.Benchmarks;

/// <summary>
/// The lobby's money under a crowd: fifty players over loopback sockets, for a minute, each with one request in
/// flight and a moment's thought between, buy coin packs and special shots with gems, claim free coins, the daily
/// strip and the wheel, and open the bags on their shelves, every way a grant could be made twice tried too: a bag
/// opened twice at once, a spin claimed twice at once, a day claimed twice. Every reply is timed from its request.
/// At the end every account's books must pass the ledger audit the tests use, and no repeat may have granted.
/// </summary>
static class LobbyLoad
{
    public const int Players = 50;
    static readonly TimeSpan PlayFor = TimeSpan.FromMinutes(1);
    /// <summary>How long a request may go unanswered before the run counts it lost and goes on.</summary>
    static readonly TimeSpan AnswerWithin = TimeSpan.FromSeconds(5);

    /// <summary>Seconds between a reply and the player's next request.</summary>
    const double ThinkLeast = 0.05, ThinkMost = 0.3;

    /// <summary>The gems each player starts with, set through a ledger row: enough for the minute's purchases.
    /// </summary>
    const int SeedGems = 20_000;

    const int ShelfSlots = 4;
    static readonly string[] BagTypes = ["BASIC", "ADVANCE", "PRO"];
    /// <summary>A price the device shows that covers any bag: the server charges its own.</summary>
    const int ShownGems = 1_000;

    /// <summary>The 99th percentile of a lobby reply must stay under this on a quiet machine.</summary>
    public const double ReplyP99BarMs = 20;

    public sealed record Outcome(List<double> Replies, Dictionary<string, int> Counts, int Lost, int RepeatsGranted,
        List<string> Unbalanced, int Accounts, List<(string Reason, long Rows)> Rows);

    public static Outcome Run(int port)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-lobby-").FullName;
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

    static async Task<Outcome> RunIn(string folder, int port)
    {
        using var server = ServerLoad.StartServer(folder, port, Players);
        using var stop = new ServerLoad.Stopping(server);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var identity = new IdentityClient(http, new Uri($"http://127.0.0.1:{port}/"));
        var players = new List<Player>();
        for (var i = 0; i < Players; i++)
            players.Add(new Player(await identity.SignInAnonymouslyAsync()
                ?? throw new InvalidOperationException("a sign-in failed"), port, seed: i));
        foreach (var p in players) p.Client.Connect();
        Pump(players, () => players.All(p => p.LoggedIn), TimeSpan.FromSeconds(60), "log in");

        var database = new Database(Path.Combine(folder, ServerOptions.DatabaseFile));
        Stock(database, players);

        var watch = Stopwatch.StartNew();
        Pump(players, () =>
        {
            foreach (var p in players) p.Step(watch.Elapsed < PlayFor);
            return watch.Elapsed >= PlayFor && players.All(p => p.Idle);
        }, PlayFor + AnswerWithin + TimeSpan.FromSeconds(10), null);
        foreach (var p in players) p.Client.Dispose();

        var rows = database.Read(tx => tx.Query("SELECT reason, COUNT(*) FROM ledger GROUP BY reason ORDER BY reason",
            r => (r.GetString(0), r.GetInt64(1))));
        var accounts = database.Read(tx => tx.Query("SELECT COUNT(*) FROM accounts", r => r.GetInt32(0)).Single());
        // The same audit as the tests': balances against their rows, no balance below nothing, an opening row each.
        var unbalanced = LedgerAudit.Faults(database.Path).ToList();
        Database.ReleaseAll();
        server.Kill();
        var counts = players.SelectMany(p => p.Counts).GroupBy(c => c.Key)
            .ToDictionary(g => g.Key, g => g.Sum(c => c.Value));
        return new Outcome([.. players.SelectMany(p => p.Replies)], counts, players.Sum(p => p.Lost),
            players.Sum(p => p.RepeatsGranted), unbalanced, accounts, rows);
    }

    /// <summary>Gems through a ledger row, as the server would move them, and a full shelf of locked bags.</summary>
    static void Stock(Database database, List<Player> players) => database.Write(tx =>
    {
        var now = DateTimeOffset.UtcNow.ToString("O");
        foreach (var p in players)
        {
            var account = tx.Find(p.UserId)!;
            tx.Move(account, "bench_stock", "gems", 0, SeedGems, TimeProvider.System, countInTotal: false);
            var bags = Enumerable.Range(0, ShelfSlots).Select(slot =>
            {
                var type = BagTypes[(p.Seed + slot) % BagTypes.Length];
                var id = Guid.NewGuid().ToString("N");
                p.Bags.Enqueue(id);
                return new BagDetailsContent(1, id, type + " bag", type, "", now, 0, "",
                    (int)BagStatuses.LOCKED, "0", 100, slot + 1);
            }).ToList();
            account.bagDetails = new BagDetails(bags.Count, bags, null, []);
            tx.Save(account, TimeProvider.System);
        }
    });

    static void Pump(List<Player> players, Func<bool> finished, TimeSpan limit, string? must)
    {
        var watch = Stopwatch.StartNew();
        while (!finished())
        {
            if (watch.Elapsed > limit)
            {
                if (must != null) throw new TimeoutException($"the players did not {must} in {limit}");
                return;
            }
            Thread.Sleep(1);
            foreach (var p in players) p.Client.ProcessEvents();
        }
    }

    /// <summary>One player: a round of requests at a time, the next sent once the one before is answered.</summary>
    sealed class Player
    {
        readonly Random random;
        readonly Queue<Ask> round = [];
        readonly List<ExtensionResponseEvent> replies = [];
        Ask? waiting;
        int answersLeft;
        long sentAt, nextAt;
        readonly List<bool> granted = [];

        public Player(IdentityCredential identity, int port, int seed)
        {
            Seed = seed;
            random = new Random(seed);
            UserId = identity.UserId;
            Client = LoadPlayer.Loopback(identity, port, LobbyWire.Zone);
            Client.AddEventListener<LoginEvent>(_ => LoggedIn = true);
            Client.AddEventListener<ExtensionResponseEvent>(e =>
            {
                // Timed as it arrives, before the pump looks at anything else.
                if (waiting is { } ask && e.Cmd == ask.Exchange.Name)
                    Replies.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
                replies.Add(e);
            });
        }

        public int Seed { get; }
        public string UserId { get; }
        public GameServerClient Client { get; }
        public bool LoggedIn { get; private set; }
        public Queue<string> Bags { get; } = [];
        public List<double> Replies { get; } = [];
        public Dictionary<string, int> Counts { get; } = [];
        public int Lost { get; private set; }
        public int RepeatsGranted { get; private set; }
        public bool Idle => waiting == null && round.Count == 0;

        /// <summary>What one request is: its exchange, its body, how many answers it waits for (0: the server
        /// answers nobody), how a reply says it granted, and how many of its answers may grant.</summary>
        sealed record Ask(LobbyExchange Exchange, ParamObject Body, int Answers, Func<ParamObject, bool> Granted,
            int MayGrant);

        public void Step(bool playing)
        {
            if (waiting is { } ask)
            {
                foreach (var reply in replies.Where(r => r.Cmd == ask.Exchange.Name))
                {
                    granted.Add(ask.Granted(reply.Params));
                    answersLeft--;
                }
                replies.Clear();
                var late = Stopwatch.GetElapsedTime(sentAt) > AnswerWithin;
                if (answersLeft > 0 && !late) return;
                if (answersLeft > 0) Lost += answersLeft;
                if (granted.Count(g => g) > ask.MayGrant) RepeatsGranted += granted.Count(g => g) - ask.MayGrant;
                waiting = null;
                nextAt = Stopwatch.GetTimestamp()
                    + (long)((ThinkLeast + random.NextDouble() * (ThinkMost - ThinkLeast)) * Stopwatch.Frequency);
            }
            replies.Clear();
            if (Stopwatch.GetTimestamp() < nextAt) return;
            if (round.Count == 0 && playing) Plan();
            if (round.TryDequeue(out var next)) Send(next);
        }

        void Send(Ask ask)
        {
            granted.Clear();
            Counts[ask.Exchange.Name] = Counts.GetValueOrDefault(ask.Exchange.Name) + 1;
            // A request sent twice at once stands for a device that sends again before its first answer.
            var copies = Math.Max(1, ask.Answers);
            sentAt = Stopwatch.GetTimestamp();
            for (var i = 0; i < copies; i++) Client.Send(new ExtensionRequest(ask.Exchange.Command, ask.Body));
            answersLeft = ask.Answers;
            waiting = ask.Answers > 0 ? ask : null;
        }

        /// <summary>The next round: mostly purchases, now and then a claim, a spin or a bag while bags are left.
        /// </summary>
        void Plan()
        {
            var roll = random.Next(100);
            if (roll < 30) Buy("coins_s");
            else if (roll < 45) Buy(random.Next(2) == 0 ? "2" : "3");
            else if (roll < 60 && Bags.TryDequeue(out var bag)) OpenBag(bag);
            else if (roll < 75) Spin();
            else if (roll < 88) round.Enqueue(new(FreeCoins.Exchange, FreeCoins.Request(UserId), 1, Result, 1));
            else
            {
                // The same day twice at once: one of them at most grants.
                round.Enqueue(new(DailyRewardDetails.Exchange, DailyRewardDetails.Request(UserId), 1, _ => false, 0));
                round.Enqueue(new(ClaimDailyReward.Exchange, ClaimDailyReward.Request(UserId, 0), 2,
                    p => ClaimDailyReward.ReadReply(p) is { Count: > 0 }, 1));
            }
        }

        void Buy(string offer)
        {
            var type = offer.StartsWith("coins", StringComparison.Ordinal) ? 3 : 0;
            round.Enqueue(new(ShopTransaction.Exchange,
                ShopTransaction.Request(UserId, offer, type, 0, ShopTransaction.Succeeded), 1, Result, 1));
        }

        void OpenBag(string bag)
        {
            round.Enqueue(new(Rules.Net.Lobby.OpenBag.Exchange,
                Rules.Net.Lobby.OpenBag.Request(UserId, 0, false, bag, ShownGems), 1, Result, 1));
            // Opened twice at once: its cards come once.
            round.Enqueue(new(ReadCardsDetails.Exchange, ReadCardsDetails.Request(UserId, 1, bag, "{}"), 2,
                p => ReadCardsDetails.ReadReply(p) != null, 1));
        }

        void Spin()
        {
            var flags = new SpinFlags(false, false);
            round.Enqueue(new(SpinList.Exchange, SpinList.Request(UserId), 1, _ => false, 0));
            round.Enqueue(new(SpinInitiated.Exchange, SpinInitiated.Request(UserId, flags), 0, _ => false, 0));
            // A spin claimed twice at once: the reply does not say whether a currency win was paid by it, so the books
            // at the end tell whether it was paid twice.
            round.Enqueue(new(ClaimSpinReward.Exchange, ClaimSpinReward.Request(UserId, flags, false), 2, _ => false, 0));
        }

        static bool Result(ParamObject reply) => reply.TypeOf(LobbyWire.Result) == ParamType.Bool
            && reply.GetBool(LobbyWire.Result);
    }
}
