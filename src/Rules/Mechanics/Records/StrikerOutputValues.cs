using System.Globalization;
using System.Numerics;
using System.Text;
using MessagePack;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The shot every ball controller flies: launch velocity, acceleration through the flight, flight times, the crossing
/// points on the keeper and goal planes, and the effects of the kick. Units per second, per second squared, seconds.
/// </summary>
[MessagePackObject]
public record struct StrikerOutputValues
{
    public StrikerOutputValues(Vector3 velocity, Vector3 acceleration, Vector3 ballFinalPosition,
        Vector3 ballKeeperPlanePosition, float shotDuration, float keeperShotDuration, float gameGravity,
        float curvePoint, int strikeType, bool stopperCollision, int stopperHitSpeed, int stopperHitIndex,
        int bullsTargetIndex, bool willBullsEyeHit, float windAcc, int[]? move, ShotType strikerAnim, int ballMockSpeed,
        float ballActualSpeed, float ballYMagnus)
    {
        this.velocity = velocity;
        this.acceleration = acceleration;
        this.ballFinalPosition = ballFinalPosition;
        this.ballKeeperPlanePosition = ballKeeperPlanePosition;
        this.shotDuration = shotDuration;
        this.keeperShotDuration = keeperShotDuration;
        this.gameGravity = gameGravity;
        this.curvePoint = curvePoint;
        this.strikeType = strikeType;
        this.stopperCollision = stopperCollision;
        this.stopperHitSpeed = stopperHitSpeed;
        this.stopperHitIndex = stopperHitIndex;
        this.bullsTargetIndex = bullsTargetIndex;
        this.willBullsEyeHit = willBullsEyeHit;
        this.windAcc = windAcc;
        this.move = move;
        this.strikerAnim = strikerAnim;
        this.ballMockSpeed = ballMockSpeed;
        this.ballActualSpeed = ballActualSpeed;
        this.ballYMagnus = ballYMagnus;
    }

    /// <summary>The ball meets a stopper figure.</summary>
    [Key(0)] public bool stopperCollision { get; set; }

    /// <summary>1 for a fast shot, else 0.</summary>
    [Key(1)] public int strikeType { get; set; }

    /// <summary>Index in the turn's stopper list of the stopper the ball hits; -1 for none.</summary>
    [Key(2)] public int stopperHitIndex { get; set; }

    /// <summary>How hard that stopper is hit: soft 0, medium 1, strong 2.</summary>
    [Key(3)] public int stopperHitSpeed { get; set; }

    /// <summary>Positive vertical gravity of this flight.</summary>
    [Key(4)] public float gameGravity { get; set; }

    /// <summary>Seconds from the kick to the goal plane.</summary>
    [Key(5)] public float shotDuration { get; set; }

    /// <summary>Seconds from the kick to the keeper's plane.</summary>
    [Key(6)] public float keeperShotDuration { get; set; }

    [Key(7)] public float curvePoint { get; set; }
    [Key(8)] public bool willBullsEyeHit { get; set; }
    [Key(9)] public int bullsTargetIndex { get; set; }

    /// <summary>Sideways (x) wind acceleration.</summary>
    [Key(10)] public float windAcc { get; set; }

    /// <summary>Special shots (<see cref="ShotType"/> values) to add to the turn's set; may be absent.</summary>
    [Key(11)] public int[]? move { get; set; }

    /// <summary>The striker's kick animation.</summary>
    [Key(12)] public ShotType strikerAnim { get; set; }

    /// <summary>The speed shown on the speedometer.</summary>
    [Key(13)] public int ballMockSpeed { get; set; }

    /// <summary>Launch speed, units per second.</summary>
    [Key(14)] public float ballActualSpeed { get; set; }

    /// <summary>Growth of the downward acceleration over the flight of a dipping shot; 0 otherwise.</summary>
    [Key(15)] public float ballYMagnus { get; set; }

    [Key(16)] public Vector3 velocity { get; set; }
    [Key(17)] public Vector3 acceleration { get; set; }

    /// <summary>Where the ball meets the goal plane.</summary>
    [Key(18)] public Vector3 ballFinalPosition { get; set; }

    /// <summary>Where the ball crosses the keeper's plane; relative to the keeper once the keeper has swiped.</summary>
    [Key(19)] public Vector3 ballKeeperPlanePosition { get; set; }

    public static StrikerOutputValuesBuilder CreateBuilder() => new();

    public void UpdateKeeperPlanePos(Vector3 ballPos) => ballKeeperPlanePosition = ballPos;

    /// <summary>One debug line with every value and its name.</summary>
    public readonly string Print()
    {
        var line = new StringBuilder();
        Append(line, curvePoint, nameof(curvePoint), " ");
        Append(line, velocity, nameof(velocity));
        Append(line, acceleration, nameof(acceleration));
        Append(line, shotDuration, nameof(shotDuration));
        Append(line, ballFinalPosition, nameof(ballFinalPosition));
        Append(line, keeperShotDuration, nameof(keeperShotDuration));
        Append(line, ballKeeperPlanePosition, nameof(ballKeeperPlanePosition));
        Append(line, gameGravity, nameof(gameGravity));
        Append(line, strikeType, nameof(strikeType));
        Append(line, stopperCollision, nameof(stopperCollision));
        Append(line, stopperHitSpeed, nameof(stopperHitSpeed));
        Append(line, stopperHitIndex, nameof(stopperHitIndex));
        Append(line, bullsTargetIndex, nameof(bullsTargetIndex));
        Append(line, willBullsEyeHit, nameof(willBullsEyeHit));
        Append(line, windAcc, nameof(windAcc));
        Append(line, move is null ? "" : string.Join(",", move), nameof(move));
        Append(line, strikerAnim, nameof(strikerAnim));
        Append(line, ballMockSpeed, nameof(ballMockSpeed));
        Append(line, ballActualSpeed, nameof(ballActualSpeed));
        Append(line, ballYMagnus, nameof(ballYMagnus));
        return line.ToString();
    }

    static void Append(StringBuilder line, object value, string name, string end = "   \n") =>
        line.Append(CultureInfo.InvariantCulture, $"{value}this.{name}{end}");
}
