using System.Numerics;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The mode that runs the kicks (the online match, practice or the tuning scene), as the striker, the kick and
/// the ball see it. It holds the current shot's records, which the striker's input writes and the kick and the
/// ball read, and it hears the moments of a kick. A scene makes its mode known with
/// <see cref="KickModes.Register"/> before it builds the striker and the ball.
/// </summary>
public interface IKickMode
{
    /// <summary>Which per-mode input, kick and ball controller run.</summary>
    ObjectType Kind { get; }

    /// <summary>What the next swipe is calculated with: tuning, attributes, kick spot, wind and stoppers.</summary>
    ShotConditions Conditions { get; }

    /// <summary>The current swipe and shot, held by value.</summary>
    StrikerInputValues StrikerInputValues { get; set; }

    StrikerOutputValues StrikerOutputValues { get; set; }

    /// <summary>Where the ball lies for the current shot.</summary>
    Vector3 BallStartingPosition => Conditions.BallPosition;

    /// <summary>Distance from the kick spot to the keeper; the long one selects the long-distance gravity.</summary>
    float BallKeeperDistance => Constants.KEEPER_BALL_DISTANCE_ARRAY[0];

    /// <summary>The kick the tuning scene has chosen; the other modes take it from the shot record.</summary>
    int TuningAnimation => StrikerOutputValues.strikeType;

    /// <summary>The tuning scene's turns begun so far, odd ones the developer's shots; 0 where turns do not
    /// alternate.</summary>
    int TurnCount => 0;

    /// <summary>Practice: the selected ball changes the swipe before its shot is computed.</summary>
    void UpdateStrikerAttributes(ref float drawSpeed, ref float deltaX, ref GravityValues gravity) { }

    /// <summary>Practice: chooses where the ball lies before it is placed.</summary>
    void UpdateInitialBallPostion() { }

    /// <summary>A swipe computed on this device became a shot and the kick has begun (practice and the tuning
    /// scene): the tutorial and the house keeper hear of it here.</summary>
    void StrikerShotTaken() { }

    /// <summary>The kick has stopped waiting for the keeper's answer: the mode's keeper dives now.</summary>
    void StartKeeperDive() { }

    /// <summary>Online: sends the finished swipe to the server, which answers with the shot.</summary>
    void SendInputStrikerData(StrikerInputValues swipe) { }

    /// <summary>The ball has been kicked.</summary>
    void BallShot() { }

    /// <summary>The flight is over and its result handed over, once per flight.</summary>
    void UpdateScore(StrikerOutputValues shot) { }

    /// <summary>Practice and the tuning scene: the result has been on show; the next attempt may begin.</summary>
    void SetInputState() { }
}
