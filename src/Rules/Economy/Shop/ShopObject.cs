namespace Penalty.Rules.Economy;

/// <summary>One shop offer; its kind decides <see cref="Type"/>. The member names are its JSON keys.</summary>
public abstract class ShopObject
{
    /// <summary>Bought with real money through the app store (gems); otherwise paid with gems.</summary>
    public bool isIAP { get; set; }
    /// <summary>Units bought in the current store purchase; set by the purchase, not by the server.</summary>
    public int quantityPurchased { get; set; }
    /// <summary>Price in gems of an offer paid with gems.</summary>
    public int price { get; set; }
    /// <summary>What one purchase grants: coins, gems per unit, or items.</summary>
    public int count { get; set; }
    /// <summary>The <see cref="ItemType"/> number.</summary>
    public int itemType { get; set; }
    public string? imageId { get; set; }
    public string? itemName { get; set; }
    public string? itemId { get; set; }
    /// <summary>The app store's product id of a store offer.</summary>
    public string? IAPId { get; set; }

    protected ShopObject(int count, string? imageId, int price, string? itemName, string? itemId, int itemType,
        bool isIAP)
    {
        this.count = count;
        this.imageId = imageId;
        this.price = price;
        this.itemName = itemName;
        this.itemId = itemId;
        this.itemType = itemType;
        this.isIAP = isIAP;
    }

    public abstract ItemType Type();
}
