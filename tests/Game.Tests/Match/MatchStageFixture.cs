using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Match;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Match;

/// <summary>The match scene without a connection: the server's replies are handed to its endpoint by the test,
/// in the forms the server writes them, and the clock is stepped at 60 frames a second.</summary>
sealed class MatchStageFixture : IDisposable
{
    public const float Frame = 1f / 60;
    public const int Me = 1, Them = 2;

    readonly TempFolder folder = new();

    public MatchStageFixture(GameModes mode = GameModes.CLASSIC)
    {
        World = new World(seed: 5) { FailOnError = true };
        World.MakeCurrent();
        Settings = new Settings(folder.Path, World.Log);
        World.SetService(Settings);
        GameAssets.Install(World);
        DataManager.GamePlayData.playerGoals = [];
        DataManager.GamePlayData.opponentGoals = [];
        GameModeData.currentGameMode = mode;
        FootballGame.myPlayerID = Me;
        var scene = World.CreateScene("GAME_PLAY");
        Manager = MatchScene.Build(scene, ShotTuning.Default);
        Step(2);
        // The stadium dresses itself from a load on the thread pool; its light and air (the fog) come with it, and
        // a busy pool can hold them back past the first frames.
        Until(() => World.Find<StadiumTextures>()?.Model != null);
        FootballGame.myPlayerID = Me;
    }

    public World World { get; }
    public Settings Settings { get; }
    public GameManager Manager { get; }
    public FootballGame Game => Manager.game ?? throw new InvalidOperationException("no endpoint");
    public MatchCanvasManager Hud => Manager.CanvasManager!;

    /// <summary>A plain shot at the goal's right half, one second long.</summary>
    public static StrikerOutputValues Shot(float keeperPlaneX = 1.2f) => StrikerOutputValues.CreateBuilder()
        .WithVelocity(new Vector3(2.2f, 4.57f, 16.95f)).WithAcceleration(new Vector3(0, -7, 0))
        .WithGameGravity(7).WithShotDuration(1).WithKeeperShotDuration(0.95f)
        .WithBallKeeperPlanePosition(new Vector3(keeperPlaneX, 1.2f, 51.45f))
        .WithBallFinalPosition(new Vector3(2.2f, 1.2f, Constants.GoalZPlane)).WithBallMockSpeed(96).Build();

    public void Turn(int turnCount, int striker, Action<SwitchTurn>? edit = null)
    {
        var turn = new SwitchTurn { turnCount = turnCount, roundCount = (turnCount + 1) / 2, turnId = striker };
        edit?.Invoke(turn);
        Game.ReceiveSwitchTurn(MatchWire.WriteSwitchTurn(turn));
    }

    public void ShotReply(StrikerOutputValues shot) => Game.ReceiveStrikerResponse(ShotWire.WriteShot(shot));

    public void KeeperReply(SaveType save, float keeperPlaneX = 0.4f) => Game.RecieveKeeperResponse(
        KeeperWire.WriteReply(new KeeperReply(new KeeperOutputValues((int)save, 0, 0, 0.3f, 0, 0, 0),
            keeperPlaneX, 0)));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>Steps until the condition holds; loads read off the main thread, so this waits on the wall clock
    /// for them, up to half a minute.</summary>
    public void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition never held");
            Step();
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Dispose()
    {
        World.Dispose();
        folder.Dispose();
    }
}
