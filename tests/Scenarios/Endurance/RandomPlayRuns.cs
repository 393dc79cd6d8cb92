using System.Runtime.CompilerServices;
using System.Text.Json;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services;
using Penalty.Services.GameServer;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// Random play for a stretch of game time on one seed. When the random player quits the game (the quit panel, a
/// restart), the game starts again on the same data and server folders, as a player would open it again, until the
/// time is played. At the end the game goes home and its account must agree with the server's.
/// </summary>
public class RandomPlayRuns
{
    [Fact]
    public void FiveMinutesOfRandomPlay() => Endure(seed: 7, minutes: 5);

    // The hours are the facts of classes of their own (below), so that the three seeds play side by side; each
    // start's process comes back here by the method's name.
#pragma warning disable xUnit1013 // not facts here, on purpose
    public void AnHourOfRandomPlayOnSeed1() => Endure(seed: 1, minutes: LongMinutes);

    public void AnHourOfRandomPlayOnSeed2() => Endure(seed: 2, minutes: LongMinutes);

    public void AnHourOfRandomPlayOnSeed3() => Endure(seed: 3, minutes: LongMinutes);
#pragma warning restore xUnit1013

    /// <summary>The long runs' game time: an hour, or the minutes of PENALTY_ENDURANCE_MINUTES (a shorter look
    /// at one seed before its hour).</summary>
    static double LongMinutes => double.TryParse(Environment.GetEnvironmentVariable("PENALTY_ENDURANCE_MINUTES"),
        System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var minutes)
        && minutes > 0 ? minutes : 60;

    /// <summary>Legs of play: more than this many starts means the random player quits faster than it plays.
    /// </summary>
    internal const int MostStarts = 40;

    /// <param name="Settled">The account and the ledger were checked at the end: a last start that ended by
    /// quitting leaves that to one more start, which only goes home and checks.</param>
    /// <param name="Counts">What the player did that the server keeps no row of (turns, rematches, dressings,
    /// tabs), over every start so far.</param>
    internal sealed record Progress(double Played, int Starts, bool Done, string Summary,
        IReadOnlyDictionary<string, int>? Moves = null, bool Settled = false,
        IReadOnlyDictionary<string, int>? Counts = null)
    {
        /// <summary>The counts so far with <paramref name="more"/> added.</summary>
        public Dictionary<string, int> CountsWith(IReadOnlyDictionary<string, int> more) =>
            (Counts ?? new Dictionary<string, int>()).Concat(more).GroupBy(c => c.Key)
                .ToDictionary(g => g.Key, g => g.Sum(c => c.Value));
    }

