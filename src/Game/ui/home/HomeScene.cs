using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Practice;

namespace Penalty.Game.Ui;

/// <summary>
/// The home scene: on the floodlit ground, the container of the tab screens with the practice home over it,
/// the header, the bottom bar and the popup layer, and the scene's managers. It opens on the practice home.
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        var screens = new Node("CurrentPanel").Stretch(0, HomeTabBar.Height, 0, HomeHeader.Height);
        var practice = PracticeHome.Build(out var startPractice)
            .Stretch(0, HomeTabBar.Height, 0, HomeHeader.Height);
        var subPanels = new Node("SubPanel").Stretch();
        var header = HomeHeader.Build();
        var bar = HomeTabBar.Build(out var tabs);
        // The ground fills the picture; everything else keeps to the safe area, which a banner ad lifts.
        var safe = new Node("SafeArea").With(new Core.SafeArea()).With(screens, practice, header, bar, subPanels);
        var shell = Ui.Screen("Home", 0, Ui.Background(), safe);
        scene.Add(shell);
        scene.Add(PopupLayer.Build());

        var transitions = new ScreenTransitionManager();
        scene.Add(new Node("Managers")
            .With(new ResetOnHome())
            .With(new Economy.TransactionHandler())
            .With(new GameStartDependencyManager
            {
                TopPanel = header.Require<TopPanel>(),
                BottomPanel = bar,
                CurrentPanel = screens,
                SubPanel = subPanels,
                starHome = practice,
                screenTransitionManager = transitions,
            })
            .With(transitions)
            .With(new NotificationManager()));
        var switcher = shell.Add(new TabSwitch
        {
            spawnTransform = screens,
            topPanel = header,
            bottomPanel = bar,
            aTabs = tabs,
            quitPanel = PauseMenu.QuitPanel,
        });
        if (GameStartDependencyManager.Instance is { } registry) registry.TabsSwitchManager = switcher;
    }
}
