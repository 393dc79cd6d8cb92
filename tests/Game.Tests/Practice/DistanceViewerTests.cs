/*
 * Tests the box that names a long shot's distance: which ball positions count as long, when the
 * box shows, and how it fades. The viewer reads the ball, and online the turn, through functions
 * given to Build, so a test can change the turn while it runs. Display starts the box and its
 * timer, and Hide ends it early.
 */
using System.Numerics;
using Penalty.Game.Match;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public class DistanceViewerTests
{
    static readonly Vector3 LongSpot = new(0, 0.128f, 29), NearSpot = new(0, 0.128f, 35.5f);

    /// <summary>
    /// Long is a band and not a threshold: z 29 is inside it, while 27.5 and 35.5, on either side,
    /// are both medium.
    /// </summary>
    [Theory]
    [InlineData(29, DistanceViewer.Long)]
    [InlineData(35.5f, DistanceViewer.Medium)]
    [InlineData(27.5f, DistanceViewer.Medium)]
    public void Only_the_long_distance_is_named(float z, string label) =>
        Assert.Equal(label, DistanceViewer.GetCurrentDistance(new Vector3(0, 0, z)));

    static DistanceViewer Viewer(TestWorld test, Vector3 ball) =>
        test.Scene.Add(DistanceViewer.Build(() => ball)).Require<DistanceViewer>();

    [Fact]
    public void A_long_ball_shows_the_box_which_fades_after_two_seconds()
    {
        using var test = new TestWorld();
        var viewer = Viewer(test, LongSpot);
        viewer.Display();
        test.Seconds(1.7);
        Assert.Equal(1, viewer.Alpha, 2);
        Assert.Equal(DistanceViewer.Long, viewer.distanceText.Content);
        // 2.9 s after Display, so the two seconds shown and the fade are both over.
        test.Seconds(1.2);
        Assert.Equal(0, viewer.Alpha, 2);
    }

    [Fact]
    public void A_near_ball_shows_nothing()
    {
        using var test = new TestWorld();
        var viewer = Viewer(test, NearSpot);
        viewer.Display();
        test.Seconds(2);
        Assert.Equal(0, viewer.Alpha);
    }

    [Fact]
    public void A_shot_while_the_box_shows_fades_it_at_once_and_the_timer_then_does_nothing()
    {
        using var test = new TestWorld();
        var viewer = Viewer(test, LongSpot);
        viewer.Display();
        test.Seconds(1.6);
        viewer.Hide();
        test.Seconds(0.3);
        Assert.Equal(0, viewer.Alpha, 2);
        Assert.True(viewer.isDisappearing);
        // Runs past the moment the display timer would have ended, to show it does not bring the
        // box back or fade it twice.
        test.Seconds(1);
        Assert.Equal(0, viewer.Alpha, 2);
    }

    /// <summary>The online box: on the opponent's turn it shows nothing, and the striker's reply leaves a box
    /// shown on the player's own turn alone; a fade-out runs straight to nothing.</summary>
    [Fact]
    public void The_online_box_answers_only_on_the_players_turn()
    {
        using var test = new TestWorld();
        // Captured by the function below, so each assignment changes the turn the viewer sees.
        var myTurn = false;
        var viewer = test.Scene.Add(DistanceViewer.Build(() => LongSpot, myTurn: () => myTurn))
            .Require<DistanceViewer>();
        viewer.Display();
        test.Seconds(1.7);
        Assert.Equal(0, viewer.Alpha);

        myTurn = true;
        viewer.Display();
        test.Seconds(1.6);
        myTurn = false;
        // On the opponent's turn Hide is ignored, so no fade begins; the same call on the player's
        // turn starts it.
        viewer.Hide();
        Assert.False(viewer.isDisappearing);
        myTurn = true;
        viewer.Hide();
        // Halfway through the quarter second: a linear fade is about half gone, an eased one nearly all.
        test.Seconds(0.125);
        Assert.InRange(viewer.Alpha, 0.3f, 0.6f);
    }
}
