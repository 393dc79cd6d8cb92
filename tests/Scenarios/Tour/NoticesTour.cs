using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The notices and panels at home that no other tour reaches: the new start after a lost player, the
/// no-connection popup, and the tier screen's game modes with one mode's page.</summary>
public class NoticesTour
{
    /// <summary>Puts away what the home's queue shows until <paramref name="shown"/> is on the screen.</summary>
    static void UntilShown(GameDriver game, string shown)
    {
        for (var i = 0; i < 20 && !game.Shows(shown); i++)
        {
            if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
            else NotificationManager.ShowNextPopup();
            game.Step(30);
        }
        Assert.True(game.Shows(shown), "the home shows " + shown);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void NoticesAndGameModesAtHome() => Scenario.Headless(game =>
    {
        Practice.PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.isTierVisible, 90);

        IdentityLossNotice.Tell(game.World.Service<Engine.Settings>(), "tour");
        UntilShown(game, IdentityLossNotice.Title);
        game.Step(30);
        game.Screenshot("19-home-identity-lost");
        game.Tap("OK");
        game.Step(30);

        Assert.NotNull(NoConnectionPopup.Show());
        game.Step(30);
        game.Screenshot("19b-home-no-connection");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        // The game modes show from the fifth level on.
        DataManager.UIData.playerDetails.level = 6;
        TabSwitch.Instance!.ShowTierScreen();
        // The tier screen is loaded on the thread pool, which a busy machine holds up by real seconds.
        game.UntilInRealTime(() => game.World.Find<TierGameMode>() is { Node.ActiveInHierarchy: true }, 60);
        game.Step(30);
        game.World.Find<TierGameMode>()!.ShowModes();
        game.Until(() => game.World.Find<TierGameModePanel>() != null, 5);
        game.Step(40);
        game.Screenshot("61a-online-game-modes");
        game.World.Find<TierGameModePanel>()!.OnInfoButtonClick(0);
        game.Step(40);
        game.Screenshot("61b-online-game-mode-info");
    });
}
