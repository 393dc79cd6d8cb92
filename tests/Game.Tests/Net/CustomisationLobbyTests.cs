/*
 * Runs the client's customisation against a real server and compares three views of one account:
 * the device's copy, the server's stored row and what the screens show. Tests change the account
 * through the customisation reader or the transaction handler, then wait until the server's row or
 * the device catches up. Between those steps they stop the server, hold back replies, or close,
 * kill and restart the game, to show that choices are not lost and an upgrade is not paid twice.
 */
using System.Globalization;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Economy;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;
using Penalty.Tests.Game.Profile;

namespace Penalty.Tests.Game.Net;

/// <summary>The customisation's saves, unlocks and upgrades, from the device to the real server and back.</summary>
public sealed class CustomisationLobbyTests
{
    /// <summary>
    /// Waits for the login before handing the game over, because the tests read the account at
    /// once. The caller owns the game and disposes of it.
    /// </summary>
    static LobbyGame AtHome() => new LobbyGame().Then(game =>
    {
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
    });

    /// <summary>
    /// Looks the row up again at each call, so it can be polled inside a wait. The id comes from
    /// the device's current account, so after a switch of account this reads the other player's
    /// row.
    /// </summary>
    static UserDetails Stored(LobbyGame game) =>
        game.Server!.Database.Write(tx => tx.Find(DataManager.UIData.user_id!)!);

    /// <summary>The ball in use, given on the server the two cards its first upgrade takes; its id.</summary>
    static string WithCardsForAnUpgrade(LobbyGame game)
    {
        var id = DataManager.UIData.playerDetails.ballDetails!.selectedBall!.id!;
        game.Server!.Database.Write(tx =>
        {
            // Only the server's row is changed and saved here. The device's copy keeps its old
            // card count, so a test whose screen depends on the count has to set it there too.
            var a = tx.Find(DataManager.UIData.user_id!)!;
            a.ballDetails!.ballDetailsContent!.First(b => b.id == id).attributeCardsCount = 2;
            tx.Save(a, TimeProvider.System);
        });
        return id;
    }

    /// <summary>The home as the device shows it: its footballer in <paramref name="shirt"/>, and
    /// <paramref name="ball"/> the ball the device's matches fly.</summary>
    static void ShowsTheChoices(LobbyGame game, string ball, string shirt, string what)
    {
        // Names the first thing that is not yet as expected, or gives null when all is in place.
        // The checks go from the lobby to the shirt because the later ones need the scene and the
        // dressed footballer of the earlier ones.
        string? Missing()
        {
            if (!LobbyGame.LoggedIn) return "the lobby";
            if (GameSceneManager.Instance is not { ActiveScene: GameSceneManager.Scenes.GAME_START, IsChanging: false })
                return "the home";
            // The var pattern always matches; it only keeps the ball's id for the comparison and
            // the message.
            if (BallMaterial.PlayerBallId() is var flown && flown != ball) return "the ball: it flies " + flown;
            if (GameStartDependencyManager.Instance?.Striker is not { } striker) return "the footballer";
            if (!striker.Require<CharacterModifier>().canProcess) return "the footballer dressed";
            var worn = striker.Require<CharacterBodies>().Shown.Skin.Materials[(int)BodySlot.Shirt].BaseMap;
            return worn == Wardrobe.KitTexture(shirt) ? null : "the shirt: he wears " + worn?.Name;
        }
        try
        {
            game.RealUntil(() => Missing() is null, what);
        }
        catch (TimeoutException e)
        {
            // Asks once more what is missing, so the failure names the ball, shirt or scene that
            // held it up; the timeout itself stays as the inner exception.
            throw new TimeoutException($"{what}: still not {Missing()}", e);
        }
    }

