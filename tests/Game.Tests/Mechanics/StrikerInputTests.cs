/*
 * Draws swipes on the shot range and checks how the striker's input reads them: shape, aim, speed,
 * bend, and the cases that give no shot. Paths are lists of viewport points, which Along turns
 * into a finger moving at an even pace. Most tests read the range's recorded Swipes, while Shoot
 * also returns the ball's shot for comparing two kicks. The last two tests work on the
 * DrawManager's line itself.
 */
using System.Numerics;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class StrikerInputTests
{
    static readonly Vector2 Ball = new(0.5f, 0.15f);

    /// <summary>
    /// Speed as well as shape decides the class: the second and third rows are mirror images of
    /// each other, yet 0.2 seconds gives MID_AIR and 0.55 gives LOFT.
    /// </summary>
    public static TheoryData<string, Vector2[], double, SHOT_TYPES, int> Swipes => new()
    {
        // name, points the finger passes (viewport), seconds, shape, sign of the aimed x (0: the middle)
        { "up the middle into the goal mouth", [Ball, new(0.5f, 0.5f)], 0.25, SHOT_TYPES.NON_RAYCAST, 0 },
        { "fast to the top left", [Ball, new(0.3f, 0.62f)], 0.2, SHOT_TYPES.MID_AIR, -1 },
        { "slow to the top right", [Ball, new(0.7f, 0.62f)], 0.55, SHOT_TYPES.LOFT, 1 },
        { "along the bottom band", [new(0.3f, 0.12f), new(0.6f, 0.2f)], 0.25, SHOT_TYPES.GROUNDED_OUT, 1 },
        { "up then down again", [Ball, new(0.45f, 0.8f), new(0.4f, 0.6f)], 0.4, SHOT_TYPES.DIP_SHOT, -1 },
        { "rising within band B", [new(0.5f, 0.27f), new(0.62f, 0.4f)], 0.25, SHOT_TYPES.GROUNDED_IN, 1 },
        { "downwards, whose first step counts as its top", [new(0.5f, 0.6f), new(0.3f, 0.2f)], 0.25, SHOT_TYPES.DIP_SHOT, -1 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_is_classed_and_aimed_where_it_ends(string name, Vector2[] points, double seconds,
        SHOT_TYPES shape, int side)
    {
        using var range = new ShotRangeFixture();
        range.Swipe(t => Along(points, t), seconds);

        var swipe = Assert.Single(range.Range.Swipes);
        Assert.True(shape == swipe.ShotType, $"{name}: {swipe.ShotType}");
        Assert.Equal(points[0], swipe.StartCoordinate);
        Assert.Equal(points[^1], swipe.EndCoordinate);
        // Whatever its shape, a swipe is aimed at a point on the goal plane; only the side
        // differs.
        Assert.Equal(Constants.GoalZ, swipe.BallFinalPos.Z, 0.05f);
        if (side == 0) Assert.InRange(swipe.BallFinalPos.X, -0.1f, 0.1f);
        else Assert.Equal(side, MathF.Sign(swipe.BallFinalPos.X));
        var drawn = Length(points);
        // The measured speed may differ from length over time because touches fall on whole
        // frames. For the fast row the length is 0.51, so 0.51 / 0.2 = 2.55 and anything from 2.04
        // to 3.19 passes.
        Assert.InRange(swipe.DrawSpeed, 0.8 * drawn / seconds, 1.25 * drawn / seconds);
    }

    [Fact]
    public void A_bent_swipe_bends_the_shot_and_a_faster_one_flies_faster()
    {
        var straight = Shoot([Ball, new(0.52f, 0.6f)], 0.3);
        float curveDistance;
        (StrikerInputValues Input, StrikerOutputValues Output) bent;
        try
        {
            // The middle point lies at x = 0.62, where the straight path passes about 0.51 at the
            // same height; that bulge to the right makes DeltaX positive.
            bent = Shoot([Ball, new(0.62f, 0.4f), new(0.52f, 0.6f)], 0.3);
            // The kick's analytics take the bent shot's curve distance.
            curveDistance = Penalty.Game.Core.FirebaseUtils.strikerCurveDistance;
        }
        finally
        {
            // The distance is static and would outlast this test, so it is put back to 0 even if
            // the shot throws. It is read before the faster shot below can change it.
            Penalty.Game.Core.FirebaseUtils.strikerCurveDistance = 0;
        }
        // The same path as the straight swipe in less than half the time, so speed is the only
        // difference between the two.
        var fast = Shoot([Ball, new(0.52f, 0.6f)], 0.12);

        Assert.Equal(0, straight.Input.DeltaX);
        Assert.True(bent.Input.DeltaX > 0);
        Assert.Contains(CALCULATION_FLAGS.CURVE, bent.Input.CalculationFlags!);
        Assert.NotEqual(0, bent.Output.acceleration.X);
        Assert.True(curveDistance > 0, $"curve distance {curveDistance}");
        Assert.True(fast.Output.ballActualSpeed > straight.Output.ballActualSpeed);
    }

    [Fact]
    public void A_click_is_no_shot_and_the_input_waits_for_a_swipe()
    {
        using var range = new ShotRangeFixture();
        range.Feed(Ball, Engine.TouchPhase.Began);
        range.Feed(Ball, Engine.TouchPhase.Ended);
        // A full second goes by, so a shot that came late would show up too. The input then has to
        // be idle but still alive for the next swipe.
        range.Step(60);

        Assert.Empty(range.Range.Swipes);
        Assert.True(range.Range.Input!.IsAlive);
        Assert.False(range.Range.Input.inputStarted);
        range.Line(Ball, new(0.5f, 0.6f));
        Assert.Single(range.Range.Swipes);
    }

    [Fact]
    public void A_whole_swipe_inside_one_slow_frame_still_shoots_from_where_it_began()
    {
        // One frame lasts a third of a second, and with step false all the events wait together
        // for the next one. The start must come from the Began, not from the finger's latest
        // position.
        using var range = new ShotRangeFixture(framesPerSecond: 3);
        var end = new Vector2(0.4f, 0.6f);
        range.Feed(Ball, Engine.TouchPhase.Began, step: false);
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f, 1f })
            range.Feed(Vector2.Lerp(Ball, end, t), Engine.TouchPhase.Moved, step: false);
        range.Feed(end, Engine.TouchPhase.Ended, step: false);
        range.Step(3);

        var swipe = Assert.Single(range.Range.Swipes);
        Assert.Equal(Ball, swipe.StartCoordinate);
        Assert.Equal(end, swipe.EndCoordinate);
        Assert.Equal(-1, MathF.Sign(swipe.BallFinalPos.X));
    }

    [Fact]
    public void A_line_no_longer_than_the_minimum_is_cancelled_like_a_lift()
    {
        // The with expressions copy the default tuning, so the raised minimum holds for this range
        // only.
        var tuning = ShotTuning.Default with { striker = ShotTuning.Default.striker with { minLineLength = 0.2f } };
        using var range = new ShotRangeFixture(tuning: tuning);
        // This line is 0.1 long against a minimum of 0.2, while the one after it measures 0.45 and
        // passes.
        range.Line(Ball, Ball + new Vector2(0, 0.1f));
        range.Step(60);

        Assert.Empty(range.Range.Swipes);
        Assert.True(range.Range.Input!.IsAlive);
        range.Line(Ball, new(0.5f, 0.6f));
        // The start must belong to the new swipe; a zero here would mean the cancelled one had
        // left its state behind.
        Assert.NotEqual(Vector2.Zero, Assert.Single(range.Range.Swipes).StartCoordinate);
    }

    [Fact]
    public void A_level_swipe_takes_the_middle_curve_point()
    {
        using var range = new ShotRangeFixture();
        // Start and end share the height 0.3, so the swipe does not rise at all. The curve point
        // must still come out as the tuning's middle value, and the bend as exactly 0.
        range.Line(new(0.3f, 0.3f), new(0.7f, 0.3f));

        var swipe = Assert.Single(range.Range.Swipes);
        Assert.Equal(ShotTuning.Default.striker.midCurvePoint, swipe.BallCurvePoint);
        Assert.Equal(0, swipe.DeltaX);
    }

    [Fact]
    public void A_held_finger_ends_the_swipe_when_the_window_runs_out()
    {
        using var range = new ShotRangeFixture();
        var window = ShotTuning.Default.striker.swipeWindow;
        // The finger stays down at 0.9 of the window, too early for a shot. The further 0.2 brings
        // it to 1.1, past the end, and the shot comes without a lift.
        range.Swipe(t => Vector2.Lerp(Ball, new(0.5f, 0.6f), t), window * 0.9, lift: false);
        Assert.Empty(range.Range.Swipes);
        range.Seconds(window * 0.2);
        Assert.Single(range.Range.Swipes);
        // The late lift belongs to a swipe that is already spent and must not produce another
        // shot.
        range.Feed(new(0.5f, 0.6f), Engine.TouchPhase.Ended);
        Assert.Single(range.Range.Swipes);
    }

    [Fact]
    public void Ending_or_clearing_a_line_without_a_finger_closes_it_at_its_last_point()
    {
        using var range = new ShotRangeFixture();
        range.Swipe(t => Vector2.Lerp(Ball, new(0.5f, 0.3f), t), 0.1, lift: false);
        range.World.Input.FeedPointer(0, default, Engine.TouchPhase.Ended);
        range.Step();
        // The line is held here so that it can still be examined after the drawing is cleared.
        var line = range.Range.DrawManager.CurrentLine!;
        var points = line.GetAllDrawPoints().Count;
        range.Range.DrawManager.ClearDrawing();

        Assert.Equal(points + 1, line.GetAllDrawPoints().Count);
        // The closing point repeats the one before it, so the line ends where the finger was last
        // drawn.
        Assert.Equal(line.GetAllDrawPoints()[^2], line.GetEndCoordinates());
    }

    [Fact]
    public void A_delayed_clear_closes_the_line_a_second_later_and_the_average_lies_on_the_swipe()
    {
        using var range = new ShotRangeFixture();
        // With the striker's input switched off, only the calls below start and continue the line.
        range.Range.Input!.Enabled = false;
        var draw = range.Range.DrawManager;
        range.Feed(Ball, Engine.TouchPhase.Began);
        draw.StartDrawing();
        for (var i = 1; i <= 4; i++)
        {
            range.Feed(Vector2.Lerp(Ball, new(0.6f, 0.35f), i / 4f), Engine.TouchPhase.Moved);
            draw.ContinueDrawing();
        }
        var line = draw.CurrentLine!;
        var average = draw.DM_GetAverageCoordinates();
        Assert.Equal(line.GetAverageCoordinates(), average);
        Assert.InRange(average.X, 0.5f, 0.6f);
        // The swipe goes 0.1 across and 0.2 up, so any point on it has risen twice as far as it
        // has moved sideways.
        Assert.Equal(2 * (average.X - Ball.X), average.Y - Ball.Y, 0.02f);

        var points = line.GetAllDrawPoints().Count;
        draw.DelayedClearLine();
        // 0.9 seconds is just short of the delay and the line is unchanged; 1.1 is past it and the
        // closing point has been added.
        range.Seconds(0.9);
        Assert.Equal(points, line.GetAllDrawPoints().Count);
        range.Seconds(0.2);
        Assert.Equal(points + 1, line.GetAllDrawPoints().Count);
    }

    /// <summary>
    /// Each shot gets a fresh range, so nothing carries over between the kicks being compared. Both
    /// values are read before the range is disposed.
    /// </summary>
    static (StrikerInputValues Input, StrikerOutputValues Output) Shoot(Vector2[] points, double seconds)
    {
        using var range = new ShotRangeFixture();
        range.Swipe(t => Along(points, t), seconds);
        return (Assert.Single(range.Range.Swipes), range.Range.Ball.Shot);
    }

    /// <summary>
    /// Pairs each point with the next one and adds up the distances; a single point gives no pairs
    /// and a length of 0.
    /// </summary>
    static float Length(Vector2[] points) =>
        points.Zip(points.Skip(1), Vector2.Distance).Sum();

    /// <summary>The point a share t of the way along the path, by length.</summary>
    static Vector2 Along(Vector2[] points, float t)
    {
        // Walks the legs and uses up the distance to go. For the path up and down again the legs
        // are 0.65 and 0.21, so t = 0.9 asks for 0.77, leaving 0.12 of the second leg, about 0.58
        // of the way along it.
        var target = t * Length(points);
        for (var i = 1; i < points.Length; i++)
        {
            var leg = Vector2.Distance(points[i - 1], points[i]);
            // The last leg takes whatever remains, and Min keeps a rounding error at t = 1 from
            // going past the end. A leg of no length gives its end point instead of dividing by
            // zero.
            if (target <= leg || i == points.Length - 1)
                return Vector2.Lerp(points[i - 1], points[i], leg > 0 ? Math.Min(target / leg, 1) : 1);
            target -= leg;
        }
        // Reached only with a single point, when the loop has no leg to walk.
        return points[^1];
    }

    /// <summary>
    /// A nested type is found before an imported one of the same name, so Constants inside this
    /// class means this one.
    /// </summary>
    static class Constants
    {
        public const float GoalZ = 52.45f;
    }
}
