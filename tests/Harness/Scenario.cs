using System.Reflection;
using System.Runtime.CompilerServices;
using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Testing;

/// <summary>
/// Runs a scenario in a process of its own, because the game keeps its state in statics. The test method runs
/// twice: in the test runner it starts a child process and waits for its verdict; in the child (where
/// <see cref="ChildVariable"/> names this test) the same call plays the scenario.
/// <code>
/// [Fact] public void Boots() => Scenario.InWindow(game => { game.Step(10); game.Screenshot("boot"); });
/// </code>
/// </summary>
public static class Scenario
{
    public const string ChildVariable = "PENALTY_SCENARIO";

    /// <summary>In the real desktop window (needs a display).</summary>
    public static void InWindow(Action<GameDriver> play, LaunchOptions? options = null,
        Func<LaunchOptions, World>? createWorld = null, string[]? arguments = null, TimeSpan? timeout = null,
        [CallerMemberName] string test = "") =>
        Run(play, test, arguments, window: true, () => GameDriver.Window(options, createWorld ?? OwnServerPort),
            timeout);

    /// <summary>Without a window, as fast as the processor goes. A theory passes its own arguments (texts) as
    /// <paramref name="arguments"/>, so that the child calls it with the same ones; a long scenario names its
    /// <paramref name="timeout"/> (the usual is three minutes).</summary>
    public static void Headless(Action<GameDriver> play, LaunchOptions? options = null,
        Func<LaunchOptions, World>? createWorld = null, string[]? arguments = null, TimeSpan? timeout = null,
        [CallerMemberName] string test = "") =>
        Run(play, test, arguments, window: false, () => GameDriver.Headless(options, createWorld ?? OwnServerPort),
            timeout);

    static void Run(Action<GameDriver> play, string test, string[]? arguments, bool window, Func<GameDriver> start,
        TimeSpan? timeout = null)
    {
        var testClass = TestClassOf(play.Method);
        arguments ??= [];
        var id = ScenarioProcess.Id(testClass, test, arguments);
        if (Environment.GetEnvironmentVariable(ChildVariable) == id)
        {
            using var game = start();
            try
            {
                play(game);
            }
            catch (Exception) when (StartReport(game.World) is { } report)
            {
                Console.Error.WriteLine(report);
                throw;
            }
            return;
        }
        ScenarioProcess.Run(testClass, test, arguments, window, timeout);
    }

    /// <summary>Starts a child process that calls the public method <paramref name="method"/> of
    /// <paramref name="testClass"/> with the texts <paramref name="arguments"/>, and leaves it running: for a test
    /// that must stop a process at a moment of its own choosing. Its output is redirected.</summary>
    public static System.Diagnostics.Process StartChild(Type testClass, string method, params string[] arguments) =>
        ScenarioProcess.Start(testClass, method, arguments);

    /// <summary>How the game's start went with its server, logged before the window's log began: a scenario that
    /// waits in vain for the server's account then says whether the game ever had one.</summary>
    static string? StartReport(World world)
    {
        var lines = world.Log.Lines.Where(l => l.Contains("game server", StringComparison.Ordinal)).Take(3).ToList();
        if (world.TryService<LaunchOptions>() is { Offline: true }) lines.Add("The game started offline.");
        return lines.Count == 0 ? null : "The game's start: " + string.Join(" ", lines);
    }

    /// <summary>The game's own start with its embedded server on a free loopback port: scenarios run side by side,
    /// and one game must never sign in with another's server. A port found free can be taken by another process (a
    /// connection going out takes one too) before the server binds it; the start then says so and plays offline,
    /// and the game is made again on another port.</summary>
    static World OwnServerPort(LaunchOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            var world = Penalty.Desktop.GameWorld.Create(options, Penalty.Desktop.EmbeddedServer.FreePort());
            if (attempt == PortAttempts || !LostItsPort(world)) return world;
            world.Dispose();
        }
    }

    const int PortAttempts = 5;

    static bool LostItsPort(World world) => world.TryService<LaunchOptions>() is { Offline: true } &&
        world.Log.Lines.Any(l => l.Contains("by another program", StringComparison.Ordinal));

    /// <summary>A lambda's method lives in a class the compiler nests inside the test class.</summary>
    static Type TestClassOf(MethodInfo method)
    {
        var type = method.DeclaringType ?? throw new ArgumentException("A scenario must be a lambda in a test class");
        while (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}
