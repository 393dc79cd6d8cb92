using System.Diagnostics;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Tests.Game.Net;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Game.Match;

/// <summary>
/// Plays an online match against the server's bot through the game's own input: from the home into the
/// matchmaking screen, which opens the match scene once it has shown the opponent, then real drags as striker and
/// as keeper until the end. The game's clock is held to real time, since the server's referee keeps time on its
/// own clock.
/// </summary>
sealed class MatchDriving(LobbyGame game)
{
    static readonly TimeSpan MatchTimeout = TimeSpan.FromMinutes(4);

    readonly Stopwatch clock = Stopwatch.StartNew();
    double gameSeconds;

    public int StrikerSwipes { get; private set; }
    public int KeeperSwipes { get; private set; }
    public List<SHOT_RESULT> Results { get; } = [];

    public static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no match");

    /// <summary>From the home, logged in, to the match scene with its controller.</summary>
    public void EnterMatch()
    {
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        DataSmartfox.event_id = "tier1";
        DataManager.UIData.tierNumber = 1;
        game.Scenes!.LoadMatchMaking(false);
        game.Driver.Until(() => game.Scenes.ActiveScene == Scenes.MATCH_MAKING && !game.Scenes.IsChanging, 20);
        // The matchmaking screen asks for the room and, once its opponent has been shown, opens the match.
        Until(() => GameManager.Instance?.game != null && !game.Scenes.IsChanging, "the match scene");
    }

    /// <summary>Steps frames at the pace of real time until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var deadline = clock.Elapsed + MatchTimeout;
        while (!condition())
        {
            if (clock.Elapsed > deadline) throw new TimeoutException("Waited in vain for " + what);
            Step();
        }
    }

    void Step()
    {
        game.Driver.Step();
        gameSeconds += GameDriverFrame;
        var ahead = gameSeconds - clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    const double GameDriverFrame = Penalty.Testing.GameDriver.FrameSeconds;

    /// <summary>Plays every turn until the game-end scene is asked for: a drag at the goal on the player's turns,
    /// a dive to <paramref name="keeperSide"/> on the keeper's.</summary>
    public void PlayToEnd(Func<int, Vector3> aim, Func<int, float> keeperSide)
    {
        var turnsSeen = 0;
        while (!Manager.GameOver)
        {
            var turn = turnsSeen;
            Until(() => Manager.GameOver || (Manager.game?.switchTurnData?.turnCount ?? 0) > turn, "the next turn");
            if (Manager.GameOver) break;
            turnsSeen = Manager.game!.switchTurnData!.turnCount;
            if (DataManager.GamePlayData.IsMyTurn) Shoot(aim(turnsSeen));
            else Keep(keeperSide(turnsSeen));
            var before = Manager.LastResultCount;
            Until(() => Manager.GameOver || Manager.LastResultCount > before
                || (Manager.game?.switchTurnData?.turnCount ?? 0) > turnsSeen, "the turn's result");
            if (Manager.LastResultCount > before) Results.Add(Manager.LastResult!.Value);
        }
    }

    void Shoot(Vector3 goalPoint)
    {
        var camera = DependencyManager.Instance!.cam!;
        // The striker's camera settles behind the ball a moment after the turn starts.
        SettleFrames(20);
        var ball = Manager.game!.switchTurnData!.GetBallPos();
        game.Driver.Swipe(Canvas(camera, ball), Canvas(camera, goalPoint), 0.22);
        StrikerSwipes++;
    }

    void Keep(float side)
    {
        var keeper = DependencyManager.Instance!.keeper!.Body.Parent!.Get<Keeper>()!;
        Until(() => keeper.Input is { Reading: true } || Manager.shotResultDeclared, "the opponent's shot");
        if (keeper.Input is not { Reading: true }) return;
        var from = new Vector2(540, 900);
        game.Driver.Swipe(from, from + new Vector2(side * 420, 260), 0.12);
        KeeperSwipes++;
    }

    void SettleFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    static Vector2 Canvas(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }
}
