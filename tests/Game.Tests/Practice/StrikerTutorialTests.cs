/*
 * Checks the striker lessons: which swipe passes each one, how practice moves from the basic shot
 * through curve and speed to completion, and when the tutorial hides itself. A lesson turns on two
 * calls in order: StrikerPlayInitiated shows it, then StrikerInputReceived judges the swipe and,
 * on a pass, stores the next index. TutorialStage supplies the overlay, ball, level and settings
 * that the tests read back.
 */
using System.Numerics;
using Penalty.Game.Tutorial;
using static Penalty.Tests.Game.Practice.TutorialStage;

namespace Penalty.Tests.Game.Practice;

public class StrikerTutorialTests
{
    /// <summary>
    /// The marks are 0.2 sideways for the curve and 2.5 for speed, and meeting one exactly is a
    /// fail. The curve ignores the sign and the speed, so -0.21 passes while 0.2 with speed 9 does
    /// not. The basic shot passes on any swipe, and Completed passes on none, even with 1 and 9.
    /// </summary>
    [Theory]
    [InlineData(StrikerTutorialTypeEnum.BasicShot, 0, 0, true)]
    [InlineData(StrikerTutorialTypeEnum.CurveShot, 0.2f, 9, false)]
    [InlineData(StrikerTutorialTypeEnum.CurveShot, -0.21f, 0, true)]
    [InlineData(StrikerTutorialTypeEnum.FastShot, 0.9f, 2.5f, false)]
    [InlineData(StrikerTutorialTypeEnum.FastShot, 0, 2.51f, true)]
    [InlineData(StrikerTutorialTypeEnum.Completed, 1, 9, false)]
    public void ASwipePassesALessonOnlyStrictlyBeyondItsMark(StrikerTutorialTypeEnum step, float dx, float speed,
        bool passes) =>
        Assert.Equal(passes, StrikerTutorialBase.Passes(step, Swipe(dx, speed)));

    [Fact]
    public void ThePracticeLessonsShowInTurnAndEachPassIsStoredAtOnce()
    {
        using var stage = new TutorialStage();
        var tutorial = stage.Practice();

        tutorial.StrikerPlayInitiated();
        Assert.Equal("Swipe on screen to strike the ball", stage.Title);
        Assert.True(stage.GuideShows);
        Assert.True(tutorial.Highlight!.ActiveSelf);
        tutorial.StrikerInputReceived(Swipe());
        Assert.Equal((StrikerTutorialTypeEnum.CurveShot, 1), (tutorial.Step, stage.StoredIndex));
        Assert.False(stage.GuideShows);

        // Two straight swipes fail the curve; after the third set-up any swipe moves on, and that is stored too.
        for (var i = 0; i < 3; i++)
        {
            tutorial.StrikerPlayInitiated();
            Assert.Equal("Try curved swipe to spin the ball", stage.Title);
            if (i < 2) tutorial.StrikerInputReceived(Swipe(0.1f));
        }
        // The third set-up alone does not move on; the step changes with the swipe that follows
        // it, even though 0.1 is short of the mark.
        Assert.Equal(StrikerTutorialTypeEnum.CurveShot, tutorial.Step);
        tutorial.StrikerInputReceived(Swipe(0.1f));
        Assert.Equal((StrikerTutorialTypeEnum.FastShot, 2), (tutorial.Step, stage.StoredIndex));

        tutorial.StrikerPlayInitiated();
        Assert.Equal("Swipe faster to increase ball speed", stage.Title);
        tutorial.StrikerInputReceived(Swipe(drawSpeed: 3));
        Assert.Equal((StrikerTutorialTypeEnum.Completed, 3), (tutorial.Step, stage.StoredIndex));
        Assert.Null(tutorial.Highlight);
        // A frame runs after completion, and only the next set-up switches off the overlay and the
        // tutorial's node.
        stage.Step();

        tutorial.StrikerPlayInitiated();
        Assert.False(stage.Overlay.ActiveSelf);
        Assert.False(tutorial.Node.ActiveSelf);
    }

    /// <summary>
    /// Index 3 is what finishing the fast shot stores, so this manager starts with nothing left to
    /// teach. Its highlight exists but is inactive, unlike after finishing in play, where it is
    /// null.
    /// </summary>
    [Fact]
    public void APassedTutorialStaysSilentOnTheFirstLevels()
    {
        using var stage = new TutorialStage(storedIndex: 3);
        var tutorial = stage.Practice();
        tutorial.StrikerPlayInitiated();
        Assert.Equal("", stage.Title);
        Assert.False(stage.GuideShows);
        Assert.False(tutorial.Hand!.Visible);
        Assert.False(tutorial.Highlight!.ActiveSelf);
        Assert.False(tutorial.isStrikerTutorial);
    }

