/*
 * Checks how the scene manager moves the game between its scenes: which scenes are loaded and
 * active, when a change counts as complete, and what else a change triggers, such as banners,
 * audio, sign-in and the splash. Each test runs a FlowGame, whose fakes record calls, and steps
 * frames until the manager is no longer changing. Requests take effect on the manager's
 * ActiveScene at once, while loading and unloading follow over later frames, so tests separate
 * what holds right after a request from what holds once settled. Some state lives in the static
 * DataManager.UIData and outlasts a game.
 */
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Core;

public class SceneFlowTests
{
    /// <summary>
    /// Runs the start-up flow to its end, so the test begins on the loading scene with one sign-in
    /// already counted.
    /// </summary>
    static FlowGame Started()
    {
        var game = new FlowGame();
        game.Settle();
        return game;
    }

    [Fact]
    public void StartUpOpensTheLoadingSceneBesideTheBootSceneAndStartsTheSignInASecondLater()
    {
        using var game = new FlowGame();
        Assert.True(game.Manager.firstLogin);
        // Set to the opposite of the expected value, so the check at the end proves that start-up
        // turns it on.
        DataManager.UIData.canEnterMatchmaking = false;
        ChallengeFriend();
        double? activeAt = null;
        // Stops at the first completed change and gives up after 100 frames. The time is taken on
        // the first frame in which the engine itself reports the loading scene as active, which
        // can come later than the manager's own ActiveScene.
        for (var i = 0; i < 100 && game.SceneChanges.Count == 0; i++)
        {
            game.Frames(1);
            if (activeAt == null && game.EngineActive == Scenes.LOADING) activeAt = game.World.Time.Now;
        }

        Assert.Equal([Scenes.BOOTSTRAP, Scenes.LOADING], game.Loaded);
        Assert.Equal(Scenes.LOADING, game.Manager.ActiveScene);
        Assert.Equal(Scenes.BOOTSTRAP, game.Manager.PreviousScene);
        // The first entry to the loading scene skips steps that a later entry takes: no banner is
        // removed, no activation is logged and the friend challenge times are kept.
        Assert.Equal(0, game.Fakes.Count("banner remove"));
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("Activating"));
        var login = Assert.Single(game.Fakes.Initialized);
        // Sign-in starts one second after activation. It can only be seen on a frame, hence one
        // frame of slack above and a rounding margin below.
        Assert.InRange(login - activeAt!.Value, 1 - 1e-6, 1 + FlowGame.FrameSeconds);
        // The change is reported complete at the very time the sign-in starts.
        Assert.Equal(login, Assert.Single(game.SceneChanges));
        Assert.False(game.Manager.firstLogin);
        Assert.True(DataManager.UIData.canEnterMatchmaking);
        Assert.NotEmpty(DataManager.UIData.friendLastChallengedTime);
    }

    [Fact]
    public void ALaterEntryToTheLoadingSceneRemovesTheBannerAndUnloadsTheSceneLeftBehind()
    {
        using var game = Started();
        game.Manager.LoadGameStart();
        game.Settle();
        // Drops the calls made on the way home, so the banner count below belongs to the loading
        // request alone.
        game.Fakes.Calls.Clear();
        ChallengeFriend();

        game.Manager.LoadLoadingScene();
        game.Settle();

        Assert.Equal([Scenes.BOOTSTRAP, Scenes.LOADING], game.Loaded);
        Assert.Empty(DataManager.UIData.friendLastChallengedTime);
        Assert.Equal(1, game.Fakes.Count("banner remove"));
        Assert.Contains("Activating LOADING", game.World.Log.Lines);
        // One sign-in came from start-up and one from this entry.
        Assert.Equal(2, game.Fakes.Initialized.Count);
    }

    [Fact]
    public void LeavingASceneFreesTheAssetsOnlyItUsed()
    {
        using var game = Started();
        var made = 0;
        var catalog = game.World.Service<AssetCatalog>();
        // The counter shows how often the asset is really built, and each build gives a new
        // object, so identity reveals whether the cached one was reused.
        catalog.Register("Test/HomeOnly", () => new object[] { ++made });
        game.Manager.LoadGameStart();
        game.Settle();
        var onHome = catalog.Load<object[]>("Test/HomeOnly");
        Assert.Same(onHome, catalog.Load<object[]>("Test/HomeOnly"));

        game.Manager.LoadLoadingScene();
        game.Settle();

        // Once home has been left, the same request must build the asset again, which brings the
        // count to 2.
        Assert.NotSame(onHome, catalog.Load<object[]>("Test/HomeOnly"));
        Assert.Equal(2, made);
    }

    [Theory]
    [InlineData(Scenes.MATCH_MAKING, true)]
    [InlineData(Scenes.GAME_END, true)]
    [InlineData(Scenes.LOADING, false)]
    [InlineData(Scenes.BAG_OPEN, false)]
    [InlineData(Scenes.PRACTICE_MODE, false)]
    public void HomeShowsTheSplashOnlyWhenComingFromMatchmakingOrTheGameEnd(Scenes from, bool splash)
    {
        using var game = Started();
        var canvas = game.Manager.Canvas!;
        GoTo(game, from);
        game.Settle();

        game.Manager.LoadGameStart();
        var shown = false;
        // The splash may be up for only part of the change, so it is sampled on every frame and
        // the results are combined. Looking only at the end would miss it, as it must be hidden
        // again by then.
        while (game.Manager.IsChanging)
        {
            game.Frames(1);
            shown |= canvas.ActiveSelf;
        }

        Assert.Equal(splash, shown);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal([Scenes.BOOTSTRAP, Scenes.GAME_START], game.Loaded);
    }

    /// <summary>
    /// Below five matches the splash appears even when it was not asked for; from five on, the
    /// argument decides. Four and five are the two sides of that limit.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    public void NewPlayersAlwaysSeeTheSplashOnTheWayIntoMatchmaking(int matchesPlayed, bool asked, bool splash)
    {
        using var game = Started();
        var canvas = game.Manager.Canvas!;
        GoTo(game, Scenes.GAME_START);
        // Set after reaching home and before the request, as the request is what must see this
        // match count.
        DataManager.UIData.playerDetails = new UserDetails { totalMatchPlayed = matchesPlayed };
        game.Fakes.Calls.Clear();

        game.Manager.LoadMatchMaking(asked);
        // No frame has run yet, so these calls are made by the request itself, in this order. Mute
        // calls are left out of the comparison.
        Assert.Equal(["audio MATCH_MAKING", "interstitial load False", "banner remove"],
            game.Fakes.Calls.Where(c => !c.StartsWith("mute")));
        var shown = false;
        while (game.Manager.IsChanging)
        {
            game.Frames(1);
            shown |= canvas.ActiveSelf;
        }

        Assert.Equal(splash, shown);
        // The details are static and would otherwise carry this match count into later tests.
        DataManager.UIData.playerDetails = new UserDetails();
    }

    [Theory]
    [InlineData(Scenes.LOADING)]
    [InlineData(Scenes.MATCH_MAKING)]
    [InlineData(Scenes.GAME_PLAY)]
    [InlineData(Scenes.BAG_OPEN)]
    public void MatchmakingIsIgnoredOutsideHomeGameEndAndPractice(Scenes from)
    {
        using var game = Started();
        GoTo(game, from);
        game.Settle();
        game.Fakes.Calls.Clear();

        game.Manager.LoadMatchMaking(false);

        // An ignored request must leave no trace: the same active scene, no change under way and
        // no calls to audio, adverts or banner.
        Assert.Equal(from, game.Manager.ActiveScene);
        Assert.False(game.Manager.IsChanging);
        Assert.Empty(game.Fakes.Calls);
    }

    [Fact]
    public void HomeWhileHomeMigratesThePracticeKeysAndKeepsTheBannerAndLoadsNothing()
    {
        using var game = Started();
        game.Manager.LoadGameStart();
        game.Settle();
        game.Fakes.Calls.Clear();
        var migrations = game.Practice.Migrations;

        game.Manager.LoadGameStart();

        // Asking for home while there still runs the practice key migration once more, and that is
        // its only effect here.
        Assert.Equal(migrations + 1, game.Practice.Migrations);
        Assert.Empty(game.Fakes.Calls);
        Assert.False(game.Manager.IsChanging);
    }

    [Theory]
    [InlineData(Scenes.GAME_PLAY, 2)]
    [InlineData(Scenes.MATCH_MAKING, 1)]
    [InlineData(Scenes.GAME_END, 1)]
    public void AChangeIsCompleteOneSecondAfterItsSceneBecomesActiveAndTheMatchTwo(Scenes target, double seconds)
    {
        using var game = Started();
        // Matchmaking is reached from home, the match and the game end from matchmaking.
        GoTo(game, target == Scenes.MATCH_MAKING ? Scenes.GAME_START : Scenes.MATCH_MAKING);
        game.Settle();
        // Keeps only the completion of the change being timed, as the earlier changes have already
        // added theirs.
        game.SceneChanges.Clear();

        Request(game, target);
        double? activeAt = null;
        while (game.SceneChanges.Count == 0)
        {
            game.Frames(1);
            if (activeAt == null && game.EngineActive == target) activeAt = game.World.Time.Now;
        }

        // Activation and completion are both noticed on whole frames, so the upper bound allows
        // two of them. For the match that means 2 s plus at most two frames.
        Assert.InRange(game.SceneChanges[0] - activeAt!.Value, seconds - 1e-6, seconds + 2 * FlowGame.FrameSeconds);
    }

    /// <summary>Every frame of each change, as drawing sees the scenes: the scene left stays alone on show until
    /// the new one is whole, and then the new one is shown alone, whether scenes are prepared ahead (built hidden
    /// over frames) or built in the frame they are asked for.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachChangeShowsOneSceneAtATime(bool preparedAhead)
    {
        using var game = Started();
        game.World.App.PrepareScenesAhead = preparedAhead;
        // Each step starts from the scene before it, so the order must stay one the manager
        // accepts; matchmaking, for example, is ignored outside home, game end and practice.
        Scenes[] path = [Scenes.GAME_START, Scenes.PRACTICE_MODE, Scenes.GAME_START, Scenes.MATCH_MAKING,
            Scenes.GAME_PLAY, Scenes.GAME_END, Scenes.GAME_START];
        var from = Scenes.LOADING;
        foreach (var target in path)
        {
            Request(game, target);
            var seen = new List<string>();
            // Parts made on the thread pool take real time.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // Runs at least one frame even if the change is already over, then continues until it
            // ends or the deadline passes.
            for (var frame = 0; frame == 0 || (game.Manager.IsChanging && DateTime.UtcNow < deadline); frame++)
            {
                game.Frames(1);
                // Two scenes on show together are joined as "A+B", which matches neither name and
                // so fails the checks below.
                seen.Add(string.Join("+", Shown(game)));
            }
            Assert.False(game.Manager.IsChanging, $"{from} -> {target}: {string.Join(", ", seen.Distinct())}");
            var first = seen.IndexOf(target.ToString());
            // Index -1 would mean the target never appeared and 0 that it appeared on the first
            // frame; both fail, so the old scene is shown for at least one frame.
            Assert.True(first > 0, $"{from} -> {target}: {string.Join(", ", seen.Distinct())}");
            // Up to the first sight of the target the old scene must be alone on show, and from
            // then on the target, with no blank or mixed frame between.
            Assert.All(seen[..first], shown => Assert.Equal(from.ToString(), shown));
            Assert.All(seen[first..], shown => Assert.Equal(target.ToString(), shown));
            from = target;
        }
    }

    /// <summary>The scenes whose cameras and canvases drawing reaches, whole or still being built; the boot
    /// scene's splash and the stadium behind the online screens aside.</summary>
    static IEnumerable<Scenes> Shown(FlowGame game) => game.World.Scenes
        .Where(s => !s.Hidden && s.Roots.Count > 0 && s.BuildIndex is not ((int)Scenes.BOOTSTRAP or (int)Scenes.ADD_STADIUM))
        .Select(s => (Scenes)s.BuildIndex);

    [Fact]
    public void TheStadiumStaysThroughMatchAndGameEndAndLeavesWithHome()
    {
        using var game = Started();
        GoTo(game, Scenes.GAME_START);
        game.Manager.LoadMatchMaking(false);
        game.Settle();
        Assert.Equal([Scenes.BOOTSTRAP, Scenes.MATCH_MAKING, Scenes.ADD_STADIUM], game.Loaded);
        // The stadium is loaded beside matchmaking but must not take over as the engine's active
        // scene.
        Assert.Equal(Scenes.MATCH_MAKING, game.EngineActive);

        // The second request is made while the first is still pending, so the stadium has to
        // survive two changes in a row.
        game.Manager.LoadGamePlay();
        game.Manager.GameEnd();
        game.Settle();
        Assert.Equal([Scenes.BOOTSTRAP, Scenes.GAME_END, Scenes.ADD_STADIUM], game.Loaded);

        game.Manager.LoadGameStart();
        game.Settle();
        Assert.Equal([Scenes.BOOTSTRAP, Scenes.GAME_START], game.Loaded);
        Assert.False(game.Manager.isStadiumLoaded);
    }

    /// <summary>The stadium scene comes with matchmaking and dresses the coming match's stadium there; its own
    /// goal stands while players are matched and gives way to the match's, whose players stand in that stadium.
    /// </summary>
    [Fact]
    public void TheStadiumLoadedWithMatchmakingShowsItsGoalThereAndTheMatchPlaysInIt()
    {
        using var game = Started();
        GoTo(game, Scenes.GAME_START);
        DataManager.UIData.isFriendlyMatch = true;
        try
        {
            game.Manager.LoadMatchMaking(false);
            game.Settle();
            var dressing = Penalty.Game.Match.StadiumScene.Loaded(game.World)!;
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // Loads read off the main thread and land on a later frame.
            while (dressing.Model == null && DateTime.UtcNow < deadline) game.Frames(1);
            // The goal is looked up as the last child of the stadium model, and the name check
            // guards that position.
            var goal = dressing.Model!.Children[^1];
            Assert.Equal(StadiumBuilder.GoalPostNode, goal.Name);
            Assert.Equal(0, dressing.index);
            Assert.True(goal.ActiveInHierarchy);

            game.Manager.LoadGamePlay();
            game.Settle();
            // The stadium's own goal is switched off for the match, which brings its own.
            Assert.False(goal.ActiveSelf);
            var stage = game.World.Find<Penalty.Game.Match.DependencyManager>()!.stage!;
            // The match must use the very node loaded with matchmaking; together with the single
            // StadiumTextures below, this shows that no second stadium was built.
            Assert.Same(dressing.Node, stage.Stadium);
            Assert.Equal(Scenes.ADD_STADIUM, (Scenes)dressing.Node.Scene!.BuildIndex);
            Assert.Single(game.World.FindAll<StadiumTextures>());
        }
        finally
        {
            DataManager.UIData.isFriendlyMatch = false;
        }
    }

    [Fact]
    public void RequestsMadeDuringAChangeRunInOrderEachFromTheSceneBeforeIt()
    {
        using var game = Started();
        game.Manager.LoadGameStart();
        // Two frames put the home change under way, so the two requests after it have to wait
        // their turn.
        game.Frames(2);
        game.Manager.LoadBagOpenScene();
        game.Manager.LoadPracticeMode();
        // The manager already reports the last request as active and the one before it as
        // previous, although neither scene has loaded.
        Assert.Equal(Scenes.PRACTICE_MODE, game.Manager.ActiveScene);
        Assert.Equal(Scenes.BAG_OPEN, game.Manager.PreviousScene);

        game.Settle();

        Assert.Equal([Scenes.BOOTSTRAP, Scenes.PRACTICE_MODE], game.Loaded);
        Assert.Equal(Scenes.PRACTICE_MODE, game.EngineActive);
        // Each queued scene is activated in turn and none is skipped, though only the last is
        // still loaded at the end.
        Assert.Equal(
            ["Activating GAME_START", "Activating BAG_OPEN", "Activating PRACTICE_MODE"],
            game.World.Log.Lines.Where(l => l.StartsWith("Activating")));
    }

    [Fact]
    public void LeavingForHomeWhileTheStadiumStillLoadsUnloadsItWhenTheLoadEnds()
    {
        using var game = Started();
        GoTo(game, Scenes.GAME_START);
        game.Settle();

        game.Manager.LoadMatchMaking(false);
        // No frame runs between the two requests, so home is asked for before the stadium can have
        // finished loading.
        game.Manager.LoadGameStart();
        game.Settle();
        // Some extra frames after settling would reveal a stadium that arrives late and stays.
        game.Frames(5);

        Assert.Equal([Scenes.BOOTSTRAP, Scenes.GAME_START], game.Loaded);
        Assert.False(game.Manager.isStadiumLoaded);
    }

    [Fact]
    public void ARestartReturnsToTheLoadingSceneAndOneAskedForDuringItIsIgnored()
    {
        using var game = Started();
        GoTo(game, Scenes.GAME_START);
        game.Manager.LoadMatchMaking(false);
        game.Settle();
        game.Fakes.Calls.Clear();
        ChallengeFriend();

        Utils.GameRestartOnConnectionLost();
        // One frame lets the restart begin, so that the second request falls inside it.
        game.Frames(1);
        game.Manager.LoadBootStrapScene();
        game.Settle();

        Assert.Equal([Scenes.BOOTSTRAP, Scenes.LOADING], game.Loaded);
        Assert.Equal(Scenes.LOADING, game.EngineActive);
        Assert.Equal(1, game.Fakes.Count("banner remove"));
        // One sign-in from the first start and one from the restart; the ignored request adds
        // none.
        Assert.Equal(2, game.Fakes.Initialized.Count);
        Assert.Contains("Restart ignored: the flow is already starting", game.World.Log.Lines);
        // A restart takes the start-up path and not that of a later entry: no activation is logged
        // and the challenge times are kept, though the banner is removed.
        Assert.DoesNotContain("Activating LOADING", game.World.Log.Lines);
        Assert.NotEmpty(DataManager.UIData.friendLastChallengedTime);
    }

    [Fact]
    public void TheDailyPracticeCountStartsAgainOnANewDayOrWhenItsDayDoesNotRead()
    {
        using var game = Started();
        // Practice is entered twice with home in between, which makes the count 2.
        GoTo(game, Scenes.PRACTICE_MODE);
        GoTo(game, Scenes.GAME_START);
        GoTo(game, Scenes.PRACTICE_MODE);
        game.Settle();
        Assert.Equal(2, game.Settings.GetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT));
        Assert.Equal("2025-03-14", game.Settings.GetString(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_TIME));

        // Entering the loading scene on the same day must leave the count alone.
        game.Manager.LoadLoadingScene();
        game.Settle();
        Assert.Equal(2, game.Settings.GetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT));

        // Moves the clock on to the next day.
        game.Clock.Advance(TimeSpan.FromHours(14));
        GoTo(game, Scenes.GAME_START);
        game.Manager.LoadLoadingScene();
        // Read without running a frame, so the reset belongs to the request itself.
        Assert.Equal(0, game.Settings.GetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT));

        // A count other than zero makes the reset visible, and the stored day is text that cannot
        // be read as a date, which must count as a new day.
        game.Settings.SetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT, 3);
        game.Settings.SetString(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_TIME, "14/03/2025 garbage");
        // Home comes first so that the loading scene is entered anew.
        GoTo(game, Scenes.GAME_START);
        game.Manager.LoadLoadingScene();
        Assert.Equal(0, game.Settings.GetInt(PlayerPrefsConstant.PRACTICE_MODE_PLAYED_COUNT));
    }

    [Fact]
    public void ASecondSceneManagerRemovesItselfAndTheFirstStaysRegistered()
    {
        using var game = Started();
        var first = game.Manager;
        var node = game.World.ActiveScene!.Add(new Penalty.Engine.Node("Another"));
        var second = node.Add(new GameSceneManager());
        game.Frames(1);

        Assert.Same(first, GameSceneManager.Instance);
        // The second manager removes only itself; the node that carried it stays alive, along with
        // anything else on it.
        Assert.False(second.IsAlive);
        Assert.True(node.IsAlive);
        Assert.Equal(Scenes.LOADING, first.ActiveScene);
    }

    /// <summary>
    /// Leaves an entry in a static table, so a test can tell whether a scene entry cleared it.
    /// </summary>
    static void ChallengeFriend() => DataManager.UIData.friendLastChallengedTime["friend"] = DateTime.UtcNow;

    /// <summary>Requests the scene and lets the change complete, passing through home for matchmaking.</summary>
    static void GoTo(FlowGame game, Scenes scene)
    {
        // Adds the scenes the manager needs on the way. From the loading scene, a request for the
        // match becomes home, matchmaking, match. The steps can be queued without waiting because
        // ActiveScene changes with each request, so the second condition already sees the result
        // of the first. Only the end of the method waits for the whole queue.
        if (scene is Scenes.MATCH_MAKING or Scenes.GAME_PLAY or Scenes.GAME_END && game.Manager.ActiveScene is
                not (Scenes.GAME_START or Scenes.GAME_END or Scenes.PRACTICE_MODE or Scenes.MATCH_MAKING
                or Scenes.GAME_PLAY))
            Request(game, Scenes.GAME_START);
        if (scene is Scenes.GAME_PLAY or Scenes.GAME_END && game.Manager.ActiveScene is not
                (Scenes.MATCH_MAKING or Scenes.GAME_PLAY))
            Request(game, Scenes.MATCH_MAKING);
        Request(game, scene);
        game.Settle();
    }

    /// <summary>
    /// Makes the one manager call that leads to the scene, with matchmaking asking for no splash.
    /// The boot and stadium scenes have no case here and throw.
    /// </summary>
    static void Request(FlowGame game, Scenes scene)
    {
        var manager = game.Manager;
        switch (scene)
        {
            case Scenes.LOADING: manager.LoadLoadingScene(); break;
            case Scenes.GAME_START: manager.LoadGameStart(); break;
            case Scenes.MATCH_MAKING: manager.LoadMatchMaking(false); break;
            case Scenes.GAME_PLAY: manager.LoadGamePlay(); break;
            case Scenes.GAME_END: manager.GameEnd(); break;
            case Scenes.BAG_OPEN: manager.LoadBagOpenScene(); break;
            case Scenes.PRACTICE_MODE: manager.LoadPracticeMode(); break;
            default: throw new ArgumentOutOfRangeException(nameof(scene));
        }
    }
}
