namespace Penalty.Engine;

/// <summary>A moment on a timeline that calls the operation <see cref="Operation"/> of the components on the
/// track's node.</summary>
public sealed record Marker(double Time, string Operation, object? Argument = null);

/// <summary>Markers that call operations when the play head passes them.</summary>
public sealed class MarkerTrack(string path, params Marker[] markers) : TimelineTrack(path)
{
    public IReadOnlyList<Marker> Markers { get; } = [.. markers.OrderBy(m => m.Time)];

    public override double Duration => Markers.Count == 0 ? 0 : Markers[^1].Time;

    public override void Evaluate(Node bound, double time) { }

    /// <summary>The markers after <paramref name="from"/> and up to <paramref name="to"/>, in order.</summary>
    public IEnumerable<Marker> Between(double from, double to) => Markers.Where(m => m.Time > from && m.Time <= to);
}