    static void Endure(int seed, double minutes, [CallerMemberName] string test = "")
    {
        var variable = "PENALTY_ENDURANCE_" + test;
        if (Environment.GetEnvironmentVariable(Scenario.ChildVariable) != null)
        {
            Leg(Environment.GetEnvironmentVariable(variable)!, seed, minutes * 60, test);
            return;
        }
        var folder = Directory.CreateTempSubdirectory("penalty-endurance-").FullName;
        Environment.SetEnvironmentVariable(variable, folder);
        try
        {
            for (var start = 0; start < MostStarts; start++)
            {
                Leg(folder, seed, minutes * 60, test);
                var progress = Read(folder);
                if (!progress.Done || !progress.Settled) continue;
                // However short, the run has played every kind of move: the background, a cut connection, the
                // line down.
                var missing = RandomPlayer.Kinds.Where(k => progress.Moves?.GetValueOrDefault(k) is null or 0);
                Assert.True(!missing.Any(), $"No {string.Join(", ", missing)} in the run: {progress.Summary}");
                return;
            }
            Assert.Fail($"Still not done after {MostStarts} starts: {Read(folder).Summary}");
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One start of the game, in a process of its own.</summary>
    static void Leg(string folder, int seed, double seconds, string test)
    {
        // The random player's days start on a Friday, so that an hour sees a week's end (Monday 00:00 UTC) three days
        // in, after three days of matches on the closing week's board (a rank among its rewarded hundred takes a few
        // wins), whatever the weekday the run is on.
        var served = new ServedGame(folder, start: ServedGame.FridayBeforeTheRun);
        Scenario.Headless(game =>
        {
            var before = Read(folder);
            if (before.Done)
            {
                // The last start ended by quitting: this one only goes home and checks.
                Settle(new LockstepDriver(game, served.Clock), served.Server,
                    demandEverything: seconds >= LongRun.TotalSeconds, before.Counts);
                Write(folder, before with { Settled = true });
                served.Stop();
                return;
            }
            // Pages the game would open in the browser stay closed.
            game.World.SetService<IWebPage>(new NoBrowser());
            // The player takes the ads, so that a video can hurry a bag and double a prize.
            if (before.Starts == 0) PracticeDriving.ToHome(game, acceptAds: true);
            var driver = new LockstepDriver(game, served.Clock);
            var player = new RandomPlayer(driver, served.Link, seed + 7919 * before.Starts, roots: served.Server)
            {
                Books = user => LedgerAudit.Footprint(served.Server.Database.Path, user),
                Challenges = user => ChallengeDay.Read(served.Server, Challenges.Value, served.Clock, user),
                Census = () => LedgerAudit.Census(served.Server.Database.Path),
                Before = before.Counts,
                PlayedBefore = before.Played,
            };
            player.Play(seconds - before.Played);
            // A long run that has played its time without reaching the whole census plays on, a while at most,
            // until it has: what it lacks mostly waits for a day that offers it.
            if (seconds >= LongRun.TotalSeconds && !driver.Quit && before.Played + player.Played >= seconds
                && Unreached(served, player.Counts, before.Counts).Count > 0)
            {
                Console.WriteLine("Played on for: " + string.Join(", ", Unreached(served, player.Counts, before.Counts)));
                player.Play(seconds + PlayOn.TotalSeconds - before.Played,
                    enough: () => Unreached(served, player.Counts, before.Counts).Count == 0);
            }
            var played = before.Played + player.Played;
            var done = played >= seconds;
            var summary = player.Describe() + $"\n{before.Starts + 1} starts";
            var moves = RandomPlayer.Kinds.ToDictionary(k => k,
                k => (before.Moves?.GetValueOrDefault(k) ?? 0) + player.Made.GetValueOrDefault(k));
            var settle = done && !driver.Quit;
            var counts = before.CountsWith(player.Counts);
            Write(folder, new Progress(played, before.Starts + 1, done, summary, moves, Counts: counts));
            Console.WriteLine(summary);
            if (settle)
            {
                Settle(driver, served.Server, demandEverything: seconds >= LongRun.TotalSeconds, counts);
                Write(folder, Read(folder) with { Settled = true });
            }
            served.Stop();
        }, served.Options, served.CreateWorld,
            timeout: TimeSpan.FromMinutes(Math.Max(3, seconds / 60 * 1.5)), test: test);
    }

    /// <summary>The longest a long run plays on past its time for what its census still lacks.</summary>
    internal static readonly TimeSpan PlayOn = TimeSpan.FromMinutes(20);

    /// <summary>The census lines the run has not reached as often as it must, so far.</summary>
    static List<string> Unreached(ServedGame served, IReadOnlyDictionary<string, int> counts,
        IReadOnlyDictionary<string, int>? before) =>
        [.. Short([.. LedgerAudit.Census(served.Server.Database.Path),
            .. Device(new Progress(0, 0, false, "", Counts: before).CountsWith(counts))])];

    /// <summary>The server's challenges, read as the server reads them.</summary>
    static readonly Lazy<Penalty.Server.Content.ChallengeTable> Challenges =
        new(() => Penalty.Server.Content.ServerContent.Load(Penalty.Server.Content.ServerContent.DefaultFolder).Challenges);

    /// <summary>Home again with the line up, the lobby logged in and a while for its updates: the account the game
    /// holds must be the one the server keeps.</summary>
    static void Settle(LockstepDriver player, RunningServer server, bool demandEverything,
        IReadOnlyDictionary<string, int>? counts)
    {
        // The random player is done: its watch for a stuck screen would take the waits below for one.
        player.EachFrame = null;
        GoHome(player);
        var device = DataManager.UIData.playerDetails;
        var stored = server.Database.Write(tx => tx.Find(device.userId!));
        Assert.NotNull(stored);
        Assert.Equal(Figures(stored), Figures(device));
        // Every player's coins and gems are the sum of their ledger rows, and no match both paid and refunded.
        Assert.Empty(LedgerAudit.Faults(server.Database.Path));
        Console.WriteLine("Ledger rows by reason: " + string.Join(", ",
            LedgerAudit.Reasons(server.Database.Path).Select(r => $"{r.Key} {r.Value}")));
        var census = LedgerAudit.Census(server.Database.Path);
        Console.WriteLine("Meta game: " + string.Join(", ", census.Select(c => $"{c.What} {c.Count}")));
        // Where the player stopped: each errand's outcomes over the run.
        Console.WriteLine("Errands: " + string.Join(", ", (counts ?? new Dictionary<string, int>())
            .Where(c => c.Key.StartsWith(RandomPlayer.ErrandCount, StringComparison.Ordinal)).OrderBy(c => c.Key)
            .Select(c => $"{c.Key[RandomPlayer.ErrandCount.Length..]} {c.Value}")));
        Console.WriteLine("Nearest upgrade: " + RandomPlayer.NearestUpgrade());
        PutAwayThePopups(player);
        Reached([.. census, .. Device(counts)], demandEverything);
    }

    /// <summary>The census lines the player counted itself, for what leaves no row on the server.</summary>
    internal static IEnumerable<(string What, long Count)> Device(IReadOnlyDictionary<string, int>? counts) =>
        RandomPlayer.Counted.Select(c => (c, (long)(counts?.GetValueOrDefault(c) ?? 0)));

    /// <summary>What a long run must have reached more than once: the day's reward on more than one day.</summary>
    static readonly Dictionary<string, long> AtLeast = new() { ["days of daily rewards"] = 2 };

    /// <summary>A run this long has had the time to do everything the meta game offers.</summary>
    internal static readonly TimeSpan LongRun = TimeSpan.FromMinutes(20);

    /// <summary>The lines of <paramref name="census"/> a long run has not reached as often as it must.</summary>
    internal static IEnumerable<string> Short(IEnumerable<(string What, long Count)> census) =>
        census.Where(c => c.Count < AtLeast.GetValueOrDefault(c.What, 1)).Select(c => c.What);

    /// <summary>Prints how often each thing of the meta game happened, and names what never did: a fault of a long
    /// run, a note of a short one.</summary>
    internal static void Reached(IReadOnlyList<(string What, long Count)> census, bool demandEverything,
        params string[] leaveOut)
    {
        Console.WriteLine("Meta game: " + string.Join(", ", census.Select(c => $"{c.What} {c.Count}")));
        var shortOf = Short(census).Except(leaveOut).ToHashSet();
        var never = census.Where(c => shortOf.Contains(c.What))
            .Select(c => c.Count == 0 ? c.What : $"{c.What} (only {c.Count})").ToList();
        if (never.Count == 0) return;
        var line = "Never reached: " + string.Join(", ", never);
        Console.WriteLine(line);
        Assert.False(demandEverything, line);
    }

    /// <summary>Every popup left over the home goes away at a player's press (its verb, its close, or the back key):
    /// none is left that blocks the home's queue.</summary>
    internal static void PutAwayThePopups(LockstepDriver player)
    {
        var world = player.Game.World;
        for (var press = 0; press < 12 && Game.Ui.DependencyManager.instance is { IsOpen: true }; press++)
        {
            if (RandomPlayer.Answer(world, ["COLLECT", "CLAIM", "OK", "CONTINUE", "LATER", "NOT NOW", "CLOSE"])
                is { } answer) player.Press(Engine.Ui.UiQuery.ScreenRect(answer.Node, world).Center);
            else player.Key(Engine.Key.Back);
            // A claim waits on its reply, and one whose reply was lost can be pressed again after a while.
            var top = Game.Ui.DependencyManager.instance?.Stack.LastOrDefault();
            player.Until(() => Game.Ui.DependencyManager.instance is not { IsOpen: true } layer
                || layer.Stack.LastOrDefault() != top, 20);
            player.Frames(30);
        }
        Assert.True(Game.Ui.DependencyManager.instance is not { IsOpen: true },
            "A popup over the home that no press puts away: " + RandomPlayer.Layers() + "\nLast log lines:\n" +
            RandomPlayer.LogTail(world));
    }

    /// <summary>Out of any match, home with the lobby logged in, and half a minute for its updates.</summary>
    internal static void GoHome(LockstepDriver player)
    {
        var scenes = GameSceneManager.Instance!;
        player.Until(() => !scenes.IsChanging, 60);
        LeaveTheMatch(player, scenes);
        player.Until(() => !scenes.IsChanging, 60);
        if (scenes.ActiveScene != GameSceneManager.Scenes.GAME_START) scenes.LoadGameStart();
        var world = player.Game.World;
        Assert.True(player.Until(() =>
        {
            if (scenes.ActiveScene != GameSceneManager.Scenes.GAME_START || scenes.IsChanging) return false;
            if (LobbyReach.Ready) return true;
            // A home that could not connect (the line was down) waits for the player's next request to try again.
            if (world.Time.FrameCount % 300 == 0) LobbyReach.Check();
            return false;
        }, 120), "The game did not get home and online: " + Connection(world) + "\n"
            + string.Join("\n", world.Log.Lines.TakeLast(40)));
        player.Frames(60 * 30);
    }

    static string Connection(World world) =>
        (GameServerConnection.Connection is { } c ? $"zone {c.Zone}, in {c.CurrentZone}, connected {c.IsConnected}"
            : "no connection") + (world.Find<UILogin>() is { } login
            ? $"; connecting {login.IsConnecting}, version refused {login.VersionRefused}" : "; no login");

    /// <summary>A run that ends in matchmaking or in a match leaves it as a player does, by the cancel or the
    /// match's quit, so that the server ends the match now. Going home straight from the match's screen would keep
    /// the game in the match's zone while the server plays the match out in its own time, and settles it unseen.
    /// </summary>
    static void LeaveTheMatch(LockstepDriver player, GameSceneManager scenes)
    {
        var world = player.Game.World;
        if (scenes.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING)
        {
            world.Find<SmartFoxLobby>()?.CancelMatchmaking();
            // Once paired, the cancel is refused and the match comes; it is left from there.
            player.Until(() => scenes.ActiveScene != GameSceneManager.Scenes.MATCH_MAKING && !scenes.IsChanging, 60);
        }
        if (scenes.ActiveScene == GameSceneManager.Scenes.GAME_PLAY) world.Find<MatchCanvasManager>()?.ExitBtnClick();
    }

    internal static string Figures(UserDetails account) =>
        $"coins {account.currentCoins}, cash {account.cash}, level {account.level}, XP {account.userXP}, " +
        $"matches {account.totalMatchPlayed}, wins {account.totalWinings}, name {account.userName}";

    internal static Progress Read(string folder)
    {
        var path = Path.Combine(folder, "progress.json");
        return File.Exists(path)
            ? JsonSerializer.Deserialize<Progress>(File.ReadAllText(path))!
            : new Progress(0, 0, false, "not started");
    }

    internal static void Write(string folder, Progress progress) =>
        File.WriteAllText(Path.Combine(folder, "progress.json"), JsonSerializer.Serialize(progress));

    internal sealed class NoBrowser : IWebPage
    {
        public bool Open(string address) => true;
    }
}

public class RandomHourOnSeed1
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void AnHourOfRandomPlay() => new RandomPlayRuns().AnHourOfRandomPlayOnSeed1();
}

public class RandomHourOnSeed2
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void AnHourOfRandomPlay() => new RandomPlayRuns().AnHourOfRandomPlayOnSeed2();
}

