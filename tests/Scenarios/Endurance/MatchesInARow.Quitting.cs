using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Net;
using Penalty.Server.Storage;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Practice;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Endurance;

public partial class MatchesInARow
{
    /// <summary>The pause dialog's QUIT in the middle of a match: the server ends it as a forfeit at once, and the
    /// home the player lands on shows the account with that loss, as the server keeps it.</summary>
    [Fact]
    public void AMatchQuitFromThePauseIsALossTheHomeShowsAtOnce()
    {
        var folder = Directory.CreateTempSubdirectory("penalty-quit-").FullName;
        var served = new ServedGame(folder);
        try
        {
            Scenario.Headless(game =>
            {
                PracticeDriving.ToHome(game);
                var driver = new LockstepDriver(game, served.Clock);
                var world = game.World;
                var scenes = GameSceneManager.Instance!;
                Wait(driver, () => DataManager.UIData.isTierVisible, 60, "the tiers offered");
                ToDuelHome(driver);
                Tap(driver, "PLAY", "the home's PLAY");
                PlayFirstTier(driver, 1);
                Wait(driver, () => world.Find<InteractableUI>() is { pauseButton.Node.ActiveInHierarchy: true }
                    && !scenes.IsChanging, 120, "the match's pause button");
                var coins = served.Server.Database.Write(tx => tx.Find(DataManager.UIData.playerDetails.userId!))!
                    .currentCoins;
                driver.Press(UiQuery.ScreenRect(world.Find<InteractableUI>()!.pauseButton.Node, world).Center);
                Tap(driver, "QUIT", "the pause dialog's QUIT");
                Wait(driver, () => scenes.ActiveScene == Scenes.GAME_START && !scenes.IsChanging
                    && LobbyReach.Ready, 60, "home and in the lobby");
                // Far too short for the match to have been played out: the server counts the quit as a loss at once.
                driver.Frames(300);
                var device = DataManager.UIData.playerDetails;
                var stored = served.Server.Database.Write(tx => tx.Find(device.userId!))!;
                Assert.Equal((1, 0, coins), (stored.totalMatchPlayed, stored.totalWinings, stored.currentCoins));
                // The home shows it as soon as the account's reply is in, which a busy machine may hold up.
                var settled = RandomPlayRuns.Figures(stored);
                Wait(driver, () => RandomPlayRuns.Figures(DataManager.UIData.playerDetails) == settled, 60,
                    "the home's account to show the loss");
                served.Stop();
            }, served.Options, served.CreateWorld, timeout: TimeSpan.FromMinutes(4));
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }
}
