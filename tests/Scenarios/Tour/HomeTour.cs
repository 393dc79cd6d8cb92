using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The home scene's shell, its popups and toasts.</summary>
public class HomeTour
{
    static void ToHome(GameDriver game)
    {
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.LOADING, 10);
        DataManager.UIData.playerDetails.userName = "Striker_7";
        DataManager.UIData.playerDetails.level = 12;
        DataManager.UIData.playerDetails.xpFill = 64;
        DataManager.UIData.playerDetails.currentCoins = 12_450;
        DataManager.UIData.playerDetails.cash = 320;
        DataManager.UIData.playerDetails.unseenFriendRequestCount = 3;
        GameSceneManager.Instance!.LoadGameStart();
        game.Until(() => TabSwitch.Instance != null && !GameSceneManager.Instance.IsChanging, 15);
        game.Step(60);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheHomeShell() => Scenario.InWindow(game =>
    {
        ToHome(game);
        game.Screenshot("10-home-practice");
        TabSwitch.Instance!.SetHomeToggle();
        game.Step(90);
        game.Screenshot("11-home-tab");
    });
}
