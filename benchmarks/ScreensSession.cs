using System.Diagnostics;
using System.Numerics;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Social;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using Penalty.Tests.Scenarios.Rewards;

namespace Penalty.Benchmarks;

/// <summary>
/// The meta game's screens in a window, as a player goes through them: a new install boots to the home, whose bag
/// row holds a bag in each state, then opens the shop, a daily board of a hundred rows, a friends list of two
/// hundred, the season track, the wheel (spun), and a pro bag in the bag scene, played through to the spread and back home. Each
/// screen's first frames from the tap that opens it are its entry; the frames after are its own, a list scrolled
/// up and down by drags while they are timed.
/// </summary>
sealed class ScreensSession
{
    public const string Home = "home", Shop = "shop", Board = "board", Friends = "friends", Season = "season",
        Wheel = "wheel", Bag = "bag";

    public static readonly string[] Screens = [Home, Shop, Board, Friends, Season, Wheel, Bag];

    /// <summary>The bars every screen meets, those of the match and the home: its longest entry frame, its own
    /// frames' median and slowest hundredth, what a frame allocates, and the client's resident set at the end.</summary>
    public const double EntryBarMs = 150, FrameBarMs = 16, FrameP99BarMs = 40, AllocBarBytes = 1024, MemoryBarMb = 500;

    /// <summary>Frames counted as a screen's entry, from the one in which it was asked for.</summary>
    const int EntryFrames = 10;
    const int OwnFrames = 240;
    const int BoardRows = 100, FriendRows = 200;
    /// <summary>The tabs' places on the bar: each screen is opened as a tap on its tab opens it.</summary>
    const int FriendsTab = 2, BoardTab = 3, ShopTab = 4;

    readonly FrameRecorder recorder = new();
    string? screen;
    int sinceOpened;

    ScreensSession() => recorder.Phase = PhaseOfFrame;

    public static string EntryOf(string screen) => screen + "-entry";

    /// <param name="sampler">When given, names what the screens' own frames allocate (only
    /// <paramref name="sampled"/>'s, when that names one).</param>
    public static (FrameRecorder Frames, double ResidentMb) Play(int serverPort, AllocationSampler? sampler = null,
        string? sampled = null)
    {
        var folder = Directory.CreateTempSubdirectory("penalty-bench-screens-").FullName;
        var session = new ScreensSession { Sampler = sampler, Sampled = sampled };
        try
        {
            using var game = GameDriver.Window(new LaunchOptions { DataFolder = folder },
                o => GameWorld.Create(o, serverPort));
            game.World.App.PrepareScenesAhead = true;
            game.World.AddSystem(session.recorder);
            session.PlayThrough(game);
            using var self = Process.GetCurrentProcess();
            GameSession.ReportMemory(game);
            return (session.recorder, self.WorkingSet64 / (1024.0 * 1024.0));
        }
        finally
        {
            TempFolder.Delete(folder);
        }
    }

    void PlayThrough(GameDriver game)
    {
        PracticeDriving.ToHome(game);
        // The lobby's first replies (tiers, friends, boards) have come in and the home has settled.
        game.UntilInRealTime(() => DataManager.UIData.isTierVisible, 90);
        game.Step(120);

        // A new install opens on the practice home; the home tab, with its row of bags, is a tap on the bar away.
        ShelfOfBags(game.World);
        Open(game, Home, () => TabSwitch.Instance!.SetHomeToggle());
        Own(game);

        Open(game, Shop, () => TabSwitch.Instance!.aTabs.SetToggle(ShopTab));
        game.UntilInRealTime(() => ShopManager.Instance is { } s && s.content.Children.Count > 0, 30);
        Own(game, scroll: true);

        Open(game, Board, () => TabSwitch.Instance!.aTabs.SetToggle(BoardTab));
        game.UntilInRealTime(() => LeaderboardManager.Instance is { } m
            && m.GetState() != LeaderboardManager.LeaderBoardState.LOADING_DATA || NamePrompt() != null, 30);
        if (NamePrompt() is { } prompt) game.Tap(prompt.closeButton!.Node);
        game.UntilInRealTime(() => LeaderboardManager.Instance?.GetState()
            == LeaderboardManager.LeaderBoardState.SHOWING_DAILY, 30);
        FullBoard();
        Own(game, scroll: true);

        Open(game, Friends, () => TabSwitch.Instance!.aTabs.SetToggle(FriendsTab));
        game.UntilInRealTime(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING }, 30);
        DataManager.UIData.friendsData = new FriendsDetails(DataManager.UIData.playerDetails.userId,
        [
            .. Enumerable.Range(0, FriendRows).Select(i => new FriendInfo((int)FriendCategory.FRIEND_REQUEST,
                1 + i % 40, 100 * i, $"Friend {i + 1}", $"bench-friend-{i}", "")),
        ]);
        FriendsManager.Instance!.DisplayFriends();
        Own(game, scroll: true);

        TabSwitch.Instance!.SetHomeToggle();
        game.Step(60);
        // The season track, as the season and challenges screen's Rewards view opens it, scrolled through its tiers.
        game.UntilInRealTime(() => DataManager.UIData.seasonObject != null, 30);
        Open(game, Season, () =>
        {
            if (SeasonTrack.Show() == null) throw new InvalidOperationException("the season track did not open");
        });
        Own(game, scroll: true);
        SeasonsManager.Instance?.BackButtonFunction();
        game.Step(60);

