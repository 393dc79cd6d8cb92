using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.RemoteConfig;
using K = Penalty.Game.Ads.RemoteConfigKeys;

namespace Penalty.Game.Ads;

/// <summary>
/// Hands the service the defaults, fetches, activates and then copies every value into the stored settings on
/// the main thread; each step goes on whether the one before succeeded or not, so a failed fetch still copies
/// the active values (an earlier fetch's, else the defaults). The copy of the mediation key switches the ad front.
/// </summary>
public sealed class RemoteConfigManager
{
    /// <summary>Raised on the worker thread that finished the activation, before the copy.</summary>
    public event Action? OnComplete;

    /// <summary>The whole chain, copy included, for those that wait on it.</summary>
    public Task? Running { get; private set; }

    public void InitializeRemoteConfig(World world)
    {
        var services = AdServices.Of(world);
        services.FollowServer();
        var service = services.RemoteConfig;
        // Read here, on the main thread: the stored settings are not for other threads.
        var refresh = TimeSpan.FromHours(RemoteConfigPreferences.Instance.GetRemoteConfigRefreshTimeInHrs());
        Running = Chain(world, service, refresh);
    }

    async Task Chain(World world, IRemoteConfig service, TimeSpan refresh)
    {
        await Step(service.SetDefaultsAsync(RemoteConfigDefaultValues.GetDefaults())).ConfigureAwait(false);
        world.Log.Info("Dorvel Remote Config defaults set.");
        await FetchDataIfNeeded(service, refresh).ConfigureAwait(false);
        await Step(service.ActivateAsync()).ConfigureAwait(false);
        world.Log.Info("Dorvel Remote Config activated.");
        var copied = new TaskCompletionSource();
        world.MainThread.Enqueue(() =>
        {
            UpdatePreferences(service);
            copied.SetResult();
        });
        OnComplete?.Invoke();
        await copied.Task.ConfigureAwait(false);
    }

    static Task FetchDataIfNeeded(IRemoteConfig service, TimeSpan refresh) => Step(service.FetchAsync(refresh));

    public void OnFetchComplete() => OnComplete?.Invoke();

    /// <summary>Copies the active values in a fixed order; a value that does not read as its type stops the copy
    /// there, and what was copied before it stays.</summary>
    public static void UpdatePreferences(IRemoteConfig service)
    {
        var stored = RemoteConfigPreferences.Instance;
        try
        {
            stored.SetBannerAdStatus(service.GetValue(K.BANNER_AD_STATUS).BooleanValue);
            stored.SetInterstitialAdStatus(service.GetValue(K.INTERSTITIAL_AD_STATUS).BooleanValue);
            // Whole numbers are cut to their low 32 bits.
            stored.SetRemoteConfigRefreshTimeInHrs(
                unchecked((int)Long(service, K.REMOTE_CONFIG_REFRESH_TIME_IN_HOURS)));
            stored.SetInterstitialAdIntervalInSecs(unchecked((int)Long(service, K.INTERSTITIAL_AD_INTERVAL_IN_SECS)));
            stored.SetMultipleInterstitialAdStatus(service.GetValue(K.MULTIPLE_INTERSTITIAL_AD_STATUS).BooleanValue);
            if (NudgeState.Parse(service.GetValue(K.SEASON_PASS_NUDGING_STATE).StringValue) is { } nudge)
            {
                stored.SetSeasonPassMaxDays(nudge.MaxDays);
                stored.SetSeasonPassMaxFrequencyPerDay(nudge.PerDay);
                stored.SetSeasonPassNthOpeningGap(nudge.Gap);
            }
            stored.SetPrimaryMediationStatus(service.GetValue(K.IS_MAX_MEDIATION_ON).BooleanValue);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            GameLog.Error("Dorvel Crash while setting values: " + e.Message);
        }
    }

    static long Long(IRemoteConfig service, string key) => service.GetValue(key).LongValue;

    /// <summary>Waits for a step however it ends.</summary>
    static async Task Step(Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A failed step is not reported: the chain goes on with whatever the service holds.
        }
    }
}
