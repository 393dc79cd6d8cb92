/*
 * Follows the app through its run: match history, the back key, picture quality, the connection,
 * session counting, the safe area, and what is recorded on start, pause and quit. Small tests
 * build a TestWorld, add one component and step frames by hand. Tests that need real scenes build
 * a FlowGame and call Settle before they use the active scene. Reach, Process and Recorder take
 * the place of platform services and are set on the world before the code that asks for them runs.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Tests.Game.Support;
using Status = Penalty.Game.Core.MatchTracker.MatchStatus;

namespace Penalty.Tests.Game.Core;

public class LifeCycleTests
{
    [Fact]
    public void TheMatchHistoryKeepsTheLastThreeNewestFirst()
    {
        using var test = new TestWorld();
        // With nothing stored yet, the history is filled with UNTRACKED up to the count asked for.
        Assert.Equal([Status.UNTRACKED, Status.UNTRACKED], MatchTracker.GetMatchHistory(2));

        // This key is set beforehand so that its absence at the end shows that logging a match
        // removes it.
        test.Settings.SetInt(PlayerPrefsConstant.LatestWin, 1);
        foreach (var status in new[] { Status.LOSS, Status.WIN, Status.LOSS, Status.WIN })
            MatchTracker.LogNewMatchStatus(status);

        // Four results went in, so the first LOSS has dropped out, and the rest read from the
        // newest back.
        Assert.Equal([Status.WIN, Status.LOSS, Status.WIN], MatchTracker.GetMatchHistory(3));
        Assert.Equal([Status.WIN, Status.LOSS], MatchTracker.GetMatchHistory(2));
        // Asking for 7 gives the 3 that are kept, without padding.
        Assert.Equal(3, MatchTracker.GetMatchHistory(7).Count);
        Assert.Empty(MatchTracker.GetMatchHistory(0));
        Assert.False(test.Settings.HasKey(PlayerPrefsConstant.LatestWin));
        Assert.False(test.Settings.HasKey("match_history_3"));
    }

    /// <summary>
    /// One press shows the hint. A second after 0.3 seconds quits while the first hint still
    /// counts, and one after 0.7 seconds comes too late and shows the hint again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, false, 1)]
    [InlineData(new[] { 0.0, 0.3 }, true, 1)]
    [InlineData(new[] { 0.0, 0.7 }, false, 2)]
    public void TheBackKeyTwiceWithinHalfASecondQuits(double[] pressTimes, bool quits, int hintsShown)
    {
        using var test = new TestWorld();
        var hint = test.Scene.Add(new Node("hint"));
        hint.SetActive(false);
        test.Add(new ExitGame { exitGameMessage = hint.Add(new Text()) });
        var quit = false;
        test.World.Quitting += () => quit = true;
        var shown = 0;
        var wasShown = false;

        // 40 frames of 0.05 seconds make 2 seconds, which leaves the hint time to go away after
        // the last press at 0.7.
        for (var frame = 0; frame < 40; frame++)
        {
            var now = frame * 0.05;
            // Half a frame of tolerance ties each press to a single frame, such as 0.3 to frame 6
            // and 0.7 to frame 14, despite rounding in the products.
            if (pressTimes.Any(t => Math.Abs(t - now) < 0.025))
            {
                test.World.Input.FeedKey(Key.Back, true);
                // The key is released at once, so the next press is a new one and not a key held
                // down.
                test.World.Input.FeedKey(Key.Back, false);
            }
            test.World.Frame(0.05);
            // Counts the moments the hint switches on, not the frames it stays visible.
            if (hint.ActiveSelf && !wasShown) shown++;
            wasShown = hint.ActiveSelf;
        }

        Assert.Equal(quits, quit);
        Assert.Equal(hintsShown, shown);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// The values sit on both sides of each step: level 0 up to 3072, level 1 from 3073 to 4095,
    /// level 2 from 4096.
    /// </summary>
    [Theory]
    [InlineData(2048, 0)]
    [InlineData(3072, 0)]
    [InlineData(3073, 1)]
    [InlineData(4095, 1)]
    [InlineData(4096, 2)]
    public void QualityFollowsTheDevicesMemory(long megabytes, int level)
    {
        Assert.Equal(level, new QualityManager().LevelFor(megabytes));
    }

    /// <summary>
    /// The iPad case has text around the model, so the check must find a known model inside a
    /// longer name.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", true)]
    [InlineData("Apple iPad7,5 (Wi-Fi)", true)]
    [InlineData("iPhone13,2", false)]
    [InlineData("Desktop", false)]
    public void OlderDevicesAreKnownByTheirModelAndGetTheLightestPicture(string model, bool older)
    {
        using var test = new TestWorld();
        var settings = test.Add(new GraphicsSettings());
        Assert.Equal(24, GraphicsSettings.OlderModels.Count);
        Assert.Equal(older, settings.IsOlderDevice(model));
        Assert.Equal("Dorvel iPhone device model: " + model, test.World.Log.Lines[^1]);

        Assert.Equal(2, test.World.App.QualityLevel);
        // The call lowers the level from 2 to 0 for each model here, newer ones too; whether the
        // device is old is a separate question.
        settings.ReduceGraphicsQuality();
        Assert.Equal(0, test.World.App.QualityLevel);
    }

    /// <summary>
    /// Gives the same fixed answer to the direct and the asynchronous question.
    /// </summary>
    sealed class Reach(NetworkReachability current) : IReachability
    {
        public NetworkReachability Current => current;
        public Task<NetworkReachability> CheckAsync(CancellationToken cancel = default) => Task.FromResult(current);
    }

    [Theory]
    [InlineData(NetworkReachability.ViaCarrierData, true, "Connected to the internet via mobile data")]
    [InlineData(NetworkReachability.ViaLocalNetwork, true, "Connected to the internet via Wi-Fi")]
    [InlineData(NetworkReachability.NotReachable, false, "No internet access")]
    public void ReachabilityAnswersAndSaysHow(NetworkReachability reach, bool available, string line)
    {
        using var test = new TestWorld();
        test.World.SetService<IReachability>(new Reach(reach));
        Assert.Equal(available, Utils.InternetAvailabe());
        Assert.Equal(line, test.World.Log.Lines[^1]);
    }

    /// <summary>
    /// Counts the restarts, so the test process itself keeps running.
    /// </summary>
    sealed class Process : IAppProcess
    {
        public int Restarts;
        public void Restart() => Restarts++;
    }

    [Fact]
    public void WithoutASceneManagerALostConnectionRestartsTheProcess()
    {
        using var test = new TestWorld();
        var process = new Process();
        test.World.SetService<IAppProcess>(process);
        Utils.GameRestartOnConnectionLost();
        Assert.Equal(1, process.Restarts);
    }

    [Fact]
    public void EachStartIsCountedAndTheFirstDayKept()
    {
        using var test = new TestWorld();
        test.Add(new SessionLogic());
        test.World.Frame(0.02);
        test.Clock.Advance(TimeSpan.FromDays(3));
        // A second SessionLogic acts as the next start of the app. Each one needs a frame to do
        // its counting.
        test.Add(new SessionLogic());
        test.World.Frame(0.02);

        Assert.Equal(2, test.Settings.GetInt(PlayerPrefsConstant.SESSION_COUNT));
        // The clock moved three days between the starts, so this date can only come from the
        // first.
        Assert.Equal("2025-03-14", test.Settings.GetString(PlayerPrefsConstant.DATE_FIRST_OPENED));
    }

    [Fact]
    public void OnlyTheHomeAndGameEndScenesLiftTheInterfaceAboveTheBanner()
    {
        using var game = new FlowGame();
        game.Settle();
        // At 540 x 960 the canvas fills the window, so window pixels and canvas pixels agree and
        // there are no bars to subtract.
        game.World.Screen.Resize(540, 960);
        var area = game.World.ActiveScene!.Add(new Node("Safe")).Add(new Penalty.Game.Core.SafeArea());

        area.SetTransform(96);
        Assert.Equal(Vector2.Zero, area.Node.Require<UiRect>().AnchorMin);

        game.Manager.LoadGameStart();
        area.SetTransform(96);
        // The lift is the banner's 96 pixels plus a gap of 9.6, a hundredth of the window's
        // height: 105.6 / 960 = 0.11.
        Assert.Equal((96 + 9.6f) / 960, area.Node.Require<UiRect>().AnchorMin.Y, 4);
        Assert.Equal(Vector2.One, area.Node.Require<UiRect>().AnchorMax);

        game.Manager.LoadMatchMaking(false);
        area.SetTransform(96);
        // The same area was lifted a moment ago, so SetTransform must also take the lift back.
        Assert.Equal(Vector2.Zero, area.Node.Require<UiRect>().AnchorMin);

        game.Manager.GameEnd();
        area.SetTransform(96);
        Assert.Equal((96 + 9.6f) / 960, area.Node.Require<UiRect>().AnchorMin.Y, 4);
    }

    /// <summary>The interface is laid out on the letterboxed portrait canvas, so the safe area counts only where
    /// it cuts into the canvas: on a screen taller than the canvas a notch within the bar above it moves nothing,
    /// a deeper one lowers the top by what reaches into the canvas, and the banner's lift is measured on the
    /// canvas too. Fractions of the whole screen would move the interface by insets that lie in the bars.</summary>
    [Fact]
    public void TheSafeAreaIsMeasuredOnTheCanvasAWindowLetterboxes()
    {
        using var game = new FlowGame();
        game.Settle();
        // 540 x 1200: the canvas is drawn 540 x 960, with bars of 120 pixels above and below it.
        game.World.Screen.Resize(540, 1200);
        var area = game.World.ActiveScene!.Add(new Node("Safe")).Add(new Penalty.Game.Core.SafeArea());
        var rect = area.Node.Require<UiRect>();

        // The insets are 40 pixels at one end and 1200 - 1100 = 100 at the other. Both are smaller
        // than the 120 pixel bars, so the anchors stay at the full canvas.
        game.World.Screen.SafeArea = new RectF(0, 40, 540, 1060);
        game.Frames(1);
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));

        game.World.Screen.SafeArea = new RectF(0, 0, 540, 1000);
        game.Frames(1);
        // The inset is now 200 pixels, 80 of them past the bar, which leaves 880 / 960 of the
        // canvas.
        Assert.Equal((1000 - 120) / 960f, rect.AnchorMax.Y, 4);

        game.Manager.LoadGameStart();
        // The safe area is set back to the whole window, so only the banner can move the bottom
        // anchor.
        game.World.Screen.SafeArea = new RectF(0, 0, 540, 1200);
        area.SetTransform(240);
        // The banner stands 240 + 12 pixels up the window: 132 of them reach into the canvas.
        Assert.Equal((240 + 12 - 120) / 960f, rect.AnchorMin.Y, 4);
    }

    /// <summary>
    /// Serves as both the analytics and the pools and writes to one list, so the order between the
    /// two can be checked. The empty methods keep other events out of that list.
    /// </summary>
    sealed class Recorder : Component, ICoreAnalytics, ICurrencyPools
    {
        public readonly List<string> Events = [];
        public void AppQuit() => Events.Add("quit");
        public void AppPauseEvent(bool paused) => Events.Add($"pause {paused}");
        public void QualityLevelEvent(int level) => Events.Add($"quality {level}");
        public void FirstInternetAvailableEvent(int kind) { }
        public void NetworkSpeedEvent(double bytesPerSecond) { }
        public void ClickedOnVote(int voted) { }
        public void CleanupPools() => Events.Add("pools");
    }

    [Fact]
    public void TheStartAndEachPauseAreRecordedAndQuittingRecordsItThenEmptiesThePools()
    {
        using var game = new FlowGame();
        // The recorder stands in for the boot scene's own pools.
        foreach (var pools in game.World.FindAll<ICurrencyPools>().OfType<Component>().ToList())
            game.World.DestroyImmediate(pools);
        // The node goes among the persistent ones, so a change of scene does not remove it before
        // quitting.
        var recorder = game.World.Persistent.Add(new Node("Recorder")).Add(new Recorder());
        game.World.SetService<ICoreAnalytics>(recorder);
        // The first "pause False" is recorded here, before the test changes the pause state
        // itself.
        game.Settle();

        game.World.SetPaused(true);
        game.World.SetPaused(false);
        // Quitting must record "quit" before the pools are emptied; the list compared below fixes
        // that order.
        game.World.Quit();

        // The start is heard although the recorder came after the boot scene was built, as the host's services do.
        Assert.Equal(["pause False", "pause True", "pause False", "quit", "pools"], recorder.Events);
    }
}
