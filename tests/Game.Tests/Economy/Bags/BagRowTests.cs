using System.Runtime.CompilerServices;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Services.GameServer;
using Penalty.Tests.Game.Ui;
using Status = Penalty.Game.Economy.Bags.Status;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>The home's bag row built from the account's records, and the popups its slots open.</summary>
public sealed class BagRowTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.heldAdSkips.Clear();
        kit.Dispose();
    }

    static BagDetailsContent Bag(string id, string type, BagStatuses status, long end = 0) =>
        new(2, id, type, type, "", "", end, "", (int)status, "0", 500, 4);

    BagsManager Row(params BagDetailsContent[] bags) => Row(100, bags);

    BagsManager Row(int gems, params BagDetailsContent[] bags)
    {
        DataManager.UIData.playerDetails = new UserDetails { cash = gems, bagDetails = new BagDetails(bags.Length, [.. bags], null, []) };
        var row = BagRowLayout.Build(out var manager);
        // The row's requests go out as if the lobby were logged in; its absence is the flow tests' to show.
        manager.LobbyCheck = () => true;
        manager.LobbyReady = () => true;
        kit.Screen.With(row);
        manager.CreateBags();
        kit.Step(2);
        return manager;
    }

    [Fact]
    public void Slots_follow_the_records_and_an_unknown_type_is_a_pro_bag()
    {
        var now = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        var row = Row(Bag("a", "BASIC", BagStatuses.LOCKED), Bag("b", "MYSTERY", BagStatuses.READY),
            Bag("", "PRO", BagStatuses.READY), Bag("d", "ADVANCE", BagStatuses.UNLOCKING, now + 3690));

        Assert.Equal([Status.LOCKED, Status.READY, Status.EMPTY, Status.UNLOCKED],
            row.slotCards.Select(s => s.status));
        Assert.Equal(2, row.slotCards[1].data.type);
        Assert.True(row.anyBagUnlocked);
        var opening = (UnlockedBag)row.slotCards[3].bagStateBehaviour!;
        Assert.Equal(("1h 1min", "Open 7 <sprite=1>"), (opening.state!.TimeText!.Content, opening.state.GemText!.Content));
        Assert.Equal("3h", ((LockedBag)row.slotCards[0].bagStateBehaviour!).state!.TimeText!.Content);
        // Every plate is drawn in its own colours: the empty one is not faded as a disabled button.
        kit.Seconds(0.5);
        Assert.All(row.slotCards, s => Assert.Equal(SkiaSharp.SKColors.White, s.plate.StateTint));
    }

    [Fact]
    public void A_locked_bag_while_another_unlocks_offers_only_gems_and_a_rebuild_closes_only_bag_popups()
    {
        var now = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        var row = Row(Bag("a", "ADVANCE", BagStatuses.LOCKED), Bag("b", "PRO", BagStatuses.UNLOCKING, now + 600));
        var other = kit.Layer.Open(Penalty.Game.Ui.Ui.Dialog(Penalty.Game.Ui.Ui.Title("OTHER")));

        row.slotCards[0].button.OnClick.Invoke();
        var popup = kit.World.Find<UnlockedBagpopUp>()!;

        Assert.False(popup.parts.Skip.Interactable);
        Assert.Equal("Another bag \nunlocking", popup.parts.SkipText.Content);
        Assert.Equal("Open Now 48 <sprite=1>", popup.parts.SecondText.Content);
        Assert.Equal(("Up to 500", "4"), (popup.parts.Rewards.rewardText1.Content, popup.parts.CardCount.Content));

        row.ReceiveBagReadyResponse(false);
        kit.Seconds(0.6);
        Assert.Null(kit.World.Find<UnlockedBagpopUp>());
        Assert.True(other.IsAlive);
        Assert.Single(kit.Layer.Stack);
    }

    /// <summary>The bags and gems of an "open_bag" reply are kept in the data folder, as an unlock's are.</summary>
    [Fact]
    public void An_open_bag_reply_keeps_the_new_bags_and_gems_in_the_data_folder()
    {
        using var folder = new Penalty.Tests.Game.Support.TempFolder();
        var files = new LocalData(folder.Path, kit.World.Log, TimeProvider.System);
        kit.World.SetService(files);
        Row(Bag("a", "BASIC", BagStatuses.LOCKED));
        var ready = new BagDetails(1, [Bag("a", "BASIC", BagStatuses.READY)], null, []);

        new Penalty.Game.Net.BagLobbyRequestHandler().ReceiveResponse(
            Penalty.Rules.Net.Lobby.OpenBag.Reply(true, 82, ready), Penalty.Rules.Net.Lobby.OpenBag.Exchange.Name);

        Assert.True(files.User.LoadReadUserDetails(out var kept));
        Assert.Equal((82, (int)BagStatuses.READY), (kept.cash, kept.bagDetails!.bags![0]!.locked_status));
    }

    int Asked() => kit.World.Log.Lines.Count(l => l.Contains("Send bag ready request", StringComparison.Ordinal));

    /// <summary>With the device's clock ahead, a timer the server refused offers "Open Now 0". A tap on it that the
    /// server refuses too is answered as the player's own ask (its popup closes) and holds the timer back.</summary>
    [Fact]
    public void Open_now_for_nothing_refused_closes_its_popup_and_holds_the_timer_back()
    {
        var now = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        var row = Row(Bag("b", "PRO", BagStatuses.UNLOCKING, now - 5));
        Assert.Equal(1, Asked());
        row.ReceiveBagReadyResponse(false);
        kit.Step(2);
        row.slotCards[0].button.OnClick.Invoke();
        var popup = kit.World.Find<UnlockedBagpopUp>()!;
        Assert.Equal("Open Now 0 <sprite=1>", popup.parts.SecondText.Content);

        popup.parts.Second.OnClick.Invoke();
        row.ReceiveBagReadyResponse(false);
        kit.Seconds(2);

        Assert.Null(kit.World.Find<UnlockedBagpopUp>());
        Assert.False(row.MayAskTimer("b"));
        Assert.Equal(2, Asked());
    }

    /// <summary>Replies meet their asks in the order they went: a timer's refusal that comes while the player's own
    /// ask for another bag is out stays quiet and holds that timer back, and the player's reply closes the popup.
    /// </summary>
    [Fact]
    public void A_timers_refusal_while_a_tapped_ask_is_out_is_taken_as_the_timers()
    {
        var now = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        var row = Row(Bag("a", "ADVANCE", BagStatuses.LOCKED), Bag("b", "PRO", BagStatuses.UNLOCKING, now - 5));
        row.slotCards[0].button.OnClick.Invoke();
        kit.World.Find<UnlockedBagpopUp>()!.parts.Second.OnClick.Invoke();
        Assert.Equal(2, Asked());

        row.ReceiveBagReadyResponse(false);
        kit.Seconds(0.6);
        Assert.NotNull(kit.World.Find<UnlockedBagpopUp>());
        Assert.False(row.MayAskTimer("b"));
        row.ReceiveBagReadyResponse(false);
        kit.Seconds(2);

        Assert.Null(kit.World.Find<UnlockedBagpopUp>());
        Assert.Equal(2, Asked());
    }

    [Fact]
    public void Open_now_short_of_gems_opens_the_gem_offer_and_sends_nothing_for_the_bag()
    {
        var sent = new List<string>();
        var shop = kit.Scene.Add(new Node("Shop")).Add(new ShopTransactionHandler { Send = sent.Add });
        var now = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds();
        var row = Row(20, Bag("a", "ADVANCE", BagStatuses.LOCKED), Bag("b", "PRO", BagStatuses.UNLOCKING, now + 600));
        row.slotCards[0].button.OnClick.Invoke();
        kit.Step();
        var bagPopup = kit.World.Find<UnlockedBagpopUp>() ?? throw new InvalidOperationException("no bag popup");

        bagPopup.parts.Second.OnClick.Invoke();
        kit.Step();

        Assert.NotNull(ShopTransactionHandler.GetNotEnoughMoneyPopUp());
        Assert.Equal(["secondary_deals_for_less_currency"], sent);
        Assert.Equal((ShopTransactionHandler.GemsCurrency, UnlockedBagpopUp.NotEnoughMoneyLocation),
            (DataManager.UIData.currentCurrencyUsedType, DataManager.UIData.notEnoughMoneyLocation));
        Assert.Equal(20, DataManager.UIData.playerDetails.cash);
        Assert.True(shop.IsAlive);
    }

    /// <summary>A rewarded ad of our own: present or not, loaded or not, and earned as soon as it is shown, or
    /// when the test says so once it is <see cref="Playing"/>.</summary>
    sealed class Rewarded(bool present, bool loaded, bool earnedLater = false) : Component, IRewardedAdFront,
        IRewardedAdCalls
    {
        public int Shown { get; private set; }
        public Action? Playing { get; private set; }

        public IRewardedAdCalls GetRewardedAd() => present ? this : null!;

        public void LoadRewardedAd()
        {
        }

        public void ShowRewardedAd(Action onUserEarnedReward)
        {
            Shown++;
            if (earnedLater) Playing = onUserEarnedReward;
            else onUserEarnedReward();
        }

        public bool IsRewardedAdLoaded() => loaded;
    }

    /// <summary>The skip button asks the server to shorten the bag, for nothing ("cash" 0) and marked rewarded,
    /// only once an ad was watched; no ad at all, or one not loaded, asks nothing. Once the server refuses a skip
    /// the bag's popups stop offering one.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_skip_asks_for_a_shorter_wait_only_after_an_ad_and_not_once_the_server_refuses_it(bool present,
        bool loaded)
    {
        var ad = kit.Scene.Add(new Node("Ads")).Add(new Rewarded(present, loaded));
        DataManager.UIData.bagOperationData = new CurrentBagOperation(0, 18, null, false);
        var row = Row(Bag("a", "BASIC", BagStatuses.LOCKED));
        row.slotCards[0].button.OnClick.Invoke();
        var popup = kit.World.Find<LockedBagPopUp>()!;
        Assert.True(popup.parts.Skip.Interactable);

        popup.parts.Skip.OnClick.Invoke();

        var asked = DataManager.UIData.bagOperationData;
        var watched = present && loaded;
        Assert.Equal(watched ? 1 : 0, ad.Shown);
        Assert.Equal(watched ? ("a", true, 0) : (null, false, 18), (asked.bagId, asked.rewardedBad, asked.cost));
        if (!watched) return;

        row.ReceiveBagReadyResponse(false);
        kit.Seconds(0.6);
        Assert.Null(kit.World.Find<LockedBagPopUp>());
        row.slotCards[0].button.OnClick.Invoke();
        Assert.False(kit.World.Find<LockedBagPopUp>()!.parts.Skip.Interactable);
    }

    /// <summary>A locked bag's skip pressed, and the lobby gone while its ad plays to its end; the lobby's state is
    /// the test's to change from then on.</summary>
    (BagsManager Row, StrongBox<bool> Lobby) SkipWatchedWhileTheLobbyIsAway()
    {
        var ad = kit.Scene.Add(new Node("Ads")).Add(new Rewarded(true, true, earnedLater: true));
        var row = Row(Bag("a", "BASIC", BagStatuses.LOCKED));
        var lobby = new StrongBox<bool>(true);
        row.LobbyReady = row.LobbyCheck = () => lobby.Value;
        row.slotCards[0].button.OnClick.Invoke();
        kit.World.Find<LockedBagPopUp>()!.parts.Skip.OnClick.Invoke();
        lobby.Value = false;
        ad.Playing!();
        kit.Seconds(2);
        return (row, lobby);
    }

    /// <summary>The lobby goes while the skip's ad plays: the watched skip is not sent into nothing, the player is
    /// told it is kept, and it goes once the lobby is back; the reply then meets that ask and no other.</summary>
    [Fact]
    public void An_ad_watched_while_the_lobby_went_away_skips_the_bag_once_it_is_back()
    {
        try
        {
            var (row, lobby) = SkipWatchedWhileTheLobbyIsAway();

            Assert.Equal(0, Asked());
            Assert.Equal(["a"], DataManager.UIData.heldAdSkips.Select(s => s.Bag));
            Assert.Equal(1, kit.World.Log.Lines.Count(l => l.Contains("the bag's skip waits", StringComparison.Ordinal)));

            lobby.Value = true;
            kit.Seconds(1);
            Assert.Equal(1, Asked());
            var asked = DataManager.UIData.bagOperationData;
            Assert.Equal(("a", true, 0, DataManager.UIData.heldAdSkips[0].Key),
                (asked.bagId, asked.rewardedBad, asked.cost, asked.adSkip));
            kit.Seconds(2);
            Assert.Equal(1, Asked());

            // Meanwhile the player has opened the prompt again: the kept skip's answer leaves it open.
            row.slotCards[0].button.OnClick.Invoke();
            kit.Seconds(0.5);
            row.ReceiveBagReadyResponse(false);
            kit.Seconds(0.6);
            Assert.True(row.SkipsUsedUp("a"));
            Assert.Empty(DataManager.UIData.heldAdSkips);
            Assert.NotNull(kit.World.Find<LockedBagPopUp>());
        }
        finally
        {
            DataManager.UIData.heldAdSkips.Clear();
        }
    }

    /// <summary>A skip kept on one account is not sent for the account signed in after it.</summary>
    [Fact]
    public void A_skip_kept_on_an_account_signed_out_since_is_not_sent()
    {
        var before = DataManager.UIData.user_id;
        try
        {
            DataManager.UIData.user_id = "first";
            var (_, lobby) = SkipWatchedWhileTheLobbyIsAway();
            Assert.Equal(["a"], DataManager.UIData.heldAdSkips.Select(s => s.Bag));

            DataManager.UIData.user_id = "second";
            lobby.Value = true;
            kit.Seconds(2);
            Assert.Equal(0, Asked());
            Assert.Empty(DataManager.UIData.heldAdSkips);
        }
        finally
        {
            DataManager.UIData.heldAdSkips.Clear();
            DataManager.UIData.user_id = before;
        }
    }

    /// <summary>An ask that went on a connection since gone is never answered: the next reply, on the new
    /// connection, is the answer to the ask made on it. A skip among the unanswered is kept, and goes again on the
    /// new connection, with its ad's key, once; its answer there ends it.</summary>
    [Fact]
    public void A_reply_on_a_new_connection_is_not_taken_for_an_ask_made_on_the_old_one_whose_skip_goes_again()
    {
        var ad = kit.Scene.Add(new Node("Ads")).Add(new Rewarded(true, true));
        var before = GameServerConnection.Connection;
        var settings = new GameServerSettings { Host = "127.0.0.1" };
        using var gone = new GameServerClient(settings, "UIExtension");
        using var now = new GameServerClient(settings, "UIExtension");
        try
        {
            GameServerConnection.Connection = gone;
            var end = kit.World.Clock.GetUtcNow().ToUnixTimeSeconds() + 600;
            var row = Row(Bag("a", "PRO", BagStatuses.UNLOCKING, end));
            row.slotCards[0].button.OnClick.Invoke();
            kit.World.Find<UnlockedBagpopUp>()!.parts.Skip.OnClick.Invoke();
            var key = DataManager.UIData.bagOperationData.adSkip;
            Assert.Equal((1, 1), (ad.Shown, Asked()));
            Assert.NotNull(key);
            // Not again while its own connection is there: its answer may still come on it.
            kit.Seconds(1.5);
            Assert.Equal(1, Asked());

            GameServerConnection.Connection = now;
            Assert.True(row.SendTimerRequest("a", 500));
            row.ReceiveBagReadyResponse(false);

            Assert.False(row.MayAskTimer("a"));
            Assert.False(row.SkipsUsedUp("a"));

            kit.Seconds(1);
            var asked = DataManager.UIData.bagOperationData;
            Assert.Equal((3, "a", true, key), (Asked(), asked.bagId, asked.rewardedBad, asked.adSkip));
            row.ReceiveBagReadyResponse(true);
            kit.Seconds(1.5);
            Assert.Empty(DataManager.UIData.heldAdSkips);
            Assert.Equal(3, Asked());
        }
        finally
        {
            GameServerConnection.Connection = before;
        }
    }

    /// <summary>An account with no bag records shows four empty slots; the row's slots hide and show together.
    /// </summary>
    [Fact]
    public void No_bag_records_show_four_empty_slots_and_the_row_hides_and_shows_its_slots()
    {
        var row = Row();

        Assert.Equal([Status.EMPTY, Status.EMPTY, Status.EMPTY, Status.EMPTY], row.slotCards.Select(s => s.status));
        row.ShowBags(false);
        Assert.All(row.slotCards, s => Assert.False(s.Node.ActiveSelf));
        row.ShowBags(true);
        Assert.All(row.slotCards, s => Assert.True(s.Node.ActiveSelf));
    }
}

