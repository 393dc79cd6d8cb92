namespace Penalty.Engine;

/// <summary>Drives a value of its node by a curve that begins at <paramref name="start"/> seconds.</summary>
public sealed class CurveTrack(string path, Curve curve, Action<Node, float> apply, double start = 0)
    : TimelineTrack(path)
{
    public Curve Curve { get; } = curve;
    public double Start { get; } = start;

    public override double Duration => Start + Curve.EndTime;

    public override void Evaluate(Node bound, double time) => apply(bound, Curve.Evaluate((float)(time - Start)));
}
