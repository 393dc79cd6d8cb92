namespace Penalty.Server.Match;

/// <summary>Actions due at moments of the match's clock, run in the order of their moments.</summary>
public sealed class Timers
{
    readonly List<(double At, long Order, Action Run)> due = [];
    long added;

    public double? Next => due.Count == 0 ? null : due.Min(d => d.At);

    public void At(double at, Action run) => due.Add((at, added++, run));

    public void Clear() => due.Clear();

    /// <summary>Runs everything due by <paramref name="now"/>, with what those actions schedule for then.</summary>
    public void RunDue(double now)
    {
        while (true)
        {
            var ready = due.Where(d => d.At <= now).OrderBy(d => d.At).ThenBy(d => d.Order).ToList();
            if (ready.Count == 0) return;
            var first = ready[0];
            due.Remove(first);
            first.Run();
        }
    }
}
