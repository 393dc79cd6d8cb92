using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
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
    public const int Stadium = 0;

    const float SpeedometerGap = 28, SpeedometerBottom = 200;

    public static void Build(Scene scene) => Build(scene, ShotTuning.Default);

    public static GameManager Build(Scene scene, ShotTuning tuning)
    {
        var account = DataManager.UIData.playerDetails;
        var stage = MatchStage.Build(scene, Stadium, PracticeOutfits.Striker(account), PracticeOutfits.HouseKeeper);
        var dependencies = new DependencyManager { stage = stage, striker = stage.Striker, keeper = stage.Keeper };
        var manager = new GameManager { dependency = dependencies };
        var mode = new MatchKickMode(manager, ShotConditions.From(tuning, new Random(scene.World.Random.Next())));
        // The striker's last child is his low-network sign, which the online striker hides and shows.
        stage.Striker.Body.Parent!.AddChild(new Node("Low network")).SetActive(false);
        // The speedometer shows on the shooter's own device once the kick starts.
        var speedometer = SpeedometerLayout.Build(tuning.striker, inPractice: false, out var meter)
            .Place(new Vector2(1, 0), new Vector2(SpeedometerLayout.Width, SpeedometerLayout.Height),
                new Vector2(-SpeedometerGap, SpeedometerBottom));
        speedometer.SetActive(false);
        var play = MatchMechanics.Attach(stage, mode, tuning, meter);
        dependencies.ball = play.Ball;
        dependencies.specialShotManager = play.SpecialShots;
        dependencies.stopperManager = play.Stoppers;
        dependencies.goalPost = play.GoalPost;
        dependencies.drawLineManager = play.DrawManager;
        dependencies.cam = play.Camera.Node.Get<Camera>();
        manager.Cam = play.Camera;

        // The controller registers before the HUD and the players subscribe to it.
        scene.Add(new Node("Match").With(dependencies).With(manager).With(new FootballGameNetwork()));
        // The keeper hears the controller's channels from the moment he is added; his last child is his
        // low-network sign.
        var keeperNode = stage.Keeper.Body.Parent!;
        keeperNode.AddChild(new Node("Low network")).SetActive(false);
        var keeper = keeperNode.Add(new KeeperGameplayBehaviour { Model = stage.Keeper, ball = play.Ball, Tuning = tuning });
        var hud = MatchHud.Build(out var canvas);
        manager.CanvasManager = canvas;
        scene.Add(hud);
        hud.AddChild(speedometer);

        _ = new MatchPlayers(manager, play, keeper);
        mode.KeeperDive = keeper.ReceivedKeeperResponse;
        canvas.nonInteractableUI.playerCard.Timer.TurnExpired = play.Striker.SetIdle;
        canvas.interactableUI.interactableConsumables.Game = () => manager.game;

        var distance = canvas.nonInteractableUI.Node.AddChild(DistanceViewer.Build(
            () => manager.game?.switchTurnData?.GetBallPos() ?? Rules.Core.Constants.BALL_POSITION,
            () => dependencies.cam, () => DataManager.GamePlayData.IsMyTurn)).Require<DistanceViewer>();
        manager.SwitchTurnAction.AddSingleAction(distance.Display);
        manager.OnStrikerResponseAction.AddSingleAction(distance.Hide);

        var overlay = canvas.TutorialAnchor.AddChild(TutorialOverlay.Build());
        var tutorial = scene.Add(new Node("Match tutorial")).Add(new TutorialManager
        {
            Overlay = overlay,
            Ball = play.Ball.Node,
            Goal = tuning.goal,
        });
        MatchTutorial.Attach(manager, tutorial);
        return manager;
    }
}
