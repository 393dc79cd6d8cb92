using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Services;
using Penalty.Services.Desktop;
using GameManager = Penalty.Game.Match.GameManager;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// A player who knows nothing of the game: taps whatever can be pressed (what it has pressed least most often, so
/// that it wanders into every screen), taps anywhere, swipes, types, presses back, puts the game in the background,
/// comes back a day later and loses the connection, all chosen by a seeded random. It fails on the
/// first exception (the world fails on errors in tests), and when a screen stays the same for
/// <see cref="StuckAfter"/> of game time whatever it does.
/// </summary>
sealed partial class RandomPlayer
{
    /// <summary>The longest a screen may stay unchanged under random play before it counts as one without a way
    /// out; longer than any wait the game makes on its own (the line is down for at most half a minute).</summary>
    public static readonly TimeSpan StuckAfter = TimeSpan.FromMinutes(3);

    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 _-!é";

    /// <summary>What the player does next; a <see cref="Move.Turn"/> is made only in a match.</summary>
    enum Move { TapControl, TapAnywhere, Swipe, Back, Type, Background, Cut, LineDown, Wait, NextDay, Errand, Turn }

    static readonly (Move Move, int Weight)[] Moves =
    [
        (Move.TapControl, 24), (Move.TapAnywhere, 6), (Move.Swipe, 18), (Move.Back, 4), (Move.Type, 5),
        (Move.Background, 3), (Move.Wait, 10), (Move.Errand, 70),
        // Only when owed: a day is a long way for one move, and a connection lost sends the game back through its
        // start, so that losing it every minute or so would leave the player offline for much of the time.
        (Move.Cut, 0), (Move.LineDown, 0), (Move.NextDay, 0),
    ];

    /// <summary>The words on the buttons that get something done: an errand presses one of them where the screen
    /// has any, and otherwise goes to another tab of the home or to a match.</summary>
    static readonly string[] Verbs =
    [
        "PLAY", "CLAIM", "COLLECT", "OPEN", "BUY", "UPGRADE", "SPIN", "SEND", "ACCEPT", "ADD", "EQUIP", "UNLOCK",
        "GIFT", "SELECT", "USE", "CONTINUE", "NEXT", "REMATCH", "START", "GO", "WATCH", "FREE", "GET",
    ];

