using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>
/// The only component that changes scenes. It lives in the boot scene for the whole run: the start-up into the
/// loading scene, every scene request, the stadium beside matchmaking, match and game end, the loading splash,
/// and the restart of the flow. Requests return at once; their changes run one after another in the order they
/// were made, each from the scene that the change before it left active.
/// </summary>
public sealed class GameSceneManager : Singleton<GameSceneManager>
{
    /// <summary>The scenes of the game; each value is also the scene's build index.</summary>
    public enum Scenes
    {
        BOOTSTRAP = 0,
        LOADING = 1,
        GAME_START = 2,
        MATCH_MAKING = 3,
        GAME_PLAY = 4,
        GAME_END = 5,
        BAG_OPEN = 6,
        ADD_STADIUM = 7,
        SIMULATION = 8,
        PRACTICE_MODE = 9,
    }

    /// <summary>Seconds a new scene settles before its change is complete; the match takes this twice.</summary>
    const double SettleSeconds = 1;

    /// <summary>Players with fewer matches than this always see the splash on the way into matchmaking.</summary>
    const int NewPlayerMatches = 5;

    const double LoadingDotSeconds = 0.5;
    const int LoadingDots = 3;
    const string LoadingWord = "Loading";

    readonly Queue<SceneChange> changes = new();
    Routine? runner;
    Routine? stadiumWork;
    Routine? splashRoutine;
    Routine? loadingAnimationRoutine;

    /// <summary>The scene the change runner last made active: the source of the next change.</summary>
    Scenes settledScene;

    bool initAdBypass = true;

    /// <summary>The scene most recently requested, from the moment of the request.</summary>
    public Scenes ActiveScene { get; private set; }

    /// <summary>The scene that was <see cref="ActiveScene"/> before it.</summary>
    public Scenes PreviousScene { get; private set; }

    /// <summary>Raised when a scene change is complete.</summary>
    public event Action? OnSceneChange;

    /// <summary>The splash shown over slow changes.</summary>
    public Node? Canvas { get; set; }

    /// <summary>The splash's animated "Loading" text.</summary>
    public Text? loadingText { get; set; }

    /// <summary>The latest scene load.</summary>
    public AsyncOperation? loadScene { get; private set; }

    /// <summary>The latest stadium unload; once set it stays set for the run.</summary>
    public AsyncOperation? stadiumUnload { get; private set; }

    /// <summary>True from start-up, and from a restart, until the first scene change is complete.</summary>
    public bool firstLogin { get; private set; } = true;

    /// <summary>The stadium was loaded beside matchmaking and not unloaded since.</summary>
    public bool isStadiumLoaded { get; private set; }

    /// <summary>True while changes are queued or running.</summary>
    public bool IsChanging => runner is { IsDone: false };

    protected override void OnRegistered() => World.Quitting += OnQuit;

    protected override void Start() => StartRoutine(Init());

    protected override void OnDestroy() => World.Quitting -= OnQuit;

    IEnumerator Init()
    {
        yield return null;
        DataManager.UIData.RestoreHeldAdSkips();
        firstLogin = true;
        ActiveScene = PreviousScene = Scenes.BOOTSTRAP;
        LoadLoadingScene();
    }

    public void LoadLoadingScene()
    {
        if (ActiveScene == Scenes.LOADING) return;
        DataManager.UIData.canEnterMatchmaking = true;
        PracticeDayCounter.ResetPracticeModePlayedData(World);
        UpdatePrevious(Scenes.LOADING);
        StartUnloadStadium();
        Load(splash: false);
        // The first entry after the app starts leaves the banner alone; every later one removes it.
        if (initAdBypass) initAdBypass = false;
        else RemoveBanner();
    }

    /// <param name="fromLoading">Kept for callers; the splash depends only on where the player comes from.</param>
    public void LoadGameStart(bool fromLoading = false)
    {
        World.TryService<IPracticePreferences>()?.MigrateData();
        // Home shows a banner: a request while home is up (a login finishing there) leaves it standing.
        if (ActiveScene == Scenes.GAME_START) return;
        RemoveBanner();
        UpdatePrevious(Scenes.GAME_START);
        StartUnloadStadium();
        Load(splash: PreviousScene is Scenes.MATCH_MAKING or Scenes.GAME_END);
    }

