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
        var shot = Shots.Shoot(swipe, new ShotConditions(new Random(1)) { Wind = ShotWind.Match(0) }) with
        {
            stopperCollision = true,
            willBullsEyeHit = true,
        };

        var decoy = HologramShot.GetShotData(shot);
        var real = BallFlight.PositionAt(shot, Constants.BALL_POSITION, 0.5f, 0.55f);
        var mirrored = BallFlight.PositionAt(decoy, Constants.BALL_POSITION, 0.5f, 0.55f);

        Assert.Equal(new Vector3(-real.X, real.Y, real.Z), mirrored);
        Assert.False(decoy.stopperCollision || decoy.willBullsEyeHit);
        Assert.Equal(shot.ballFinalPosition, decoy.ballFinalPosition);
        Assert.Equal(shot.gameGravity, decoy.gameGravity);
    }

    [Theory]
    [InlineData(ShotType.Hologram, CategoryType.SPECIAL_EFFECTS)]
    [InlineData(ShotType.Wall, CategoryType.SPECIAL_EFFECTS)]
    [InlineData(ShotType.CurveShot, CategoryType.BOOSTERS)]
    [InlineData(ShotType.Rabona, CategoryType.SPECIAL_SHOT)]
    [InlineData((ShotType)40, CategoryType.SPECIAL_SHOT)]
    public void SpecialShotsBelongToTheirConsumableCategory(ShotType type, CategoryType expected) =>
        Assert.Equal(expected, SpecialShots.GetCategory(type));
}
