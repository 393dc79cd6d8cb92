namespace Penalty.Game.Mechanics;

/// <summary>The online match's ball: both devices fly the server's record; the net rustles here.</summary>
public sealed class GameplayBall : BallMechanics
{
    protected override void Initialize() => ballPhysics.NetSounds = true;
}
