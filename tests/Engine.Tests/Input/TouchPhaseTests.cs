/*
 * Checks that pointer and key events fed between two frames are spread over later frames, so that
 * a quick press is still seen as a press. Every test feeds a new Input, calls BeginFrame to step
 * it by one frame, and only then reads touches or key-downs. The order of feeding and stepping is
 * the whole subject: events fed together may come out over several BeginFrame calls, and pointers
 * and keys are queued apart from one another.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Engine.Tests.Input;

public class TouchPhaseTests
{
    /// <summary>
    /// The cast to a nullable phase makes a missing touch come back as null instead of the enum's
    /// zero value. SingleOrDefault also throws if one id is listed twice.
    /// </summary>
    static TouchPhase? PhaseOf(Engine.Input input, int id) =>
        input.Touches.Where(t => t.Id == id).Select(t => (TouchPhase?)t.Phase).SingleOrDefault();

    [Fact]
    public void AClickInsideOneFrameIsSeenAsAPressThenARelease()
    {
        var input = new Engine.Input();
        input.FeedPointer(0, new Vector2(10, 20), TouchPhase.Began);
        // This middle position is never reported: frame one shows the press at (10, 20) and frame
        // two the release at (12, 21).
        input.FeedPointer(0, new Vector2(12, 20), TouchPhase.Moved);
        input.FeedPointer(0, new Vector2(12, 21), TouchPhase.Ended);

        input.BeginFrame();
        Assert.Equal(TouchPhase.Began, PhaseOf(input, 0));
        Assert.Equal(new Vector2(10, 20), input.GetTouch(0).Position);

        input.BeginFrame();
        Assert.Equal(TouchPhase.Ended, PhaseOf(input, 0));
        Assert.Equal(new Vector2(12, 21), input.GetTouch(0).Position);

        // Ended lasts for one frame, after which the touch is no longer listed.
        input.BeginFrame();
        Assert.Null(PhaseOf(input, 0));
    }

    [Fact]
    public void ASwipeInsideOneFrameIsPressedWhereItStartedAndMovesOnInTheNext()
    {
        var input = new Engine.Input();
        input.FeedPointer(0, new Vector2(100, 50), TouchPhase.Began);
        // Four moves, to y 100, 200, 300 and 400, collapse into one Moved at the last place. Its
        // delta is counted from the press: 110 - 100 = 10 and 400 - 50 = 350.
        for (var y = 100; y <= 400; y += 100) input.FeedPointer(0, new Vector2(110, y), TouchPhase.Moved);

        input.BeginFrame();
        Assert.Equal((TouchPhase.Began, new Vector2(100, 50)), (input.GetTouch(0).Phase, input.GetTouch(0).Position));

        input.BeginFrame();
        var moved = input.GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(110, 400), new Vector2(10, 350)),
            (moved.Phase, moved.Position, moved.DeltaPosition));

        input.BeginFrame();
        Assert.Equal(TouchPhase.Stationary, PhaseOf(input, 0));
    }

    [Fact]
    public void TwoClicksInsideOneFrameArriveOneAfterTheOther()
    {
        var input = new Engine.Input();
        foreach (var x in new[] { 1f, 2f })
        {
            input.FeedPointer(0, new Vector2(x, 0), TouchPhase.Began);
            input.FeedPointer(0, new Vector2(x, 0), TouchPhase.Ended);
        }
        var seen = new List<(float, TouchPhase)>();
        // Four events need four frames; the fifth finds no touch and adds nothing, which proves
        // that no phase is repeated.
        for (var frame = 0; frame < 5; frame++)
        {
            input.BeginFrame();
            if (input.TouchCount > 0) seen.Add((input.GetTouch(0).Position.X, input.GetTouch(0).Phase));
        }
        Assert.Equal([(1f, TouchPhase.Began), (1f, TouchPhase.Ended), (2f, TouchPhase.Began), (2f, TouchPhase.Ended)],
            seen);
    }

    [Fact]
    public void AnotherFingerIsNotHeldBackByAQuickClick()
    {
        var input = new Engine.Input();
        input.FeedPointer(1, new Vector2(5, 5), TouchPhase.Began);
        input.BeginFrame();
        input.FeedPointer(0, new Vector2(0, 0), TouchPhase.Began);
        input.FeedPointer(0, new Vector2(0, 0), TouchPhase.Ended);
        // Fed after finger 0's release, which has to wait a frame. The move must still arrive in
        // this frame, so waiting is counted per finger.
        input.FeedPointer(1, new Vector2(6, 5), TouchPhase.Moved);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Began, PhaseOf(input, 0));
        Assert.Equal(new Vector2(6, 5), input.Touches.Single(t => t.Id == 1).Position);
    }

    [Fact]
    public void QuickTapsOfAKeyInsideOneFrameAreEachSeenOnce()
    {
        var input = new Engine.Input();
        for (var tap = 0; tap < 3; tap++)
        {
            input.FeedKey(Key.Backspace, true);
            input.FeedKey(Key.Backspace, false);
        }
        input.FeedKey(Key.Left, true);

        var downs = new List<(bool Backspace, bool Left)>();
        for (var frame = 0; frame < 4; frame++)
        {
            input.BeginFrame();
            downs.Add((input.GetKeyDown(Key.Backspace), input.GetKeyDown(Key.Left)));
        }

        // Three taps take three frames, with one key-down in each, while Left's press arrives in
        // the first frame beside them. Left was never released, so it still reads as held at the
        // end.
        Assert.Equal([(true, true), (true, false), (true, false), (false, false)], downs);
        Assert.True(input.GetKey(Key.Left));
        Assert.False(input.GetKey(Key.Backspace));
    }
}
