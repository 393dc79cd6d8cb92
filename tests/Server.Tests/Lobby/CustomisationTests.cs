/*
 * Tests how the server changes what a player owns, wears and upgrades. Most tests start a server
 * of their own, join a player, write a starting state straight into the stored account, send
 * requests as a game client would, and read the account again to see what was saved. That last
 * read matters because a refused save or unlock is still acknowledged with 200. An account read
 * before the requests serves as the baseline for the comparison afterwards. The last two tests
 * need no server and call the outfit grant on accounts built in memory.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;

namespace Penalty.Tests.Server;

public sealed class CustomisationTests
{
    /// <summary>
    /// Attribute item ids. They travel in the same request as a ball id, which carries nothing but
    /// the user and the item, so the server has to tell from the id which kind of upgrade is meant.
    /// </summary>
    const string Power = "301xum0tnx4ss", GoalKeeping = "301aikvabhok5";

    /// <summary>
    /// Reads the stored account in its own transaction. The id must exist: the null-forgiving mark
    /// checks nothing, so a missing account would only fail later, where it is first used.
    /// </summary>
    static UserDetails Account(TestServer server, string id) => server.Database.Write(tx => tx.Find(id)!);

    /// <summary>
    /// Finds, changes and saves in one transaction without going through a request, so no price or
    /// ownership rule applies to the setup. Only changes made to the object handed to the callback
    /// are saved.
    /// </summary>
    static void SetAccount(TestServer server, string id, Action<UserDetails> change) => server.Database.Write(tx =>
    {
        var account = tx.Find(id)!;
        change(account);
        tx.Save(account, TimeProvider.System);
    });

    /// <summary>
    /// Returns the raw reply because the tests read refusals too: ReadReply gives null for one,
    /// while ReadItem still names the item asked for.
    /// </summary>
    static ParamObject Upgrade(TestPlayer player, string item) =>
        player.Ask("transaction_object", CustomisationTransaction.Request(player.UserId, item));

    /// <summary>
    /// Proves only that the message was acknowledged. An item that is not owned or not known also
    /// gets 200, so callers must look at the stored account to learn what the request did.
    /// </summary>
    static void Send(TestPlayer player, LobbyExchange exchange, ParamObject body) =>
        Assert.Equal(200, player.Ask(exchange.Command, body).GetInt("ack_message"));

    /// <summary>
    /// Looks in the list of owned balls and throws if the ball is not there. The equipped ball in
    /// selectedBall carries its own level and has to be checked separately.
    /// </summary>
    static BallDetailsContent Ball(UserDetails account, string id) =>
        account.ballDetails!.ballDetailsContent!.First(b => b.id == id);

    /// <summary>
    /// A new player holds 4000 coins. Reaching level 2 costs 2 cards and 2000 coins, so 3 cards and
    /// 4000 coins become 1 card and 2000 coins, and a second request straight after cannot be paid.
    /// </summary>
    [Fact]
    public async Task A_ball_upgrade_takes_its_cards_and_coins_once_raises_the_stat_and_refreshes_the_equipped_ball()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var id = Account(server, player.UserId).ballDetails!.selectedBall!.id!;
        SetAccount(server, player.UserId, a => Ball(a, id).attributeCardsCount = 3);
        var before = Ball(Account(server, player.UserId), id);

        // Both requests go out before the account is read again, so the checks on level, cards and
        // coins below also prove that the second one took nothing.
        var first = Upgrade(player, id);
        var second = Upgrade(player, id);

        var upgrade = CustomisationTransaction.ReadReply(first)!;
        Assert.Equal((id, 2000L), (upgrade.ItemUid, upgrade.CurrentCoins));
        var after = Ball(Account(server, player.UserId), id);
        // The table counts from zero, so row 1 holds the stats of level 2.
        var row = BagAndLevelConstants.BallUpgradeLogicConstants.Attribute[id][1];
        Assert.Equal((2, 1, row.Power, row.Accuracy, row.Curve), (after.level, after.attributeCardsCount,
            after.stats!.power, after.stats.accuracy, after.stats.curve));
        // Comparing sums keeps the check independent of which stat this ball improves: the step
        // from level 1 to 2 adds exactly one point overall.
        Assert.Equal(before.stats!.power + before.stats.accuracy + before.stats.curve + 1,
            after.stats.power + after.stats.accuracy + after.stats.curve);
        // The price of level 3 depends on how long the ball's table is: 10000 coins with 11
        // levels, otherwise 6000, and 4 cards either way. The test takes whichever ball the new
        // player has equipped, so it has to allow for both.
        var levels = BagAndLevelConstants.BallUpgradeLogicConstants.Attribute[id].Count;
        Assert.Equal((4, levels == 11 ? 10000 : 6000), (after.cardsRequired, after.coinsRequired));
        // The list entry and the equipped ball must agree on the level, both in storage and in the
        // reply. Updating only the list would leave the player using the old level.
        Assert.Equal(2, Account(server, player.UserId).ballDetails!.selectedBall!.level);
        Assert.Equal(2, upgrade.Balls!.selectedBall!.level);
        // The second asks for level 3 with one card: refused, named, and nothing more moves.
        Assert.Equal((200, false, id), (second.GetInt("ack_message"), second.GetBool("result"),
            CustomisationTransaction.ReadItem(second)));
        Assert.Equal(2000, Account(server, player.UserId).currentCoins);
        // The ledger must show the same single payment as the balance. A charge booked for the
        // refused request would take the sum below -2000.
        Assert.Equal(-2000L, server.Database.Write(tx => tx.Scalar(
            "SELECT SUM(coins) FROM ledger WHERE user_id = $u AND reason = 'customisation_transaction'",
            ("$u", player.UserId))));
    }

    /// <summary>
    /// Covers five grounds for refusal: a real ball not owned, an unknown id, no cards, the top
    /// level reached, and too few coins. The reply must repeat the item id so that the client knows
    /// which upgrade failed.
    /// </summary>
    [Fact]
    public async Task Upgrades_the_account_cannot_pay_for_or_does_not_own_are_refused_by_name_and_change_nothing()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var owned = Account(server, player.UserId).ballDetails!.ballDetailsContent!.Select(b => b.id).ToHashSet();
        var unowned = IdConstants.Balls.VIP_BALLS_IDS.First(id => !owned.Contains(id));
        var ball = owned.First()!;
        // Goalkeeping gets 500 cards at level 6 so that a lack of cards cannot explain its
        // refusal. Curve gets none, which makes cards the thing it lacks.
        SetAccount(server, player.UserId, a =>
        {
            a.userPlayingAttributes!.goalKeeping!.playerLevel = 6;
            a.userPlayingAttributes.goalKeeping.cards = 500;
            a.userPlayingAttributes.curve!.cards = 0;
        });
        // The setups run in order on one account and are not undone, so the one that lowers the
        // coins comes last. There 1999 is one short of the 2000 that level 2 costs, while 10 cards
        // are more than the 2 needed.
        var cases = new (string Item, Action<UserDetails> Setup)[]
        {
            (unowned, _ => { }),
            ("777notaballatall", _ => { }),
            ("3010sqmzxds9d", _ => { }), // curve without cards
            (GoalKeeping, _ => { }), // at the top
            (ball, a => { Ball(a, ball).attributeCardsCount = 10; a.currentCoins = 1999; }),
        };
        foreach (var (item, setup) in cases)
        {
            SetAccount(server, player.UserId, setup);
            // Taken after the setup, so a difference can only come from the request. Comparing the
            // account as JSON text covers its serialised fields at once, not just coins and cards.
            var before = Json.Write(Account(server, player.UserId));
            var reply = Upgrade(player, item);
            Assert.Equal((200, false, item), (reply.GetInt("ack_message"), reply.GetBool("result"),
                CustomisationTransaction.ReadItem(reply)));
            Assert.Equal(before, Json.Write(Account(server, player.UserId)));
        }
    }

    /// <summary>
    /// Starts with enough cards and coins for the whole climb, so that only the level cap can stop
    /// it.
    /// </summary>
    [Fact]
    public async Task An_attribute_upgrade_raises_its_level_and_writes_the_next_costs_up_to_level_six()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        SetAccount(server, player.UserId, a =>
        {
            a.userPlayingAttributes!.power!.cards = 100;
            a.currentCoins = 1_000_000;
        });

        var levels = new List<int>();
        // Six requests from level 1 give five upgrades and one refusal. ReadReply returns null for
        // the refusal, which is recorded as 0.
        for (var i = 0; i < 6; i++)
            levels.Add(CustomisationTransaction.ReadReply(Upgrade(player, Power))?.Attributes!.power!.playerLevel ?? 0);

        Assert.Equal([2, 3, 4, 5, 6, 0], levels);
        // The five steps cost 2, 4, 10, 20 and 50 cards, 86 in total, which leaves 14. At level 6
        // there is no next price to write, so the required cards and coins stay at the last step's
        // 50 and 70000.
        var power = Account(server, player.UserId).userPlayingAttributes!.power!;
        Assert.Equal((6, 100 - 2 - 4 - 10 - 20 - 50, 50, 70000), (power.playerLevel, power.cards, power.cardsRequired,
            power.coinsRequired));
        // The coin prices add up to 131000, which leaves 869000. The refused sixth request must
        // not take another 70000.
        Assert.Equal(1_000_000 - 2000 - 5000 - 19000 - 35000 - 70000, Account(server, player.UserId).currentCoins);
    }

    /// <summary>
    /// Sends good and bad choices together and checks that the good ones are still applied: one
    /// refused item does not cancel the rest of a save.
    /// </summary>
    [Fact]
    public async Task Saves_put_on_only_what_the_player_owns_and_the_unexplored_list_only_shrinks()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var account = Account(server, player.UserId);
        var balls = account.ballDetails!.ballDetailsContent!.Select(b => b.id!).ToList();
        var other = balls.First(id => id != account.ballDetails.selectedBall!.id);
        var ownedShirt = account.maleStriker!.shirt!.enabledIds!.Last();
        // Row 3 of the kit table lists the shirts. The first one missing from the male striker's
        // list serves as a shirt the player does not own.
        var foreignShirt = IdConstants.Kits.KIT_IDS[3].First(id => !account.maleStriker.shirt.enabledIds!.Contains(id));
        SetAccount(server, player.UserId, a => a.unexploredAssetList = ["104a", "105b"]);

        // The ball is unknown, so the equipped one stays. The list sent with it still counts:
        // "105b" is absent and gets dropped, while "x" was not stored before and must not be
        // added.
        Send(player, SelectedBallSave.Exchange, SelectedBallSave.Request(player.UserId, "999gd6kd7gncb2t", ["104a", "x"]));
        Assert.Equal(account.ballDetails.selectedBall!.id, Account(server, player.UserId).ballDetails!.selectedBall!.id);
        Send(player, SelectedBallSave.Exchange, SelectedBallSave.Request(player.UserId, other, ["104a"]));
        Send(player, SelectedBallSave.Exchange, SelectedBallSave.Request(player.UserId, "", ["104a"]));
        var male = new SelectedCostumeInfo(CostumeType.MALE_STRIKER).UpdateItem(KitType.SHIRT, ownedShirt);
        // The female outfit mixes a shirt that is not owned with a body that is. The shirt must
        // stay as it was while the body is put on.
        var female = new SelectedCostumeInfo(CostumeType.FEMALE_STRIKER).UpdateItem(KitType.SHIRT, foreignShirt)
            .UpdateItem(KitType.MODEL, "102iqs3ijpwsd");
        Send(player, SelectedCostumeSave.Exchange, SelectedCostumeSave.Request(player.UserId, [male, female], ["104a"], 1));
        // Sends no outfits and a kit type of 7. The stored kit type must remain the 1 saved by the
        // request before it.
        Send(player, SelectedCostumeSave.Exchange, SelectedCostumeSave.Request(player.UserId, null, ["104a"], 7));

        var saved = Account(server, player.UserId);
        Assert.Equal(other, saved.ballDetails!.selectedBall!.id);
        Assert.Equal(["104a"], saved.unexploredAssetList!);
        Assert.Equal(ownedShirt, saved.maleStriker!.shirt!.selectedId);
        Assert.Equal(account.femaleStriker!.shirt!.selectedId, saved.femaleStriker!.shirt!.selectedId);
        Assert.Equal(("102iqs3ijpwsd", 1), (saved.femaleStriker.model!.selectedId, saved.selectedKitType));
    }

    /// <summary>
    /// Ball and clothing unlocks are sent first with repeats, unknown ids and slots that no video
    /// unlocks, and then with every shirt not yet owned, so that the daily limit is reached by
    /// shirts alone.
    /// </summary>
    [Fact]
    public async Task Ad_unlocks_own_an_item_for_both_strikers_and_a_ball_at_level_one_within_a_daily_limit()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        var account = Account(server, player.UserId);
        var shirts = IdConstants.Kits.KIT_IDS[3].Where(id => !account.maleStriker!.shirt!.enabledIds!.Contains(id))
            .ToList();
        var owned = account.ballDetails!.ballDetailsContent!.Select(b => b.id).ToHashSet();
        var ball = IdConstants.Balls.VIP_BALLS_IDS.First(id => !owned.Contains(id));
        SelectedCostumeInfo Unlock(string id) => new SelectedCostumeInfo(CostumeType.MALE_STRIKER)
            .UpdateItem(KitType.SHIRT, id);

        Send(player, NewBall.Exchange, NewBall.Request(player.UserId, ball));
        // The repeat must neither add a second entry nor another card, which is why one entry with
        // one card is expected at the end.
        Send(player, NewBall.Exchange, NewBall.Request(player.UserId, ball));
        Send(player, NewBall.Exchange, NewBall.Request(player.UserId, "999notinthelist"));
        Send(player, NewCostume.Exchange, NewCostume.Request(player.UserId, Unlock("104notinthelist")));
        // No video unlocks gloves or a body: a liar's report of one owns nothing and spends none of the day.
        var glove = CustomisationTableRepository.GetInstance().CreateFullTable().kits!.gloves!.listDetails!
            .Select(d => d.id!).First(id => !account.maleStriker!.gloves!.enabledIds!.Contains(id));
        // The body is taken away from the account first. Otherwise it would be owned already and
        // its absence at the end could not show that the unlock was refused.
        var body = account.maleStriker!.model!.enabledIds![^1];
        SetAccount(server, player.UserId, a => a.maleStriker!.model!.enabledIds!.Remove(body));
        Send(player, NewCostume.Exchange, NewCostume.Request(player.UserId,
            new SelectedCostumeInfo(CostumeType.MALE_STRIKER).UpdateItem(KitType.GLOVES, glove)));
        Send(player, NewCostume.Exchange, NewCostume.Request(player.UserId,
            new SelectedCostumeInfo(CostumeType.MALE_STRIKER).UpdateItem(KitType.MODEL, body)));
        foreach (var shirt in shirts) Send(player, NewCostume.Exchange, NewCostume.Request(player.UserId, Unlock(shirt)));

        var after = Account(server, player.UserId);
        var unlocked = after.ballDetails!.ballDetailsContent!.Where(b => b.id == ball).ToList();
        Assert.Equal((1, 1, 1), (unlocked.Count, unlocked[0].level, unlocked[0].attributeCardsCount));
        // A ball unlocked counts for its own daily allowance only; a repeat and a stranger take none.
        var limit = 12;
        // The shirts were asked for in list order, so exactly the first 12 must be new. One fewer
        // would mean that an earlier refused request had used up part of the day.
        var gained = after.maleStriker!.shirt!.enabledIds!.Except(account.maleStriker!.shirt!.enabledIds!).ToList();
        Assert.Equal(shirts.Take(limit), gained);
        Assert.Equal(gained, after.femaleStriker!.shirt!.enabledIds!.Except(account.femaleStriker!.shirt!.enabledIds!));
        Assert.Equal(account.maleStriker.gloves!.enabledIds!, after.maleStriker.gloves!.enabledIds!);
        Assert.Equal(account.femaleStriker.gloves!.enabledIds!, after.femaleStriker.gloves!.enabledIds!);
        Assert.DoesNotContain(body, after.maleStriker.model!.enabledIds!);
    }

    /// <summary>
    /// Puts a single outfit challenge in place of the day's set and counts its parts after saves
    /// that change nothing and after one that does.
    /// </summary>
    [Fact]
    public async Task Only_a_save_that_changes_what_is_worn_moves_the_outfit_challenge()
    {
        // The challenge is of today's set: a day that ended within the test would move tomorrow's.
        var clock = Penalty.Testing.RunningClock.AtRunDayNoon();
        await using var server = await TestServer.StartAsync(clock: clock);
        using var player = await TestPlayer.JoinAsync(server);
        var table = Penalty.Tests.Server.Match.MatchRig.Content.Challenges;
        server.Database.Write(tx =>
        {
            // Today runs before the delete so that rows it may write for the day are cleared as
            // well. Parts relies on this: Single throws unless the dress challenge is the only
            // one.
            Penalty.Server.Lobby.Progress.ChallengeBook.Today(tx, player.UserId, table, clock);
            tx.Run("DELETE FROM daily_challenges WHERE user_id = $user", ("$user", player.UserId));
            tx.AddDaily(player.UserId, Penalty.Server.Lobby.Progress.ChallengeBook.Day(clock),
                new DailyRecord("dress", "dress1", 0, 0, 0, false));
        });
        int Parts() => server.Database.Write(tx =>
            Penalty.Server.Lobby.Progress.ChallengeBook.Today(tx, player.UserId, table, clock).Single().Parts);
        var account = Account(server, player.UserId);
        var shirts = account.maleStriker!.shirt!;
        var foreign = IdConstants.Kits.KIT_IDS[3].First(id => !shirts.enabledIds!.Contains(id));
        var other = shirts.enabledIds!.First(id => id != shirts.selectedId);
        void Save(KitType slot, string id, int kit = 0) => Send(player, SelectedCostumeSave.Exchange,
            SelectedCostumeSave.Request(player.UserId,
                [new SelectedCostumeInfo(CostumeType.MALE_STRIKER).UpdateItem(slot, id)], [], kit));

        // Four saves that leave the outfit as it is: a shirt not owned, the shirt already worn, a
        // shirt id in the shoe slot, and an unknown id.
        foreach (var (slot, id) in new[]
                 {
                     (KitType.SHIRT, foreign), (KitType.SHIRT, shirts.selectedId!), (KitType.SHOES, foreign),
                     (KitType.SHIRT, "104notinthelist"),
                 })
            Save(slot, id);
        Assert.Equal(0, Parts());

        // An owned shirt other than the one worn is a real change, so the count goes from 0 to 1.
        Save(KitType.SHIRT, other);
        Assert.Equal(1, Parts());
    }

    /// <summary>
    /// Consumable 7 is added before 2 but listed after it, so the expected order is by id and not
    /// by time of granting.
    /// </summary>
    [Fact]
    public async Task The_inventory_is_an_empty_array_for_a_new_player_and_lists_what_was_granted()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        static ParamObject Ask(TestPlayer p) => p.Ask(Inventory.Exchange.Command, Inventory.Request(p.UserId));

        Assert.Equal("[]", Ask(player).GetUtfString(Inventory.InventoryList));
        server.Database.Write(tx =>
        {
            tx.AddConsumable(player.UserId, 0, 0, 7, 2);
            return tx.AddConsumable(player.UserId, 0, 0, 2, 1);
        });

        var list = Inventory.ReadReply(Ask(player))!;
        Assert.Equal([(2, 1), (7, 2)], list.Select(c => (c.consumableId, c.consumableCount)));
    }

    /// <summary>The match reads the account the upgrade saved: one level of power raises the top ball speed
    /// from 21 to 22.5 and one of curve the curve multiplier from 1.4 to 1.5 (level 1 and a ball of 1 each).</summary>
    [Fact]
    public async Task An_upgraded_power_and_curve_change_the_servers_shot()
    {
        await using var server = await TestServer.StartAsync();
        using var player = await TestPlayer.JoinAsync(server);
        // Two cards for each attribute and 10000 coins pay for one level of both. The equipped
        // ball's stats are fixed at 1 because they feed into the shot, and the expected numbers
        // hold only for that ball.
        SetAccount(server, player.UserId, a =>
        {
            a.userPlayingAttributes!.power!.cards = 2;
            a.userPlayingAttributes.curve!.cards = 2;
            a.currentCoins = 10_000;
            a.ballDetails!.selectedBall!.stats = new BallStats(1, 1, 1);
        });
        // Builds a new match side from a fresh read on each call, so the second shot can differ
        // only through what the upgrades stored.
        Penalty.Rules.Mechanics.StrikerAttributes Shot() =>
            new Penalty.Server.Match.MatchSide(1, player.UserId, Account(server, player.UserId), isBot: false)
                .StrikerAttributes();
        var before = Shot();

        Assert.True(Upgrade(player, Power).GetBool("result"));
        Assert.True(Upgrade(player, "3010sqmzxds9d").GetBool("result"));

        var after = Shot();
        Assert.Equal((21f, 22.5f), (before.PowerAttribute.GetMaxBallSpeed(), after.PowerAttribute.GetMaxBallSpeed()));
        Assert.Equal((1.4f, 1.5f), (before.CurveAttribute.GetCurveMultiplier(),
            after.CurveAttribute.GetCurveMultiplier()));
    }

    /// <summary>
    /// The first grant returns true and adds the shirt to both strikers. The second returns false
    /// and must leave a single copy in each list.
    /// </summary>
    [Fact]
    public void A_rewarded_clothing_item_is_owned_by_both_strikers()
    {
        var account = new UserDetails
        {
            maleStriker = new PlayerKitAttributes { shirt = new SelectedAndEnabledIds("shirt", "104lbuaisfril", []) },
            femaleStriker = new PlayerKitAttributes { shirt = new SelectedAndEnabledIds("shirt", "104lbuaisfril", []) },
        };

        Assert.True(Penalty.Server.Lobby.Rewards.Outfits.Grant(account, "104ckmxcdjqm7"));
        Assert.False(Penalty.Server.Lobby.Rewards.Outfits.Grant(account, "104ckmxcdjqm7"));

        Assert.Equal(["104ckmxcdjqm7"], account.maleStriker.shirt.enabledIds!);
        Assert.Equal(["104ckmxcdjqm7"], account.femaleStriker.shirt.enabledIds!);
    }

    [Fact]
    public void A_rewarded_body_goes_to_the_striker_of_its_gender()
    {
        const string female = "102iqs3ijpwsd";
        // Finds the body row by its name's position in KITS, since KIT_IDS uses the same order.
        // Entry 1 of that row is a male body, and the grant has to tell this from the id alone.
        var male = IdConstants.Kits.KIT_IDS[IdConstants.Kits.KITS.ToList().IndexOf("model")][1];
        var account = new UserDetails
        {
            maleStriker = new PlayerKitAttributes { model = new SelectedAndEnabledIds("model", "", []) },
            femaleStriker = new PlayerKitAttributes { model = new SelectedAndEnabledIds("model", "", []) },
        };

        Assert.True(Penalty.Server.Lobby.Rewards.Outfits.Grant(account, female));
        Assert.True(Penalty.Server.Lobby.Rewards.Outfits.Grant(account, male));

        Assert.Equal([male], account.maleStriker.model.enabledIds!);
        Assert.Equal([female], account.femaleStriker.model.enabledIds!);
    }
}
