/*
 * On waking, asks KickModes which kind of scene this is and adds the matching controller to the
 * ball's own node. Other code reaches that controller through GetBall, which throws until Awake
 * has run.
 */
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Mechanics;

/// <summary>Picks the ball controller of the running mode and adds it to the ball.</summary>
public sealed class Ball : SceneObjectController
{
    BallMechanics? ball;

    public BALL_TYPE ballType { get; private set; }

    public BallMechanics GetBall() => ball ?? throw new InvalidOperationException("The ball has not woken yet");

    /// <summary>
    /// Whichever controller is added requires a BallPhysics on this same node when it starts.
    /// </summary>
    protected override void Awake()
    {
        ballType = GetBallType();
        ball = ballType switch
        {
            BALL_TYPE.PRACTICE => Node.Add(new PracticeBall()),
            BALL_TYPE.SIMULATION => Node.Add(new SimulationBall()),
            BALL_TYPE.GAME_PLAY => Node.Add(new GameplayBall()),
            _ => Node.Add(new TutorialBall()),
        };
    }

    public BALL_TYPE GetBallType() => KickModes.KindOf(this) switch
    {
        ObjectType.Practice => BALL_TYPE.PRACTICE,
        ObjectType.Simulation => BALL_TYPE.SIMULATION,
        _ => BALL_TYPE.GAME_PLAY,
    };
}