    [Fact]
    public void Choices_that_reached_the_server_show_after_a_restart_and_on_a_second_device_with_the_social_login()
    {
        using var game = AtHome();
        AccountFlowTests.LogIn(game, "Dresser", create: true);
        AccountFlowTests.Settled(game, () => StoredSettings.Current.GetInt(PlayerPrefsConstant.FBLogin) == 1,
            "the guest linked to a social account");
        var player = DataManager.UIData.user_id!;
        var account = DataManager.UIData.playerDetails;
        var owned = account.ballDetails!.ballDetailsContent!.Select(b => b.id).ToHashSet();
        // A ball the account does not own yet, so that seeing it later can only come from the
        // unlock below. The shirt is picked in the same way.
        var ball = IdConstants.Balls.VIP_BALLS_IDS.First(id => !owned.Contains(id));
        // Kit type 1 plays with the female striker and other values with the male one. The kit and
        // the costume type are chosen together, so the shirt is unlocked and worn on the striker
        // in use.
        var (kit, striker) = account.selectedKitType == 1
            ? (account.femaleStriker!, CostumeType.FEMALE_STRIKER)
            : (account.maleStriker!, CostumeType.MALE_STRIKER);
        var shirt = CustomisationTableRepository.GetInstance().CreateFullTable().kits!.shirt!.listDetails!
            .Select(d => d.id!).First(id => kit.shirt!.enabledIds?.Contains(id) != true);
        var reader = DataManager.UIData.customisationReader;
        reader.SetDetails();

        // Both unlocked by video, then worn, as My Attributes and My Styles record them.
        reader.UpdateNewBallId(ball);
        reader.UpdateNewCostumeInfo(shirt, striker);
        reader.UpdateBallId(ball);
        reader.UpdateCostume(shirt, striker);
        // Both flags are raised before the request is sent, as both the ball and the costume were
        // changed.
        DataManager.UIData.hasBallChanged = DataManager.UIData.hasCostumeChanged = true;
        RequestHandlerManager.SendRequest("update_user_details");
        // Both choices must be on the server before the game closes; otherwise the restart would
        // be testing unsent changes instead of saved ones.
        game.RealUntil(() => Stored(game).ballDetails?.selectedBall?.id == ball
            && (striker == CostumeType.MALE_STRIKER ? Stored(game).maleStriker : Stored(game).femaleStriker)!
                .shirt!.selectedId == shirt, "the choices on the server");
        Assert.False(reader.HasUnsent);

        // The device's own copy of the account was left as it was, as on a device that played before the choices
        // were made on another: its home stands before the server's account comes, and follows it.
        game.CloseGame();
        game.StartAgain();
        game.HoldRepliesFromTheLogin();
        game.GoHome();
        // Waiting for a dressed footballer while the replies are held proves that the home was
        // already standing on the old copy. Once replies are read again, it has to change what it
        // shows.
        game.RealUntil(() => game.Login.isConnected && GameStartDependencyManager.Instance?.Striker is { } s
            && s.Require<CharacterModifier>().canProcess, "the home on the device's copy");
        game.ReadsReplies = true;
        ShowsTheChoices(game, ball, shirt, "the choices after a restart");

        game.StartOnAnotherDevice();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a new guest on the second device");
        // The second device begins as a different player, so the choices can only arrive there
        // through the social login.
        Assert.NotEqual(player, DataManager.UIData.user_id);
        AccountFlowTests.LogIn(game, "Dresser", create: false);
        AccountFlowTests.Settled(game, () => DataManager.UIData.user_id == player, "the social player there");
        ShowsTheChoices(game, ball, shirt, "the choices on the second device");
    }

    [Fact]
    public void Unlocks_and_a_save_made_while_the_lobby_is_down_survive_a_kill_and_reach_the_server_after()
    {
        using var game = AtHome();
        var account = DataManager.UIData.playerDetails;
        var owned = account.ballDetails!.ballDetailsContent!.Select(b => b.id).ToHashSet();
        var ball = IdConstants.Balls.VIP_BALLS_IDS.First(id => !owned.Contains(id));
        var shirt = CustomisationTableRepository.GetInstance().CreateFullTable().kits!.shirt!.listDetails!
            .Select(d => d.id!).First(id => account.maleStriker!.shirt!.enabledIds?.Contains(id) != true);
        game.StopServer();
        // Nothing may be unlocked until the connection is seen to be down, or the changes could
        // still reach the server directly.
        game.RealUntil(() => GameServerConnection.Connection is not { IsConnected: true }, "the lobby gone");

        var reader = DataManager.UIData.customisationReader;
        reader.SetDetails();
        reader.UpdateNewBallId(ball);
        reader.UpdateNewCostumeInfo(shirt, CostumeType.MALE_STRIKER);
        reader.UpdateBallId(ball);
        DataManager.UIData.hasBallChanged = true;
        // With no lobby this request cannot be delivered now. The changes must outlast the kill on
        // the device and be sent after the next login.
        RequestHandlerManager.SendRequest("update_user_details");
        game.KillAndStartAgain();
        game.GoHome();

        game.RealUntil(() => LobbyGame.LoggedIn && Stored(game).ballDetails?.selectedBall?.id == ball,
            "the ball unlocked and equipped offline on the server");
        var stored = Stored(game);
        // Exactly one entry: sending the unlock after the restart must not add the ball a second
        // time.
        Assert.Single(stored.ballDetails!.ballDetailsContent!, b => b.id == ball);
        Assert.Contains(shirt, stored.maleStriker!.shirt!.enabledIds!);
        // The shirt was unlocked for the male striker only by name; the server is expected to
        // enable it for both.
        Assert.Contains(shirt, stored.femaleStriker!.shirt!.enabledIds!);
        game.RealUntil(() => DataManager.UIData.playerDetails.ballDetails?.selectedBall?.id == ball,
            "the account reply showing it");
        Assert.False(DataManager.UIData.customisationReader.HasUnsent);
    }

