/*
 * Checks the client side of the shop: the screen and its sections, offers paid with gems, and
 * purchases that go through the store. ShopFixture supplies the world, a fake store, signed
 * receipts and switches for zone and connection, and lists the sent messages in Sent. Most tests
 * first install a table through ShopUtil.UpdateShopData, which also starts the store, then call
 * the transaction handler or the purchase manager. They compare the balance, the reports and the
 * popups afterwards. State is shared through the static DataManager.UIData.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Services.Store;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Economy;

public sealed class ShopClientTests : IDisposable
{
    readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Needs an installed table. Single throws when the id is missing or appears twice, so each
    /// item id must be unique across all sections.
    /// </summary>
    static ShopObject Offer(string id) => DataManager.UIData.shopObjectList!.SelectMany(s => s).Single(o => o.itemId == id);

    /// <summary>
    /// Skips sections that are already destroyed, since a replaced one may still be listed among
    /// the children.
    /// </summary>
    List<ShopSection> Sections(ShopManager screen) =>
        [.. screen.content.Children.Where(c => c.IsAlive).Select(c => c.Require<ShopSection>())];

    /// <summary>
    /// The same table comes twice and must leave three sections, not six. The third text does not
    /// read, so neither it nor its pass id "other" may replace what is installed.
    /// </summary>
    [Fact]
    public void The_screen_waits_for_the_table_then_shows_it_and_a_later_table_replaces_it()
    {
        var node = ShopLayout.Screen();
        shop.Kit.Screen.AddChild(node);
        shop.Kit.Step();
        var screen = node.Require<ShopManager>();
        Assert.Equal((true, false), (screen.loading.ActiveSelf, screen.scrollView.ActiveSelf));

        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        ShopUtil.UpdateShopData("[[{\"itemType\": 9}]]", "other");
        shop.Kit.Step();

        Assert.Equal((false, true), (screen.loading.ActiveSelf, screen.scrollView.ActiveSelf));
        var sections = Sections(screen);
        Assert.Equal(["Coins", "Special Shots", "Gems"], sections.Select(s => s.headingText.Content));
        Assert.Equal([2, 1, 3], sections.Select(s => s.shopItems.Children.Count));
        Assert.Equal("pass", DataManager.UIData.proPassIAPId);
        // Looks at the latest start only. The store receives the product of each gem offer and
        // then the pass; "gems.275" appears twice because two offers sell that product.
        Assert.Equal(["gems.275", "gems.275", "gems.600", "pass"], shop.Store.Starts[^1]);
        var gemCard = sections[2].shopItems.Children[0].Require<ShopCard>();
        // The price text comes from the store by product id, not from the shop table.
        Assert.Equal("4.99 USD", gemCard.PriceAmountText.Content);
    }

    /// <summary>In a window the sections come one a frame, so no frame makes and first draws them all; a table
    /// installed while they come starts them again, and the list ends as that table's, once each.</summary>
    [Fact]
    public void In_a_window_the_sections_come_one_a_frame_and_a_later_table_starts_them_again()
    {
        // This switch spreads the sections over frames; without it, the test above sees all three
        // after one step.
        shop.Kit.World.App.PrepareScenesAhead = true;
        var node = ShopLayout.Screen();
        shop.Kit.Screen.AddChild(node);
        shop.Kit.Step();
        var screen = node.Require<ShopManager>();

        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // The first section is made at once, inside UpdateShopData, and each step adds one more.
        Assert.Single(Sections(screen));
        shop.Kit.Step();
        Assert.Equal(2, Sections(screen).Count);
        // Starts over with two sections already shown. One step later there are again two, the new
        // table's first and second, not three or four.
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        shop.Kit.Step();
        Assert.Equal(["Coins", "Special Shots"], Sections(screen).Select(s => s.headingText.Content));
        // One more step would bring the last section. The extra ones show that nothing is added
        // once the list is complete.
        shop.Kit.Step(3);

        Assert.Equal(["Coins", "Special Shots", "Gems"], Sections(screen).Select(s => s.headingText.Content));
    }

    [Fact]
    public void A_section_takes_its_template_from_its_first_offer_and_each_card_its_own_state()
    {
        var section = ShopLayout.Section();
        shop.Kit.Screen.AddChild(section);
        var empty = ShopLayout.Section();
        shop.Kit.Screen.AddChild(empty);

        // A coin offer and a special shot are mixed in one section on purpose: the template
        // follows the first offer, but the second card must still get the state of its own kind.
        section.Require<ShopSection>().SetSection([ShopFixture.Table[0][0], ShopFixture.Table[1][0]]);
        empty.Require<ShopSection>().SetSection([]);

        var cards = section.Require<ShopSection>().shopItems.Children.Select(c => c.Require<ShopCard>()).ToList();
        Assert.Equal([typeof(CoinsCardState), typeof(SpecialShotCardState)], cards.Select(c => c.currentState!.GetType()));
        Assert.Equal("Rabona", cards[1].ItemDescText.Content);
        // An empty section hides its heading and makes no cards, so no bare title is left on the
        // screen.
        Assert.False(empty.Require<ShopSection>().heading.ActiveSelf);
        Assert.Empty(empty.Require<ShopSection>().shopItems.Children);
    }

    [Fact]
    public void Gems_pay_for_coins_and_shots_on_the_device_and_the_report_goes_out()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // 16 gems are exactly the price of both offers, 10 and 6, so the test also shows that a
        // balance may be spent down to 0.
        DataManager.UIData.playerDetails.cash = 16;
        using var ears = new BalanceEars();

        shop.Handler.HandleTransaction(Offer("coins_s"));
        shop.Handler.HandleTransaction(Offer("2"));

        var account = DataManager.UIData.playerDetails;
        // Bought coins raise the spendable balance from 100 to 1100 but leave the lifetime total
        // at 100.
        Assert.Equal((1100L, 100L, 0), (account.currentCoins, account.totalCoins, account.cash));
        Assert.Equal([1000L], ears.Coins);
        Assert.Equal([-10L, -6], ears.Gems);
        Assert.Equal(["transaction_handler", "transaction_handler"], shop.Sent);
    }

    /// <summary>Each kind fills the popup with its picture at its own size over the glow, which stays however
    /// often the popup is filled, and with the amount alone.</summary>
    [Fact]
    public void The_purchase_popup_shows_each_kinds_picture_at_its_size_over_the_glow_and_the_amount_alone()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        var bought = Offer("gems_m");
        // Two units of 275 gems must show as 550, so the popup multiplies the offer's amount by
        // the quantity purchased.
        bought.quantityPurchased = 2;
        // One popup is opened and then refilled for each kind. A glow or picture left over from an
        // earlier filling would show up as an extra part.
        var popup = shop.Handler.ShowPurchasePopUp(Offer("coins_m"))!;
        foreach (var (offer, size, amount) in new[]
                 {
                     (Offer("coins_m"), PurchasePopUp.CurrencySize, ShopCardState.Amount(5000)),
                     (Offer("2"), PurchasePopUp.ConsumableSize, "X3"),
                     (bought, PurchasePopUp.CurrencySize, ShopCardState.Amount(550)),
                 })
        {
            popup.SetPopUp(offer);
            shop.Kit.Step();

            var parts = popup.pictureHolder.Children.Where(c => c.IsAlive).ToList();
            Assert.Equal(["Glow", "Picture"], parts.Select(c => c.Name));
            Assert.Equal(size, parts[1].Rect().SizeDelta);
            // The glow must be at least as tall as the picture, or it would not show behind it.
            Assert.True(parts[0].Rect().SizeDelta.Y >= size.Y);
            Assert.Equal(amount, popup.itemValue.Content);
        }
    }

    [Fact]
    public void Without_the_lobby_an_offer_paid_with_gems_takes_nothing()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // The fixture's 10 gems would cover this offer, so the refusal can only come from the
        // missing connection.
        shop.Online = false;

        shop.Handler.HandleTransaction(Offer("coins_s"));

        Assert.Equal((100L, 10), (DataManager.UIData.playerDetails.currentCoins, DataManager.UIData.playerDetails.cash));
        Assert.Empty(shop.Sent);
    }

    /// <summary>
    /// The offer costs more than the 10 gems held, so no gems are taken and a request for deals
    /// goes out instead. The popup opens in its loading state until those deals arrive.
    /// </summary>
    [Fact]
    public void Too_few_gems_open_the_offer_loading_and_the_deals_fill_it()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");

        shop.Handler.HandleTransaction(Offer("coins_m"));
        var popup = ShopTransactionHandler.GetNotEnoughMoneyPopUp()!;
        Assert.Equal((true, false), (popup.loading.ActiveSelf, popup.shopCards.ActiveSelf));
        // An empty list of deals is not an answer to show: the popup keeps loading until a list
        // with offers comes.
        shop.Handler.SetNotEnoughMoneyPopUp([]);
        Assert.True(popup.loading.ActiveSelf);
        shop.Handler.SetNotEnoughMoneyPopUp([.. ShopFixture.Table[2]]);

        Assert.Equal(["secondary_deals_for_shop"], shop.Sent);
        Assert.Equal(10, DataManager.UIData.playerDetails.cash);
        Assert.Equal(("Not enough gems!", 3, false), (popup.infoText.Content, popup.shopCards.Children.Count, popup.loading.ActiveSelf));
        // Asking again while the popup is open reuses it and returns it to loading, with the new
        // currency and location recorded for the request.
        shop.Handler.ShowNotEnoughMoneyFor(ShopTransactionHandler.CoinsCurrency, "Tier");
        Assert.Same(popup, ShopTransactionHandler.GetNotEnoughMoneyPopUp());
        Assert.True(popup.loading.ActiveSelf);
        Assert.Equal((3, "Tier"), (DataManager.UIData.currentCurrencyUsedType, DataManager.UIData.notEnoughMoneyLocation));
    }

    /// <summary>
    /// The receipt carries 3 units of 275, so the balance goes from 10 to 835. Two offers sell this
    /// product, and the first, gems_m, is recorded as the one bought.
    /// </summary>
    [Fact]
    public void Store_gems_are_credited_once_by_the_receipts_units_to_the_first_offer_of_the_product()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        using var ears = new BalanceEars();

        var answer = shop.Iap.ProcessPurchase(new StorePurchase("gems.275", shop.Receipt("gems.275", 3)));
        shop.Kit.Seconds(0.2);
        // Closes a snapshot of the stack, so the loop does not depend on a list that closing
        // changes. The second that follows gives a late extra credit the chance to appear in the
        // ears.
        foreach (var popup in shop.Kit.Layer.Stack.ToList()) shop.Kit.Layer.ClosePopup(popup);
        shop.Kit.Seconds(1);

        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        Assert.Equal(10 + 3 * 275, DataManager.UIData.playerDetails.cash);
        Assert.Equal([3 * 275L], ears.Gems);
        Assert.Equal(("gems_m", 3), (DataManager.UIData.currentPurchaseItem!.itemId, DataManager.UIData.currentPurchaseItem.quantityPurchased));
        Assert.Equal(["transaction_handler"], shop.Sent);
        Assert.Equal(1, DataManager.UIData.transactionSuccess);
    }

    /// <summary>The store hands an order over again when its taking did not reach the store or the game stopped
    /// first. The report goes out again, for the server to settle, but the device credits and thanks once, also
    /// after a restart, when the account record already holds the gems.</summary>
    [Fact]
    public void An_order_delivered_again_is_reported_again_but_credited_and_thanked_for_once_also_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("shop-orders-").FullName;
        try
        {
            // The files on disk are what the restarted manager shares with the first one, so the
            // record of handled orders has to be there for the later checks to hold.
            shop.Kit.World.SetService(new LocalData(folder, shop.Kit.World.Log, TimeProvider.System));
            ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
            // The order id, not the product id, tells a repeated delivery from a new purchase:
            // order-3 below sells the same product and is credited.
            var gems = new StorePurchase("gems.275", shop.Receipt("gems.275", 2, orderId: "order-1"));
            var pass = new StorePurchase("pass", shop.Receipt("pass", 1, orderId: "order-2"));
            // Counts live thank-you popups; Celebrations does the same for the pass. Both count
            // what is on screen now, not what has been shown since the start.
            int Thanks() => shop.Kit.Layer.Stack.Count(p => p.IsAlive && p.Get<PurchasePopUp>() is not null);
            int Celebrations() => shop.Kit.Layer.uiFeedbackParent.Children.Count(c => c.IsAlive && c.Get<Penalty.Game.Competition.ProPassPurchasedUX>() is not null);

            Assert.Equal(PurchaseProcessingResult.Complete, shop.Iap.ProcessPurchase(gems));
            Assert.Equal(PurchaseProcessingResult.Complete, shop.Iap.ProcessPurchase(pass));
            shop.Kit.Step();
            Assert.Equal((10 + 2 * 275, 1, 1), (DataManager.UIData.playerDetails.cash, Thanks(), Celebrations()));
            // The first thanks are cleared away and checked to be gone, so whatever is counted
            // later can only come from a repeated delivery.
            foreach (var popup in shop.Kit.Layer.Stack.ToList()) shop.Kit.Layer.ClosePopup(popup);
            foreach (var child in shop.Kit.Layer.uiFeedbackParent.Children.ToList()) Component.Destroy(child);
            shop.Kit.Seconds(1);
            Assert.Equal((0, 0), (Thanks(), Celebrations()));

            Assert.Equal(PurchaseProcessingResult.Complete, shop.Iap.ProcessPurchase(gems));
            // A restart: a new manager, and the account record, which holds the gems the server credited.
            Component.Destroy(shop.Iap);
            shop.Kit.Step();
            // The new manager appends to the same Sent list, so the reports from before and after
            // the restart can be compared as one sequence.
            var restarted = shop.Kit.Scene.Add(new Node("Store")).Add(new IAPManager
            { Send = shop.Sent.Add, LobbyReady = () => true, Zone = () => ShopFixture.LobbyZoneName });
            shop.Kit.Step();
            // The balance is set to 500 to tell the outcomes apart: a second credit of 2 × 275
            // would make it 1050.
            DataManager.UIData.playerDetails.cash = 500;
            Assert.Equal(PurchaseProcessingResult.Complete, restarted.ProcessPurchase(gems));
            Assert.Equal(PurchaseProcessingResult.Complete, restarted.ProcessPurchase(pass));
            shop.Kit.Step();

            Assert.Equal((500, 0, 0), (DataManager.UIData.playerDetails.cash, Thanks(), Celebrations()));
            // In order: gems, pass and gems again before the restart, then gems and pass after it.
            // Each delivery is reported, though only the first of each order is credited.
            Assert.Equal(["transaction_handler", "purchase_premium_season", "transaction_handler", "transaction_handler",
                "purchase_premium_season"], shop.Sent);
            // The repeated delivery still records the 2 units, and the success codes stay at 1, so
            // a repeat is not treated as a failure.
            Assert.Equal((2, 1), (DataManager.UIData.currentPurchaseItem!.quantityPurchased, DataManager.UIData.transactionSuccess));
            Assert.Equal(1, DataManager.UIData.proPassTransactionSuccess);
            // A new order of the same product is credited as usual.
            restarted.ProcessPurchase(new StorePurchase("gems.275", shop.Receipt("gems.275", 1, orderId: "order-3")));
            Assert.Equal(500 + 275, DataManager.UIData.playerDetails.cash);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two separate reasons hold a report back: being in the game zone while connected, and being
    /// in the lobby zone without a connection. Each has its own message to the player.
    /// </summary>
    [Theory]
    [InlineData(ShopFixture.GameZoneName, true, IAPManager.AfterTheMatch)]
    [InlineData(ShopFixture.LobbyZoneName, false, IAPManager.WhenOnline)]
    public void A_purchase_whose_report_cannot_go_out_stays_with_the_store(string zone, bool online, string told)
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // Starts the purchase first, so the later check that none is underway has something to
        // clear.
        shop.Iap.StartPurchase("gems.600", "gems_l");
        shop.Zone = zone;
        shop.Online = online;

        var answer = shop.Iap.ProcessPurchase(new StorePurchase("gems.600", shop.Receipt("gems.600", 1)));
        shop.Kit.Step();

        // Pending leaves the order with the store, which can deliver it again later. Completing it
        // here would lose the purchase, since nothing was credited or reported.
        Assert.Equal(PurchaseProcessingResult.Pending, answer);
        Assert.Equal(10, DataManager.UIData.playerDetails.cash);
        Assert.Empty(shop.Sent);
        Assert.False(shop.Iap.PurchaseUnderway);
        Assert.Contains(shop.Kit.Layer.uiFeedbackParent.GetAllInChildren<Text>(), t => t.Content == told);
    }

    [Fact]
    public void A_receipt_the_store_did_not_sign_fails_that_product_and_credits_nothing()
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // A freshly made key differs from the one the fixture signs with, so the receipt is well
        // formed but its signature does not match.
        using var forger = System.Security.Cryptography.ECDsa.Create();
        // A different offer is left as the current one. The gems_l expected below therefore has to
        // come from the product in the purchase, not from what was selected before.
        DataManager.UIData.currentPurchaseItem = Offer("coins_s");

        var answer = shop.Iap.ProcessPurchase(new StorePurchase("gems.600", shop.Receipt("gems.600", 1, forger)));

        // The order is completed although nothing is credited, so the store does not keep offering
        // it. The success code is 0, against 1 for a credited purchase.
        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        Assert.Equal(10, DataManager.UIData.playerDetails.cash);
        Assert.Equal(("gems_l", 0), (DataManager.UIData.currentPurchaseItem!.itemId, DataManager.UIData.transactionSuccess));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_failure_report_ends_the_purchase_and_frees_the_screen(bool shortForm)
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // This offer is sold through the store, so no gems move. While the purchase runs,
        // matchmaking is barred and the feedback layer's image covers the screen; both must be
        // undone by the failure.
        shop.Handler.HandleTransaction(Offer("gems_m"));
        shop.Kit.Seconds(0.3);
        Assert.Equal(["gems.275"], shop.Store.Purchases);
        Assert.False(DataManager.UIData.canEnterMatchmaking);
        Assert.True(shop.Kit.Layer.uiFeedbackParent.Require<Image>().Enabled);

        // The two overloads carry the same reason in different forms and must have the same
        // effect, so the assertions after them are shared.
        if (shortForm) shop.Iap.OnPurchaseFailed("gems.275", PurchaseFailureReason.UserCancelled);
        else shop.Iap.OnPurchaseFailed("gems.275", new PurchaseFailureDescription("gems.275", PurchaseFailureReason.UserCancelled, "no"));

        Assert.True(DataManager.UIData.canEnterMatchmaking);
        Assert.False(shop.Kit.Layer.uiFeedbackParent.Require<Image>().Enabled);
        Assert.False(shop.Iap.PurchaseUnderway);
        Assert.Equal(10, DataManager.UIData.playerDetails.cash);
    }

    [Fact]
    public void Before_the_store_starts_a_price_is_empty_and_a_purchase_fails_cleanly()
    {
        // The offers are set directly, because UpdateShopData would also start the store, and this
        // test needs it not started.
        DataManager.UIData.IAPshopObjectList = [.. ShopFixture.Table[2]];
        Assert.Equal("", shop.Iap.GetLocalizedPrice("gems.275"));

        shop.Iap.StartPurchase("gems.275", "gems_m");

        Assert.False(shop.Iap.PurchaseUnderway);
        Assert.True(DataManager.UIData.canEnterMatchmaking);
        Assert.Empty(shop.Store.Purchases);
    }

    /// <summary>Whichever way the store answers the pass, its spinning icon goes, the screen is usable again and
    /// only a purchase the store completed or failed is reported.</summary>
    [Theory]
    [InlineData("bought", PurchaseProcessingResult.Complete, 1, true)]
    [InlineData("cancelled", null, 0, true)]
    [InlineData("pending", PurchaseProcessingResult.Pending, -1, false)]
    public void The_pass_purchase_ends_without_its_spinner_however_the_store_answers(string answer,
        PurchaseProcessingResult? processed, int reportedCode, bool reported)
    {
        ShopUtil.UpdateShopData(ShopFixture.TableJson, "pass");
        // Starts at a value that neither outcome writes: a bought pass sets 1 and a cancelled one
        // 0, so -1 at the end means that the pending purchase recorded no result.
        DataManager.UIData.proPassTransactionSuccess = -1;
        var feedback = shop.Kit.Layer.uiFeedbackParent;
        bool Spinning() => feedback.Children.Any(c => c.IsAlive && c.Get<SpinnerArc>() is not null);

        shop.Handler.PurchaseProPass();
        Assert.True(Spinning());
        Assert.Equal(["pass"], shop.Store.Purchases);
        Assert.False(DataManager.UIData.canEnterMatchmaking);

        PurchaseProcessingResult? result = null;
        if (answer == "cancelled")
            shop.Iap.OnPurchaseFailed("pass", new PurchaseFailureDescription("pass", PurchaseFailureReason.UserCancelled, "no"));
        else
        {
            // The pending case is made by dropping the connection before the receipt is processed;
            // the bought case stays connected.
            shop.Online = answer != "pending";
            result = shop.Iap.ProcessPurchase(new StorePurchase("pass", shop.Receipt("pass", 1)));
        }
        shop.Kit.Step();

        Assert.Equal(processed, result);
        Assert.False(Spinning());
        Assert.False(feedback.Require<Image>().Enabled);
        Assert.True(DataManager.UIData.canEnterMatchmaking);
        Assert.False(shop.Iap.PurchaseUnderway);
        // A cancelled pass is reported like a bought one, while a pending one sends nothing.
        Assert.Equal(reported ? ["purchase_premium_season"] : [], shop.Sent);
        Assert.Equal(reportedCode, DataManager.UIData.proPassTransactionSuccess);
        // The celebration belongs to a completed purchase alone, and the pass is paid through the
        // store, so the gem balance stays at 10.
        Assert.Equal(answer == "bought", feedback.Children.Any(c => c.IsAlive && c.Get<Penalty.Game.Competition.ProPassPurchasedUX>() is not null));
        Assert.Equal(10, DataManager.UIData.playerDetails.cash);
    }

    /// <summary>A table that does not read is neither installed nor kept, so the next start asks the server again
    /// rather than trusting the kept copy of that version.</summary>
    [Fact]
    public void A_table_that_does_not_read_is_not_kept_and_a_good_one_is()
    {
        var folder = Directory.CreateTempSubdirectory("shop-files-").FullName;
        try
        {
            var files = new LocalData(folder, shop.Kit.World.Log, TimeProvider.System);
            shop.Kit.World.SetService(files);
            // The kept copy is stored and looked up under this version. Both replies below use
            // version 4, so the first must leave no copy for the good one to be confused with.
            DataManager.UIData.shopDataVersion = 4;
            var family = new ShopRequestHandler();

            DataManager.UIData.proPassIAPId = "old.pass";
            family.ReceiveResponse(Penalty.Rules.Net.Lobby.ReadShopDetails.Reply("""[[{"itemType": 9}]]""", "new.pass"),
                "read_shop_details");
            // Asks the files directly, since an uninstalled table alone would not show whether the
            // bad text had been written to disk.
            Assert.Null(files.Shop.LoadShopData(4));
            Assert.Null(DataManager.UIData.shopObjectList);
            // The store stays started with the old pass, so the old id stays beside it.
            Assert.Equal("old.pass", DataManager.UIData.proPassIAPId);

            family.ReceiveResponse(Penalty.Rules.Net.Lobby.ReadShopDetails.Reply(ShopFixture.TableJson, "pass"),
                "read_shop_details");
            // The kept text must equal the received text, and the table and pass id change
            // together with it.
            Assert.Equal(ShopFixture.TableJson, files.Shop.LoadShopData(4)?.ShopJson);
            Assert.Equal(3, DataManager.UIData.shopObjectList?.Count);
            Assert.Equal("pass", DataManager.UIData.proPassIAPId);
        }
        finally
        {
            // The version is static too, so it goes back to 0 for the tests that follow, even if
            // an assertion fails.
            DataManager.UIData.shopDataVersion = 0;
            Directory.Delete(folder, recursive: true);
        }
    }
}
