using System.Numerics;

namespace Penalty.Game.Mechanics;

/// <summary>The practice ball: it lies on the level's kick spot and resets itself for the next attempt.</summary>
public sealed class PracticeBall : BallMechanics
{
    /// <summary>The level's kick spot.</summary>
    public Vector3 StartingPosition { get; set; } = Penalty.Rules.Core.Constants.BALL_POSITION;

    /// <summary>Where the last shot met the goal plane, for scoring it.</summary>
    public Vector3 ballFinalPosition { get; private set; }

    protected override void Initialize()
    {
        SetBallPosition();
        ResetBall();
    }

    public override void SetBallPosition() => PlaceAt(StartingPosition);

    public override void SendResult()
    {
        ballFinalPosition = Shot.ballFinalPosition;
        base.SendResult();
    }
}
