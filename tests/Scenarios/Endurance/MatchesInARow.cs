using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// Online matches against the server's bot one after another, from the home's PLAY through the tier card, the
/// matchmaking and every turn (a shot at the goal, a dive to a side) to the game end and home again. Whatever the
/// game builds for a match must go with it: after the first few matches, nodes, listeners and the managed heap stay
/// where they were, and in the window so do the renderer's GL objects.
/// </summary>
public partial class MatchesInARow
{
    /// <summary>Matches played before the counts are first taken: caches, pools and the first loads of each scene
    /// fill up in these. The kit textures fill as new opponents come, so the counts are compared from the middle
    /// of the run on.</summary>
    const int WarmUp = 3;

    /// <summary>Heap that may come and go between two counts without a leak: caches that fill at their own pace.
    /// </summary>
    const long HeapSlackBytes = 24L << 20;

    static readonly Vector3[] Aims =
    [
        new(-2.4f, 1.6f, Constants.GoalZPlane), new(2.5f, 0.6f, Constants.GoalZPlane),
        new(0.4f, 2.0f, Constants.GoalZPlane), new(-1.2f, 0.5f, Constants.GoalZPlane),
    ];

    /// <summary>In the window a frame in this many is drawn, so every screen is drawn (and holds what drawing it
    /// takes) without a match costing minutes of software rendering.</summary>
    const int DrawOneIn = 30;

    /// <summary>The home's bag row, counted as one node: a bag won late fills a slot, and a filled slot has more
    /// nodes and listeners than an empty one, so its contents grow with what the row shows rather than with a leak.
    /// A row left behind by a home visit still counts.</summary>
    static bool BagRow(Node node) => node.Name == "BagRow";

    [Fact]
    public void SixMatchesInARowLeaveNothingBehind() => Play(6, window: false);

    [Fact]
    [Trait("Category", "Endurance")]
    public void FiftyMatchesInARowLeaveNothingBehind() => Play(50, window: false);

    [Fact]
    [Trait("Category", "Endurance")]
    public void FiftyMatchesInARowInTheWindowLeaveNoGlObjectsBehind() => Play(50, window: true);

