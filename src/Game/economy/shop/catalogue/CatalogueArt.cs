using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>
/// The pictures of catalogue cards: the sprite at the card's folder and item id when the catalogue has one, else
/// the family's icon for what the card sells.
/// </summary>
public static class CatalogueArt
{
    public static Sprite? ItemSprite(CardDefinition card) =>
        Art.Sprite(card.GetAppropriatePath() + card.GetAppropriateItemUID()) ?? Stand(card);

    public static Sprite? AttributeSprite(AttributeDefinition.AttributeType type) =>
        Art.Sprite(NonRetina.attributeLocations[(int)type]) ?? Art.Sprite(Icons.AttributeIcons[(int)type]);

    static Sprite? Stand(CardDefinition card) => card.tradeItemType switch
    {
        CardDefinition.ItemType.Currency => Art.Sprite(card.GetAppropriatePath().Contains("General", StringComparison.Ordinal)
            ? NonRetina.coinLarge : NonRetina.gemLarge),
        CardDefinition.ItemType.Ball => Art.Sprite(Icons.Folder + "ball"),
        CardDefinition.ItemType.Attribute when card.attributeDefinition is { } a => AttributeSprite(a.attributeType),
        CardDefinition.ItemType.Set => Art.Sprite(NonRetina.bags[2]),
        _ => Art.Sprite(Icons.Star),
    };
}
