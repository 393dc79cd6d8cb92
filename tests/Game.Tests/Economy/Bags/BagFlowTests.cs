using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Server.Storage;
using Penalty.Tests.Game.Net;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>The bag family against the game's own server: what the device asks, and what it takes back.</summary>
public sealed class BagFlowTests
{
    static LobbyGame AtHome() => Home(new LobbyGame());

    static LobbyGame Home(LobbyGame game)
    {
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        game.RealUntil(() => Penalty.Game.Ui.TabSwitch.Instance is not null, "the home's tabs");
        Penalty.Game.Ui.TabSwitch.Instance!.ShowHome();
        game.RealUntil(() => BagsManager.Instance is { slotCards.Count: 4 }, "the bag row");
        return game;
    }

    /// <summary>The server's account and the device's both hold <paramref name="bag"/> in their first slot.</summary>
    static void Give(LobbyGame game, BagDetailsContent bag, long deviceEnd)
    {
        var id = DataManager.UIData.playerDetails.userId!;
        game.Server!.Database.Write(tx =>
        {
            var account = tx.Find(id)!;
            account.bagDetails = new BagDetails(1, [bag], null, []);
            tx.Save(account, TimeProvider.System);
            return 0;
        });
        var shown = bag.DeepCopy();
        shown.timeDuration = deviceEnd;
        DataManager.UIData.playerDetails.bagDetails = new BagDetails(1, [shown], null, []);
        BagsManager.Instance!.CreateBags();
    }

    static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>A bag three hours from ready in the first slot, on the server and the device alike; its end, and
    /// the end the server keeps now.</summary>
    static (long End, Func<long> Stored) Unlocking(LobbyGame game, string bag)
    {
        var end = Now + 3 * 3600;
        Give(game, new BagDetailsContent(1, bag, "Basic Bag", "BASIC", "", "", end, "", 1, "18", 175, 5), end);
        var id = DataManager.UIData.playerDetails.userId!;
        return (end, () => game.Server!.Database.Write(tx => tx.Find(id)!.bagDetails!.bags![0].timeDuration));
    }

    /// <summary>The row lives and dies with the home: were it kept across scene loads it would take the whole home
    /// with it, and the next home would find a stale tab switch and tier screen in its place.</summary>
    [Fact]
    public void The_bag_row_leaves_with_the_home_scene()
    {
        using var game = AtHome();
        Assert.Equal(GameSceneManager.Scenes.GAME_START.ToString(), BagsManager.Instance!.Node.Scene?.Name);

        game.Scenes!.LoadBagOpenScene();
        game.RealUntil(() => game.Scenes.ActiveScene == GameSceneManager.Scenes.BAG_OPEN && !game.Scenes.IsChanging,
            "the bag scene");
        Assert.Empty(game.World.FindAll<Penalty.Game.Ui.TabSwitch>(includeInactive: true));
        Assert.Empty(game.World.FindAll<BagsManager>(includeInactive: true));
    }

    [Fact]
    public void A_ready_slot_opens_the_bag_scene_with_the_cards_the_server_granted_and_kept()
    {
        using var game = AtHome();
        Give(game, new BagDetailsContent(1, "b-ready", "Pro Bag", "PRO", "", "", 0, "", 2, "72", 2500, 5), 0);
        var coins = DataManager.UIData.playerDetails.currentCoins;

        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();
        Assert.False(BagsManager.Instance.slotCards[0].button.Interactable);
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.BAG_OPEN, "the bag scene");

