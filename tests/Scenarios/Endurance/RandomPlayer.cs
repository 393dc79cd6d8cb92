using System.Diagnostics;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Server;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// A player who knows nothing of the game: taps whatever can be pressed, taps anywhere, swipes, types, presses
/// back, puts the game in the background and loses the connection, all chosen by a seeded random. The server's
/// clock runs on the game's, so its timers (matchmaking, turns) keep pace with the frames. It fails on the first
/// exception, and when a screen stays the same for <see cref="StuckAfter"/> of game time whatever it does.
/// </summary>
sealed class RandomPlayer(GameDriver game, ManualClock serverClock, LossyLink link, int seed, double startedAt)
{
    /// <summary>The longest a screen may stay unchanged under random play before it counts as one without a way
    /// out; longer than any wait the game makes on its own (the line is down for at most a minute).</summary>
    public static readonly TimeSpan StuckAfter = TimeSpan.FromMinutes(3);

    /// <summary>Each frame takes at least this much real time, so the server's answers, which take real time to
    /// come, arrive within the game's own waits as they would for a player.</summary>
    static readonly TimeSpan MinimumFrame = TimeSpan.FromMilliseconds(2);

    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 _-!é";

    enum Move { TapControl, TapAnywhere, Swipe, Back, Type, Background, Cut, LineDown, Wait }

    static readonly (Move Move, int Weight)[] Moves =
    [
        (Move.TapControl, 40), (Move.TapAnywhere, 8), (Move.Swipe, 24), (Move.Back, 4), (Move.Type, 5),
        (Move.Background, 3), (Move.Cut, 2), (Move.LineDown, 1), (Move.Wait, 13),
    ];

    readonly Random random = new(seed);
    readonly Stopwatch frameWatch = new();
    readonly Dictionary<Move, int> made = [];
    readonly Dictionary<string, int> scenes = [];
    readonly List<string> errors = [];
    double lineUpAt = double.NaN;
    string lastLook = "";
    double lastChange;
    bool quit;

    World World => game.World;

    /// <summary>Seconds of game time played in this leg.</summary>
    public double Played => game.Elapsed - startedAt;

    public bool Quit => quit;

    /// <summary>Plays until <paramref name="seconds"/> of game time have passed in this leg or the game quits.
    /// </summary>
    public void Play(double seconds)
    {
        World.Quitting += () => quit = true;
        World.Log.AddSink((level, line) =>
        {
            if (level != LogLevel.Error) return;
            lock (errors) errors.Add(line);
        });
        lastChange = game.Elapsed;
        while (Played < seconds && !quit && World.TryService<IAppProcess>() is not Penalty.Services.Desktop.AppProcess { RestartRequested: true })
        {
            var move = Pick();
            made[move] = made.GetValueOrDefault(move) + 1;
            Make(move);
            Frames(random.Next(6, 70));
        }
        link.Down = false;
    }