    readonly LockstepDriver driver;
    readonly LossyLink link;
    readonly Random random;
    readonly bool daysPass;
    readonly double startedAt;
    /// <summary>The longest a start plays without a kind of move: one not made for this long is made next, so that
    /// even a short run puts the game in the background and loses its connection.</summary>
    public TimeSpan OwedAfter { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>The owed interval of this start: <see cref="OwedAfter"/>, or a third of a start shorter than
    /// three times that (half a minute at least), so that a short one still makes every kind.</summary>
    double owedSeconds;


    /// <summary>How often each control, by its place and label, was pressed.</summary>
    readonly Dictionary<string, int> pressed = [];
    readonly Dictionary<string, int> tabs = [];

    /// <summary>The managed heap after a full collection, game and server together, each minute of play (the least
    /// of its samples).</summary>
    readonly List<(double Minute, double Megabytes)> heap = [];

    /// <summary>The samples of <see cref="heap"/> taken just after a first visit (a scene, a tab of the home, a
    /// tier's match: its venue and its caches are loaded once), and how many samples after the last one still count
    /// as such.</summary>
    readonly HashSet<int> firstVisits = [];
    int firstVisitSamples;
    readonly HashSet<int> tiersPlayed = [];
    const int SamplesAfterAFirstVisit = 2;

    /// <summary>A leak of this much a minute or more from the tenth minute of a start on fails the start.</summary>
    internal const double LeakPerMinute = 0.5;

    /// <summary>The most the heap may rise a minute as <see cref="HeapRise"/> judges it, below the leak that fails.
    /// What stays of a steady leak on a real curve is the rise of its lowest minutes, and one low minute (a scene
    /// let go, the next not made yet) holds every minute before it down to itself: of a leak of half a megabyte a
    /// minute some 0.4 stays on the curves seen, while real play with no leak has come to 0.29 at most (a pair's
    /// start from minute 11 to 20, 80.2 to 82.8 MB: caches that fill to their bounds as new rivals come).</summary>
    internal const double MostHeapRisePerMinute = 0.35;

    /// <summary>Samples taken each minute of play, each after a full collection; the minute counts the least of
    /// them. What the heap holds beside a leak moves with what shows (a match holds its stage and characters, a
    /// popup its pictures), and the least of a minute is the nearest to the same screen every minute.</summary>
    const int SamplesAMinute = 4;
    int samplesTaken;
    double leastThisMinute = double.MaxValue;
    const int HeapSettledMinute = 10, FewestMinutesToJudge = 10;

    /// <summary>The most presses an errand takes on its way (a tab, a screen's button, a card, then the popup's
    /// control).</summary>
    const int PressesAnErrand = 5;
    const double WaitForDoersSeconds = 3;
    const int MostScrolls = 3;
    /// <summary>Frames for a press to open what it opens, a popup or a dialog, before the next look.</summary>
    const int SettleFrames = 40;
    /// <summary>How often each errand was done, set out on, and found nothing to press (forgotten at the next
    /// day, which brings new claims).</summary>
    readonly Dictionary<string, int> errandsDone = [], errandTries = [], errandsBlocked = [];

    /// <summary>The game's objects at the settled minute, and what there was more of at the end of the start.
    /// </summary>
    LiveCounts? settled;
    int settledMinute;
    readonly object[] roots;

    /// <summary>The components running at each minute's sample, and whether the game was at home then.</summary>
    readonly List<(int Minute, bool Home, int Components)> live = [];

    public string? Grown { get; private set; }

    bool AtHome => Scene == GameSceneManager.Scenes.GAME_START && GameSceneManager.Instance is { IsChanging: false };

    /// <summary>Names what the game holds more of than at home at the settled minute, counted now, at home: the
    /// objects of its types, the nodes of its scenes and the components running.</summary>
    public void CountWhatGrew()
    {
        if (settled == null || !AtHome) return;
        var now = LiveCounts.Take(World, null, roots);
        Grown = $"components running {Running(settled)} then, {Running(now)} now; nodes " +
            $"{settled.Nodes} then, {now.Nodes} now ({now.NodesGrownSince(settled)}); objects " +
            now.ObjectsGrownSince(settled);
    }

    static int Running(LiveCounts counts) => counts.Census.GetValueOrDefault("items of World.running");

    /// <summary>What the player did that leaves no row on the server: turns played, rematches, dressings, and the
    /// half-seconds at home on each tab.</summary>
    readonly Dictionary<string, int> counts = [];

    /// <summary>The opponents' shots of this match, by the side of the goal they went to.</summary>
    int shotsLeft, shotsRight;
    string lastScene = "";

    readonly Dictionary<Move, int> made = [];
    readonly Dictionary<Move, double> lastMade = [];
    readonly Dictionary<string, int> scenes = [];
    /// <summary>Each error line the game logged, with how often: a line logged every frame costs no more.</summary>
    readonly Dictionary<string, int> errors = [];
    /// <summary>The warnings likewise, the most frequent of which the summary names.</summary>
    readonly Dictionary<string, int> warnings = [];
    const int WarningsNamed = 12;
    double lineUpAt = double.NaN;
    string lastLook = "";
    double lastChange, lastPressable;

    /// <param name="daysPass">Whether the player may come back a day later: only where the date is the test's to
    /// move, for the device and the server alike.</param>
    /// <param name="roots">Objects beside the game to count what grew from, such as a server in the same process.
    /// </param>
    public RandomPlayer(LockstepDriver driver, LossyLink link, int seed, bool daysPass = true,
        params object[] roots)
    {
        this.roots = roots;
        this.daysPass = daysPass;
        this.driver = driver;
        this.link = link;
        random = new Random(seed);
        startedAt = driver.Game.Elapsed;
        lastChange = lastPressable = startedAt;
        driver.EachFrame = AfterFrame;
        World.Quitting += () => driver.Quit = true;
        // Where the run's logs are kept, the game's own log goes beside them, a file for each start.
        if (Environment.GetEnvironmentVariable("PENALTY_SCENARIO_LOGS") is { Length: > 0 } logs
            && Directory.Exists(logs))
        {
            var file = new StreamWriter(Path.Combine(logs, $"game-seed{seed}-{DateTime.UtcNow:HHmmss}.log"))
            { AutoFlush = true };
            World.Log.AddSink((level, line) =>
            {
                lock (file) file.WriteLine($"{Now:0.0} {level} {line}");
            });
        }
        World.Log.AddSink((level, line) =>
        {
            var book = level == LogLevel.Error ? errors : level == LogLevel.Warning ? warnings : null;
            if (book == null) return;
            lock (book) book[line] = book.GetValueOrDefault(line) + 1;
        });
    }

    World World => driver.Game.World;

    /// <summary>Whether another player on the server is this one's friend to be: what that player waits on (a
    /// friend request, a challenge, a rematch) is mostly answered first, the friend errands come up more often than
    /// the others, a challenge sent is waited out at home, and a match against the house is one errand in four
    /// rather than two, so that the two are in the lobby together.</summary>
    public bool WithAFriend { get; init; }

    /// <summary>The errands that have to do with friends, and how much likelier they are drawn with a friend.
    /// </summary>
    static readonly HashSet<string> FriendErrands =
        ["ask a friend", "accept a friend", "gift a friend", "challenge a friend", "accept a challenge"];
    const double FriendErrandsWeight = 4;

    /// <summary>A player with fewer friends than this asks, accepts and gifts more often, as with a friend.
    /// </summary>
    const int FewFriends = 4;

    /// <summary>How long a challenger waits at home for the answer: the friend's popup gives thirty seconds.
    /// </summary>
    static readonly TimeSpan ChallengeWait = TimeSpan.FromSeconds(35);
    /// <summary>How long after going to the requests the player goes again for the same reason.</summary>
    static readonly TimeSpan RequestsLookedAtAgainAfter = TimeSpan.FromSeconds(20);
    double challengeSentAt = double.NegativeInfinity, requestsLookedAt = double.NegativeInfinity,
        personAskedAt = double.NegativeInfinity, personGiftedAt = double.NegativeInfinity,
        personChallengedAt = double.NegativeInfinity,
        rematchAskedAt = double.NaN;
    /// <summary>Rematches played since the player was last at home.</summary>
    int rematchesInARow;

    readonly List<string> story = [];

    /// <summary>What the player did with friends, a line each with the second it was done at.</summary>
    public IReadOnlyList<string> Story => story;

    void Tell(string what)
    {
        if (story.Count < 400) story.Add($"{Played:0} s ({link.Down switch { true => "line down", _ => "line up" }}) {what}");
    }

    static Errand ErrandNamed(string name) => Errands.All.First(e => e.Name == name);

    /// <summary>After a challenge or a rematch of its own, the friend's answer, waited out where it was asked (the
    /// house's friends answer a challenge too); else, with a friend on the server, what the friend waits on, three
    /// times in four: the acceptance of their rematch at the game end, of their challenge's popup, of their friend
    /// request. Null when nothing waits or the player looks elsewhere.</summary>
    Action? Awaited()
    {
        if (InMatch || GameSceneManager.Instance is not { IsChanging: false } scenes) return null;
        if (scenes.ActiveScene == GameSceneManager.Scenes.GAME_START && Now - challengeSentAt < ChallengeWait.TotalSeconds)
            return () => driver.Frames(random.Next(30, 120));
        // A rematch asked for is waited out at the game end, as a challenge is at home.
        if (scenes.ActiveScene != GameSceneManager.Scenes.GAME_END) rematchAskedAt = double.NaN;
        else if (RematchLogic.Instance is { IsAlive: true, rematch: true, isChallenged: false })
        {
            if (double.IsNaN(rematchAskedAt)) rematchAskedAt = Now;
            if (Now - rematchAskedAt < ChallengeWait.TotalSeconds) return () => driver.Frames(random.Next(30, 120));
        }
        if (!WithAFriend || random.Next(4) == 0) return null;
        var controls = UiQuery.TappableControls(World);
        if (scenes.ActiveScene == GameSceneManager.Scenes.GAME_END)
            return RematchLogic.Instance is { IsAlive: true, isChallenged: true, rematchButton: var accept }
                && controls.Contains(accept)
                ? () =>
                {
                    Count("rematches of a friend accepted");
                    Tell("rematch accepted");
                    PressResting(accept, random.Next(1, 8));
                }
            : null;
        if (scenes.ActiveScene != GameSceneManager.Scenes.GAME_START) return null;
        if (World.FindAll<Penalty.Game.Social.NotificationPopup>().Any(p => p is { IsAlive: true, Accepted: false }
                && controls.Contains(p.confirmButtom)))
            return () =>
            {
                Count("challenges of a friend answered");
                Follow(ErrandNamed("accept a challenge"));
            };
        // A person among the suggestions who is no friend yet is asked, now and then, before anything else: a
        // request to the house's friends does nothing for the two.
        if (Now - personAskedAt > RequestsLookedAtAgainAfter.TotalSeconds * 3 && SuggestedPerson())
            return () =>
            {
                Count("people asked from the suggestions");
                personAskedAt = Now;
                Follow(ErrandNamed("ask a friend"));
            };
        // A person who is a friend is gifted (or their gift claimed: the tab shows what came when it opens) and
        // challenged now and then, each in its own time.
        if (FriendIsAPerson())
        {
            if (Now - personGiftedAt > RequestsLookedAtAgainAfter.TotalSeconds * 3)
                return () =>
                {
                    Count("people gifted from the list");
                    personGiftedAt = Now;
                    Follow(ErrandNamed("gift a friend"));
                };
            if (Now - personChallengedAt > RequestsLookedAtAgainAfter.TotalSeconds * 5)
                return () =>
                {
                    Count("people challenged from the list");
                    personChallengedAt = Now;
                    Follow(ErrandNamed("challenge a friend"));
                };
        }
        if (Now - requestsLookedAt > RequestsLookedAtAgainAfter.TotalSeconds
            && (DataManager.UIData.playerDetails.unseenFriendRequestCount > 0
                || Penalty.Game.Social.FriendsManager.Instance?.GetPendingRequestList() is { Count: > 0 }))
            return () =>
            {
                Count("friend requests looked at");
                requestsLookedAt = Now;
                Follow(ErrandNamed("accept a friend"));
            };
        return null;
    }

    double Now => driver.Game.Elapsed;

    static bool Person(string? user) => user != null
        && !user.StartsWith(Penalty.Server.Lobby.Friends.SimulatedFriends.IdPrefix, StringComparison.Ordinal);

    /// <summary>Whether a player of the server's own, not one of the house's friends, is a friend.</summary>
    static bool FriendIsAPerson() => DataManager.UIData.friendsData?.friends?.Any(f => Person(f.userId)) == true;

    /// <summary>Whether the server suggests a player of its own, not one of the house's friends, who is not a
    /// friend yet.</summary>
    static bool SuggestedPerson()
    {
        var friends = DataManager.UIData.friendsData?.friends?.Select(f => f.userId).ToHashSet() ?? [];
        return DataManager.UIData.suggestedFriendsData?.friends?.Any(f => Person(f.userId)
            && !friends.Contains(f.userId!)) == true;
    }

    /// <summary>Seconds of game time played in this start.</summary>
    public double Played => Now - startedAt;

    /// <summary>Plays until <paramref name="seconds"/> of game time have passed in this start, or the game quits or
    /// asks to be restarted.</summary>
    public void Play(double seconds) => Play(seconds, enough: null);

    /// <summary>Plays as <see cref="Play(double)"/> does, stopping early once <paramref name="enough"/> holds
    /// (asked every half minute of play).</summary>
    public void Play(double seconds, Func<bool>? enough)
    {
        owedSeconds = Math.Clamp(seconds / 3, 30, OwedAfter.TotalSeconds);
        longDays = seconds >= LongDaysStart.TotalSeconds;
        var askedAt = Played;
        while (Played < seconds && !driver.Quit && World.TryService<IAppProcess>() is not AppProcess
            { RestartRequested: true })
        {
            if (enough != null && Played - askedAt >= 30)
            {
                askedAt = Played;
                if (enough()) break;
            }
            var answer = Awaited();
            var move = answer != null ? Move.Errand : Owed() ?? (InMatch ? MatchMove()
                // The search for a rival is waited out, as a player does, but now and then given up.
                : Scene == GameSceneManager.Scenes.MATCH_MAKING ? (random.Next(25) != 0 ? Move.Wait : Pick())
                : Scene == GameSceneManager.Scenes.GAME_END && (random.Next(5) != 0 || NoRematchYet) ? Move.Errand
                : Pick());
            made[move] = made.GetValueOrDefault(move) + 1;
            lastMade[move] = Now;
            if (answer != null) answer();
            else Make(move);
            driver.Frames(random.Next(6, 70));
            if ((int)(Played * SamplesAMinute / 60) > samplesTaken)
            {
                samplesTaken = (int)(Played * SamplesAMinute / 60);
                leastThisMinute = Math.Min(leastThisMinute, HeapMegabytes());
            }
            if (Played >= 60 * (heap.Count + 1))
            {
                if (firstVisitSamples > 0)
                {
                    firstVisitSamples--;
                    firstVisits.Add(heap.Count);
                }
                // A move longer than a minute leaves the minutes after its first without a sample of their own.
                heap.Add((Played / 60, leastThisMinute < double.MaxValue ? leastThisMinute : HeapMegabytes()));
                leastThisMinute = double.MaxValue;
                Note($"heap at minute {heap.Count}: {heap[^1].Megabytes:0.0} MB" +
                    (firstVisits.Contains(heap.Count - 1) ? ", just after a first visit" : ""));
                // How the bag row stood each minute at home: bags won, unlocking, ready to open.
                if (Penalty.Game.Economy.BagsManager.Instance is { IsAlive: true } row)
                    foreach (var slot in row.slotCards.Where(b => b.IsAlive
                        && b.status != Penalty.Game.Economy.Bags.Status.EMPTY))
                        Count($"minutes of a bag slot {slot.status.ToString().ToLowerInvariant()}");
                // What the game holds once settled, for naming what grew if the heap goes on growing: taken at
                // home, so that the end of the start, also counted at home, is compared with the same screen's
                // (a match holds two more characters, its sounds and its rigs).
                var home = AtHome;
                live.Add((heap.Count, home, World.FindAll<Component>().Count(c => c.IsActiveAndEnabled)));
                if (heap.Count >= HeapSettledMinute && settled == null && home)
                    (settled, settledMinute) = (LiveCounts.Take(World, null, roots), heap.Count);
            }
        }
        link.Down = false;
        // A start long enough to have settled keeps its heap flat.
        var judged = heap.Skip(HeapSettledMinute).ToList();
        var visits = firstVisits.Where(i => i > HeapSettledMinute).Select(i => i - HeapSettledMinute).ToHashSet();
        if (AtHome) CountWhatGrew();
        if (judged.Count < FewestMinutesToJudge) return;
        var rise = HeapRise(judged, visits);
        Note($"heap rise {rise:0.00} MB a minute from minute {judged[0].Minute:0} on");
        if (rise > MostHeapRisePerMinute)
            throw new InvalidOperationException($"The heap kept growing, {rise:0.00} MB a minute from minute " +
                $"{judged[0].Minute:0} on: {Describe()}");
    }

    /// <summary>The moves made in this start, by name, with how often.</summary>
    public IReadOnlyDictionary<string, int> Made => made.ToDictionary(m => m.Key.ToString(), m => m.Value);

    /// <summary>Every kind of move a start is owed, by name (turns are counted apart, for a start may end before
    /// its first match).</summary>
    public static IReadOnlyList<string> Kinds => [.. Enum.GetNames<Move>().Where(k => k != nameof(Move.Turn))];

    /// <summary>What the player did that the server keeps no row of, by name, with how often.</summary>
    public IReadOnlyDictionary<string, int> Counts => counts;

    /// <summary>The names of <see cref="Counts"/> a long run must have reached: turns, rematches, dressings and
    /// every tab of the home.</summary>
    public static IReadOnlyList<string> Counted =>
        [TurnsPlayed, Rematches, Dressings, .. TabButton.Bar.Select(b => TabCount(b.Tab))];

    const string TurnsPlayed = "match turns played", Rematches = "rematches", Dressings = "dressings",
        MatchesStarted = "matches started", SearchesGivenUp = "searches left without a match";

    /// <summary>Rematches with another person, not the server's bot.</summary>
    public const string RematchesWithAPlayer = "rematches with a player";

    static string TabCount(Tabs tab) => "home tab " + tab;

    /// <summary>The kinds a player makes where the date is not the test's to move.</summary>
    public static IReadOnlyList<string> KindsInRealTime => [.. Kinds.Where(k => k != nameof(Move.NextDay))];

    /// <summary>How fast the heap rises a minute over <paramref name="points"/>: the median of the slopes between
    /// every two of its minutes, the rises of the samples just after a first visit (<paramref name="firstVisits"/>,
    /// by index) taken off, read twice, as sampled and with each minute counting only what stayed, and the lesser
    /// taken. A noisy minute, or a step near either end, moves the median little, and a leak that grows in steps (a
    /// few megabytes every few matches, flat between) slopes as a steady one does, either way; a rise given back
    /// later is none by what stayed, and a dip of a few minutes (a lighter scene's) none as sampled.</summary>
    internal static double HeapRise(IReadOnlyList<(double Minute, double Megabytes)> points,
        IReadOnlySet<int>? firstVisits = null)
    {
        // What the heap rose in a sample just after a first visit is taken off it and every later one.
        var taken = 0.0;
        points = [.. points.Select((p, i) =>
        {
            if (i > 0 && firstVisits?.Contains(i) == true) taken += Math.Max(0, p.Megabytes - points[i - 1].Megabytes);
            return (p.Minute, p.Megabytes - taken);
        })];
        // What stayed: each minute counts the least the heap was from then on. What a scene held (its pictures,
        // those made ahead for the next) goes when it unloads, so a rise that a later minute gave back is none; a
        // leak gives nothing back.
        var least = double.MaxValue;
        var stayed = points.AsEnumerable().Reverse().Select(p => (p.Minute, least = Math.Min(least, p.Megabytes)))
            .Reverse().ToList();
        return Math.Min(Slope(points), Slope(stayed));
    }

    /// <summary>The median of the slopes between every two of <paramref name="points"/>.</summary>
    static double Slope(IReadOnlyList<(double Minute, double Megabytes)> points)
    {
        var slopes = new List<double>();
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                if (points[j].Minute > points[i].Minute)
                    slopes.Add((points[j].Megabytes - points[i].Megabytes) / (points[j].Minute - points[i].Minute));
        return slopes.Count == 0 ? 0 : Median(slopes);
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }

    /// <summary>A kind of move not made for a while, the next day before the others. What breaks into a match (the
    /// background, a cut connection, the line down, the next day) waits for its end: a player does not do that every match, and a match broken
    /// into is mostly a match lost, with no bag, challenge or season tier from it.</summary>
    Move? Owed()
    {
        // The next day first: after a match every kind is owed at once, and an errand among them may start the next
        // match before the day could pass.
        foreach (var (move, _) in Moves.OrderBy(m => m.Move != Move.NextDay))
            if ((move != Move.NextDay || daysPass) && !(InOrAfterMatch && Disrupts(move))
                // Nor does a day pass in the search for a rival: the match it finds would be lost to it.
                && !(move == Move.NextDay && Scene == GameSceneManager.Scenes.MATCH_MAKING)
                && Now - lastMade.GetValueOrDefault(move, FirstOwed(move)) > owedSeconds
                    * (move == Move.NextDay && longDays ? DayLength() : 1))
                return move;
        return null;
    }

    /// <summary>When a kind of move is first owed is <see cref="owedSeconds"/> after this. What breaks into a match
    /// is owed from the start's first moment (the next day a quarter of the way in), so that a short start has them
    /// all before its first match, which holds them back until its end: a loaded machine can reach that match within
    /// seconds of the start.</summary>
    double FirstOwed(Move move) => move switch
    {
        Move.NextDay => startedAt - owedSeconds * 3 / 4,
        _ when Disrupts(move) => startedAt - owedSeconds,
        _ => startedAt,
    };

    static bool Disrupts(Move move) => move is Move.Background or Move.Cut or Move.LineDown or Move.NextDay;

    bool InMatch => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_PLAY;

    /// <summary>A match and its end: the rematch is offered at the end, and a line lost there loses it.</summary>
    bool InOrAfterMatch => InMatch || GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_END;

    /// <summary>Whether a control lies in the popup layer (a popup, the store's sheet), over the screen.</summary>
    static bool Over(Selectable control) => DependencyManager.instance is { } layer && Under(control.Node, layer.Node);

    GameSceneManager.Scenes? Scene => GameSceneManager.Instance?.ActiveScene;

    /// <summary>In a match the player mostly plays its turn as a player would, a shot at a corner or a dive to the
    /// side the opponent shoots to most, so that matches are played to their end and some are won (and their
    /// prizes, bags, challenges and season tiers reached); now and then it swipes anywhere or taps, and once in a
    /// long while (some one match in twenty) it puts the game in the background mid-match.</summary>
    Move MatchMove() => random.Next(200) switch
    {
        < 176 => Move.Turn,
        < 190 => Move.Swipe,
        < 194 => Move.TapControl,
        < 199 => Move.TapAnywhere,
        _ => Move.Background,
    };

    Move Pick()
    {
        var roll = random.Next(Moves.Sum(m => m.Weight));
        foreach (var (move, weight) in Moves)
        {
            if (roll < weight) return move;
            roll -= weight;
        }
        return Move.Wait;
    }

    void Make(Move move)
    {
        if (move is not (Move.Turn or Move.Wait or Move.Errand)) Note(move.ToString());
        switch (move)
        {
            case Move.TapControl:
                var controls = Pressable();
                if (controls.Count == 0) goto case Move.TapAnywhere;
                driver.Press(UiQuery.ScreenRect(Curious(controls).Node, World).Center, random.Next(1, 8));
                break;
            case Move.TapAnywhere:
                driver.Press(driver.ToWindow(new Vector2(random.NextSingle() * 1080, random.NextSingle() * 1920)),
                    random.Next(1, 8));
                break;
            case Move.Swipe:
                Swipe();
                break;
            case Move.Back:
                driver.Key(Key.Back);
                break;
            case Move.Type:
                World.Input.FeedText(new string([.. Enumerable.Range(0, random.Next(1, 14))
                    .Select(_ => Letters[random.Next(Letters.Length)])]));
                if (random.Next(3) == 0) driver.Key(Key.Enter);
                break;
            case Move.Background:
                driver.Background(random.Next(2, 90));
                break;
            case Move.Cut:
                link.Cut();
                break;
            case Move.LineDown:
                link.Down = true;
                lineUpAt = Now + random.Next(5, 30);
                break;
            case Move.Wait:
                driver.Frames(random.Next(30, 400));
                break;
            case Move.NextDay:
                // Some twenty a game hour, about fourteen hours each: under three weeks, inside the sign-in's month.
                driver.Away(AwayFor());
                errandsBlocked.Clear();
                seenToday.Clear();
                soughtToday.Clear();
                unseenWays.Clear();
                boardSeenToday = false;
                dayReadAt = double.NegativeInfinity;
                break;
            case Move.Errand:
                Errand();
                break;
            case Move.Turn:
                Turn();
                break;
        }
    }

    /// <summary>One turn of the match: a shot at a corner as the striker, a dive as the keeper, then the frames
    /// until the next turn or the match's end.</summary>
    void Turn()
    {
        if (GameManager.Instance is not { game.switchTurnData: { } turn } manager || manager.GameOver)
        {
            driver.Frames(30);
            return;
        }
        var number = turn.turnCount;
        var striking = DataManager.GamePlayData.IsMyTurn;
        if (striking)
        {
            // A day whose challenges count special shots: first a move that costs nothing is put on the shot.
            if (Today() is { } today && today.Unfinished.Contains(ChallengeDay.SpecialShots)) EquipAMove();
            // Hard, at a corner, mostly a top one: the keeper saves a fast ball least.
            var high = random.Next(4) != 0;
            MatchesInARow.Shoot(driver, new Vector3((random.Next(2) == 0 ? -1 : 1) * (1.7f + random.NextSingle() * 0.6f),
                high ? 1.3f + random.NextSingle() * 0.5f : 0.35f + random.NextSingle() * 0.3f,
                Penalty.Rules.Core.Constants.GoalZPlane), random.Next(6, 10));
        }
        else
        {
            // Mostly as a keeper who watches the ball; now and then a guess toward the side its shots went most.
            var side = shotsLeft == shotsRight ? (random.Next(2) == 0 ? -1 : 1) : shotsLeft > shotsRight ? -1 : 1;
            if (random.Next(5) == 0) MatchesInARow.Keep(driver, side);
            else MatchesInARow.Save(driver, 0.5f + random.NextSingle() * 0.15f);
        }
        counts[TurnsPlayed] = counts.GetValueOrDefault(TurnsPlayed) + 1;
        driver.Until(() => !InMatch || manager is not { IsAlive: true, GameOver: false }
            || (manager.game?.switchTurnData?.turnCount ?? number) > number, 30);
        if (manager is { IsAlive: true, LastResult: { } result })
        {
            var shot = (striking ? "own shots " : "rival's shots ") + result.ToString().ToLowerInvariant();
            counts[shot] = counts.GetValueOrDefault(shot) + 1;
        }
        if (!striking && manager is { IsAlive: true, game.StrikerOutputValues.ballFinalPosition: var landed }
            && landed.X != 0)
        {
            if (landed.X < 0) shotsLeft++;
            else shotsRight++;
        }
    }

    /// <summary>Presses a special-shot button of the turn's that costs nothing (the match's free move, or one held)
    /// once the buttons have come with the turn; a move for gems or a special effect is left alone.</summary>
    void EquipAMove()
    {
        Penalty.Game.Match.Consumable? Usable() => World.FindAll<Penalty.Game.Match.Consumable>().FirstOrDefault(c =>
            c is { IsAlive: true, Node.ActiveInHierarchy: true }
            && c.consumableData.consumableType != (int)Penalty.Rules.Customisation.CategoryType.SPECIAL_EFFECTS
            && c.consumableState is Penalty.Game.Match.ConsumableStatus.ACTIVATED
                or Penalty.Game.Match.ConsumableStatus.FREE);
        driver.Until(() => Usable() != null, 1);
        if (Usable() is not { } move) return;
        var centre = UiQuery.ScreenRect(move.Node, World).Center;
        var hit = UiSystem.Of(World).Raycast(centre)?.Node;
        while (hit != null && hit != move.Node) hit = hit.Parent;
        if (hit == null)
        {
            Note("the special shot is not pressed: a tap on it " + LandsOn(centre));
            return;
        }
        driver.Press(centre);
        driver.Frames(2);
        if (move is { IsAlive: true, consumableState: Penalty.Game.Match.ConsumableStatus.EQUIPPED })
            Count(SpecialShotsEquipped);
    }

    const string SpecialShotsEquipped = "special shots put on";

    /// <summary>A full-screen ad over the game is closed by its close button, a rewarded one once its reward is
    /// paid, as a player who waits for it does.</summary>
    bool CloseAnAd()
    {
        if (World.FindAll<Penalty.Game.Ads.FullScreenAd>().FirstOrDefault(a => a is { IsAlive: true, IsClosed: false })
            is not { } ad) return false;
        if (ad.Rewarded) driver.Until(() => ad.RewardPaid || !ad.IsAlive, Penalty.Game.Ads.FullScreenAd.RewardSeconds + 2);
        driver.Until(() => !ad.IsAlive || UiQuery.TappableControls(World).Contains(ad.CloseButton), 5);
        if (!ad.IsAlive || !UiQuery.TappableControls(World).Contains(ad.CloseButton)) return false;
        Count(ad.Rewarded ? "rewarded ads watched" : "ads closed");
        PressResting(ad.CloseButton);
        driver.Frames(SettleFrames);
        return true;
    }

    /// <summary>At the game end: what lies over it first (the level-up's reward), then the rematch where the screen
    /// offers one (always until the run has had one; after a friendly match always the first of a row, a further one
    /// time in three), else home.
    /// </summary>
    bool LeaveTheGameEnd()
    {
        var wantsRematch = NoRematchYet || (DataManager.UIData.isFriendlyMatch
            ? rematchesInARow == 0 || random.Next(3) == 0
            : random.Next(3) != 0);
        // The rematch comes a moment after the screen: a player who wants one waits for it.
        if (wantsRematch)
            driver.Until(() => RematchLogic.Instance is { IsAlive: true, rematchButton: var offered }
                && UiQuery.TappableControls(World).Contains(offered), 4);
        var controls = UiQuery.TappableControls(World);
        var rematch = RematchLogic.Instance is { IsAlive: true, rematchButton: var r } && controls.Contains(r)
            ? r : null;
        var home = UiQuery.FindButton(World, "HOME") is { } h && controls.Contains(h) ? h : null;
        // What lies over the screen first: the level-up's reward, a prompt.
        var over = controls.Where(c => Words(c).Any(w => w is "COLLECT" or "CLAIM" or "CONTINUE" or "OK")).ToList();
        var pick = over.Count > 0 ? over[random.Next(over.Count)] : rematch != null && wantsRematch ? rematch : home;
        if (pick == null) return false;
        if (wantsRematch && pick != rematch && RematchLogic.Instance is { IsAlive: true } offer)
            Note($"the rematch is not pressed (shown {offer.rematchButton.Node.ActiveInHierarchy}, interactable " +
                $"{offer.rematchButton.Interactable}, tappable {rematch != null}; a tap on it " +
                $"{LandsOn(UiQuery.ScreenRect(offer.rematchButton.Node, World).Center)}): {Layers()}");
        PressResting(pick, random.Next(1, 8));
        return true;
    }

    void Errand()
    {
        if (CloseAnAd()) return;
        if (GameSceneManager.Instance is { ActiveScene: GameSceneManager.Scenes.GAME_END, IsChanging: false }
            && LeaveTheGameEnd()) return;
        // One errand in five is a match (one in four with a friend), by the way a player goes: the home tab, its
        // PLAY, then along the tier list (which opens on practice, the online tiers a sideways drag away) to a
        // tier's PLAY.
        var atHome = GameSceneManager.Instance is { ActiveScene: GameSceneManager.Scenes.GAME_START } scenes
            && !scenes.IsChanging;
        // With the home offline (the line down, a connection lost a moment ago) an errand would send nothing: the
        // player waits a little for the game to connect again, as one does who has seen the no-connection note.
        if (atHome && !Penalty.Game.Net.LobbyReach.Ready && random.Next(4) != 0)
        {
            Count("errands that waited for the lobby");
            driver.Until(() => Penalty.Game.Net.LobbyReach.Ready, 15);
            if (!Penalty.Game.Net.LobbyReach.Ready) return;
        }
        if (atHome && ForTheSet()) return;
        // A day's challenge that matches can still finish, on a day whose further set is within reach, makes a
        // match one errand in two, once what is finished has been claimed; a friend to play with, one in four.
        // So does a run that has yet to win online, rank on a board or buy a further set.
        if (random.Next(Today() is { ToPlayFor: > 0, SetWithinReach: true, Claimable: 0 } || MatchSought() ? 2
                : WithAFriend ? 4 : 5) == 0
            && atHome && TowardsAMatch())
            return;
        // Nine errands in ten go after something of the meta game, the least done first.
        if (random.Next(10) != 0 && Steer()) return;
        var controls = Pressable();
        var doers = controls.Where(c => Words(c).Any(w => Verbs.Contains(w))).ToList();
        if (doers.Count == 0 && TabSwitch.Instance?.aTabs.toggleList is { Count: > 0 } toggles)
            doers = [.. toggles.Where(t => controls.Contains(t))];
        if (doers.Count == 0) return;
        PressResting(Curious(doers), random.Next(1, 8));
    }

    /// <summary>An errand of those that can be started from the screen as it stands, drawn with the odds of one
    /// over one more than the times it was done (and a little less for each try spent on it; three times that while
    /// the run has never got it done), followed a few presses
    /// at a time: the nearest way there until what it does can be pressed, then that, and the verb of any popup it
    /// opens. False when no errand can be started here.</summary>
    bool Steer()
    {
        var controls = UiQuery.TappableControls(World);
        // The leagues panel, come up by itself after a change of league, covers the home: it is mostly left first.
        if (Errands.OffTheLeagues(World).FirstOrDefault(controls.Contains) is { } offTheLeagues && random.Next(4) != 0)
        {
            Note("leaves the leagues panel by " + Label(offTheLeagues));
            PressResting(offTheLeagues);
            return true;
        }
        var today = Today();
        var open = Errands.All.Where(e => e.Doers(World).Concat(e.Ways(World)).Any(controls.Contains)
            && Due(e, today)).ToList();
        // What waits for the player but has no way from this screen is named once a day, for telling a way that
        // never shows from a player who looks elsewhere.
        var blocked = Errands.All.Where(e => Seen(e, today) && Due(e, today) && !open.Contains(e)).ToList();
        foreach (var e in blocked)
            if (unseenWays.Add(e.Name)) Note($"{e.Name}: waits, with no way from {Scene} {TabSwitch.Instance?.tab} under {Layers()}");
        // Such a wait under a popup over the home puts the popup away, now and then.
        if (blocked.Count > 0 && AtHome && random.Next(2) == 0 && PutAwayTheCover(blocked[0].Name)) return true;
        if (open.Count == 0) return false;
        // Late in the run, what it has left undone comes first.
        if (ToSeek(open) is { } sought) return Follow(sought, PressesASoughtErrand);
        // What the home shows waiting (the challenges button's CLAIM!) is gone to every other time.
        if (open.Where(e => Seen(e, today) && seenToday.GetValueOrDefault(e.Name) < MostSeenADay).ToList()
            is { Count: > 0 } waiting && random.Next(2) == 0)
        {
            var seen = waiting[random.Next(waiting.Count)];
            seenToday[seen.Name] = seenToday.GetValueOrDefault(seen.Name) + 1;
            return Follow(seen);
        }
        // Until a start has had its rematch, a friend and a friendly match (which offers one) are sought as often as
        // a friend's errands are with a friend; so are friends, and gifts to them, while the player has few.
        bool Favoured(Errand e) => (WithAFriend && FriendErrands.Contains(e.Name))
            || (e.Name is "ask a friend" or "challenge a friend" && counts.GetValueOrDefault(Rematches) == 0)
            || (e.Name is "ask a friend" or "accept a friend" or "gift a friend"
                && (DataManager.UIData.friendsData?.friends?.Count ?? 0) < FewFriends);
        var weights = open.Select(e => e.Weight * (Favoured(e) ? FriendErrandsWeight : 1)
            * (DoneInTheRun(e.Name) == 0 ? NeverDoneWeight : 1) * (Sought(e) ? SoughtWeight : 1)
            / (1 + errandsDone.GetValueOrDefault(e.Name) + DoneBefore(e) + errandsBlocked.GetValueOrDefault(e.Name)
            + errandTries.GetValueOrDefault(e.Name) / 8.0)).ToList();
        var roll = random.NextDouble() * weights.Sum();
        var i = 0;
        while (i < weights.Count - 1 && (roll -= weights[i]) > 0) i++;
        return Follow(open[i]);
    }

    /// <summary>Whether the player, knowing today's challenges, sets out on <paramref name="errand"/>: a claim only
    /// for a finished challenge, a further set only while one is offered, the pass only once it is wanted.</summary>
    bool Due(Errand errand, ChallengeDay? today) => errand.Name switch
    {
        "claim a challenge" => today is not { Claimable: 0 },
        Errands.BuyChallengeSet => today is not { SetOffered: false },
        Errands.BuyProPass => WantsThePass(),
        HurryByAnAd or "open a bag with gems" => !KeepsTheTimer(errand.Name),
        _ => true,
    };

    /// <summary>Whether the run has had no rematch yet: at the game end such a player goes for the rematch rather
    /// than tapping about.</summary>
    bool NoRematchYet => counts.GetValueOrDefault(Rematches) + (Before?.GetValueOrDefault(Rematches) ?? 0) == 0;

    /// <summary>How much likelier an errand the run has never got done is drawn: a player tries what it has not yet
    /// done before doing again what it has.</summary>
    const double NeverDoneWeight = 3;

    /// <summary>How often each errand was gone to first since the last day: one that still shows after this many
    /// goes is left to its odds until the next day.</summary>
    readonly Dictionary<string, int> seenToday = [];
    readonly HashSet<string> unseenWays = [];
    bool boardSeenToday;
    const int MostSeenADay = 10;

    /// <summary>What the home shows the player waits for them (a finished challenge, a further set on offer, a bag
    /// to open or to start), and what the player has made up their mind to get: it is gone to first.</summary>
    bool Seen(Errand errand, ChallengeDay? today) => errand.Name switch
    {
        // The day's board is looked at once a day.
        "look at a board" => !boardSeenToday,
        // A player who has made up their mind to buy the pass goes for it.
        Errands.BuyProPass => WantsThePass() && DataManager.UIData.seasonObject is { premiumEnabled: false },
        "claim a challenge" => today is { Claimable: > 0 },
        Errands.BuyChallengeSet => today is { SetOffered: true },
        // The home's row shows a bag ready to open, and a locked one to start while none unlocks.
        "open a ready bag" => Errands.HasBag(BagStatuses.READY),
        "start a bag's unlock" => Errands.HasBag(BagStatuses.LOCKED) && !Errands.HasBag(BagStatuses.UNLOCKING),
        // A further set on offer that the gems do not pay for sends the player to the store for gems.
        "buy gems in the store" => today is { SetOffered: true }
            && DataManager.UIData.playerDetails.cash < DataManager.UIData.unlockChallengesGemCount,
        // While the day's further set is within reach, what counts toward a challenge left comes first too.
        _ => today is { SetWithinReach: true } && CountsToward.TryGetValue(errand.Name, out var counter)
            && today.Unfinished.Contains(counter),
    };

    /// <summary>The errands that count toward a kind of daily challenge that is no match's.</summary>
    static readonly Dictionary<string, string> CountsToward = new()
    {
        ["open a ready bag"] = "bags_opened",
        ["open a bag with gems"] = "bags_opened",
        ["upgrade"] = "upgrades",
        [Errands.Outfit.Name] = "customisations",
        ["ask a friend"] = "friends",
        ["accept a friend"] = "friends",
    };

    /// <summary>Follows <paramref name="errand"/> a few presses: the nearest way there until what it does can be
    /// pressed, then that, and the verb of any popup it opens.</summary>
    bool Follow(Errand errand, int presses = PressesAnErrand)
    {
        var controls = UiQuery.TappableControls(World);
        errandTries[errand.Name] = errandTries.GetValueOrDefault(errand.Name) + 1;
        var dressed = Dressed();
        List<Selectable> Doers() => [.. errand.Doers(World).Where(controls.Contains).Distinct()];
        var taken = new HashSet<Selectable>();
        var scrolls = 0;
        var putAway = false;
        for (var press = 0; press < presses; press++)
        {
            // A screen just opened may build its list again as its replies come (the friends tab's rows): the
            // player looks at it until its controls stay put.
            if (press > 0 && Doers().Count > 0)
            {
                StillControls(() => [.. errand.Doers(World).Where(UiQuery.TappableControls(World).Contains).Distinct()]);
                controls = UiQuery.TappableControls(World);
            }
            if (Doers() is { Count: > 0 } doers)
            {
                var before = Footprint();
                if (errand.Name == "challenge a friend") challengeSentAt = Now;
                var doer = doers[random.Next(doers.Count)];
                if (WithAFriend && FriendErrands.Contains(errand.Name)) Tell($"{errand.Name}: {Label(doer)}");
                Note($"{errand.Name}: presses {Label(doer)}");
                // A list that the server's replies build again (the friends tab's, as its rows come) may take the
                // control away before the press: the player taps the one shown in its place.
                if (!PressResting(doer, random.Next(1, 8)))
                {
                    driver.Frames(SettleFrames);
                    controls = UiQuery.TappableControls(World);
                    if (Doers() is not { Count: > 0 } again)
                    {
                        Tally(errand, NeverCame);
                        return true;
                    }
                    doer = again[random.Next(again.Count)];
                    Note($"{errand.Name}: its control went before the press; presses {Label(doer)}");
                    PressResting(doer, random.Next(1, 8));
                }
                // What it opened, a confirmation or the store's dialog (which answers later), is answered as well:
                // by its verb, else by any of its controls (a price, or the close).
                var opened = new List<Selectable>();
                driver.Until(() =>
                {
                    opened = [.. UiQuery.TappableControls(World).Except(controls)];
                    return opened.Count > 0;
                }, WaitForDoersSeconds);
                driver.Frames(SettleFrames);
                // Only what opened over the screen is answered (a popup, the store's sheet), not what the screen
                // shows again once a popup has gone; its verb first, then what is not its close (a price).
                opened = [.. Pressable().Except(controls).Where(Over)];
                var verbs = opened.Where(c => Buttonlike(c) && Words(c).Any(w => Verbs.Contains(w))).ToList();
                var others = opened.Where(c => !Words(c).Any(w => w is "X" or "CLOSE" or "BACK")
                    && !c.Node.Name.Contains("Close", StringComparison.OrdinalIgnoreCase)).ToList();
                // The control the errand is after in what opened (the bag prompt's START UNLOCK, its skip), where
                // it names one: without it the popup is put away, for another verb would do another thing.
                // A popup scales in before its buttons take a press: a while for the one the errand is after.
                if (errand.Answers is { } answers && opened.Count > 0)
                    driver.Until(() => answers(World).Any(UiQuery.TappableControls(World).Contains), WaitForDoersSeconds);
                var now = UiQuery.TappableControls(World);
                var wanted = errand.Answers?.Invoke(World).Where(now.Contains).ToList();
                if (wanted is { Count: 0 } && opened.Count > 0)
                {
                    Note($"{errand.Name}: what it is after is not offered");
                    if (opened.Except(others).FirstOrDefault() is { } close) PressResting(close);
                    else driver.Key(Key.Back);
                    driver.Frames(SettleFrames);
                }
                else if (opened.Count > 0)
                {
                    var answer = wanted is { Count: > 0 } ? wanted[random.Next(wanted.Count)]
                        : verbs.Count > 0 ? verbs[random.Next(verbs.Count)]
                        : others.Count > 0 ? others[random.Next(others.Count)] : opened[random.Next(opened.Count)];
                    Note($"{errand.Name}: answers with {Label(answer)}");
                    PressResting(answer);
                    driver.Frames(SettleFrames);
                    // A rewarded ad it started (a bag's skip) is watched to its reward, as the player meant to.
                    CloseAnAd();
                }
                if ((errand == Errands.Dress || errand == Errands.Outfit) && Dressed() != dressed)
                    counts[Dressings] = counts.GetValueOrDefault(Dressings) + 1;
                // A new outfit goes to the server as the styles screen is left: the player goes back once dressed.
                if (errand == Errands.Outfit && Dressed() != dressed
                    && Errands.OffTheStyles(World).FirstOrDefault(UiQuery.TappableControls(World).Contains) is { } back)
                {
                    driver.Frames(SettleFrames);
                    PressResting(back);
                    driver.Frames(SettleFrames);
                }
                // A player who has just started a bag's timer mostly watches the ad that shortens it, there and then;
                // always, until one of the run's bags has been hurried so.
                // A run yet to open a bag for gems opens the bag it has just started for gems (half the time while it
                // is yet to hurry one by an ad too).
                if (Judge(errand, before) && errand.Name == "start a bag's unlock")
                {
                    if (Unreached().Contains(BagsWithGems) && (!Unreached().Contains(BagsHurried) || random.Next(2) == 0))
                        Follow(ErrandNamed("open a bag with gems"));
                    else if ((DoneInTheRun(HurryByAnAd) == 0 || random.Next(3) != 0) && !KeepsTheTimer(HurryByAnAd))
                        Follow(ErrandNamed(HurryByAnAd));
                }
                return true;
            }
            Selectable? Way() => Errands.OffTheLeagues(World).Concat(errand.Ways(World))
                .FirstOrDefault(w => controls.Contains(w) && !taken.Contains(w));
            // A screen just opened takes a press only once it has come in (its toggle, the home's challenges
            // button under a moment's popup): a while for the way on, as for the doers.
            if (press > 0 && Way() is null)
                driver.Until(() =>
                {
                    controls = UiQuery.TappableControls(World);
                    return Doers().Count > 0 || Way() is not null;
                }, WaitForDoersSeconds);
            if (Doers().Count > 0) continue;
            if (Way() is not { } way)
            {
                // What covers the screen (an offer the home put up, a reward's popup) is put away once, as a player
                // does to get at what lies under it.
                if (!putAway && PutAwayTheCover(errand.Name))
                {
                    putAway = true;
                    driver.Until(() =>
                    {
                        controls = UiQuery.TappableControls(World);
                        return Doers().Count > 0 || Way() is not null;
                    }, WaitForDoersSeconds);
                    continue;
                }
                // What it is after may lie further down the screen's list (the shop's items, a finished challenge
                // under those of the pass): the list is scrolled toward the first of them that is shown, a few
                // times at most, before the errand is given up.
                if (press > 0 && scrolls < MostScrolls
                    && Scroll(errand.Doers(World).FirstOrDefault(d => d.Node.ActiveInHierarchy)) is { } list)
                {
                    scrolls++;
                    Note($"{errand.Name}: scrolls {list.Node.Name}");
                    driver.Until(() =>
                    {
                        controls = UiQuery.TappableControls(World);
                        return Doers().Count > 0;
                    }, WaitForDoersSeconds);
                    continue;
                }
                Note($"{errand.Name}: {errand.Doers(World).Count()} of its controls there, none to press: " +
                    string.Join(", ", errand.Doers(World).Take(4).Select(d => $"{Label(d)} at " +
                        $"{UiQuery.ScreenRect(d.Node, World).Center}, shown {d.Node.ActiveInHierarchy}, " +
                        $"interactable {d.Interactable}")));
                // A claim with none shown: how the device holds the day's challenges, beside the server's.
                if (errand.Name == "claim a challenge")
                    Note("the device's challenges: " + string.Join(", ", (DataManager.UIData.challengesObjectList ?? [])
                        .Select(c => $"{c.challengeId} {c.partCompleted}/{c.totalParts}" +
                            $"{(c.rewardClaimed ? " claimed" : "")}{(c.premiumChallenge ? " premium" : "")}")) +
                        $"; cards {string.Join(", ", World.FindAll<Penalty.Game.Competition.ChallengesPrefab>().Select(c =>
                            $"{c.challengeObject?.challengeId} {c.challengeState}"))}");
                Tally(errand, press == 0 ? NoWay : NeverCame);
                return true;
            }
            taken.Add(way);
            Note($"{errand.Name}: goes by {Label(way)}");
            PressResting(way, random.Next(1, 8));
            // A screen loads its lists from the server: a while for what the errand wants to show up.
            driver.Until(() =>
            {
                controls = UiQuery.TappableControls(World);
                return Doers().Count > 0;
            }, WaitForDoersSeconds);
        }
        Tally(errand, NeverCame);
        return true;
    }

    /// <summary>Drags the list that holds <paramref name="target"/> (else the topmost list that scrolls up and
    /// down, a popup's before the screen's) so that the target comes to the middle of it, or by half its height to
    /// show what lies below; null when no list is shown.</summary>
    ScrollView? Scroll(Selectable? target)
    {
        var lists = World.FindAll<ScrollView>().Where(v => v is { IsAlive: true, Vertical: true }
            && v.Node.ActiveInHierarchy).ToList();
        if ((lists.LastOrDefault(v => target != null && Under(target.Node, v.Node))
            ?? lists.LastOrDefault(v => DependencyManager.instance is { } layer && Under(v.Node, layer.Node))
            ?? lists.LastOrDefault()) is not { } list) return null;
        var rect = UiQuery.ScreenRect(list.Node, World);
        var shift = target != null && Under(target.Node, list.Node)
            ? Math.Clamp(rect.Center.Y - UiQuery.ScreenRect(target.Node, World).Center.Y, -rect.Height / 2,
                rect.Height / 2)
            : -rect.Height / 2;
        var (from, to) = (new Vector2(rect.Center.X, rect.Center.Y - shift / 2),
            new Vector2(rect.Center.X, rect.Center.Y + shift / 2));
        World.Input.FeedPointer(0, from, TouchPhase.Began);
        driver.Frames(1);
        const int Steps = 20;
        for (var i = 1; i <= Steps; i++)
        {
            World.Input.FeedPointer(0, Vector2.Lerp(from, to, (float)i / Steps), TouchPhase.Moved);
            driver.Frames(1);
        }
        World.Input.FeedPointer(0, to, TouchPhase.Ended);
        driver.Frames(SettleFrames);
        return list;
    }

    /// <summary>Frames until <paramref name="doers"/> are the same controls for a quarter of a second of game time
    /// and a fifth of a second of real time (the replies that rebuild a list take real time to come), three
    /// seconds of game time at most.</summary>
    void StillControls(Func<List<Selectable>> doers)
    {
        var last = doers();
        var since = System.Diagnostics.Stopwatch.StartNew();
        var still = 0;
        driver.Until(() =>
        {
            var now = doers();
            if (now.SequenceEqual(last)) still++;
            else (last, still) = (now, 0);
            if (still == 0) since.Restart();
            return still >= RestingFrames && since.Elapsed >= TimeSpan.FromMilliseconds(200);
        }, WaitForDoersSeconds);
    }

    /// <summary>How long after an errand's presses its change may take to show on the server or the device.
    /// </summary>
    const double OutcomeSeconds = 2.5;

    /// <summary>Whether the errand got done: what the server keeps of the player, or what the device wears, changed
    /// (or the home gave way to a match); else whether the game refused it, with a note or the not-enough-money
    /// popup; else nothing happened. Only an errand done counts against its odds. True when it was done.</summary>
    bool Judge(Errand errand, string before)
    {
        string? refusal = null;
        var done = driver.Until(() =>
        {
            refusal ??= Refusal();
            return Leaving() || (World.Time.FrameCount % 15 == 0 && Footprint() != before);
        }, OutcomeSeconds) || Footprint() != before;
        if (done) errandsDone[errand.Name] = errandsDone.GetValueOrDefault(errand.Name) + 1;
        // Gems the game said were short send a player after what is left undone to the store; bought, they are not.
        if (refusal == NotEnoughMoney && !done) shortOfGems = true;
        if (done && errand.Name == "buy gems in the store") shortOfGems = false;
        Tally(errand, done ? "done" : refusal != null ? $"refused ({refusal})" : "nothing happened");
        return done;
    }

    /// <summary>Reads the player's daily challenges of today as the server keeps them
    /// (<see cref="ChallengeDay.Read"/>): a player who sees a challenge finished goes to claim it, one with a
    /// challenge that matches can still finish plays more of them, and in a start of half an hour or more the next day
    /// waits for a day's work to be done, up to <see cref="LongestDay"/> times the usual interval.</summary>
    public Func<string, ChallengeDay>? Challenges { get; init; }

    /// <summary>The seconds of play in the run's earlier starts.</summary>
    public double PlayedBefore { get; init; }

    /// <summary>How many times the usual interval a day with its work not done lasts in a long start: some six
    /// minutes of play, time for a few matches and their claims, and still enough days for the bags' timers.
    /// A day whose further set is within reach lasts half as long again until a set is bought, time for the five
    /// matches or two wins a day's challenges may ask, beside a bag, an upgrade, an outfit and a friend.</summary>
    const int LongestDay = 2, LongestDayInReach = 3;

    /// <summary>How many times the usual interval today lasts in a long start, by what it still holds.</summary>
    int DayLength() => Today() switch
    {
        // A day that has done its work for the further set but its claims and the buy lasts a little longer yet.
        { SetWithinReach: true, SetBought: false, Unfinished.Count: 0 } and ({ Claimable: > 0 } or { SetOffered: true })
            => LongestDayInReach + 1,
        { SetWithinReach: true, HasWork: true, SetBought: false } => LongestDayInReach,
        { HasWork: true } => LongestDay,
        _ => 1,
    };

    /// <summary>How long the player stays away: three to twenty-six hours, or, where today holds nothing more
    /// that leads to a further set (its challenges claimed, one of them out of reach, or its set bought), until a
    /// few hours into the next UTC day, whose challenges are new.</summary>
    TimeSpan AwayFor()
    {
        if (Today() is not { } today || today is { SetWithinReach: true, HasWork: true, SetBought: false })
            return TimeSpan.FromHours(random.Next(3, 27));
        var now = driver.Now.UtcDateTime;
        return now.Date.AddDays(1) - now + TimeSpan.FromHours(1 + random.NextDouble() * 7);
    }

    /// <summary>A player who has played this long in the run (or has bought a further set of challenges) buys the
    /// pro pass: with the pass held, the day's premium challenge holds the further set back too, and a day's
    /// premium challenge (four wins, twelve goals) takes more matches than a day here holds.</summary>
    static readonly TimeSpan PassAfter = TimeSpan.FromMinutes(45), PassAtTheLatest = TimeSpan.FromMinutes(52);

    /// <summary>The shortest start whose days wait for their work: a shorter run keeps the usual interval, so
    /// that it still sees a few days of daily rewards.</summary>
    static readonly TimeSpan LongDaysStart = TimeSpan.FromMinutes(30);

    bool longDays;
    ChallengeDay? day;
    readonly HashSet<long> daysSeen = [], daysInReach = [];
    const string ChallengeDaysSeen = "days of challenges seen",
        ChallengeDaysInReach = "days of challenges with the further set within reach";
    double dayReadAt = double.NegativeInfinity;

    /// <summary>Today's challenges as last read, read again every few seconds of play; null where the player was
    /// given no way to read them.</summary>
    ChallengeDay? Today()
    {
        if (Challenges == null || DataManager.UIData.playerDetails.userId is not { Length: > 0 } user) return null;
        if (Now - dayReadAt > 10)
        {
            var before = day;
            day = Challenges(user);
            dayReadAt = Now;
            if (day.ToString() != before?.ToString()) Note("today's challenges: " + day);
            // Each day is counted once a start, by whether its further set was ever within reach.
            if (daysSeen.Add(day.Day)) Count(ChallengeDaysSeen);
            if (day is { SetWithinReach: true } && daysInReach.Add(day.Day)) Count(ChallengeDaysInReach);
        }
        return day;
    }

    /// <summary>Whether the player is after the pro pass yet: not while today's further set is within reach and
    /// none has been bought, unless the run is near its end.</summary>
    bool WantsThePass() => Challenges == null || DoneInTheRun(Errands.BuyChallengeSet) > 0
        || PlayedBefore + Played >= PassAfter.TotalSeconds
            && (PlayedBefore + Played >= PassAtTheLatest.TotalSeconds
                || Today() is not { SetWithinReach: true, HasWork: true });

    /// <summary>The counts of the run's earlier starts, whose errands done weigh on the odds as this start's do, so
    /// that what a run has not yet done comes first in its later starts too.</summary>
    public IReadOnlyDictionary<string, int>? Before { get; init; }

    int DoneBefore(Errand errand) => Before?.GetValueOrDefault($"{ErrandCount}{errand.Name}: done") ?? 0;

    /// <summary>How often the run, this start and the earlier ones, has done the errand of that name.</summary>
    int DoneInTheRun(string errand) => errandsDone.GetValueOrDefault(errand) + DoneBefore(ErrandNamed(errand));

    const string HurryByAnAd = "hurry a bag by an ad";

    /// <summary>An errand's outcome, counted by errand and outcome for the census of where the player stops.
    /// </summary>
    void Tally(Errand errand, string outcome)
    {
        // An errand whose control never showed (nothing to claim today) waits for another day.
        if (outcome is NoWay or NeverCame)
            errandsBlocked[errand.Name] = errandsBlocked.GetValueOrDefault(errand.Name) + BlockedWeight;
        Count($"{ErrandCount}{errand.Name}: {outcome}");
        Note($"{errand.Name}: {outcome}");
    }

    const string NoWay = "no way there", NeverCame = "its control never came", NotEnoughMoney = "not enough money";

    /// <summary>How much an errand found with nothing to press weighs against its odds, as much as three done: one
    /// that cannot be done today is seldom tried again before the next day.</summary>
    const int BlockedWeight = 3;

    /// <summary>The start of the counts of errands' outcomes.</summary>
    public const string ErrandCount = "errand ";

    /// <summary>What the game says to refuse what was pressed: a note over the screen (no connection, nothing to
    /// claim), or the offers for what the player is short of; null while it says nothing.</summary>
    string? Refusal()
    {
        if (Penalty.Game.Economy.ShopTransactionHandler.GetNotEnoughMoneyPopUp() != null) return NotEnoughMoney;
        if (DependencyManager.instance is not { } layer || layer.uiFeedbackParent.Children.Count == 0) return null;
        var texts = new List<Text>();
        layer.uiFeedbackParent.CollectAllInChildren(texts);
        var said = string.Join(" ", texts.Where(t => t.Node.ActiveInHierarchy).Select(t => t.PlainText.Trim())
            .Where(t => t.Length > 0));
        return said.Length == 0 ? null : said.Length > 60 ? said[..60] : said;
    }

    /// <summary>What the server keeps of this player that a press may change, with what the device wears; the
    /// device alone where the player was given no way to read the server.</summary>
    string Footprint() => (Books is { } books && DataManager.UIData.playerDetails.userId is { Length: > 0 } user
        ? books(user) : "") + "|" + Dressed();

    /// <summary>Reads what the server keeps of a player (<see cref="Penalty.Testing.LedgerAudit.Footprint"/>), for
    /// telling an errand done from one that changed nothing.</summary>
    public Func<string, string>? Books { get; init; }

    /// <summary>The upgrade nearest to being paid for, with its cards and coins held and needed: what a run that
    /// never upgraded was short of.</summary>
    internal static string NearestUpgrade() => Upgradable() is var (text, _) ? text : "";

    /// <summary>Whether the nearest upgrade has its cards and coins.</summary>
    internal static bool NearestUpgradePaid() => Upgradable().Paid;

    static (string Text, bool Paid) Upgradable()
    {
        var d = DataManager.UIData.playerDetails;
        var a = d.userPlayingAttributes;
        var items = new[] { ("power", a?.power), ("accuracy", a?.accuracy), ("curve", a?.curve),
                ("goalkeeping", a?.goalKeeping) }
            .Where(x => x.Item2 is { playerLevel: >= 1 })
            .Select(x => (x.Item1, Cards: x.Item2!.cards, NeedCards: x.Item2.cardsRequired, NeedCoins: x.Item2.coinsRequired))
            .Concat((d.ballDetails?.ballDetailsContent ?? []).Where(b => b is { level: >= 1 })
                .Select(b => ("ball " + b.id, Cards: b.attributeCardsCount, NeedCards: b.cardsRequired,
                    NeedCoins: b.coinsRequired)))
            .Where(x => x.NeedCards > 0).ToList();
        if (items.Count == 0) return ("no item to upgrade", false);
        var (name, cards, needCards, needCoins) = items.MaxBy(x =>
            Math.Min(1.0, (double)x.Cards / x.NeedCards) + Math.Min(1.0, (double)d.currentCoins / Math.Max(1, x.NeedCoins)));
        return ($"{name}: cards {cards} of {needCards}, coins {d.currentCoins} of {needCoins}",
            cards >= needCards && d.currentCoins >= needCoins);
    }

    /// <summary>What the player wears and plays with, to tell that a press dressed it.</summary>
    static string Dressed()
    {
        var d = DataManager.UIData.playerDetails;
        return System.Text.Json.JsonSerializer.Serialize(new object?[]
        {
            d.selectedKitType, d.selectedGender, d.maleGoalie, d.femaleGoalie, d.maleStriker, d.femaleStriker,
            d.ballDetails,
        });
    }

    /// <summary>Goes from wherever the home is to a tier's PLAY (three times in four the cheapest online tier the
    /// coins pay for, as a player saving up would, else any shown); false when there was no way.</summary>
    bool TowardsAMatch()
    {
        if (CloseAnAd()) return true;
        static bool Shown(TierData? tiers) =>
            tiers is { IsAlive: true, Node.ActiveInHierarchy: true, cards.Count: > 1 };
        // A popup over the home is answered first, as a player would: its verb, else its close, else the back key.
        if (Penalty.Game.Ui.DependencyManager.instance is { IsOpen: true } layer)
        {
            var over = Pressable();
            var answer = over.Where(c => Buttonlike(c) && Words(c).Any(w => Verbs.Contains(w))).FirstOrDefault()
                ?? Answer(World, ["COLLECT", "CLAIM", "OK", "LATER", "NOT NOW", "CLOSE", "X"]);
            Count($"match errands under a popup ({layer.Stack.LastOrDefault()?.Name}, " +
                $"{(answer == null ? "nothing" : Label(answer))} pressed)");
            if (answer == null) driver.Key(Key.Back);
            else PressResting(answer);
            driver.Frames(SettleFrames);
            return true;
        }
        // A screen over the home (the season track, the challenges) is left by its BACK.
        if (GameStartDependencyManager.Instance?.SubPanel is { Children.Count: > 0 } sub
            && sub.Children.Any(c => c.ActiveInHierarchy))
        {
            var back = UiQuery.TappableControls(World).FirstOrDefault(c => Under(c.Node, sub)
                && Words(c).Any(w => w is "BACK" or "CLOSE" or "X"));
            Count($"match errands under a screen over the home ({sub.Children[^1].Name}, " +
                $"{(back == null ? "nothing" : "BACK")} pressed)");
            if (back == null) driver.Key(Key.Back);
            else PressResting(back);
            driver.Frames(SettleFrames);
            return true;
        }
        // The practice home has a PLAY of its own: the duel's is on the home tab.
        if (!Shown(TierData.Instance) && TabSwitch.Instance is { } shell && !Errands.Shows(shell, Tabs.HOME)
            && shell.aTabs.toggleList is [var home, ..] && UiQuery.TappableControls(World).Contains(home))
        {
            PressResting(home);
            driver.Until(() => Errands.Shows(shell, Tabs.HOME) && UiQuery.FindButton(World, "PLAY") != null, 5);
        }
        if (!Shown(TierData.Instance) && !(TabSwitch.Instance is { } shown && Errands.Shows(shown, Tabs.HOME)))
            return false;
        var played = false;
        if (!Shown(TierData.Instance) && UiQuery.FindButton(World, "PLAY") is { } play
            && UiQuery.TappableControls(World).Contains(play))
        {
            played = true;
            PressResting(play);
            driver.Until(() => Shown(TierData.Instance) || Leaving(), 8);
            // Without the tier list shown, the home's PLAY goes straight to the first tier.
            if (!Shown(TierData.Instance))
            {
                Outcome("the home's PLAY");
                return true;
            }
        }
        if (TierData.Instance is not { } tiers || !Shown(tiers))
        {
            Count(played ? "match errands whose PLAY showed no tier list"
                : $"match errands that found no PLAY ({TabSwitch.Instance?.currentTab}, {TabSwitch.Instance?.tab}, " +
                  $"{TapLandsOn()})");
            return false;
        }
        for (var drags = random.Next(1, 4); drags > 0; drags--)
        {
            var (from, to) = random.Next(4) == 0 ? (240f, 860f) : (860f, 240f);
            driver.Drag(t => new Vector2(from + (to - from) * t, 960), random.Next(8, 20));
            driver.Frames(40);
        }
        var cheapest = tiers.tierList.Select((t, i) => (Tier: t, Card: tiers.cards[i]))
            .Where(t => t.Tier is { tierLevel: > 0, isOpen: true }
                && t.Tier.entryCost <= DataManager.UIData.playerDetails.currentCoins)
            .OrderBy(t => t.Tier.entryCost).Select(t => t.Card.playButton).FirstOrDefault();
        if (cheapest == null) Count("match errands without the coins for a tier");
        if (random.Next(4) != 0 && cheapest != null)
        {
            // Swiped along to it, the way the list scrolls: toward the middle of the screen.
            for (var tries = 0; tries < 6 && !UiQuery.TappableControls(World).Contains(cheapest); tries++)
            {
                var (from, to) = UiQuery.ScreenRect(cheapest.Node, World).Center.X > driver.ToWindow(
                    new Vector2(540, 960)).X ? (860f, 240f) : (240f, 860f);
                driver.Drag(t => new Vector2(from + (to - from) * t, 960), 12);
                driver.Frames(40);
            }
            if (UiQuery.TappableControls(World).Contains(cheapest))
            {
                PressResting(cheapest);
                Outcome("the cheapest tier's PLAY");
                return true;
            }
            Count("match errands that could not reach the tier");
        }
        var controls = UiQuery.TappableControls(World);
        var plays = tiers.cards.Select(c => c.playButton).Where(b => controls.Contains(b)).ToList();
        if (plays.Count == 0) return false;
        PressResting(plays[random.Next(plays.Count)]);
        Outcome("a tier's PLAY");
        return true;
    }

    /// <summary>Whether the home is giving way to another scene: matchmaking, a match or the practice.</summary>
    bool Leaving() => GameSceneManager.Instance is { } scenes
        && (scenes.IsChanging || scenes.ActiveScene != GameSceneManager.Scenes.GAME_START);

    /// <summary>Counts where a press of <paramref name="what"/> led: the search for a rival, a popup (not enough
    /// coins, no connection), or nowhere.</summary>
    void Outcome(string what)
    {
        driver.Until(() => Leaving() || DependencyManager.instance is { IsOpen: true }, 4);
        var led = Leaving() ? "a search or a match"
            : DependencyManager.instance is { IsOpen: true } layer ? $"the popup {layer.Stack.LastOrDefault()?.Name}"
            : "nothing";
        Count($"presses of {what} that led to {led}");
        Note($"{what} led to {led}");
    }

    /// <summary>Presses <paramref name="control"/> where it comes to rest, as a player taps a button that has
    /// stopped sliding or growing in with its screen (a press on one still moving may land on what lies beneath). One that
    /// never rests within a second is pressed where it is. False when the control went away before the press.
    /// </summary>
    bool PressResting(Selectable control, int frames = 1)
    {
        var rect = UiQuery.ScreenRect(control.Node, World);
        var still = 0;
        for (var frame = 0; frame < 60 && still < RestingFrames && control.IsAlive && control.Node.IsAlive; frame++)
        {
            driver.Frames(1);
            if (!control.IsAlive || !control.Node.IsAlive) return false;
            // Neither moving nor growing: a slot that pops in scales about its centre.
            var now = UiQuery.ScreenRect(control.Node, World);
            still = Vector2.Distance(now.Center, rect.Center) < 0.5f && Math.Abs(now.Width - rect.Width) < 0.5f
                && Math.Abs(now.Height - rect.Height) < 0.5f ? still + 1 : 0;
            rect = now;
        }
        if (!control.IsAlive || !control.Node.IsAlive) return false;
        driver.Press(rect.Center, frames);
        return true;
    }

    /// <summary>How long a control stays put before it counts as resting: a quarter of a second, for a list also
    /// moves down a while after its screen came in, when a strip above it gets its reply (the friends tab's
    /// viewers), and a press whose release lands beside the control it began on presses nothing.</summary>
    const int RestingFrames = 15;

    /// <summary>A line in the game's own log of what the player set out to do, read beside what the game did.
    /// </summary>
    void Note(string what) => World.Log.Info("Random player: " + what);

    void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    /// <summary>What the player may press at random: all a tap would reach but the ads' consent form's DECLINE,
    /// for a player who took the ads keeps them (without them no video hurries a bag or pays for a free reward).
    /// </summary>
    List<Selectable> Pressable()
    {
        var declines = World.FindAll<Penalty.Game.Ads.ConsentFormPanel>().Select(f => f.DeclineButton).ToHashSet();
        // Nor the pro pass offer's GET PRO PASS before the player is after the pass.
        if (!WantsThePass())
            declines.UnionWith(World.FindAll<Penalty.Game.Competition.PurchaseProPassPopup>().Select(p => p.purchaseButton));
        return [.. UiQuery.TappableControls(World).Where(c => !declines.Contains(c))];
    }

    static bool Under(Node node, Node root)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
            if (up == root) return true;
        return false;
    }

    /// <summary>The upper-case words a control shows as its own: not those of the controls inside it (a popup
    /// that can be tapped holds its buttons, and is no CLAIM for it).</summary>
    static IEnumerable<string> Words(Selectable control) =>
        OwnTexts(control).SelectMany(t => t.Split(' ', '\n', '!', '?', ','));

    /// <summary>A control that reads as a button: a few words of its own, not a popup that can be tapped and
    /// holds every text of its cards (the daily popup's root reads "Collect" on today's card).</summary>
    static bool Buttonlike(Selectable control) => OwnTexts(control).Count() <= 3;

    static IEnumerable<string> OwnTexts(Selectable control)
    {
        var texts = new List<Text>();
        control.Node.CollectAllInChildren(texts);
        return texts.Where(t => t.Node.ActiveInHierarchy && Owner(t.Node, control.Node) == control.Node)
            .Select(t => t.PlainText.Trim().ToUpperInvariant());
    }

    /// <summary>The first control that can be pressed and reads one of <paramref name="labels"/> as its own, in
    /// the labels' order (a day's "Collect" on the daily popup is a card's text, not its CLAIM); else a season
    /// pass offer's close.</summary>
    /// <summary>The words of a popup's way out that does nothing else.</summary>
    static readonly string[] Closes = ["LATER", "NOT NOW", "CLOSE", "X"];

    /// <summary>Presses the way out of a popup over the screen, for <paramref name="errand"/>; false when none is
    /// open or it has none.</summary>
    bool PutAwayTheCover(string errand)
    {
        if (DependencyManager.instance is not { IsOpen: true } || Answer(World, Closes) is not { } close) return false;
        Note($"{errand}: puts away what covers the screen by {Label(close)}");
        PressResting(close);
        driver.Frames(SettleFrames);
        return true;
    }

    internal static Selectable? Answer(World world, IReadOnlyList<string> labels)
    {
        var controls = UiQuery.TappableControls(world).Where(Buttonlike).ToList();
        return labels.Select(l => controls.FirstOrDefault(c => OwnTexts(c).Contains(l))).FirstOrDefault(c => c != null)
            ?? world.FindAll<Penalty.Game.Competition.PurchaseProPassPopup>().Select(p => p.closeButton)
                .FirstOrDefault(b => b.IsAlive && controls.Contains(b));
    }

    /// <summary>The nearest node from <paramref name="node"/> up to <paramref name="root"/> that holds a control.
    /// </summary>
    static Node Owner(Node node, Node root)
    {
        for (var up = node; up != null && up != root; up = up.Parent)
            if (up.Get<Selectable>() != null) return up;
        return root;
    }

    /// <summary>A control drawn with the odds of one over one more than the times it was pressed: the new ones
    /// first, the well-worn ones still now and then.</summary>
    Selectable Curious(List<Selectable> controls)
    {
        var keys = controls.Select(Label).ToList();
        var weights = keys.Select(k => 1.0 / (1 + pressed.GetValueOrDefault(k))).ToList();
        var roll = random.NextDouble() * weights.Sum();
        var i = 0;
        while (i < controls.Count - 1 && (roll -= weights[i]) > 0) i++;
        pressed[keys[i]] = pressed.GetValueOrDefault(keys[i]) + 1;
        return controls[i];
    }

    /// <summary>A control by the scene it is in, its node's place and the text it shows.</summary>
    string Label(Selectable control)
    {
        var node = control.Node;
        var place = node.Name;
        for (var (up, n) = (node.Parent, 0); up != null && n < 3; up = up.Parent, n++) place = up.Name + "/" + place;
        var texts = new List<Text>();
        node.CollectAllInChildren(texts);
        return $"{GameSceneManager.Instance?.ActiveScene} {place} " +
            string.Join(" ", texts.Where(t => t.Node.ActiveInHierarchy).Take(2).Select(t => t.PlainText.Trim()));
    }

    /// <summary>Mostly upward from the lower half, as shots and saves are, sometimes anywhere.</summary>
    void Swipe()
    {
        var from = new Vector2(150 + random.NextSingle() * 780, 100 + random.NextSingle() * 800);
        var to = random.Next(5) == 0
            ? new Vector2(random.NextSingle() * 1080, random.NextSingle() * 1920)
            : from + new Vector2((random.NextSingle() - 0.5f) * 1100, 250 + random.NextSingle() * 1100);
        var bend = (random.NextSingle() - 0.5f) * 500;
        driver.Drag(t => Vector2.Lerp(from, to, t) + new Vector2(bend * 4 * t * (1 - t), 0), random.Next(3, 40));
    }

    void AfterFrame()
    {
        if (!double.IsNaN(lineUpAt) && Now >= lineUpAt)
        {
            link.Down = false;
            lineUpAt = double.NaN;
        }
        if (World.Time.FrameCount % 30 == 0) Watch();
    }

    void Watch()
    {
        var scene = GameSceneManager.Instance?.ActiveScene.ToString() ?? "no scene";
        if (!scenes.ContainsKey(scene)) firstVisitSamples = SamplesAfterAFirstVisit;
        scenes[scene] = scenes.GetValueOrDefault(scene) + 1;
        if (scene == nameof(GameSceneManager.Scenes.GAME_START) && TabSwitch.Instance is { currentTab: { } tab } shell)
        {
            if (!tabs.ContainsKey(tab.ToString())) firstVisitSamples = SamplesAfterAFirstVisit;
            tabs[tab.ToString()] = tabs.GetValueOrDefault(tab.ToString()) + 1;
            if (Errands.Shows(shell, tab)) counts[TabCount(tab)] = counts.GetValueOrDefault(TabCount(tab)) + 1;
            if (Errands.Shows(shell, tab) && tab == Tabs.LEADER_BOARD) boardSeenToday = true;
        }
        // The loading screen between two scenes is passed over.
        if (scene != lastScene && scene is not (nameof(GameSceneManager.Scenes.LOADING) or "no scene"))
        {
            // A game end that goes straight to another match went by its rematch.
            if (lastScene == nameof(GameSceneManager.Scenes.GAME_END)
                && scene is nameof(GameSceneManager.Scenes.MATCH_MAKING) or nameof(GameSceneManager.Scenes.GAME_PLAY))
            {
                counts[Rematches] = counts.GetValueOrDefault(Rematches) + 1;
                rematchesInARow++;
                if (DataManager.UIData.OUserId is { } rival && !rival.StartsWith("bot-", StringComparison.Ordinal))
                    counts[RematchesWithAPlayer] = counts.GetValueOrDefault(RematchesWithAPlayer) + 1;
            }
            if (scene == nameof(GameSceneManager.Scenes.GAME_START)) rematchesInARow = 0;
            if (scene == nameof(GameSceneManager.Scenes.GAME_PLAY))
            {
                if (tiersPlayed.Add(DataManager.UIData.tierNumber)) firstVisitSamples = SamplesAfterAFirstVisit;
                shotsLeft = shotsRight = 0;
                counts[MatchesStarted] = counts.GetValueOrDefault(MatchesStarted) + 1;
            }
            if (lastScene == nameof(GameSceneManager.Scenes.MATCH_MAKING)
                && scene != nameof(GameSceneManager.Scenes.GAME_PLAY))
                counts[SearchesGivenUp] = counts.GetValueOrDefault(SearchesGivenUp) + 1;
            lastScene = scene;
        }
        var look = $"{scene}, {UiQuery.TappableControls(World).Count} controls, texts: " +
            string.Join(" | ", driver.Game.ShownTexts());
        if (look != lastLook)
        {
            lastLook = look;
            lastChange = Now;
            return;
        }
        // A screen whose texts still move (a timer counting) but where nothing can be pressed is stuck as well:
        // something lies over it and takes every tap.
        if (UiQuery.TappableControls(World).Count > 0) lastPressable = Now;
        else if (Now - lastPressable >= StuckAfter.TotalSeconds)
            throw new InvalidOperationException(
                $"Nothing could be pressed for {StuckAfter.TotalMinutes:0} minutes of random play ({Describe()}): " +
                $"{look}\n{Layers()}\n{TapLandsOn()}\nLast log lines:\n{LogTail(World)}");
        if (Now - lastChange < StuckAfter.TotalSeconds) return;
        throw new InvalidOperationException(
            $"The screen stayed the same for {StuckAfter.TotalMinutes:0} minutes of random play ({Describe()}): " +
            $"{look}\n{Layers()}\n{TapLandsOn()}\nLast log lines:\n{LogTail(World)}");
    }

    /// <summary>What lies over the home, for a screen that takes no press: the popup layer's stack and the home's
    /// panels, each with its scale and children.</summary>
    internal static string Layers()
    {
        static string Of(Node n)
        {
            var texts = new List<Text>();
            n.CollectAllInChildren(texts);
            var reward = n.GetInChildren<RewardPopup>(true) is { } popup
                ? $", a reward popup of {popup.popUpRewardParams?.PopUpTypeEnum} {popup.popUpRewardParams?.RewardTypeEnum}" +
                  $" claimed {popup.IsClaimed}"
                : "";
            return $"{n.Name} (scale {n.LocalScale.X:0.00}, " +
                $"{(n.ActiveInHierarchy ? "shown" : "hidden")}: {string.Join(", ", n.Children.Select(c => c.Name))}" +
                $"{reward}; texts: {string.Join(" | ", texts.Where(t => t.Node.ActiveInHierarchy).Select(t => t.PlainText.Trim()))})";
        }
        var popups = DependencyManager.instance is { } layer
            ? $"popup layer {(layer.IsOpen ? "open" : "shut")}: " + string.Join("; ", layer.Stack.Select(Of))
            : "no popup layer";
        var panels = GameStartDependencyManager.Instance?.SubPanel is { } sub
            ? "home panels: " + string.Join("; ", sub.Children.Select(Of))
            : "no home panels";
        var feedback = DependencyManager.instance is { } over
            ? $"feedback layer (backdrop {(over.uiFeedbackParent.Get<Image>()?.Enabled == true ? "on" : "off")}): " +
              string.Join(", ", over.uiFeedbackParent.Children.Select(c => c.Name))
            : "";
        if (Penalty.Game.Economy.IAPManager.Instance is { } store)
            feedback += $"; a store purchase under way {store.PurchaseUnderway}";
        return popups + "\n" + panels + "\n" + feedback;
    }

    /// <summary>The game's last log lines, a line logged many times over counted once with how often.</summary>
    internal static string LogTail(World world, int lines = 50)
    {
        var tail = new List<(string Line, int Times)>();
        foreach (var line in world.Log.Lines.TakeLast(2000))
            if (tail.FindIndex(t => t.Line == line) is var at and >= 0) tail[at] = (line, tail[at].Times + 1);
            else tail.Add((line, 1));
        return string.Join('\n', tail.TakeLast(lines).Select(t => t.Times > 1 ? $"{t.Times} x {t.Line}" : t.Line));
    }

    /// <summary>What a tap in the middle of the screen lands on, with the nodes above it.</summary>
    string TapLandsOn() => "a tap in the middle " + LandsOn(driver.ToWindow(new Vector2(540, 960)));

    /// <summary>What a tap at a window point lands on, with the nodes above it.</summary>
    string LandsOn(Vector2 window)
    {
        var hit = UiSystem.Of(World).Raycast(window);
        var path = new List<string>();
        for (var n = hit?.Node; n != null && path.Count < 8; n = n.Parent) path.Add(n.Name);
        return "lands on " + (path.Count == 0 ? "nothing" : string.Join(" < ", path));
    }

    /// <summary>The error lines the game logged, each once, with how often.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors) return [.. errors.Select(e => $"{e.Value} x {e.Key}")];
        }
    }

    public string Describe() =>
        $"{Played:0} s played, moves " + string.Join(", ", made.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}")) +
        $", connections cut {link.Cuts} times; half-seconds per scene " +
        string.Join(", ", scenes.Select(s => $"{s.Key} {s.Value}")) + "; at home by tab " +
        string.Join(", ", tabs.Select(t => $"{t.Key} {t.Value}")) + $"; {pressed.Count} controls pressed; " +
        string.Join(", ", counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}")) +
        "; errands done " +
        string.Join(", ", Errands.All.Select(e => $"{e.Name} {errandsDone.GetValueOrDefault(e.Name)}")) +
        $"; nearest upgrade {NearestUpgrade()}; heap MB by minute " +
        string.Join(", ", heap.Select(h => $"{h.Minute:0}: {h.Megabytes:0.0}")) +
        "; components running by minute (h at home) " +
        string.Join(", ", live.Select(l => $"{l.Minute}{(l.Home ? "h" : "")}: {l.Components}")) +
        (Grown is { Length: > 0 } grown ? $"; grown at home since minute {settledMinute}: {grown}" : "") +
        "; errors logged:\n  " + string.Join("\n  ", Errors) + "\nmost frequent warnings:\n  " + Warnings();

    string Warnings()
    {
        lock (warnings)
            return string.Join("\n  ", warnings.OrderByDescending(w => w.Value).Take(WarningsNamed)
                .Select(w => $"{w.Value} x {(w.Key.Length > 160 ? w.Key[..160] : w.Key)}"));
    }
}
