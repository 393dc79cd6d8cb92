namespace Penalty.Rules.Mechanics;

/// <summary>The hologram special shot's decoy: it starts where the real ball starts and flies the sideways mirror
/// of its path.</summary>
public static class HologramShot
{
    /// <summary>The decoy's shot: the real one mirrored in x, with no wind, dip, stopper or target of its own.
    /// </summary>
    public static StrikerOutputValues GetShotData(StrikerOutputValues shot) => StrikerOutputValues.CreateBuilder()
        .WithVelocity(shot.velocity with { X = -shot.velocity.X })
        .WithAcceleration(shot.acceleration with { X = -shot.acceleration.X })
        .WithShotDuration(shot.shotDuration)
        .WithBallFinalPosition(shot.ballFinalPosition)
        .WithKeeperShotDuration(shot.keeperShotDuration)
        .WithBallKeeperPlanePosition(shot.ballKeeperPlanePosition)
        .WithGameGravity(shot.gameGravity)
        .WithStrikeType(shot.strikeType)
        .WithCurvePoint(shot.curvePoint)
        .Build();
}