    /// <summary>Steps frames as a player's device would, watching for a screen that never changes.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count && !quit; i++)
        {
            frameWatch.Restart();
            game.Step();
            serverClock.Advance(TimeSpan.FromSeconds(GameDriver.FrameSeconds));
            if (!double.IsNaN(lineUpAt) && game.Elapsed >= lineUpAt)
            {
                link.Down = false;
                lineUpAt = double.NaN;
            }
            if (World.Time.FrameCount % 30 == 0) Watch();
            while (frameWatch.Elapsed < MinimumFrame) Thread.Sleep(0);
        }
    }

    /// <summary>Frames until <paramref name="condition"/> holds; false when it did not within
    /// <paramref name="seconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var deadline = game.Elapsed + seconds;
        while (!condition())
        {
            if (game.Elapsed >= deadline || quit) return false;
            Frames(1);
        }
        return true;
    }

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
        switch (move)
        {
            case Move.TapControl:
                var controls = UiQuery.TappableControls(World);
                if (controls.Count == 0) goto case Move.TapAnywhere;
                Press(UiQuery.ScreenRect(controls[random.Next(controls.Count)].Node, World).Center);
                break;
            case Move.TapAnywhere:
                Press(Window(new Vector2(random.NextSingle() * 1080, random.NextSingle() * 1920)));
                break;
            case Move.Swipe:
                Swipe();
                break;
            case Move.Back:
                World.Input.FeedKey(Key.Back, true);
                Frames(1);
                World.Input.FeedKey(Key.Back, false);
                break;
            case Move.Type:
                var text = new string([.. Enumerable.Range(0, random.Next(1, 14))
                    .Select(_ => Letters[random.Next(Letters.Length)])]);
                World.Input.FeedText(text);
                if (random.Next(3) == 0)
                {
                    World.Input.FeedKey(Key.Enter, true);
                    Frames(1);
                    World.Input.FeedKey(Key.Enter, false);
                }
                break;
            case Move.Background:
                Background(random.Next(2, 90));
                break;
            case Move.Cut:
                link.Cut();
                break;
            case Move.LineDown:
                link.Down = true;
                lineUpAt = game.Elapsed + random.Next(5, 60);
                break;
            case Move.Wait:
                Frames(random.Next(30, 400));
                break;
        }
    }

    void Press(Vector2 window)
    {
        World.Input.FeedPointer(0, window, TouchPhase.Began);
        Frames(random.Next(1, 8));
        World.Input.FeedPointer(0, window, TouchPhase.Ended);
    }

    /// <summary>Mostly upward from the lower half, as shots and saves are, sometimes anywhere.</summary>
    void Swipe()
    {
        var from = new Vector2(150 + random.NextSingle() * 780, 100 + random.NextSingle() * 800);
        var to = random.Next(5) == 0
            ? new Vector2(random.NextSingle() * 1080, random.NextSingle() * 1920)
            : from + new Vector2((random.NextSingle() - 0.5f) * 1100, 250 + random.NextSingle() * 1100);
        var bend = (random.NextSingle() - 0.5f) * 500;
        var frames = random.Next(3, 40);
        World.Input.FeedPointer(0, Window(from), TouchPhase.Began);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            var t = (float)i / frames;
            var point = Vector2.Lerp(from, to, t) + new Vector2(bend * 4 * t * (1 - t), 0);
            World.Input.FeedPointer(0, Window(point), TouchPhase.Moved);
            Frames(1);
        }
        World.Input.FeedPointer(0, Window(to), TouchPhase.Ended);
    }

    /// <summary>The game sent to the background: paused and not stepped, while the server's time and the
    /// connection's traffic go on.</summary>
    void Background(int seconds)
    {
        World.SetPaused(true);
        for (var i = 0; i < seconds; i++)
        {
            serverClock.Advance(TimeSpan.FromSeconds(1));
            Thread.Sleep(2);
        }
        World.SetPaused(false);
    }

    Vector2 Window(Vector2 canvas) => World.Screen.Letterbox.ToWindow(canvas);

    void Watch()
    {
        var scene = GameSceneManager.Instance?.ActiveScene.ToString() ?? "no scene";
        scenes[scene] = scenes.GetValueOrDefault(scene) + 1;
        var look = Look();
        if (look != lastLook)
        {
            lastLook = look;
            lastChange = game.Elapsed;
            return;
        }
        if (game.Elapsed - lastChange < StuckAfter.TotalSeconds) return;
        throw new InvalidOperationException(
            $"The screen stayed the same for {StuckAfter.TotalMinutes:0} minutes of random play ({Describe()}): " +
            $"{look}\nLast log lines:\n{string.Join('\n', World.Log.Lines.TakeLast(40))}");
    }

    string Look()
    {
        var scene = GameSceneManager.Instance?.ActiveScene.ToString() ?? "no scene";
        var controls = UiQuery.TappableControls(World).Count;
        return $"{scene}, {controls} controls, texts: " + string.Join(" | ", game.ShownTexts());
    }

    /// <summary>The error lines the game logged, each once, with how often.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors) return [.. errors.GroupBy(e => e).Select(g => $"{g.Count()} x {g.Key}")];
        }
    }

    public string Describe() =>
        $"{Played:0} s played, moves " + string.Join(", ", made.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}")) +
        $", connections cut {link.Cuts} times; half-seconds per scene " +
        string.Join(", ", scenes.Select(s => $"{s.Key} {s.Value}")) +
        $"; errors logged:\n  " + string.Join("\n  ", Errors);
}
