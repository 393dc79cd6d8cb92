using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>Plays practice through the game's own input: from the home to a level, and a swipe at a point of the
/// goal from wherever the ball lies.</summary>
static class PracticeDriving
{
    public static PracticeModeManager Match =>
        PracticeModeManager.Instance ?? throw new InvalidOperationException("No practice match");

    /// <summary>The game with its own server on a free loopback port, so scenarios running side by side never
    /// meet each other's server.</summary>
    public static World CreateWorld(LaunchOptions options)
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return GameWorld.Create(options, port);
    }

    /// <summary>Waits for the loading scene to load the account; a returning player goes home by himself, a new
    /// one is taken past name entry.</summary>
    public static void ToHome(GameDriver game)
    {
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START
            || LoadingDependencyManager.Instance?.canvasManager?.NamePanel is { ActiveInHierarchy: true }, 120);
        if (GameSceneManager.Instance!.ActiveScene != GameSceneManager.Scenes.GAME_START)
            GameSceneManager.Instance.LoadGameStart();
        game.Until(() => TabSwitch.Instance != null && !GameSceneManager.Instance.IsChanging, 20);
        ConsentAnswer.DeclineIfAsked(game);
    }

    /// <summary>From the home: the practice button, the search, and the level up and ready for a swipe.</summary>
    public static void ToLevel(GameDriver game)
    {
        game.Tap("PLAY");
        game.Until(() => PracticeModeManager.Instance != null, 20);
        WaitForShot(game, 20);
    }

    /// <summary>Waits until the next swipe can be taken.</summary>
    public static void WaitForShot(GameDriver game, double seconds = 15)
    {
        game.Until(() => ReadyForShot, seconds);
        // The camera glides behind the ball; the player swipes once it has settled.
        game.Step(SettleFrames);
        game.Until(() => ReadyForShot, seconds);
    }

    const int SettleFrames = 40;

    /// <summary>Plays the level in hand to its end with <paramref name="shoot"/> (given the shot's number);
    /// whether it was won. Its page is left on show.</summary>
    public static bool PlayLevel(GameDriver game, Action<int> shoot)
    {
        var match = Match;
        bool? result = null;
        var scored = 0;
        void Settled(bool won) => result = won;
        void Scored(Penalty.Game.Match.SHOT_RESULT _) => scored++;
        match.LevelSettled += Settled;
        match.ShotScored += Scored;
        try
        {
            for (var shot = 0; ; shot++)
            {
                Wait(game, () => ReadyForShot || result != null, 60);
                if (result is { } done) return done;
                WaitForShot(game);
                var before = scored;
                shoot(shot);
                Wait(game, () => scored > before, 10);
            }
        }
        finally
        {
            match.LevelSettled -= Settled;
            match.ShotScored -= Scored;
        }
    }

    static void Wait(GameDriver game, Func<bool> condition, double seconds)
    {
        try
        {
            game.Until(condition, seconds);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + ": " + State(Match), e);
        }
    }

    /// <summary>A shot of a player who aims well: at a target where the level has them, else at a low corner on
    /// the side furthest from the stoppers, hard.</summary>
    public static void AimWell(GameDriver game, int shot)
    {
        var levels = Match.levelManager;
        // The wind carries the ball sideways by a fixed drift, which the player allows for.
        var drift = (levels.starWindManager as StarWindManager)?.Drift ?? 0;
        if (levels.bullsEyeMovementManager is StarBullsEyeManager { targets: [var target, ..] })
        {
            Shoot(game, target.Position.X - drift, target.Position.Y, seconds: 0.12);
            return;
        }
        var stoppers = levels.stopperManager is StarStopperManager manager
            ? manager.stopperObjects.Select(n => n.Position.X).ToArray()
            : [];
        float Clearance(float x) => stoppers.Length == 0 ? 10 : stoppers.Min(s => MathF.Abs(s - x));
        var side = stoppers.Length == 0 ? (shot % 2 == 0 ? 1 : -1) : Clearance(CornerX) >= Clearance(-CornerX) ? 1 : -1;
        // In a strong wind the corner it blows towards is safer than the far one.
        if (drift != 0 && stoppers.Length == 0) side = Math.Sign(drift);
        var height = stoppers.Length == 0 && shot % 4 >= 2 ? HighCorner : LowCorner;
        Shoot(game, side * CornerX - drift, height, seconds: 0.12);
    }

    const float CornerX = 2.1f, HighCorner = 1.6f, LowCorner = 0.6f;

    /// <summary>Past a settled level's page, with the mouse, to the next opponent search.</summary>
    public static void NextLevel(GameDriver game, bool won)
    {
        // A won level may bring the rating prompt a second after the page: the player closes it first.
        game.Step(RatingPromptFrames);
        if (game.World.Find<Penalty.Game.Ads.FSRateApp>()?.CloseButton is { } close)
        {
            close.Press();
            game.Step(30);
        }
        game.Tap(won ? StarGameEndCanvas.PlayNext : StarGameEndCanvas.PlayAgain, 15);
    }

    /// <summary>A little longer than the rating prompt waits after the level-complete page.</summary>
    const int RatingPromptFrames = 90;

    /// <summary>What the match is doing, for a scenario that waited in vain.</summary>
    public static string State(PracticeModeManager m) =>
        $"decided {m.canvasManager.LevelDecided}, input {m.canvasManager.InputOpen}, swipe {m.StrikerInput != null}, " +
        $"striker state {m.Mechanics.Striker.stateManager?.state?.GetType().Name}, ball moving " +
        $"{m.ball.ballPhysics.Moving}, searching {m.starMatchMaking.Searching}, last {m.LastResult}, " +
        $"shots {m.currentShot}, helper {m.PracticeGameDataHelper != null}, ball held by {m.ball.Node.Parent?.Name}";

    /// <summary>A level is in play and the striker waits for a swipe.</summary>
    public static bool ReadyForShot =>
        PracticeModeManager.Instance is { } match
        && match.StrikerInput is { IsAlive: true, IsEnabledState: true, inputStarted: false }
        && match.canvasManager.InputOpen && !match.canvasManager.LevelDecided
        && match.ball.ballPhysics is { Moving: false } && match.PracticeGameDataHelper != null;

    /// <summary>A real drag from the ball to a point of the goal mouth, in world metres.</summary>
    public static void Shoot(GameDriver game, float x, float y, double seconds = 0.22)
    {
        var match = Match;
        var camera = match.Cam!;
        var from = Canvas(camera, match.ballStartingPosition);
        var to = Canvas(camera, new Vector3(x, y, Constants.GoalZPlane));
        var shots = match.currentShot;
        game.Swipe(from, to, seconds);
        game.Until(() => match.currentShot > shots, 5);
    }

    public static Vector2 Canvas(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Screen.ReferenceSize;
    }
}
