namespace Penalty.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its node: tracks are bound to nodes by path below this node, and
/// markers call operations on the components there. Markers fire when the play head passes them while
/// playing; a seek moves the head without firing them unless asked.
/// </summary>
public sealed class TimelinePlayer : Component
{
    readonly HashSet<TimelineTrack> unbound = [];
    double markersFrom = double.NegativeInfinity;
    bool touched;

    public TimelineAsset? Asset { get; set; }
    public TimelineWrap Wrap { get; set; } = TimelineWrap.None;
    public bool PlayOnStart { get; set; }

    /// <summary>Plays in real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The play head, in seconds from the start.</summary>
    public double Position { get; private set; }

    public double Duration => Asset?.Duration ?? 0;
    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the play head reaches the end with <see cref="TimelineWrap.None"/> or
    /// <see cref="TimelineWrap.Hold"/>.</summary>
    public event Action<TimelinePlayer>? Completed;

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Plays from the play head (the start after a stop) and shows the tracks at once.</summary>
    public void Play()
    {
        if (Asset == null)
        {
            World.Log.Warn($"Timeline player on {Node.Name} has no timeline");
            return;
        }
        if (Wrap == TimelineWrap.Hold && Position >= Duration) Rewind();
        IsPlaying = true;
        EvaluateTracks();
    }

    public void Play(TimelineAsset asset)
    {
        if (Asset != asset && touched) Stop();
        Asset = asset;
        Rewind();
        Play();
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => Play();

    /// <summary>Stops, rewinds and lets the tracks put back what they changed.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Rewind();
        if (Asset == null || !touched) return;
        touched = false;
        foreach (var (track, node) in Bound()) track.Stopped(node);
    }

    /// <summary>Moves the play head and shows the tracks there. With <paramref name="fireMarkers"/>, the
    /// markers passed on the way forward fire.</summary>
    public void Seek(double time, bool fireMarkers = false)
    {
        time = Math.Clamp(time, 0, Duration);
        if (fireMarkers && time >= Position) FireMarkers(markersFrom, time);
        Position = time;
        markersFrom = time;
        EvaluateTracks();
    }

    /// <summary>Shows the tracks at the play head without moving it.</summary>
    public void Evaluate() => EvaluateTracks();

    protected override void Update()
    {
        if (!IsPlaying || Asset == null) return;
        Advance(Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    void Advance(double seconds)
    {
        var duration = Duration;
        var next = Position + seconds;
        if (next < duration)
        {
            MoveTo(next);
            return;
        }
        switch (Wrap)
        {
            case TimelineWrap.Loop when duration > 0:
                FireMarkers(markersFrom, duration);
                markersFrom = double.NegativeInfinity;
                MoveTo(next % duration);
                break;
            case TimelineWrap.Hold:
                MoveTo(duration);
                IsPlaying = false;
                Completed?.Invoke(this);
                break;
            default:
                MoveTo(duration);
                Stop();
                Completed?.Invoke(this);
                break;
        }
    }

    void MoveTo(double time)
    {
        Position = time;
        EvaluateTracks();
        FireMarkers(markersFrom, time);
        markersFrom = time;
    }

    void Rewind()
    {
        Position = 0;
        markersFrom = double.NegativeInfinity;
    }

    void EvaluateTracks()
    {
        touched = true;
        foreach (var (track, node) in Bound()) track.Evaluate(node, Position);
    }

    void FireMarkers(double from, double to)
    {
        foreach (var (track, node) in Bound())
        {
            if (track is not MarkerTrack markers) continue;
            foreach (var marker in markers.Between(from, to)) Deliver(node, marker);
        }
    }

    void Deliver(Node node, Marker marker)
    {
        var heard = false;
        foreach (var component in node.GetAll<Component>())
            if (component.Operations.TryCall(marker.Operation, marker.Argument)) heard = true;
        if (!heard) World.Log.Warn($"Timeline {Asset?.Name}: nothing on {node.Name} answers {marker.Operation}");
    }

    IEnumerable<(TimelineTrack Track, Node Node)> Bound()
    {
        foreach (var track in Asset?.Tracks ?? [])
        {
            if (NodePath.Resolve(Node, track.Path) is { IsAlive: true } node) yield return (track, node);
            else if (unbound.Add(track))
                World.Log.Warn($"Timeline {Asset?.Name}: no node at '{track.Path}' below {Node.Name}");
        }
    }
}
