using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Game.Practice;
using Penalty.Game.Tutorial;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The online match scene: the stadium with goal, ball and both footballers, the match camera and swipe, the
/// HUD, the tutorial, the endpoint on the game-zone connection and the controller that drives them. It is entered
/// once matchmaking has an opponent; "game_end" leads on to the game-end scene.
/// </summary>
public static class MatchScene
{
    /// <summary>The keeper's mover bar sits this far above the screen's bottom, under the keeper's swipe area.
    /// </summary>
    const float MoverBarBottom = 150;

    public static void Build(Scene scene) => Build(scene, ShotTuning.Default);

    public static GameManager Build(Scene scene, ShotTuning tuning)
    {
        var account = DataManager.UIData.playerDetails;
        // The stadium follows the tier, the friendly flag or the matches played, and loads itself: the one the
        // stadium scene loaded beside matchmaking, or a dressing of the match's own when it was built alone.
        var dressing = StadiumScene.Loaded(scene.World);
        // Its goal, which stood through matchmaking, gives way to the match's at once rather than at the change's end.
        dressing?.UpdateGoalPost();
        var stadium = dressing?.Node ?? StadiumScene.Dressing();
        var strikerKit = PracticeOutfits.Striker(account);
        var stage = MatchStage.Build(scene, stadium, strikerKit, PracticeOutfits.HouseKeeper);
        var dependencies = new DependencyManager { stage = stage, striker = stage.Striker, keeper = stage.Keeper };
        var manager = new GameManager { dependency = dependencies };
        var mode = new MatchKickMode(manager, ShotConditions.From(tuning, new Random(scene.World.Random.Next())));
        // Each player's last child is his low-network sign, which the online players hide and show.
        stage.Striker.Body.Parent!.AddChild(new Node("Low network")).SetActive(false);
        // Built before the mechanics, which hand the striker its speedometer; added after the controller.
        var hud = MatchHud.Build(tuning.striker, out var canvas);
        var meter = canvas.interactableUI.strikerShootSpeed;
        var play = MatchMechanics.Attach(stage, mode, tuning, meter);
        dependencies.ball = play.Ball;
        dependencies.specialShotManager = play.SpecialShots;
        dependencies.stopperManager = play.Stoppers;
        dependencies.goalPost = play.GoalPost;
        dependencies.drawLineManager = play.DrawManager;
        dependencies.cam = play.Camera.Node.Get<Camera>();
        dependencies.shootSpeed = meter;
        manager.Cam = play.Camera;

        // The controller registers before the HUD and the players subscribe to it.
        scene.Add(new Node("Match").With(dependencies).With(manager).With(new FootballGameNetwork())
            .With(new EnvironmentManager()));
        // The keeper hears the controller's channels from the moment he is added.
        var keeperNode = stage.Keeper.Body.Parent!;
        keeperNode.AddChild(new Node("Low network")).SetActive(false);
        var keeper = keeperNode.Add(new KeeperGameplayBehaviour { Model = stage.Keeper, ball = play.Ball, Tuning = tuning });
        manager.CanvasManager = canvas;
        scene.Add(hud);
        var textures = stadium.Get<StadiumTextures>();
        scene.Add(StadiumVeil.Build(() => textures is not { LoadEnded: false }));
        canvas.interactableUI.chatSelectionManager.SendInGame = manager.SendChat;
        // The keeper's side-step control, offered only when matchmaking allows it; it hides on striker turns.
        canvas.interactableUI.Node.AddChild(KeeperMoverBar.Build(keeper)).Place(new Vector2(0.5f, 0),
            KeeperMoverBar.Size, new Vector2(0, MoverBarBottom));

        _ = new MatchPlayers(manager, play, keeper);
        // Dressed for whom each stands for this turn, and again at every turn switch.
        CharacterDressing.Attach(stage);
        mode.KeeperDive = keeper.ReceivedKeeperResponse;
        canvas.nonInteractableUI.playerCard.Timer.TurnExpired = play.Striker.SetIdle;
        canvas.interactableUI.interactableConsumables.Game = () => manager.game;

        AddDistanceViewer(canvas, manager, dependencies);
        AddTutorial(scene, canvas, manager, play, tuning);
        return manager;
    }

    /// <summary>The "Long" box at a ball on the long spot, shown only on the striker's own device, from the turn
    /// switch to the shot.</summary>
    static void AddDistanceViewer(MatchCanvasManager canvas, GameManager manager, DependencyManager dependencies)
    {
        var distance = canvas.nonInteractableUI.Node.AddChild(DistanceViewer.Build(
            () => manager.game?.switchTurnData?.GetBallPos() ?? Rules.Core.Constants.BALL_POSITION,
            () => dependencies.cam, () => DataManager.GamePlayData.IsMyTurn)).Require<DistanceViewer>();
        manager.SwitchTurnAction.AddSingleAction(() =>
        {
            if (DataManager.GamePlayData.IsMyTurn) distance.Display();
        });
        manager.OnStrikerResponseAction.AddSingleAction(() =>
        {
            if (DataManager.GamePlayData.IsMyTurn) distance.Hide();
        });
    }

    static void AddTutorial(Scene scene, MatchCanvasManager canvas, GameManager manager, MatchMechanics play,
        ShotTuning tuning)
    {
        var overlay = canvas.GetTutorialTransform().AddChild(TutorialOverlay.Build());
        var tutorial = scene.Add(new Node("Match tutorial")).Add(new TutorialManager
        {
            Overlay = overlay,
            Ball = play.Ball.Node,
            Goal = tuning.goal,
        });
        MatchTutorial.Attach(manager, tutorial);
    }
}
