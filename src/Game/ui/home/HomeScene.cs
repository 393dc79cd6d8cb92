using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Practice;
using Penalty.Game.Social;

namespace Penalty.Game.Ui;

/// <summary>
/// The home scene: on the floodlit ground, the container of the tab screens with the practice home over it,
/// the header, the bottom bar and the popup layer, and the scene's managers. It opens on the practice home.
/// </summary>
public static class HomeScene
{
    /// <summary>The scene's builder: where the world prepares scenes ahead, the stage's footballers and pictures are
    /// made on the thread pool while the scene before stays up, and then the scene is put together out of sight
    /// over a few frames and shown a few frames later (see <see cref="StagePreparation.BuildHidden"/>). Once home
    /// is up and settled, the practice stage is made ready the same way (<see cref="PracticeAhead"/>).</summary>
    public static IEnumerator Load(Scene scene)
    {
        yield return StagePreparation.Await(scene.World, Prepare(scene.World));
        yield return StagePreparation.BuildHidden(scene, () => Assemble(scene));
    }

    /// <summary>Starts making on the thread pool the stage and the pictures that are slowest to paint; the loading
    /// scene starts it while the player signs in.</summary>
    public static Task<GraphicsParts> Prepare(World world) => HomeStage.Prepare(world)
        .With(StagePreparation.Pictures(world, Icons.HomeBackground, PracticeHome.HeroBallIcon),
            StagePreparation.Backdrop(world, NonRetina.shopBg));

    public static void Build(Scene scene)
    {
        foreach (var _ in Assemble(scene))
        {
        }
    }

    /// <summary>Puts the scene together part by part: the stage, the interface, then the managers that run it. A
    /// builder that spreads the build over frames lets one pass at each step.</summary>
    static IEnumerable Assemble(Scene scene)
    {
        // Behind the interface the player's footballer idles on a floodlit pitch; a tab that hides him shows a
        // picture in the background instead.
        var stage = HomeStage.Build(scene);
        yield return null;
        var screens = new Node("CurrentPanel").Stretch(0, HomeTabBar.Height, 0, HomeHeader.Height);
        var practice = PracticeHome.Build(out var startPractice)
            .Stretch(0, HomeTabBar.Height, 0, HomeHeader.Height);
        var subPanels = new Node("SubPanel").Stretch();
        var header = HomeHeader.Build();
        var bar = HomeTabBar.Build(out var tabs);
        // The ground fills the picture; everything else keeps to the safe area, which a banner ad lifts.
        var safe = new Node("SafeArea").With(new Core.SafeArea()).With(screens, practice, header, bar, subPanels)
            .With(BannerSkirt.Build());
        var background = Ui.Background();
        var backgrounds = background.Add(new BackgroundManager { _cam = stage.View });
        background.Require<Image>().Enabled = false;
        var shell = Ui.Screen("Home", 0, background, safe);
        scene.Add(shell);
        scene.Add(PopupLayer.Build());
        // Friends' challenges drop in under the header, in front of any popup.
        scene.Add(Ui.Screen("Challenges", PopupLayer.SortOrder + 10,
            new Node("ChallengePopups").Stretch(0, 0, 0, HomeHeader.Height).With(new InAppNotificationManager()),
            new Node("PushTray").Stretch(0, 0, 0, HomeHeader.Height).With(new PushTray())));
        yield return null;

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
                Striker = stage.Striker.Body.Parent,
                Keeper = stage.Keeper.Body.Parent,
                BackgroundManager = backgrounds,
                screenTransitionManager = transitions,
            })
            .With(transitions)
            .With(new NotificationManager())
            .With(new PermissionManager())
            .With(new PracticeAhead()));
        var switcher = shell.Add(new TabSwitch
        {
            spawnTransform = screens,
            topPanel = header,
            bottomPanel = bar,
            aTabs = tabs,
            quitPanel = PauseMenu.QuitPanel,
            cameraManager = stage.Cameras,
        });
        var striker = CharacterDressing.Attach(stage.Striker, CharacterModifier.PlayerState.STRIKER);
        var keeper = CharacterDressing.Attach(stage.Keeper, CharacterModifier.PlayerState.KEEPER);
        stage.Root.Add(new AccountDressing { Characters = [striker, keeper] });
        if (GameStartDependencyManager.Instance is { } registry) registry.TabsSwitchManager = switcher;
    }
}