    static void Play(int matches, bool window, [CallerMemberName] string test = "")
    {
        var folder = Directory.CreateTempSubdirectory("penalty-matches-").FullName;
        // A fee of one coin, so fifty matches never run out of coins.
        var served = new ServedGame(folder, content => File.WriteAllText(Path.Combine(content, "match.json"),
            FeePattern().Replace(File.ReadAllText(Path.Combine(content, "match.json")), "\"fee\": 1")));
        try
        {
            void PlayAll(GameDriver game)
            {
                var frame = 0;
                var drawNext = false;
                if (window) game.Draws = () => drawNext || frame++ % DrawOneIn == 0;
                PracticeDriving.ToHome(game);
                var driver = new LockstepDriver(game, served.Clock);
                var counts = new List<LiveCounts>();
                for (var match = 1; match <= matches; match++)
                {
                    PlayOne(driver, match);
                    if (match < WarmUp) continue;
                    ToDuelHome(driver);
                    // The home drawn once more, so what the renderer holds is what the home shows.
                    drawNext = true;
                    driver.Frames(1);
                    drawNext = false;
                    counts.Add(LiveCounts.Take(game.World, game.GlObjectsInUse(), BagRow, served.Server));
                    Console.WriteLine($"after match {match}: {counts[^1]}; grown since the first count: " +
                        counts[^1].ObjectsGrownSince(counts[0]));
                }
                var first = counts[Math.Max(0, matches / 2 - WarmUp)];
                var last = counts[^1];
                var story = string.Join("\n", counts.Select((c, i) => $"after match {i + WarmUp}: {c}"));
                Assert.True(last.Nodes <= first.Nodes, "Nodes grew:\n" + story + "\n" + last.NodesGrownSince(first));
                Assert.True(last.Subscriptions <= first.Subscriptions,
                    "Listeners grew:\n" + story + "\n" + last.ObjectsGrownSince(first));
                Assert.True(last.HeapBytes <= first.HeapBytes + HeapSlackBytes,
                    "The heap grew:\n" + story + "\n" + last.ObjectsGrownSince(first));
                if (window)
                    Assert.True(last.Gl!.Value.Total <= first.Gl!.Value.Total, "GL objects grew:\n" + story);
                served.Stop();
            }
            // A match in the window took five to six minutes on a machine loaded well past its cores.
            var timeout = TimeSpan.FromMinutes(3 + matches * (window ? 6 : 1.5));
            if (window) Scenario.InWindow(PlayAll, served.Options, served.CreateWorld, timeout: timeout, test: test);
            else Scenario.Headless(PlayAll, served.Options, served.CreateWorld, timeout: timeout, test: test);
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }

    [GeneratedRegex("\"fee\":\\s*\\d+")]
    private static partial Regex FeePattern();

    /// <summary>From the home to the game end and back home.</summary>
    internal static void PlayOne(LockstepDriver driver, int number)
    {
        var scenes = GameSceneManager.Instance!;
        // The lobby's login reply says whether PLAY leads to the tiers or straight to practice.
        Wait(driver, () => DataManager.UIData.isTierVisible, 60, $"match {number}: the tiers offered");
        ToDuelHome(driver);
        Tap(driver, "PLAY", $"match {number}: the home's PLAY");
        PlayFirstTier(driver, number);
        PlayToTheEnd(driver, $"match {number}");
        Tap(driver, "HOME", $"match {number}: the game end's HOME");
        Wait(driver, () => scenes.ActiveScene == Scenes.GAME_START && !scenes.IsChanging, 60,
            $"match {number}: home again");
        // The home settles: the lobby's login and the rewards' popups, which a player closes.
        driver.Frames(300);
        for (var i = 0; i < 5 && Game.Ui.DependencyManager.instance is { IsOpen: true } layer; i++)
        {
            layer.ClosePopup();
            driver.Frames(60);
        }
    }

    /// <summary>From the matchmaking on: every turn, a shot at the goal or a dive to a side, to the game end.
    /// </summary>
    internal static void PlayToTheEnd(LockstepDriver driver, string what)
    {
        var scenes = GameSceneManager.Instance!;
        Wait(driver, () => GameManager.Instance?.game != null && !scenes.IsChanging, 120, $"{what}: the match scene");
        var turnsSeen = 0;
        while (!Manager.GameOver)
        {
            var turn = turnsSeen;
            Wait(driver, () => Manager.GameOver || (Manager.game?.switchTurnData?.turnCount ?? 0) > turn, 60,
                $"{what}: turn {turn + 1}");
            if (Manager.GameOver) break;
            turnsSeen = Manager.game!.switchTurnData!.turnCount;
            if (DataManager.GamePlayData.IsMyTurn) Shoot(driver, Aims[turnsSeen % Aims.Length]);
            else Keep(driver, turnsSeen % 4 < 2 ? -1 : 1);
        }
        Wait(driver, () => scenes.ActiveScene == Scenes.GAME_END && !scenes.IsChanging, 60, $"{what}: the game end");
    }

    /// <summary>The home opens on practice, or on the screen left last: the bar's first tab is the duel's home.
    /// </summary>
    internal static void ToDuelHome(LockstepDriver driver)
    {
        var homeTab = TabSwitch.Instance!.aTabs.toggleList[0];
        driver.Press(UiQuery.ScreenRect(homeTab.Node, driver.Game.World).Center);
        driver.Frames(60);
    }

    static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No match");

    /// <summary>A swipe from the ball to <paramref name="goalPoint"/> on the goal's plane over
    /// <paramref name="frames"/> frames (fewer is a harder shot), once the striker's camera has settled.</summary>
    internal static void Shoot(LockstepDriver driver, Vector3 goalPoint, int frames = 13)
    {
        // The striker's camera settles behind the ball a moment after the turn starts.
        driver.Frames(20);
        var camera = Game.Match.DependencyManager.Instance!.cam!;
        var ball = Manager.game!.switchTurnData!.GetBallPos();
        var from = Canvas(camera, ball);
        var to = Canvas(camera, goalPoint);
        driver.Drag(t => Vector2.Lerp(from, to, t), frames);
    }

    /// <summary>A dive to the left (-1) or right (1), once the keeper reads its swipe.</summary>
    internal static void Keep(LockstepDriver driver, float side)
    {
        if (KeeperReading(driver) is null) return;
        Dive(driver, side);
    }

    /// <summary>A dive as a keeper who watches the ball: toward the side it flies to, timed to end while the ball
    /// is still <paramref name="ahead"/> seconds from the keeper's plane (the moment a save is judged on).</summary>
    internal static void Save(LockstepDriver driver, float ahead)
    {
        if (KeeperReading(driver) is not { } input) return;
        var shot = input.Shot;
        var world = driver.Game.World;
        var due = input.inputStartTime + Penalty.Rules.Mechanics.StrikerAnimDefination.GetRunUpDuration(shot.strikerAnim)
            + shot.keeperShotDuration - ahead - 2 * GameDriver.FrameSeconds;
        driver.Until(() => world.Time.Now >= due || !input.Reading, 10);
        if (!input.Reading) return;
        // The swipe's sectors are written for a ball on the keeper's negative side, reached by a swipe up and to
        // the right.
        Dive(driver, shot.ballKeeperPlanePosition.X < input.KeeperX() ? 1 : -1);
    }

    static KeeperInput? KeeperReading(LockstepDriver driver)
    {
        var keeper = Game.Match.DependencyManager.Instance!.keeper!.Body.Parent!.Get<Keeper>()!;
        driver.Until(() => keeper.Input is { Reading: true } || Manager.shotResultDeclared || Manager.GameOver, 30);
        return keeper.Input is { Reading: true } input ? input : null;
    }

    static void Dive(LockstepDriver driver, float side)
    {
        var from = new Vector2(540, 900);
        var to = from + new Vector2(side * 420, 260);
        driver.Drag(t => Vector2.Lerp(from, to, t), 7);
    }

    static Vector2 Canvas(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }

    /// <summary>What a player presses to get a reward or a prompt out of the way.</summary>
    static readonly string[] Dismissals = ["COLLECT", "CLAIM", "OK", "LATER", "NOT NOW", "CLOSE"];

    /// <summary>The first control a player would press to put a popup away: one of <paramref name="labels"/>, or
    /// the close button of the pass offer, which the home brings up once it has been in front for a while.</summary>
    internal static Selectable? DismissButton(World world, IEnumerable<string> labels) =>
        labels.Select(d => UiQuery.FindButton(world, d)).FirstOrDefault(b => b != null)
        ?? world.FindAll<Game.Competition.PurchaseProPassPopup>().Select(p => p.closeButton)
            .FirstOrDefault(b => b.IsAlive && UiQuery.TappableControls(world).Contains(b));

    /// <summary>Presses the control labelled <paramref name="label"/> once it can be reached, pressing on the way
    /// whatever a popup in front of it asks to be pressed.</summary>
    internal static void Tap(LockstepDriver driver, string label, string what)
    {
        var world = driver.Game.World;
        Selectable? button = null;
        Wait(driver, () =>
        {
            if ((button = UiQuery.FindButton(world, label)) != null) return true;
            if (world.Time.FrameCount % 120 == 0 && DismissButton(world, Dismissals) is { } dismiss)
                driver.Press(UiQuery.ScreenRect(dismiss.Node, world).Center);
            return false;
        }, 60, what);
        driver.Press(UiQuery.ScreenRect(button!.Node, world).Center);
    }

    /// <summary>The list comes to rest on the first paid tier's card (swiped along to it if not) and the player
    /// presses its PLAY.</summary>
    static void PlayFirstTier(LockstepDriver driver, int number)
    {
        var world = driver.Game.World;
        Wait(driver, () => TierData.Instance is { cards.Count: > 0 }, 30, $"match {number}: the tier cards");
        var index = TierData.Instance!.tierList.FindIndex(t => t.tierLevel == 1);
        var button = TierData.Instance.cards[index].playButton;
        driver.Until(() => UiQuery.TappableControls(world).Contains(button), 3);
        for (var tries = 0; !UiQuery.TappableControls(world).Contains(button); tries++)
        {
            if (tries == 6)
                throw new InvalidOperationException($"match {number}: the first tier's PLAY never came: it is " +
                    $"{(button.IsInteractable() ? "" : "not ")}interactable at {UiQuery.ScreenRect(button.Node, world)}" +
                    $" in a window of {world.Screen.Width}x{world.Screen.Height}; the tiers: " +
                    string.Join(", ", TierData.Instance.tierList.Select(t => t.tierLevel)) + "; controls: " +
                    string.Join(", ", UiQuery.TappableControls(world).Select(c => c.Node.Name)));
            driver.Drag(t => new Vector2(860 - 620 * t, 960), 12);
            driver.Frames(60);
        }
        driver.Press(UiQuery.ScreenRect(button.Node, world).Center);
    }

    internal static void Wait(LockstepDriver driver, Func<bool> condition, double seconds, string what)
    {
        if (driver.Until(condition, seconds)) return;
        throw new TimeoutException($"Waited {seconds} s of game time for {what}; the screen shows " +
            string.Join(" | ", driver.Game.ShownTexts()) + "\nLast log lines:\n" +
            string.Join("\n", driver.Game.World.Log.Lines.TakeLast(40)));
    }
}