    [Fact]
    public void An_upgrade_settles_its_screen_once_with_the_servers_records_and_offline_at_once_as_refused()
    {
        using var game = AtHome();
        var id = WithCardsForAnUpgrade(game);
        var results = new List<bool>();

        TransactionHandler.Instance!.HandleTransactionItem(id, 2000, CardDefinition.PurchaseCurrency.CoinTrade,
            results.Add);
        game.RealUntil(() => results.Count == 1, "the upgrade's answer");

        Assert.Equal([true], results);
        var mine = DataManager.UIData.playerDetails;
        // The upgrade uses up both cards (2 - 2 = 0) and 2000 coins, which leaves level 2 and 2000
        // coins on the device and on the server alike.
        Assert.Equal((2, 0, 2000L), (mine.ballDetails!.selectedBall!.level, mine.ballDetails.ballDetailsContent!
            .First(b => b.id == id).attributeCardsCount, mine.currentCoins));
        Assert.Equal(2000, Stored(game).currentCoins);

        game.StopServer();
        game.RealUntil(() => !LobbyGame.LoggedIn, "the lobby gone");
        TransactionHandler.Instance?.HandleTransactionItem(id, 10, CardDefinition.PurchaseCurrency.CoinTrade,
            results.Add);
        // There is no wait here: the refusal must have come before the call returned. The list
        // also shows that the first upgrade was not answered again.
        Assert.Equal([true, false], results);
    }

    /// <summary>The reply to an upgrade never reaches the device: the client is killed, or the server stops, after
    /// the server took the upgrade. The popup does not wait on (the lost lobby takes the game back to its start),
    /// and once the game is back the device, its header and the popup show the one level bought, paid once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upgrade_whose_reply_was_cut_off_by_a_kill_is_paid_once_and_shown_once_the_game_is_back(
        bool serverStops)
    {
        using var game = AtHome();
        var id = WithCardsForAnUpgrade(game);
        var mine = DataManager.UIData.playerDetails.ballDetails!.ballDetailsContent!.First(b => b.id == id);
        // The popup is opened on the device's copy, which has not heard of the cards given on the
        // server, so the count is set here as well.
        mine.attributeCardsCount = 2;
        var popup = BallCardPopup.Open(mine) ?? throw new InvalidOperationException("no popup layer on the home");
        game.ReadsReplies = false;

        popup.UpgradeCard();
        // The button must be locked as soon as the upgrade is sent, while its answer is still
        // open, so that a second press cannot buy again.
        Assert.False(popup.attributeBuilder!.leftButton.Interactable);
        game.RealUntil(() => Stored(game).ballDetails!.selectedBall!.level == 2, "the upgrade taken by the server");
        if (serverStops)
        {
            // The server stops before replies are read again. The other way round, the upgrade's
            // answer could still come in and the reply would not be cut off.
            game.StopServer();
            game.ReadsReplies = true;
            game.RealUntil(() => !popup.IsAlive, "the popup gone with the lost lobby");
            // The old data is kept, so the restarted server still knows the account and the level
            // already bought.
            game.RestartServer(freshData: false);
        }
        else
        {
            game.KillAndStartAgain();
            game.GoHome();
        }

        game.RealUntil(() => LobbyGame.LoggedIn && DataManager.UIData.playerDetails.ballDetails?.selectedBall?.level == 2
            && GameSceneManager.Instance is { ActiveScene: GameSceneManager.Scenes.GAME_START, IsChanging: false },
            "the home with the upgraded ball");
        var stored = Stored(game).ballDetails!.ballDetailsContent!.First(b => b.id == id);
        Assert.Equal((2, 0, 2000L), (stored.level, stored.attributeCardsCount, Stored(game).currentCoins));
        // The ledger is summed as well as the balance read: one payment gives -2000, and a
        // repeated one would give -4000.
        Assert.Equal(-2000L, game.Server!.Database.Write(tx => tx.Scalar(
            "SELECT SUM(coins) FROM ledger WHERE user_id = $u AND reason = 'customisation_transaction'",
            ("$u", DataManager.UIData.user_id!))));
        var shown = DataManager.UIData.playerDetails.ballDetails!.ballDetailsContent!.First(b => b.id == id);
        Assert.Equal((2, 0, 2000L), (shown.level, shown.attributeCardsCount,
            DataManager.UIData.playerDetails.currentCoins));
        game.RealUntil(() => TopPanel.instance?.coinsField.Content == "2,000", "the header's coins");
        // The popup opened afresh must offer the next upgrade at the price in the server's record.
        // The invariant culture keeps the expected text the same on machines with other regional
        // settings.
        var again = BallCardPopup.Open(shown)!;
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"Upgrade\n{stored.coinsRequired} <sprite=0>"),
            again.attributeBuilder!.leftButton.Node.GetInChildren<Text>()!.Content);
    }
}
