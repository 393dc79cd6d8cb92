/*
 * Tests the tutorial hand in its two forms: HandGesture, whose sweeps are a routine that some
 * component must run, and HandMovement, which animates the hand's anchors itself. Both act on the
 * same hand node of the TutorialStage overlay. Time moves only through stage steps, so positions
 * can be compared frame by frame.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Tutorial;

namespace Penalty.Tests.Game.Practice;

public class HandGestureTests
{
    static HandGesture Gesture(TutorialStage stage) =>
        new(Screen.ReferenceSize, Screen.ReferenceSize, stage.Overlay.Children[TutorialInfo.HandChild]);

    /// <summary>
    /// Has no behaviour of its own; it only gives the gesture's routine a component to run on.
    /// </summary>
    sealed class Runner : Component;

    [Fact]
    public void TheStrikerHintSweepsEveryTimeToOnePointFromTheBall()
    {
        using var stage = new TutorialStage();
        var gesture = Gesture(stage);
        Assert.Equal(new Vector2(540, 384), gesture.BallPosition);
        var runner = stage.Overlay.Add(new Runner());
        // Three sweeps after a delay of one second, with a seeded choice of end point.
        runner.StartRoutine(gesture.ShootHandGesture(3, 1, new Random(4)));
        stage.Seconds(1.05f);
        Assert.True(gesture.Visible);
        var ends = new List<Vector2>();
        for (var i = 0; i < 600 && gesture.Visible; i++)
        {
            var before = gesture.Position;
            stage.Step();
            // The hand only climbs during a sweep, so a drop in Y means it has gone back to the
            // ball, and the position before the drop is the sweep's end. The last sweep counts
            // too, as this line runs before the loop looks at Visible.
            if (gesture.Position.Y < before.Y) ends.Add(before);
        }
        Assert.False(gesture.Visible);
        Assert.Equal(3, ends.Count);
        Assert.All(ends, e => Assert.Equal(ends[0], e));
        Assert.Equal(gesture.RightPosition.Y, ends[0].Y);
        Assert.InRange(ends[0].X, gesture.RightPosition.X, gesture.LeftPosition.X);
    }

    [Fact]
    public void NoSweepsOnlyHidesTheHandAfterTheDelay()
    {
        using var stage = new TutorialStage();
        var gesture = Gesture(stage);
        gesture.ShowHand(true);
        var runner = stage.Overlay.Add(new Runner());
        // With no sweeps the delay of 0.5 s still runs: the hand is visible at 0.4 s and hidden by
        // 0.6 s.
        var routine = runner.StartRoutine(gesture.ShootHandGesture(0, 0.5f));
        stage.Seconds(0.4f);
        Assert.True(gesture.Visible);
        stage.Seconds(0.2f);
        Assert.False(gesture.Visible);
        Assert.Equal(gesture.BallPosition, gesture.Position);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void StoppingTheKeeperSweepLeavesTheHandHiddenInTheCorner()
    {
        using var stage = new TutorialStage();
        var hand = stage.Overlay.Children[TutorialInfo.HandChild];
        var movement = hand.Require<HandMovement>();
        movement.AnimateTo(new Vector2(0.3f), new Vector2(0.8f, 0.6f), 0);
        stage.Seconds(0.5f);
        Assert.True(movement.Visible);
        Assert.True(hand.Rect().AnchorMin.X > 0.3f);
        movement.StopAnimations();
        stage.Step();
        Assert.False(movement.Visible);
        // Both anchors return to zero, not just the one the sweep was seen to move.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (hand.Rect().AnchorMin, hand.Rect().AnchorMax));
    }

    [Fact]
    public void AFasterHandCoversMoreOfItsSweepInTheSameTime()
    {
        using var stage = new TutorialStage();
        // The distance covered over three frames once the hand is under way.
        float Travel(float? speed)
        {
            var gesture = Gesture(stage);
            if (speed is { } s) gesture.SetSpeed(s);
            var runner = stage.Overlay.Add(new Runner());
            var routine = runner.StartRoutine(gesture.ShootHandGesture(1, 0, new Random(4)));
            // Lets the routine get past its start, so the three frames measured next are movement
            // only.
            stage.Step(2);
            var from = gesture.Position;
            stage.Step(3);
            // The next call uses the same hand node, and a routine left running would move it as
            // well.
            runner.StopRoutine(routine);
            return Vector2.Distance(from, gesture.Position);
        }
        var usual = Travel(null);
        Assert.True(usual > 0);
        // Distance is speed times time, here three frames. Both runs use seed 4 and so follow the
        // same line, which lets double the speed mean double the distance.
        Assert.Equal(3 * HandGesture.DefaultSpeed * TutorialStage.Frame, usual, 0.01f);
        Assert.Equal(2 * usual, Travel(2 * HandGesture.DefaultSpeed), 0.01f);
    }
}
