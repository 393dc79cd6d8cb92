/*
 * Checks the shop by sending a player's requests to a running server and comparing the account,
 * inventory and ledger in its database before and after. Offers paid with gems settle at once from
 * the account's cash, which is the gem balance. Gems and the season pass bought in the store need
 * two things to meet, the device's report and the store's signed notice, and either may come
 * first. StoreClient plays the device towards the store, and its BuyAsync leaves the server with a
 * notice that a report can be matched to. Each test starts its own server and joins new players,
 * so no balance or order carries over.
 */
using System.Security.Cryptography;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server;

public sealed class ShopTests
{
    /// <summary>
    /// Sets the gem balance straight on the account, with no purchase behind it.
    /// </summary>
    static void SetCash(TestServer server, string id, int cash) => server.Database.Write(tx =>
    {
        var account = tx.Find(id)!;
        account.cash = cash;
        tx.Save(account, TimeProvider.System);
    });

    /// <summary>
    /// Looks the account up anew at each call, so a test takes one before and one after the step it
    /// checks.
    /// </summary>
    static UserDetails Account(TestServer server, string id) => server.Database.Write(tx => tx.Find(id)!);

    /// <summary>
    /// The type goes with the item: 3 for coins, 0 for consumables, 4 for gems. The quantity is 0
    /// for offers paid with gems and the number of units bought for those paid in the store. A code
    /// of 1 reports a purchase that succeeded.
    /// </summary>
    static ParamObject Report(TestPlayer p, string itemId, int type, int quantity, int code = 1) =>
        p.Ask(ShopTransaction.Exchange.Command, ShopTransaction.Request(p.UserId, itemId, type, quantity, code));

