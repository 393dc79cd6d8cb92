using System.Diagnostics;
using Penalty.Benchmarks;

// With no arguments: every benchmark, each in processes of its own (the game keeps its state in statics), run a few
// times, printing the median of each figure. "--runs N" sets how many; a benchmark's name runs that one once.
const int FirstServerPort = 19870;
const int FirstFrameRuns = 5;
var runs = 3;
if (args is ["--runs", var count, ..] && int.TryParse(count, out var n) && n > 0) (runs, args) = (n, args[2..]);

switch (args)
{
    case ["first-frame"]:
        FirstFrame.Run(FirstServerPort);
        return 0;
    case ["window"]:
        WindowFigures(GameSession.Play(window: true, FirstServerPort + 1));
        return 0;
    case ["alloc"]:
        GameSession.Alloc = new AllocTypes();
        LogicFigures(GameSession.Play(window: false, FirstServerPort + 2));
        foreach (var (t, c) in GameSession.Alloc.Counts.OrderByDescending(p => p.Value).Take(40)) Console.Error.WriteLine($"ALLOC {c} {t}");
        return 0;
    case ["alloc-window"]:
        GameSession.Alloc = new AllocTypes();
        WindowFigures(GameSession.Play(window: true, FirstServerPort + 4));
        return 0;
    case ["logic"]:
        LogicFigures(GameSession.Play(window: false, FirstServerPort + 2));
        return 0;
    case ["server"]:
        var (replies, ended) = ServerLoad.Run(FirstServerPort + 3);
        Console.Error.WriteLine($"{replies.Count} shots in {ServerLoad.Matches} matches, {ended} played to the end");
        Console.WriteLine(Figures.Line("shot_reply_p99_ms", Figures.Percentile(replies, 99), "ms"));
        return 0;
    case []:
        var failed = false;
        foreach (var (name, times) in new[] { ("first-frame", runs * FirstFrameRuns / 3), ("window", runs),
            ("logic", runs), ("server", runs) })
        {
            var figures = new Dictionary<string, (List<double> Values, string Unit)>();
            for (var i = 0; i < Math.Max(1, times); i++)
            {
                foreach (var (figure, value, unit) in RunChild(name, ref failed))
                {
                    if (!figures.TryGetValue(figure, out var f)) figures[figure] = f = ([], unit);
                    f.Values.Add(value);
                }
            }
            foreach (var (figure, (values, unit)) in figures)
            {
                Console.WriteLine(Figures.Line(figure, Figures.Median(values), unit));
                Console.Error.WriteLine($"  {figure} runs: {string.Join(", ", values.Select(v => Figures.Line("", v, unit)[2..]))}");
            }
        }
        return failed ? 1 : 0;
    default:
        Console.Error.WriteLine("usage: [--runs N] [first-frame|window|logic|server]");
        return 2;
}

static void WindowFigures((FrameRecorder Frames, double ResidentMb) session)
{
    var frames = session.Frames;
    var shot = frames.Times(GameSession.Shot).Concat(frames.Times(GameSession.Flight)).ToList();
    Console.WriteLine(Figures.Line("match_frame_ms", Figures.Median(shot), "ms"));
    Console.WriteLine(Figures.Line("match_frame_p99_ms", Figures.Percentile(shot, 99), "ms"));
    Console.WriteLine(Figures.Line("home_frame_ms", Figures.Median(frames.Times(GameSession.Home)), "ms"));
    Console.WriteLine(Figures.Line("frame_alloc_bytes", Figures.Median(frames.Allocations(GameSession.Flight)),
        "bytes"));
    Console.WriteLine(Figures.Line("scene_stall_ms", frames.Times(GameSession.SceneChange).Max(), "ms"));
    Console.WriteLine(Figures.Line("client_memory_mb", session.ResidentMb, "MB"));
}

static void LogicFigures((FrameRecorder Frames, double ResidentMb) session)
{
    var frames = session.Frames;
    var shot = frames.Times(GameSession.Shot).Concat(frames.Times(GameSession.Flight)).ToList();
    Console.WriteLine(Figures.Line("update_ms", Figures.Median(shot), "ms"));
    Console.Error.WriteLine("logic alone allocates " + Figures.Line("", Figures.Median(frames.Allocations(GameSession.Flight)), "bytes")[2..] + " a frame in flight");
}

/// <summary>Runs one benchmark in a child process of this program and reads the figures it prints.</summary>
static List<(string, double, string)> RunChild(string name, ref bool failed)
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
    // Started as "dotnet Penalty.Benchmarks.dll", the child needs the assembly named again.
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Figures).Assembly.Location);
    start.ArgumentList.Add(name);
    using var child = Process.Start(start)!;
    var found = new List<(string, double, string)>();
    while (child.StandardOutput.ReadLine() is { } line)
    {
        if (Figures.Parse(line) is { } figure) found.Add(figure);
        else Console.Error.WriteLine("  " + line);
    }
    child.WaitForExit();
    if (child.ExitCode != 0)
    {
        Console.Error.WriteLine($"{name} failed with exit code {child.ExitCode}");
        failed = true;
    }
    return found;
}
