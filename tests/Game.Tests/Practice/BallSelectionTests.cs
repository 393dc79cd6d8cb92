using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;

namespace Penalty.Tests.Game.Practice;

public class BallSelectionTests
{
    [Fact]
    public void TheOfferHoldsThreeDifferentBallsAndSwapsThePlayedOneForABallNotOnOffer()
    {
        using var stage = new ScreenStage();
        var reset = new ActionManager();
        var textured = new List<string>();
        var panel = stage.Add(BallSelectionPanel.Build(reset, b => textured.Add(b.BallId)));
        var offer = panel.Require<BallSelectionManager>();
        stage.Step();
        for (var shot = 0; shot < 12; shot++)
        {
            if (shot == 0) offer.SetUp();
            Assert.Equal(3, offer.displayedBalls.Distinct().Count());
            var before = offer.displayedBalls.ToList();
            var played = offer.selectedBall;
            reset.SafeInvoke();
            if (shot == 0)
            {
                // The level's first shot takes the first button's ball.
                Assert.Same(offer.ballButtons[0], offer.selectedBallButton);
                Assert.Equal(FSBallTypeConstants.PLAYING_BALLS_LIST[before[0]], offer.selectedBall);
                continue;
            }
            // While the button zooms out, the ball just played still applies.
            stage.Seconds(0.15f);
            Assert.Equal(played, offer.selectedBall);
            stage.Seconds(0.5f);
            var slot = offer.ballButtons.IndexOf(offer.selectedBallButton!);
            var fresh = offer.displayedBalls[slot];
            Assert.DoesNotContain(fresh, before);
            Assert.Equal(FSBallTypeConstants.PLAYING_BALLS_LIST[fresh], offer.selectedBall);
            Assert.Equal(1f, offer.selectedBallButton!.LocalScale.X);
        }
        Assert.Equal(12, textured.Count);
        offer.DeactivateBallsPanel();
        Assert.False(panel.ActiveSelf);

        // The next level's first shot takes its first button's ball again, whichever button was chosen last.
        offer.SetUp();
        reset.SafeInvoke();
        Assert.Same(offer.ballButtons[0], offer.selectedBallButton);
        Assert.Equal(FSBallTypeConstants.PLAYING_BALLS_LIST[offer.displayedBalls[0]], offer.selectedBall);
    }

    [Fact]
    public void TheCurveBallKeepsHalfTheRaiseInAccuracy()
    {
        Assert.Equal(new FSBallAttributes(1, 5, 10, 1, 1), FSBallTypeConstants.CurveBallAttributes);
        Assert.Equal(["SPEED", "ACCURACY", "CURVE", "LIGHT", "STANDARD"],
            FSBallTypeConstants.PLAYING_BALLS_LIST.Select(b => b.BallName));
    }
}