public class RandomHourOnSeed3
{
    [Fact]
    [Trait("Category", "Endurance")]
    public void AnHourOfRandomPlay() => new RandomPlayRuns().AnHourOfRandomPlayOnSeed3();
}

public class HeapRiseTests
{
    /// <summary>Minutes 10 to 32 of a start that first saw screens at minutes 11, 17 and 29: flat but for those
    /// steps, and one at minute 20 given back at 24.</summary>
    static readonly double[] Steps =
        [76.9, 81.8, 81.0, 80.6, 80.5, 81.5, 81.4, 84.9, 83.6, 83.1, 87.0, 85.1, 84.3, 86.3, 83.0, 83.1, 83.3, 84.1, 84.4,
            94.5, 94.3, 94.0, 94.2];

    static readonly HashSet<int> StepsVisits = [1, 7, 19];

    /// <summary>Minutes 10 to 53 of an hour's start that first saw a screen at minute 29, flat after.</summary>
    static readonly double[] Hour =
        [83.0, 82.8, 83.5, 83.5, 84.5, 84.6, 84.5, 83.4, 84.4, 84.1, 84.0, 83.8, 84.0, 83.9, 83.9, 83.6, 79.1, 84.3, 84.6,
            93.5, 92.9, 92.9, 93.6, 94.3, 94.1, 93.5, 93.1, 92.8, 92.8, 92.7, 92.7, 92.7, 92.5, 92.5, 92.3, 92.2, 91.9,
            92.5, 92.4, 93.1, 93.1, 93.6, 94.4, 91.5];

