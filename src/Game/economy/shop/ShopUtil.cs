using Penalty.Game.Core;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// Installs a freshly read shop table: the table, the store offers and the pass's product id in the shared state,
/// the store started with the table's products, and an open shop screen told. A text that does not read leaves the
/// table installed before in place (or none), since every later step needs a table.
/// </summary>
public sealed class ShopUtil
{
    /// <summary>Installs the table; false, changing nothing, when its text does not read.</summary>
    public static bool UpdateShopData(string? jsonData, string? premiumPassIAP) =>
        new ShopUtil().Update(jsonData, premiumPassIAP);

    bool Update(string? jsonData, string? premiumPassIAP)
    {
        var table = ShopJson.ReadTable(jsonData, GameLog.Warn);
        if (table is null)
        {
            GameLog.Warn("The shop table does not read; the shop keeps the one it had");
            return false;
        }
        DataManager.UIData.shopObjectList = table;
        DataManager.UIData.proPassIAPId = premiumPassIAP;
        IAPManager.Instance?.InitializePurchasing(GetIAPShopList(table));
        ShopManager.Instance?.SetShopState(ShopManager.ShopState.DataRecieved);
        GameLog.Info("shop details recieved: " + table.Count);
        return true;
    }

    /// <summary>Every offer of the sections whose first offer is a store offer, in table order.</summary>
    public static List<ShopObject> GetIAPShopList(List<List<ShopObject>> shopObjects)
    {
        var list = new List<ShopObject>();
        foreach (var section in shopObjects)
        {
            if (section.Count == 0) continue;
            GameLog.Info(section[0].Type() + "shop");
            if (section[0].isIAP) list.AddRange(section);
        }
        DataManager.UIData.IAPshopObjectList = list;
        return list;
    }
}
