using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Game.Ui;

/// <summary>
/// The home shell's controller: which tab shows, loading its screen into the container, the screen views for
/// analytics, the back key on the home scene and the quit panel. The scene opens on the practice home; any tab
/// request hides it. A request for a tab is ignored only while that tab's screen is the one loaded.
/// </summary>
public sealed class TabSwitch : Component
{
    const int ReturningPlayerMatches = 4;

    /// <summary>The landing tab last reported to analytics: 0 home or tier, 1 customise, 2 friends, 3 shop,
    /// 4 leaderboard.</summary>
    public static int analyticsLandingPageValue;

    static TabSwitch? current;

    public static TabSwitch? Instance => current is { IsAlive: true } ? current : null;

    /// <summary>The tab asked for last.</summary>
    public Tabs tab = Tabs.STAR_HOME;

    public Tabs? previousTab;

    /// <summary>The tab whose screen is in the container; none before the first is loaded.</summary>
    public Tabs? currentTab;

    public bool isFirstTimeLoaded;
    public required Node spawnTransform { get; init; }
    public required Node topPanel { get; init; }
    public required Node bottomPanel { get; init; }
    public required AddTabs aTabs { get; init; }
    public string analyticsCurrentScreen = "";

    /// <summary>The scene's cameras by tab; none where the scene shows no characters.</summary>
    public CameraManager? cameraManager { get; set; }

    /// <summary>Builds the quit panel; it gets the close and quit actions.</summary>
    public Func<Action, Action, Node>? quitPanel;

    List<Action> actionList = [];
    bool listening;
    Node? quitShown;