    static readonly HashSet<int> HourVisits = [19];

    /// <summary>A leak on top of a real curve, with its first visits: so much a minute, or so much at every so many
    /// minutes and nothing between. A leak of half a megabyte a minute is caught, a slow one of a tenth is not.
    /// </summary>
    [Theory]
    [InlineData(nameof(Steps), 0.0, 1, false)]
    [InlineData(nameof(Steps), 0.1, 1, false)]
    [InlineData(nameof(Steps), 0.5, 1, true)]
    [InlineData(nameof(Steps), 0.6, 1, true)]
    [InlineData(nameof(Steps), 0.7, 1, true)]
    [InlineData(nameof(Steps), 0.8, 1, true)]
    [InlineData(nameof(Steps), 1.0, 1, true)]
    [InlineData(nameof(Hour), 0.0, 1, false)]
    [InlineData(nameof(Hour), 0.1, 1, false)]
    [InlineData(nameof(Hour), 0.5, 1, true)]
    [InlineData(nameof(Hour), 0.6, 1, true)]
    [InlineData(nameof(Hour), 0.7, 1, true)]
    [InlineData(nameof(Hour), 0.8, 1, true)]
    [InlineData(nameof(Hour), 2.0, 4, true)]
    [InlineData(nameof(Hour), 3.0, 4, true)]
    [InlineData(nameof(Hour), 4.0, 5, true)]
    public void FirstVisitsAreNoRiseAndALeakIs(string curve, double leak, int everyMinutes, bool growing)
    {
        var (megabytes, visits) = curve == nameof(Steps) ? (Steps, StepsVisits) : (Hour, HourVisits);
        var points = megabytes.Select((mb, i) => (Minute: 10.0 + i, Megabytes: mb + leak * (i / everyMinutes)))
            .ToList();
        Assert.Equal(growing, RandomPlayer.HeapRise(points, visits) > RandomPlayer.MostHeapRisePerMinute);
    }

