/*
 * Builds a catalogue of made-up cards by hand and opens the catalogue shop on it. Table makes the
 * cards through two local functions, one for the common fields and one for attribute cards, and
 * groups them into three categories. Scene stores that table in DataManager.UIData.shopTable,
 * makes sure a purchase guard exists and adds the screen. The table has to be stored first,
 * because Shop.Start reads it once and builds its sections from it.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy.Catalogue;

/// <summary>
/// A sample catalogue table, so that the catalogue shop can be looked at: no request provides one yet. It has a
/// timed category with a bundle, a category of balls and kit with a promoted ball, and one of attributes.
/// </summary>
public static class CatalogueSample
{
    /// <summary>
    /// Takes the time in Unix seconds and uses it for the timed category alone. A call builds new
    /// cards, which matters because the card faces write into the definitions they show.
    /// </summary>
    public static ShopTable Table(long now)
    {
        CardDefinition Card(CardDefinition.ItemType type, string title, float price, CardDefinition.PurchaseCurrency currency,
            string? secondary = null, bool prompt = false, bool isNew = false) => new()
            {
                tradeItemType = type,
                title = title,
                price = price,
                purchaseCurrency = currency,
                secondaryDesc = secondary,
                opensPrompt = prompt,
                newItem = isNew,
                buttonText = "BUY",
            };
        // The secondary text is the amount printed on the card; ValueLine groups it, so 5000 reads
        // 5,000 in English. The definition holds the same amount as a number, so change the two
        // together.
        var coins = Card(CardDefinition.ItemType.Currency, "Coins", 50, CardDefinition.PurchaseCurrency.CashTrade, "5000");
        coins.currencyDefinition = new CurrencyDefinitions("Coins", ItemDefinition.Rarity.Common, "201001", 5000,
            CurrencyDefinitions.RecievingCurrencyType.Coins);
        var gems = Card(CardDefinition.ItemType.Currency, "Gems", 2500, CardDefinition.PurchaseCurrency.CoinTrade, "120");
        gems.currencyDefinition = new CurrencyDefinitions("Gems", ItemDefinition.Rarity.Rare, "202001", 120,
            CurrencyDefinitions.RecievingCurrencyType.Cash);
        // The item type Set makes UIPromotedCard choose its bundle layout, which shows the
        // secondary text as the description.
        var bundle = Card(CardDefinition.ItemType.Set, "Season Starter", 4.99f, CardDefinition.PurchaseCurrency.RealTrade,
            "A ball, a kit and 300 gems");
        bundle.sUID = "set_001";
        // No secondary text is passed, because UICards.GetCardDefinition overwrites a ball's or a
        // garment's with the item name from its definition, here Comet.
        var ball = Card(CardDefinition.ItemType.Ball, "Comet Ball", 1500, CardDefinition.PurchaseCurrency.CoinTrade, prompt: true, isNew: true);
        ball.ballDefinition = new BallDefinition("Comet", ItemDefinition.Rarity.Legendary, "777004", 4, 3, 5);
        var promotedBall = Card(CardDefinition.ItemType.Ball, "Nova Ball", 2400, CardDefinition.PurchaseCurrency.CoinTrade);
        promotedBall.ballDefinition = new BallDefinition("Nova", ItemDefinition.Rarity.Mythic, "777005", 5, 4, 3);
        var shirt = Card(CardDefinition.ItemType.Clothing, "Night Shirt", 800, CardDefinition.PurchaseCurrency.CoinTrade);
        shirt.clothingDefinition = new ClothingDefinitions("Night Stripe", ItemDefinition.Rarity.Uncommon, "104007",
            ClothingDefinitions.ClothingType.Shirt);
        var gloves = Card(CardDefinition.ItemType.Clothing, "Grip Gloves", 600, CardDefinition.PurchaseCurrency.CoinTrade);
        gloves.clothingDefinition = new ClothingDefinitions("Grip", ItemDefinition.Rarity.Common, "108003",
            ClothingDefinitions.ClothingType.Gloves);
        // Sets both the item type and cType, since UICards chooses the attribute face by the first
        // and DisplayCardSetter by the second. The title stays empty until AttributePurchaseSetter
        // writes the attribute's name into the card.
        CardDefinition Attribute(AttributeDefinition.AttributeType type, int progress, int level, float price)
        {
            var card = Card(CardDefinition.ItemType.Attribute, "", price, CardDefinition.PurchaseCurrency.CoinTrade, prompt: true);
            card.cType = CardDefinition.CardType.AttributePurchase;
            card.attributeDefinition = new AttributeDefinition(type.ToString(), ItemDefinition.Rarity.Rare,
                IdConstants.Attribute.ATTRIBUTE_NAME[(int)type], type, progress, 10, level);
            return card;
        }
        // The opening time lies 26 * 3600 + 5 * 60 = 93,900 seconds after now. The null promoted
        // card makes ShopCategory hide that holder.
        return new ShopTable(
        [
            new("daily", "Daily Deals", "New deals in", "", bundle, [coins, gems], timed: true, openingTime: now + 26 * 3600 + 5 * 60),
            new("gear", "Balls and Kit", "Stand out on the pitch.", "Limited", promotedBall, [ball, shirt, gloves], false, 0),
            new("skills", "Attributes", "Cards towards your next level.", "", null,
            [
                Attribute(AttributeDefinition.AttributeType.Power, 6, 3, 900),
                Attribute(AttributeDefinition.AttributeType.Accuracy, 2, 2, 700),
                Attribute(AttributeDefinition.AttributeType.Curve, 9, 4, 1100),
            ], false, 0),
        ]);
    }

    /// <summary>The developer scene: the sample table in the catalogue shop, with the purchase guard beside it.
    /// </summary>
    public static void Scene(Scene scene)
    {
        GameAssets.Install(scene.World);
        DataManager.UIData.shopTable = Table(scene.World.Clock.GetUtcNow().ToUnixTimeSeconds());
        // Without a guard instance Shop.HandleTransaction returns before buying, so one is added
        // unless it already exists.
        if (TransactionHandler.Instance is null) scene.Add(new Node("Guard")).Add(new TransactionHandler());
        scene.Add(CatalogueLayout.Screen());
        scene.Add(Engine.Ui.Widgets.Canvas("Keys", 1, Devtools.DevPanel.KeyCard(Devtools.DevPanel.Keys(
            ("Drag", "scroll the categories"), ("Tap", "a card to buy it or to see its offer")))));
    }
}
