using Penalty.Engine;
using Penalty.Game.Economy;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Economy;

public sealed class SpinMotionTests
{
    /// <summary>The longest a spin may take: 8 s of phases, up to a turn and a bit of homing, the swing and back.
    /// </summary>
    const double MostSeconds = 15;

    public static TheoryData<int, double> Wheels()
    {
        var data = new TheoryData<int, double>();
        foreach (var frame in new[] { 1 / 144.0, 1 / 60.0, 0.2 })
            for (var count = 6; count <= 12; count++)
                data.Add(count, frame);
        return data;
    }

    [Theory]
    [MemberData(nameof(Wheels))]
    public void Every_spin_ends_on_its_segment_in_bounded_time(int count, double frame)
    {
        using var test = new TestWorld();
        var disc = test.Scene.Add(new Node("Disc"));
        var wheel = test.Add(new SpinWheelAnimation { spinDiscParent = disc });
        var seg = 360 / count;
        for (var index = 0; index < count; index++)
        {
            var motion = wheel.motion = new SpinMotion(SpinMotion.FinalAngleFor(count, index));
            var seconds = 0.0;
            while (motion.IsSpinning && seconds < MostSeconds)
            {
                test.World.Frame(frame);
                seconds += frame;
            }
            // The winning segment, set at (2 - index) * seg on the disc, stands at the top.
            var top = ((motion.Angle + (2 - index) * seg) % 360 + 360) % 360;
            Assert.False(motion.IsSpinning, $"{count} rewards, index {index}: still turning after {seconds:0.0} s");
            Assert.True(top < 1e-3 || top > 360 - 1e-3, $"{count} rewards, index {index}: {top} degrees off");
            Assert.True(motion.SettleError < 2, $"{count} rewards, index {index}: settled {motion.SettleError} off");
        }
    }

    [Theory]
    // Eight rewards: 45 degrees a segment, segment 2 at the top with the disc at rest.
    [InlineData(8, 5, 135)]
    [InlineData(8, 2, 0)]
    [InlineData(8, 0, 270)]
    // Seven rewards take 51 whole degrees each and cover 357.
    [InlineData(7, 3, 51)]
    [InlineData(7, 0, 258)]
    public void The_final_angle_stands_the_winner_at_the_top(int count, int index, int angle) =>
        Assert.Equal(angle, SpinMotion.FinalAngleFor(count, index));

    [Fact]
    public void The_phases_keep_their_timing_and_cues()
    {
        var motion = new SpinMotion(SpinMotion.FinalAngleFor(10, 4));
        var cues = new List<(double At, SpinCue Cue)>();
        var phases = new List<(double At, RotationState State)>();
        var t = 0.0;
        while (motion.IsSpinning && t < MostSeconds)
        {
            var before = motion.State;
            var cue = motion.Step(0.02f);
            t += 0.02;
            if (cue != SpinCue.None) cues.Add((t, cue));
            if (motion.State != before) phases.Add((t, motion.State));
        }
        Assert.Equal([SpinCue.LoopStarted, SpinCue.SlowingStarted, SpinCue.Settled], cues.Select(c => c.Cue));
        Assert.Equal([RotationState.ConstantSpeed, RotationState.SlowingDown, RotationState.Stopping,
            RotationState.Reverting], phases.Select(p => p.State));
        Assert.InRange(phases[0].At, 1.98, 2.04);
        Assert.InRange(phases[1].At, 5.98, 6.06);
        Assert.InRange(phases[2].At, 7.98, 8.08);
        // The swing back lasts about half a period of the settle's sine.
        Assert.InRange(cues[^1].At - phases[3].At, 1.5, 1.62);
    }

    [Theory]
    [InlineData(24.5 * 3600, "24h 30m")]
    [InlineData(3900, "1h 5m")]
    [InlineData(3599, "59m 59s")]
    [InlineData(42, "42s")]
    public void The_countdown_counts_whole_days_in_its_hours(double seconds, string text) =>
        Assert.Equal(text, SpinWheelButton.Format(TimeSpan.FromSeconds(seconds)));
}
