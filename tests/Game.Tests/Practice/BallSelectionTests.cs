/*
 * Checks how the chosen practice ball changes a shot, and how the panel offers balls. A ball acts
 * in two ways: ApplyBallType rewrites the swipe's draw speed, bend and gravity in place, and
 * PracticeStrikerAttributes.For adds the ball's raises to the account's levels. The offer test
 * drives BallSelectionManager through the reset action that stands for the next shot, after SetUp
 * has started a level. The offer keeps indexes into PLAYING_BALLS_LIST, not balls, so that list's
 * order is part of what is tested.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Practice;

public class BallSelectionTests
{
    [Theory]
    [InlineData(FSBallTypeEnum.Speed, -0.4f)]
    [InlineData(FSBallTypeEnum.Curve, -0.4f)]
    [InlineData(FSBallTypeEnum.Curve, 0f)]
    [InlineData(FSBallTypeEnum.Light, 0.4f)]
    [InlineData(FSBallTypeEnum.Accuracy, 0.4f)]
    public void EachKindOfBallChangesItsOwnPartOfTheSwipe(FSBallTypeEnum type, float bend)
    {
        // The arguments are power, curve, accuracy: here 3, 4 and 2.
        var attributes = StrikerAttributes.SetStrikerAttribute(3, 4, 2);
        var (drawSpeed, deltaX) = (1.5f, bend);
        var gravity = new GravityValues(8, 10, 6, 7);
        PracticeStrikerAttributes.ApplyBallType(type, attributes, ref drawSpeed, ref deltaX, ref gravity);

        // Speed draws at the attribute's maximum and straightens the bend to 0. Curve pushes a
        // bend to the clamp on its own side, so -0.4 becomes minus the clamp, while a bend of 0
        // has no side and falls through to the unchanged case, as Accuracy does.
        var (speed, dx, g) = type switch
        {
            FSBallTypeEnum.Speed => (attributes.PowerAttribute.GetMaxDrawSpeed(), 0f, (8f, 10f, 6f, 7f)),
            FSBallTypeEnum.Curve when bend != 0 =>
                (1.5f, -attributes.CurveAttribute.GetDxClamp(), (8f, 10f, 6f, 7f)),
            // A light ball's gravity bounds widen: the low ones by half as much as the high ones.
            FSBallTypeEnum.Light => (1.5f, bend, (8 - 0.8f, 10 + 1.6f, 6 - 0.3f, 7 + 0.6f)),
            _ => (1.5f, bend, (8f, 10f, 6f, 7f)),
        };
        // Compared without tolerance, so the untouched values must come back exactly as they went
        // in.
        Assert.Equal((speed, dx), (drawSpeed, deltaX));
        Assert.Equal(g, (gravity.MinGravity, gravity.MaxGravity, gravity.MinGravityForLongDistance,
            gravity.MaxGravityForLongDistance));
    }

    /// <summary>The account's levels (power, accuracy, curve; none without attributes) and a chosen ball give
    /// the striker of a shot: each of the ball's raises goes to its own attribute, and weak aim, up to 10, is helped
    /// on a level with targets only.</summary>
    [Theory]
    [InlineData(1, 1, 1, "STANDARD", false, 2, 2, 2)]
    [InlineData(1, 1, 1, "SPEED", false, 11, 2, 2)]
    [InlineData(1, 1, 1, "ACCURACY", false, 2, 11, 2)]
    [InlineData(1, 1, 1, "CURVE", false, 2, 6, 11)]
    [InlineData(3, 2, 4, "STANDARD", true, 4, 6, 5)]
    [InlineData(1, 9, 1, "STANDARD", true, 2, 13, 2)]
    [InlineData(1, 9, 1, "STANDARD", false, 2, 10, 2)]
    [InlineData(null, null, null, "SPEED", false, 10, 1, 1)]
    public void AChosenBallAddsItsOwnRaisesToTheAccountsLevels(int? power, int? accuracy, int? curve, string ball,
        bool targets, int expectedPower, int expectedAccuracy, int expectedCurve)
    {
        // Only playerLevel matters here. In the null row none of these is built, since the
        // accuracy and curve levels are read only when power has a value.
        static UserPlayingAttributesContent Level(int level) => new() { playerLevel = level };
        var account = new Penalty.Rules.Core.UserDetails
        {
            userPlayingAttributes = power is { } p
                ? new(null, Level(p), Level(accuracy!.Value), Level(curve!.Value), null)
                : null,
        };
        var chosen = FSBallTypeConstants.PLAYING_BALLS_LIST.Single(b => b.BallName == ball);

        // Worked rows: level 1 with SPEED gives power 1 + 10 = 11 and 1 + 1 = 2 elsewhere.
        // Accuracy 9 with STANDARD makes 10, which targets lift by 3 to 13 and which stays 10
        // without them. With no attributes the levels count as 0, so SPEED gives 10, 1, 1.
        var striker = PracticeStrikerAttributes.For(account, chosen, targets);

        // Curve comes before accuracy in this call, the reverse of the test's parameter order.
        var expected = StrikerAttributes.SetStrikerAttribute(expectedPower, expectedCurve, expectedAccuracy);
        // Compares what the levels produce, namely power level, accuracy radius and bend clamp.
        Assert.Equal(
            (expected.PowerAttribute.GetPowerLevel(), expected.AccuracyAttribute.GetAccuracyRadius(),
                expected.CurveAttribute.GetDxClamp()),
            (striker.PowerAttribute.GetPowerLevel(), striker.AccuracyAttribute.GetAccuracyRadius(),
                striker.CurveAttribute.GetDxClamp()));
    }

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
            // Copied before the reset, because the swap changes displayedBalls in place.
            var before = offer.displayedBalls.ToList();
            var played = offer.selectedBall;
            // Stands for the next shot. The first reset after SetUp only selects a ball; later
            // ones also replace the ball just played.
            reset.SafeInvoke();
            if (shot == 0)
            {
                // The level's first shot takes the first button's ball.
                Assert.Same(offer.ballButtons[0], offer.selectedBallButton);
                Assert.Equal(FSBallTypeConstants.PLAYING_BALLS_LIST[before[0]], offer.selectedBall);
                Assert.Same(offer.selectedBall, offer.GetSelectedBall());
                continue;
            }
            // While the button zooms out, the ball just played still applies.
            stage.Seconds(0.15f);
            Assert.Equal(played, offer.selectedBall);
            // Now 0.65 s after the reset, when the swap is done and the button is back at full
            // scale.
            stage.Seconds(0.5f);
            var slot = offer.ballButtons.IndexOf(offer.selectedBallButton!);
            var fresh = offer.displayedBalls[slot];
            // The new ball must differ from all three offered before, the played one included,
            // which leaves two of the five to choose from.
            Assert.DoesNotContain(fresh, before);
            Assert.Equal(FSBallTypeConstants.PLAYING_BALLS_LIST[fresh], offer.selectedBall);
            Assert.Equal(1f, offer.selectedBallButton!.LocalScale.X);
        }
        // One texture call for each of the 12 shots, the first included.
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
        // The numbers behind the CURVE row above: power 1 + 1 = 2, accuracy 1 + 5 = 6, curve 1 +
        // 10 = 11.
        Assert.Equal(new FSBallAttributes(1, 5, 10, 1, 1), FSBallTypeConstants.CurveBallAttributes);
        // The order matters as well as the names, since the offer stores positions in this list.
        Assert.Equal(["SPEED", "ACCURACY", "CURVE", "LIGHT", "STANDARD"],
            FSBallTypeConstants.PLAYING_BALLS_LIST.Select(b => b.BallName));
    }
}
