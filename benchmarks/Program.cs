/*
 * Runs the benchmark its arguments name in this process or, given none, starts this same program
 * once for each run of each default benchmark and reduces what the children print to medians. The
 * leading options are stripped first, then one switch picks the benchmark by the shape of what is
 * left. Figures go to standard output through Figures.Line, and prose goes to the error stream,
 * because RunChild reads a child's standard output back with Figures.Parse. The exit code is the
 * other channel between child and parent: 0 for a pass, 1 for a loss or a missed bar, 2 for
 * arguments that match nothing.
 */
using System.Diagnostics;
using Penalty.Benchmarks;

// With no arguments: every benchmark, each in processes of its own (the game keeps its state in statics), run a few
// times, printing the median of each figure. "--runs N" sets how many; a benchmark's name runs that one once, and
// "--allocations" after "window", "logic" or "screens" also names the types its frames in flight allocate most. "--port P"
// moves the seven server ports from 19870 on to P on, so two runs on one machine keep apart.
const int FirstFrameRuns = 5;
const int TopTypes = 25;
const int LongestSceneFrames = 6;
// The base that each benchmark using a port adds its own offset to: first-frame 0, window 1, logic
// 2, server and server-attack 3, friends 4, lobby 5, screens 6. Two can share offset 3 because the
// default run waits for one child to exit before it starts the next.
var firstServerPort = 19870;
// Read by the run without a benchmark name alone, so "--runs" before a name changes nothing.
var runs = 3;
// The options match only at the front and in this order. "--runs 5 --port 20000" loses its first
// two words on the next line, leaves "--port" as the command and ends at the usage text. So does a
// value that is not a positive whole number, since the arguments then stay as they were.
if (args is ["--port", var first, ..] && int.TryParse(first, out var p) && p > 0) (firstServerPort, args) = (p, args[2..]);
if (args is ["--runs", var count, ..] && int.TryParse(count, out var n) && n > 0) (runs, args) = (n, args[2..]);
// The server load plays thousands of devices in this one process, which runs with the game's own small young
// generation: it starts itself again with a collector that does not keep its players from answering in time.
if (args is ["server", ..] && ServerLoad.LoadClientCollector() is { } collector) return collector;

