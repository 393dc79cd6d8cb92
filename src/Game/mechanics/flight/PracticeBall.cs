using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Mechanics;

/// <summary>The practice ball: it lies on the level's kick spot, hands each result to the practice match, and
/// half a second later lets the next attempt begin.</summary>
public sealed class PracticeBall : BallMechanics
{
    /// <summary>Seconds between the result and the next attempt.</summary>
    public const float NextAttemptDelay = 0.5f;

    /// <summary>Where the last shot met the goal plane, for scoring it.</summary>
    public Vector3 ballFinalPosition { get; private set; }

    protected override void Initialize()
    {
        SetBallPosition();
        ResetBall();
    }

    /// <summary>A kick spot set by a practice match that is not (yet) the kick mode; the mode's own comes first.</summary>
    public Vector3? StartingPosition { get; set; }

    public override void SetBallPosition()
    {
        if (Mode is { } mode)
        {
            mode.UpdateInitialBallPostion();
            PlaceAt(mode.BallStartingPosition);
        }
        else PlaceAt(StartingPosition ?? Constants.BALL_POSITION);
    }

    public override void SendResult()
    {
        ballFinalPosition = Shot.ballFinalPosition;
        base.SendResult();
        StartRoutine(NextAttempt());
    }

    public override void UpdateBallTexture(string ballId)
    {
        ballMaterial?.LoadTexture(ballId, false);
        ballMaterial?.SetMaterial(true);
    }

    IEnumerator NextAttempt()
    {
        yield return Wait.Seconds(NextAttemptDelay);
        ballTrail?.HideTrail(0);
        Mode?.SetInputState();
    }
}
