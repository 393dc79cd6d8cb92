/*
 * Drives DesktopStore over HTTP against a running test server, with a dialog that answers by
 * itself and a listener that writes down what it is told. Actions the store hands back go into a
 * queue that is emptied on the test's own thread, so a test waits through Until before it reads
 * what the listener heard. What was bought is then checked from the server's side, by the player's
 * transaction request and the list of pending orders.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Penalty.Rules.Economy;
using Penalty.Rules.Net.Lobby;
using Penalty.Services.Desktop;
using Penalty.Services.Store;

namespace Penalty.Tests.Server;

/// <summary>The device's half of the desktop store against the store beside a real server.</summary>
public sealed class DesktopStoreTests
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    sealed class Dialog(StoreDialogChoice answer) : IStoreDialog
    {
        public int Shown;

        public void ShowPurchase(StoreProductInfo product, Action<StoreDialogChoice> choice)
        {
            Shown++;
            choice(answer);
        }
    }

    sealed class Listener : IStoreListener
    {
        /// <summary>
        /// Read at the moment of delivery, so a test changes it before the start whose delivery it
        /// should answer.
        /// </summary>
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Pending;
        public readonly List<string> Heard = [];
        public readonly List<StorePurchase> Purchases = [];
        /// <summary>
        /// Null until the first start succeeds and not cleared after, so it can be waited on only
        /// once; later starts are told apart by the counts in Purchases and Heard.
        /// </summary>
        public IStoreController? Controller;

        public void OnInitialized(IStoreController controller)
        {
            Controller = controller;
            Heard.Add("started");
        }

        public void OnInitializeFailed(string reason) => Heard.Add("failed to start");

        public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
        {
            Purchases.Add(purchase);
            Heard.Add("paid " + purchase.ProductId);
            return Answer;
        }

        public void OnPurchaseFailed(string productId, PurchaseFailureDescription description) =>
            Heard.Add(description.Reason + " " + productId);

        public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) => Heard.Add(reason + " " + productId);
    }

    /// <summary>
    /// Concurrent, so that the store may enqueue from another thread while the test's thread
    /// drains.
    /// </summary>
    readonly ConcurrentQueue<Action> later = new();

    /// <summary>
    /// Runs the queued actions between checks, until the condition holds or the patience runs out.
    /// The condition is evaluated many times, and once more for the assertion, so it must bear
    /// repeating.
    /// </summary>
    void Until(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TestPlayer.Patience)
        {
            while (later.TryDequeue(out var action)) action();
            Thread.Sleep(5);
        }
        Assert.True(done());
    }

    /// <summary>
    /// The delegate's first argument is ignored: an action runs at the next drain, whatever was
    /// asked with it.
    /// </summary>
    DesktopStore Store(TestServer server, TestPlayer player, IStoreDialog dialog) =>
        new(Http, () => new Uri($"http://127.0.0.1:{server.Port}/"), () => player.Identity.Token, dialog,
            (_, action) => later.Enqueue(action));

    [Fact]
    public async Task A_purchase_left_pending_is_delivered_again_at_the_next_start_and_credited_once()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var listener = new Listener();
        var store = Store(server, player, new Dialog(StoreDialogChoice.Buy));
        string[] products = ["penalty.gems.50", "no.such.product"];

        store.Initialize(products, listener);
        Until(() => listener.Controller != null);
        // Lets the price pass on a machine whose decimal separator is a comma.
        Assert.Equal("0.99 USD", DesktopStore.Format(listener.Controller!.Product("penalty.gems.50")!).Replace(',', '.'));
        Assert.Null(listener.Controller.Product("no.such.product"));
        listener.Controller.InitiatePurchase("penalty.gems.50", "gems_s");
        Until(() => listener.Purchases.Count == 1);

        // The first delivery was answered Pending, so the order is still open and the second start
        // delivers it again.
        listener.Answer = PurchaseProcessingResult.Complete;
        store.Initialize(products, listener);
        Until(() => listener.Purchases.Count == 2);
        var data = StoreReceipts.Validate(listener.Purchases[1].Receipt, server.Running.StorePublicKey)!;
        Assert.Equal((1, "gems_s"), (data.quantity, data.developerPayload));
        var credited = player.Ask("transaction_handler", ShopTransaction.Request(player.UserId, "gems_s", 4, 1, 1));
        var again = player.Ask("transaction_handler", ShopTransaction.Request(player.UserId, "gems_s", 4, 1, 1));

        Assert.True(credited.GetBool("result"));
        Assert.False(again.GetBool("result"));
        // The order is closed apart from the callback's answer; starting again before it has left
        // the list could deliver it a third time.
        Until(() => new StoreClient(server).PendingAsync(player).GetAwaiter().GetResult().Count == 0);
        store.Initialize(products, listener);
        Until(() => listener.Heard.Count(h => h == "started") == 3);
        // A wrong third delivery could come after "started", so it is given time and one more
        // drain to show itself.
        Thread.Sleep(200);
        while (later.TryDequeue(out var action)) action();
        Assert.Equal(2, listener.Purchases.Count);
    }

    [Theory]
    [InlineData(StoreDialogChoice.Cancel, "UserCancelled")]
    [InlineData(StoreDialogChoice.Fail, "PaymentDeclined")]
    public async Task A_cancelled_or_declined_purchase_fails_and_makes_no_order(StoreDialogChoice choice, string reason)
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var listener = new Listener();
        var store = Store(server, player, new Dialog(choice));

        store.Initialize(["penalty.gems.50"], listener);
        Until(() => listener.Controller != null);
        listener.Controller!.InitiatePurchase("penalty.gems.50");
        // The first entry is "started", the second the failure.
        Until(() => listener.Heard.Count == 2);

        Assert.Equal(reason + " penalty.gems.50", listener.Heard[1]);
        Assert.Empty(await new StoreClient(server).PendingAsync(player));
    }

    [Fact]
    public void A_store_that_cannot_start_fails_cleanly_and_sells_nothing()
    {
        var listener = new Listener();
        var store = new DesktopStore(Http, () => new Uri("http://127.0.0.1:9/"), () => null,
            new Dialog(StoreDialogChoice.Buy), (_, action) => later.Enqueue(action));

        store.Initialize(["penalty.gems.50"], listener);
        Until(() => listener.Heard.Count == 1);
        // Called on the store itself, since a failed start hands the listener no controller.
        store.InitiatePurchase("penalty.gems.50");
        Until(() => listener.Heard.Count == 2);

        Assert.Equal(["failed to start", "ProductUnavailable penalty.gems.50"], listener.Heard);
    }
}
