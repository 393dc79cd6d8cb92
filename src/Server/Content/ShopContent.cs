using Penalty.Rules.Economy;

namespace Penalty.Server.Content;

/// <summary>
/// One offer of the shop as the server sells it. Coins and special shots are paid with gems at
/// <paramref name="price"/>; gems are bought in the store under <paramref name="IAPId"/>.
/// </summary>
public sealed record ShopOffer(int itemType, string itemId, string itemName, string imageId, int price, int count,
    bool isIAP = false, string? IAPId = null)
{
    public ItemType Kind => (ItemType)itemType;

    /// <summary>The offer as the device reads it.</summary>
    public ShopObject ToShopObject() => Kind switch
    {
        ItemType.SpecialShots => new SpecialShotItem(count, imageId, price, itemName, itemId, itemType, isIAP),
        ItemType.Boosters => new Boosters(count, imageId, price, itemName, itemId, itemType, isIAP),
        ItemType.SpecialEffects => new SpecialEffectItem(count, imageId, price, itemName, itemId, itemType, isIAP),
        ItemType.Coins => new CoinsItem(count, imageId, price, itemName, itemId, itemType, isIAP) { IAPId = IAPId },
        _ => new GemsItem(count, imageId, price, itemName, itemId, itemType, IAPId, isIAP),
    };
}

/// <summary>
/// The shop: its sections, each of one kind, and the store product of the season's pass. Only special shots are
/// sold among the consumables, since only they have definitions in a match.
/// </summary>
public sealed record ShopContent(string passProductId, IReadOnlyList<IReadOnlyList<ShopOffer>> sections)
{
    public static readonly ShopContent Empty = new("", []);

    /// <summary>Every offer, in table order.</summary>
    public IEnumerable<ShopOffer> Offers => sections.SelectMany(s => s);

    public ShopOffer? Find(string itemId) => Offers.FirstOrDefault(o => o.itemId == itemId);

    /// <summary>
    /// The offer the device credits for a store product: the first of the table with that product id.
    /// </summary>
    public ShopOffer? ForProduct(string productId) =>
        Offers.FirstOrDefault(o => o.Kind == ItemType.Gems && o.IAPId == productId);

    /// <summary>The table's JSON text, as "read_shop_details" carries it.</summary>
    public string TableJson() => ShopJson.Write(sections.Select(s => s.Select(o => o.ToShopObject())));

    public IEnumerable<string> Problems(IReadOnlySet<int> specialShotIds)
    {
        if (string.IsNullOrWhiteSpace(passProductId)) yield return "passProductId is needed";
        if (sections is not { Count: > 0 })
        {
            yield return "the shop has no sections";
            yield break;
        }
        var ids = new HashSet<string>();
        for (var s = 0; s < sections.Count; s++)
        {
            var section = sections[s];
            if (section is not { Count: > 0 })
            {
                yield return $"section {s} has no offers";
                continue;
            }
            foreach (var o in section)
            {
                var name = $"offer '{o.itemId}'";
                if (o.itemType is < 0 or > (int)ItemType.Gems) yield return $"{name}: itemType must be 0 to 4";
                if (o.itemType != section[0].itemType) yield return $"{name}: section {s} mixes kinds";
                if (string.IsNullOrWhiteSpace(o.itemId) || !ids.Add(o.itemId)) yield return $"{name}: id missing or repeated";
                if (o.count <= 0) yield return $"{name}: count must be above 0";
                if (o.Kind == ItemType.Gems)
                {
                    if (!o.isIAP || string.IsNullOrWhiteSpace(o.IAPId)) yield return $"{name}: gems are sold in the store";
                }
                else
                {
                    if (o.isIAP) yield return $"{name}: only gems are sold in the store";
                    if (o.price <= 0) yield return $"{name}: price must be above 0";
                }
                if (o.Kind is ItemType.Boosters or ItemType.SpecialEffects)
                    yield return $"{name}: only special shots are sold among the consumables";
                if (o.Kind == ItemType.SpecialShots
                    && !(int.TryParse(o.itemId, out var move) && specialShotIds.Contains(move)))
                    yield return $"{name}: names no special shot of the match table";
            }
        }
        if (!Offers.Any(o => o.Kind == ItemType.Coins)) yield return "no coins offer covers a shortfall of coins";
        if (!Offers.Any(o => o.Kind == ItemType.Gems)) yield return "no gems offer covers a shortfall of gems";
    }
}
