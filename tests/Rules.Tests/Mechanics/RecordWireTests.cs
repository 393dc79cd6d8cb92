/*
 * Checks which fields of the shot, swipe and keeper records survive MessagePack serialisation.
 * Each test fills a record, sends it through RoundTrip and compares the result with the source,
 * using a with expression to reset the fields that are meant to be lost. A field added to a record
 * needs a value here, or its loss would go unnoticed.
 */
using System.Numerics;
using MessagePack;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class RecordWireTests
{
    static T RoundTrip<T>(T value) => MessagePackSerializer.Deserialize<T>(MessagePackSerializer.Serialize(value));

    [Fact]
    public void ShotRecordSurvivesTheWireWithEveryField()
    {
        // The numbers and booleans are set to something other than their defaults, because a
        // dropped field comes back as its default and would otherwise look equal.
        var shot = StrikerOutputValues.CreateBuilder()
            .WithVelocity(new Vector3(1.5f, 2, 17)).WithAcceleration(new Vector3(-3, 0, 0))
            .WithBallFinalPosition(new Vector3(2.1f, 1.2f, 52.45f))
            .WithBallKeeperPlanePosition(new Vector3(2, 1, 51.45f))
            .WithShotDuration(1.1f).WithKeeperShotDuration(0.9f).WithGameGravity(7.5f).WithCurvePoint(0.4f)
            .WithStrikeType(1).WithIsStopperCollision(true).WithStopperHitSpeed(2).WithStopperHitIndex(3)
            .WithBullsTargetIndex(1).WithWillBullEyeHit(true).WithWindAccleration(-0.7f).WithMove([5, 11])
            .WithStrikerAnim(ShotType.Rabona).WithBallMockSpeed(88).WithBallActualSpeed(19.5f).WithBallYMagnus(7.5f)
            .Build();

        var back = RoundTrip(shot);

        // Record equality compares the move collection by reference, and the copy has a new one.
        // It is therefore cleared on both sides and its contents are checked separately.
        Assert.Equal(shot with { move = null }, back with { move = null });
        Assert.Equal([5, 11], back.move!);
        // A null move must come back as null, not as an empty collection.
        Assert.Null(RoundTrip(shot with { move = null }).move);
    }

    [Fact]
    public void SwipeRecordKeepsWhatTheServerNeedsAndDropsTheLocalSteps()
    {
        var swipe = StrikerInputValues.CreateBuilder()
            .WithDrawSpeed(2.5f).WithDrawLength(0.4f).WithDeltaX(-0.1f).WithDeltaY(0.01f).WithBallCurvePoint(0.3f)
            .WithStartCoordinate(new Vector2(0.5f, 0.1f)).WithMedianCoordinate(new Vector2(0.45f, 0.3f))
            .WithEndCoordinate(new Vector2(0.4f, 0.6f)).WithBallFinalPosition(new Vector3(-1, 1, 52.45f))
            .WithShotType(SHOT_TYPES.MID_AIR).WithMove(3).WithEndPointRegion(END_POINT_REGION.LEFT_OUT)
            .WithFlags([CALCULATION_FLAGS.ACCURACY]).Build();

        var back = RoundTrip(swipe);

        // Move, EndPointRegion and CalculationFlags stay local and return as defaults; the other
        // fields, ShotType among them, must match.
        Assert.Equal(swipe with { Move = 0, EndPointRegion = 0, CalculationFlags = null }, back);
    }

    [Fact]
    public void KeeperRecordsSurviveTheWireWithoutTheClientsVerdict()
    {
        var input = new KeeperInputValues(new Vector2(400, 900), new Vector2(100, 1200), 0.35f,
            (int)SaveType.SAVE, (int)Directions.LEFT, -0.4f);
        var output = new KeeperOutputValues((int)SaveType.TOO_LATE, (int)Anims.E, 123.5f, 0.6f, 0, -2, 0.4f);
        var response = new KeeperResponse(1, 4, 33f, 0, 1, 0.2f);

        // The input record loses its verdict and direction on the wire, whereas the output record
        // below keeps its save code.
        Assert.Equal(input with { save = 0, swipeDir = 0 }, RoundTrip(input));
        Assert.Equal(output, RoundTrip(output));
        Assert.Equal(response, RoundTrip(response));
    }
}
