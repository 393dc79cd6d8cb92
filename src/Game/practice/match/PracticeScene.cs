using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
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
    public const int Stadium = 0;

    public static void Build(Scene scene) => Build(scene, ShotTuning.Default);

    public static PracticeModeManager Build(Scene scene, ShotTuning tuning)
    {
        var account = DataManager.UIData.playerDetails;
        var stage = MatchStage.Build(scene, Stadium, PracticeOutfits.Striker(account), PracticeOutfits.HouseKeeper);
        var geometry = new GoalGeometry(tuning.goal);
        var goal = stage.Goal.Add(new GoalPost { Geometry = geometry });
        stage.Root.AddChild(GoalPlaneRay.CreatePlane(tuning.goal.goalPosition));
        var ball = Ball(stage, goal, tuning);

        var cameraNode = stage.Root.AddChild(new Node("Practice camera"));
        var camera = PracticeCamera.Create(cameraNode);
        var draw = stage.Root.AddChild(new Node("Swipe line")).Add(new DrawManager { View = camera });
        var hud = PracticeHud.Build(out var canvas, out var back);
        scene.Add(hud);
        // The swipe belongs to the HUD, so it sleeps while the HUD is hidden (the search, the level end).
        var strikerInput = hud.AddChild(new Node("Striker input"));
        var searchScreen = SearchScreen.Build(out var search);
        scene.Add(searchScreen);
        var offline = OfflinePanel.Build(out var retry, out var home);
        scene.Add(offline);
        scene.Add(PopupLayer.Build());

        var levels = new Node("Level manager").With(new LevelManager { canvasManager = canvas });
        scene.Add(levels);
        var dependencies = new DependencyManager
        {
            striker = stage.Striker,
            keeper = stage.Keeper,
            ball = ball,
            strikerSettings = tuning.striker,
            cam = camera,
            goalPost = goal,
            drawLineManager = draw,
            strikerInput = strikerInput,
            stage = stage,
            noInterntetCanvasManager = offline,
        };
        var conditions = ShotConditions.From(tuning, new Random(scene.World.Random.Next()));
        var manager = new PracticeModeManager
        {
            ball = ball,
            drawLineManager = draw,
            strikerInputNode = strikerInput,
            goalPost = goal,
            canvasManager = canvas,
            levelManager = levels.Require<LevelManager>(),
            starMatchMaking = search,
            BaseConditions = conditions,
            dependency = dependencies,
        };
        manager.StrikerKick = stage.Striker.Body.Add(new StrikerRunUp { Animator = stage.Striker.Animator });
        scene.Add(new Node("Practice").With(dependencies).With(manager).With(new PracticeBackKey()));
        PracticeKeeper.Attach(manager, stage, ball);
        PracticeProps.Install(scene, stage, manager, hud);
        back.OnClick.AddListener(manager.BackButtonFunction);
        home.OnClick.AddListener(manager.BackButtonFunction);
        retry.OnClick.AddListener(manager.InitiateMatchMaking);
        PracticeScreens.Attach(scene, manager, hud);
        return manager;
    }

    static PracticeBall Ball(MatchStage stage, GoalPost goal, ShotTuning tuning)
    {
        var node = stage.Ball;
        node.Add(new BallTrail { trail = node.Require<TrailRenderer>() });
        node.Add(new BallPhysics
        {
            goalPost = goal,
            ballSettings = tuning.ball,
            Model = node.Find(BallBuilder.ModelNode),
            NetSounds = true,
        });
        node.Add(new SweptSphere { Radius = Constants.BALL_RADIUS });
        return node.Add(new PracticeBall());
    }
}
