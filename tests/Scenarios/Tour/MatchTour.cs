using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>
/// The online match from both ends, in the real window, with the server's replies handed to the endpoint: the
/// kick-off, a striker turn with wind and special moves, the swipe, the kick and the goal; a keeper turn, the dive
/// and the save, with the keeper's side-step bar; the quick chat; the pause dialog; and the tip line.
/// </summary>
public class MatchTour
{
    internal const int Me = 1, Them = 2;

    static readonly StrikerOutputValues Curler = StrikerOutputValues.CreateBuilder()
        .WithVelocity(new Vector3(2.6f, 4.4f, 17.2f)).WithAcceleration(new Vector3(-0.6f, -7, 0))
        .WithGameGravity(7).WithShotDuration(1).WithKeeperShotDuration(0.95f).WithStrikerAnim(ShotType.Medium)
        .WithBallKeeperPlanePosition(new Vector3(1.9f, 1.3f, 51.45f))
        .WithBallFinalPosition(new Vector3(2.4f, 1.3f, Constants.GoalZPlane)).WithBallMockSpeed(63).Build();

    [Fact]
    [Trait("Category", "Tour")]
    public void BothEnds() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var manager = GameManager.Instance!;
        game.Step(40);
        game.Screenshot("match-01-kick-off");

        Turn(manager, 1, Me, turn =>
        {
            turn.wind = 12;
            turn.availableMoves =
            [
                new GameplayConsumableObject(7, 1, 0, 0, 10), new GameplayConsumableObject(9, 0, 0, 1, 20),
                new GameplayConsumableObject(10, 2, 0, 3, 30),
            ];
        });
        game.Step(150);
        game.Screenshot("match-02-striker-turn", readmeName: "striker-turn");
        var camera = Game.Match.DependencyManager.Instance!.cam!;
        game.Swipe(Canvas(camera, Constants.BALL_POSITION),
            Canvas(camera, new Vector3(2.4f, 1.3f, Constants.GoalZPlane)), 0.22);
        manager.game!.ReceiveStrikerResponse(ShotWire.WriteShot(Curler));
        game.Step(20);
        Keeper(manager, SaveType.NOT_SAVE);
        game.Step(95);
        game.Screenshot("match-03-striker-kick");
        game.Step(100);
        game.Screenshot("match-04-goal");

        // The side-step bar is offered to this player: it shows on his turns in goal.
        DataManager.GamePlayData.ShowMyKeeperMovement = true;
        try
        {
            manager.World.Find<KeeperMoverBar>(includeInactive: true)!.Node.SetActive(true);
            Turn(manager, 2, Them, turn => turn.wind = -8);
            game.Step(150);
            game.Screenshot("match-05-keeper-turn", readmeName: "keeper-turn");
        }
        finally
        {
            DataManager.GamePlayData.ShowMyKeeperMovement = false;
        }
        manager.game.ReceiveStrikerResponse(ShotWire.WriteShot(Curler));
        game.Step(30);
        game.Swipe(new Vector2(540, 900), new Vector2(900, 1150), 0.12);
        game.Step(30);
        game.Screenshot("match-06-keeper-dive");
        Keeper(manager, SaveType.SAVE);
        game.Step(50);
        game.Screenshot("match-07-saved");

        // Quick chat: the choice opens from the bottom left corner; a phrase goes up in the player's bubble, and the
        // opponent's answer in theirs.
        game.Step(150);
        game.Tap(new Vector2(100, 170));
        game.Step(20);
        game.Screenshot("match-08-chat-choice");
        game.Tap("Nice Curve");
        manager.game.ReceiveChat(new ParamObject().PutInt(MatchKeys.ChatId, 1));
        game.Step(30);
        game.Screenshot("match-09-chat-bubbles");

