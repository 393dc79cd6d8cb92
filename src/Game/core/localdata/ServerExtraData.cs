using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

/// <summary>The extras the server sends with the account at login, kept for a start without the server.</summary>
public sealed record ServerExtraData(int BagSkipTimeInMinutes, bool IsPracticeModeAvailable, bool IsTierVisible,
    byte CustomisationDataVersion, byte ShopDataVersion)
{
    /// <summary>What a start without the server assumes for an extra it has never received.</summary>
    public static ServerExtraData Defaults { get; } = new(180, true, true, 1, 1);

    /// <summary>The extras as the shared client state holds them now.</summary>
    public static ServerExtraData FromSharedState() => new(UI.bagSkipTimeInMinutes, UI.isPracticeModeAvaliable,
        UI.isTierVisible, UI.customisationDataVersion, UI.shopDataVersion);

    /// <summary>Puts the extras into the shared client state, as the server's login reply would.</summary>
    public void Apply()
    {
        UI.bagSkipTimeInMinutes = BagSkipTimeInMinutes;
        UI.isPracticeModeAvaliable = IsPracticeModeAvailable;
        UI.isTierVisible = IsTierVisible;
        UI.customisationDataVersion = CustomisationDataVersion;
        UI.shopDataVersion = ShopDataVersion;
    }

    /// <summary>Restores the extras last saved on this device, or the defaults when none are usable: a start that
    /// goes on with the cached account has no login reply to take them from.</summary>
    public static void RestoreSaved() => (LocalData.Current?.User.LoadExtraData() ?? Defaults).Apply();
}
