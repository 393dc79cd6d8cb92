/*
 * Sets up what the tutorial managers need and reads the outcome back from the overlay and the
 * settings. The constructor stores the index and builds the overlay and ball first; Practice or
 * Match then creates a manager over them and runs one frame. After that, a test drives the manager
 * and moves time with Step or Seconds.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Tutorial;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

/// <summary>A heads-up display with the tutorial overlay, a ball on the spot and one of the tutorial managers,
/// over stored settings, stepped at 60 frames a second.</summary>
sealed class TutorialStage : IDisposable
{
    public const float Frame = 1f / 60;

    readonly TestWorld test = new();

    public TutorialStage(int storedIndex = 0)
    {
        // Written before any manager exists, so the manager starts from it. Zero is not written,
        // which leaves the key absent as on a fresh install.
        if (storedIndex != 0) Settings.SetInt(PlayerPrefsConstant.CurrentTutorial, storedIndex);
        Overlay = TutorialOverlay.Build();
        test.Scene.Add(new Node("Hud").With(new Canvas()).With(Overlay));
        Ball = test.Scene.Add(new Node("Ball"));
        Ball.Position = new Vector3(0.3f, 0.11f, -11);
    }

    public World World => test.World;
    public Settings Settings => test.Settings;
    public Node Overlay { get; }
    public Node Ball { get; }
    public ActionManager GameEnd { get; } = new();
    /// <summary>
    /// Read through a delegate, so a test can change the level after the manager has been built.
    /// </summary>
    public int Level { get; set; } = 1;

    public int StoredIndex => Settings.GetInt(PlayerPrefsConstant.CurrentTutorial);
    /// <summary>
    /// Goes by child position in the overlay, so reordering its children breaks this and
    /// GuideShows.
    /// </summary>
    public string Title => Overlay.Children[TutorialInfo.TitlePanelChild].Children[0].Require<Text>().Content;
    public bool GuideShows => Overlay.Children[TutorialInfo.SwipeChild].ActiveSelf;

    public StarTutorialManager Practice()
    {
        var manager = new StarTutorialManager
        {
            CurrentLevel = () => Level,
            BallStart = () => Ball.Position,
            GameEnd = GameEnd,
            Overlay = Overlay,
            Ball = Ball,
        };
        test.Scene.Add(new Node("Tutorial")).Add(manager);
        // The manager gets its first frame here, in which it may already switch itself off.
        Step();
        return manager;
    }

    public TutorialManager Match()
    {
        var manager = new TutorialManager { Overlay = Overlay, Ball = Ball };
        test.Scene.Add(new Node("Tutorial")).Add(manager);
        Step();
        return manager;
    }

    /// <summary>
    /// The defaults are a straight, slow swipe, which passes only the basic shot.
    /// </summary>
    public static StrikerInputValues Swipe(float deltaX = 0, float drawSpeed = 1) =>
        new() { DeltaX = deltaX, DrawSpeed = drawSpeed };

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(Frame);
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Dispose() => test.Dispose();
}
