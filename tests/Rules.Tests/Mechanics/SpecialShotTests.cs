/*
 * Tests the hologram decoy, which is derived from a finished shot, and the consumable category of
 * special shots. The decoy has to mirror the bare flight sideways while losing wind, dip and hit
 * results.
 */
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class SpecialShotTests
{
    [Fact]
    public void TheHologramFliesTheMirrorOfTheShotWithoutItsExtras()
    {
        var swipe = Shots.Swipe(2, 1.5f, deltaX: 0.2f, flags: [CALCULATION_FLAGS.CURVE, CALCULATION_FLAGS.WIND,
            CALCULATION_FLAGS.KEEPER]);
        // The extras are set by hand on the finished shot, so that the decoy has something to
        // clear in the fields checked below.
        var shot = Shots.Shoot(swipe, new ShotConditions(new Random(1)) { Wind = ShotWind.Match(30) }) with
        {
            ballYMagnus = 1.5f,
            stopperCollision = true,
            stopperHitIndex = 1,
            willBullsEyeHit = true,
            bullsTargetIndex = 2,
            move = [5],
        };
        // Guards the test itself: with no wind in the real shot, clearing it from the decoy would
        // prove nothing.
        Assert.NotEqual(0, shot.windAcc);

        var decoy = HologramShot.GetShotData(shot);
        // The decoy's path is the mirror of the real one's as it would fly with no wind and no dip.
        var bare = shot with { windAcc = 0, ballYMagnus = 0 };
        foreach (var t in new[] { 0.2f, 0.5f, 0.9f })
        {
            var real = BallFlight.PositionAt(bare, Constants.BALL_POSITION, t, 0.55f);
            var mirrored = BallFlight.PositionAt(decoy, Constants.BALL_POSITION, t, 0.55f);
            Assert.Equal(new Vector3(-real.X, real.Y, real.Z), mirrored);
        }
        Assert.NotEqual(BallFlight.PositionAt(shot, Constants.BALL_POSITION, 0.9f, 0.55f).X,
            -BallFlight.PositionAt(decoy, Constants.BALL_POSITION, 0.9f, 0.55f).X);
        Assert.Equal((0f, 0f), (decoy.windAcc, decoy.ballYMagnus));
        Assert.False(decoy.stopperCollision || decoy.willBullsEyeHit);
        // The stopper index is cleared to 0, which is also a real stopper's index, so
        // stopperCollision has to be read before it.
        Assert.Equal((0, 0, null), (decoy.stopperHitIndex, decoy.bullsTargetIndex, decoy.move));
        // The final position is copied without mirroring: the decoy's path goes to the other side,
        // but this field still holds the real shot's point.
        Assert.Equal(shot.ballFinalPosition, decoy.ballFinalPosition);
        Assert.Equal(shot.gameGravity, decoy.gameGravity);
    }

    /// <summary>
    /// The last row passes a bare number, 40, and expects the same category as Rabona.
    /// </summary>
    [Theory]
    [InlineData(ShotType.Hologram, CategoryType.SPECIAL_EFFECTS)]
    [InlineData(ShotType.Wall, CategoryType.SPECIAL_EFFECTS)]
    [InlineData(ShotType.CurveShot, CategoryType.BOOSTERS)]
    [InlineData(ShotType.Rabona, CategoryType.SPECIAL_SHOT)]
    [InlineData((ShotType)40, CategoryType.SPECIAL_SHOT)]
    public void SpecialShotsBelongToTheirConsumableCategory(ShotType type, CategoryType expected) =>
        Assert.Equal(expected, SpecialShots.GetCategory(type));
}
