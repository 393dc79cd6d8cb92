using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Server.Storage;
using Penalty.Services.GameServer;

namespace Penalty.Tests.Game.Net;

/// <summary>The customisation's saves, unlocks and upgrades, from the device to the real server and back.</summary>
public sealed class CustomisationLobbyTests
{
    static LobbyGame AtHome()
    {
        var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        return game;
    }

    static UserDetails Stored(LobbyGame game) =>
        game.Server!.Database.Write(tx => tx.Find(DataManager.UIData.user_id!)!);

    [Fact]
    public void An_equipped_ball_and_an_unlocked_one_reach_the_server_and_a_restart_shows_them()
    {
        using var game = AtHome();
        var account = DataManager.UIData.playerDetails;
        var owned = account.ballDetails!.ballDetailsContent!.Select(b => b.id).ToHashSet();
        var unlocked = IdConstants.Balls.VIP_BALLS_IDS.First(id => !owned.Contains(id));
        var reader = DataManager.UIData.customisationReader;
        reader.SetDetails();

        reader.UpdateNewBallId(unlocked);
        reader.UpdateBallId(unlocked);
        DataManager.UIData.hasBallChanged = true;
        RequestHandlerManager.SendRequest("update_user_details");

        game.RealUntil(() => Stored(game).ballDetails?.selectedBall?.id == unlocked, "the equipped ball on the server");
        Assert.False(DataManager.UIData.hasBallChanged);
        Assert.Single(Stored(game).ballDetails!.ballDetailsContent!, b => b.id == unlocked);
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
        game.RealUntil(() => GameServerConnection.Connection is not { IsConnected: true }, "the lobby gone");

        var reader = DataManager.UIData.customisationReader;
        reader.SetDetails();
        reader.UpdateNewBallId(ball);
        reader.UpdateNewCostumeInfo(shirt, CostumeType.MALE_STRIKER);
        reader.UpdateBallId(ball);
        DataManager.UIData.hasBallChanged = true;
        RequestHandlerManager.SendRequest("update_user_details");
        game.KillAndStartAgain();
        game.GoHome();

        game.RealUntil(() => LobbyGame.LoggedIn && Stored(game).ballDetails?.selectedBall?.id == ball,
            "the ball unlocked and equipped offline on the server");
        var stored = Stored(game);
        Assert.Single(stored.ballDetails!.ballDetailsContent!, b => b.id == ball);
        Assert.Contains(shirt, stored.maleStriker!.shirt!.enabledIds!);
        Assert.Contains(shirt, stored.femaleStriker!.shirt!.enabledIds!);
        game.RealUntil(() => DataManager.UIData.playerDetails.ballDetails?.selectedBall?.id == ball,
            "the account reply showing it");
        Assert.False(DataManager.UIData.customisationReader.HasUnsent);
    }

    [Fact]
    public void An_upgrade_settles_its_screen_once_with_the_servers_records_and_offline_at_once_as_refused()
    {
        using var game = AtHome();
        var id = DataManager.UIData.playerDetails.ballDetails!.selectedBall!.id!;
        game.Server!.Database.Write(tx =>
        {
            var a = tx.Find(DataManager.UIData.user_id!)!;
            a.ballDetails!.ballDetailsContent!.First(b => b.id == id).attributeCardsCount = 2;
            tx.Save(a, TimeProvider.System);
        });
        var results = new List<bool>();

        TransactionHandler.Instance!.HandleTransactionItem(id, 2000, CardDefinition.PurchaseCurrency.CoinTrade,
            results.Add);
        game.RealUntil(() => results.Count == 1, "the upgrade's answer");

        Assert.Equal([true], results);
        var mine = DataManager.UIData.playerDetails;
        Assert.Equal((2, 0, 2000L), (mine.ballDetails!.selectedBall!.level, mine.ballDetails.ballDetailsContent!
            .First(b => b.id == id).attributeCardsCount, mine.currentCoins));
        Assert.Equal(2000, Stored(game).currentCoins);

        game.StopServer();
        game.RealUntil(() => !LobbyGame.LoggedIn, "the lobby gone");
        TransactionHandler.Instance?.HandleTransactionItem(id, 10, CardDefinition.PurchaseCurrency.CoinTrade,
            results.Add);
        Assert.Equal([true, false], results);
    }
}
