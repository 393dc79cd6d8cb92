using System.Numerics;
using MessagePack;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// A striker's finished swipe. Viewport points run 0..1 from the bottom left; <see cref="BallFinalPos"/> is the world
/// point where the shot meets the goal plane. The flags, <see cref="Move"/> and <see cref="EndPointRegion"/> stay on
/// the device: the server picks its own calculation steps and trusts no client's choice of them.
/// </summary>
[MessagePackObject]
public record struct StrikerInputValues
{
    public StrikerInputValues(Vector2 startCoordinate, Vector2 medianCoordinate, Vector2 endCoordinate, float drawSpeed,
        Vector3 ballFinalPos, int move, float deltaX, float ballCurvePoint, SHOT_TYPES shotType, float drawLength,
        END_POINT_REGION endPointRegion, float deltaY, List<CALCULATION_FLAGS>? calculationFlags)
    {
        StartCoordinate = startCoordinate;
        MedianCoordinate = medianCoordinate;
        EndCoordinate = endCoordinate;
        DrawSpeed = drawSpeed;
        BallFinalPos = ballFinalPos;
        Move = move;
        DeltaX = deltaX;
        BallCurvePoint = ballCurvePoint;
        ShotType = shotType;
        DrawLength = drawLength;
        EndPointRegion = endPointRegion;
        DeltaY = deltaY;
        CalculationFlags = calculationFlags;
    }

    [IgnoreMember] public int Move { get; set; }

    /// <summary>Drawn length over drawing time, viewport units per second.</summary>
    [Key(0)] public float DrawSpeed { get; set; }

    /// <summary>Drawn length, viewport units.</summary>
    [Key(1)] public float DrawLength { get; set; }

    /// <summary>Signed sideways bulge, viewport units; negative when it lies left of the start-to-end line.</summary>
    [Key(2)] public float DeltaX { get; set; }

    [Key(3)] public float DeltaY { get; set; }

    /// <summary>Where along the swipe's rise the bulge lies, as a fraction.</summary>
    [Key(4)] public float BallCurvePoint { get; set; }

    [Key(5)] public Vector2 StartCoordinate { get; set; }
    [Key(6)] public Vector2 MedianCoordinate { get; set; }
    [Key(7)] public Vector2 EndCoordinate { get; set; }

    /// <summary>The world point where the shot meets the goal plane.</summary>
    [Key(8)] public Vector3 BallFinalPos { get; set; }

    [Key(9)] public SHOT_TYPES ShotType { get; set; }

    [IgnoreMember] public END_POINT_REGION EndPointRegion { get; set; }

    /// <summary>The calculation steps to run, each once, in the order first added. Shared by copies.</summary>
    [IgnoreMember] public List<CALCULATION_FLAGS>? CalculationFlags { get; set; }

    public static StrikerInputValuesBuilder CreateBuilder() => new();

    public static void UpdateBallFinalPosition(ref StrikerInputValues values, Vector3 ballFinalPosition) =>
        values.BallFinalPos = ballFinalPosition;
}
