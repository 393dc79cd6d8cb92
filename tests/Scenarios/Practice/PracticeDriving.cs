using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Devtools;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>Plays practice through the game's own input: from the home to a level, and a swipe at a point of the
/// goal from wherever the ball lies.</summary>
static class PracticeDriving
{
    public static PracticeModeManager Match =>
        PracticeModeManager.Instance ?? throw new InvalidOperationException("No practice match");

    /// <summary>Waits for the loading scene to load the account; a returning player goes home by himself, a new
    /// one is taken past name entry.</summary>
    public static void ToHome(GameDriver game)
    {
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START
            || LoadingDependencyManager.Instance?.canvasManager?.NamePanel is { ActiveInHierarchy: true }, 30);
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

    /// <summary>The level-end page shows, waiting for its button.</summary>
    public static bool LevelEndShows => World.Current?.Find<StarGameEndCanvas>() is { Node.ActiveInHierarchy: true };

    /// <summary>Waits until the next swipe can be taken or <paramref name="done"/> holds, going on past every
    /// level end through its button as a player would.</summary>
    public static void UntilReady(GameDriver game, Func<bool> done, double seconds = 60)
    {
        while (true)
        {
            game.Until(() => ReadyForShot || done() || LevelEndShows, seconds);
            if (ReadyForShot || done()) return;
            game.Tap(World.Current!.Find<StarGameEndCanvas>()!.buttonText.Content);
        }
    }

    /// <summary>Waits until the next swipe can be taken.</summary>
    public static void WaitForShot(GameDriver game, double seconds = 15) => game.Until(() => ReadyForShot, seconds);

    /// <summary>A level is in play and the striker waits for a swipe.</summary>
    public static bool ReadyForShot =>
        PracticeModeManager.Instance is { } match
        && match.StrikerInput is { IsAlive: true, IsEnabledState: true, inputStarted: false }
        && match.strikerInputNode.ActiveInHierarchy && !match.canvasManager.LevelDecided
        && match.ball.ballPhysics is { Moving: false } && match.PracticeGameDataHelper != null
        && match.Cam is { } camera
        && Vector3.Distance(camera.Node.Position, match.ballStartingPosition + StrikerView.OffsetFromBall) < 0.01f;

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
