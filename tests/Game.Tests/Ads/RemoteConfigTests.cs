/*
 * Checks how remote values reach RemoteConfigPreferences and what they change in the running game.
 * The full path goes through RemoteConfigManager: it fetches and activates on worker threads,
 * raises OnComplete and queues a copy into the stored settings, which runs in a later frame. Run
 * drives that path to its end; tests about parsing call UpdatePreferences directly with a
 * GivenConfig. A changed mediation value also makes game.Front switch ad services, within what
 * consent allows. ConfigServer and HeldAnswer supply a real server with an edited table and an
 * answer that can be held back.
 */
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Server.Hosting;
using Penalty.Services.Consent;
using Penalty.Services.RemoteConfig;
using Penalty.Tests.Game.Support;
using P = Penalty.Game.Ads.RemoteConfigPreferences;

namespace Penalty.Tests.Game.Ads;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Shared by the tests and not disposed by any of them; only the test with a held answer makes
    /// its own client.
    /// </summary>
    static readonly HttpClient Http = new();

    /// <summary>Active values as given, with no service behind them.</summary>
    sealed class GivenConfig(Dictionary<string, string> values) : IRemoteConfig
    {
        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
        public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;
        public Task<bool> ActivateAsync() => Task.FromResult(true);
        /// <summary>
        /// A key that was not given yields a ConfigValue made from null rather than an exception.
        /// </summary>
        public ConfigValue GetValue(string key) => new(values.GetValueOrDefault(key));
    }

    /// <summary>Runs the whole chain: its worker-thread steps end by queueing the copy for the main thread and
    /// raising the completion, and the next frames run the copy.</summary>
    static void Run(AdGame game)
    {
        var manager = new RemoteConfigManager();
        var activated = new ManualResetEventSlim();
        // Attached before the chain starts, because completion is raised on a worker and could
        // otherwise come before anyone listens.
        manager.OnComplete += activated.Set;
        manager.InitializeRemoteConfig(game.World);
        // A guard against a chain that never ends, not a pace: the wait ends as soon as the completion is raised.
        Assert.True(activated.Wait(TimeSpan.FromSeconds(30)), "The remote configuration never completed");
        game.Seconds(0.1);
        // The copy has run; the chain's last step, on its worker, then ends.
        Assert.True(manager.Running!.Wait(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AFetchCompletionAloneRaisesTheCompletionOnceAndCopiesNothing()
    {
        using var game = new AdGame();
        var manager = new RemoteConfigManager();
        var raised = 0;
        manager.OnComplete += () => raised++;
        // A stored 2 reads as off, while the default is on. It would be overwritten if the
        // completion copied anything, so reading off afterwards shows that it did not.
        StoredSettings.Current.SetInt(P.BANNER_AD_STATUS_KEY, 2);
        manager.OnFetchComplete();
        game.Seconds(0.1);
        Assert.Equal(1, raised);
        // The chain was never started, so there is no task to wait for.
        Assert.Null(manager.Running);
        Assert.False(P.Instance.GetBannerAdStatus());
    }

    [Fact]
    public void BeforeAnyCopyTheStoredDefaultsApply()
    {
        using var game = new AdGame();
        var p = P.Instance;
        // The expected values stand in the order of the getters below, so a new getter has to go
        // in at the same place in both tuples.
        Assert.Equal((true, true, 15, true, 4, 5, 1, 4, true),
            (p.GetBannerAdStatus(), p.GetInterstitialAdStatus(), p.GetInterstitialAdIntervalInSecs(),
                p.GetMultipleInterstitialAdStatus(), p.GetRemoteConfigRefreshTimeInHrs(), p.GetSeasonPassMaxDays(),
                p.GetSeasonPassMaxFrequencyPerDay(), p.GetSeasonPassNthOpeningGap(), p.GetPrimaryMediationStatus()));
        StoredSettings.Current.SetInt(P.BANNER_AD_STATUS_KEY, 2);
        Assert.False(p.GetBannerAdStatus());
    }

    [Fact]
    public void AFailedFirstFetchCopiesTheInAppDefaultsAndSwitchesToTheSecondServiceOnceAdsAreAllowed()
    {
        var folder = new TempFolder();
        // With no address the fetch cannot succeed, and the folder is new, so no earlier values
        // can be found in it.
        using var game = new AdGame(remoteConfig: new ServerRemoteConfig(Http, (Uri?)null, folder.Path));
        Run(game);
        // The in-app defaults differ from the stored ones: the refresh time is 0 instead of 4 and
        // primary mediation is off instead of on. Both values show that the copy ran although the
        // fetch failed.
        Assert.Equal(0, P.Instance.GetRemoteConfigRefreshTimeInHrs());
        Assert.False(P.Instance.GetPrimaryMediationStatus());
        Assert.False(game.Front.IsPrimaryMediationStatusOn);
        // No consent yet, so the switch starts nothing.
        Assert.False(game.Second.IsInitialized() || game.Second.IsInitializing);

        game.HomeWithConsent(ConsentDecision.Accepted);
        Assert.True(game.Second.IsInitialized());
        Assert.False(game.First.IsInitialized());
        folder.Dispose();
    }

    [Theory]
    [InlineData("Season_start_days = 7; Frequency_every_day = 2; Nth_opening = 3", 7, 2, 3, false)]
    [InlineData("Season_start_days = -1; Frequency_every_day = 1; Nth_opening = 4", -1, 1, 4, false)]
    [InlineData("Season_start_days = 7; Frequency_every_day = 2", 5, 1, 4, false)]
    [InlineData("Season_start_days = 7; Frequency_every_day = none; Nth_opening = 3", 5, 1, 4, true)]
    [InlineData("", 5, 1, 4, false)]
    public void TheNudgeTextGivesItsThreeNumbersOrNone(string text, int days, int perDay, int gap, bool error)
    {
        using var game = new AdGame(remoteConfig: new GivenConfig(new() { ["SEASON_PASS_NUDGING_STATE"] = text }));
        // The three numbers are taken together or not at all. Without Nth_opening the stored 5, 1
        // and 4 remain and nothing is logged; with "none" in place of a number they remain too,
        // but an error is logged. A negative day count is accepted as it is.
        RemoteConfigManager.UpdatePreferences(game.Services.RemoteConfig);
        Assert.Equal((days, perDay, gap), (P.Instance.GetSeasonPassMaxDays(), P.Instance.GetSeasonPassMaxFrequencyPerDay(),
            P.Instance.GetSeasonPassNthOpeningGap()));
        Assert.Equal(error ? 1 : 0, game.Logged("Failed to parse integer values from the season nudging state."));
    }

    [Fact]
    public void AValueThatIsNoTruthValueStopsTheCopyAtItsKey()
    {
        using var game = new AdGame(remoteConfig: new GivenConfig(new()
        {
            ["BANNER_AD_STATUS"] = "false",
            ["INTERSTITIAL_AD_STATUS"] = "maybe",
            ["INTERSTITIAL_AD_INTERVAL_IN_SECS"] = "300",
        }));
        // Values are copied key by key. The banner's false is stored, "maybe" ends the copy, and
        // the interval after it stays at 15 instead of becoming 300. The error is logged, not
        // thrown to the caller.
        RemoteConfigManager.UpdatePreferences(game.Services.RemoteConfig);
        Assert.False(P.Instance.GetBannerAdStatus());
        Assert.True(P.Instance.GetInterstitialAdStatus());
        Assert.Equal(15, P.Instance.GetInterstitialAdIntervalInSecs());
        Assert.Equal(1, game.Logged("Dorvel Crash while setting values: "));
    }

    /// <summary>A game server serving a remote configuration of its own.</summary>
    sealed class ConfigServer : IDisposable
    {
        readonly TempFolder content = new(), data = new();
        readonly RunningServer server;

        public ConfigServer(Func<string, string> edit)
        {
            // Works on a copy of the content folder, so the edit never touches the files that
            // other tests serve.
            foreach (var file in Directory.GetFiles(Penalty.Server.Content.ServerContent.DefaultFolder))
                File.Copy(file, Path.Combine(content.Path, Path.GetFileName(file)));
            var table = Path.Combine(content.Path, "remote_config.json");
            File.WriteAllText(table, edit(File.ReadAllText(table)));
            // Port 0 lets the system pick a free port, which Address then reads from the running
            // server. The constructor blocks until the server is up, so the address can be used at
            // once.
            server = ServerHost.StartAsync(new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                DataFolder = data.Path,
                ContentFolder = content.Path,
                ConsoleLog = false,
            }).GetAwaiter().GetResult();
        }

        public Uri Address => new($"http://127.0.0.1:{server.Port}/");

        public void Dispose()
        {
            // The order matters: the server stops first, then the database files are released, and
            // only then are the folders that held them removed.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Penalty.Server.Storage.Database.ReleaseAll();
            content.Dispose();
            data.Dispose();
        }
    }

    [Fact]
    public void ChangingTheServersConfigurationSwitchesTheServiceAndLeavesTheOtherStopped()
    {
        // The replacement needs the exact text with its spacing. If the table were written
        // differently nothing would change, and the checks on the switch would fail.
        using var server = new ConfigServer(t => t.Replace("\"IS_MAX_MEDIATION_ON\": true",
            "\"IS_MAX_MEDIATION_ON\": false"));
        using var cache = new TempFolder();
        using var game = new AdGame(remoteConfig: new ServerRemoteConfig(Http, server.Address, cache.Path));
        // Consent comes first, so the first service is already running when the configuration
        // arrives and has to be stopped by the switch.
        game.HomeWithConsent(ConsentDecision.Accepted);
        Assert.True(game.First.IsInitialized());
        Run(game);
        game.Seconds(2);
        Assert.False(game.Front.IsPrimaryMediationStatusOn);
        Assert.True(game.Second.IsInitialized());
        Assert.False(game.First.IsInitialized() || game.First.IsInitializing || game.First.HoldsAds);
        // 240 comes from the server's table. The stored default is 15, so this shows that the
        // fetched values were copied.
        Assert.Equal(240, P.Instance.GetInterstitialAdIntervalInSecs());
    }

    /// <summary>The configuration is fetched from where the game's server is when the chain starts: a server named
    /// after the services were made is reached, and once the game has gone offline (its server failed late) no
    /// request goes to the address it had.</summary>
    [Fact]
    public void TheFetchFollowsTheServerAndSendsNothingOnceTheGameIsOffline()
    {
        using var server = new ConfigServer(t => t);
        using var game = new AdGame();
        var config = Assert.IsType<ServerRemoteConfig>(game.Services.RemoteConfig);
        var boot = game.World.TryService<BootSettings>() ?? new BootSettings(Path.GetTempPath());
        // The address is replaced after the services were made, so the fetch reaches the server
        // only if it looks the address up when it starts.
        game.World.SetService(boot with { Offline = false, ServerAddress = $"127.0.0.1:{server.Address.Port}" });
        StoredSettings.Current.SetInt(P.REMOTE_CONFIG_REFRESH_TIME_KEY, 0);
        Run(game);
        Assert.Equal(1, config.Requests);
        Assert.Equal(240, P.Instance.GetInterstitialAdIntervalInSecs());

        game.World.SetService(boot with { Offline = true });
        // Set to zero again because the first run may have copied another refresh time. A fresh
        // cache could otherwise explain why no request is sent.
        StoredSettings.Current.SetInt(P.REMOTE_CONFIG_REFRESH_TIME_KEY, 0);
        Run(game);
        // The count is still that of the first run: offline, the chain completes without sending
        // anything.
        Assert.Equal(1, config.Requests);
    }

    /// <summary>A guard against a chain that never ends, not a pace.</summary>
    static bool Ended(Task task) => task.Wait(TimeSpan.FromSeconds(30));

    /// <summary>Answers the first request only when told to.</summary>
    sealed class HeldAnswer : HttpMessageHandler
    {
        public readonly ManualResetEventSlim Asked = new();
        /// <summary>
        /// Continuations run asynchronously, so SetResult returns at once and does not run the rest
        /// of the fetch on the test's thread.
        /// </summary>
        public readonly TaskCompletionSource Answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            // Signals before waiting, which tells the test that the request is under way and that
            // it can quit the game in the middle of it.
            Asked.Set();
            await Answer.Task.ConfigureAwait(false);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK)
            {
                Content = new StringContent("{\"BANNER_AD_STATUS\": false}"),
            };
        }
    }

    [Fact]
    public void AFetchThatEndsAfterTheGameHasQuitWritesNothingIntoItsFolder()
    {
        var held = new HeldAnswer();
        using var cache = new TempFolder();
        using var client = new HttpClient(held);
        // Requests go to the held handler, so nothing is ever sent to this address.
        var config = new ServerRemoteConfig(client, new Uri("http://127.0.0.1:1/"), cache.Path);
        // The game gets a block of its own, so that it is disposed of before the folder is checked
        // and a write made while closing would be found too.
        using (var game = new AdGame(remoteConfig: config))
        {
            var manager = new RemoteConfigManager();
            var activated = new ManualResetEventSlim();
            manager.OnComplete += activated.Set;
            manager.InitializeRemoteConfig(game.World);
            Assert.True(held.Asked.Wait(TimeSpan.FromSeconds(30)), "The fetch was never sent");
            // The order is the point of the test: the request is out, the game quits, and only
            // then does the answer arrive.
            game.World.Quit();
            held.Answer.SetResult();
            // The fetched values still reach the running game's settings; only the folder is left alone.
            Assert.True(activated.Wait(TimeSpan.FromSeconds(30)), "The remote configuration never completed");
            game.Seconds(0.1);
            Assert.True(Ended(manager.Running!));
        }
        // Both the chain and the game have ended by now, so no later write can slip past this
        // check.
        Assert.Empty(Directory.EnumerateFileSystemEntries(cache.Path));
    }
}