        DataManager.UIData.spinRewards =
        [
            new CurrencyReward(250, 0, 0), new CurrencyReward(5, 1, 0), new CurrencyReward(750, 0, 1),
            new CurrencyReward(15, 1, 1), new CurrencyReward(1500, 0, 2), new CurrencyReward(40, 1, 2),
            new BagReward("ADVANCE", 2), new CurrencyReward(10, 1, 0),
        ];
        DataManager.UIData.spinRewardFinalIndex = 4;
        Open(game, Wheel, () =>
        {
            if (!SpinWheelScreen.Open()) throw new InvalidOperationException("the wheel did not open");
        });
        var wheel = game.World.Find<SpinWheelAnimation>()!;
        wheel.Spin();
        Own(game);
        screen = null;
        game.Until(() => wheel.IsSettled, 30);
        game.Step(120);
        if (DependencyManager.instance?.IsOpen == true) DependencyManager.instance.ClosePopup();
        if (SpinWheelManager.Instance is { } open) game.World.DestroyImmediate(open.Node);
        game.Step(60);

        Open(game, Bag, () => BagOpening.Show(Penalty.Game.Devtools.Bags.BagScenes.EveryFace(), 2));
        game.UntilInRealTime(() => game.World.Find<BagOpeningAnimation>() != null, 30);
        var show = BagDriving.TapThrough(game);
        screen = null;
        game.Screenshot("screens-" + Bag);
        show.Tap();
        game.UntilInRealTime(() => GameSceneManager.Instance is
        {
            ActiveScene: GameSceneManager.Scenes.GAME_START,
            IsChanging: false,
        }, 60);
        game.Step(60);
    }

    static Game.SignIn.NameFirstLogin? NamePrompt() =>
        World.Current?.FindAll<Game.SignIn.NameFirstLogin>().FirstOrDefault(n => n.Node.ActiveInHierarchy);

    void Open(GameDriver game, string name, Action open)
    {
        screen = name;
        sinceOpened = 0;
        open();
    }

    /// <summary>The screen's own frames; a list is dragged up and then down again meanwhile.</summary>
    void Own(GameDriver game, bool scroll = false)
    {
        game.Step(Math.Max(0, EntryFrames - sinceOpened));
        if (scroll)
        {
            var (low, high) = (new Vector2(540, 700), new Vector2(540, 1400));
            game.Swipe(low, high, 1);
            game.Step(30);
            game.Swipe(high, low, 1);
            game.Step(OwnFrames - 150);
        }
        else game.Step(OwnFrames);
        // Once its timing is over, a picture of it to look at (artifacts/screens). Reading the picture back and
        // saving it takes a hundred milliseconds or more between two frames, so the frame after it is left out too,
        // or it would count as the next screen's first.
        var name = screen;
        screen = null;
        game.Screenshot("screens-" + name);
        game.Step();
    }

    AllocationSampler? Sampler { get; init; }
    string? Sampled { get; init; }

    string? PhaseOfFrame()
    {
        var phase = Phase();
        if (Sampler != null) Sampler.On = phase != null && (Sampled ?? phase) == phase && Screens.Contains(phase);
        return phase;
    }

    string? Phase()
    {
        if (screen == null) return null;
        // A screen that is a scene of its own enters until its change is over, and the first frames after.
        if (GameSceneManager.Instance is { IsChanging: true }) sinceOpened = 0;
        sinceOpened++;
        return sinceOpened <= EntryFrames ? EntryOf(screen) : screen;
    }

    /// <summary>A bag in each state: locked, unlocking, ready, and one empty slot.</summary>
    static void ShelfOfBags(World world)
    {
        var now = world.Clock.GetUtcNow().ToUnixTimeSeconds();
        var account = DataManager.UIData.playerDetails;
        account.bagDetails = new BagDetails(3,
        [
            new BagDetailsContent(2, "bench-pro", "Pro Bag", "PRO", "", "", 0, "", 0, "72", 2500, 1),
            new BagDetailsContent(1, "bench-advance", "Advance Bag", "ADVANCE", "", "", now + 2 * 3600 + 5 * 60 + 30,
                "", 1, "48", 500, 2),
            new BagDetailsContent(1, "bench-basic", "Basic Bag", "BASIC", "", "", 0, "", 2, "18", 175, 3),
            new BagDetailsContent(),
        ], null, []);
    }

    /// <summary>The daily board filled to its hundred rows, the player among them.</summary>
    static void FullBoard()
    {
        var manager = LeaderboardManager.Instance!;
        var me = DataManager.UIData.playerDetails;
        var rows = Enumerable.Range(0, BoardRows).Select(i => i == 40
            ? new LeaderDetails(me.userId, Score(i), Score(i), 0, me.level, me.userName, "", "", i + 1)
            : new LeaderDetails($"bench-{i}", Score(i), Score(i), 0, 1 + i % 40, $"Player {i + 1}", "", "", i + 1))
            .ToList();
        var before = manager.GetLeaderboardContent();
        manager.ReceiveData(new LeaderboardContent(rows, [], [], 41, 5_000, before?.TimeDifference ?? 3_600,
            Score(40)));
    }

    static int Score(int row) => 40_000 - 350 * row;
}