        var account = DataManager.UIData.playerDetails;
        var cards = account.bagDetails!.cards!;
        Assert.Equal(4, cards.Count);
        Assert.Equal(coins + cards.Where(c => c.cardType == "coin").Sum(c => long.Parse(c.value!)),
            account.currentCoins);
        Assert.True(string.IsNullOrEmpty(account.bagDetails.bags![0].bagId));
        var stored = game.Server!.Database.Write(tx => tx.Find(account.userId!)!);
        Assert.Equal((account.currentCoins, account.cash), (stored.currentCoins, stored.cash));
        game.RealUntil(() => BagOpenSceneManager.Instance is { } scene && scene.cardsData.Count == 4,
            "the scene's own cards");
        Assert.Null(DataManager.UIData.openBagData.Cards);
    }

    /// <summary>The refusal neither re-asks at once nor disturbs the player: the bag popup they opened stays, and
    /// the row takes the server's end of the timer in place of the device's.</summary>
    [Fact]
    public void A_timer_the_device_ran_out_early_is_refused_and_not_asked_again_at_once()
    {
        using var game = AtHome();
        var end = Now + 180;
        Give(game, new BagDetailsContent(1, "b-ahead", "Basic Bag", "BASIC", "", "", end, "", 1, "18", 175, 5),
            Now - 1);
        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();
        game.RealUntil(() => game.Count("Bag unlock request received") + game.Count("bag opened") >= 1,
            "the server's answer to the timer");
        var asked = game.Count("Sending cardDetails open_bag");

        game.RealSeconds(3);

        Assert.Equal(1, asked);
        Assert.Equal(asked, game.Count("Sending cardDetails open_bag"));
        Assert.False(BagsManager.Instance!.MayAskTimer("b-ahead"));
        Assert.Equal(Penalty.Game.Economy.Bags.Status.UNLOCKED, BagsManager.Instance.slotCards[0].status);
        Assert.Equal(end, BagsManager.Instance.slotCards[0].data.timeLeft);
        Assert.Contains(Penalty.Game.Ui.DependencyManager.instance!.Stack, p => p.GetInChildren<BagPopUp>(true) is not null);
    }
    /// <summary>A locked bag's prompt starts its unlock: the server's bag and the row's slot both count down.
    /// </summary>
    [Fact]
    public void Start_unlock_in_a_locked_bags_prompt_starts_its_timer_on_the_server_and_in_the_row()
    {
        using var game = AtHome();
        Give(game, new BagDetailsContent(1, "b-locked", "Basic Bag", "BASIC", "", "", 0, "", 0, "18", 175, 5), 0);
        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();
        var popup = game.World.Find<LockedBagPopUp>();
        Assert.NotNull(popup);

        popup.parts.Second.OnClick.Invoke();
        game.RealUntil(() => BagsManager.Instance!.slotCards[0].status == Penalty.Game.Economy.Bags.Status.UNLOCKED,
            "the slot unlocking");

        var stored = game.Server!.Database.Write(tx => tx.Find(DataManager.UIData.playerDetails.userId!)!);
        Assert.Equal((int)BagStatuses.UNLOCKING, stored.bagDetails!.bags![0].locked_status);
        Assert.True(stored.bagDetails.bags[0].timeDuration > Now);
    }
    /// <summary>The bag prompt's START UNLOCK pressed while the lobby is away: the player is told, the prompt stays,
    /// and the same press starts the unlock once the lobby is back (before, it went out to no connection and
    /// nothing showed).</summary>
    [Fact]
    public void Start_unlock_without_the_lobby_says_so_and_the_same_press_starts_it_once_the_lobby_is_back()
    {
        using var game = AtHome();
        Give(game, new BagDetailsContent(1, "b-away", "Basic Bag", "BASIC", "", "", 0, "", 0, "18", 175, 5), 0);
        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();
        var popup = game.World.Find<LockedBagPopUp>()!;
        var connection = Penalty.Services.GameServer.GameServerConnection.Connection;
        Penalty.Services.GameServer.GameServerConnection.Connection = null;

        popup.parts.Second.OnClick.Invoke();

        Assert.Equal(1, game.Count("No lobby connection for the player's request"));
        Assert.Contains(Penalty.Game.Ui.DependencyManager.instance!.Stack, p => p.GetInChildren<LockedBagPopUp>(true) is not null);
        if (Penalty.Services.GameServer.GameServerConnection.Connection is null)
            Penalty.Services.GameServer.GameServerConnection.Connection = connection;
        game.RealUntil(() => Penalty.Game.Net.LobbyReach.Ready, "the lobby back");
        popup.parts.Second.OnClick.Invoke();
        game.RealUntil(() => BagsManager.Instance!.slotCards[0].status == Penalty.Game.Economy.Bags.Status.UNLOCKED,
            "the slot unlocking");
    }

    /// <summary>A skip the server took whose answer never came, its connection replaced first, goes again on the next
    /// connection with its ad's key: it is answered there, and the bag is shortened once.</summary>
    [Fact]
    public void A_skip_whose_answer_went_with_its_connection_goes_again_and_is_granted_once()
    {
        using var game = AtHome();
        var (end, stored) = Unlocking(game, "b-skip");
        game.ReadsReplies = false;

        BagsManager.Instance!.AdWatched("b-skip");
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (stored() == end && DateTime.UtcNow < deadline) Thread.Sleep(20);
        var once = stored();
        Assert.True(once < end, "the server took the first send");
        // The connection goes with the answer unread, as one the lobby replaces does, and the lobby connects anew.
        var gone = Penalty.Services.GameServer.GameServerConnection.Connection!;
        gone.RemoveAllEventListeners();
        gone.Disconnect();
        game.Login.AttemptConnection();
        game.ReadsReplies = true;
        game.RealUntil(() => LobbyGame.LoggedIn && DataManager.UIData.heldAdSkips.Count == 0,
            "the skip answered on the next connection");

        Assert.Equal(2, game.Count("Sending cardDetails open_bag"));
        Assert.Equal(once, stored());
    }

    /// <summary>A skip watched while the lobby is away, the game killed before it could go: the next run sends it
    /// from the device's stored data on its first connection, it is granted, and once answered it is gone from that
    /// data, so the run after sends nothing.</summary>
    [Fact]
    public void A_skip_held_when_the_game_is_killed_goes_on_the_next_runs_first_connection_once()
    {
        using var game = AtHome();
        var (end, stored) = Unlocking(game, "b-kept");
        var connection = Penalty.Services.GameServer.GameServerConnection.Connection;
        Penalty.Services.GameServer.GameServerConnection.Connection = null;
        BagsManager.Instance!.AdWatched("b-kept");
        Assert.Equal(0, game.Count("Sending cardDetails open_bag"));
        Penalty.Services.GameServer.GameServerConnection.Connection = connection;

        game.KillAndStartAgain();
        Home(game);
        game.RealUntil(() => DataManager.UIData.heldAdSkips.Count == 0, "the kept skip answered");
        Assert.Equal(1, game.Count("Sending cardDetails open_bag"));
        var once = stored();
        Assert.True(once < end, "the server granted the kept skip");

        game.KillAndStartAgain();
        Home(game);
        game.RealSeconds(2);
        // The log runs on across kills: still the one send of the run before.
        Assert.Equal(1, game.Count("Sending cardDetails open_bag"));
        Assert.Equal(once, stored());
    }

    /// <summary>A ready bag tapped while the lobby is away sends nothing and must not go dead: the player is told,
    /// and the same slot opens the bag once the lobby is back.</summary>
    [Fact]
    public void A_ready_slot_tapped_without_the_lobby_stays_ready_and_opens_once_it_is_back()
    {
        using var game = AtHome();
        Give(game, new BagDetailsContent(1, "b-offline", "Basic Bag", "BASIC", "", "", 0, "", 2, "18", 175, 5), 0);
        var connection = Penalty.Services.GameServer.GameServerConnection.Connection;
        Penalty.Services.GameServer.GameServerConnection.Connection = null;

        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();

        Assert.True(BagsManager.Instance.slotCards[0].button.Interactable);
        Assert.Equal(0, game.Count("Sending cardDetails read_cards_details"));
        Assert.Equal(1, game.Count("No lobby connection for the player's request"));
        if (Penalty.Services.GameServer.GameServerConnection.Connection is null)
            Penalty.Services.GameServer.GameServerConnection.Connection = connection;
        game.RealUntil(() => Penalty.Game.Net.LobbyReach.Ready, "the lobby back");
        BagsManager.Instance!.slotCards[0].button.OnClick.Invoke();
        game.RealUntil(() => game.Scenes!.ActiveScene == GameSceneManager.Scenes.BAG_OPEN, "the bag scene");
    }
}