        game.Step(200);
        // The pause button sits at the top in the middle.
        game.Tap(new Vector2(540, 1824));
        game.Step(20);
        game.Screenshot("match-10-pause");
    }, createWorld: Create);

    /// <summary>A shot into the top corner and the keeper's full stretch after it, as eight frames: the look turns
    /// with the ball and keeps the whole dive in the picture.</summary>
    [Fact]
    [Trait("Category", "Tour")]
    public void FullDive() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var manager = GameManager.Instance!;
        game.Step(40);
        Turn(manager, 2, Them, _ => { });
        game.Step(150);
        manager.game!.ReceiveStrikerResponse(ShotWire.WriteShot(Corner));
        // The keeper swipes once the ball is on its way, as a player watching it would.
        var ball = Game.Match.DependencyManager.Instance!.ball!.Node;
        game.Until(() => ball.Position.Z > 41, 10);
        game.Swipe(new Vector2(540, 900), new Vector2(160, 1280), 0.1);
        TourStrip.Save(game, "match-06b-full-dive", 1.2f);
    }, createWorld: Create);

    static readonly StrikerOutputValues Corner = StrikerOutputValues.CreateBuilder()
        .WithVelocity(new Vector3(3.4f, 6.2f, 17.2f)).WithAcceleration(new Vector3(0, -7, 0))
        .WithGameGravity(7).WithShotDuration(1).WithKeeperShotDuration(0.92f).WithStrikerAnim(ShotType.Medium)
        .WithBallKeeperPlanePosition(new Vector3(3.1f, 2.0f, 51.45f))
        .WithBallFinalPosition(new Vector3(3.3f, 2.1f, Constants.GoalZPlane)).WithBallMockSpeed(66).Build();

    [Fact]
    [Trait("Category", "Tour")]
    public void TipLine() => Scenario.Headless(game =>
    {
        var scene = game.World.ActiveScene!;
        var tip = Ui.Body("");
        tip.Place(new Vector2(0.5f, 0), new Vector2(1000, 120), new Vector2(0, 400));
        tip.Add(new HintDisplay { _textMesh = tip.Require<Text>() });
        scene.Add(Ui.Screen("Tip", Ui.Background(), tip));
        HintManager.Ensure(game.World);
        game.Step(10);
        game.Screenshot("match-11-tip-line");
    }, createWorld: options =>
    {
        var world = Create(options);
        world.ActiveScene!.Add(new Node("covered"));
        return world;
    });

    internal static void Turn(GameManager manager, int count, int striker, Action<SwitchTurn> edit)
    {
        var turn = new SwitchTurn { turnCount = count, roundCount = (count + 1) / 2, turnId = striker };
        edit(turn);
        turn.firstPlayerScoreList = count > 1 ? [1] : [];
        manager.game!.ReceiveSwitchTurn(MatchWire.WriteSwitchTurn(turn));
    }

    static void Keeper(GameManager manager, SaveType save) => manager.game!.RecieveKeeperResponse(
        KeeperWire.WriteReply(new KeeperReply(new KeeperOutputValues((int)save, 0, 0, 0.4f, 0, 0, 0), 1.9f, 0)));

    static Vector2 Canvas(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }

    internal static World Create(LaunchOptions options)
    {
        var world = new World(seed: 7);
        world.SetService(new Settings(options.DataFolder, world.Log));
        GameAssets.Install(world);
        DataManager.UIData.PName = "Player_7f2a";
        DataManager.UIData.OName = "Maren";
        DataManager.UIData.OimageUrl = Game.SignIn.FSProfileImages.Profile(12);
        DataManager.UIData.playerDetails.profileImage = Game.SignIn.FSProfileImages.Profile(3);
        DataManager.UIData.playerDetails.cash = 40;
        Game.Net.FootballGame.myPlayerID = Me;
        // The third tier's stadium.
        DataManager.UIData.isTierVisible = true;
        DataManager.UIData.tierNumber = 3;
        var scene = world.CreateScene("GAME_PLAY");
        world.SetActiveScene(scene);
        MatchScene.Build(scene);
        return world;
    }
}
