using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>One section of the shop: a heading named by its first offer's kind, and a card for each offer.</summary>
public sealed class ShopSection : Component
{
    public required Text headingText { get; init; }
    public required Node heading { get; init; }

    /// <summary>The container of the section's cards.</summary>
    public required Node shopItems { get; init; }

    public void Init() => heading.SetActive(true);

    /// <summary>An empty list leaves the section as made: no heading, no cards.</summary>
    public void SetSection(List<ShopObject> shopObjects)
    {
        if (shopObjects.Count == 0) return;
        Init();
        var type = shopObjects[0].Type();
        headingText.Content = GetHeading(type);
        foreach (var offer in shopObjects)
        {
            if (GetShopCard(type) is not { } template) continue;
            var card = template.Instantiate();
            shopItems.AddChild(card);
            card.Require<ShopCard>().SetShopCard(offer, false);
        }
    }

    public static string GetHeading(ItemType type)
    {
        switch (type)
        {
            case ItemType.SpecialShots: return "Special Shots";
            case ItemType.Boosters: return "Boosters";
            case ItemType.SpecialEffects: return "Special Effects";
            case ItemType.Coins: return "Coins";
            case ItemType.Gems: return "Gems";
            default:
                GameLog.Warn("Invalid Item type");
                return "";
        }
    }

    /// <summary>The currency card for coins and gems, the consumable card for the three consumable kinds.</summary>
    public static UiTemplate? GetShopCard(ItemType itemType)
    {
        switch (itemType)
        {
            case ItemType.SpecialShots or ItemType.Boosters or ItemType.SpecialEffects:
                return UiTemplate.Load(Prefabs.specialShotShopCard);
            case ItemType.Coins or ItemType.Gems:
                return UiTemplate.Load(Prefabs.currencyShopCard);
            default:
                GameLog.Warn("Invalid Item type");
                return null;
        }
    }

    public void DisableAllShopCards(bool isDisable)
    {
        foreach (var card in shopItems.Children)
            card.Get<ShopCard>()?.DisableCard(isDisable);
    }
}
