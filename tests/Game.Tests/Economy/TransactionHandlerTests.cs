/*
 * Exercises TransactionHandler from both ends: tests ask it for purchases, free coins, bags or
 * upgrades, then play the server by calling the matching Process method and check which callbacks
 * ran. Outgoing requests land in a list instead of on a network, so a refused request can be told
 * from one that was sent. Each test starts from a balance of 1000 coins held in the static
 * DataManager.
 */
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Economy;

namespace Penalty.Tests.Game.Economy;

public sealed class TransactionHandlerTests
{
    readonly List<string> sent = [];
    readonly TransactionHandler handler;

    public TransactionHandlerTests()
    {
        handler = new TransactionHandler { Send = sent.Add, CanSend = () => true };
        // The balance lives in static state, but xUnit builds a new instance for each test, so
        // cash set or coins spent in one test are replaced before the next.
        DataManager.UIData.playerDetails = new() { currentCoins = 1000 };
    }

    /// <summary>
    /// The first row guards precision: as a 32-bit float 19,999,999 rounds to 20,000,000, and a
    /// player one coin short would pass.
    /// </summary>
    [Theory]
    [InlineData(19_999_999, 20_000_000, false)]
    [InlineData(20_000_000, 20_000_000, true)]
    [InlineData(1000, 1001, false)]
    public void AffordabilityIsExact(long coins, double price, bool affordable) =>
        Assert.Equal(affordable, TransactionHandler.CanPurchase(coins, price));

    [Theory]
    [InlineData("777001", 0)]
    [InlineData("888002", 0)]
    [InlineData("999003", 0)]
    [InlineData("301004", 1)]
    [InlineData("201005", 1)]
    public void AnItemsKindComesFromItsFamily(string uid, int kind) =>
        Assert.Equal(kind, TransactionHandler.GetItemType(uid));

    static CardDefinition Card(string uid, CardDefinition.PurchaseCurrency currency, float price) => new()
    {
        tradeItemType = CardDefinition.ItemType.Set,
        sUID = uid,
        purchaseCurrency = currency,
        price = price,
    };

    [Fact]
    public void ACataloguePurchaseWaitsForItsSettlementAndAnotherOfTheSameCardIsRefused()
    {
        DataManager.UIData.playerDetails.cash = 5;
        var answers = new List<(string, bool)>();
        handler.BuyItem(Card("set-1", CardDefinition.PurchaseCurrency.CoinTrade, 1000), ok => answers.Add(("1", ok)));
        handler.BuyItem(Card("set-1", CardDefinition.PurchaseCurrency.CoinTrade, 1000), ok => answers.Add(("2", ok)));
        handler.BuyItem(Card("set-2", CardDefinition.PurchaseCurrency.CashTrade, 6), ok => answers.Add(("poor", ok)));
        handler.BuyItem(Card("set-3", CardDefinition.PurchaseCurrency.RealTrade, 1), ok => answers.Add(("real", ok)));
        // Catalogue purchases only wait for a settlement; none of the four goes out through Send.
        Assert.Empty(sent);

        // Only the first request was accepted: the second repeats a waiting id, the third costs 6
        // with 5 in cash, and the fourth asks for real money. Their callbacks stay silent, and
        // settling set-1 again finds nothing waiting.
        foreach (var id in new[] { "set-1", "set-2", "set-3", "set-1" }) handler.ProcessShopTransaction(id, true);
        Assert.Equal([("1", true)], answers);

        // Once settled, set-1 can be bought again, and a price of 5 equal to the cash held is
        // enough.
        handler.BuyItem(Card("set-1", CardDefinition.PurchaseCurrency.CashTrade, 5), ok => answers.Add(("again", ok)));
        handler.ProcessShopTransaction("set-1", false);
        Assert.Equal([("1", true), ("again", false)], answers);
    }

    [Fact]
    public void ASecondFreeCoinsRequestWhileOneWaitsIsRefusedAndTheFirstIsAnsweredOnce()
    {
        var answers = new List<(int, bool)>();
        handler.GetFreeCoins(ok => answers.Add((1, ok)));
        handler.GetFreeCoins(ok => answers.Add((2, ok)));
        Assert.Equal(["get_free_coins"], sent);
        handler.ProcessFreeCoins(true);
        handler.ProcessFreeCoins(true);
        Assert.Equal([(1, true)], answers);
    }

    [Fact]
    public void AFreeCoinsRequestThatCannotBeSentSettlesFalseAndBlocksNothing()
    {
        var answers = new List<bool>();
        handler.CanSend = () => false;
        handler.GetFreeCoins(answers.Add);
        handler.CanSend = () => true;
        handler.GetFreeCoins(answers.Add);
        Assert.Equal([false], answers);
        Assert.Equal(["get_free_coins"], sent);
    }

    [Fact]
    public void InsideItsCallbackTheSameIdIsStillTaken()
    {
        bool? inner = null;
        // The inner request repeats the id while the outer callback is still running and is
        // answered false. The nullable result tells that refusal from no answer.
        handler.BagOpenRequest(0, 1, "bag", _ => handler.BagOpenRequest(0, 1, "bag", ok => inner = ok, 0), 0);
        handler.BagOpenResult(true);
        Assert.False(inner);
    }

    [Fact]
    public void UpgradesAreSentEachTimeAndSettledInOrderOnlyWhenAffordableInCoins()
    {
        var answers = new List<int>();
        handler.HandleTransactionItem("301", 1000, CardDefinition.PurchaseCurrency.CoinTrade, _ => answers.Add(1));
        handler.HandleTransactionItem("301", 1000, CardDefinition.PurchaseCurrency.CoinTrade, _ => answers.Add(2));
        handler.HandleTransactionItem("301", 1001, CardDefinition.PurchaseCurrency.CoinTrade, _ => answers.Add(3));
        handler.HandleTransactionItem("301", 10, CardDefinition.PurchaseCurrency.CashTrade, _ => answers.Add(4));
        // Both 1000-coin upgrades go out although the balance covers one, as nothing is deducted
        // on sending. The 1001-coin and the cash request are not sent.
        Assert.Equal(2, sent.Count);
        handler.ProcessItemTransaction("301", true);
        handler.ProcessItemTransaction("301", false);
        handler.ProcessItemTransaction("301", true);
        Assert.Equal([1, 2], answers);
    }
}
