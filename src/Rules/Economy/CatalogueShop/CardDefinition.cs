using Penalty.Rules.Customisation;

namespace Penalty.Rules.Economy;

/// <summary>One card of the catalogue shop: what it sells, how it is paid and how it looks.</summary>
public sealed class CardDefinition
{
    public enum ItemType
    {
        Currency = 0,
        Ball = 1,
        Clothing = 2,
        Attribute = 3,
        Set = 4,
    }

    public enum CardType
    {
        SinglePurchase = 0,
        AttributePurchase = 1,
    }

    public enum PurchaseCurrency
    {
        CoinTrade = 0,
        CashTrade = 1,
        RealTrade = 2,
    }

    public ItemType tradeItemType { get; set; }
    public CardType cType { get; set; }
    /// <summary>The item id of a set.</summary>
    public string? sUID { get; set; }
    /// <summary>A tap opens the purchase prompt instead of buying at once.</summary>
    public bool opensPrompt { get; set; }
    public PurchaseCurrency purchaseCurrency { get; set; }
    public AttributeDefinition? attributeDefinition { get; set; }
    public BallDefinition? ballDefinition { get; set; }
    public ClothingDefinitions? clothingDefinition { get; set; }
    public CurrencyDefinitions? currencyDefinition { get; set; }
    public string? title { get; set; }
    /// <summary>Web address of a picture for the card.</summary>
    public string? imgURL { get; set; }
    public string? buttonText { get; set; }
    /// <summary>An amount on single-purchase cards, the description of a set.</summary>
    public string? secondaryDesc { get; set; }
    public string? strikethroughValue { get; set; }
    public float price { get; set; }
    public int discountPercentage { get; set; }
    public bool newItem { get; set; }

    public CardDefinition()
    {
    }

    public CardDefinition(ItemType tradeItemType, CardType cType, string? sUID, bool opensPrompt,
        PurchaseCurrency purchaseCurrency, AttributeDefinition? attributeDefinition, BallDefinition? ballDefinition,
        ClothingDefinitions? clothingDefinition, CurrencyDefinitions? currencyDefinition, string? title,
        string? imgURL, string? buttonText, string? secondaryDesc, string? strikethroughValue, float price,
        int discountPercentage, bool newItem)
    {
        this.tradeItemType = tradeItemType;
        this.cType = cType;
        this.sUID = sUID;
        this.opensPrompt = opensPrompt;
        this.purchaseCurrency = purchaseCurrency;
        this.attributeDefinition = attributeDefinition;
        this.ballDefinition = ballDefinition;
        this.clothingDefinition = clothingDefinition;
        this.currencyDefinition = currencyDefinition;
        this.title = title;
        this.imgURL = imgURL;
        this.buttonText = buttonText;
        this.secondaryDesc = secondaryDesc;
        this.strikethroughValue = strikethroughValue;
        this.price = price;
        this.discountPercentage = discountPercentage;
        this.newItem = newItem;
    }

    /// <summary>The id of what the card sells; none for an unknown kind or a missing item record.</summary>
    public string? GetAppropriateItemUID() => tradeItemType switch
    {
        ItemType.Currency => currencyDefinition?.itemUID,
        ItemType.Ball => ballDefinition?.itemUID,
        ItemType.Clothing => clothingDefinition?.itemUID,
        ItemType.Attribute => attributeDefinition?.itemUID,
        ItemType.Set => sUID,
        _ => null,
    };

    /// <summary>The picture folder of the item; the screen appends the item id. The attribute and set folders
    /// carry no closing slash.</summary>
    public string GetAppropriatePath() => tradeItemType switch
    {
        ItemType.Currency => ItemIds.IsCoins(currencyDefinition?.itemUID)
            ? "UI/GeneralCurrency/"
            : "UI/PremiumCurrency/",
        ItemType.Ball => "UI/Balls/",
        ItemType.Clothing => clothingDefinition?.clothingType switch
        {
            ClothingDefinitions.ClothingType.Shirt => "UI/Outfits/104/",
            ClothingDefinitions.ClothingType.Gloves => "UI/Outfits/108/",
            ClothingDefinitions.ClothingType.Shorts => "UI/Outfits/105/",
            ClothingDefinitions.ClothingType.Kneepads => "UI/Outfits/106/",
            ClothingDefinitions.ClothingType.Shoes => "UI/Outfits/107/",
            _ => "",
        },
        ItemType.Attribute => "UI/AttributeImages",
        ItemType.Set => "UI/Sets",
        _ => "",
    };
}
