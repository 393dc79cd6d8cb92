/*
 * Checks how catalogue cards and categories fill their texts and rating ticks, and how a catalogue
 * purchase is settled or refused. Nodes come from CatalogueLayout, join the fixture's screen or
 * scene, and are then filled from one sample table. The purchase tests also put the balance and
 * the table into the static DataManager.UIData, add a TransactionHandler before the shop screen,
 * and step the kit before they use the shop. xUnit builds the class anew for each test, so the
 * fixture and the sample are not shared between tests.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Economy.Catalogue;
using Penalty.Rules.Economy;
using Penalty.Testing;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// The sample table is built against this Unix second, so the time left on its first category
    /// is fixed: 2 hr 5 min at Now, and 1 hr 5 min 3600 seconds later.
    /// </summary>
    const long Now = 1_800_000_000;
    readonly KitFixture kit = new();
    readonly ShopTable sample = CatalogueSample.Table(Now);

    /// <summary>
    /// UIData is static and outlives the test, so the table is taken out of it here; otherwise the
    /// next test would start with this one's catalogue.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.shopTable = null;
        kit.Dispose();
    }

    /// <summary>
    /// Searches each category's ordinary cards followed by its promoted card. That last one may be
    /// null, hence the null check on the title. First throws when no title matches, so a title
    /// changed in the sample fails here.
    /// </summary>
    CardDefinition Card(string title) =>
        sample.categories!.SelectMany(c => c.cards!.Append(c.promotedCard!)).First(c => c?.title == title);

    /// <summary>
    /// The title only finds the card; the value line shows something else. "Comet Ball" must show
    /// "Comet" unchanged, while the coin amount gains a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("Coins", "5,000")]
    [InlineData("Comet Ball", "Comet")]
    [InlineData("Night Shirt", "Night Stripe")]
    public void A_cards_value_line_groups_an_amount_and_shows_a_name_as_it_is(string title, string line)
    {
        var card = CatalogueLayout.NormalCard();
        kit.Screen.AddChild(card);

        card.Require<UICards>().GetCardDefinition(Card(title), _ => { });

        Assert.Equal(line, card.Require<UICards>().spSetter.value.Content);
    }

    [Fact]
    public void A_timed_category_shows_the_hours_without_whole_days()
    {
        var category = CatalogueLayout.Category();
        kit.Screen.AddChild(category);
        var titles = category.Require<ShopCategory>().textFieldProvider;
        // The clock must be replaced before SetCategory, which writes the text from it at once; no
        // frame runs before the assertion.
        titles.Now = () => Now;

        category.Require<ShopCategory>().SetCategory(sample.categories![0], _ => { });

        Assert.Equal("New deals in <color=#FFA300>2 hr 5 min</color>", titles.Desc.Content);
    }

    [Fact]
    public void A_timed_categorys_time_left_is_told_by_the_games_clock()
    {
        // One hour past Now turns 2 hr 5 min into 1 hr 5 min. The provider's own Now is left alone
        // here, so the shorter time can only come from the world's clock.
        kit.World.Clock = new ManualClock(DateTimeOffset.FromUnixTimeSeconds(Now + 3600));
        var category = CatalogueLayout.Category();
        kit.Screen.AddChild(category);

        category.Require<ShopCategory>().SetCategory(sample.categories![0], _ => { });

        Assert.Equal("New deals in <color=#FFA300>1 hr 5 min</color>",
            category.Require<ShopCategory>().textFieldProvider.Desc.Content);
    }

    [Fact]
    public void A_balls_rating_lights_as_many_ticks_as_it_is_worth_and_says_the_number()
    {
        var node = CatalogueLayout.PromotedCard();
        kit.Screen.AddChild(node);
        var ratings = node.Require<UIPromotedCard>().psiSetter.baSetter;
        var lit = kit.World.Service<AssetCatalog>().Load<Sprite>(CatalogueArt.BallActiveTick);

        // The last three numbers are power, accuracy and curve. They cover a middle value, the
        // empty row and the full row of five.
        ratings.SetAttributesOfBall(new BallDefinition("Ball", ItemDefinition.Rarity.Common, "777x", 3, 0, 5));
        kit.Step();

        // Without this check a missing sprite would be null, and ticks with no sprite would then
        // count as lit.
        Assert.NotNull(lit);
        bool[] Lit(Node row) => [.. row.Children.Where(t => t.IsAlive).Select(t => t.Require<Image>().Sprite == lit)];
        Assert.Equal([true, true, true, false, false], Lit(ratings.powerParent));
        Assert.Equal([false, false, false, false, false], Lit(ratings.accuracyParent));
        Assert.Equal([true, true, true, true, true], Lit(ratings.curveParent));
        Assert.Equal(("3", "0", "5"), (ratings.powerValue.Content, ratings.accuracyValue.Content,
            ratings.curveValue.Content));
    }

    /// <summary>
    /// The same ball is set up twice with a listener each time, so one press gives two taps if the
    /// earlier listener stays. The ticks are counted before the shirt is shown, because a shirt has
    /// no ratings and hides their node.
    /// </summary>
    [Fact]
    public void A_promoted_card_set_up_again_keeps_five_ticks_a_row_and_one_listener_and_hides_ratings_it_lacks()
    {
        var node = CatalogueLayout.PromotedCard();
        kit.Screen.AddChild(node);
        var promoted = node.Require<UIPromotedCard>();
        var taps = 0;

        promoted.GetCardDefinition(Card("Nova Ball"), _ => taps++);
        promoted.GetCardDefinition(Card("Nova Ball"), _ => taps++);
        kit.Step();
        promoted.psiSetter.buyButton.Press();
        var ticks = promoted.psiSetter.baSetter.powerParent.Children.Count;
        promoted.GetCardDefinition(Card("Night Shirt"), _ => { });

        Assert.Equal((1, BallAttributeSetter.Ticks), (taps, ticks));
        Assert.False(promoted.psiSetter.baSetter.Node.ActiveSelf);
    }

    [Fact]
    public void A_catalogue_purchase_is_settled_so_the_card_can_be_tapped_again()
    {
        DataManager.UIData.playerDetails = new() { currentCoins = 10_000 };
        DataManager.UIData.shopTable = sample;
        kit.Scene.Add(new Node("Guard")).Add(new TransactionHandler { Send = _ => { }, CanSend = () => true });
        var screen = CatalogueLayout.Screen();
        kit.Scene.Add(screen);
        kit.Step();
        var shop = screen.Require<Shop>();
        var answers = new List<bool>();
        var shirt = Card("Night Shirt");

        // The second pass repeats the purchase under the same item id, so it gets its answer only
        // if the first pass left no callback behind. Each pass is answered with false, which gives
        // exactly two entries.
        for (var i = 0; i < 2; i++)
        {
            TransactionHandler.Instance!.BuyItem(shirt, answers.Add);
            TransactionHandler.Instance.ProcessShopTransaction(shirt.GetAppropriateItemUID()!, false);
            shop.HandleTransaction(shirt);
        }

        Assert.Equal([false, false], answers);
        Assert.True(TransactionHandler.Instance!.asyncActionManager.CanGenerate(shirt.GetAppropriateItemUID()!));
        Assert.Equal(3, shop.categorySpawnTransform.Children.Count);
    }

    /// <summary>The catalogue refuses only its own purchase: another flow waiting under the same item id (an
    /// upgrade's answer, say) is neither answered nor dropped, whether the card was refused for want of coins or
    /// because that flow was waiting.</summary>
    [Theory]
    [InlineData(10_000)]
    [InlineData(0)]
    public void A_catalogue_refusal_leaves_another_flows_callback_waiting(long coins)
    {
        DataManager.UIData.playerDetails = new() { currentCoins = coins };
        DataManager.UIData.shopTable = sample;
        var guard = kit.Scene.Add(new Node("Guard")).Add(new TransactionHandler { Send = _ => { }, CanSend = () => true });
        var screen = CatalogueLayout.Screen();
        kit.Scene.Add(screen);
        kit.Step();
        var shirt = Card("Night Shirt");
        var uid = shirt.GetAppropriateItemUID()!;
        var other = new List<bool>();
        // The other flow takes the item id first. With 10,000 coins the refusal comes from that
        // waiting callback; with 0 it comes from the balance.
        guard.asyncActionManager.GenerateCallBack(uid, other.Add);

        screen.Require<Shop>().HandleTransaction(shirt);

        Assert.Empty(other);
        // The empty list alone would also pass if the callback had been dropped. Answering it now
        // proves that it was still registered.
        guard.ProcessItemTransaction(uid, true);
        Assert.Equal([true], other);
    }
}

