/*
 * Plays the match tutorial through the calls a match makes (turn start, shot data, swipe, match
 * end) and checks when the keeper's hint, the striker's lessons and the idle hand come and go. The
 * matches played, held in the static DataManager.UIData, decide whether the keeper's hint is on,
 * and the stored index decides which striker lesson is next. Both are set before stage.Match()
 * creates the tutorial. The last two tests check the geometry of the hint without a stage.
 */
using System.Numerics;
using Penalty.Game.Core;
using Penalty.Game.Tutorial;
using Penalty.Rules.Mechanics;
using static Penalty.Tests.Game.Practice.TutorialStage;

namespace Penalty.Tests.Game.Practice;

public class MatchTutorialTests
{
    static readonly Vector3 Spot = new(0, 0.11f, -11);

    /// <summary>A shot that reaches the keeper's plane low and wide to his right, in dive cell M.</summary>
    static StrikerOutputValues Shot(float x, float y) => new() { ballKeeperPlanePosition = new Vector3(x, y, 0) };

    [Fact]
    public void TheKeeperHintShowsOnlyInTheFirstMatchesAndEndsWithASave()
    {
        // The player details are static, so each test that starts a match sets its own count; 5
        // matches is too many for the hint, 2 is not.
        DataManager.UIData.playerDetails = new() { totalMatchPlayed = 5 };
        using (var late = new TutorialStage())
            Assert.False(late.Match().isKeeperTutorial);

        DataManager.UIData.playerDetails = new() { totalMatchPlayed = 2 };
        using var stage = new TutorialStage();
        var tutorial = stage.Match();
        Assert.True(tutorial.isKeeperTutorial);
        tutorial.SwitchTurnInitiated(isMyTurn: false, Spot);
        // The hint needs the shot first, because the hand's sweep is worked out from where the
        // ball crosses the keeper's plane.
        tutorial.StrikerDataReceived(isMyStrikerTurn: false, Shot(-2.5f, 0.3f));
        stage.Seconds(0.3f);
        var hand = stage.Overlay.Children[TutorialInfo.HandChild].Require<HandMovement>();
        Assert.True(hand.Visible);

        // A late swipe hides the hand but finishes nothing: the stored value stays 0 and the hint
        // remains on. The SAVE below stores 1 and ends it.
        tutorial.KeeperSwipeInputReceived(SaveType.TOO_LATE);
        Assert.False(hand.Visible);
        Assert.Equal(0, stage.Settings.GetInt(PlayerPrefsConstant.CurrentKeeperTutorial));
        Assert.True(tutorial.isKeeperTutorial);
        tutorial.KeeperSwipeInputReceived(SaveType.SAVE);
        Assert.Equal(1, stage.Settings.GetInt(PlayerPrefsConstant.CurrentKeeperTutorial));
        Assert.False(tutorial.isKeeperTutorial);
    }

    [Fact]
    public void ALessonIsForcedOnAfterThreeTurnStartsAndThenTheIdleHintTakesOver()
    {
        DataManager.UIData.playerDetails = new() { totalMatchPlayed = 9 };
        // Stored index 2 is the lesson on swiping faster, and 9 matches played keep the keeper's
        // hint out of this test.
        using var stage = new TutorialStage(storedIndex: 2);
        var tutorial = stage.Match();
        // Turns alternate: the player's own swipe of the fast lesson is judged, the next one always moves on.
        tutorial.SwitchTurnInitiated(isMyTurn: true, Spot);
        Assert.Equal("Swipe faster to increase ball speed", stage.Title);
        // Too slow to pass the lesson, here and in the next own turn, so reaching index 3 below
        // comes from the count of turn starts and not from success.
        tutorial.StrikerInputReceived(Swipe(drawSpeed: 1));
        tutorial.SwitchTurnInitiated(isMyTurn: false, Spot);
        Assert.Equal("", stage.Title);
        tutorial.SwitchTurnInitiated(isMyTurn: true, Spot);
        tutorial.StrikerInputReceived(Swipe(drawSpeed: 1));
        Assert.Equal((StrikerTutorialTypeEnum.Completed, 3), (tutorial.Step, stage.StoredIndex));

        tutorial.SwitchTurnInitiated(isMyTurn: false, Spot);
        Assert.False(tutorial.HintRunning);
        tutorial.SwitchTurnInitiated(isMyTurn: true, Spot);
        // Stops half a second short of the delay; the extra second then ends half a second past
        // it, so the hand must appear between the two.
        stage.Seconds(StrikerTutorialBase.HintDelay - 0.5f);
        Assert.False(tutorial.Hand!.Visible);
        stage.Seconds(1);
        Assert.True(tutorial.Hand.Visible);
        // A swipe with no lesson left stops the hint and leaves the stored index alone.
        tutorial.StrikerInputReceived(Swipe());
        Assert.False(tutorial.Hand.Visible);
        Assert.Equal(3, stage.StoredIndex);
    }