    [Fact]
    public void FromTheThirdLevelTheTutorialSwitchesItselfOff()
    {
        // The level is set before Practice builds the manager, because the switch-off happens in
        // the first frame that Practice runs.
        using var stage = new TutorialStage { Level = 3 };
        var tutorial = stage.Practice();
        Assert.False(tutorial.Node.ActiveSelf);
        Assert.False(stage.Overlay.ActiveSelf);
    }

    [Fact]
    public void AfterALevelEndsTheLessonsPassUnseenWhileTheLevelIsEarly()
    {
        using var stage = new TutorialStage();
        var tutorial = stage.Practice();
        tutorial.StrikerPlayInitiated();
        stage.GameEnd.SafeInvoke();
        Assert.False(stage.Overlay.ActiveSelf);
        Assert.False(tutorial.Node.ActiveSelf);

        // Level 2 still counts as early, so the basic shot is judged and index 1 stored although
        // the overlay stays hidden.
        stage.Level = 2;
        tutorial.StrikerPlayInitiated();
        tutorial.StrikerInputReceived(Swipe());
        Assert.Equal(1, stage.StoredIndex);
        Assert.False(stage.Overlay.ActiveSelf);
    }

    [Fact]
    public void PausingHidesTheLessonAndTheHand()
    {
        using var stage = new TutorialStage();
        var tutorial = stage.Practice();
        tutorial.StrikerPlayInitiated();
        tutorial.ShowHandGesture(true);
        // The hand appears only after the hint delay, so the extra 0.2 seconds makes sure there is
        // something for the pause to hide.
        stage.Seconds(StrikerTutorialBase.HintDelay + 0.2f);
        Assert.True(tutorial.Hand!.Visible);
        stage.World.SetPaused(true);
        Assert.False(tutorial.Hand.Visible);
        Assert.False(tutorial.HintRunning);
        Assert.Equal("", stage.Title);
    }

    [Fact]
    public void AChainEntryThatIsNoLessonIsRefused()
    {
        using var stage = new TutorialStage();
        var info = new TutorialInfo(stage.Ball, null, stage.Overlay);
        // A start index of 1 is past the end of a one-entry chain, which gives null and not an
        // error.
        Assert.Null(TutorialStates.CreateStates(info, [typeof(StraightShotTutorial)], 1));
        // The bad type sits second while the start is 0, so the whole chain is checked and not
        // just the lesson it begins with.
        var error = Assert.Throws<ArgumentException>(() =>
            TutorialStates.CreateStates(info, [typeof(StraightShotTutorial), typeof(StrikerSwipeTutorial)], 0));
        Assert.StartsWith("Type must be a subclass or must not be Abstract of TutorialStates", error.Message);
    }

    [Fact]
    public void TheStepsNoFlowTakesAddATryShowOrClearTheLessonAndMoveOnWithoutTheChain()
    {
        using var stage = new TutorialStage();
        var tutorial = stage.Practice();
        tutorial.StrikerPlayInitiated();
        var chain = tutorial.CurrentState!;
        // Read after the first showing, so the counts below are relative: ShowTutorial adds a try
        // whether or not it shows the text.
        var tries = tutorial.countFlip;

        tutorial.ResetTutorial();
        Assert.Equal(("", false), (stage.Title, stage.GuideShows));
        tutorial.ShowTutorial(false);
        Assert.Equal((tries + 1, ""), (tutorial.countFlip, stage.Title));
        tutorial.ShowTutorial(true);
        Assert.Equal((tries + 2, "Swipe on screen to strike the ball"), (tutorial.countFlip, stage.Title));

        tutorial.MoveToNext();
        Assert.Equal((1, StrikerTutorialTypeEnum.CurveShot), (tutorial.tutorialIndex, tutorial.Step));
        // MoveToNext advances the index and the step but leaves CurrentState at the same lesson
        // object.
        Assert.Same(chain, tutorial.CurrentState);

        // The highlight takes x and z from the ball, while its height is the fixed Lift and not
        // the ball's 0.11.
        stage.Ball.Position = new Vector3(1.5f, 0.11f, -9);
        chain.SetHighLightPosition();
        Assert.Equal(new Vector3(1.5f, TutorialHighlight.Lift, -9), tutorial.Highlight!.Position);
    }
}
