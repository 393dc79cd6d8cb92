/*
 * Tests the small parts of the match display one at a time: the level clock's text, the ball and
 * target counters, the fading veil and the queue of feedback banners. Each test builds the nodes
 * its component needs in a fresh TestWorld and then calls the component directly. The counters
 * answer at once, the veil needs stepped time, and the banner queue moves on only when the shown
 * banner's callback is called.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Practice;

public class HudPiecesTests
{
    /// <summary>
    /// Template for one counter icon, passed as a function so that each icon can be a node of its
    /// own.
    /// </summary>
    static Node Dot() => new Node("dot").With(new Image());

    /// <summary>
    /// "02:05" is 2 x 60 + 5 = 125. Three parts, letters or a missing colon give 0.
    /// </summary>
    [Theory]
    [InlineData("02:05", 125)]
    [InlineData("0:59", 59)]
    [InlineData("1:2:3", 0)]
    [InlineData("ab:10", 0)]
    [InlineData("90", 0)]
    public void A_minutes_and_seconds_text_gives_its_seconds_and_anything_else_nought(string text, int seconds)
    {
        using var test = new TestWorld();
        // The conversion is static and has no world of its own, so this world is made current for
        // its message to land in the log read below.
        test.World.MakeCurrent();
        Assert.Equal(seconds, PracticeModeManager.ConvertMinuteSecondToSeconds(text));
        // Zero comes only from the bad texts in these rows, so it also tells when the message must
        // be logged.
        Assert.Equal(seconds == 0, test.World.Log.Lines.Contains("Invalid time format: " + text));
    }

    [Fact]
    public void The_balls_refill_once_and_then_the_level_is_over()
    {
        using var test = new TestWorld();
        var panel = test.Scene.Add(new Node("balls"));
        var balls = panel.Add(new ShootBallCounter { IconTemplate = Dot, ballCounterPanel = panel });
        balls.SetUpNewLevel(5);
        for (var i = 0; i < 5; i++) balls.ConsumeBall();
        Assert.True(balls.IsAllShotsConsumed());
        // The refill puts back all five icons and succeeds once per level.
        Assert.True(balls.ReplenishBalls());
        Assert.Equal(5, panel.Children.Count);
        Assert.False(balls.IsAllShotsConsumed());
        // One call more than there are balls: the sixth is ignored and the count stays at 5.
        for (var i = 0; i < 6; i++) balls.ConsumeBall();
        Assert.Equal(5, balls.consumedBalls);
        Assert.False(balls.ReplenishBalls());
        // A new level replaces the old balls and also clears the refill count, so a refill is
        // possible again.
        balls.SetUpNewLevel(3);
        Assert.Equal((3, 0), (panel.Children.Count, balls.currentReplenishmentCount));

        // The extra-shots offer adds its balls to the level's.
        balls.AddExtraBalls(3);
        Assert.Equal((6, 6), (balls.totalBalls, panel.Children.Count));
        // Sets the total anew, 6 down to 2, where AddExtraBalls raised it from 3 to 6.
        balls.InitializeBalls(2);
        Assert.Equal(2, balls.totalBalls);
    }

    [Fact]
    public void A_full_point_counter_takes_no_more_points()
    {
        using var test = new TestWorld();
        var dots = test.Scene.Add(new Node("dots"));
        var counter = dots.Add(new TargetHitCounter
        {
            DotTemplate = Dot,
            dotsContainer = dots,
            filledColor = SKColors.Lime,
        });
        counter.InitializeDots(3);
        // Four hits on three dots; the last must change nothing.
        for (var i = 0; i < 4; i++) counter.OnTargetHit();
        Assert.True(counter.IsTargetAchieved());
        Assert.Equal(3, counter.GetCurrentHits());
        Assert.All(counter.DotImages, d => Assert.Equal(SKColors.Lime, d.Color));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_ends_on_its_last_value(bool toBlack)
    {
        using var test = new TestWorld();
        var veil = test.Scene.Add(new Node("veil").With(new Image())).Add(new TransitScreen());
        if (toBlack) veil.FadeIn();
        else veil.FadeOut();
        // Steps that never land on the fade's end.
        test.Seconds(1.3, step: 0.07);
        // With steps of 0.07 s the fade overshoots its end, so the exact 255 or 0 shows that the
        // last value is set and not merely approached.
        Assert.Equal(TransitScreen.AnimationState.IDLE, veil.animState);
        Assert.False(veil.transitionPlaying);
        Assert.Equal(toBlack ? 255 : 0, veil.Node.Require<Image>().Color.Alpha);
    }

    [Fact]
    public void Stopping_a_fade_leaves_the_screen_black_at_once()
    {
        using var test = new TestWorld();
        var veil = test.Scene.Add(new Node("veil").With(new Image())).Add(new TransitScreen());
        veil.FadeOut();
        test.Seconds(0.2);
        veil.StopTransit(true);
        // Time goes on after the stop, so a fade still running would have lightened the veil
        // again.
        test.Seconds(0.5);
        Assert.Equal(255, veil.Node.Require<Image>().Color.Alpha);
    }

    /// <summary>
    /// Builds the three banners the queue chooses from, each with a text and the callback that
    /// reports it finished. The node names are what the tests look banners up by.
    /// </summary>
    static InGameCommunication Banners(TestWorld test)
    {
        Node Banner(string name) => new Node(name).With(new Node("text").With(new Text()))
            .With(new InGameCommunicationCallback());
        var layer = test.Scene.Add(new Node("banners"));
        var (good, bad, kickOff) = (Banner("Positive"), Banner("Negative"), Banner("KickOff"));
        layer.AddChild(good);
        layer.AddChild(bad);
        layer.AddChild(kickOff);
        return layer.Add(new InGameCommunication
        {
            PositiveAnimIgc = good,
            NegativeAnimIgc = bad,
            CountDownIgc = kickOff,
        });
    }

    static string Shown(Node banner) => banner.GetInChildren<Text>()!.Content;

    [Fact]
    public void Banners_queued_together_show_one_after_the_other()
    {
        using var test = new TestWorld();
        var queue = Banners(test);
        var states = new List<bool>();
        // Records the flag of each IGCAction, to be compared as a whole at the end.
        queue.IGCAction += states.Add;
        queue.AddFeedback(FEEDBACKS.SAVED, true);
        queue.AddFeedback(FEEDBACKS.YOU_LOSE, true);
        Assert.Equal("SAVED", Shown(queue.NegativeAnimIgc));
        Assert.Equal(FEEDBACKS.SAVED, queue.Showing?.feedback);
        // A name that is not the showing banner's must not advance the queue. The count of 2
        // includes the banner on screen.
        queue.CallBackHandler("someone else");
        Assert.Equal(2, queue.Count);
        queue.NegativeAnimIgc.Require<InGameCommunicationCallback>().CallBack();
        // The callback takes the finished banner off and shows the next, which may reuse the same
        // node with a new text: "SAVED", then "LOSE".
        Assert.Equal(FEEDBACKS.YOU_LOSE, queue.Showing?.feedback);
        Assert.Equal("LOSE", Shown(queue.NegativeAnimIgc));
        queue.NegativeAnimIgc.Require<InGameCommunicationCallback>().CallBack();
        // True for each banner that starts, and one false when the queue has run empty.
        Assert.Equal([true, true, false], states);
    }

    /// <summary>
    /// The flag says whose turn it was. A goal is good news on the player's own turn and bad on the
    /// other, a save the reverse, and the decisive shot goes to the kick-off banner.
    /// </summary>
    [Theory]
    [InlineData(FEEDBACKS.GOAL, true, "Positive", "GOAL")]
    [InlineData(FEEDBACKS.GOAL, false, "Negative", "GOAL")]
    [InlineData(FEEDBACKS.SAVED, false, "Positive", "SAVED")]
    [InlineData(FEEDBACKS.STOPPER, true, "Negative", "STOPPER")]
    [InlineData(FEEDBACKS.HIT, true, "Positive", "HIT")]
    [InlineData(FEEDBACKS.DECISIVE_SHOT, true, "KickOff", "DECISIVE_SHOT")]
    public void A_banner_is_good_or_bad_news_for_the_side_whose_turn_it_was(FEEDBACKS feedback, bool turn,
        string banner, string text)
    {
        using var test = new TestWorld();
        var queue = Banners(test);
        queue.AddFeedback(feedback, turn);
        var shown = queue.Node.Children.Single(c => c.Name == banner);
        Assert.Equal(text, Shown(shown));
        Assert.True(shown.ActiveSelf);
    }
}