    static GameStartDependencyManager? Registry => GameStartDependencyManager.Instance;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        current = this;
        Registry?.SetKeeper(false);
    }

    protected override void OnEnable()
    {
        if (DependencyManager.instance is not null) Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void Start()
    {
        Listen(true);
        aTabs.SetTabs(CreateActionList());
        // The tier screen shows under the home toggle, which stays on: pressed there, it goes home, as the back key
        // does.
        var homeToggle = TabButton.Bar.Select(b => b.Tab).ToList().IndexOf(Tabs.HOME);
        if (homeToggle >= 0 && homeToggle < aTabs.toggleList.Count)
            aTabs.toggleList[homeToggle].PressedWhileOn.AddListener(() =>
            {
                if (tab == Tabs.TIER) ShowHome();
            });
        foreach (var toggle in aTabs.aesthetics)
            toggle.SetAvailable(HomeTemplates.HasScreen(TabButton.Bar[toggle.tabIndex].Tab));
        isFirstTimeLoaded = true;
        ShowStarHome(true);
        Ads.RateApp.CheckRating();
        if (GameSceneManager.Instance?.PreviousScene is Scenes.GAME_END or Scenes.MATCH_MAKING
            && DataManager.UIData.playerDetails.totalMatchPlayed > ReturningPlayerMatches)
            StartRoutine(TierNextFrame());
    }

    void Listen(bool on)
    {
        var listener = DependencyManager.instance?.backButtonListener;
        if (listener is null || on == listening) return;
        if (on) listener.backButtonPressed += OnEscape;
        else listener.backButtonPressed -= OnEscape;
        listening = on;
    }

    IEnumerator TierNextFrame()
    {
        yield return Wait.EndOfFrame;
        yield return null;
        ShowTierScreen();
    }

    /// <summary>The tab requests in bar order, as the bar's builder takes them.</summary>
    public List<Action> CreateActionList() =>
        actionList = [ShowHome, ShowCustomise, ShowFriends, ShowLeaderboard, ShowShop];

    public void ShowHome()
    {
        if (Ask(Tabs.HOME)) return;
        LoadScreen();
        SetTab();
        Net.RequestHandlerManager.SendRequest(Net.NetworkConstants.GET_NOTIFICATION_OPERATION);
        if (!isFirstTimeLoaded) Play(AudioConstants.NAVIGATION);
        isFirstTimeLoaded = false;
    }

    public void ShowCustomise()
    {
        if (Ask(Tabs.CUSTOMISE, extraLoaded: bottomPanel.ActiveInHierarchy) || World.Find<IAdFront>() is null) return;
        ThroughInterstitial(() =>
        {
            spawnTransform.SetActive(true);
            topPanel.SetActive(true);
            bottomPanel.SetActive(true);
            LoadScreen();
            SetTab();
            Play(AudioConstants.NAVIGATION);
        });
    }

    public void ShowFriends() => Direct(Tabs.FRIENDS);

    public void ShowShop() => Direct(Tabs.SHOP);

    public void ShowLeaderboard()
    {
        if (Ask(Tabs.LEADER_BOARD) || World.Find<IAdFront>() is null) return;
        ThroughInterstitial(() =>
        {
            LoadScreen();
            SetTab();
            Net.RequestHandlerManager.SendRequest(Net.NetworkConstants.GET_NOTIFICATION_OPERATION);
            Play(AudioConstants.NAVIGATION);
        });
    }

    public void ShowTierScreen()
    {
        if (Ask(Tabs.TIER)) return;
        LoadScreen();
        SetTab();
    }

    void Direct(Tabs requested)
    {
        if (Ask(requested)) return;
        LoadScreen();
        SetTab();
        Play(AudioConstants.NAVIGATION);
    }

    /// <summary>Records a request and hides the practice home; true when its screen is already the one shown.
    /// </summary>
    bool Ask(Tabs requested, bool extraLoaded = true)
    {
        previousTab = currentTab;
        tab = requested;
        var wasPractice = Registry?.starHome?.ActiveSelf ?? false;
        Registry?.starHome?.SetActive(false);
        spawnTransform.SetActive(true);
        var loaded = currentTab == requested && extraLoaded;
        if (loaded && wasPractice) SetTab();
        return loaded;
    }

    /// <summary>Runs <paramref name="continuation"/> after an interstitial when one stands between screens, or at
    /// once.</summary>
    void ThroughInterstitial(Action continuation)
    {
        if (World.Find<IAdFront>() is { } ads)
            ads.GetInterstitial().ShowInterstitialAd(continuation, InterstitialAdTransition.OTHER_MISC_TRANSITIONS);
        else continuation();
    }

    /// <summary>Loads the screen of the tab asked for last.</summary>
    void LoadScreen()
    {
        Registry?.screenTransitionManager?.SetScreen(tab, spawnTransform);
        currentTab = tab;
    }

    public void SetTab(Tabs newTab)
    {
        tab = newTab;
        SetTab();
    }

    /// <summary>Shows the tab's models and background and reports the screen view.</summary>
    public void SetTab()
    {
        SetStrikerKeeper(false);
        cameraManager?.SetCameraPosition(tab);
        Registry?.BackgroundManager?.SetBackground(tab);
        (string Screen, int Landing, bool Striker)? row = tab switch
        {
            Tabs.HOME => ("Home", 0, true),
            Tabs.CUSTOMISE => ("Customise", 1, true),
            Tabs.FRIENDS => ("Friends", 2, false),
            Tabs.SHOP => ("Shop", 3, false),
            Tabs.TIER => ("Tier", 0, false),
            Tabs.LEADER_BOARD => ("Leaderboard", 4, false),
            _ => null,
        };
        if (row is { } r)
        {
            analyticsCurrentScreen = r.Screen;
            analyticsLandingPageValue = r.Landing;
            Registry?.Striker?.SetActive(r.Striker);
        }
        FirebaseUtilsUI.ScreenEvents.ScreenView(analyticsCurrentScreen);
    }

    public void SetStrikerKeeper(bool set)
    {
        Registry?.Keeper?.SetActive(set);
        Registry?.Striker?.SetActive(!set);
    }

    public void SetHomeToggle() => aTabs.SetToggle(0);

    /// <summary>Shows or hides the practice home; shown, no tab of the bar is on, so each can be chosen, and the
    /// tab screen left behind it is hidden, since the footballer's pitch shows through both.</summary>
    public void ShowStarHome(bool status)
    {
        Registry?.starHome?.SetActive(status);
        spawnTransform.SetActive(!status);
        if (!status) return;
        tab = Tabs.STAR_HOME;
        SetStrikerKeeper(false);
        cameraManager?.SetCameraPosition(tab);
        Registry?.BackgroundManager?.SetBackground(tab);
        aTabs.ClearSelection();
    }

    public void SwitchToLastScreen()
    {
        World.Log.Info("SWITCHING TO LAST SCREEN");
        topPanel.SetActive(true);
        bottomPanel.SetActive(true);
        spawnTransform.SetActive(true);
        SetStrikerKeeper(false);
        Registry?.screenTransitionManager?.SetScreen(Tabs.CUSTOMISE, spawnTransform);
        if (tab is Tabs.HOME or Tabs.CUSTOMISE) cameraManager?.SetCameraPosition(tab);
    }

    /// <summary>The back key: dismisses the top popup, else goes back towards the home tab, else offers to quit.
    /// </summary>
    public void OnEscape()
    {
        if (Registry?.SubPanel is { Children.Count: > 0 }) return;
        var layer = DependencyManager.instance;
        if (layer is { IsOpen: true })
        {
            // A popup with a close path of its own (the reward popup) takes it, as its close button would.
            layer.DismissPopup();
            return;
        }
        switch (tab)
        {
            case Tabs.HOME or Tabs.STAR_HOME: ShowQuitPanel(); break;
            case Tabs.TIER: ShowHome(); break;
            case Tabs.CUSTOMISE:
                if (spawnTransform.ActiveInHierarchy) aTabs.SetToggle(0);
                break;
            default: aTabs.SetToggle(0); break;
        }
    }

    /// <summary>One quit panel at most: a press while one is up closes it through the popup layer.</summary>
    void ShowQuitPanel()
    {
        var layer = DependencyManager.instance;
        if (layer is null || quitPanel is null || quitShown is { IsAlive: true }) return;
        var panel = quitPanel(layer.ClosePopup, () => World.Quit());
        quitShown = layer.Open(panel, canClose: true);
    }

    void Play(string sound) => AudioManager.Instance?.Play(sound);
}
