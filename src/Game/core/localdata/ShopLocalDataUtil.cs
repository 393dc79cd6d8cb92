using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>The cached shop table, kept as the server sent it, with the pro pass's store product id; and the store
/// orders this device has credited.</summary>
public sealed class ShopLocalDataUtil(LocalDataManager store, Log log)
{
    public const string PREMIUM_PASS_IAP = "premium_pass_iap";
    const byte OrdersVersion = 1;
    static readonly string[] ShopKeys = [PREMIUM_PASS_IAP];

    /// <summary>Caches the "shopDetails" and "premium_pass_iap" texts of a "read_shop_details" reply.</summary>
    public bool ReceiveShopDetailsResponse(string? shopDetails, string? premiumPassIap, byte version)
    {
        var wrapper = new DataWrapper<string> { Version = version, Data = shopDetails };
        wrapper.OptionalData[PREMIUM_PASS_IAP] = premiumPassIap;
        return store.SaveData(LocalDataConstants.SHOP_DATA_JSON, wrapper);
    }

    /// <summary>The cached shop of exactly this version, or null; the caller parses the table.</summary>
    public CachedShop? LoadShopData(byte version)
    {
        var wrapper = store.LoadData<string>(LocalDataConstants.SHOP_DATA_JSON, version, ShopKeys);
        if (wrapper is null) return null;
        var productId = wrapper.GetValue(PREMIUM_PASS_IAP)!;
        log.Info("Shop key value: " + productId);
        if (wrapper.Data is not null) return new CachedShop(wrapper.Data, productId);
        store.SetAside(LocalDataConstants.SHOP_DATA_JSON, "it holds no shop table");
        return null;
    }

    /// <summary>The store orders credited on this device, oldest first; none when the file is missing or damaged.
    /// </summary>
    public List<string> LoadCreditedOrders() =>
        store.LoadData<List<string>>(LocalDataConstants.STORE_ORDERS_JSON, OrdersVersion, null)?.Data ?? [];

    public bool SaveCreditedOrders(List<string> orders) =>
        store.SaveData(LocalDataConstants.STORE_ORDERS_JSON, new DataWrapper<List<string>> { Version = OrdersVersion, Data = orders });
}
