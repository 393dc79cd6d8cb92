/*
 * Decides what an opened bag holds, then applies the result in separate steps. Draw only reads the
 * account and returns a list of cards; nothing is owned until that list goes through GiveItems for
 * upgrades, balls and outfits, and GiveConsumables for the inventory, while Money totals the coins
 * and gems for the ledger. The card type strings tie these steps together, since each step picks
 * out its own cards by them. Amounts travel as invariant-culture text, written by Text and parsed
 * again on giving. The ball catalogue is the one object shared between calls.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Bags;

/// <summary>
/// Draws the cards of a bag and puts them into the account. The first card is always coins; the others are drawn by
/// the bag type's weights. An outfit item is only one the player does not own yet: when every one is owned, the card
/// is drawn again among the other kinds, so the bag's coins never pass its stated most.
/// </summary>
public static class BagDraw
{
    public const string PlayerAttribute = "playerAttribute", BallAttribute = "ballAttribute", Asset = "asset",
        Cash = "cash", Coin = "coin", Consumable = "consumable";

    /// <summary>Consumables a bag gives: the special shots with a picture, from the second on.</summary>
    const int FirstConsumable = 2;

    /// <summary>The outfit categories a bag gives, by their prefixes.</summary>
    static readonly string[] OutfitPrefixes =
        [ItemIds.Shirt, ItemIds.Pant, ItemIds.Socks, ItemIds.Shoes, ItemIds.Gloves];

    /// <summary>Outfit items whose prefix the home's customise tab marks as new until they are seen.</summary>
    static readonly string[] Explorable = [ItemIds.Model, ItemIds.Shirt, ItemIds.Pant, ItemIds.Socks, ItemIds.Shoes];

    /// <summary>
    /// Built on first use and then shared by every draw and account, so its balls must be copied
    /// before they are changed.
    /// </summary>
    static readonly Lazy<IReadOnlyList<BallDetailsContent>> CatalogueBalls =
        new(() => CustomisationTableRepository.GetInstance().CreateFullTable().balls ?? []);

    const int GemColumns = 3, TierRows = 6;

    public static List<CardDetailsContent> Draw(BagDetailsContent bag, UserDetails account, BagTable table,
        Random random)
    {
        var type = BagPrices.TypeOf(bag.bagType);
        // Tiers count from 1 and rows from 0: tier 1 reads row 0, tier 6 row 5, and a tier outside
        // that range takes the nearest row.
        var tierRow = Math.Clamp(bag.tier_type - 1, 0, TierRows - 1);
        var loot = table.For(type);
        var most = bag.maxCoinReward > 0
            ? bag.maxCoinReward
            : BagAndLevelConstants.BagLogicConstants.COINS[tierRow][type];
        // Whole-number division rounds the floor down, and it is at least 1. With a most of 250
        // and a floor of 50 percent the roll runs from 125 to 250, both included.
        var least = Math.Max(1, most * table.coinFloorPercent / 100);
        var cards = new List<CardDetailsContent> { Coins(random.Next(least, most + 1), type) };
        var owned = OwnedOutfits(account);
        var notOutfits = loot.kinds.Where(k => k.kind != Asset && k.weight > 0).ToList();
        // The coin card counts towards the total, so a bag of four cards draws three here.
        while (cards.Count < loot.cards)
        {
            var kind = Pick(loot.kinds, random);
            var outfit = kind.kind == Asset ? Outfit(owned, random) : null;
            // With no outfit left, the second pick leaves out outfits, so it cannot fail the same
            // way. If the table has no other weighted kind, the card becomes a single player
            // attribute card.
            if (kind.kind == Asset && outfit is null)
                kind = notOutfits.Count > 0 ? Pick(notOutfits, random) : new BagCardKind(PlayerAttribute, 1, 1, 1);
            // Rolled for every kind, though gems take their amount from the tier table and an
            // outfit is always one. Skipping the roll for those would change what a seeded Random
            // gives afterwards.
            var count = random.Next(kind.least, kind.most + 1);
            cards.Add(kind.kind switch
            {
                PlayerAttribute => new(PlayerAttribute, Any(IdConstants.Attribute.ATTRIBUTE_IDS, random), Text(count)),
                BallAttribute => new(BallAttribute, Any(CatalogueBalls.Value, random).id, Text(count)),
                Cash => new(Cash, IdConstants.Cash.CASH_IDS[type * 2 + random.Next(2)],
                    Text(BagAndLevelConstants.BagLogicConstants.CASH[tierRow][Math.Min(type, GemColumns - 1)])),
                Consumable => new(Consumable,
                    ConsumableNames.ByNumber[random.Next(FirstConsumable, ConsumableNames.ByNumber.Count)], Text(count)),
                _ => new(Asset, outfit!, "1"),
            });
            // Keeps a later card of the same bag from repeating this outfit, as the account itself
            // is not changed yet.
            if (cards[^1].cardType == Asset) owned.Add(cards[^1].cardId!);
        }
        return cards;
    }

    /// <summary>The coins and gems of <paramref name="cards"/>.</summary>
    public static (long Coins, int Gems) Money(IEnumerable<CardDetailsContent> cards) => (
        cards.Where(c => c.cardType == Coin).Sum(c => long.Parse(c.value!, System.Globalization.CultureInfo.InvariantCulture)),
        cards.Where(c => c.cardType == Cash).Sum(c => int.Parse(c.value!, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Adds the upgrade cards, balls and outfit items of <paramref name="cards"/> to the account; coins and
    /// gems move through the ledger instead.</summary>
    public static void GiveItems(UserDetails account, IEnumerable<CardDetailsContent> cards)
    {
        foreach (var card in cards)
        {
            var count = int.Parse(card.value!, System.Globalization.CultureInfo.InvariantCulture);
            // Coins, gems and consumables match no case and are passed over here.
            switch (card.cardType)
            {
                case PlayerAttribute:
                    Attribute(account, card.cardId!).cards += count;
                    break;
                case BallAttribute:
                    GiveBall(account, card.cardId!, count);
                    break;
                case Asset:
                    GiveOutfit(account, card.cardId!);
                    break;
            }
        }
    }

    /// <summary>Puts the consumables of <paramref name="cards"/> into the player's inventory, as special shots of the
    /// striker.</summary>
    public static void GiveConsumables(Microsoft.Data.Sqlite.SqliteTransaction tx, string userId,
        IEnumerable<CardDetailsContent> cards)
    {
        foreach (var card in cards.Where(c => c.cardType == Consumable))
            tx.AddConsumable(userId, (int)CategoryType.SPECIAL_SHOT, (int)CategorySubType.STRIKER,
                ConsumableNames.NumberOf(card.cardId),
                int.Parse(card.value!, System.Globalization.CultureInfo.InvariantCulture));
    }

    static CardDetailsContent Coins(int amount, int type) => new(Coin, IdConstants.Coins.COIN_IDS[type * 2], Text(amount));

    static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }

    /// <summary>
    /// The list must not be empty, or the index is out of range; Outfit checks this before calling.
    /// </summary>
    static T Any<T>(IReadOnlyList<T> list, Random random) => list[random.Next(list.Count)];

    static BagCardKind Pick(IReadOnlyList<BagCardKind> kinds, Random random)
    {
        // Weights 5, 3 and 2 give a roll from 0 to 9. A roll of 6 is not below 5, becomes 1, and
        // is below 3, so the second kind wins. A kind of weight 0 is passed over while another has
        // weight.
        var roll = random.Next(kinds.Sum(k => k.weight));
        foreach (var kind in kinds)
        {
            if (roll < kind.weight) return kind;
            roll -= kind.weight;
        }
        return kinds[^1];
    }

    /// <summary>
    /// Pools the unowned items of all the categories before choosing, so each item is equally
    /// likely and a category with more left comes up more often. Null when none is left.
    /// </summary>
    static string? Outfit(HashSet<string> owned, Random random)
    {
        var choices = OutfitPrefixes
            .SelectMany(p => IdConstants.Kits.KIT_IDS[IndexOf(IdConstants.Kits.KITS, Category(p))])
            .Where(id => !owned.Contains(id)).ToList();
        return choices.Count == 0 ? null : Any(choices, random);
    }

    /// <summary>
    /// An item enabled on any one costume counts as owned; missing costumes, slots and lists add
    /// nothing.
    /// </summary>
    static HashSet<string> OwnedOutfits(UserDetails account) => new(Costumes(account)
        .SelectMany(c => OutfitPrefixes.Select(p => Slot(c, p)?.enabledIds ?? []).SelectMany(ids => ids)),
        StringComparer.Ordinal);

    static void GiveOutfit(UserDetails account, string id)
    {
        // The item goes to every costume that has a slot for its kind, and the Contains checks
        // keep a repeated gift from listing it twice.
        foreach (var costume in Costumes(account))
            if (Slot(costume, ItemIds.KindOf(id)) is { } slot && !(slot.enabledIds ??= []).Contains(id))
                slot.enabledIds.Add(id);
        if (Explorable.Contains(ItemIds.KindOf(id)) && !(account.unexploredAssetList ??= []).Contains(id))
            account.unexploredAssetList.Add(id);
    }

    static void GiveBall(UserDetails account, string id, int count)
    {
        var balls = account.ballDetails ??= new BallDetails([], null, 0, 0, 0, 0);
        var list = balls.ballDetailsContent ??= [];
        if (list.FirstOrDefault(b => b.id == id) is { } owned)
        {
            owned.attributeCardsCount += count;
            return;
        }
        // The copy keeps this player's card count out of the shared catalogue. An id the catalogue
        // lacks throws.
        var ball = CatalogueBalls.Value.First(b => b.id == id).DeepCopy();
        ball.attributeCardsCount = count;
        list.Add(ball);
        // These totals count different balls, not cards: a new ball with five cards adds one, and
        // more cards for an owned ball add none.
        switch (ItemIds.KindOf(id))
        {
            case ItemIds.StandardBall: balls.standardBallsCount++; break;
            case ItemIds.PremiumBall: balls.premiumBallsCount++; break;
            default: balls.vipBallsCount++; break;
        }
    }

    static UserPlayingAttributesContent Attribute(UserDetails account, string id)
    {
        var all = account.userPlayingAttributes ??= new UserPlayingAttributes();
        var index = IndexOf(IdConstants.Attribute.ATTRIBUTE_IDS, id);
        // The cases follow the order of ATTRIBUTE_IDS, so reordering that list would credit cards
        // to the wrong attribute. A missing attribute is stored in the account as it is made, so
        // the caller's addition lands there.
        return index switch
        {
            0 => all.power ??= Fresh(),
            1 => all.accuracy ??= Fresh(),
            2 => all.curve ??= Fresh(),
            _ => all.goalKeeping ??= Fresh(),
        };

        static UserPlayingAttributesContent Fresh() => new(1, 0, 1, 0,
            BagAndLevelConstants.PlayerAttributeUpgradeConstants.CoinsRequired[1], 2);
    }

    static IEnumerable<PlayerKitAttributes> Costumes(UserDetails account) =>
        new[] { account.maleStriker, account.maleGoalie, account.femaleStriker, account.femaleGoalie }
            .OfType<PlayerKitAttributes>();

    /// <summary>
    /// Gives the name under which KITS lists the category. Gloves are the fallback, so a prefix
    /// added to OutfitPrefixes needs its own case here and in Slot.
    /// </summary>
    static string Category(string prefix) => prefix switch
    {
        ItemIds.Shirt => "shirt",
        ItemIds.Pant => "pant",
        ItemIds.Socks => "socks",
        ItemIds.Shoes => "shoes",
        _ => "gloves",
    };

    static SelectedAndEnabledIds? Slot(PlayerKitAttributes costume, string prefix) => prefix switch
    {
        ItemIds.Shirt => costume.shirt,
        ItemIds.Pant => costume.pant,
        ItemIds.Socks => costume.socks,
        ItemIds.Shoes => costume.shoes,
        ItemIds.Gloves => costume.gloves,
        _ => null,
    };
}