// List patterns compare whole arguments, so "server" does not catch "server-attack", and a surplus
// word after "friends" or "lobby" falls through to the usage text.
switch (args)
{
    case ["first-frame"]:
        FirstFrame.Run(firstServerPort);
        return 0;
    // Without "--allocations" the sampler is null: using accepts that, and the loop over its top
    // types gets an empty list.
    case [("window" or "logic") and var name, .. var rest] when rest is [] or ["--allocations"]:
        using (var sampler = rest is [] ? null : new AllocationSampler())
        {
            var window = name == "window";
            var session = GameSession.Play(window, firstServerPort + (window ? 1 : 2), sampler);
            if (window) WindowFigures(session);
            else LogicFigures(session);
            foreach (var (type, samples) in sampler?.Top(TopTypes) ?? [])
                Console.Error.WriteLine($"{samples,6} samples of {type}");
        }
        return 0;
    // A second word that is not a positive whole number does not end at the usage text: the run
    // falls back to ServerLoad.Matches.
    case ["server", .. var many] when many is [] or [_]:
        // "server 10000" plays that many matches at once; the figures then carry the count in their names.
        var matches = many is [var m] && int.TryParse(m, out var asked) && asked > 0 ? asked : ServerLoad.Matches;
        var (replies, ended, lost, serverPeak) = ServerLoad.Run(firstServerPort + 3, matches: matches);
        Console.Error.WriteLine($"{replies.Count} shots in {matches} matches, {ended} played to the end, {lost} players whose match the server lost; " +
            $"replies: median {Figures.Median(replies):0.0} ms, 90th percentile {Figures.Percentile(replies, 90):0.0} ms");
        // A run of the usual size keeps the plain names, and any other gets its own, so their
        // values are not mixed: 10000 matches print shot_reply_10000_p99_ms.
        var suffix = matches == ServerLoad.Matches ? "" : $"_{matches}";
        Console.WriteLine(Figures.Line($"shot_reply{suffix}_p99_ms", Figures.Percentile(replies, 99), "ms"));
        Console.WriteLine(Figures.Line($"server{suffix}_peak_mb", serverPeak / (1024.0 * 1024), "MB"));
        // One player whose match was lost fails the run, however fast the replies were.
        return lost == 0 ? 0 : 1;
    case ["boards", .. var size]:
        // Not among the default runs: seeding a hundred thousand accounts takes a while.
        foreach (var players in size is [var given] && int.TryParse(given, out var only) ? [only] : new[] { 1_000, 100_000 })
        {
            var times = BoardLoad.Run(players);
            // Four kinds of timing, each as median and 99th percentile, make eight figures for
            // each size, such as boards_1000_reset_p99_ms.
            foreach (var (what, samples) in new[] { ("board", times.Board), ("unscored", times.Unscored), ("score", times.Score), ("reset", times.Reset) })
            {
                Console.WriteLine(Figures.Line($"boards_{players}_{what}_p50_ms", Figures.Median(samples), "ms"));
                Console.WriteLine(Figures.Line($"boards_{players}_{what}_p99_ms", Figures.Percentile(samples, 99), "ms"));
            }
        }
        return 0;
    case ["server-attack"]:
        var (attacked, attackedEnded, attackedLost, peak) = ServerLoad.Run(firstServerPort + 3, attacked: true);
        Console.Error.WriteLine($"{attacked.Count} shots in {ServerLoad.MatchesUnderAttack} matches under attack, " +
            $"{attackedEnded} played to the end, {attackedLost} players whose match the server lost; replies: median {Figures.Median(attacked):0.0} ms");
        Console.WriteLine(Figures.Line("attacked_shot_reply_p99_ms", Figures.Percentile(attacked, 99), "ms"));
        Console.WriteLine(Figures.Line("attacked_server_peak_mb", peak / (1024.0 * 1024), "MB"));
        return attackedLost == 0 ? 0 : 1;
    case ["friends"]:
        var (lists, statuses) = FriendsLoad.Run(firstServerPort + 4);
        Console.Error.WriteLine($"{lists.Count} friend lists and {statuses.Count} availability replies of " +
            $"{FriendsLoad.FriendsEach} friends among {FriendsLoad.Accounts} accounts; medians " +
            $"{Figures.Median(lists):0.0} and {Figures.Median(statuses):0.0} ms");
        Console.WriteLine(Figures.Line("friends_list_p99_ms", Figures.Percentile(lists, 99), "ms"));
        Console.WriteLine(Figures.Line("friends_availability_p99_ms", Figures.Percentile(statuses, 99), "ms"));
        // No bar is checked here: the times are reported and the run passes whatever they are.
        return 0;
    case ["lobby"]:
        var lobby = LobbyLoad.Run(firstServerPort + 5);
        Console.Error.WriteLine($"{lobby.Replies.Count} lobby replies to {LobbyLoad.Players} players in a minute: " +
            string.Join(", ", lobby.Counts.OrderBy(c => c.Key).Select(c => $"{c.Key} x{c.Value}")) +
            $"; median {Figures.Median(lobby.Replies):0.0} ms, 90th percentile {Figures.Percentile(lobby.Replies, 90):0.0} ms; " +
            $"{lobby.Lost} requests unanswered; {lobby.Accounts} accounts checked against their ledger");
        Console.Error.WriteLine("ledger rows: " + string.Join(", ", lobby.Rows.Select(r => $"{r.Reason} x{r.Rows}")));
        // The figure below carries just the number of faults, so the lines that say what is wrong
        // with the books go out here.
        foreach (var line in lobby.Unbalanced) Console.Error.WriteLine("books: " + line);
        var lobbyP99 = Figures.Percentile(lobby.Replies, 99);
        Console.WriteLine(Figures.Line("lobby_reply_p99_ms", lobbyP99, "ms"));
        Console.WriteLine(Figures.Line("lobby_unbalanced_accounts", lobby.Unbalanced.Count, "accounts"));
        Console.WriteLine(Figures.Line("lobby_repeats_granted", lobby.RepeatsGranted, "grants"));
        // Strictly over, to agree with the exit code below: a 99th percentile of exactly the bar
        // passes.
        if (lobbyP99 > LobbyLoad.ReplyP99BarMs)
            Console.Error.WriteLine($"lobby reply p99 {lobbyP99:0.0} ms is over its bar of {LobbyLoad.ReplyP99BarMs} ms");
        // All four must hold. Lost counts missing answers, not requests: a request sent twice and
        // never answered adds 2.
        return lobby.Unbalanced.Count == 0 && lobby.RepeatsGranted == 0 && lobby.Lost == 0
            && lobbyP99 <= LobbyLoad.ReplyP99BarMs ? 0 : 1;
    // Declared outside the using block so that the sampler is disposed before the figures are
    // worked out, while the session's result lives on.
    case ["screens", .. var rest] when rest is [] or ["--allocations"] or ["--allocations", _]:
        (FrameRecorder, double) played;
        using (var screensSampler = rest is [] ? null : new AllocationSampler())
        {
            // The word after "--allocations", when there is one, goes to the session as the screen
            // to sample; otherwise it gets null.
            played = ScreensSession.Play(firstServerPort + 6, screensSampler, rest is [_, var only] ? only : null);
            foreach (var (type, samples) in screensSampler?.Top(TopTypes) ?? [])
                Console.Error.WriteLine($"{samples,6} samples of {type}");
        }
        var (screens, screensMb) = played;
        var screenFigures = new List<(string, double, string, double)>();
        foreach (var name in ScreensSession.Screens)
        {
            // The recorder keeps a screen's entry frames under a key of their own, so the slow
            // first frames do not weigh on the median and percentile of its steady ones.
            var own = screens.Times(name);
            var entryFrames = screens.Times(ScreensSession.EntryOf(name));
            var (threads, costs) = (screens.ThreadTimes(ScreensSession.EntryOf(name)),
                screens.CostsOf(ScreensSession.EntryOf(name)));
            // The position of the slowest entry frame, used to look up the same frame in the two
            // parallel lists: entry frames of 40, 95 and 60 ms give 1, so threads[1] and costs[1]
            // explain the 95 ms. There must be at least one entry frame, as MaxBy throws on an
            // empty list of tuples.
            var longest = entryFrames.Select((ms, i) => (ms, i)).MaxBy(f => f.ms).i;
            Console.Error.WriteLine($"{name}: {own.Count} frames, entry {string.Join(", ", entryFrames.Select(ms =>
                ms.ToString("0")))} ms; its longest: main thread {threads[longest]:0} ms, compiling " +
                $"{costs[longest].JitMs:0} ms, collector {costs[longest].PauseMs:0} ms; its own frames: main thread median " +
                $"{Figures.Median(screens.ThreadTimes(name)):0.0} ms, all threads' processor time median " +
                $"{Figures.Median(screens.ProcessorTimes(name)):0.0} ms");
            screenFigures.Add(($"{name}_screen_frame_ms", Figures.Median(own), "ms", ScreensSession.FrameBarMs));
            screenFigures.Add(($"{name}_screen_frame_p99_ms", Figures.Percentile(own, 99), "ms",
                ScreensSession.FrameP99BarMs));
            screenFigures.Add(($"{name}_screen_alloc_bytes", Figures.Median(screens.Allocations(name)), "bytes",
                ScreensSession.AllocBarBytes));
            // The worst entry frame, not the median: a single long stall among short frames would
            // vanish in a median.
            screenFigures.Add(($"{name}_screen_entry_ms", entryFrames.Max(), "ms", ScreensSession.EntryBarMs));
        }
        screenFigures.Add(("screens_client_memory_mb", screensMb, "MB", ScreensSession.MemoryBarMb));
        // Printing waits until here, so a missed bar on one screen does not keep the others from
        // being reported.
        return Bars(screenFigures);
    case ["bag"]:
        var bag = BagShow.Run();
        var entry = bag.Times(BagShow.Entry);
        Console.Error.WriteLine($"bag scene entry frames: {string.Join(", ", entry.Select(ms => ms.ToString("0")))} ms");
        var (entryThread, entryCosts) = (bag.ThreadTimes(BagShow.Entry), bag.CostsOf(BagShow.Entry));
        // The three lists run in step, one element for each entry frame, so one index serves them
        // all.
        for (var i = 0; i < entry.Count; i++)
            Console.Error.WriteLine($"  {entry[i]:0} ms: main thread {entryThread[i]:0} ms, compiling " +
                $"{entryCosts[i].JitMs:0} ms ({entryCosts[i].Methods} methods), collector {entryCosts[i].PauseMs:0} ms");
        Console.Error.WriteLine($"bag scene show: main thread median {Figures.Median(bag.ThreadTimes(BagShow.Show)):0.0} ms, " +
            $"all threads' processor time median {Figures.Median(bag.ProcessorTimes(BagShow.Show)):0.0} ms a frame");
        Console.WriteLine(Figures.Line("bag_frame_p99_ms", Figures.Percentile(bag.Times(BagShow.Show), 99), "ms"));
        Console.WriteLine(Figures.Line("bag_frame_ms", Figures.Median(bag.Times(BagShow.Show)), "ms"));
        Console.WriteLine(Figures.Line("bag_scene_stall_ms", entry.Max(), "ms"));
        return 0;
    case []:
        // Set by any child that fails and not cleared again, so one bad run fails the whole even
        // when later runs pass.
        var failed = false;
        // First-frame runs more often, in proportion to the others. The product is taken before
        // the whole-number division: 3 runs give 15 / 3 = 5, 2 give 10 / 3 = 3, and 1 gives 5 / 3
        // = 1.
        foreach (var (name, times) in new[] { ("first-frame", runs * FirstFrameRuns / 3), ("window", runs),
            ("logic", runs), ("server", runs), ("server-attack", runs), ("friends", runs), ("lobby", runs), ("bag", runs),
            ("screens", runs) })
        {
            var figures = new Dictionary<string, (List<double> Values, string Unit)>();
            for (var i = 0; i < Math.Max(1, times); i++)
            {
                // The call returns once the child has exited, so benchmarks do not compete for the
                // machine. A child that failed still hands over the figures it printed before.
                foreach (var (figure, value, unit) in RunChild(name, firstServerPort, ref failed))
                {
                    // The tuple is a copy, but its list is the one the dictionary holds, so adding
                    // to f.Values is enough and nothing is written back.
                    if (!figures.TryGetValue(figure, out var f)) figures[figure] = f = ([], unit);
                    f.Values.Add(value);
                }
            }
            foreach (var (figure, (values, unit)) in figures)
            {
                // The median is over the runs that printed this figure, which can be fewer than
                // were started if a child broke off early.
                Console.WriteLine(Figures.Line(figure, Figures.Median(values), unit));
                // Formatted with an empty name and the first two characters cut, so that each run
                // shows as its amount and unit.
                Console.Error.WriteLine($"  {figure} runs: {string.Join(", ", values.Select(v => Figures.Line("", v, unit)[2..]))}");
            }
        }
        return failed ? 1 : 0;
    default:
        Console.Error.WriteLine("usage: [--port P] [--runs N] [first-frame | window [--allocations] | logic [--allocations] | server [MATCHES] | server-attack | friends | lobby | boards [PLAYERS] | bag | screens [--allocations [SCREEN]]]");
        // Apart from 1, so a caller can tell a mistyped command from a benchmark that failed.
        return 2;
}