    /// <summary>Minutes 11 to 48 of an hour's start that played two new tiers' first matches late (steps at
    /// minutes 15, 27 and 37, each just after a first visit): no rise once those steps are passed over, while the
    /// same steps with no first visit before them, and a leak beside the visits, are a rise.</summary>
    [Theory]
    [InlineData(true, 0.0, false)]
    [InlineData(false, 0.0, true)]
    [InlineData(true, 0.5, true)]
    [InlineData(true, 0.6, true)]
    [InlineData(true, 0.7, true)]
    [InlineData(true, 0.8, true)]
    public void StepsJustAfterAFirstVisitAreNoRise(bool visited, double leak, bool growing)
    {
        double[] megabytes = [80.0, 79.3, 79.5, 79.7, 91.1, 90.9, 91.2, 91.4, 91.4, 91.0, 90.8, 89.9, 89.8, 89.8, 90.2,
            92.3, 94.4, 94.9, 95.9, 95.7, 95.4, 95.0, 94.3, 91.0, 95.7, 94.8, 104.3, 103.7, 103.6, 99.9, 105.0, 104.8,
            105.1, 105.3, 106.4, 105.9, 100.7, 106.7];
        var points = megabytes.Select((mb, i) => (Minute: 11.0 + i, Megabytes: mb + leak * i)).ToList();
        var visits = visited ? new HashSet<int> { 4, 16, 26 } : null;
        Assert.Equal(growing, RandomPlayer.HeapRise(points, visits) > RandomPlayer.MostHeapRisePerMinute);
    }

    /// <summary>Minutes 11 to 20 of a pair's start in real time: no rise, and a leak beside it is one. Given back:
    /// 77.7 to 81.4 MB over minutes 12 to 18, mostly in matches, all given back at minute 19 once the bag scene had
    /// come and gone, then the ball list's fifty cards. A dip: flat at 81 to 82 MB but for two minutes at 75.8 (a
    /// lighter scene, its caches let go and taken up again), though what stayed climbs from the dip.</summary>
    [Theory]
    [InlineData(nameof(GivenBack), 0.0, false)]
    [InlineData(nameof(GivenBack), 0.5, true)]
    [InlineData(nameof(GivenBack), 0.6, true)]
    [InlineData(nameof(GivenBack), 0.7, true)]
    [InlineData(nameof(GivenBack), 0.8, true)]
    [InlineData(nameof(GivenBack), 1.5, true)]
    [InlineData(nameof(Dip), 0.0, false)]
    [InlineData(nameof(Dip), 0.5, true)]
    [InlineData(nameof(Dip), 0.7, true)]
    [InlineData(nameof(Dip), 1.0, true)]
    public void ARiseGivenBackOrADipIsNoneAndALeakIs(string curve, double leak, bool growing)
    {
        var megabytes = curve == nameof(GivenBack) ? GivenBack : Dip;
        var points = megabytes.Select((mb, i) => (Minute: 11.0 + i, Megabytes: mb + leak * i)).ToList();
        Assert.Equal(growing, RandomPlayer.HeapRise(points) > RandomPlayer.MostHeapRisePerMinute);
    }

    static readonly double[] GivenBack = [77.9, 77.7, 79.0, 79.2, 79.8, 79.5, 80.6, 81.4, 77.5, 82.7];

    static readonly double[] Dip = [81.0, 81.0, 75.8, 75.9, 81.4, 81.7, 81.5, 81.9, 82.0, 82.0];
}
