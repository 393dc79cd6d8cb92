using Penalty.Engine;

namespace Penalty.Game.Core;

public static class ListExtensions
{
    static readonly Random fallback = new();

    /// <summary>The world's random source, so a seeded world shuffles the same way every run.</summary>
    static Random rng => World.Current?.Random ?? fallback;

    /// <summary>Fisher-Yates from the back, in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