    /// <summary>Matchmaking opens only from the home, game-end and practice scenes; other requests are ignored.
    /// </summary>
    public void LoadMatchMaking(bool isSplashScreenActive)
    {
        if (ActiveScene is not (Scenes.GAME_START or Scenes.GAME_END or Scenes.PRACTICE_MODE)) return;
        UpdatePrevious(Scenes.MATCH_MAKING);
        Load(splash: isSplashScreenActive || DataManager.UIData.playerDetails.totalMatchPlayed < NewPlayerMatches);
        StartLoadStadium();
        World.Find<IAdFront>()?.GetInterstitial()?.LoadInterstitialAd(false);
        RemoveBanner();
    }

    public void LoadGamePlay()
    {
        if (ActiveScene == Scenes.GAME_PLAY) return;
        UpdatePrevious(Scenes.GAME_PLAY);
        Load(splash: false);
    }

    public void GameEnd()
    {
        if (ActiveScene == Scenes.GAME_END) return;
        UpdatePrevious(Scenes.GAME_END);
        Load(splash: false);
        World.Find<IAdFront>()?.GetBannerAd()?.LoadAd();
    }

    public void LoadBagOpenScene()
    {
        if (ActiveScene == Scenes.BAG_OPEN) return;
        UpdatePrevious(Scenes.BAG_OPEN);
        Load(splash: false);
        StartUnloadStadium();
        RemoveBanner();
    }

    /// <summary>The practice scene neither loads nor unloads the stadium.</summary>
    public void LoadPracticeMode()
    {
        RemoveBanner();
        if (ActiveScene == Scenes.PRACTICE_MODE) return;
        PracticeDayCounter.UpdatePracticeModePlayedData(World);
        UpdatePrevious(Scenes.PRACTICE_MODE);
        Load(splash: false);
    }

    /// <summary>Returns to the boot scene and runs the start-up again, after the changes already requested.
    /// A restart asked for while one is under way is ignored.</summary>
    public void LoadBootStrapScene()
    {
        if (ActiveScene == Scenes.BOOTSTRAP)
        {
            World.Log.Info("Restart ignored: the flow is already starting");
            return;
        }
        UpdatePrevious(Scenes.BOOTSTRAP);
        Enqueue(new SceneChange(Scenes.BOOTSTRAP, Splash: false, Restart: true));
    }

    public void UpdatePrevious(Scenes scene)
    {
        PreviousScene = ActiveScene;
        ActiveScene = scene;
        World.Find<ISceneAudio>()?.LoadAudio(scene);
    }

    public void ResetFriendChallengeTime() => DataManager.UIData.friendLastChallengedTime.Clear();

    /// <summary>The screen-view name that analytics give a scene; empty for scenes without one.</summary>
    public static string GetAnalyticsScreenView(Scenes scene) => scene switch
    {
        Scenes.MATCH_MAKING => "MatchMaking",
        Scenes.GAME_PLAY => "GamePlay",
        Scenes.GAME_END => "GameEnd",
        _ => "",
    };

    void Load(bool splash) => Enqueue(new SceneChange(ActiveScene, splash));

    void Enqueue(SceneChange change)
    {
        changes.Enqueue(change);
        if (!IsChanging) runner = StartRoutine(RunChanges());
    }

    IEnumerator RunChanges()
    {
        while (changes.TryDequeue(out var change))
            yield return change.Restart ? LoadBootStrap() : LoadScene(change);
    }

    IEnumerator LoadScene(SceneChange change)
    {
        var target = change.Target;
        if (change.Splash) ShowSplashScreen(true);
        // A scene loaded here is built out of sight and shown only once the scene it replaces has gone, so the
        // screen shows one scene at a time: the old one until the new is whole, then the new one alone.
        var held = !World.IsLoaded((int)target);
        if (held)
        {
            var load = loadScene = World.LoadSceneAsync((int)target, hidden: true);
            while (!load.IsDone) yield return null;
        }
        var source = settledScene;
        settledScene = target;
        // Leaving the boot scene is the first change after start-up or a restart: nothing to unload or reset.
        if (source != Scenes.BOOTSTRAP)
        {
            if (source != target) yield return UnloadPrimaryScene(source);
            World.Log.Info("Activating " + target);
            if (target is Scenes.MATCH_MAKING or Scenes.LOADING) ResetFriendChallengeTime();
        }
        if (World.GetScene((int)target) is { } scene)
        {
            if (held) scene.Hidden = false;
            World.SetActiveScene(scene);
        }
        yield return Wait.Seconds(SettleSeconds);
        if (target == Scenes.GAME_PLAY) yield return Wait.Seconds(SettleSeconds);
        // Once the stadium has been unloaded the change also waits on its own finished load, one frame.
        if (stadiumUnload != null) yield return null;
        firstLogin = false;
        ShowSplashScreen(false);
        if (target == Scenes.LOADING)
        {
            // The server inside the game may still be coming up on the first start: signing in waits until its
            // start has settled, whether it came up or the game now plays offline.
            while (World.TryService<Net.ILocalServer>() is { IsStarting: true }) yield return null;
            // Nor does it decide on a network it has not heard from yet: a first check still running would read
            // as no network, and a player who is online would be taken for one who is not.
            while (World.TryService<IReachability>() is { Answered: false }) yield return null;
            World.Find<ILoadingSceneLogin>()?.Initialize();
        }
        OnSceneChange.SafeInvoke();
    }

