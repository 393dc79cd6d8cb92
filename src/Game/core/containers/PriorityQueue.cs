namespace Penalty.Game.Core;

/// <summary>
/// A binary max-heap of (item, priority) pairs: the greatest priority leaves first. Equal priorities leave in the
/// order the heap's moves give them, which is fixed: a new pair never passes an equal parent, and on the way down
/// the left child wins ties and an equal child never rises. Three equal pairs queued A, B, C leave as A, C, B.
/// </summary>
public sealed class PriorityQueue<TElement, TPriority>
{
    readonly List<(TElement Item, TPriority Priority)> data = [];
    readonly IComparer<TPriority> comparer;

    public PriorityQueue() : this(Comparer<TPriority>.Default) { }

    public PriorityQueue(IComparer<TPriority> comparer) => this.comparer = comparer;

    public int Count => data.Count;
    public bool IsEmpty => data.Count == 0;

    public void Enqueue(TElement item, TPriority priority)
    {
        data.Add((item, priority));
        var c = data.Count - 1;
        while (c > 0)
        {
            var p = (c - 1) / 2;
            if (Compare(c, p) <= 0) break;
            (data[c], data[p]) = (data[p], data[c]);
            c = p;
        }
    }

    /// <summary>Removes and returns the item of greatest priority. An empty queue throws and stays empty.</summary>
    public TElement Dequeue()
    {
        var n = data.Count;
        var result = data[0];
        data[0] = data[n - 1];
        data.RemoveAt(n - 1);
        var last = n - 2;
        if (last < 1) return result.Item;
        var i = 0;
        var c = 1;
        while (c <= last)
        {
            if (c + 1 <= last && Compare(c + 1, c) > 0) c++;
            if (Compare(i, c) >= 0) break;
            (data[i], data[c]) = (data[c], data[i]);
            i = c;
            c = 2 * i + 1;
        }
        return result.Item;
    }

    int Compare(int a, int b) => comparer.Compare(data[a].Priority, data[b].Priority);
}
