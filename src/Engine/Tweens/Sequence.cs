namespace Penalty.Engine;

/// <summary>
/// Tweens and calls laid out on one time line and played as one tween. <see cref="Append"/> adds after
/// everything so far, <see cref="Join"/> alongside the last added, <see cref="Insert"/> at a given time.
/// Each tween takes its start value when the sequence reaches it, so consecutive moves chain.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(double At, Tween Tween)> items = [];
    readonly List<(double At, Action Call)> calls = [];
    double lastStart;
    double end;
    double played = -1;

    public override double Duration => end;

    public Sequence Append(Tween tween) => Insert(end, tween);

    /// <summary>Plays <paramref name="tween"/> at the same time as the last one added.</summary>
    public Sequence Join(Tween tween)
    {
        var at = lastStart;
        Insert(at, tween);
        return this;
    }

    public Sequence Insert(double at, Tween tween)
    {
        if (tween.Nested || tween == this) throw new InvalidOperationException("A tween can be in one sequence only");
        if (tween.Loops < 0)
        {
            World.Current?.Log.Warn("An endless tween in a sequence plays once");
            tween.SetLoops(1, tween.LoopType);
        }
        tween.Nested = true;
        at = Math.Max(0, at);
        items.Add((at, tween));
        items.Sort((a, b) => a.At.CompareTo(b.At));
        lastStart = at;
        end = Math.Max(end, at + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(double seconds)
    {
        end += Math.Max(0, seconds);
        lastStart = end;
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(end, call);

    public Sequence InsertCallback(double at, Action call)
    {
        calls.Add((Math.Max(0, at), call));
        calls.Sort((a, b) => a.At.CompareTo(b.At));
        end = Math.Max(end, at);
        return this;
    }

    protected override void LoopStarted(int loop)
    {
        if (LoopType == LoopType.Yoyo) return;
        RewindItems();
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindItems();
    }

    void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--) items[i].Tween.Rewind();
        played = -1;
    }

    protected override void Render(int loop, double local)
    {
        var position = LoopProgress(loop, local) * end;
        var from = played;
        var forward = position >= from;
        var low = Math.Min(from, position);
        var high = Math.Max(from, position);
        played = position;
        for (var k = 0; k < items.Count; k++)
        {
            var (at, tween) = items[forward ? k : items.Count - 1 - k];
            if (tween.IsKilled || at > high || at + tween.FullDuration < low) continue;
            if (tween.Link is { IsAlive: false })
            {
                tween.Kill();
                continue;
            }
            tween.GotoTime(position - at);
        }
        // Calls fire once as the play head passes them: the interval is open at the old position.
        for (var k = 0; k < calls.Count; k++)
        {
            var (at, call) = calls[forward ? k : calls.Count - 1 - k];
            if (forward ? at > from && at <= position : at < from && at >= position) call();
        }
    }
}
