/*
 * Checks the bag drawing code directly, with no server running: BagDraw.Draw gets a made-up bag, a
 * new account, the loot table of the default content folder and a seeded Random, and the cards it
 * returns are examined. The seeds are fixed, so a failing draw can be repeated by its seed.
 * GiveItems is then judged by what it changes in the account, and BagTable.Problems by the
 * messages it returns for a table with faults.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Server.Content;
using Penalty.Server.Lobby.Bags;

namespace Penalty.Tests.Server;

/// <summary>What a bag's cards may be, over many draws, and what they put into the account.</summary>
public sealed class BagDrawTests
{
    static readonly BagTable Table = ServerContent.Load(ServerContent.DefaultFolder).Bags;

    /// <summary>
    /// A ballAttribute card may name a ball of any of the three lists, so they are joined into one
    /// set for the lookup.
    /// </summary>
    static readonly HashSet<string> Balls = [.. IdConstants.Balls.STANDARD_BALLS_IDS,
        .. IdConstants.Balls.PREMIUM_BALL_IDS, .. IdConstants.Balls.VIP_BALLS_IDS];

    static BagDetailsContent Bag(string type, int tier, int most) =>
        new(tier, "b", type, type, "", "", 0, "", 2, "0", most, 3);

    [Theory]
    [InlineData("BASIC", 1, 175)]
    [InlineData("ADVANCE", 3, 1500)]
    [InlineData("PRO", 6, 6500)]
    public void Every_card_is_a_known_kind_with_a_value_and_coins_stay_within_the_bags_most(string type, int tier,
        int most)
    {
        for (var seed = 0; seed < 300; seed++)
        {
            // A new account for each seed, so no draw depends on what an earlier one left behind.
            var account = UserRepository.Instance.CreateFirstUser("p");
            var cards = BagDraw.Draw(Bag(type, tier, most), account, Table, new Random(seed));

            Assert.Equal(type == "BASIC" ? 3 : 4, cards.Count);
            // This bound grows with the number of cards: BASIC allows 3 times 175, so 525. The
            // tighter bound, on the whole bag, is checked with BagDraw.Money in the outfit test.
            Assert.True(cards.Where(c => c.cardType == "coin").Sum(c => int.Parse(c.value!)) <= most * cards.Count);
            // The first card is held to between 60 and 100 percent of the limit. Integer
            // arithmetic gives a lowest value of 105 for BASIC, 900 for ADVANCE and 3900 for PRO.
            Assert.InRange(int.Parse(cards[0].value!), most * 60 / 100, most);
            foreach (var card in cards)
            {
                Assert.True(int.Parse(card.value!) > 0, card.cardType);
                var ok = card.cardType switch
                {
                    "coin" => card.cardId!.StartsWith("201", StringComparison.Ordinal),
                    "cash" => card.cardId!.StartsWith("202", StringComparison.Ordinal),
                    "playerAttribute" => IdConstants.Attribute.ATTRIBUTE_IDS.Contains(card.cardId),
                    "ballAttribute" => Balls.Contains(card.cardId!),
                    "asset" => ItemIds.KindOf(card.cardId) is "104" or "105" or "106" or "107" or "108",
                    "consumable" => ConsumableNames.NumberOf(card.cardId) >= 2,
                    _ => false,
                };
                Assert.True(ok, $"{card.cardType} {card.cardId}");
            }
            // Equal counts with and without Distinct mean that no outfit comes twice in one bag.
            Assert.Equal(cards.Count(c => c.cardType == "asset"),
                cards.Where(c => c.cardType == "asset").Select(c => c.cardId).Distinct().Count());
        }
    }

    [Fact]
    public void Items_go_into_the_account_and_only_clearable_outfits_are_marked_new()
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        account.unexploredAssetList = [];
        var ownedBall = account.ballDetails!.ballDetailsContent![0];
        var cardsBefore = ownedBall.attributeCardsCount;
        var newBall = IdConstants.Balls.VIP_BALLS_IDS[9];

        BagDraw.GiveItems(account, [
            new("asset", "104lbuaisfril", "1"), new("asset", "108mdc7kiyduy", "1"),
            new("ballAttribute", ownedBall.id, "3"), new("ballAttribute", newBall, "2"),
            new("playerAttribute", "3010sqmzxds9d", "4"), new("coin", "201oldrleovjj", "500"),
        ]);

        // Of the two outfits given, only the 104 one is listed as new; the 108 one still becomes
        // enabled, on the goalie.
        Assert.Equal(["104lbuaisfril"], account.unexploredAssetList);
        Assert.Contains("108mdc7kiyduy", account.maleGoalie!.gloves!.enabledIds!);
        Assert.Contains("104lbuaisfril", account.maleStriker!.shirt!.enabledIds!);
        // ownedBall was taken from the account before the call, so GiveItems must raise the count
        // on that same object. A ball not yet owned gets one new record instead, at level 1 and
        // holding the card's 2.
        Assert.Equal(cardsBefore + 3, ownedBall.attributeCardsCount);
        var added = account.ballDetails.ballDetailsContent.Single(b => b.id == newBall);
        Assert.Equal((1, 2, "VIP"), (added.level, added.attributeCardsCount, added.type));
        Assert.Equal(4, account.userPlayingAttributes!.curve!.cards);
    }

    /// <summary>With every outfit owned, an outfit card is drawn again among the other kinds: the coins stay
    /// within the bag's "Up to".</summary>
    [Fact]
    public void A_player_who_owns_every_outfit_gets_other_cards_and_never_more_coins_than_the_bags_most()
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        foreach (var slot in new[] { account.maleStriker!.shirt, account.maleStriker.pant, account.maleStriker.socks,
                     account.maleStriker.shoes, account.maleStriker.gloves })
            slot!.enabledIds = [.. IdConstants.Kits.KIT_IDS.SelectMany(ids => ids)];
        // Each loot row is cut down to the asset kind alone. With every outfit owned that leaves
        // nothing to draw, which forces the fallback asserted below: three playerAttribute cards
        // after the coin card.
        var onlyOutfits = Table with { loot = [.. Table.loot.Select(l => l with { kinds = [new("asset", 1, 1, 1)] })] };

        var only = BagDraw.Draw(Bag("PRO", 2, 2500), account, onlyOutfits, new Random(1));
        var drawn = Enumerable.Range(0, 200)
            .Select(seed => BagDraw.Draw(Bag("PRO", 2, 2500), account, Table, new Random(seed))).ToList();

        Assert.Equal(["coin", "playerAttribute", "playerAttribute", "playerAttribute"], only.Select(c => c.cardType));
        Assert.All(drawn, cards => Assert.True(BagDraw.Money(cards).Coins <= 2500));
        Assert.All(drawn, cards => Assert.Equal(4, cards.Count));
        Assert.DoesNotContain(drawn.SelectMany(c => c), c => c.cardType == "asset");
    }

    [Fact]
    public void A_bag_table_with_a_fault_names_it()
    {
        // Only the BASIC and ADVANCE rows are left in loot, which is what brings the message about
        // PRO. The four faults sit in one table, so Problems has to go on past the first it finds.
        var bad = Table with
        {
            coinFloorPercent = 120,
            loot = [Table.loot[0] with { kinds = [new("gift", 1, 0, 1)] }, Table.loot[1] with { cards = 3 }],
        };

        var problems = bad.Problems().ToList();

        Assert.Contains("coinFloorPercent must be from 0 to 100", problems);
        Assert.Contains("loot: PRO must be listed once", problems);
        Assert.Contains("loot BASIC: unknown card kind 'gift'", problems);
        Assert.Contains("loot ADVANCE: cards must be 4", problems);
    }
}
