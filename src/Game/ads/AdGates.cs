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
    /// no-ad path.</summary>
    public static bool ConsentAllowsAds(string service)
    {
        if (World.Current is not { } world || AdServices.Of(world).Consent.CanRequestAds()) return true;
        world.Log.Info(service + " waits for consent to ads before it starts");
        return false;
    }
}