    /// <summary>At the match's end neither the keeper's hint nor the striker's idle hand stays on the dark screen.
    /// </summary>
    [Fact]
    public void TheMatchsEndClearsEveryHintFromTheScreen()
    {
        DataManager.UIData.playerDetails = new() { totalMatchPlayed = 2 };
        // Index 3 leaves no lesson, which lets the idle hand run, and 2 matches keep the keeper's
        // hint on, so one match can show both.
        using var stage = new TutorialStage(storedIndex: 3);
        var tutorial = stage.Match();
        tutorial.SwitchTurnInitiated(isMyTurn: false, Spot);
        tutorial.StrikerDataReceived(isMyStrikerTurn: false, Shot(-2.5f, 0.3f));
        stage.Seconds(0.3f);
        var keeperHand = stage.Overlay.Children[TutorialInfo.HandChild].Require<HandMovement>();
        Assert.True(keeperHand.Visible);
        tutorial.MatchEnded();
        Assert.False(keeperHand.Visible);

        tutorial.SwitchTurnInitiated(isMyTurn: true, Spot);
        stage.Seconds(StrikerTutorialBase.HintDelay + 0.5f);
        Assert.True(tutorial.Hand!.Visible);
        tutorial.MatchEnded();
        // Waits out the whole delay again, so a timer left running after the match's end would
        // bring the hand back and fail.
        stage.Seconds(StrikerTutorialBase.HintDelay + 0.5f);
        Assert.False(tutorial.Hand.Visible);
    }

    /// <summary>
    /// A plain average fails across zero: 350 and 10 would give 180 instead of 0, and 270 and 0
    /// would give 135 instead of 315.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0)]
    [InlineData(90, 180, 135)]
    [InlineData(270, 0, 315)]
    public void TheMidAngleIsHalfwayRoundTheCircle(float a, float b, float mid) =>
        Assert.Equal(mid, KeeperSwipeTutorial.GetMidAngle(a, b), 3);

    [Fact]
    public void TheKeeperHintSweepsFromTheSideAwayFromTheBallAndSkipsCellsWithoutADive()
    {
        var goal = new GoalLimits();
        var screen = new Vector2(1080, 1920);
        var (start, end) = KeeperSwipeTutorial.Sweep(Shot(-2.5f, 0.3f), goal, screen)!.Value;
        Assert.Equal(new Vector2(0.3f, 0.3f), start);
        // The end is worked out with the same helpers: from the start, along the angle midway
        // between the two angles of cell M.
        Assert.Equal(KeeperSwipeTutorial.GetViewportFinalPosition(
            KeeperSwipeTutorial.GetMidAngle(AnimData.animDataMap[Anims.M].angles[0],
                AnimData.animDataMap[Anims.M].angles[1]), start, 1, screen), end);
        // The mirrored shot, x = 2.5, starts at 0.7 across the screen instead of 0.3, at the same
        // height.
        Assert.Equal(new Vector2(0.7f, 0.3f), KeeperSwipeTutorial.Sweep(Shot(2.5f, 0.3f), goal, screen)!.Value.Start);
        // Straight at the keeper (cells H, L, P) and far wide of the goal (no cell) there is nothing to show.
        Assert.Null(KeeperSwipeTutorial.Sweep(Shot(0.1f, 1.1f), goal, screen));
        // NaN stands for a shot with no cell, and the result must be null, not a sweep to nowhere.
        Assert.Null(KeeperSwipeTutorial.Sweep(Shot(float.NaN, 1), goal, screen));
    }
}