    [Fact]
    public async Task The_table_reads_on_the_device_with_its_pass_product()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);

        var (table, pass) = ReadShopDetails.ReadReply(player.Ask("read_shop_details", ReadShopDetails.Request(player.UserId)));
        var sections = ShopJson.ReadTable(table);

        Assert.NotNull(sections);
        // The order of the sections is part of the check, as gems are read by position below.
        // Taking the first offer of each also fails on an empty section.
        Assert.Equal([ItemType.Coins, ItemType.SpecialShots, ItemType.Gems], sections.Select(s => s[0].Type()));
        Assert.All(sections, s => Assert.All(s, o => Assert.Equal(s[0].Type(), o.Type())));
        Assert.Equal("penalty.pass.season", pass);
        Assert.All(sections[2], o => Assert.True(o.isIAP && o.IAPId is { Length: > 0 }));
    }

    [Fact]
    public async Task Offers_paid_with_gems_settle_by_the_servers_table()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // Exactly the price of the two offers together, so the balance must end at 0: a wrong
        // charge on either shows.
        SetCash(server, player.UserId, 51);
        var before = Account(server, player.UserId);

        Assert.True(Report(player, "coins_m", 3, 0).GetBool("result"));
        Assert.True(Report(player, "2", 0, 0).GetBool("result"));

        var after = Account(server, player.UserId);
        Assert.Equal(before.currentCoins + 5000, after.currentCoins);
        // Bought coins raise the balance by 5000 but leave the running total as it was.
        Assert.Equal(before.totalCoins, after.totalCoins);
        Assert.Equal(0, after.cash);
        // A new player's inventory is empty, so the 3 all come from this one offer.
        Assert.Equal(3, server.Database.Write(tx => tx.Inventory(player.UserId)).Single(c => c.consumableId == 2).consumableCount);
    }

    /// <summary>
    /// Each row is wrong in one way of its own, so that a single missing check on the server lets a
    /// row through.
    /// </summary>
    [Theory]
    [InlineData("coins_m", 3, 1000, 1)] // a thousand units of an offer paid with gems
    [InlineData("coins_l", 3, 0, 1)] // 80 gems' worth with 50
    [InlineData("coins_m", 4, 0, 1)] // another kind than the offer's
    [InlineData("no_such", 3, 0, 1)]
    [InlineData("coins_m", 3, 0, 0)] // a failed purchase changes nothing
    [InlineData("gems_m", 4, 1, 1)] // gems the store never sold
    public async Task A_lying_report_gains_nothing(string item, int type, int quantity, int code)
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // Enough that a charge made by mistake would show, yet 30 short of the 80 that coins_l
        // costs.
        SetCash(server, player.UserId, 50);
        var before = Account(server, player.UserId);

        var reply = Report(player, item, type, quantity, code);

        // A refusal is still acknowledged with 200; only the result tells it from a success.
        Assert.Equal((200, false), (reply.GetInt("ack_message"), reply.GetBool("result")));
        var after = Account(server, player.UserId);
        Assert.Equal((before.currentCoins, before.cash), (after.currentCoins, after.cash));
        Assert.Empty(server.Database.Write(tx => tx.Inventory(player.UserId)));
    }

    [Fact]
    public async Task Store_gems_are_credited_once_per_order_and_only_to_its_buyer()
    {
        await using var server = await TestServer.StartAsync();
        using var buyer = await TestPlayer.JoinAsync(server);
        using var other = await TestPlayer.JoinAsync(server);
        var store = new StoreClient(server);
        var cash = Account(server, buyer.UserId).cash;

        await store.BuyAsync(buyer, "penalty.gems.275", quantity: 3);
        // The two bad reports go first, while the order is still open. The honest one succeeding
        // after them shows that neither a stranger nor a wrong count of units uses the order up.
        var stranger = Report(other, "gems_m", 4, 3);
        var wrongUnits = Report(buyer, "gems_m", 4, 1000);
        var honest = Report(buyer, "gems_m", 4, 3);
        var replay = Report(buyer, "gems_m", 4, 3);

        Assert.False(stranger.GetBool("result"));
        Assert.False(wrongUnits.GetBool("result"));
        Assert.True(honest.GetBool("result"));
        Assert.False(replay.GetBool("result"));
        // Three units of 275 make 825, added once although four reports were sent.
        Assert.Equal(cash + 3 * 275, Account(server, buyer.UserId).cash);
    }

    [Fact]
    public async Task A_notice_not_signed_by_the_store_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // The signature is sound for its text but made with a fresh key, so the refusal turns on
        // whose key signed it.
        using var forger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var text = Json.Write(new StoreNotice("DS.forged", player.UserId, "penalty.gems.600", 1));

        var status = await new StoreClient(server).NoticeAsync(Json.Write(new SignedText(text, StoreSignature.Sign(forger, text))));

        Assert.Equal(403, status);
        // The refused notice must leave nothing behind for a report to be matched to.
        Assert.False(Report(player, "gems_l", 4, 1).GetBool("result"));
    }

    [Fact]
    public async Task An_order_not_taken_is_delivered_again_until_consumed()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var store = new StoreClient(server);

        var order = await store.BuyAsync(player, "penalty.gems.50");
        var open = await store.PendingAsync(player);

        // Assert.Single picks the one open receipt that carries this order's id and fails on none
        // or on two. Each receipt has to validate under the server's public key before its id can
        // be read.
        Assert.Equal(order.orderId, Assert.Single(open, r => StoreReceipts.Validate(r, server.Running.StorePublicKey)!.orderId == order.orderId) is { } r
            ? StoreReceipts.Validate(r, server.Running.StorePublicKey)!.orderId : null);
        Assert.Equal(200, await store.ConsumeAsync(player, order.orderId));
        // Once consumed the order is gone, so a repeat finds nothing to close.
        Assert.Equal(404, await store.ConsumeAsync(player, order.orderId));
        Assert.Empty(await store.PendingAsync(player));
    }

    [Fact]
    public async Task The_pass_is_enabled_once_against_the_stores_notice()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // Asks the server at each call, so it shows the state of that moment.
        bool Enabled() => SeasonDetails.ReadReply(player.Ask("get_season_details",
            SeasonDetails.Request(player.UserId))).Season!.premiumEnabled;

        // Without a purchase the request is still answered with challenges, so the reply alone
        // does not tell whether the pass was enabled.
        var unpaid = player.Ask("purchase_premium_season", PurchasePremiumSeason.Request(player.UserId, 1));
        Assert.False(Enabled());
        await new StoreClient(server).BuyAsync(player, "penalty.pass.season");
        // The unpaid request may already have met the purchase's notice by now, as a report can
        // wait for one; what counts is that the pass is enabled at the end.
        var paid = player.Ask("purchase_premium_season", PurchasePremiumSeason.Request(player.UserId, 1));

        Assert.True(Enabled());
        // Both replies carry today's challenges, the same set.
        Assert.NotEmpty(PurchasePremiumSeason.ReadReply(unpaid));
        Assert.Equal(PurchasePremiumSeason.ReadReply(unpaid).Select(c => c.challengeId),
            PurchasePremiumSeason.ReadReply(paid).Select(c => c.challengeId));
    }

    [Fact]
    public async Task Secondary_deals_are_never_empty_and_of_one_kind()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // With no gems the player falls short of any price, which is when these deals are offered.
        SetCash(server, player.UserId, 0);

        var forShop = ShopJson.ReadOffers(SecondaryDeals.ReadReply(player.Ask("secondary_deals_for_shop",
            SecondaryDealsForShop.Request(player.UserId, "coins_l"))));
        var coins = ShopJson.ReadOffers(SecondaryDeals.ReadReply(player.Ask("secondary_deals_for_less_currency",
            SecondaryDealsForLessCurrency.Request(player.UserId, 3))));
        var gems = ShopJson.ReadOffers(SecondaryDeals.ReadReply(player.Ask("secondary_deals_for_less_currency",
            SecondaryDealsForLessCurrency.Request(player.UserId, 4))));

        // Coins_l costs 80 gems, so a deal must cover that by itself: a pack of 50 would fail, one
        // of 275 passes. Assert.All also passes on an empty list, hence the separate check that
        // there are deals.
        Assert.All(forShop, o => Assert.True(o.Type() == ItemType.Gems && o.count >= 80));
        Assert.NotEmpty(forShop);
        Assert.NotEmpty(coins);
        Assert.All(coins, o => Assert.Equal(ItemType.Coins, o.Type()));
        Assert.NotEmpty(gems);
        Assert.All(gems, o => Assert.Equal(ItemType.Gems, o.Type()));
    }

    [Fact]
    public async Task Balances_add_up_to_the_ledger_over_a_run_of_purchases()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var store = new StoreClient(server);
        SetCash(server, player.UserId, 0);
        var start = Account(server, player.UserId);
        // Taken after the cash is set, so only the changes made by the run are compared and the
        // opening balance need not be in the ledger.
        var ledgerStart = server.Database.Write(tx => tx.Sum(player.UserId));
        // A fixed seed gives the same run of choices each time, so a failure can be repeated.
        var random = new Random(7);
        (string Item, int Type, string? Product)[] kinds =
        [
            ("coins_s", 3, null), ("coins_l", 3, null), ("3", 0, null), ("gems_s", 4, "penalty.gems.50"),
            ("gems_l", 4, "penalty.gems.600"),
        ];
        for (var i = 0; i < 200; i++)
        {
            var (item, type, product) = kinds[random.Next(kinds.Length)];
            if (product != null)
            {
                // The upper bound is exclusive: one or two units.
                var units = random.Next(1, 3);
                await store.BuyAsync(player, product, units);
                Report(player, item, type, units);
                if (random.Next(4) == 0) Report(player, item, type, units); // a replay now and then
            }
            else
            {
                // Often refused for want of gems, as the balance starts at 0. That is part of the
                // test: a refusal must move neither the account nor the ledger.
                Report(player, item, type, 0);
            }
        }

        var end = Account(server, player.UserId);
        var ledgerEnd = server.Database.Write(tx => tx.Sum(player.UserId));
        // Both sides are differences. If the run credits 600 gems and spends 80, each must come to
        // 520.
        Assert.Equal(ledgerEnd.Coins - ledgerStart.Coins, end.currentCoins - start.currentCoins);
        Assert.Equal(ledgerEnd.Gems - ledgerStart.Gems, end.cash - start.cash);
        Assert.True(end.cash >= 0);
    }

    /// <summary>A notice as the store signs it, with the store key the test server made in its data folder.</summary>
    static string StoreSigned(TestServer server, StoreNotice notice)
    {
        // The key file is in the server's folder, so the server must have started first. The
        // import replaces the key that Create made.
        using var key = ECDsa.Create();
        key.ImportPkcs8PrivateKey(File.ReadAllBytes(Path.Combine(server.Folder, Penalty.Server.Store.StoreKey.FileName)), out _);
        var text = Json.Write(notice);
        // The signature covers this exact text, so the same string is signed and sent rather than
        // written out twice.
        return Json.Write(new SignedText(text, StoreSignature.Sign(key, text)));
    }

    /// <summary>The device's report can reach the server before the store's notice: it waits, and the notice,
    /// whenever it comes, credits the order once. A repeat of either credits nothing more.</summary>
    [Fact]
    public async Task A_report_that_comes_before_its_notice_is_credited_once_when_the_notice_comes()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var store = new StoreClient(server);
        var cash = Account(server, player.UserId).cash;
        bool Enabled() => SeasonDetails.ReadReply(player.Ask("get_season_details",
            SeasonDetails.Request(player.UserId))).Season!.premiumEnabled;

        // The result is false because nothing is credited yet, but the server keeps the report
        // waiting for its notice.
        Assert.False(Report(player, "gems_m", 4, 2).GetBool("result"));
        player.Ask("purchase_premium_season", PurchasePremiumSeason.Request(player.UserId, 1));
        Assert.Equal(cash, Account(server, player.UserId).cash);
        Assert.False(Enabled());

        var gems = StoreSigned(server, new StoreNotice("DS.late-gems", player.UserId, "penalty.gems.275", 2));
        Assert.Equal(200, await store.NoticeAsync(gems));
        // The same order id again is accepted with 200 as well, and must add nothing.
        Assert.Equal(200, await store.NoticeAsync(gems));
        Assert.Equal(200, await store.NoticeAsync(StoreSigned(server,
            new StoreNotice("DS.late-pass", player.UserId, "penalty.pass.season", 1))));
        Assert.False(Report(player, "gems_m", 4, 2).GetBool("result"));

        // Two units of 275 make 550, added once despite two notices and two reports.
        Assert.Equal(cash + 2 * 275, Account(server, player.UserId).cash);
        Assert.True(Enabled());
    }

    /// <summary>When the store's notice did not get through, the device has credited the gems and taken delivery;
    /// the store tells the server again as the delivery is taken, and the waiting report is credited once.</summary>
    [Fact]
    public async Task A_notice_that_did_not_get_through_is_told_again_and_meets_the_waiting_report()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var store = new StoreClient(server);
        var cash = Account(server, player.UserId).cash;

        var order = await store.BuyAsync(player, "penalty.gems.50");
        // As the store's book and the server's stand when the notice's send failed.
        server.Database.Write(tx =>
        {
            // Both changes are needed. With the notice left in place the report below would be
            // credited at once; with the order still marked as told the store would not tell the
            // server again.
            tx.Run("DELETE FROM store_notices WHERE order_id = $order", ("$order", order.orderId));
            tx.Run("UPDATE store_orders SET told = 0 WHERE order_id = $order", ("$order", order.orderId));
        });
        Assert.False(Report(player, "gems_s", 4, 1).GetBool("result"));
        Assert.Equal(cash, Account(server, player.UserId).cash);

        // Taking delivery is what makes the store send the notice again, and that notice finds the
        // report made above.
        Assert.Equal(200, await store.ConsumeAsync(player, order.orderId));
        await store.PendingAsync(player);

        Assert.Equal(cash + 50, Account(server, player.UserId).cash);
    }
}

