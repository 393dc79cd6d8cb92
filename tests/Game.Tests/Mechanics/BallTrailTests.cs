/*
 * Checks how BallTrail turns a shot into the width, opacity and colour of its trail. Width follows
 * DrawSpeed and opacity follows DeltaX, both taken from the input values passed in, while colour
 * follows the velocity of the static RunningMatch.Current. Each test builds its own trail with
 * Trail(), and expected numbers come from the bounds set there and from the shared striker tuning.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Tests.Game.Mechanics;

public class BallTrailTests
{
    /// <summary>
    /// Only the velocity carries data. It points straight along Z, so its length equals the speed
    /// given.
    /// </summary>
    sealed class Match(float speed) : IRunningMatch
    {
        public IMatchTurn? switchTurnData => null;
        public StrikerOutputValues StrikerOutputValues => new() { velocity = new Vector3(0, 0, speed) };
        public StrikerInputValues StrikerInputVales => default;
        public KeeperOutputValues KeeperOutputValues => default;
        public int GameResult => 0;
        public float BotSaveRation => 0;
        public int[] GetShots() => [];
    }

    static readonly StrikerSO Striker = ShotTuning.Default.striker;

    static BallTrail Trail() => new()
    {
        trail = new TrailRenderer(),
        headTrailSize = Curve.Linear(0, 0.1f, 1, 0.3f),
        tailTrailSize = Curve.Linear(0, 0, 1, 0.1f),
        CurveMin = 0.1f,
        CurveMax = 0.5f,
        minCurveOpacity = 0.2f,
        maxCurveOpacity = 1,
    };

    [Theory]
    [InlineData(-1f, 0.1f, 0f)] // below the slowest draw: the slowest widths
    [InlineData(0.5f, 0.1f, 0f)]
    [InlineData(2.75f, 0.2f, 0.05f)]
    [InlineData(5f, 0.3f, 0.1f)]
    [InlineData(50f, 0.3f, 0.1f)]
    public void The_width_follows_the_draw_speed_within_its_bounds(float drawSpeed, float head, float tail)
    {
        // Guards the rows above, which were worked out for draw speeds from 0.5 to 5. For example
        // 2.75 is (2.75 - 0.5) / 4.5 = 0.5 of the way, giving a head of 0.2 and a tail of 0.05.
        Assert.Equal((0.5f, 5f), (Striker.minDrawSpeed, Striker.maxDrawSpeed));
        var trail = Trail();
        var renderer = trail.GetTrail();
        trail.SetWidth(new StrikerInputValues { DrawSpeed = drawSpeed }, renderer);
        Assert.Equal(head, renderer.Width.Evaluate(0), 0.001f);
        Assert.Equal(tail, renderer.Width.Evaluate(1), 0.001f);
    }

    /// <summary>
    /// The bend runs from 0.1 to 0.5, so 0.3 is halfway and gives 0.2 + 0.5 * 0.8 = 0.6. The other
    /// two rows lie outside the bounds and stop at the nearest opacity.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.9f, 1f)]
    public void The_opacity_rises_with_the_bend(float deltaX, float alpha) =>
        Assert.Equal((byte)MathF.Round(alpha * 255),
            Trail().SetColorAlpha(new StrikerInputValues { DeltaX = deltaX }, SKColors.Red).Alpha);

    [Fact]
    public void The_colour_follows_the_running_matchs_shot_speed_and_rests_at_the_slow_end_without_one()
    {
        var (slow, fast) = (new SKColor(0, 0, 0, 0), new SKColor(200, 100, 50, 250));
        var trail = Trail();
        try
        {
            RunningMatch.Current = null;
            Assert.Equal(slow, trail.SetColorVal(slow, fast, default));
            // Halfway between the two limits every channel is halfway too, so 200 becomes 100 and
            // 250 becomes 125.
            RunningMatch.Current = new Match((Striker.lowerShootLim + Striker.upperShootLim) / 2);
            Assert.Equal(new SKColor(100, 50, 25, 125), trail.SetColorVal(slow, fast, default));
            RunningMatch.Current = new Match(Striker.upperShootLim + 10);
            Assert.Equal(fast, trail.SetColorVal(slow, fast, default));
        }
        finally
        {
            // The current match is shared by the whole process, so it is cleared even when an
            // assertion fails.
            RunningMatch.Current = null;
        }
    }

    [Fact]
    public void Equal_bounds_give_the_low_end()
    {
        var trail = Trail();
        // A range of zero width has no fraction to work out. A bend of 1 lies above both bounds,
        // yet the low opacity of 0.2 is expected.
        trail.CurveMin = trail.CurveMax = 0.3f;
        Assert.Equal((byte)MathF.Round(0.2f * 255),
            trail.SetColorAlpha(new StrikerInputValues { DeltaX = 1 }, SKColors.Red).Alpha);
    }
}