/// <summary>Prints each figure, and on the error stream each that is over its bar; 1 when any is.</summary>
static int Bars(List<(string Name, double Value, string Unit, double Bar)> figures)
{
    var missed = 0;
    foreach (var (name, value, unit, bar) in figures)
    {
        // Printed before the comparison, so a figure over its bar still reaches the parent and its
        // median.
        Console.WriteLine(Figures.Line(name, value, unit));
        // Bars are upper limits for every unit, and a value equal to its bar passes.
        if (value <= bar) continue;
        missed++;
        Console.Error.WriteLine($"{name} {Figures.Amount(value, unit)} is over its bar of {Figures.Amount(bar, unit)}");
    }
    return missed == 0 ? 0 : 1;
}

// Turns a played session into figures by the phase its frames were recorded under: shot and flight
// together for the match, home and scene changes apart.
static void WindowFigures((FrameRecorder Frames, double ResidentMb, List<string> SceneFrames) session)
{
    var frames = session.Frames;
    var shot = ShotFrames(frames);
    Console.WriteLine(Figures.Line("match_frame_ms", Figures.Median(shot), "ms"));
    Console.WriteLine(Figures.Line("match_frame_p99_ms", Figures.Percentile(shot, 99), "ms"));
    List<double> shotProcessor = [.. frames.ProcessorTimes(GameSession.Shot), .. frames.ProcessorTimes(GameSession.Flight)];
    Console.Error.WriteLine($"processor time a shot frame, all threads: median {Figures.Median(shotProcessor):0.0} ms, " +
        $"99th percentile {Figures.Percentile(shotProcessor, 99):0.0} ms; a home frame: median " +
        $"{Figures.Median(frames.ProcessorTimes(GameSession.Home)):0.0} ms");
    Console.WriteLine(Figures.Line("home_frame_ms", Figures.Median(frames.Times(GameSession.Home)), "ms"));
    // Flight frames alone, without the rest of the shot, so this covers fewer frames than
    // match_frame_ms.
    Console.WriteLine(Figures.Line("frame_alloc_bytes", Figures.Median(frames.Allocations(GameSession.Flight)),
        "bytes"));
    var changes = frames.Times(GameSession.SceneChange);
    Console.WriteLine(Figures.Line("scene_stall_ms", changes.Max(), "ms"));
    // What the main thread ran of each, and how much of that was compiling code or the collector's pauses.
    Console.Error.WriteLine("longest scene change frames:");
    var (threads, costs) = (frames.ThreadTimes(GameSession.SceneChange), frames.CostsOf(GameSession.SceneChange));
    // Each time is paired with its position before sorting, so "at" still finds the same frame in
    // threads, costs and SceneFrames: 30, 120 and 80 ms come out as positions 1, 2, 0.
    foreach (var (ms, at) in changes.Select((ms, i) => (ms, i)).OrderByDescending(f => f.ms).Take(LongestSceneFrames))
    {
        Console.Error.WriteLine($"  {ms:0} ms ({session.SceneFrames[at]}): main thread {threads[at]:0} ms, compiling " +
            $"{costs[at].JitMs:0} ms ({costs[at].Methods} methods), collector {costs[at].PauseMs:0} ms " +
            $"({costs[at].Collections} collections)");
    }
    Console.WriteLine(Figures.Line("client_memory_mb", session.ResidentMb, "MB"));
}

