namespace Penalty.Rules.Core;

/// <summary>List copies for the records' copy operations. An absent list stays absent.</summary>
static class Lists
{
    /// <summary>A new list holding the same elements.</summary>
    public static List<T>? Copy<T>(List<T>? list) => list is null ? null : [.. list];

    /// <summary>A new list with the same elements, or with copies when <paramref name="copy"/> is given.</summary>
    public static List<T>? Copy<T>(List<T>? list, Func<T, T>? copy) =>
        list is null ? null : copy is null ? [.. list] : list.ConvertAll(e => e is null ? e : copy(e));
}
