using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Services.Ads;
using Penalty.Services.Consent;
using Penalty.Services.RemoteConfig;
using Penalty.Testing;
using Penalty.Tests.Game.Support;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Ads;

/// <summary>The booted game with its own ad front over stand-in services that answer on the hand-stepped clock;
/// each service can be set to fail. It records every analytics event.</summary>
sealed class AdGame : IDisposable
{
    public readonly FlowGame Flow;
    public readonly RecordingAnalytics Analytics = new();
    public readonly HouseAdSettings FirstSettings = new();
    public readonly HouseAdSettings SecondSettings = new();

    /// <param name="standInsFromSettings">The services behave as the stored settings say, as in a player's run,
    /// in place of <see cref="FirstSettings"/>, <see cref="SecondSettings"/> and the region given.</param>
    public AdGame(bool regionRequiresConsent = true, IRemoteConfig? remoteConfig = null,
        Action<Settings>? stored = null, bool standInsFromSettings = false)
    {
        FlowGame.DrainPopupQueue();
        Flow = new FlowGame(realAds: true, world =>
        {
            world.SetService<IAnalytics>(Analytics);
            // A free reward was just offered, so none joins the home's popups of these ad tests.
            world.Service<Settings>().SetString(Penalty.Game.Economy.DailyFreeRewardManager.LastShownKey,
                world.Clock.GetLocalNow().ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            stored?.Invoke(world.Service<Settings>());
            if (standInsFromSettings) AdServices.Install(world, remoteConfig: remoteConfig);
            else AdServices.Install(world, FirstSettings, SecondSettings, regionRequiresConsent, remoteConfig);
        });
        Flow.Frames(2);
        Flow.Settle();
    }

    public World World => Flow.World;
    public AdServices Services => AdServices.Of(World);
    public AdStage Stage => Services.Stage;
    public AdManager Front => AdManager.Instance ?? throw new InvalidOperationException("No ad front");
    public PrimaryMediationManager First => PrimaryMediationManager.Instance;
    public SecondaryMediationManager Second => SecondaryMediationManager.Instance;
    public ManualClock Clock => Flow.Clock;

    public int Logged(string text) => World.Log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Seconds(double seconds) => Flow.Seconds(seconds);

    public void Home()
    {
        Flow.Manager.LoadGameStart();
        Flow.Settle();
        Seconds(1);
    }

    public void Practice()
    {
        Flow.Manager.LoadPracticeMode();
        Flow.Settle();
        Seconds(1);
    }

    /// <summary>Home for the first time, answering the consent form that it brings.</summary>
    public void HomeWithConsent(ConsentDecision decision)
    {
        Home();
        Answer(decision);
    }

    public void Answer(ConsentDecision decision)
    {
        var form = Stage.ConsentForm ?? throw new InvalidOperationException("No consent form is up");
        form.Choose(decision);
        Seconds(2);
    }

    /// <summary>Closes the full-screen ad that is up.</summary>
    public void CloseAd()
    {
        (Stage.FullScreen ?? throw new InvalidOperationException("No ad is up")).Close();
        Seconds(1);
    }

    /// <summary>One press of the back key (Escape on the desktop).</summary>
    public void Back()
    {
        World.Input.FeedKey(Key.Back, down: true);
        Flow.Frames(1);
        World.Input.FeedKey(Key.Back, down: false);
        Flow.Frames(1);
    }

    public bool ToastSays(string text) =>
        DependencyManager.instance?.newFeedback is { IsAlive: true } toast && toast.Node.ActiveInHierarchy &&
        toast.Node.GetAllInChildren<Text>().Any(t => t.Content.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        FlowGame.DrainPopupQueue();
        Flow.Dispose();
    }
}

sealed class RecordingAnalytics : IAnalytics
{
    public readonly List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events = [];

    public string ScreenViewEventName => "screen_view";
    public string ScreenNameParameter => "screen_name";

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));

    public int Count(string name) => Events.Count(e => e.Name == name);

    /// <summary>App events of the social network, by their own name.</summary>
    public List<(string Name, double Value)> AppEvents() => Events
        .Where(e => e.Name == Services.Attribution.LoggedAttribution.AppEvent)
        .Select(e => (e.Parameters[0].TextValue!, e.Parameters[1].DoubleValue)).ToList();
}
