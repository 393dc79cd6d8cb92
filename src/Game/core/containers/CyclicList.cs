namespace Penalty.Game.Core;

/// <summary>Walks a list forwards and backwards from a current position, wrapping at both ends. The list is the
/// owner's own, not a copy, so its changes show through.</summary>
public sealed class CyclicList<T>(List<T> list)
{
    const string OutOfRange = "Index was out of range. Must be non-negative and less than the size of the collection.";

    readonly List<T> _list = list;

    /// <summary>The current position; −1 after <see cref="SetIndexWhere(Predicate{T})"/> found nothing.</summary>
    int _iterator;

    public int Count => _list.Count;

    public T this[int index]
    {
        get => _list[Checked(index)];
        set => _list[Checked(index)] = value;
    }

    public T GetNext()
    {
        RequireElements();
        _iterator = (_iterator + 1) % Count;
        return _list[_iterator];
    }

    public T GetPrevious()
    {
        RequireElements();
        _iterator = (_iterator + Count - 1) % Count;
        return this[_iterator];
    }

    public T GetCurrent() => this[_iterator];

    public void SetIndex(int index)
    {
        if (index >= 0 && index < Count) _iterator = index;
    }

    public void SetIndexWhere(Predicate<T> match) => _iterator = FindIndex(match);

    public void SetIndexWhere(int startIndex, Predicate<T> match) => _iterator = FindIndex(startIndex, match);

    public int FindIndex(Predicate<T> match) => _list.FindIndex(match);

    public int FindIndex(int startIndex, Predicate<T> match) => _list.FindIndex(startIndex, match);

    /// <summary>Removes the first equal element; the current position is left as it is.</summary>
    public void Remove(T item) => _list.Remove(item);

    public List<T> GetList() => _list;

    int Checked(int index) =>
        index >= 0 && index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), OutOfRange);

    void RequireElements()
    {
        if (Count == 0) throw new InvalidOperationException("The list is empty");
    }
}
