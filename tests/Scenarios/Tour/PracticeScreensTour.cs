/*
 * Walks a windowed game through practice's screens and takes a numbered screenshot of each. The
 * first tour builds a staged world with no server, drives its panels, lessons and popups by direct
 * calls, and lets a counted number of frames pass before a picture so that the animation stands at
 * the wanted point. The second plays the real practice flow through PracticeDriving up to a shot's
 * result, then hands the goal to a touch keeper. The steps share one stage, one overlay and the
 * static player details, so their order matters: what one step shows is mostly hidden or reset
 * before the next.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Practice;
using Penalty.Game.Tutorial;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>Practice's screens over the pitch: the three striker lessons, the idle and the keeper hints, the
/// caption, the race strip and panel, the ball offer, the confetti, both level ends, the three popups and the
/// offline panel.</summary>
public class PracticeScreensTour
{
    /// <summary>
    /// Fills the shared player details first, then resets the race and asks it for both sides. The
    /// opponent's strike timings come last, because Opp_1 is dereferenced here and is expected to
    /// exist only once GetOpponentInfo(1) has run.
    /// </summary>
    static void Race()
    {
        UI.playerDetails = new UserDetails { userName = "Striker_7", profileImage = "Sprites/NonRetina/PracticeMode/Profile/Profile_4" };
        var race = StarGamePlayerDetails.Instance;
        race.ResetInfo();
        race.GetPlayerInfo();
        race.GetOpponentInfo(1);
        race.Opp_1!.ToBeStrikesTiming = [2, 4, 9];
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void PracticeScreens() => Scenario.InWindow(game =>
    {
        // A staged world with no server: only the pictures need drawing.
        game.Draws = Tours.PicturesOnly;
        var world = game.World;
        Race();
        var strip = PracticeStageWorld.RaceStrip.Require<PlayerOppInfoPanelManager>();
        strip.SetUp();
        strip.UpdateGoalsCounter(2, 1);

        // The lessons learn about the world through what is set here: the level is held at 1, and
        // the ball's start is read from the stage at each call, not stored once.
        var tutorial = PracticeStageWorld.Hud.AddChild(new Node("Tutorial")).Add(new StarTutorialManager
        {
            CurrentLevel = () => 1,
            BallStart = () => PracticeStageWorld.Stage.Ball.Position,
            Overlay = PracticeStageWorld.Overlay,
            Ball = PracticeStageWorld.Stage.Ball,
        });
        game.Step(2);
        tutorial.StrikerPlayInitiated();
        game.Step(40);
        game.Screenshot("practice-01-lesson-straight");
        // Each lesson is answered with input values that set a single field, DrawSpeed for the
        // straight shot and DeltaX for the curve. The StrikerPlayInitiated call after the answer
        // then brings up the next lesson.
        tutorial.StrikerInputReceived(new StrikerInputValues { DrawSpeed = 1 });
        tutorial.StrikerPlayInitiated();
        game.Step(55);
        game.Screenshot("practice-02-lesson-curve");
        tutorial.StrikerInputReceived(new StrikerInputValues { DeltaX = 0.5f });
        tutorial.StrikerPlayInitiated();
        game.Step(30);
        game.Screenshot("practice-03-lesson-fast");
        tutorial.ResetTutorial();
        tutorial.ShowHandGesture(true);
        // Seconds become frames at 60 a second, so the picture falls 0.6 seconds after the idle
        // hint is due. Counting from HintDelay keeps the step right if the delay changes.
        game.Step((int)(60 * (StrikerTutorialBase.HintDelay + 0.6f)));
        game.Screenshot("practice-04-idle-hint");
        tutorial.HideShootHandGesture();

        var caption = PracticeStageWorld.Caption.Require<TutorialIGC>();
        caption.ShowIGC(TutorialState.KeeperSaveInfo);
        game.Step(60);
        var keeper = PracticeStageWorld.Hud.AddChild(new Node("Keeper tutorial")).Add(new TutorialManager
        {
            Overlay = PracticeStageWorld.Overlay,
            Ball = PracticeStageWorld.Stage.Ball,
        });
        game.Step(2);
        keeper.InitTutorial();
        // The keeper's hint needs a shot to answer: this one crosses the keeper's plane 2.4 units
        // to the negative x side and 0.5 up.
        keeper.StrikerDataReceived(false, new StrikerOutputValues { ballKeeperPlanePosition = new Vector3(-2.4f, 0.5f, 0) });
        game.Step(45);
        game.Screenshot("practice-05-keeper-hint");
        caption.HideIGC();
        // The keeper's lesson gets an answer before the overlay goes off. The striker's lessons
        // use the same overlay, and left on it would lie over the pictures that follow.
        keeper.KeeperSwipeInputReceived(SaveType.NOT_SAVE);
        PracticeStageWorld.Overlay.SetActive(false);

        var balls = PracticeStageWorld.Balls.Require<BallSelectionManager>();
        balls.SetUp();
        // The first reset follows SetUp, and five seconds of frames pass before the offer is
        // photographed. The second reset starts the swap, which is caught after only 12 frames; 40
        // more let it finish before the panel is put away.
        PracticeStageWorld.ShotReset.SafeInvoke();
        PracticeStageWorld.RacePanel.SetActive(true);
        game.Step(60 * 5);
        game.Screenshot("practice-06-balls-and-race");
        PracticeStageWorld.ShotReset.SafeInvoke();
        game.Step(12);
        game.Screenshot("practice-07-ball-swapping");
        game.Step(40);
        balls.DeactivateBallsPanel();
        PracticeStageWorld.RacePanel.SetActive(false);

        PracticeStageWorld.Confetti.StartCelebratoryAnim();
        game.Step(70);
        game.Screenshot("practice-08-confetti");
        PracticeStageWorld.Confetti.StopCelebratoryAnim();

        var page = PracticeStageWorld.EndPage.Require<StarGameEndCanvas>();
        page.ShowLevelCompleted(7);
        game.Step(30);
        game.Screenshot("practice-09-level-complete");
        page.HidePage();
        // The failed flag is written to the shared player info before the page is shown, and it
        // stays set for the rest of this tour.
        StarGamePlayerDetails.Instance.PlayerInfo!.isLevelFailed = true;
        page.ShowLevelFailed(7);
        game.Step(30);
        game.Screenshot("practice-10-level-failed");
        page.HidePage();

        PracticeStageWorld.Popups.ExtraShots.ShowPopup();
        game.Step(70);
        game.Screenshot("practice-11-extra-shots");
        // The extra shots popup gets no hide call, unlike the two after it; 200 frames pass
        // instead before the next popup is shown.
        game.Step(200);
        PracticeStageWorld.Popups.Complete.ShowPopup(7);
        game.Step(20);
        game.Screenshot("practice-12-popup-complete");
        PracticeStageWorld.Popups.Complete.HidePopup();
        PracticeStageWorld.Popups.Failed.ShowPopup(7);
        game.Step(20);
        game.Screenshot("practice-13-popup-failed");
        PracticeStageWorld.Popups.Failed.HidePopup();
        game.Step(30);
        PracticeStageWorld.Offline.SetActive(true);
        game.Step(20);
        game.Screenshot("practice-15-no-internet");
        _ = world;
    }, createWorld: PracticeStageWorld.Create);

    [Fact]
    [Trait("Category", "Tour")]
    public void TheTouchKeeper() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        Practice.PracticeDriving.ToHome(game);
        Practice.PracticeDriving.ToLevel(game);
        var match = Practice.PracticeDriving.Match;
        var parts = match.dependency!.stage!.Keeper.Body.Parent!.Require<Game.Bots.PracticeKeeperInput>();
        Practice.PracticeDriving.Shoot(game, -1.8f, 1.2f);
        // The player's own shot must have its result, and the next shot must be ready, before the
        // roles change; otherwise the striker's turn would still be running when the keeper's
        // input opens.
        game.Until(() => match.LastResult != null, 8);
        Practice.PracticeDriving.WaitForShot(game);
        // The last result's banner has gone before the keeper's turn.
        game.Step(180);
        // The role is switched first, then the striker's open input is closed, and only then does
        // SetInputState open the keeper's.
        parts.PlayerIsStriker = () => false;
        match.CloseInput();
        var input = parts.SetInputState()!;
        // The finger moves 290 to the left and 400 up in 0.15 seconds. Reading turns false once
        // the swipe has been taken, and 14 frames later the keeper is photographed in the dive.
        game.Swipe(new Vector2(540, 900), new Vector2(250, 1300), 0.15);
        game.Until(() => !input.Reading, 3);
        game.Step(14);
        game.Screenshot("practice-14-touch-keeper-dive");
    });
}
