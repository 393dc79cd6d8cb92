/*
 * Holds a ball's three whole-number stats; DeepCopy builds a separate instance, so changing the
 * copy leaves the source untouched.
 */
namespace Penalty.Rules.Core;

public sealed class BallStats
{
    public int power { get; set; }
    public int accuracy { get; set; }
    public int curve { get; set; }

    public BallStats()
    {
    }

    public BallStats(int power, int accuracy, int curve)
    {
        this.power = power;
        this.accuracy = accuracy;
        this.curve = curve;
    }

    public BallStats DeepCopy() => new(power, accuracy, curve);
}
