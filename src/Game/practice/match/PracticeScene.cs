using System.Collections;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using DependencyManager = Penalty.Game.Match.DependencyManager;

namespace Penalty.Game.Practice;

/// <summary>
/// The practice scene: the stadium with goal, ball and both footballers, the striker's camera and swipe, the HUD,
/// the opponent search and the offline panel, and the components that run it. Parts that others add to the scene
/// (props, the level end, the striker's run-up) find what they need through <see cref="DependencyManager"/>,
/// <see cref="PracticeModeManager.Instance"/> and <see cref="LevelManager.Instance"/>.
/// </summary>
public static class PracticeScene
{
    /// <summary>Practice plays in the stadium of the tier chosen last (the first before any), whose back wall is
    /// the one the practice ball turns at.</summary>
    public static int Stadium => StadiumTextures.Choose(DataManager.UIData.tierNumber, friendly: false,
        tierVisible: true, matchesPlayed: 0);

    public static void Build(Scene scene) => Build(scene, ShotTuning.Default);

    /// <summary>The scene's builder: the stage's footballers, outfits and stadium are made on the thread pool while
    /// the scene before stays up (where the world prepares scenes ahead), then the scene is put together out of
    /// sight and shown a few frames later.</summary>
    public static IEnumerator Load(Scene scene)
    {
        yield return StagePreparation.Await(scene.World, Prepare(scene.World));
        yield return StagePreparation.BuildHidden(scene, () => Assemble(scene, ShotTuning.Default, _ => { }));
    }

    /// <summary>Starts making on the thread pool what building the scene paints and builds; the home starts it so
    /// that practice is ready before the player asks for it.</summary>
    public static Task<GraphicsParts> Prepare(World world) => StagePreparation.Start(world,
            [PracticeOutfits.Striker(DataManager.UIData.playerDetails), PracticeOutfits.HouseKeeper],
            [FootballerControllers.Striker, FootballerControllers.Keeper], Stadium,
            made =>
            {
                made.Add(BallTexture.For(Constants.DEFAULT_BALL));
                // The ball wears the player's own ball, which its material loads as the scene starts.
                made.Add(BallTexture.For(BallMaterial.PlayerBallId()));
                _ = LevelDatabase.Default;
                _ = KeeperDiveTable.Default;
            })
        .With(StagePreparation.Pictures(world, LevelPopups.OfferBallIcon, Tutorial.TutorialArt.StraightSwipe,
            Tutorial.TutorialArt.CurvedSwipe, Tutorial.TutorialArt.Hand),
            // The opponent search fills the screen with the home's background, which the home itself hides.
            StagePreparation.Backdrop(world, Icons.HomeBackground));

    public static PracticeModeManager Build(Scene scene, ShotTuning tuning)
    {
        PracticeModeManager? built = null;
        foreach (var _ in Assemble(scene, tuning, manager => built = manager))
        {
        }
        return built!;
    }

    /// <summary>Puts the scene together part by part: the stadium, the rest of the stage, the interface, the
    /// components that run it, the props, then the screens. A builder that spreads the build over frames lets one pass at each
    /// step.</summary>
    static IEnumerable Assemble(Scene scene, ShotTuning tuning, Action<PracticeModeManager> built)
    {
        var account = DataManager.UIData.playerDetails;
        // The stadium is built in a frame of its own and joins the stage, and the scene, in the next.
        var stadium = StadiumBuilder.Build(StadiumTable.Default[Stadium]);
        yield return null;
        var stage = MatchStage.Build(scene, stadium, PracticeOutfits.Striker(account), PracticeOutfits.HouseKeeper);
        yield return null;

        var hud = PracticeHud.Build(tuning.striker, out var canvas, out var back);
        scene.Add(hud);
        var searchScreen = SearchScreen.Build(out var search);
        scene.Add(searchScreen);
        var offline = OfflinePanel.Build(out var retry, out var home);
        scene.Add(offline);
        scene.Add(PopupLayer.Build());
        yield return null;
        var levels = new Node("Level manager").With(new LevelManager { canvasManager = canvas });
        scene.Add(levels);

        var manager = new PracticeModeManager
        {
            canvasManager = canvas,
            levelManager = levels.Require<LevelManager>(),
            starMatchMaking = search,
            BaseConditions = ShotConditions.From(tuning, new Random(scene.World.Random.Next())) with
            {
                Log = new EngineLogger(scene.World.Log),
            },
        };
        var mechanics = manager.Mechanics = MatchMechanics.Attach(stage, manager, tuning);
        var dependencies = new DependencyManager
        {
            striker = stage.Striker,
            keeper = stage.Keeper,
            ball = mechanics.Ball,
            strikerSettings = tuning.striker,
            cam = mechanics.Camera.Node.Get<Camera>(),
            goalPost = mechanics.GoalPost,
            drawLineManager = mechanics.DrawManager,
            stage = stage,
            noInterntetCanvasManager = offline,
        };
        manager.dependency = dependencies;
        scene.Add(new Node("Practice").With(dependencies).With(manager).With(new PracticeBackKey()));
        yield return null;
        // The striker wears the player's outfit; the keeper is dressed anew by each level's house keeper.
        CharacterDressing.Attach(stage);
        PracticeKeeper.Attach(manager, stage, (PracticeBall)mechanics.Ball);
        PracticeProps.Install(scene, stage, manager, hud);
        yield return null;
        back.OnClick.AddListener(manager.BackButtonFunction);
        home.OnClick.AddListener(manager.BackButtonFunction);
        retry.OnClick.AddListener(manager.InitiateMatchMaking);
        PracticeScreens.Attach(scene, manager, hud);
        StarDistanceViewer.Attach(manager, hud);
        built(manager);
    }
}