// Just update_ms goes to standard output here. Thread time and allocations go to the error stream,
// so the default run takes no median of them.
static void LogicFigures((FrameRecorder Frames, double ResidentMb, List<string> SceneFrames) session)
{
    var frames = session.Frames;
    Console.WriteLine(Figures.Line("update_ms", Figures.Median(ShotFrames(frames)), "ms"));
    List<double> thread = [.. frames.ThreadTimes(GameSession.Shot), .. frames.ThreadTimes(GameSession.Flight)];
    Console.Error.WriteLine($"main thread's processor time a shot frame: median {Figures.Median(thread):0.000} ms, " +
        $"90th percentile {Figures.Percentile(thread, 90):0.000} ms");
    Console.Error.WriteLine("The logic alone allocates " +
        $"{Figures.Median(frames.Allocations(GameSession.Flight)):0} bytes a frame with the ball in flight");
}

// The phases are joined end to end, not in the order they were played, which is enough for medians
// and percentiles but not for following frames over time.
static List<double> ShotFrames(FrameRecorder frames) =>
    [.. frames.Times(GameSession.Shot), .. frames.Times(GameSession.Flight)];

/// <summary>Runs one benchmark in a child process of this program and reads the figures it prints.</summary>
static List<(string, double, string)> RunChild(string name, int firstServerPort, ref bool failed)
{
    var self = Environment.ProcessPath!;
    // The error stream is not redirected, so a child's prose appears at once, while its standard
    // output waits to be parsed here.
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
    // Started as "dotnet Penalty.Benchmarks.dll", the child needs the assembly named again.
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Figures).Assembly.Location);
    // The port must come before the name, as the option is recognised only at the front. Because a
    // name follows, the child runs that one benchmark and does not start children of its own.
    start.ArgumentList.Add("--port");
    start.ArgumentList.Add(firstServerPort.ToString(System.Globalization.CultureInfo.InvariantCulture));
    start.ArgumentList.Add(name);
    using var child = Process.Start(start)!;
    var found = new List<(string, double, string)>();
    // Read to the end before waiting for the exit: a child that filled the pipe with nobody
    // reading would block, and the wait would not end.
    while (child.StandardOutput.ReadLine() is { } line)
    {
        // A line that does not parse as a figure moves to the error stream, which keeps the
        // parent's standard output to figures.
        if (Figures.Parse(line) is { } figure) found.Add(figure);
        else Console.Error.WriteLine("  " + line);
    }
    // The output can close before the process has gone, and ExitCode throws while it is still
    // running.
    child.WaitForExit();
    if (child.ExitCode != 0)
    {
        Console.Error.WriteLine($"{name} failed with exit code {child.ExitCode}");
        failed = true;
    }
    return found;
}
