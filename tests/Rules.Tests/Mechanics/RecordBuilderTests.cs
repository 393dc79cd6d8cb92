/*
 * Checks the builders for swipe and shot records and the copying of the records themselves. A
 * builder collects values until Build and can go on being used afterwards, while a finished record
 * is a value whose copies change independently.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class RecordBuilderTests
{
    [Fact]
    public void FlagsAreKeptOnceInTheOrderFirstGiven()
    {
        // CURVE is repeated within one call and again through AddFlag, and ACCURACY across two
        // calls, so each way of adding a flag has to skip duplicates.
        var values = StrikerInputValues.CreateBuilder()
            .WithFlags([CALCULATION_FLAGS.CURVE, CALCULATION_FLAGS.ACCURACY, CALCULATION_FLAGS.CURVE])
            .WithFlags([CALCULATION_FLAGS.ACCURACY, CALCULATION_FLAGS.KEEPER])
            .AddFlag(CALCULATION_FLAGS.CURVE)
            .Build();

        Assert.Equal([CALCULATION_FLAGS.CURVE, CALCULATION_FLAGS.ACCURACY, CALCULATION_FLAGS.KEEPER],
            values.CalculationFlags!);
        // Without flags the list is empty and not null.
        Assert.Empty(StrikerInputValues.CreateBuilder().Build().CalculationFlags!);
    }

    [Fact]
    public void ShotBuilderStaysUsableAndLaterBuildsSeeLaterSetters()
    {
        var builder = StrikerOutputValues.CreateBuilder().WithShotDuration(1).WithVelocity(new Vector3(0, 1, 16));
        var first = builder.Build();
        var second = builder.WithShotDuration(2).Build();

        // Only shotDuration may differ, so the velocity set before the first Build must still be
        // present in the second.
        Assert.Equal(first with { shotDuration = 2 }, second);
    }

    [Fact]
    public void RecordsAreCopiedWholeOnAssignment()
    {
        var shot = StrikerOutputValues.CreateBuilder().WithBallKeeperPlanePosition(new Vector3(1, 1, 51.45f)).Build();
        var copy = shot;
        // The update changes the record in place. Were the type a class, shot and copy would be
        // one object and the next check would read -1.
        copy.UpdateKeeperPlanePos(new Vector3(-1, 1, 51.45f));

        Assert.Equal(1, shot.ballKeeperPlanePosition.X);
        Assert.Equal(-1, copy.ballKeeperPlanePosition.X);
    }
}