    IEnumerator LoadBootStrap()
    {
        if (World.GetScene((int)Scenes.BOOTSTRAP) is { } boot) World.SetActiveScene(boot);
        var source = settledScene;
        settledScene = Scenes.BOOTSTRAP;
        yield return UnloadPrimaryScene(source);
        yield return null;
        yield return Init();
    }

    /// <summary>Unloads a scene the flow has left, then frees the assets that no loaded scene uses any more. The
    /// boot scene stays, and a scene not loaded is passed over.</summary>
    IEnumerator UnloadPrimaryScene(Scenes scene)
    {
        if (scene == Scenes.BOOTSTRAP || !World.IsLoaded((int)scene)) yield break;
        var unload = World.UnloadSceneAsync((int)scene);
        while (!unload.IsDone) yield return null;
        World.TryService<AssetCatalog>()?.UnloadUnused();
    }

    // Stadium loads and unloads run one after another, so an unload asked for during the load waits for it.
    void StartLoadStadium() => stadiumWork = StartRoutine(LoadStadium(stadiumWork));

    void StartUnloadStadium() => stadiumWork = StartRoutine(UnloadStadium(stadiumWork));

    IEnumerator LoadStadium(Routine? before)
    {
        if (before != null) yield return before;
        if (isStadiumLoaded) yield break;
        var load = World.LoadSceneAsync((int)Scenes.ADD_STADIUM);
        while (!load.IsDone) yield return null;
        isStadiumLoaded = true;
    }

    IEnumerator UnloadStadium(Routine? before)
    {
        if (before != null) yield return before;
        if (!World.IsLoaded((int)Scenes.ADD_STADIUM)) yield break;
        var unload = stadiumUnload = World.UnloadSceneAsync((int)Scenes.ADD_STADIUM);
        while (!unload.IsDone) yield return null;
        isStadiumLoaded = false;
    }

    public void ShowSplashScreen(bool isActivating)
    {
        // A show still waiting for the graphics device is called off too, so a splash never outlives its change.
        StopRoutine(splashRoutine);
        splashRoutine = null;
        if (isActivating)
        {
            splashRoutine = StartRoutine(EnsureGraphicsDeviceAndShowSplashScreen());
            return;
        }
        StopRoutine(loadingAnimationRoutine);
        loadingAnimationRoutine = null;
        Canvas?.SetActive(false);
        loadingText?.Node.SetActive(false);
        World.Find<ISceneAudio>()?.MuteTogglePreloadedSounds(false);
    }

    IEnumerator EnsureGraphicsDeviceAndShowSplashScreen()
    {
        while (!World.Screen.HasGraphicsDevice) yield return null;
        if (Canvas != null) LoadingLook.EnsureArt(Canvas);
        Canvas?.SetActive(true);
        loadingText?.Node.SetActive(true);
        World.Find<ISceneAudio>()?.MuteTogglePreloadedSounds(true);
        loadingAnimationRoutine ??= StartRoutine(StartLoadingAnimation());
    }

    /// <summary>"Loading.", "Loading..", "Loading..." in half-second steps until stopped.</summary>
    IEnumerator StartLoadingAnimation()
    {
        var text = LoadingWord;
        var dots = 0;
        while (true)
        {
            if (dots == LoadingDots)
            {
                text = LoadingWord;
                dots = 0;
            }
            text += ".";
            dots++;
            if (loadingText != null) loadingText.Content = text;
            yield return Wait.Seconds(LoadingDotSeconds);
        }
    }

    void RemoveBanner() => World.Find<IAdFront>()?.GetBannerAd()?.DestroyBannerView();

    void OnQuit()
    {
        World.TryService<ICoreAnalytics>()?.AppQuit();
        World.Find<ICurrencyPools>()?.CleanupPools();
    }
}
