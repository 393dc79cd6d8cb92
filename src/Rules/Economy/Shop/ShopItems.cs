namespace Penalty.Rules.Economy;

public sealed class SpecialShotItem(int count, string? imageId, int price, string? itemName, string? itemId,
    int itemType, bool isIAP) : ShopObject(count, imageId, price, itemName, itemId, itemType, isIAP)
{
    public override ItemType Type() => ItemType.SpecialShots;
}

public sealed class Boosters(int count, string? imageId, int price, string? itemName, string? itemId,
    int itemType, bool isIAP) : ShopObject(count, imageId, price, itemName, itemId, itemType, isIAP)
{
    public override ItemType Type() => ItemType.Boosters;
}

public sealed class SpecialEffectItem(int count, string? imageId, int price, string? itemName, string? itemId,
    int itemType, bool isIAP) : ShopObject(count, imageId, price, itemName, itemId, itemType, isIAP)
{
    public override ItemType Type() => ItemType.SpecialEffects;
}

public sealed class CoinsItem(int count, string? imageId, int price, string? itemName, string? itemId,
    int itemType, bool isIAP) : ShopObject(count, imageId, price, itemName, itemId, itemType, isIAP)
{
    public override ItemType Type() => ItemType.Coins;
}

public sealed class GemsItem : ShopObject
{
    public GemsItem(int count, string? imageId, int price, string? itemName, string? itemId, int itemType,
        string? IAPId, bool isIAP) : base(count, imageId, price, itemName, itemId, itemType, isIAP) =>
        this.IAPId = IAPId;

    public override ItemType Type() => ItemType.Gems;
}
