using System.Numerics;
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

    /// <summary>Waits for the loading scene to load the account; a returning player goes home by himself, a new
    /// one is taken past name entry. The consent to ads is declined, or accepted with
    /// <paramref name="acceptAds"/>.</summary>
    public static void ToHome(GameDriver game, bool acceptAds = false)
    {
        ToHomeScene(game);
        ConsentAnswer.AnswerIfAsked(game, acceptAds);
    }

    /// <summary>To the home scene as the game itself goes there, leaving any question it asks on the way open.
    /// </summary>
    public static void ToHomeScene(GameDriver game)
    {
        // The account comes from the server that starts beside the game: on a busy machine that takes real seconds.
        game.UntilInRealTime(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START
            || LoadingDependencyManager.Instance?.canvasManager?.NamePanel is { ActiveInHierarchy: true }, 120);
        if (GameSceneManager.Instance!.ActiveScene != GameSceneManager.Scenes.GAME_START)
            GameSceneManager.Instance.LoadGameStart();
        // The home's heavy parts are made on the thread pool, which a busy machine also holds up by real seconds.
        game.UntilInRealTime(() => TabSwitch.Instance != null && !GameSceneManager.Instance.IsChanging, 120);
    }

    /// <summary>From the home: the practice button, the search, and the level up and ready for a swipe.</summary>
    public static void ToLevel(GameDriver game)
    {
        game.Tap("PLAY");
        // Practice, too, is made on the thread pool, and the change goes on after it is built: the home is put
        // away and the scene shown. A busy machine holds each of these up by real seconds.
        game.UntilInRealTime(() => PracticeModeManager.Instance != null
            && GameSceneManager.Instance is { ActiveScene: GameSceneManager.Scenes.PRACTICE_MODE, IsChanging: false },
            120);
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

    /// <summary>A shot of a player who aims well. He plays the most accurate ball on offer; on a target level he
    /// shoots at the target furthest out, where the keeper reaches least; elsewhere he drives the ball hard and
    /// straight into the side netting beyond the keeper's reach: the right-hand side, where he is weaker, unless a
    /// stopper stands in that path, and in a wind the side it blows towards, allowing for its drift.</summary>
    public static void AimWell(GameDriver game, int shot)
    {
        PickBall(game);
        var levels = Match.levelManager;
        var drift = (levels.starWindManager as StarWindManager)?.Drift ?? 0;
        if (levels.GetBullsEyeCount() > 0 && levels.bullsEyeMovementManager is StarBullsEyeManager bullsEyes)
        {
            // Targets come up a moment after the level or a hit: he waits for all of them before choosing.
            game.Until(() => bullsEyes.targets.Count(t => t.IsAlive) >= levels.GetBullsEyeCount(), 5);
            // The keeper's reach shrinks towards the posts, and he is weaker to the right.
            var target = bullsEyes.targets.Where(t => t.IsAlive)
                .MaxBy(t => MathF.Abs(t.Position.X) + (t.Position.X > 0 ? RightHandEdge : 0))!.Position;
            Shoot(game, target.X - drift, target.Y, seconds: HardSwipe);
            return;
        }
        // The point aimed at must lie inside the frame, or the shot counts as a miss before the wind carries it:
        // in a wind he shoots into the corner it blows towards. A loose ball is aimed further in.
        var corner = Math.Clamp(InsidePost - Match.Conditions.Attributes.AccuracyAttribute.GetAccuracyRadius().X,
            InnerCornerX, CornerX);
        var side = drift != 0 ? MathF.Sign(drift) : PathIsClear(corner) || !PathIsClear(-corner) ? 1 : -1;
        // Once he is rated highly the keeper meets a full-pace ball in the low and middle corners; a precise ball
        // placed high in the right-hand corner at a touch under full pace beats him more often.
        var attributes = Match.Conditions.Attributes;
        var radius = attributes.AccuracyAttribute.GetAccuracyRadius();
        var placed = side > 0 && Match.PracticeGameDataHelper?.UserEloRating >= PlacingRating
            && radius.X <= PreciseBall.X && radius.Y <= PreciseBall.Y
            && Match.ballSelectionManager?.selectedBall?.BallType != FSBallTypeEnum.Speed;
        var x = side * corner - drift;
        if (placed) Shoot(game, x, TopCornerHeight, SecondsFor(x, TopCornerHeight, PlacedPace));
        else Shoot(game, x, CornerHeight, seconds: HardSwipe);
    }

    /// <summary>The rating from which the keeper reaches the low and middle corners more often than the top one,
    /// unless the ball comes a little slower; the pace of that ball, m/s.</summary>
    const int PlacingRating = 2100;
    const float PlacedPace = 19, TopCornerHeight = 1.95f;

    /// <summary>The widest aim error, sideways and up, of a ball that can be placed under the bar.</summary>
    static readonly Vector2 PreciseBall = new(0.3f, 0.25f);

    /// <summary>How long a straight swipe from the ball to a goal-plane point takes to strike the ball at
    /// <paramref name="pace"/>: the draw speed that gives it, over the swipe's length in the camera's viewport.
    /// The press and the lift each take a frame.</summary>
    static double SecondsFor(float x, float y, float pace)
    {
        var conditions = Match.Conditions;
        var power = conditions.Attributes.PowerAttribute;
        var striker = conditions.Striker;
        var draw = striker.minDrawSpeed + (pace - striker.lowerShootLim)
            / (power.GetMaxBallSpeed() - striker.lowerShootLim) * (power.GetMaxDrawSpeed() - striker.minDrawSpeed);
        var camera = Match.Cam!;
        var length = Vector2.Distance(Canvas(camera, Match.ballStartingPosition) / Screen.ReferenceSize,
            Canvas(camera, new Vector3(x, y, Constants.GoalZPlane)) / Screen.ReferenceSize);
        var frames = Math.Max(2, (int)Math.Round(length / draw / GameDriver.FrameSeconds));
        return (frames - 1) * GameDriver.FrameSeconds;
    }

    /// <summary>A swipe this quick draws faster than any power level needs for the ball's top speed.</summary>
    const double HardSwipe = 0.12;

    /// <summary>Goal-plane x inside the post that keeps the ball in the keeper's outermost dive band; the
    /// height of the middle of the netting, clear of the bar and of the ground's bounce.</summary>
    const float CornerX = 2.55f, CornerHeight = 1f, RightHandEdge = 0.3f;

    /// <summary>Where a loose ball is aimed: its scatter kept inside the post, but no further in than the edge of
    /// the keeper's outermost band.</summary>
    const float InsidePost = 3f, InnerCornerX = 2.2f;

    /// <summary>The balls a player picks first: the accurate ball keeps the shot in the corner.</summary>
    static readonly string[] BallPreference = ["ACCURACY", "CURVE", "STANDARD", "SPEED", "LIGHT"];

    /// <summary>Chooses the best ball of the offer, by tapping its button, when it is not already chosen.</summary>
    static void PickBall(GameDriver game)
    {
        if (Match.ballSelectionManager is not { } offer || !offer.ballButtonsPanel.ActiveInHierarchy) return;
        var offered = offer.displayedBalls.Select(i => FSBallTypeConstants.PLAYING_BALLS_LIST[i].BallName).ToList();
        var best = BallPreference.First(offered.Contains);
        if (offer.selectedBall?.BallName == best) return;
        game.Tap(best);
        game.Until(() => offer.selectedBall?.BallName == best, 2);
        WaitForShot(game);
    }

    /// <summary>Whether a straight shot at goal-plane x <paramref name="x"/> passes every stopper on its plane,
    /// wherever along its slide the stopper may be.</summary>
    static bool PathIsClear(float x)
    {
        if (Match.levelManager.stopperManager is not StarStopperManager manager) return true;
        var spot = Match.ballStartingPosition;
        foreach (var stopper in manager.stopperObjects.Where(s => s.IsAlive))
        {
            var along = (stopper.Position.Z - spot.Z) / (Constants.GoalZPlane - spot.Z);
            var ballX = spot.X + (x - spot.X) * along;
            var (min, max) = SlideRange(stopper);
            if (ballX > min - StopperClearance && ballX < max + StopperClearance) return false;
        }
        return true;
    }

    /// <summary>Half a stopper's width and a ball's radius, with a little to spare.</summary>
    const float StopperClearance = StarStopperConstants.STOPPER_WIDTH / 2 + Constants.BALL_RADIUS + 0.05f;

    static (float Min, float Max) SlideRange(Penalty.Engine.Node stopper) =>
        stopper.Get<StopperMovement>() is { speed: > 0 } slide ? (slide.minX, slide.maxX)
        : (stopper.Position.X, stopper.Position.X);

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
