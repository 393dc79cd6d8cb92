/*
 * Drives a speed meter through simulated frames and checks its needle, arc and number. Meter
 * builds a small scene with the nodes the meter refers to and runs a first frame; each test then
 * sets a speed, advances the world by hand and disposes of it.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using SkiaSharp;
using Xunit;

namespace Penalty.Tests.Game.Mechanics;

public sealed class StrikerShootSpeedTests
{
    static (World, StrikerShootSpeed) Meter(StrikerSO striker, float timeToFill = 0.5f)
    {
        var world = new World { FailOnError = true };
        var node = world.CreateScene("meter").Add(new Node("meter"));
        var meter = node.Add(new StrikerShootSpeed
        {
            Needle = node.AddChild(new Node("needle")),
            ImageFill = node.AddChild(new Node("arc")).Add(new Image()),
            Speed = node.AddChild(new Node("number")).Add(new Text()),
            strikerSettings = striker,
            SpeedGradient = Gradient.Between(SKColors.Lime, SKColors.Red),
            TimeToFill = timeToFill,
        });
        world.Frame(0.02);
        return (world, meter);
    }

    /// <summary>
    /// The expected values follow from the range of 20 to 80. A speed of 50 lies at (50 - 20) / 60
    /// = 0.5, so the needle stands at 90 - 180 * 0.5 = 0 and the arc at 0.1 + 0.9 * 0.5 = 0.55.
    /// Speeds of 10 and 200 rest at the two ends.
    /// </summary>
    [Theory]
    [InlineData(10, 90, 0.1f, "10")]
    [InlineData(50, 0, 0.55f, "50")]
    [InlineData(200, -90, 1f, "200")]
    public void The_needle_and_arc_stop_at_the_range_while_the_number_counts_to_the_speed(int speed, float needle,
        float fill, string shown)
    {
        var striker = ShotTuning.Default.striker with { minMockBallSpeed = 20, mockBallTopSpeed = [80] };
        var (world, meter) = Meter(striker);
        using var _ = world;
        meter.ShowSpeed(speed);
        // Half of the 0.5 second fill time has passed here, so the number must still be counting;
        // the 30 frames below add 1.5 seconds, well past the end.
        world.Frame(0.25);
        Assert.NotEqual(shown, meter.Speed.Content);
        for (var i = 0; i < 30; i++) world.Frame(0.05);

        Assert.Equal(shown, meter.Speed.Content);
        Assert.Equal(needle, meter.NeedleAngle, 0.01f);
        Assert.Equal(fill, meter.ImageFill.FillAmount, 0.001f);
        Assert.Equal(speed, StrikerShootSpeed.analyticsSpeed);
    }

    [Fact]
    public void A_power_row_beyond_the_table_takes_its_last_top_and_no_fill_time_shows_the_speed_at_once()
    {
        var striker = ShotTuning.Default.striker with { minMockBallSpeed = 20, mockBallTopSpeed = [40, 60] };
        var (world, meter) = Meter(striker, timeToFill: 0);
        using var _ = world;
        meter.PowerIndex = 12;
        meter.ShowSpeed(60);
        world.Frame(0.02);

        Assert.Equal("60", meter.Speed.Content);
        Assert.Equal(-90, meter.NeedleAngle, 0.01f);
    }
}
