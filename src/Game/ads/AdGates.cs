using Penalty.Engine;
using Penalty.Services;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ads;

/// <summary>What both mediation services ask before they act.</summary>
static class AdGates
{
    /// <summary>The device's local time, from the world's clock.</summary>
    public static DateTime LocalNow =>
        (World.Current?.Clock ?? TimeProvider.System).GetLocalNow().DateTime;

    public static bool IsIPhone =>
        World.Current?.TryService<IDevice>()?.Platform == DevicePlatform.IPhone;

    /// <summary>An ad-free account gets no banner and no interstitial.</summary>
    public static bool IsAdFree => UI.playerDetails.isAdDisabled;

    /// <summary>No service starts until the consent service allows ads; until then every request takes its
    /// no-ad path. The wait is logged once for each service, not at each of its requests, which a banner makes
    /// every half second for as long as the player stays on the home.</summary>
    public static bool ConsentAllowsAds(string service)
    {
        if (World.Current is not { } world) return true;
        var services = AdServices.Of(world);
        if (services.Consent.CanRequestAds())
        {
            services.WaitingForConsent.Clear();
            return true;
        }
        if (services.WaitingForConsent.Add(service)) world.Log.Info(service + " waits for consent to ads before it starts");
        return false;
    }
}
