/*
 * Gives the utilities that call LocalDataManager their on-disk names, so changing a value makes a
 * copy already saved under the old name read as missing.
 */
namespace Penalty.Game.Core;

/// <summary>The names of the files kept in the data folder.</summary>
public static class LocalDataConstants
{
    public const string USER_DETAILS_DATA_JSON = "userDetails.json";
    public const string USER_CURRENCY_DATA_JSON = "userCurrency.json";
    public const string SERVER_EXTRA_DATA_JSON = "serverExtraData.json";
    public const string CUSTOMISATION_DATA_JSON = "customisationData.json";
    public const string SHOP_DATA_JSON = "shopData.json";
    public const string STORE_ORDERS_JSON = "storeOrders.json";
    public const string USER_GAME_START_DATA_JSON = "userGameStartData.json";
    public const string USER_KIT_DATA_JSON = "userKitData.json";
    public const string USER_BALL_DATA_JSON = "userBallData.json";
    /// <summary>
    /// UserLocalDataUtil checks Has before loading this one, so a device that never saved skips
    /// logs no missing-file error.
    /// </summary>
    public const string HELD_AD_SKIPS_JSON = "heldAdSkips.json";
}
