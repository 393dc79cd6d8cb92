using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>The interstitial slots of the second service: the unit of each transition group and which groups
/// keep a slot.</summary>
public static class InterstitialConstants
{
    /// <summary>All groups load from the same unit.</summary>
    public const string SharedAdUnit = "house-pub-4417093325/interstitial";

    public static readonly IReadOnlyDictionary<InterstitialAdTransition, string> androidAdIds =
        Enum.GetValues<InterstitialAdTransition>().ToDictionary(t => t, _ => SharedAdUnit);

    static readonly Dictionary<InterstitialAdTransition, bool> DefaultStatus = new()
    {
        [InterstitialAdTransition.GAME_AND_PRACTICE_END_TRANSITIONS] = true,
        [InterstitialAdTransition.OTHER_MISC_TRANSITIONS] = true,
        [InterstitialAdTransition.ALL_TRANSITIONS] = false,
    };

    /// <summary>With separate units every group but the shared one has a slot; without them only the shared one.
    /// </summary>
    public static void updateTransitionWiseStatus(Dictionary<InterstitialAdTransition, bool> status,
        bool isMultipleAdUnits)
    {
        foreach (var transition in Enum.GetValues<InterstitialAdTransition>())
            status[transition] = isMultipleAdUnits == (transition != InterstitialAdTransition.ALL_TRANSITIONS);
    }

    public static Dictionary<InterstitialAdTransition, bool> NewStatus() => new(DefaultStatus);

    public static string GetAdIdForTransition(InterstitialAdTransition transition) => androidAdIds[transition];
}
